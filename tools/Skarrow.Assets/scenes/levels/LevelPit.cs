using System;
using System.Globalization;
using System.Linq;
using System.Text;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A pit spanned by the plank bridge ("complexObjects/bridge.oel"): level road up to a drop whose far
/// edge stands at the same height, the bridge's planks hinged from one bank to the other and resting on
/// a hidden bed that lets them sag a little and no further, and a death sensor deep below for anything
/// that goes over the side. A wooden bridge over a ravine belongs to the countryside and the snowy
/// mountains; the other worlds have none.
/// </summary>
public static class LevelPit
{
    /// <summary>The pit's width: the bridge's planks, end to end, from the near bank's edge to the far one's.</summary>
    public const double SPAN = TrackTestScene.BRIDGE_PLANKS * TrackArt.PLANK_WIDTH;

    /// <summary>
    /// Level road before the pit, as long as a fast vehicle flies off a crest, so that the vehicles come
    /// onto the planks on their wheels and not out of the air; and after it, so that they are steady
    /// again before whatever comes next. Nothing stands on either: a vehicle slowed by the planks would
    /// stall against it.
    /// </summary>
    public const double APPROACH = LevelTrack.LANDING, RUN_OUT = 800;

    /// <summary>
    /// How far the middle of the bridge sags. Left to hang, the hinged planks sag some 65 units, and their
    /// climb back up to the far bank throws a fast vehicle like a steep kicker. On the bed they sag this
    /// much, in a dip shaped like the track's own hills, level where it meets the banks and bending no
    /// tighter than a crest: a vehicle up on its back wheel does not tip over where the planks begin.
    /// </summary>
    public const double SAG = 12;

    /// <summary>The bed's thickness under its top line.</summary>
    public const double BED_DEPTH = 40;

    /// <summary>Straight pieces of the bed's curved top line.</summary>
    public const int BED_PIECES = 16;

    /// <summary>How far under the road the death sensor lies: far below the bridge and its bed.</summary>
    public const double DEATH_DEPTH = 260;

    /// <summary>About one bridge per this much track, and at least one on a level of a world that has them.</summary>
    public const double EVERY = 30000;

    private static readonly LevelWorld[] Worlds = [LevelWorld.COUNTRYSIDE, LevelWorld.SNOW];

    /// <summary>How many pits the level's track has, spread evenly along it.</summary>
    public static int count(LevelPlan plan) => Worlds.Contains(plan.world) ? Math.Max(1, (int)Math.Round(plan.length / EVERY)) : 0;

    /// <summary>The bridge over the pit whose near edge is at <paramref name="left"/>, its bed, and the death sensor under it.</summary>
    public static SceneElement write(SceneLayer layer, double left, double road)
    {
        LevelScene.death(layer, left + SPAN / 2, road + DEATH_DEPTH, (int)Math.Ceiling(SPAN), 60);
        // The bed meets only what is in the track's group, so the vehicles and their wreck pieces pass
        // through it; the planks, which meet nothing of the track, meet it through the wreck pieces' group.
        // Being of the track, it is the ground that an opponent's flight path finds under it: the planks
        // are not, and over a void an opponent spins instead of lining up for the landing.
        layer.add("KesPhysSprite").name("bridgeBed").at(left + SPAN / 2, road).set("bodyType", "STATIC").set("shape", bed())
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK | VehicleScenes.DEBRIS)
            .set("collisionMask", VehicleScenes.TRACK);
        // The planks' tops are flush with the banks at both ends.
        return TrackElements.composite(layer, "ComplexObject", TrackTestScene.BRIDGE, left, road);
    }

    /// <summary>
    /// The bed's outline about the middle of the pit at road height: a cosine dip from under the planks'
    /// hinged ends down to <see cref="SAG"/> under their middle, <see cref="BED_DEPTH"/> thick.
    /// </summary>
    public static string bed()
    {
        var outline = new StringBuilder("COMPLEX ");
        double top = TrackArt.PLANK_HEIGHT;
        for (int i = 0; i <= BED_PIECES; i++)
        {
            double t = i / (double)BED_PIECES;
            outline.Append(point(SPAN * (t - 0.5), top + SAG * (1 - Math.Cos(2 * Math.PI * t)) / 2)).Append(',');
        }
        outline.Append(point(SPAN / 2, top + SAG + BED_DEPTH)).Append(',').Append(point(-SPAN / 2, top + SAG + BED_DEPTH));
        return outline.ToString();
    }

    private static string point(double x, double y) =>
        Math.Round(x, 2).ToString(CultureInfo.InvariantCulture) + ":" + Math.Round(y, 2).ToString(CultureInfo.InvariantCulture);
}
