using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>Where along the track an object stands.</summary>
public enum Placement
{
    /// <summary>On the ground of a flat or gentle stretch.</summary>
    Ground,
    /// <summary>Hovering over the racing line, a vehicle's height above the ground.</summary>
    Line,
}

/// <summary>One kind of object a world scatters along its tracks: about one every <c>spacing</c> units, from the given difficulty on.</summary>
public sealed record LevelObjectRule(string kind, double spacing, Placement placement, double fromDifficulty = 0);

/// <summary>
/// The track objects of each world and how each kind is written. A kind goes into the levels once the
/// game builds it: its writer enters <see cref="writers"/>, and the worlds' rules that name it start to
/// place it. Rules of kinds without a writer are skipped.
/// </summary>
public static class LevelObjects
{
    public delegate SceneElement Writer(SceneLayer layer, double x, double ground);

    /// <summary>The kinds the game builds now and how each is written, standing on <c>ground</c> at x.</summary>
    public static readonly IReadOnlyDictionary<string, Writer> writers = new Dictionary<string, Writer>(StringComparer.Ordinal)
    {
        // A checkpoint post: its sensor reaches high over the ground, so a vehicle in the air passes it too.
        ["Checkpoint"] = static (layer, x, ground) => layer.add("Checkpoint").name("checkpoint").gfx("gfx:" + TrackArt.CHECKPOINT)
            .size(TrackArt.CHECKPOINT_WIDTH, TrackArt.CHECKPOINT_HEIGHT).at(x, ground - TrackArt.CHECKPOINT_HEIGHT / 2.0)
            .set("animation", "0 false 0").set("bodyType", "STATIC").set("shape", "BOX 60,400").set("sensor", true)
            .set("callbackTypes", "checkpoint,everything").set("collisionGroup", VehicleScenes.TRACK),
        // A coin, hovering where the vehicles pass (the rule places it over the line).
        ["Cash"] = static (layer, x, y) => layer.add("Cash").name("cash").gfx("gfx:" + CoinSpin.SHEET).size(32, 32).at(x, y)
            .set("animation", "12 true 0,1,2,3,4,5,6,7").set("bodyType", "STATIC").set("sensor", true)
            .set("callbackTypes", "cash,everything").set("collisionGroup", VehicleScenes.TRACK),
        // Loose crates that a vehicle shoves along or knocks flying.
        ["looseCrate"] = static (layer, x, ground) => layer.add("KesPhysSprite").name("looseCrate").at(x, ground - 21).size(40, 40)
            .gfx(VehicleArt.CRATE).set("bodyType", "DYNAMIC").set("shape", "BOX 40,40").set("density", 0.4)
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK),
    };

    private const double Sparse = 2400, Some = 1600;

    public static readonly IReadOnlyList<LevelObjectRule> COUNTRYSIDE =
    [
        new("Cash", 300, Placement.Line), new("looseCrate", Sparse, Placement.Ground), new("Crate", Some, Placement.Ground),
        new("CardboardBox", Some, Placement.Ground), new("OilDrum", Sparse, Placement.Ground, 0.3),
        new("SpeedBoost", 3000, Placement.Ground, 0.4), new("Spring", 4000, Placement.Ground, 0.6),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> BEACH =
    [
        new("Cash", 300, Placement.Line), new("looseCrate", Sparse, Placement.Ground), new("BeachBall", Some, Placement.Ground),
        new("Person", Some, Placement.Ground), new("TrashCan", Sparse, Placement.Ground), new("SpeedBoost", 3000, Placement.Ground, 0.4),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> SNOW =
    [
        new("Cash", 300, Placement.Line), new("looseCrate", Sparse, Placement.Ground), new("Snowball", Some, Placement.Ground),
        new("Snowman", Some, Placement.Ground), new("Spring", 4000, Placement.Ground, 0.5),
        new("GravitySwitcher", 8000, Placement.Ground, 0.8),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> VOLCANO =
    [
        new("Cash", 300, Placement.Line), new("looseCrate", Sparse, Placement.Ground), new("OilDrum", Some, Placement.Ground),
        new("Crate", Some, Placement.Ground), new("SpeedBoost", 3000, Placement.Ground, 0.3),
        new("GravitySwitcher", 8000, Placement.Ground, 0.7),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> TOWN =
    [
        new("Cash", 300, Placement.Line), new("looseCrate", Sparse, Placement.Ground), new("TrafficCone", Some, Placement.Ground),
        new("TrafficLight", 4000, Placement.Ground), new("SpeedCamera", 5000, Placement.Ground), new("TrashCan", Sparse, Placement.Ground),
    ];
}
