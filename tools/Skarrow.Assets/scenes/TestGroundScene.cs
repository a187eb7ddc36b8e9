using System;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The vehicles' test ground: a flat run with loose boxes, a 25 degree slope, a plateau ending in a ramp
/// over a gap, a landing under a low ceiling up to a wall, and a separate lane with a platform moving at
/// a steady speed.
/// </summary>
public static class TestGroundScene
{
    public const string FILE = "levels/testGround.oel";

    /// <summary>Top of the flat run.</summary>
    public const double FLOOR = 1000;

    /// <summary>Where a vehicle starts on the flat run, and on the moving platform.</summary>
    public const double START_X = 600;
    public const double PLATFORM_X = -1800;
    /// <summary>
    /// High above the flat run: the platform never stops, and at floor height it would sweep along the
    /// run and push whatever stands there.
    /// </summary>
    public const double PLATFORM_TOP = 400;
    public const double PLATFORM_SPEED = 150;

    public const double GRAVITY = 1200;

    // 25 degrees up and to the right from the end of the flat run, then a plateau long enough that the
    // fastest vehicles, thrown off the slope's crest, come down on it before the ramp. Beyond the gap a
    // landing long enough for the longest jump, then the low block to drive under, then the wall.
    public const double SLOPE_FOOT = 1600, SLOPE_DEGREES = 25;
    public const int SLOPE_LENGTH = 800;
    private static readonly double SLOPE_RAD = SLOPE_DEGREES * Math.PI / 180;
    public static readonly double PLATEAU_START = SLOPE_FOOT + Math.Cos(SLOPE_RAD) * SLOPE_LENGTH;
    public static readonly double PLATEAU_TOP = FLOOR - Math.Sin(SLOPE_RAD) * SLOPE_LENGTH;
    public const int PLATEAU_LENGTH = 1000;
    /// <summary>The ramp's centre, at the plateau's end; its lip is where its top starts to rise.</summary>
    public static readonly double RAMP_X = PLATEAU_START + PLATEAU_LENGTH - 40;
    public static readonly double RAMP_LIP = RAMP_X - 55;
    public const int GAP = 400, LANDING_LENGTH = 2200;
    public static readonly double LANDING_START = PLATEAU_START + PLATEAU_LENGTH + GAP;
    public static readonly double LANDING_END = LANDING_START + LANDING_LENGTH;
    public static readonly double LANDING_TOP = PLATEAU_TOP + 150;
    /// <summary>The low block over the landing's far end: its left edge and its underside.</summary>
    public static readonly double BLOCK_START = LANDING_END - 600;
    public static readonly double BLOCK_BOTTOM = LANDING_TOP - 110;

    /// <summary>Loose crates of about a fifth of a vehicle's mass each: a vehicle pushes the stack along or through.</summary>
    public const double CRATE_DENSITY = 0.12;

    public static void addAll(AssetSet assets) => assets.addText(FILE, testGround().text());

    /// <param name="more">Adds to the track layer: a test lays its own sensors on the same ground.</param>
    public static SceneDocument testGround(Action<SceneLayer>? more = null)
    {
        var scene = new SceneDocument(7000, 1400).gravity(GRAVITY).set("daytime", true);
        scene.camera(SceneCamera.MAIN).background(0xFF8CB4D8);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);

        solid(track, "ground", -600, FLOOR + 20, 4400, 40, 0).set("emitterName", "emitterDirt");
        solid(track, "slope", SLOPE_FOOT + Math.Cos(SLOPE_RAD) * SLOPE_LENGTH / 2 + Math.Sin(SLOPE_RAD) * 20,
            FLOOR - Math.Sin(SLOPE_RAD) * SLOPE_LENGTH / 2 + Math.Cos(SLOPE_RAD) * 20, SLOPE_LENGTH, 40, -SLOPE_DEGREES);
        solid(track, "plateau", PLATEAU_START + PLATEAU_LENGTH / 2, PLATEAU_TOP + 20, PLATEAU_LENGTH, 40, 0);
        solid(track, "ramp", RAMP_X, PLATEAU_TOP - 8, 120, 30, -15);
        solid(track, "landing", LANDING_START + LANDING_LENGTH / 2, LANDING_TOP + 20, LANDING_LENGTH, 40, 0);
        solid(track, "ceiling", BLOCK_START + 200, BLOCK_BOTTOM - 20, 400, 40, 0);
        solid(track, "wall", LANDING_END + 20, PLATEAU_TOP - 50, 40, 400, 0);

