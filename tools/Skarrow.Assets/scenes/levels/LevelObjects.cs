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
    /// <summary>In a row along the high line of the flight off every kicker and gap lip.</summary>
    OverJump,
    /// <summary>On the kicker up to every gap's lip, where a bot must jump.</summary>
    BeforeGap,
    /// <summary>In the middle of a gap wide enough for it, level with the landing's edge.</summary>
    InGap,
}

/// <summary>
/// One kind of object a world puts along its tracks: about one every <c>spacing</c> units (for gaps and
/// jumps: at least that far apart), from the given difficulty on, where the ground is gentle over
/// <c>width</c> units around it.
/// </summary>
/// <remarks>
/// A kind that a vehicle shoves along rather than knocks aside needs <c>ahead</c> units of gentle road
/// after it: pushed up a climb or against a kicker, it would wedge under a slow vehicle's nose. A wide
/// kind's ground may rise or fall by <c>level</c> under it at most. The <c>ahead</c> road of any kind is its
/// own: no other ground object stands in it.
/// </remarks>
public sealed record LevelObjectRule(string kind, double spacing, Placement placement, double fromDifficulty = 0, double width = 0,
    double ahead = 0, double level = LevelPlacement.LEVEL_WITHIN);

/// <summary>
/// The track objects of each world and how each kind is written. A kind goes into the levels once its
/// writer is in <see cref="writers"/>; rules of kinds without a writer are skipped.
/// </summary>
public static class LevelObjects
{
    /// <summary>Writes one object of a kind at x on <c>ground</c>, in the world's look where the kind has one.</summary>
    public delegate SceneElement Writer(SceneLayer layer, LevelWorld world, double x, double ground);

    /// <summary>The composite objects the levels place, each built from "complexObjects/&lt;name&gt;.oel".</summary>
    public const string SEE_SAW = "seeSaw", SWING_GATE = "swingGate";

