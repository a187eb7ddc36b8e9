using System.Collections.Generic;
using Skarrow.Assets.gfx;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The counted track objects' test level, "levels/level101.oel" ("--race counted"): on one long flat
/// run, crates and a cardboard box to smash, a trash can, a cone and an oil drum to kick, a snowball and
/// a snowman, a traffic light that turns green, a speed camera (the composite
/// "complexObjects/speedCamera.oel"), a group of trash cans ("complexObjects/trashCanComplex.oel"), a
/// beach ball before the finish line and people by the road, with the emitters of every break and of
/// the drum's explosion. The crates, box, cone, drum, light, camera and can group appear only in a live
/// event or while a mission counts their class. The live-event variant, "levels/level102.oel", faces
/// the people both ways, since in a live event the facing says who is picked up and who buys.
/// </summary>
public static class CountedTestScene
{
    public const int LEVEL = 101;
    public const int LIVE_EVENT_LEVEL = 102;
    public const string SPEED_CAMERA = "speedCamera";
    public const string TRASH_CANS = "trashCanComplex";
    public static string speedCameraFile => "complexObjects/" + SPEED_CAMERA + ".oel";
    public static string trashCansFile => "complexObjects/" + TRASH_CANS + ".oel";

    public const double FLOOR = 1000;
    public const double FINISH_X = 6000;
    public const int TIME_LIMIT = 120;

    /// <summary>Where each kind stands along the run.</summary>
    public const double CRATE_X = 900, BOX_X = 1150, CAN_X = 1400, CONE_X = 1600, DRUM_X = 1850, SNOWBALL_X = 2300,
        SNOWMAN_X = 2550, LIGHT_X = 2900, CAMERA_X = 3300, TRASH_CANS_X = 3700, BALL_X = 4300, PEOPLE_X = 4800, PEOPLE_SPACING = 120;

    public static void addAll(AssetSet assets)
    {
        var composites = new Dictionary<string, string> { [speedCameraFile] = speedCamera().text(), [trashCansFile] = trashCans().text() };
        foreach ((string file, string text) in composites)
            assets.addText(file, text);
        foreach ((int number, bool live) in new[] { (LEVEL, false), (LIVE_EVENT_LEVEL, true) })
        {
            SceneDocument level = level101(live);
            string file = RaceScenes.levelFile(number);
            RaceScenes.requireTime(level, file);
            string text = level.text();
            MiniMapMarkerCheck.require(file, text, f => composites.GetValueOrDefault(f), RaceScenes.MINIMAP_OBJECTS, RaceScenes.MINIMAP_OBJECTS);
            assets.addText(file, text);
        }
    }

