using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The track objects' test level, "levels/level100.oel" ("--race track"): coins along the line, three
/// checkpoints, two boosts in a row, a bot trigger before a jump, a spring, a pair of gravity
/// switchers with a ceiling run between them, sliding, rising and swinging platforms with their
/// delays and sounds, a rock falling onto ground that names an emitter, a hinged bridge of planks (the
/// composite object "complexObjects/bridge.oel"), a positional crowd, a trigger before a reversal with
/// the one behind it that ends the reversal, and the finish.
/// </summary>
public static class TrackTestScene
{
    public const int LEVEL = 100;
    public const string BRIDGE = "bridge";
    public static string bridgeFile => "complexObjects/" + BRIDGE + ".oel";

    public const double FLOOR = 1000;
    public const double FINISH_X = 11000;
    public const int TIME_LIMIT = 120;

    public const double CEILING_START = 4700, CEILING_END = 6300, CEILING_BOTTOM = FLOOR - 190;
    /// <summary>The slider runs in a slot from 6500 to 7000: 200 wide, it carries vehicles 300 across.</summary>
    public const double SLIDER_X = 6500, SLIDER_TRAVEL = 300, SLIDER_SPEED = 150;
    public const double LIFT_X = 7500, LIFT_RISE = 160, LIFT_SPEED = 80;
    public const double SWING_X = 8400;
    public const double BRIDGE_X = 9300, BRIDGE_PLANKS = 8;
    public const double JUMP_TRIGGER_X = 2700, REVERSE_END_X = 10150, REVERSE_X = 10450;

    /// <summary>Reverse distances are given as speed × frames: a travel of d at any speed is d × 60.</summary>
    public static double reverseDistance(double travel) => travel * 60;

    public static void addAll(AssetSet assets)
    {
        SceneDocument level = level100();
        RaceScenes.requireTime(level, RaceScenes.levelFile(LEVEL));
        assets.addText(RaceScenes.levelFile(LEVEL), level.text());
        assets.addText(bridgeFile, bridge().text());
    }

