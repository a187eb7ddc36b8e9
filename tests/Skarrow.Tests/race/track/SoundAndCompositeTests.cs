/*
 * Checks when the level's sound sources start, pause and resume, and how composite objects build a
 * nested scene, remove it and cope when it is missing. Helpers write the markup and a TrackRig
 * held in _rig builds the level. Sources are moved by setting their x, while the camera stays
 * where it is. Composite scenes are read from the rig's assets, so a test has to add one in the
 * prepare callback, before the level is built.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.scene;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>The level's sound sources and composite objects.</summary>
[Collection(GamekitCollection.Name)]
public sealed class SoundAndCompositeTests : IDisposable
{
    private TrackRig? _rig;

    /// <summary>
    /// Muting is static, so it is lifted here in case a test fails before it does so itself.
    /// </summary>
    public void Dispose()
    {
        KesSound.SetMuted(false);
        _rig?.Dispose();
    }

    private static string source(string name, double x, string extra) =>
        "<s className=\"Sound\" name=\"" + name + "\" x=\"" + VehicleRig.n(x) + "\" y=\"200\" soundName=\"wind\" " + extra + "/>";

    [Fact]
    public void APositionalSoundStartsWhenTheCameraComesNearAndPausesWhileItIsAway()
    {
        TrackRig r = _rig = new TrackRig(source("far", 9000, "proximity=\"true\" loop=\"true\" radius=\"1\" volume=\"0.8\""));
        var s = r.get<SoundSource>("far");
        r.step(3);
        // No sound object exists until the source is first heard.
        Assert.Null(s.sound);

        // The camera's view is 0..800: the source comes within its radius.
        s.x = 500;
        r.step();
        Assert.NotNull(s.sound);
        Assert.True(s.sound!.playing);
        Assert.InRange(s.sound.volume, 0.01, 0.8);

        s.x = 9000;
        r.step();
        Assert.False(s.sound.playing);
        s.x = 420;
        r.step();
        Assert.True(s.sound.playing);
        // Still one start after the pause, so the sound was resumed and not started again.
        Assert.Equal(1, TrackRig.started("wind"));
    }

    [Fact]
    public void APlainSoundStartedWhileMutedStartsOnTheFirstStepAfterUnmuting()
    {
        // Without the proximity attribute the distance of 9000 does not matter. The three
        // properties left out of the markup come out as 1.
        TrackRig r = _rig = new TrackRig(source("plain", 9000, ""));
        var s = r.get<SoundSource>("plain");
        Assert.Equal((1.0, 1.0, 1.0), (s.volume, s.pitch, s.radius));
        KesSound.SetMuted(true);
        r.step(5);
        Assert.Null(s.sound);
        KesSound.SetMuted(false);
        r.step();
        Assert.NotNull(s.sound);
        // Thirty more steps show that a source which has started is not started again.
        r.step(30);
        Assert.Equal(1, TrackRig.started("wind"));
    }

    /// <summary>
    /// The name also picks the scene: "bridge" is read from complexObjects/bridge.oel.
    /// </summary>
    private static string composite(string name, double x, double y, string extra = "") =>
        "<c className=\"ComplexObject\" name=\"" + name + "\" x=\"" + VehicleRig.n(x) + "\" y=\"" + VehicleRig.n(y) + "\" color=\"255\" " + extra + "/>";

    [Fact]
    public void ACompositeObjectBuildsItsSceneAtItsPlaceAndTakesItAlongWhenDestroyed()
    {
        using var log = LogCapture.Start();
        // Its layer draws through the level's camera.
        string parts = "<objects>"
            + VehicleRig.phys("plank", "DYNAMIC", "BOX 60,10", 10, 5, "") + "</objects>";
        TrackRig r = _rig = new TrackRig(composite("bridge", 1000, 100), prepare: s =>
            s.assets["complexObjects/bridge.oel"] = SceneRig.scene(parts, "layers=\"objects layer mainCamera 1:1\""));
        var o = r.get<ComplexObject>("bridge");
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(0, KesRegistry.loading);
        KesCreateObjects nested = Assert.IsType<KesCreateObjects>(o.complexObject);
        var plank = (KesPhysSprite)nested.getObject("plank")!;
        // The nested scene's positions count from the composite's own: 1000 + 10 and 100 + 5.
        Assert.Equal(1010, plank.body!.position.x, 3);
        Assert.Equal(105, plank.body.position.y, 3);
        Assert.Equal(255, nested.color);

        o.destroy();
        Assert.Null(o.complexObject);
        // The plank has to leave the physics space too, or it would stay behind as an unseen
        // obstacle. A body that is gone altogether also passes.
        Assert.Null(plank.body?.space);
    }

    [Fact]
    public void ACompositeWhoseSceneCannotBeBuiltIsReportedOnceAndTheLevelGoesOn()
    {
        using var log = LogCapture.Start();
        // No scene is supplied for "missing". The sound source comes after it in the level, so
        // finding it shows that building went on.
        TrackRig r = _rig = new TrackRig(composite("missing", 1000, 100) + source("after", 0, ""));
        Assert.Null(r.get<ComplexObject>("missing").complexObject);
        Assert.NotNull(r.get<SoundSource>("after"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("complexObjects/missing.oel"));
        // The loading count has to return to 0 after a failure as well, or the level would seem to
        // be loading still.
        Assert.Equal(0, KesRegistry.loading);
    }
}
