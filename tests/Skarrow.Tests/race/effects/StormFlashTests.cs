/*
 * Runs a full race on a storm level until the interface camera flashes, then checks which of its
 * layers the flash was drawn to.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.effects;

/// <summary>A storm's white flash in a race lights the race beneath the interface, never the interface itself.</summary>
[Collection(GamekitCollection.Name)]
public sealed class StormFlashTests
{
    [Fact]
    public void AStormsFlashFillsTheInterfaceCamerasBackgroundUnderTheInterfaceNotItsFlashLayerOverIt()
    {
        const int stormLevel = 17;
        using var h = new RaceHarness(new RaceSetUp { level = stormLevel, stepLimit = 6000 });
        KesCamera? ui = null;
        // The camera is looked up until it exists and then kept; a null camera simply fails the
        // pattern.
        h.runUntil(_ => (ui ??= KesRegistry.mainCreateObjects?.getCamera(SpeedCamera.UI_CAMERA)) is { flashAlpha: > 0.2 });
        Assert.NotNull(ui);
        Assert.True(ui!.flashAlpha > 0.2, "no storm flash came within the step limit");

        h.frame();

        Assert.Empty(ui.fx.graphics.Commands);
        // Nearly white; the alpha limit is below 0.2 because the flash fades.
        Assert.Contains(ui.screen.graphics.Commands.OfType<MeshCmd>(), m => m.col[0].X > 0.99f && m.col[0].Z > 0.99f && m.col[0].W > 0.1f);
    }
}
