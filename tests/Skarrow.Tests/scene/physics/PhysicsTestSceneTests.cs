using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.tools;
using Xunit;

namespace Skarrow.Tests.scene.physics;

/// <summary>The shipped contraption, simulated headless for ten seconds of game time.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PhysicsTestSceneTests
{
    private const int STEPS = 600;

    private sealed record Run(double[] poses, double maxSpeed, double maxSpin, double lowestBottom, double longestLink,
        double gateSwing, double farthestCartX, int joints, int warnings);

    private static Run simulate()
    {
        using var p = new PhysSceneRig();
        using LogCapture log = LogCapture.Start();
        p.rig.assets[PhysicsTestScene.FILE] = ShippedAssets.text(PhysicsTestScene.FILE);
        KesCreateObjects scene = p.rig.build(PhysicsTestScene.FILE);
        var sprites = scene.getObjectsOfType<KesPhysSprite>()!;
        var moving = sprites.Where(s => s.body!.type == BodyType.DYNAMIC).ToList();
        var ropeNames = new List<string> { "ropeHook" };
        ropeNames.AddRange(Enumerable.Range(1, PhysicsTestScene.ROPE_LINKS - 1).Select(i => "ropeLink" + i));
        ropeNames.Add("ropeWeight");
        Body[] rope = ropeNames.Select(n => p.body(scene, n)).ToArray();

        double maxSpeed = 0, maxSpin = 0, lowest = 0, longest = 0, swing = 0, farthest = 0;
        for (int step = 0; step < STEPS; step++)
        {
            p.rig.state.update();
            foreach (KesPhysSprite s in moving)
            {
                Body b = s.body!;
                maxSpeed = Math.Max(maxSpeed, b.velocity.length);
                maxSpin = Math.Max(maxSpin, Math.Abs(b.angularVel));
                // The lowest point of the body's shapes, turned as it is.
                double reach = b.shapes[0] is Circle c ? c.radius : ((Polygon)b.shapes[0]).localVerts.Max(v => v.length);
                if (b.shapes[0] is Circle)
                    lowest = Math.Max(lowest, b.position.y + reach);
                else
                    lowest = Math.Max(lowest, ((Polygon)b.shapes[0]).localVerts.Max(v => b.localPointToWorld(v).y));
            }
            for (int i = 1; i < rope.Length; i++)
                longest = Math.Max(longest, Vec2.distance(rope[i - 1].position, rope[i].position));
            swing = Math.Max(swing, Math.Abs(p.body(scene, "gate").rotation));
            farthest = Math.Max(farthest, p.body(scene, "cartBody").position.x);
        }
        double[] poses = sprites.SelectMany(s => new[] { s.body!.position.x, s.body.position.y, s.body.rotation, s.x, s.y, s.angle }).ToArray();
        return new Run(poses, maxSpeed, maxSpin, lowest, longest, swing, farthest,
            scene.joints!.Count, JointWarnings.of(log).Length);
    }

    [Fact]
    public void The_contraption_runs_the_same_every_time_without_tunnelling_or_blowing_up()
    {
        Run first = simulate();
        Run second = simulate();

        Assert.Equal(first.poses, second.poses);
        Assert.Equal(0, first.warnings);
        Assert.Equal(4 + 1 + PhysicsTestScene.ROPE_LINKS, first.joints);
        // Nothing sinks into the ground by more than the solver's slop, nothing flies or spins wild.
        Assert.InRange(first.lowestBottom, PhysicsTestScene.GROUND_TOP - 5, PhysicsTestScene.GROUND_TOP + 1.5);
        Assert.InRange(first.maxSpeed, 100, 1500);
        Assert.InRange(first.maxSpin, 0, 40);
        // The rope keeps its links (at the state's 4 velocity iterations a link gives a little at the bottom of
        // the swing, never more than a quarter), the cart reached the gate and pushed it open.
        Assert.InRange(first.longestLink, PhysicsTestScene.ROPE_LINK - 1, PhysicsTestScene.ROPE_LINK * 1.25);
        // The cart's front (80 pixels ahead of its centre) reached the gate at x 800, and no wall let it through.
        Assert.InRange(first.farthestCartX, 700, PhysicsTestScene.WIDTH - 100);
        Assert.True(first.gateSwing > 0.3, "the gate swung " + first.gateSwing);
    }
}