    public static SceneDocument level101(bool liveEvent)
    {
        var scene = new SceneDocument(7000, 1600).gravity(TestGroundScene.GRAVITY).set("daytime", true)
            .set("time", TIME_LIMIT).set("music", audio.SoundAssets.MENU_MUSIC);
        scene.camera(SceneCamera.MAIN).zooming().background(0xFF8CB4D8);
        RaceScenes.interfaceCamera(scene);
        scene.definition("groundVector").className("KesPhysVectorSprite")
            .gfx("terrain/terrainDirt.png").set("fillSeamless", true)
            .set("lineOffset", 10.0).set("lineSize", 40.0).set("lineData", "terrain/terrainGrass.png").set("lineRotateToVector", true);

        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        SceneLayer front = scene.layer("start", [SceneCamera.MAIN]);
        track.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN]).raceView().at(300, FLOOR - 100);

        track.addVector("groundVector", [(-100, FLOOR), (7000, FLOOR), (7000, FLOOR + 400), (-100, FLOOR + 400)]).name("ground")
            .set("bodyType", "STATIC").set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        TestGroundScene.solid(track, "wall", 6800, FLOOR - 300, 40, 600, 0);
        track.add("KesPhysSprite").name("finishLine").gfx(VehicleArt.GROUND).at(FINISH_X, FLOOR - 200).size(20, 400)
            .set("gfxWidth", 40).set("gfxHeight", 40).set("alpha", 0.5).set("bodyType", "STATIC").set("shape", "BOX 20,400")
            .set("sensor", true).set("callbackTypes", "finishLine,everything").set("collisionGroup", VehicleScenes.TRACK);

        TrackElements.crate(track, "crate1", CRATE_X, FLOOR);
        TrackElements.crate(track, "crate2", CRATE_X + 60, FLOOR);
        TrackElements.cardboardBox(track, "cardboardBox", BOX_X, FLOOR);
        TrackElements.trashCan(track, "trashCan", CAN_X, FLOOR);
        TrackElements.trafficCone(track, "trafficCone", CONE_X, FLOOR);
        TrackElements.oilDrum(track, "oilDrum", DRUM_X, FLOOR);
        TrackElements.snowball(track, "snowball", SNOWBALL_X, FLOOR);
        TrackElements.snowman(track, "snowman", SNOWMAN_X, FLOOR);
        TrackElements.trafficLight(track, "trafficLight", LIGHT_X, FLOOR);
        TrackElements.composite(track, "SpeedCamera", SPEED_CAMERA, CAMERA_X, FLOOR);
        TrackElements.composite(track, "TrashCanComplex", TRASH_CANS, TRASH_CANS_X, FLOOR);
        TrackElements.beachball(track, "beachball", BALL_X, FLOOR);
        for (int i = 0; i < 3; i++)
        {
            SceneElement person = TrackElements.person(track, "people" + i, PEOPLE_X + i * PEOPLE_SPACING, FLOOR, i);
            if (liveEvent && i % 2 == 1)
                person.set("reverse", true);
        }

        track.add("Player").name("player").at(300, FLOOR - 60).set("color", "");
        front.add("StartLight").name("startLight").gfx("gfx:" + RaceArt.START_LIGHT).size(120, 48).at(575, FLOOR - 170)
            .set("animation", "10 false 0");

        var emitters = new List<(string name, int color, double gravity)>
        {
            ("emitterDestroyCrate", 0xB07A44, 300), ("emitterDestroyBox", 0xC9A06A, 300), ("emitterDestroySnowball", 0xEEF4FB, 300),
            ("emitterDestroySnowman", 0xEEF4FB, 300), ("emitterDestroySnowmanObjects", 0x1B2A4A, 300),
            ("emitterExplosion", 0xFF6020, 300), ("emitterExplosionSmoke", 0x404040, -150), ("emitterExplosionSparks", 0xFFD040, 300),
        };
        foreach ((string name, int color, double gravity) in emitters)
            SceneEmitter.add(track, "KesEmitter", name, 0, 0, color, true).set("gravity", gravity);
        return scene;
    }

    /// <summary>The speed camera: its post with the sensor across the road, and the flash lamp at its lens.</summary>
    public static SceneDocument speedCamera()
    {
        var scene = new SceneDocument(200, 400).inParentLayers();
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        track.add("MissionObject").name("speedCamera").gfx("gfx:" + CountedArt.SPEED_CAMERA).size(CountedArt.CAMERA_WIDTH, CountedArt.CAMERA_HEIGHT)
            .at(0, -CountedArt.CAMERA_HEIGHT / 2.0).set("bodyType", "STATIC").set("shape", "BOX 60,400").set("sensor", true)
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        track.add("Light").name("light").gfx("gfx:" + CountedArt.CAMERA_LIGHT).size(CountedArt.LAMP_SIZE, CountedArt.LAMP_SIZE)
            .at(-6, -CountedArt.CAMERA_HEIGHT + 25).color(0xFFFFFF);
        return scene;
    }

    /// <summary>Three trash cans side by side, to be kicked one after another.</summary>
    public static SceneDocument trashCans()
    {
        var scene = new SceneDocument(300, 100).inParentLayers();
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        for (int i = 0; i < 3; i++)
            TrackElements.trashCan(track, "trashCan" + i, i * 60, 0);
        return scene;
    }
}
