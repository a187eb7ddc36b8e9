/*
 * Checks breakable objects by two routes: a real knock, from a hit, a fall or a vehicle, and the
 * destroyed flag set by hand, which the object's next update turns into the break itself. Effects
 * are found by emitter name in the level, so most scenes begin with the shared emitter text, and
 * one leaves it out on purpose. Most tests keep a CountedRig in the shared field for Dispose; the
 * last uses a plain state to break a crate where there is no race.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.track;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>Crates, boxes, snowballs and snowmen: what breaks them, what a break does and when it counts.</summary>
[Collection(GamekitCollection.Name)]
public sealed class BreakableTests : IDisposable
{
    private CountedRig? _rig;

    public void Dispose() => _rig?.Dispose();

    private static readonly string Emitters =
        CountedRig.emitter("emitterDestroyCrate") + CountedRig.emitter("emitterDestroySnowball")
        + CountedRig.emitter("emitterDestroySnowman") + CountedRig.emitter("emitterDestroySnowmanObjects");

    /// <summary>
    /// The strength is an exclusive limit: a crate stands at 7 and breaks at 7.01, a snowman stands
    /// at 20 and breaks at 20.5. The snowball stays whole even at 100 and only sounds.
    /// </summary>
    [Theory]
    [InlineData("Crate", "crate", 7, false, "impact")]
    [InlineData("Crate", "crate", 7.01, true, null)]
    [InlineData("CardboardBox", "cardboardBox", 7, false, "impact")]
    [InlineData("Snowball", "snowball", 100, false, "bigImpact")]
    [InlineData("Snowman", "snowman", 20, false, null)]
    [InlineData("Snowman", "snowman", 20.5, true, null)]
    public void AKnockHarderThanTheStrengthBreaksSilentlyAndASofterOneOnlySounds(string className, string type, double speed,
        bool breaks, string? sound)
    {
        CountedRig r = _rig = new CountedRig(Emitters + CountedRig.box(className, "o", 400, 200, type), live: true);
        var o = r.get<Breakable>("o");
        o.hit(speed);
        Assert.Equal(breaks, o.destroyed);
        // No step runs after the hit, so a breaking knock has only set the flag and its break
        // hasn't sounded yet. Summing over the whole list of sounds also catches a wrong one, not
        // just a missing one.
        Assert.Equal(sound == null ? 0 : 1, CountedRig.Sounds.Sum(CountedRig.started));
        if (sound != null)
            Assert.Equal(1, CountedRig.started(sound));
    }

    [Fact]
    public void ACrateDroppedHardBreaksInItsNextUpdateCountsBurstsAndSoundsAndPushesOnlyCrates()
    {
        // The other crate and the can stand 100 px to either side of the falling crate, so
        // distance can't explain why only one of them is pushed.
        CountedRig r = _rig = new CountedRig(Emitters + CountedRig.box("Crate", "crate", 400, -400, "crate")
            + CountedRig.box("Crate", "near", 500, 280, "crate") + CountedRig.box("TrashCan", "can", 300, 280, "trashCan"),
            target: "Crate", mission: true);
        var crate = r.get<Crate>("crate");
        var emitter = (KesEmitter)KesRegistry.mainCreateObjects!.getEmitter("emitterDestroyCrate")!;
        // The loop ends on the step of the break, so the particles and the blast's speeds are read
        // while they are fresh; 120 steps bound it if the crate survives.
        for (int i = 0; i < 120 && crate.alive; i++)
            r.step();
        Assert.False(crate.alive);
        Assert.Equal(1, r.count(RaceCounter.Destroyed));
        Assert.False(crate.showOnMiniMap);
        Assert.Equal(1, CountedRig.started("smashWood"));
        Assert.Equal(0, CountedRig.started("impact"));
        Assert.True(emitter.countLiving() > 0);
        // The emitter's x is its left edge, so half its width is added to compare its centre with
        // the crate's 400.
        Assert.InRange(emitter.x + emitter.width / 2, 380, 420);
        // The blast moved the other crate, not the can.
        Assert.True(Math.Abs(r.get<Crate>("near").body!.velocity.x) > 1);
        Assert.True(Math.Abs(r.get<TrashCan>("can").body!.velocity.x) < 1);
    }

    [Fact]
    public void ThePlayersVehicleDrivesThroughACrateAndBreaksIt()
    {
        CountedRig r = _rig = new CountedRig(Emitters + CountedRig.box("Crate", "crate", 400, 270, "crate", 60), live: true);
        Player p = r.player(250);
        var crate = r.get<Crate>("crate");
        for (int i = 0; i < 60 && crate.alive; i++)
        {
            TrackRig.drive(p, new Vec2(600, 0));
            r.step();
        }
        Assert.False(crate.alive);
        Assert.Equal(1, r.count(RaceCounter.Destroyed));
        // The vehicle is driven at 600 before each step, so more than 300 left at the break means
        // that it kept over half its speed.
        Assert.True(p.compound!.bodies[0].velocity.x > 300, "the crate stopped the vehicle");
    }

    [Fact]
    public void TwoCratesBreakingInOneStepShareOneEmitterRestartedAtTheSecond()
    {
        CountedRig r = _rig = new CountedRig(Emitters + CountedRig.box("Crate", "a", 200, 270, "crate")
            + CountedRig.box("Crate", "b", 600, 270, "crate"), live: true);
        r.player(-400);
        r.step(5);
        var emitter = (KesEmitter)KesRegistry.mainCreateObjects!.getEmitter("emitterDestroyCrate")!;
        // Both flags are set before a single step, so both breaks fall into the same update.
        r.get<Crate>("a").destroyed = true;
        r.get<Crate>("b").destroyed = true;
        r.step();
        Assert.Equal(2, r.count(RaceCounter.Destroyed));
        // The one emitter ends near 600, where the second crate stood, not near the first one's
        // 200.
        Assert.InRange(emitter.x + emitter.width / 2, 580, 620);
    }

    /// <summary>
    /// Outside a live event the crate counts and the snowball doesn't. In a live event each kind
    /// counts, until the player has finished.
    /// </summary>
    [Theory]
    [InlineData("Crate", "crate", false, false, 1)]
    [InlineData("Crate", "crate", true, false, 1)]
    [InlineData("Crate", "crate", true, true, 0)]
    [InlineData("Snowball", "snowball", false, false, 0)]
    [InlineData("Snowball", "snowball", true, false, 1)]
    [InlineData("Snowman", "snowman", true, true, 0)]
    [InlineData("Snowman", "snowman", true, false, 1)]
    public void ABreakCountsOutsideLiveEventsForBoxesAndInALiveEventOnlyBeforeThePlayersFinish(string className, string type,
        bool live, bool finished, int counted)
    {
        CountedRig r = _rig = new CountedRig(Emitters + CountedRig.box(className, "o", 400, 270, type), live, "Crate", true);
        var p = r.track.players.player<TestPlayer>((s, x, y) => new TestPlayer(s, x, y), -400);
        p.setCrossedFinishLine(finished);
        // The probe is taken before the break, so that it has the undisturbed view to compare
        // with.
        ShakeProbe shake = r.track.shakes();
        var o = r.get<Breakable>("o");
        o.destroyed = true;
        r.step();
        Assert.False(o.alive);
        Assert.Equal(counted, r.count(RaceCounter.Destroyed));
        // Uncounted, it keeps its marker.
        Assert.Equal(counted == 0 && (live || className == "Crate"), o.showOnMiniMap);
        r.step();
        // One more step has run since the break before the shake is read; snowballs and snowmen
        // shake the view, crates don't.
        Assert.Equal(className != "Crate", shake.moved);
    }

    [Fact]
    public void ABreakWhoseEmitterTheLevelLacksWarnsOnceAndStillBreaksCountsAndSounds()
    {
        // Capturing starts before the rig is built, so a warning given while the level loads would
        // be seen as well.
        using var log = LogCapture.Start();
        CountedRig r = _rig = new CountedRig(CountedRig.box("Crate", "a", 200, 270, "crate")
            + CountedRig.box("Crate", "b", 600, 270, "crate"), live: true);
        r.player(-400);
        r.get<Crate>("a").destroyed = true;
        // Apart by more than the sounds' repeat guard.
        r.step(10);
        r.get<Crate>("b").destroyed = true;
        r.step();
        Assert.Equal(2, r.count(RaceCounter.Destroyed));
        Assert.Equal(2, CountedRig.started("smashWood"));
        // Single fails on a second match, so the second crate's break must not repeat the warning.
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("emitterDestroyCrate"));
        Assert.StartsWith("Crate", warning.Message);
    }

    [Fact]
    public void ACrateOutsideTheRaceScreenBreaksAndCountsNothing()
    {
        using var log = LogCapture.Start();
        // A plain KesState leaves the crate without a play state, while the live event is faked as
        // active, so the break runs with no race to count it in.
        using var rig = new VehicleRig(CountedRig.box("Crate", "crate", 400, 200, "crate"), state: new KesState(),
            prepare: s => Fakes.on.LiveEventActive = static () => true);
        var crate = (Crate)KesRegistry.mainCreateObjects!.getObject("crate")!;
        Assert.Null(crate.playState);
        crate.destroyed = true;
        rig.step();
        Assert.False(crate.alive);
        // The break must get through without the race and without logging an error.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Error);
        rig.state.destroy();
    }
}
