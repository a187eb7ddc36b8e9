/*
 * Checks how the object factory finds a kind by class name and how its device and quality filters
 * decide whether an element is built. The filters are static and are called directly on bare
 * elements, so no scene or rig is needed; only the quality filter depends on shared state, the
 * registry's low quality mode.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>The factory's table, its filters, definitions, common attributes and recipes.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesObjectFactoryTests
{
    [Fact]
    public void AClassNameIsEnteredOnceAndFoundOnlyByItsExactName()
    {
        var factory = new KesObjectFactory();
        SceneKindRegistrations.RegisterAll(factory);
        Assert.NotNull(factory.find("KesCameraTarget"));
        Assert.Null(factory.find("kescameratarget"));
        Assert.Throws<InvalidOperationException>(() => SceneKindRegistrations.RegisterAll(factory));
    }

    /// <summary>
    /// The element's own device wins when it is not empty, and the definition's counts otherwise.
    /// With neither set the element is built; "mobile" and "android" pass, "desktop" and "ios" do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("mobile", null, true)]
    [InlineData("android", null, true)]
    [InlineData("desktop", null, false)]
    [InlineData("", "desktop", false)]     // an empty device falls back on the definition's
    [InlineData("", "android", true)]
    [InlineData(null, "ios", false)]
    public void TheDeviceFilterKeepsThePhonesOwnNames(string? own, string? defined, bool built)
    {
        Xml element = Xml.createElement("o"), definition = Xml.createElement("d");
        if (own != null) element.set("device", own);
        if (defined != null) definition.set("device", defined);
        Assert.Equal(built, KesObjectFactory.passesDeviceFilter(element, definition));
    }

    /// <summary>
    /// An unmarked element is built in high quality mode, and "high" and "low" each need their own
    /// mode. "medium" matches neither, so it is left out in both.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("high", false, true)]
    [InlineData("high", true, false)]
    [InlineData("low", true, true)]
    [InlineData("low", false, false)]
    [InlineData("medium", false, false)]
    [InlineData("medium", true, false)]
    public void TheQualityFilterBuildsAMarkedElementOnlyInItsMode(string? quality, bool lowQuality, bool built)
    {
        Xml element = Xml.createElement("o");
        if (quality != null) element.set("quality", quality);
        // No rig resets the registry here, so the earlier mode is kept and put back even if the
        // assertion fails.
        bool before = KesRegistry.lowQualityMode;
        KesRegistry.lowQualityMode = lowQuality;
        try
        {
            Assert.Equal(built, KesObjectFactory.passesQualityFilter(element, element));
        }
        finally
        {
            KesRegistry.lowQualityMode = before;
        }
    }
}