    /// <summary>The markers each counted kind takes on the minimap in a live event (the can group holds three cans).</summary>
    public static readonly IReadOnlyDictionary<string, int> MARKERS = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["Crate"] = 1, ["CardboardBox"] = 1, ["OilDrum"] = 1, ["TrafficCone"] = 1, ["TrashCan"] = 1, ["BeachBall"] = 1, ["Person"] = 1,
        ["Snowball"] = 1, ["Snowman"] = 1, ["TrafficLight"] = 1, ["SpeedCamera"] = 1, ["TrashCans"] = 3,
    };

    /// <summary>How each kind is written at x, standing on <c>ground</c> (for hovering kinds: centred there).</summary>
    public static readonly IReadOnlyDictionary<string, Writer> writers = new Dictionary<string, Writer>(StringComparer.Ordinal)
    {
        ["Checkpoint"] = static (layer, _, x, ground) => TrackElements.checkpoint(layer, "checkpoint", x, ground),
        ["Cash"] = static (layer, _, x, y) => TrackElements.cash(layer, "cash", x, y),
        // Small light crates that a vehicle knocks flying, in every race (the counted ones come out only in a
        // live event or for their mission). A big or heavy one wedges under a light vehicle's nose.
        ["looseCrate"] = static (layer, _, x, ground) => layer.add("KesPhysSprite").name("looseCrate").at(x, ground - 13).size(24, 24)
            .gfx(VehicleArt.CRATE).set("gfxWidth", 40).set("gfxHeight", 40).set("bodyType", "DYNAMIC").set("shape", "BOX 24,24")
            .set("density", LIGHT_LOOSE).set("collisionMask", PAST_DEBRIS).set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK),
        ["Crate"] = static (layer, _, x, ground) => TrackElements.crate(layer, "crate", x, ground),
        ["CardboardBox"] = static (layer, _, x, ground) => TrackElements.cardboardBox(layer, "cardboardBox", x, ground),
        ["OilDrum"] = static (layer, _, x, ground) => TrackElements.oilDrum(layer, "oilDrum", x, ground),
        ["TrafficCone"] = static (layer, _, x, ground) => TrackElements.trafficCone(layer, "trafficCone", x, ground),
        // Light, like the loose crates: a can of full weight wedges under a vehicle's nose and holds it up.
        ["TrashCan"] = static (layer, _, x, ground) => TrackElements.trashCan(layer, "trashCan", x, ground).set("density", LIGHT_LOOSE).set("collisionMask", PAST_DEBRIS),
        ["TrashCans"] = static (layer, _, x, ground) => TrackElements.composite(layer, "TrashCanComplex", CountedTestScene.TRASH_CANS, x, ground),
        ["BeachBall"] = static (layer, _, x, ground) => TrackElements.beachball(layer, "beachball", x, ground),
        // Facing alternates with the place, so a crowd along the beach looks both ways.
        ["Person"] = static (layer, _, x, ground) => TrackElements.person(layer, "people", x, ground, (int)(x / 100) % CountedArt.POSES),
        ["Snowball"] = static (layer, _, x, ground) => TrackElements.snowball(layer, "snowball", x, ground),
        ["Snowman"] = static (layer, _, x, ground) => TrackElements.snowman(layer, "snowman", x, ground).set("density", LIGHT_LOOSE).set("collisionMask", PAST_DEBRIS),
        ["TrafficLight"] = static (layer, _, x, ground) => TrackElements.trafficLight(layer, "trafficLight", x, ground),
        ["SpeedCamera"] = static (layer, _, x, ground) => TrackElements.composite(layer, "SpeedCamera", CountedTestScene.SPEED_CAMERA, x, ground),
        ["SpeedBoost"] = static (layer, _, x, ground) => TrackElements.boost(layer, "speedBoost", x, ground),
        ["Spring"] = static (layer, _, x, ground) => TrackElements.spring(layer, "spring", x, ground),
        ["GravitySwitcher"] = LevelCeilingRun.write,
        ["Lift"] = static (layer, _, x, landing) => LevelLift.write(layer, x, landing),
        ["JumpTrigger"] = static (layer, _, x, ground) => TrackElements.trigger(layer, "jumpTrigger", x, ground, 100, 0),
        ["SeeSaw"] = static (layer, _, x, ground) => TrackElements.composite(layer, "ComplexObject", SEE_SAW, x, ground),
        ["SwingGate"] = static (layer, _, x, ground) => TrackElements.composite(layer, "ComplexObject", SWING_GATE, x, ground),
        ["ambienceWind"] = static (layer, _, x, ground) => TrackElements.ambience(layer, "wind", x, ground - 300, "ambienceWind", 2, 0.5),
        ["ambienceSea"] = static (layer, _, x, ground) => TrackElements.ambience(layer, "sea", x, ground, "ambienceSea", 2, 0.6),
        ["ambienceCrowd"] = static (layer, _, x, ground) => TrackElements.ambience(layer, "crowd", x, ground - 300, "ambienceCrowd", 2, 0.7),
    };

    /// <summary>
    /// The density of the loose crates, trash cans and snowmen out on a race track. The player's vehicle
    /// kicks a can aside and breaks a snowman at a touch, but an opponent shoves them, and every vehicle a
    /// crate, along the one line the track has: a wheel cannot climb any of them, and ahead of it the
    /// object slides with the friction of its weight. Much heavier than this, that holds the starting
    /// vehicle to a crawl, up a climb for half a minute; this light, the shove costs it little.
    /// </summary>
    public const double LIGHT_LOOSE = 0.05;

    /// <summary>
    /// What the light loose objects collide with: everything but a wreck's debris. A wrecked opponent's
    /// shell left lying on the road would hold one against a vehicle's bumper, and the vehicle behind it
    /// for the rest of the race.
    /// </summary>
    public const int PAST_DEBRIS = ~VehicleScenes.DEBRIS;

    /// <summary>
    /// Room after a pushed kind, after a launcher, which must not throw a vehicle into a gap or onto a
    /// kicker, and after a kind that shakes a vehicle, which must be steady again before it takes off.
    /// </summary>
    private const double Sparse = 2400, Some = 1600, Pushed = 1500, Launched = 1500, Shaken = 1500;

    /// <summary>
    /// How far the road may rise or fall under a see-saw: it stands on the highest ground under it, and on
    /// a climb its near end stood above the road like a step that stopped a vehicle dead.
    /// </summary>
    private const double SeeSawLevel = 3;

    /// <summary>
    /// Gentle road after a spring: its throw at race speed comes down 1000 to 1500 further on, and a vehicle
    /// that lands there nose first needs gentle road to get back on its wheels.
    /// </summary>
    private const double Sprung = 2500;

    /// <summary>What every world has: coins on the line and over the jumps, and a bot trigger at every gap's lip.</summary>
    private static readonly LevelObjectRule[] Common =
    [
        new("Cash", 300, Placement.Line), new("Cash", 0, Placement.OverJump), new("JumpTrigger", 0, Placement.BeforeGap),
        new("looseCrate", Sparse, Placement.Ground, ahead: Pushed),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> COUNTRYSIDE =
    [
        .. Common, new("Crate", Some, Placement.Ground), new("CardboardBox", Some, Placement.Ground),
        new("OilDrum", Sparse, Placement.Ground, 0.3), new("SpeedBoost", 3000, Placement.Ground, 0.4, 200, Launched),
        new("Spring", 4000, Placement.Ground, 0.6, 100, Sprung), new("SeeSaw", 6000, Placement.Ground, 0.2, LevelComposites.SEE_SAW_LENGTH + 2 * LevelComposites.SEE_SAW_OFFSET + 80, Shaken, SeeSawLevel),
        new("SwingGate", 7000, Placement.Ground, 0.3, 200, Shaken), new("Lift", 2000, Placement.InGap, 0.5),
        new("ambienceWind", 5000, Placement.Ground),
    ];

    /// <remarks>
    /// The kinds of a width go out in the order listed, each after the road the earlier ones took. The can
    /// comes before the loose crate, whose runs would otherwise leave it no stretch of its own.
    /// </remarks>
    public static readonly IReadOnlyList<LevelObjectRule> BEACH =
    [
        new("TrashCan", Sparse, Placement.Ground, ahead: Pushed), .. Common, new("BeachBall", Some, Placement.Ground), new("Person", Some, Placement.Ground),
        new("SpeedBoost", 3000, Placement.Ground, 0.4, 200, Launched),
        new("SeeSaw", 6000, Placement.Ground, 0.3, LevelComposites.SEE_SAW_LENGTH + 2 * LevelComposites.SEE_SAW_OFFSET + 80, Shaken, SeeSawLevel), new("Lift", 2000, Placement.InGap, 0.5),
        new("ambienceSea", 3000, Placement.Ground),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> SNOW =
    [
        .. Common, new("Snowball", Some, Placement.Ground), new("Snowman", Some, Placement.Ground),
        new("Spring", 4000, Placement.Ground, 0.5, 100, Sprung), new("GravitySwitcher", 8000, Placement.Ground, 0.8, LevelCeilingRun.STRETCH),
        new("Lift", 2000, Placement.InGap, 0.5), new("ambienceWind", 4000, Placement.Ground),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> VOLCANO =
    [
        .. Common, new("OilDrum", Some, Placement.Ground), new("Crate", Some, Placement.Ground),
        new("SpeedBoost", 3000, Placement.Ground, 0.3, 200, Launched), new("GravitySwitcher", 8000, Placement.Ground, 0.7, LevelCeilingRun.STRETCH),
        new("SwingGate", 7000, Placement.Ground, 0, 200, Shaken), new("Lift", 2000, Placement.InGap, 0.5),
        new("ambienceWind", 4000, Placement.Ground),
    ];

    public static readonly IReadOnlyList<LevelObjectRule> TOWN =
    [
        .. Common, new("TrafficCone", Some, Placement.Ground), new("TrafficLight", 4000, Placement.Ground),
        new("SpeedCamera", 5000, Placement.Ground), new("TrashCan", Sparse, Placement.Ground, ahead: Pushed),
        new("TrashCans", 6000, Placement.Ground, 0, 200), new("SwingGate", 6000, Placement.Ground, 0, 200, Shaken),
        new("ambienceCrowd", 4000, Placement.Ground),
    ];
}
