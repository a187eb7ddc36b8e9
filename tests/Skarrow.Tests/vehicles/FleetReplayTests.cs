using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// Every vehicle of the fleet replayed along one recorded run on the test ground's flat: a start, a
/// run at speed, a high jump with a back flip and a rocking stretch. The recording sets only the main
/// body; every other part must come along with it.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class FleetReplayTests
{
    private const int StartX = -2500;

    /// <summary>The run, sample by sample (ten a second): (dx, dy, angle step in radians x 100).</summary>
    private static IEnumerable<(int dx, int dy, int angle)> run()
    {
        for (int i = 0; i < 10; i++)
            yield return (6 * i, 0, 0);
        for (int i = 0; i < 10; i++)
            yield return (60, 0, 0);
        // Up 225 and down again; the flip turns in the middle of the flight, well clear of the ground.
        for (int i = 0; i < 20; i++)
        {
            int dy = i < 10 ? -45 + 5 * i : 5 * (i - 10);
            int angle = i is >= 4 and < 16 ? (i == 15 ? -56 : -52) : 0;
            yield return (60, dy, angle);
        }
        for (int i = 0; i < 20; i++)
            yield return (60, 0, i % 4 < 2 ? 4 : -4);
    }

    private static byte[] recording(int type, int y)
    {
        // No catch-up ever starts: its last moving contact lies beyond the run.
        var bytes = new RecordingBytes(vehicle: type, paintJob: 1, time: 30000, lastDynamicCollisionFrame: 1_000_000, x: StartX, y: y);
        foreach ((int dx, int dy, int angle) in run())
            bytes.motion(dx, dy, vx: dx * 10, vy: dy * 10, angleStep: angle);
        return bytes.bytes();
    }

    [Theory]
    [MemberData(nameof(FleetDrivingTests.Vehicles), MemberType = typeof(FleetDrivingTests))]
    public void Its_replay_follows_a_moving_pose_with_every_part_in_its_place(int type)
    {
        // The default save: the grip the replay reads for its vehicle is there.
        using var store = new SaveStoreHarness();
        store.open();
        var race = new TestRaceState();
        using var sim = new TestGroundSimulation(race);
        VehicleDesign design = VehicleFleet.design(type);
        // The main body's centre where it stands on its wheels, a unit up.
        int y = (int)(TestGroundScene.FLOOR - (design.groundY - design.centre.y)) - 1;
        // With the turbo-start rocket on the vehicle, until it flies off at its time.
        var ghost = new Ai(sim.state, "7", recording(type, y), "id", "gb", "Ghost", 1, 0, 0, "en", -1);
        sim.state.add(ghost);
        ghost.created();
        Assert.NotNull(ghost.vehicleScene);
        Body main = ghost.mainBody!.body!;
        Body rocket = ((KesPhysSprite)ghost.vehicleScene!.getObject(VehicleDressing.ROCKET)!).body!;
        int joints() => ghost.compound!.constraints.Count(c => c.space != null && c.body1 != rocket && c.body2 != rocket);
        int jointsAtStart = joints();
        CompoundChildPosition[] parts = ghost.compoundChildPositions.ToArray();
        Assert.Contains(parts, c => c.body!.constraints.Count > 0);
        bool loadAboard = parts.Any(c => c.body!.constraints.Count == 0);
        Assert.Equal(design.has(VehicleExtras.Load) || VehicleDressing.cargo(design).Any(), loadAboard);

        sim.step(30);
        race.levelStarted = true;
        double worst = 0;
        string worstPart = "";
        int steps = 0;
        for (; !ghost.recordingFinished && steps < 60 * 20; steps++)
        {
            sim.step();
            if (ghost.recordingFinished)
                break;
            foreach (CompoundChildPosition c in parts)
            {
                Body b = c.body!;
                if (b == rocket && b.constraints.Count == 0)
                    continue;
                double off = (b.position - (main.position + c.position.rotated(main.rotation))).length;
                if (off > worst)
                    (worst, worstPart) = (off, ((IKesNamed)b.userData.parent!).name + " at step " + steps);
            }
        }
        // Every sample but the last was replayed, at speed 1.
        Assert.InRange(steps, 6 * (run().Count() - 1) - 2, 6 * (run().Count() - 1) + 2);
        (int x, int fy, int angle) pose = ghost.recordingPose;
        Assert.Equal(StartX + run().SkipLast(1).Sum(s => s.dx), pose.x);
        Assert.Equal(jointsAtStart, joints());
        // Wheels, bumper, rocket, load and cargo: each stays where it sits on the vehicle, through the flip.
        Assert.True(worst < 1, "the " + worstPart + " was " + worst + " units from its place on the vehicle");
    }
}
