/*
 * Runs kinematic platforms through countdown and race, and checks their paths, end delays, arrival
 * sounds and shakes, the mark they leave on a nearby player and the load they carry. The level has
 * its finish at x 5000 and is built unstarted, so a test can choose the length of the countdown.
 * Platforms also move when no countdown has been run, which the delay and sound tests rely on. At
 * 60 steps a second, a reverse distance divided by the speed gives the number of steps until the
 * turn.
 */
using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>Moving platforms on the race frame, and free objects that knock on impact.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PlatformTests : IDisposable
{
    private TrackRig? _rig;

    /// <summary>
    /// The run helper calls this between two rigs and xUnit calls it again at the end. Clearing the
    /// field keeps a rig from being disposed twice, and the static mute is lifted for the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        KesSound.SetMuted(false);
        _rig?.Dispose();
        _rig = null;
    }

    /// <summary>A kinematic box platform; reverse distances are speed × frames (the level format's unit).</summary>
    private static string platform(string name, double x, double y, string motion, string className = "DynamicPhysSprite") =>
        VehicleRig.phys(name, "KINEMATIC", "BOX 200,20", x, y,
            "width=\"200\" height=\"20\" collisionGroup=\"1\" collisionMask=\"2\" callbackTypes=\"everything\" " + motion, className);

    /// <summary>
    /// Turns after 1800 / 60 = 30 frames, that is 30 px out. The delays of 0.25 and 0.5 seconds
    /// become 15 and 30 steps.
    /// </summary>
    private const string Slide = "velocityX=\"60\" positionXReverseDistance=\"1800\" positionXEndDelay=\"0.25\" positionXStartDelay=\"0.5\"";
    /// <summary>
    /// Turns after 18 / 0.6 = 30 frames, half a second, which makes 0.3 radians.
    /// </summary>
    private const string Swing = "angularVelocity=\"0.6\" rotationReverseDistance=\"18\"";

    private TrackRig rig(string objects) => _rig = new TrackRig(TrackRig.finish(5000) + objects, started: false);

    /// <summary>The platform's pose at each race frame from 2 to <paramref name="frames"/> after a countdown of that many steps.</summary>
    private List<(double x, double r)> run(int countdown, int frames)
    {
        TrackRig r = rig(platform("p", 400, 100, Slide) + platform("q", 400, 200, Swing));
        r.countdown(countdown);
        var p = r.get<TrackDynamicSprite>("p");
        var q = r.get<TrackDynamicSprite>("q");
        var poses = new List<(double, double)>();
        for (int i = 0; i < frames; i++)
        {
            r.step();
            // Skips the first race frames, so that the list holds only poses that both runs can be
            // compared on.
            if (KesRegistry.recordingSyncFrame > 2)
                poses.Add((p.body!.position.x, q.body!.rotation));
        }
        // Ends this rig before the caller builds the next one, so that the two runs do not
        // overlap.
        Dispose();
        return poses;
    }

    [Fact]
    public void RunsWithCountdownsOfDifferentLengthsSeeThePlatformsInTheSamePoseAtEveryRaceFrame()
    {
        // The poses are compared exactly, without tolerance, so a platform that carried over even
        // a trace of the countdown would fail.
        List<(double x, double r)> shortRun = run(5, 200), longRun = run(180, 200);
        Assert.Equal(shortRun, longRun);
        // They did move: out 30 frames and back.
        Assert.Contains(shortRun, pose => pose.x > 429);
    }

    [Fact]
    public void ARotatingPlatformSwingsToBothSidesAndASlidingOneBetweenItsStartAndOneEnd()
    {
        TrackRig r = rig(platform("p", 400, 100, "velocityX=\"60\" positionXReverseDistance=\"1800\"") + platform("q", 400, 200, Swing));
        var p = r.get<TrackDynamicSprite>("p");
        var q = r.get<TrackDynamicSprite>("q");
        // Measured before the countdown, so the ranges below also show that the race begins from
        // the level's own pose.
        double x0 = p.body!.position.x, r0 = q.body!.rotation;
        r.countdown(3);
        double minX = double.MaxValue, maxX = double.MinValue, minR = double.MaxValue, maxR = double.MinValue;
        for (int i = 0; i < 300; i++)
        {
            r.step();
            if (KesRegistry.recordingSyncFrame <= 2)
                continue;
            minX = Math.Min(minX, p.body.position.x - x0);
            maxX = Math.Max(maxX, p.body.position.x - x0);
            minR = Math.Min(minR, q.body.rotation - r0);
            maxR = Math.Max(maxR, q.body.rotation - r0);
        }
        Assert.Equal(30, p.platform.positionX.reverseFrame);
        Assert.Equal(0, minX, 2);
        // A slide covers one side only, 0 to 30 px, whereas the swing goes 0.3 radians to each
        // side of its start.
        Assert.Equal(30, maxX, 2);
        Assert.Equal(0.3, maxR, 4);
        Assert.Equal(-0.3, minR, 4);
    }

    [Fact]
    public void APlatformWaitsItsDelaysAtEachEndWithoutAdvancing()
    {
        TrackRig r = rig(platform("p", 400, 100, Slide));
        var p = r.get<TrackDynamicSprite>("p");
        PlatformChannel c = p.platform.positionX;
        Assert.Equal((15, 30), (c.endDelay, c.startDelay));
        r.step(2);
        // Lengths of the rests, in steps. A rest is added only when the platform moves again, so
        // one cut off by the end of the loop is not counted.
        var still = new List<int>();
        int run = 0;
        double last = p.body!.position.x;
        for (int i = 0; i < 200; i++)
        {
            r.step();
            double x = p.body.position.x;
            if (Math.Abs(x - last) < 1e-9)
                run++;
            else if (run > 0)
            {
                still.Add(run);
                run = 0;
            }
            last = x;
        }
        // Parked for the end delay, then for the start delay (plus the step of the turn itself).
        Assert.Equal(new[] { 16, 31 }, still.GetRange(0, 2));
    }

    /// <summary>
    /// Turns after 600 / 60 = 10 frames, so a few dozen steps are enough for several arrivals.
    /// </summary>
    private static string noisy(string name, double x, string sounds) =>
        platform(name, x, 100, "velocityX=\"60\" positionXReverseDistance=\"600\" " + sounds);

    [Fact]
    public void ArrivalSoundsPlayOncePerTurnAndShakeOnlyNearTheCamera()
    {
        TrackRig r = rig(noisy("p", 400, "positionXEndSound=\"clank\" positionXStartSound=\"hiss\" positionXEndShake=\"40\""));
        PlatformChannel c = r.get<TrackDynamicSprite>("p").platform.positionX;
        ShakeProbe shake = r.shakes();
        int ends = 0, starts = 0;
        bool reverse = false;
        for (int i = 0; i < 120; i++)
        {
            r.step();
            // A change of the flag is a turn: to true at the far end, back to false at the start.
            // Counting these gives the number of sounds to expect without relying on the sound
            // code.
            if (c.reverse != reverse)
            {
                if (c.reverse) ends++;
                else starts++;
                reverse = c.reverse;
            }
        }
        // Without a minimum, a platform that never turned would pass with zero turns and zero
        // sounds.
        Assert.True(ends >= 3, "turned " + ends + " times");
        Assert.Equal(ends, TrackRig.started("clank"));
        Assert.Equal(starts, TrackRig.started("hiss"));
        Assert.True(shake.moved);
    }

    [Fact]
    public void APlatformFarFromTheCameraNeitherSoundsNorShakesAndASilentOneDoesNothing()
    {
        // The far platform has a sound but is out of range. The quiet one is near and asks for a
        // shake but names no sound, and so does not shake either.
        TrackRig r = rig(noisy("far", 4000, "positionXEndSound=\"clank\" positionXEndShake=\"40\"")
            + noisy("quiet", 400, "positionXEndShake=\"40\""));
        ShakeProbe shake = r.shakes();
        r.step(60);
        Assert.Equal(0, TrackRig.started("clank"));
        Assert.False(shake.moved);
    }

    [Fact]
    public void ANearbyPlatformShakesTheScreenEvenWhileMuted()
    {
        TrackRig r = rig(noisy("p", 400, "positionXEndSound=\"clank\" positionXEndShake=\"40\""));
        ShakeProbe shake = r.shakes();
        KesSound.SetMuted(true);
        // Twenty steps take in the first arrival, which comes after about ten.
        r.step(20);
        Assert.Equal(0, TrackRig.started("clank"));
        Assert.True(shake.moved);
    }

    [Fact]
    public void ThePlayerIsMarkedNearAPlatformUntilItHasPassedItAndNeverBeyondTheFinish()
    {
        TrackRig r = rig(platform("p", 400, -200, "velocityY=\"10\"") + platform("beyond", 6000, -200, "velocityY=\"10\""));
        Player p = r.player(-1500, -600);
        var near = r.get<TrackDynamicSprite>("p");
        r.step(3);
        // The counter has moved on by the time it is read, so a mark made in the latest step is
        // one behind it.
        Assert.Equal(KesRegistry.recordingSyncFrame - 1, p.lastDynamicCollisionFrame);

        // Just before the end of the zone: still marked; past it, the mark stays where it was.
        double end = near.x + near.platform.size + 2 * p.totalWidth;
        // The vehicle's x stands this far from where its main body is put.
        double offset = p.x - p.mainBody!.body!.position.x;
        // The zone is measured from the vehicle's x, but place sets the main body, so the offset
        // is taken off to stop 5 px short of the end.
        TrackRig.place(p, end - 5 - offset, -600);
        r.step();
        Assert.True(p.x < end);
        Assert.Equal(KesRegistry.recordingSyncFrame - 1, p.lastDynamicCollisionFrame);
        TrackRig.place(p, end + 50 - offset, -600);
        r.step();
        int marked = p.lastDynamicCollisionFrame;
        // The frame counter runs on for five steps, so an unchanged mark means that none was made.
        r.step(5);
        Assert.Equal(marked, p.lastDynamicCollisionFrame);

        // The platform beyond the finish line is far ahead, yet never marks.
        TrackRig.place(p, 5600, -600);
        // The platform at 6000 is only 400 px ahead here, while the first one marked the player
        // from 1900 px away. Distance is therefore not what keeps it from marking.
        r.step(3);
        Assert.Equal(marked, p.lastDynamicCollisionFrame);
    }

    [Fact]
    public void WhatStandsOnASlidingPlatformIsCarried()
    {
        // The crate's underside, 170 + 20, meets the deck's top, 200 - 10, so it starts at rest on
        // it. Both have friction 1 to keep it from slipping.
        TrackRig r = rig(VehicleRig.phys("deck", "KINEMATIC", "BOX 1200,20", 400, 200,
            "width=\"1200\" height=\"20\" collisionGroup=\"1\" collisionMask=\"2\" callbackTypes=\"everything\" velocityX=\"120\" dynamicFriction=\"1\" staticFriction=\"1\"",
            "DynamicPhysSprite")
            + VehicleRig.phys("crate", "DYNAMIC", "BOX 40,40", 300, 170, "collisionGroup=\"2\" collisionMask=\"1\" dynamicFriction=\"1\" staticFriction=\"1\""));
        var crate = r.get<KesPhysSprite>("crate");
        r.countdown(30);
        r.step(2);
        // At 120 px a second, 60 steps carry the deck 120 px. The range allows for some slip but
        // not for a crate left behind.
        double before = crate.body!.position.x;
        r.step(60);
        // 120 px a second, the race's own steps only.
        Assert.InRange(crate.body.position.x - before, 100, 125);
    }
}
