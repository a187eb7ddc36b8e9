using System;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>
/// Vehicle 16 driven by its keys through the host, along a run of the track test level's pads: a
/// checkpoint, two boosts, a switcher under a ceiling and, a little further on, the one hanging from it
/// (a vehicle driving upside down on the ceiling goes back the way it came).
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class TrackDriveTests
{
    private const string Ground = "levels/trackDriveGround.oel";
    private const double Floor = TestGroundScene.FLOOR, Start = 600;

    private static string ground()
    {
        var scene = new SceneDocument(9000, 1600).gravity(TestGroundScene.GRAVITY);
        scene.camera(SceneCamera.MAIN).background(0xFF8CB4D8);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        TestGroundScene.solid(track, "ground", 4000, Floor + 20, 9000, 40, 0);
        TestGroundScene.solid(track, "ceiling", 3400, Floor - 210, 1400, 40, 0);
        track.add("Checkpoint").name("checkpoint").at(1300, Floor - 80).size(48, 160).set("bodyType", "STATIC")
            .set("shape", "BOX 60,400").set("sensor", true).set("callbackTypes", "checkpoint,everything").set("collisionGroup", VehicleScenes.TRACK);
        foreach (double x in new[] { 1600.0, 1850.0 })
            track.add("SpeedBoost").name("boost").at(x, Floor - 6).size(160, 32).set("bodyType", "STATIC").set("shape", "BOX 160,80")
                .set("sensor", true).set("callbackTypes", "speedBoost,everything").set("collisionGroup", VehicleScenes.TRACK);
        foreach ((string name, double x, double y, double angle) in new[] { ("up", 3100.0, Floor - 40, 0.0), ("down", 3450.0, Floor - 150, 180.0) })
            track.add("GravitySwitcher").name(name).at(x, y).angle(angle).size(80, 80).set("bodyType", "STATIC").set("shape", "BOX 80,120")
                .set("sensor", true).set("callbackTypes", "gravitySwitcher,everything").set("collisionGroup", VehicleScenes.TRACK);
        return scene.text();
    }

    [Fact]
    public void ADrivenPlayerIsThrownByTheBoostsRespawnsAtThePostAndRidesTheCeilingBetweenTheSwitchers()
    {
        using var d = new PlayerDrive(startX: Start, groundFile: Ground, assets: a => a[Ground] = ground());
        Player p = d.player;
        d.hold(Key.Up);
        double fastest = 0;
        bool inverted = false;
        var trail = new System.Collections.Generic.List<string>();
        for (int i = 0; i < 1500 && p.x < 4400; i++)
        {
            d.step();
            if (i % 60 == 0)
                trail.Add((int)p.x + "," + (int)p.y + (p.compound!.bodies[0].gravMass < 0 ? "^" : ""));
            fastest = Math.Max(fastest, p.mainBody!.body!.velocity.x);
            if (p.compound!.bodies.All(b => b.gravMass < 0))
                inverted = true;
        }
        Assert.True(p.lastCheckpointPosition.x == 1300, "respawn point " + p.lastCheckpointPosition);
        Assert.True(fastest > 1000, "fastest " + fastest);
        Assert.True(inverted, "gravity never turned over");
        Assert.True(p.x >= 4000, "stopped at " + p.x + ": " + string.Join(" ", trail));
        Assert.All(p.compound!.bodies, b => Assert.True(b.gravMass > 0));
    }

    [Fact]
    public void APlayerStandingOnASlidingPlatformIsCarriedAlongItsTrack()
    {
        const string deck = "levels/trackDeckGround.oel";
        var scene = new SceneDocument(6000, 1600).gravity(TestGroundScene.GRAVITY);
        scene.camera(SceneCamera.MAIN).background(0xFF8CB4D8);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        // The deck under the start slides 300 to the right and back, waiting a second at each end.
        track.add("DynamicPhysSprite").name("deck").at(Start, Floor + 20).size(600, 40).set("bodyType", "KINEMATIC")
            .set("shape", "BOX 600,40").set("velocityX", 100).set("positionXReverseDistance", TrackTestScene.reverseDistance(300))
            .set("positionXStartDelay", 1).set("positionXEndDelay", 1).set("dynamicFriction", 1).set("staticFriction", 1)
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        KesRegistry.recordingSyncFrame = 0;
        try
        {
            using var d = new PlayerDrive(startX: Start, groundFile: deck, assets: a => a[deck] = scene.text());
            Player p = d.player;
            var platform = (TrackDynamicSprite)KesRegistry.mainCreateObjects!.getObject("deck")!;
            double x0 = p.x, deck0 = platform.platform.positionX.start;
            double farthest = 0;
            // Out 180 frames, a second's wait, back 180 frames: at 440 it waits at its start.
            for (int i = 0; i < 440; i++)
            {
                d.step();
                KesRegistry.recordingSyncFrame++;
                farthest = Math.Max(farthest, p.x - x0);
            }
            // The deck went out 300 and came back; the player standing on it went along and came back with it.
            Assert.Equal(deck0, platform.body!.position.x, 0);
            Assert.InRange(farthest, 250, 340);
            Assert.InRange(p.x - x0, -60, 60);
        }
        finally
        {
            KesRegistry.recordingSyncFrame = 0;
        }
    }
}
