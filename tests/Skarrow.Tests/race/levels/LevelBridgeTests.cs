using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.gfx;
using Skarrow.Assets.scenes;
using Skarrow.Assets.scenes.levels;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// The plank bridge over a level's pit: built in a shipped level with its planks hinged from bank to bank,
/// and crossed by every vehicle of the fleet on a pit of its own without the bridge coming apart or the
/// vehicle going through it.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class LevelBridgeTests
{
    private const string Ground = "levels/bridgeGround.oel";
    private const double Road = TestGroundScene.FLOOR, Left = 3400, Right = Left + LevelPit.SPAN;

    /// <summary>Level road up to the pit and on past it, and the pit as the levels write it.</summary>
    private static string ground()
    {
        var scene = new SceneDocument(8000, 3000).gravity(TestGroundScene.GRAVITY);
        scene.camera(SceneCamera.MAIN).background(0xFF8CB4D8);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        bank(track, -200, Left);
        bank(track, Right, 8000);
        LevelPit.write(track, Left, Road);
        return scene.text();
    }

    private static void bank(SceneLayer layer, double from, double to) =>
        layer.add("KesPhysSprite").name("ground").at((from + to) / 2, Road + 200).size((int)(to - from), 400)
            .set("bodyType", "STATIC").set("shape", "BOX " + (int)(to - from) + ",400").set("callbackTypes", "everything")
            .set("collisionGroup", VehicleScenes.TRACK);

    private static List<Body> planks(KesCreateObjects bridge) =>
        Enumerable.Range(0, (int)TrackTestScene.BRIDGE_PLANKS).Select(i => ((KesPhysSprite)bridge.getObject("bridgePlank" + i)!).body!).ToList();

    /// <summary>How far apart the two anchors of the most stretched hinge are.</summary>
    private static double widestHinge(KesCreateObjects bridge) =>
        bridge.jointList.OfType<AnchoredConstraint>().Max(j => (j.body1.localPointToWorld(j.anchor1) - j.body2.localPointToWorld(j.anchor2)).length);

    public static IEnumerable<object[]> Fleet() => Enumerable.Range(VehicleFleet.FIRST, VehicleFleet.LAST).Select(v => new object[] { v });

    [Theory]
    [MemberData(nameof(Fleet))]
    public void EveryVehicleCrossesTheBridgeOnItsPlanksAndLeavesItWhole(int vehicle)
    {
        using var d = new PlayerDrive(startX: 1200, groundFile: Ground, type: vehicle, assets: a =>
        {
            a[Ground] = ground();
            a[TrackTestScene.bridgeFile] = TrackTestScene.bridge().text();
        });
        Player p = d.player;
        KesCreateObjects bridge = ((ComplexObject)KesRegistry.mainCreateObjects!.getObject(TrackTestScene.BRIDGE)!).complexObject!;
        List<Constraint> hinges = bridge.jointList.ToList();
        d.hold(Key.Up);
        // The deepest any part of the vehicle got under the road over the pit, and the most a hinge stretched.
        double deepest = double.NegativeInfinity, stretched = 0;
        int steps = 0;
        for (; steps < 1200 && p.x < Right + 600; steps++)
        {
            d.step();
            if (p.x > Left - 200 && p.x < Right + 200)
                deepest = Math.Max(deepest, p.compound!.bodies.Max(b => b.position.y) - Road);
            stretched = Math.Max(stretched, widestHinge(bridge));
        }
        Assert.True(p.x >= Right + 600, "vehicle " + vehicle + " stopped at " + p.x + ", " + p.y);
        // On the planks every part stays above the bed the planks rest on; through them, it would fall to the sensor.
        Assert.InRange(deepest, -200, TrackArt.PLANK_HEIGHT + LevelPit.SAG);
        Assert.InRange(stretched, 0, 2);
        Assert.All(hinges, h => Assert.True(h.active && h.space != null, "hinge " + h.userData.name + " gave way"));
        Assert.All(planks(bridge), b => Assert.InRange(b.position.y, Road, Road + TrackArt.PLANK_HEIGHT + LevelPit.SAG));
    }

    [Fact]
    public void ABridgeLevelBuildsWithItsPlanksHingedFromBankToBankOverEachPit()
    {
        const int level = 1;
        var track = new LevelTrack(LevelPlan.of(level));
        (double left, double right) = Assert.Single(track.pits);
        double road = track.groundAt(left);
        using var log = LogCapture.Start();
        using (var h = new LevelRaceHost(level))
        {
            // Two seconds for the planks to settle on their bed.
            h.frames(120);
            var composite = (ComplexObject)KesRegistry.mainCreateObjects!.getObject(TrackTestScene.BRIDGE)!;
            KesCreateObjects bridge = Assert.IsType<KesCreateObjects>(composite.complexObject);
            Body near = ((KesPhysSprite)bridge.getObject("bridgePostLeft")!).body!, far = ((KesPhysSprite)bridge.getObject("bridgePostRight")!).body!;
            // The posts stand in the banks at the pit's edges, their tops under the hinges at the road.
            Assert.Equal(BodyType.STATIC, near.type);
            Assert.Equal(BodyType.STATIC, far.type);
            Assert.Equal(left - 10, near.position.x, 1);
            Assert.Equal(right + 10, far.position.x, 1);
            // A chain of hinges from the near bank's post through every plank to the far bank's.
            List<Body> boards = planks(bridge);
            List<Body> chain = [near, .. boards, far];
            List<Constraint> hinges = bridge.jointList;
            Assert.Equal(chain.Count - 1, hinges.Count);
            for (int i = 0; i < hinges.Count; i++)
            {
                Assert.IsType<PivotJoint>(hinges[i]);
                Assert.Same(chain[i], hinges[i].body1);
                Assert.Same(chain[i + 1], hinges[i].body2);
            }
            // Settled, the planks lie on their bed: flush with the banks at the ends, a little lower in the middle.
            Assert.InRange(widestHinge(bridge), 0, 2);
            Assert.All(boards, b => Assert.InRange(b.position.y, road, road + TrackArt.PLANK_HEIGHT + LevelPit.SAG));
            Assert.True(boards[3].position.y > boards[0].position.y + LevelPit.SAG / 2);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }
}