    public static SceneDocument level100()
    {
        var scene = new SceneDocument(12000, 1600).gravity(TestGroundScene.GRAVITY).set("daytime", true)
            .set("time", TIME_LIMIT).set("music", audio.SoundAssets.MENU_MUSIC);
        scene.camera(SceneCamera.MAIN).zooming().background(0xFF8CB4D8);
        RaceScenes.interfaceCamera(scene);
        scene.definition("platformVector").className("DynamicPhysVectorSprite")
            .gfx(TrackArt.PLATFORM).set("fillSeamless", true)
            .set("lineOffset", 4.0).set("lineSize", 12.0).set("lineData", TrackArt.PLATFORM_BAND).set("lineRotateToVector", true);
        scene.definition("groundVector").className("KesPhysVectorSprite")
            .gfx("terrain/terrainDirt.png").set("fillSeamless", true)
            .set("lineOffset", 10.0).set("lineSize", 40.0).set("lineData", "terrain/terrainGrass.png").set("lineRotateToVector", true);

        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        SceneLayer front = scene.layer("start", [SceneCamera.MAIN]);

        track.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN]).raceView().at(300, FLOOR - 100);

        // The ground in pieces: the start run to a ramp over a gap, the run under the ceiling to the
        // slider's slot, the climb under the lift to the step with the swing over it, the ground the rock
        // falls on, the bridge's pit and the run to the finish. Floors under the gaps catch what falls.
        const double step = FLOOR - LIFT_RISE;
        ground(track, "ground", -100, 2900, FLOOR);
        solid(track, "ramp", 2960, FLOOR - 25, 220, 30, -12);
        solid(track, "gapFloor", 3025, FLOOR + 220, 450, 40, 0);
        ground(track, "ground", 3150, 6500, FLOOR);
        track.addVector("groundVector", box(CEILING_START, CEILING_BOTTOM - 60, CEILING_END - CEILING_START, 60)).name("ceiling")
            .set("bodyType", "STATIC").set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        // The slider runs in a slot just its own depth: a vehicle that misses it drops a little and climbs out.
        solid(track, "slotFloor", 6750, FLOOR + 44, 500, 40, 0);
        ground(track, "ground", 7000, 7100, FLOOR);
        // A gentle climb to the step, with the lift rising and sinking over it, clear of the vehicles below.
        const double climbFrom = 7050, climbTo = 8050;
        double climb = Math.Atan2(LIFT_RISE, climbTo - climbFrom);
        solid(track, "climb", (climbFrom + climbTo) / 2 + 20 * Math.Sin(climb), FLOOR - LIFT_RISE / 2 + 20 * Math.Cos(climb),
            (int)Math.Ceiling(Math.Sqrt(Math.Pow(climbTo - climbFrom, 2) + LIFT_RISE * LIFT_RISE)) + 20, 40, -climb * 180 / Math.PI);
        ground(track, "step", climbTo - 20, 8800, step);
        vectorGround(track, "rockGround", 8800, BRIDGE_X, step);
        // The bridge's pit is shallow: a loaded bridge sags onto its floor and no deeper.
        solid(track, "bridgePit", BRIDGE_X + 325, step + 50, 650, 40, 0);
        ground(track, "ground", 9950, 12000, step);
        solid(track, "wall", 11800, FLOOR - 500, 40, 600, 0);
        track.add("KesPhysSprite").name("finishLine").gfx(VehicleArt.GROUND).at(FINISH_X, FLOOR - 350).size(20, 400)
            .set("gfxWidth", 40).set("gfxHeight", 40).set("alpha", 0.5).set("bodyType", "STATIC").set("shape", "BOX 20,400")
            .set("sensor", true).set("callbackTypes", "finishLine,everything").set("collisionGroup", VehicleScenes.TRACK);

        // Coins along the line wherever the track runs flat.
        int coins = 0;
        foreach ((double from, double to, double ground) in new[] { (600.0, 1700.0, FLOOR), (3500.0, 4400.0, FLOOR), (8650.0, 9150.0, FLOOR - LIFT_RISE), (10100.0, 10900.0, FLOOR - LIFT_RISE) })
            for (double x = from; x <= to; x += 110)
                TrackElements.cash(track, "cash" + coins++, x, ground - 60);

        checkpoint(track, "checkpoint1", 1200, FLOOR);
        // Past the spring, which turns over a vehicle that meets it slowly, and far enough before the ceiling
        // that a vehicle put back here has the speed to reach it again.
        checkpoint(track, "checkpoint2", 3950, FLOOR);
        // Between the slider's slot and the climb: a vehicle that turns over on the climb starts it again
        // instead of the ceiling run.
        checkpoint(track, "checkpoint3", 7050, FLOOR);

        boost(track, "speedBoost", 2000);
        boost(track, "speedBoost", 2250);
        trigger(track, "jumpTrigger", JUMP_TRIGGER_X, FLOOR, 100, 0);
        TrackElements.spring(track, "spring", 3800, FLOOR);

        // Gravity turns over under the ceiling and back a little further on: the upright switcher sends the
        // vehicle up, the one hanging from the ceiling sends it down again. The run between them is short, as
        // a vehicle driving upside down on the ceiling goes back the way it came.
        switcher(track, "gravitySwitcherUp", CEILING_START + 600, FLOOR - 40, 0);
        switcher(track, "gravitySwitcherDown", CEILING_START + 850, CEILING_BOTTOM + 40, 180);
        // A vehicle that misses the ceiling falls up into this and is wrecked, which gives its gravity back.
        track.add("KesPhysSprite").name("death").at((CEILING_START + CEILING_END) / 2, FLOOR - 900).size(4000, 60)
            .set("bodyType", "STATIC").set("shape", "BOX 4000,60").set("sensor", true)
            .set("callbackTypes", "death,everything").set("collisionGroup", VehicleScenes.TRACK);

        // The slider carries vehicles over the pit, waiting a second at each end.
        track.add("DynamicPhysSprite").name("slider").gfx(TrackArt.PLATFORM).size(TrackArt.PLATFORM_WIDTH, TrackArt.PLATFORM_HEIGHT)
            .at(SLIDER_X + 100, FLOOR + 12).set("bodyType", "KINEMATIC").set("shape", "BOX 200,24")
            .set("velocityX", SLIDER_SPEED).set("positionXReverseDistance", reverseDistance(SLIDER_TRAVEL))
            .set("positionXStartDelay", 1).set("positionXEndDelay", 1)
            .set("positionXEndSound", "platformClank").set("positionXEndShake", 60).set("positionXStartSound", "platformHiss")
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        // The lift rises and sinks back high over the climb.
        track.addVector("platformVector", box(LIFT_X - 100, FLOOR - 330, 200, 24)).name("lift")
            .set("bodyType", "KINEMATIC").set("velocityY", -LIFT_SPEED).set("positionYReverseDistance", reverseDistance(LIFT_RISE))
            .set("positionYStartDelay", 0.5).set("positionYEndDelay", 1.5)
            .set("positionYEndSound", "platformClank").set("positionYEndShake", 40).set("positionYStartSound", "platformHiss")
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        // A plank high over the step that swings 12 degrees to each side.
        track.addVector("platformVector", box(SWING_X - 150, FLOOR - LIFT_RISE - 150, 300, 16)).name("swing")
            .set("bodyType", "KINEMATIC").set("angularVelocity", 0.35).set("rotationReverseDistance", 12 * Math.PI / 180 * 60)
            .set("rotationEndSound", "platformClank").set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);

        // A rock falls onto the ground ahead, whose grass names the dirt emitter.
        // Light enough that a vehicle pushes it along once it lies in the way.
        track.add("DynamicPhysSprite").name("rock").gfx(VehicleArt.CRATE).size(40, 40).at(9000, FLOOR - 900)
            .set("bodyType", "DYNAMIC").set("shape", "BOX 40,40").set("density", 0.3)
            .set("callbackTypes", "dynamic,everything").set("collisionGroup", VehicleScenes.TRACK);

        // A little above the road: loaded, it sags level with the far side instead of below its edge.
        TrackElements.composite(track, "ComplexObject", BRIDGE, BRIDGE_X, FLOOR - LIFT_RISE - 8);
        TrackElements.ambience(track, "crowd", FINISH_X - 300, FLOOR - 300, "ambienceCrowd", 2, 0.8);
        TrackElements.ambience(track, "sea", BRIDGE_X + 300, FLOOR, "ambienceSea", 1.5, 0.6);
        // Half the bots back up a little on the last straight: the trigger behind it, which never reverses,
        // ends the reversal, so they turn again instead of driving the course backwards.
        trigger(track, "reverseEndTrigger", REVERSE_END_X, FLOOR - LIFT_RISE, 0, 0);
        trigger(track, "reverseTrigger", REVERSE_X, FLOOR - LIFT_RISE, 0, 50);

        track.add("Player").name("player").at(300, FLOOR - 60).set("color", "");
        for (int i = 0; i < 5; i++)
            track.add("Ai").name("ai").at(140 - i * 110, FLOOR - 60).set("color", "");

        front.add("StartLight").name("startLight").gfx("gfx:" + RaceArt.START_LIGHT).size(120, 48).at(575, FLOOR - 170)
            .set("animation", "10 false 0");

        SceneEmitter.add(track, "KesEmitter", "emitterSparks", 0, 0, 0xFFE070, true);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosion", 0, 0, 0xFF6020, true);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosionSmoke", 0, 0, 0x404040, true).set("gravity", -150);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosionSparks", 0, 0, 0xFFD040, true);
        SceneEmitter.add(track, "KesEmitter", "emitterDirt", 0, 0, 0x8A6A40, true, 180, 60);
        return scene;
    }

    /// <summary>The bridge: planks hinged end to end between two posts, laid out from the object's place.</summary>
    public static SceneDocument bridge()
    {
        var scene = new SceneDocument(800, 200).inParentLayers();
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        double width = BRIDGE_PLANKS * TrackArt.PLANK_WIDTH;
        // The posts' tops are level with the road on either side, under the planks' hinged ends: a sagging
        // bridge leaves no lip at its ends for a wheel or a pushed rock to catch on.
        // They are of the planks' wood, so on any ground they read as the bridge's own beams.
        foreach ((string name, double x) in new[] { ("bridgePostLeft", -10.0), ("bridgePostRight", width + 10) })
            track.add("KesPhysSprite").name(name).gfx(TrackArt.PLANK).at(x, 28).size(20, 40)
                .set("gfxWidth", TrackArt.PLANK_WIDTH).set("gfxHeight", TrackArt.PLANK_HEIGHT).set("bodyType", "STATIC").set("shape", "BOX 20,40")
                .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        string previous = "bridgePostLeft";
        for (int i = 0; i < BRIDGE_PLANKS; i++)
        {
            string plank = "bridgePlank" + i;
            double x = i * TrackArt.PLANK_WIDTH;
            track.add("KesPhysSprite").name(plank).gfx(TrackArt.PLANK).size(TrackArt.PLANK_WIDTH, TrackArt.PLANK_HEIGHT)
                .at(x + TrackArt.PLANK_WIDTH / 2.0, TrackArt.PLANK_HEIGHT / 2.0).set("bodyType", "DYNAMIC")
                .set("shape", "BOX " + TrackArt.PLANK_WIDTH + "," + TrackArt.PLANK_HEIGHT).set("density", 2).set("dynamicFriction", 1)
                .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK)
                // Planks meet what drives over them, not each other or the track: their corners would catch in the sag.
                .set("collisionMask", VehicleScenes.BODY | VehicleScenes.WHEEL | VehicleScenes.PART | VehicleScenes.LOAD | VehicleScenes.DEBRIS);
            scene.joint("pivot").name(plank + "Hinge").at(x, TrackArt.PLANK_HEIGHT / 2.0).set("body1Name", previous).set("body2Name", plank)
                .set("stiff", true);
            previous = plank;
        }
        scene.joint("pivot").name("bridgeEnd").at(width, TrackArt.PLANK_HEIGHT / 2.0).set("body1Name", previous)
            .set("body2Name", "bridgePostRight").set("stiff", true);
        return scene;
    }

    private static void checkpoint(SceneLayer layer, string name, double x, double ground) => TrackElements.checkpoint(layer, name, x, ground);

    private static void boost(SceneLayer layer, string name, double x) => TrackElements.boost(layer, name, x, FLOOR);

    private static void switcher(SceneLayer layer, string name, double x, double y, double angle) =>
        TrackElements.switcher(layer, name, x, y, angle);

    private static void trigger(SceneLayer layer, string name, double x, double ground, double jump, double reverse) =>
        TrackElements.trigger(layer, name, x, ground, jump, reverse);

    private static void vectorGround(SceneLayer layer, string name, double from, double to, double top) =>
        ground(layer, name, from, to, top).set("emitterName", "emitterDirt");

    private static List<(double x, double y)> box(double x, double y, double w, double h) =>
        [(x, y), (x + w, y), (x + w, y + h), (x, y + h)];

    /// <summary>A run of grassy ground from one x to another with its top at <paramref name="top"/>, deep enough to hide what stands in it.</summary>
    private static SceneElement ground(SceneLayer layer, string name, double from, double to, double top) =>
        layer.addVector("groundVector", box(from, top, to - from, GROUND_DEPTH)).name(name)
            .set("bodyType", "STATIC").set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);

    private const int GROUND_DEPTH = 400;

    private static SceneElement solid(SceneLayer layer, string name, double x, double y, int width, int height, double angle) =>
        TestGroundScene.solid(layer, name, x, y, width, height, angle);
}
