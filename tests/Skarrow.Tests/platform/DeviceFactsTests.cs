/*
 * Checks what the game reports about the device when the platform's answers are present, partly
 * present or absent. Each case builds a set of fake Java classes, puts a bridge over them into the
 * shared GameContext, and then reads the facts through ExtensionLocale, which takes no bridge
 * argument. Because that context is shared, the bridge found at the start is put back on disposal
 * and the class belongs to the gamekit collection.
 */
using System;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.platform;

/// <summary>The device facts as the game asks them, over a bridge whose platform side holds only what each case gives.</summary>
[Collection(GamekitCollection.Name)]
public sealed class DeviceFactsTests : IDisposable
{
    private readonly NativeBridge _previous = GameContext.Current.Bridge;

    public void Dispose() => GameContext.Current.Bridge = _previous;

    private static void platform(JavaClasses classes) => GameContext.Current.Bridge = new NativeBridge(classes);

    [Fact]
    public void TheDeviceInfoJoinsTheThreeFactsOrSaysUnknownWhenOneIsMissing()
    {
        JavaClasses classes = JavaClasses.startUpOnly()
            .field(DesktopClasses.Build, "MANUFACTURER", static () => "Maker")
            .field(DesktopClasses.Build, "MODEL", static () => "Model");
        platform(classes);
        // SERIAL has no value yet, so even the two known facts are withheld.
        Assert.Equal("Unknown", ExtensionLocale.getDeviceInfo());

        // Added to the set the bridge already holds, so the next read finds it without a new
        // bridge.
        classes.field(DesktopClasses.Build, "SERIAL", static () => "unknown");
        Assert.Equal("Maker Model unknown", ExtensionLocale.getDeviceInfo());
    }

    [Fact]
    public void WithoutThePlatformsClassesTheLanguageComesFromTheEngineAndTheSdkReadFailsToTheCaller()
    {
        platform(JavaClasses.startUpOnly());
        using LogCapture log = LogCapture.Start();

        Assert.NotEmpty(ExtensionLocale.getLangCode());
        Assert.False(ExtensionLocale.rateDialog());
        // The version read fails and leaves only the fixed prefix.
        Assert.Equal("Android v", ExtensionLocale.getOSInfo());
        Assert.Throws<JavaCallException>(() => ExtensionLocale.getAndroidSDK());
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void ThePlatformsLanguageTagIsUsedWithDashes()
    {
        platform(JavaClasses.startUpOnly().method(DesktopClasses.Locale, "getLangCode", static (object?[] _) => "zh_Hant_TW"));
        Assert.Equal("zh-Hant-TW", ExtensionLocale.getLangCode());
        Assert.Equal("zh-hant", ExtensionLocale.getSmartLangCode());
    }
}
