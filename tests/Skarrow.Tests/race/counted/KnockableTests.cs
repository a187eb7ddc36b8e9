/*
 * Drives objects that can be knocked over through a CountedRig, either by running the player's
 * vehicle into them or by setting their body's angle directly, then steps the race and reads its
 * counters. Tests about tipping put the object at y -3000, far above the ground at 300, so that no
 * contact disturbs the angle they set. The drum tests also write its fuse, load it with a heavy
 * box or call its explosion, since each is a separate way to the same destruction count.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.track;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>Trash cans, cones and oil drums: the kick and its lock, the knocked-over count, the drum's fuse, crush and blast.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KnockableTests : IDisposable
{
    /// <summary>
    /// Assigned before anything is asserted, so Dispose releases the rig and its global fakes even
    /// when a test fails midway.
    /// </summary>
    private CountedRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// The drum's blast finds its emitters by these names in the level, so levels in which a drum
    /// explodes include all three.
    /// </summary>
    private static readonly string Explosion =
        CountedRig.emitter("emitterExplosionSmoke") + CountedRig.emitter("emitterExplosion") + CountedRig.emitter("emitterExplosionSparks");

    [Fact]
    public void ACanKickedTwiceWithinTheLockGetsOneKickUpAndAhead()
    {
        CountedRig r = _rig = new CountedRig(CountedRig.box("TrashCan", "can", 400, 280, "trashCan"));
        Player p = r.player(250);
        var can = r.get<TrashCan>("can");
        // The speed is set again before each step so the vehicle doesn't slow down; the loop ends
        // at the first contact, or after 40 steps if there is none.
        for (int i = 0; i < 40 && can.collidedFrames == 0; i++)
        {
            TrackRig.drive(p, new Vec2(300, 0));
            r.step();
        }
        Assert.Equal(1, CountedRig.started("trashCan"));
        Vec2 kicked = can.body!.velocity;
        Assert.True(kicked.x > 100 && kicked.y < -50, "kicked along the motion and lifted: " + kicked);
        // The lock counts down once per step from about 120. Some 61 steps later it should stand
        // near 58, which the range of 50 to 70 at the end allows for.
        Assert.InRange(can.collidedFrames, 118, 120);

        // Away, then back through it 60 steps later: the lock still holds, the contact is only ignored.
        CountedRig.set(p, -400, TrackRig.Floor - 80, new Vec2(0, 0));
        r.step(30);
        // The can is put back at rest, so any sideways speed after the next contact could come
        // only from that contact.
        can.body.position = new Vec2(400, 200);
        can.body.velocity = new Vec2(0, 0);
        can.body.angularVel = 0;
        r.step(30);
        CountedRig.set(p, 400, TrackRig.Floor - 80, new Vec2(300, 0));
        r.step();
        Assert.True(Math.Abs(can.body.velocity.x) < 50, "kicked again: " + can.body.velocity);
        Assert.InRange(can.collidedFrames, 50, 70);
    }

    [Theory]
    [InlineData("TrashCan", "trashCan", 50)]
    [InlineData("TrafficCone", "trafficCone", 85)]
    public void AFullTurnBackToTheStartAngleCountsOnceWhenItFirstPassesTheAngle(string className, string type, int angle)
    {
        // The target must be the object's own class with a mission active, or the knock would not
        // reach the counter.
        CountedRig r = _rig = new CountedRig(CountedRig.box(className, "o", 400, -3000, type), target: className, mission: true);
        var o = r.get<Knockable>("o");
        int countedAt = -1;
        // The turn goes up in 5 degree steps and ends where it began. The first angle with a count
        // of 1 is kept, and the count after 360 shows that coming back past the angle adds
        // nothing.
        for (int degrees = 0; degrees <= 360; degrees += 5)
        {
            o.body!.rotation = degrees * Math.PI / 180;
            // Spin is cleared so the step sees the angle just set and not one turned further by
            // physics.
            o.body.angularVel = 0;
            r.step();
            if (countedAt < 0 && r.count(RaceCounter.KnockedOver) == 1)
                countedAt = degrees;
        }
        // Radians back to degrees may fall a hair short of the angle itself.
        Assert.InRange(countedAt, angle, angle + 5);
        Assert.Equal(1, r.count(RaceCounter.KnockedOver));
        Assert.True(o.knockedOver);
        Assert.False(o.showOnMiniMap);
    }

    [Fact]
    public void InALiveEventACanTippedAfterThePlayersFinishIsNeverCounted()
    {
        CountedRig r = _rig = new CountedRig(CountedRig.box("TrashCan", "can", 400, -3000, "trashCan"), live: true);
        var p = r.track.players.player<TestPlayer>((s, x, y) => new TestPlayer(s, x, y), -400);
        // The finish flag is up only for the step in which the can tips. Clearing it afterwards
        // shows that the knock was used up then and is not counted late: the can is knocked over,
        // yet it keeps its marker.
        p.setCrossedFinishLine(true);
        var can = r.get<TrashCan>("can");
        can.body!.rotation = Math.PI / 2;
        r.step();
        p.setCrossedFinishLine(false);
        r.step();
        Assert.True(can.knockedOver);
        Assert.Equal(0, r.count(RaceCounter.KnockedOver));
        Assert.True(can.showOnMiniMap);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void ADrumExplodesOnTheUpdateAfterItsFuseRanOutCountedOnceAndNeverForTheTip(int fuse)
    {
        CountedRig r = _rig = new CountedRig(Explosion + CountedRig.box("OilDrum", "drum", 400, -3000, "oilDrum"), target: "OilDrum",
            mission: true);
        r.player(-400);
        var drum = r.get<OilDrum>("drum");
        // The drum picks its own fuse in this range; the test checks it and then overwrites it so
        // the number of updates is known.
        Assert.InRange(drum._timer, 20, 120);
        drum._timer = fuse;
        drum.body!.rotation = Math.PI / 2;
        // This step only tips the drum and starts the fuse, so it is not among the updates counted
        // below.
        r.step();
        Assert.True(drum.knockedOver);
        int updates = 0;
        while (drum.alive && updates < 200)
        {
            r.step();
            updates++;
        }
        // A fuse of 0 takes 1 update and a fuse of 20 takes 21, as the blast comes on the update
        // after the fuse reaches zero. The limit of 200 keeps a drum that never explodes from
        // hanging the test.
        Assert.Equal(fuse + 1, updates);
        Assert.Equal(1, r.count(RaceCounter.Destroyed));
        Assert.Equal(0, r.count(RaceCounter.KnockedOver));
    }

    [Fact]
    public void AShortFuseShiversOnEveryDrawWithoutMovingTheBody()
    {
        CountedRig r = _rig = new CountedRig(CountedRig.box("OilDrum", "drum", 400, -3000, "oilDrum"), target: "OilDrum", mission: true);
        var drum = r.track.drawn<OilDrum>("drum");
        drum._timer = 25;
        drum.body!.rotation = Math.PI / 2;
        // Two steps tip the drum and let the fuse of 25 run a little, so it is short but far from
        // spent.
        r.step(2);
        Assert.True(drum.shivering);
        Vec2 at = drum.body.position;
        drum.draw();
        // Compared exactly: the shiver may shift the picture while drawing, but a change to the
        // body would feed back into the physics.
        Assert.Equal(at.x, drum.body.position.x);
    }

    /// <summary>
    /// A dense box starting 45 px above the drum's position at 280, so it drops onto the drum and
    /// its weight does the crushing.
    /// </summary>
    private static string heavyOn(double x) =>
        VehicleRig.phys("weight", "DYNAMIC", "BOX 40,40", x, 235, "width=\"40\" height=\"40\" density=\"200\"");

    [Fact]
    public void ADrumCrushedBeforeItWasEverSeenWaitsAndExplodesOnceSeen()
    {
        CountedRig r = _rig = new CountedRig(Explosion + CountedRig.box("OilDrum", "drum", 400, 280, "oilDrum") + heavyOn(400),
            target: "OilDrum", mission: true);
        var drum = r.track.drawn<OilDrum>("drum");
        // Sixty steps without a draw: the load passes CRUSHED_MAX, but the drum stays alive
        // because it has not been on screen.
        r.step(60);
        Assert.True(drum.alive);
        Assert.True(drum.body!.crushFactor() > OilDrum.CRUSHED_MAX, "not crushed: " + drum.body.crushFactor());
        // Drawing marks the drum as seen, and the blast follows on the next step, not within the
        // draw.
        drum.draw();
        Assert.True(drum.wasOnScreen);
        r.step();
        Assert.False(drum.alive);
        Assert.Equal(1, r.count(RaceCounter.Destroyed));
    }

    [Fact]
    public void TheDrumsBlastPushesEveryLightObjectAroundAndShakesTheScreen()
    {
        // A live event is used because a mission would build only one of the gated classes, and
        // the drum and the crate are both needed. Crate, can and ball lie left, right and above,
        // so each push has its own sign.
        CountedRig r = _rig = new CountedRig(Explosion + CountedRig.box("OilDrum", "drum", 400, 280, "oilDrum")
            + CountedRig.box("Crate", "crate", 300, 280, "crate") + CountedRig.box("TrashCan", "can", 500, 280, "trashCan")
            + CountedRig.box("Beachball", "ball", 400, 150, "beachball"), live: true);
        // The player waits far to the left, where it cannot touch the objects being measured.
        r.player(-400);
        ShakeProbe shake = r.track.shakes();
        r.step();
        var emitters = new[] { "emitterExplosionSmoke", "emitterExplosion", "emitterExplosionSparks" }
            .Select(n => (KesEmitter)KesRegistry.mainCreateObjects!.getEmitter(n)!).ToArray();
        // Called directly and measured before another step, so contacts and gravity have no part
        // in the speeds read below.
        r.get<OilDrum>("drum").explode();
        Assert.True(r.get<Crate>("crate").body!.velocity.x < -10);
        Assert.True(r.get<TrashCan>("can").body!.velocity.x > 10);
        Assert.True(r.get<Beachball>("ball").body!.velocity.y < -10);
        // One of three explosion sounds is played, whichever it is, so the starts are summed over
        // all three.
        Assert.Equal(1, Enumerable.Range(1, 3).Sum(i => CountedRig.started("explosion" + i)));
        r.step();
        Assert.All(emitters, e => Assert.True(e.countLiving() > 0));
        Assert.True(shake.moved);
        Assert.Equal(1, r.count(RaceCounter.Destroyed));
    }
}
