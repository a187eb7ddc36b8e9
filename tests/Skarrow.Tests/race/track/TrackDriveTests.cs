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
/// checkpoint, two boosts, a switcher under a ceiling and the one hanging from its end.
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
        foreach ((string name, double x, double y, double angle) in new[] { ("up", 2800.0, Floor - 40, 0.0), ("down", 4000.0, Floor - 150, 180.0) })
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
        for (int i = 0; i < 1500 && p.x < 4400; i++)
        {
            d.step();
            fastest = Math.Max(fastest, p.mainBody!.body!.velocity.x);
            if (p.compound!.bodies.All(b => b.gravMass < 0))
                inverted = true;
        }
        Assert.True(p.lastCheckpointPosition.x == 1300, "respawn point " + p.lastCheckpointPosition);
        Assert.True(fastest > 1000, "fastest " + fastest);
        Assert.True(inverted, "gravity never turned over");
        Assert.True(p.x >= 4000, "stopped at " + p.x);
        Assert.All(p.compound!.bodies, b => Assert.True(b.gravMass > 0));
    }
}
