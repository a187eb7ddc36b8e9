using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// The composite objects the race levels place, each laid out from its place on the ground: a see-saw,
/// a plank on a low pivot that tips as a vehicle drives over it, and a swinging gate, a light board hung
/// from a gantry over the road that the vehicles knock aside.
/// </summary>
public static class LevelComposites
{
    public const int SEE_SAW_LENGTH = 480;
    /// <summary>The see-saw's pivot over the ground, and how far it tips: at the limit an end's top is flush with the ground.</summary>
    public const double SEE_SAW_PIVOT = 20;
    public const double SEE_SAW_OFFSET = 40;
    public static readonly double SEE_SAW_TILT =
        Math.Round(Math.Asin((SEE_SAW_PIVOT + TrackArt.PLANK_HEIGHT / 2.0) / (SEE_SAW_LENGTH / 2.0 + SEE_SAW_OFFSET)) * 180 / Math.PI, 2);
    public const double GATE_HINGE = 250;
    public const int GATE_LENGTH = 190;

    public static string file(string name) => "complexObjects/" + name + ".oel";

    /// <summary>Every composite the levels build, by file, with the bridge from the track test level and the counted ones from the counted objects' own scenes.</summary>
    public static IReadOnlyDictionary<string, string> all() => new Dictionary<string, string>
    {
        [file(LevelObjects.SEE_SAW)] = seeSaw().text(),
        [file(LevelObjects.SWING_GATE)] = swingGate().text(),
        [TrackTestScene.bridgeFile] = TrackTestScene.bridge().text(),
        [CountedTestScene.speedCameraFile] = CountedTestScene.speedCamera().text(),
        [CountedTestScene.trashCansFile] = CountedTestScene.trashCans().text(),
    };

    /// <summary>The composites these levels add to the assets (the counted ones are written with their test level).</summary>
    public static IEnumerable<(string file, SceneDocument scene)> own() =>
        [(file(LevelObjects.SEE_SAW), seeSaw()), (file(LevelObjects.SWING_GATE), swingGate())];

    public static SceneDocument seeSaw()
    {
        var scene = new SceneDocument(SEE_SAW_LENGTH, 100).inParentLayers();
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        // The post under the pivot; the plank, which hides it, meets it only at the pivot.
        double post = SEE_SAW_PIVOT - TrackArt.PLANK_HEIGHT / 2.0;
        track.add("KesPhysSprite").name("seeSawPost").gfx(VehicleArt.GROUND).at(0, -post / 2).size(20, (int)post)
            .set("gfxWidth", 40).set("gfxHeight", 40).set("bodyType", "STATIC").set("shape", "BOX 20," + (int)post)
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        // Tipped back to start with, so the vehicles drive up onto its low end. It meets only what drives
        // over it: its ends dip into the ground until the top is flush with it, and no nose catches on an edge.
        // The pivot lies a little ahead of its middle, so once a vehicle has driven off, it tips back for the next.
        double tilt = SEE_SAW_TILT * Math.PI / 180;
        plank(track, "seeSawPlank", SEE_SAW_LENGTH)
            .at(Math.Round(-SEE_SAW_OFFSET * Math.Cos(tilt), 2), Math.Round(-SEE_SAW_PIVOT + SEE_SAW_OFFSET * Math.Sin(tilt), 2)).angle(-SEE_SAW_TILT).set("bodyType", "DYNAMIC")
            .set("shape", "BOX " + SEE_SAW_LENGTH + "," + TrackArt.PLANK_HEIGHT)
            .set("density", 1).set("dynamicFriction", 1).set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK)
            .set("collisionMask", VehicleScenes.BODY | VehicleScenes.WHEEL | VehicleScenes.PART | VehicleScenes.LOAD | VehicleScenes.DEBRIS);
        scene.joint("pivot").name("seeSawPivot").at(0, -SEE_SAW_PIVOT).set("body1Name", "seeSawPost").set("body2Name", "seeSawPlank")
            .set("stiff", true);
        scene.joint("angle").name("seeSawTilt").at(0, -SEE_SAW_PIVOT).set("body1Name", "seeSawPost").set("body2Name", "seeSawPlank")
            .set("jointMin", -SEE_SAW_TILT).set("jointMax", SEE_SAW_TILT).set("ratio", 1).set("stiff", true);
        return scene;
    }

    public static SceneDocument swingGate()
    {
        var scene = new SceneDocument(300, 300).inParentLayers();
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        // The gantry is all sensors: the vehicles pass in front of its post, and the board hangs from its hinge.
        const int post = (int)GATE_HINGE + 8;
        gantry(track, "gatePost", -120, -post / 2.0, post, 90);
        gantry(track, "gateBeam", -56, -GATE_HINGE, 144, 0);
        track.add("KesPhysSprite").name("gateHinge").at(0, -GATE_HINGE).size(10, 10).set("bodyType", "STATIC").set("shape", "BOX 10,10")
            .set("sensor", true).set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        // A light board hanging to a little above the ground: a vehicle's body swings it up and away. The
        // wheels pass it by: a front wheel that climbed its foot wedged the vehicle under the board, nose
        // up on two wheels against it, with nothing to put it back.
        plank(track, "gateBoard", GATE_LENGTH).at(0, -GATE_HINGE + GATE_LENGTH / 2.0).angle(90).set("bodyType", "DYNAMIC").set("shape", "BOX " + GATE_LENGTH + "," + TrackArt.PLANK_HEIGHT)
            .set("density", 0.3).set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK)
            .set("collisionMask", VehicleScenes.BODY | VehicleScenes.PART | VehicleScenes.LOAD | VehicleScenes.DEBRIS);
        scene.joint("pivot").name("gateSwing").at(0, -GATE_HINGE).set("body1Name", "gateHinge").set("body2Name", "gateBoard").set("stiff", true);
        return scene;
    }

    /// <summary>A plank of any length: the picture's own size is given, so that it stretches to the length.</summary>
    private static SceneElement plank(SceneLayer layer, string name, int length) =>
        layer.add("KesPhysSprite").name(name).gfx(TrackArt.PLANK).size(length, TrackArt.PLANK_HEIGHT)
            .set("gfxWidth", TrackArt.PLANK_WIDTH).set("gfxHeight", TrackArt.PLANK_HEIGHT);

    private static void gantry(SceneLayer layer, string name, double x, double y, int length, double angle) =>
        plank(layer, name, length).at(x, y).angle(angle)
            .set("bodyType", "STATIC").set("shape", "BOX " + length + "," + TrackArt.PLANK_HEIGHT).set("sensor", true)
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
}