        track.add("KesPhysSprite").name("platform").at(PLATFORM_X, PLATFORM_TOP + 20).size(600, 40)
            .gfx(Skarrow.Assets.gfx.VehicleArt.GROUND).set("gfxWidth", 40).set("gfxHeight", 40).set("bodyType", "KINEMATIC")
            .set("shape", "BOX 600,40").set("velocityX", PLATFORM_SPEED).set("callbackTypes", "everything")
            .set("collisionGroup", VehicleScenes.TRACK);
        foreach ((double x, double y) in new[] { (1000.0, FLOOR - 20), (1045.0, FLOOR - 20), (1022.0, FLOOR - 60) })
            track.add("KesPhysSprite").name("box").at(x, y).size(40, 40).gfx(Skarrow.Assets.gfx.VehicleArt.CRATE)
                .set("bodyType", "DYNAMIC").set("shape", "BOX 40,40").set("density", CRATE_DENSITY)
                .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        // One of each kind of cargo, laid on the run behind the start: each drops at its first touch of the
        // ground, so the box bursts at once and the drum's fuse runs.
        foreach ((string kind, string name, double x, int w, int h, string art) in new[]
                 {
                     ("CarryObject", "cargoCrate", 220.0, 24, 20, Skarrow.Assets.gfx.VehicleArt.CARGO_CRATE),
                     ("CarryObjectAriel", "cargoParcel", 280.0, 20, 14, Skarrow.Assets.gfx.VehicleArt.CARGO_PARCEL),
                     ("CarryObjectCardboardBox", "cargoBox", 340.0, 26, 22, Skarrow.Assets.gfx.VehicleArt.CARGO_BOX),
                     ("CarryObjectOilDrum", "cargoDrum", 400.0, 20, 28, Skarrow.Assets.gfx.VehicleArt.CARGO_DRUM),
                 })
            track.add(kind).name(name).at(x, FLOOR - h / 2.0 - 4).size(w, h).gfx(art)
                .set("bodyType", "DYNAMIC").set("shape", "BOX " + w + "," + h).set("callbackTypes", "everything,carryObject")
                .set("collisionGroup", VehicleScenes.LOAD).set("collisionMask", VehicleScenes.TRACK | VehicleScenes.BODY | VehicleScenes.LOAD);
        SceneEmitter.add(track, "KesEmitter", "emitterDestroyBox", 0, 0, 0xC9A36A, true);
        // The bursts vehicles fire: hits, wrecks and the grit of the ground.
        SceneEmitter.add(track, "KesEmitter", "emitterSparks", 0, 0, 0xFFE070, true);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosion", 0, 0, 0xFF6020, true);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosionSmoke", 0, 0, 0x404040, true).set("gravity", -150);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosionSparks", 0, 0, 0xFFD040, true);
        SceneEmitter.add(track, "KesEmitter", "emitterDirt", 0, 0, 0x8A6A40, true, 180, 60);
        more?.Invoke(track);
        return scene;
    }

    internal static SceneElement solid(SceneLayer layer, string name, double x, double y, int width, int height, double angle) =>
        layer.add("KesPhysSprite").name(name).at(x, y).angle(angle).size(width, height).gfx(Skarrow.Assets.gfx.VehicleArt.GROUND)
            .set("gfxWidth", 40).set("gfxHeight", 40).set("bodyType", "STATIC")
            .set("shape", "BOX " + width + "," + height).set("callbackTypes", "everything")
            .set("collisionGroup", VehicleScenes.TRACK);
}
