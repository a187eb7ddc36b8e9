using System;
using System.Collections.Generic;
using System.Linq;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// Puts a level's objects along its track by its world's rules: the checkpoints first, then coins and
/// bot triggers at the jumps, lifts in the gaps, and the rest on gentle ground clear of the kickers, the
/// landings and each other. The counted objects are thinned out evenly along the track until the
/// minimap markers of a live event can show them all.
/// </summary>
public static class LevelPlacement
{
    /// <summary>No ground object stands this close before a kicker's lip, nor this far after it, where the vehicles land.</summary>
    public const double BEFORE_JUMP = 300, AFTER_JUMP = 700;
    /// <summary>The steepest ground an object stands on, and the most a wide object's stretch may rise or fall.</summary>
    public const double MAX_SLOPE = 0.12, LEVEL_WITHIN = 12;
    /// <summary>Room between two objects on the ground.</summary>
    public const double ROOM = 140;
    /// <summary>Coins over a jump: how many, how far apart, and how far above the flight they hang.</summary>
    public const int JUMP_COINS = 5;
    public const double JUMP_COIN_SPACING = 90, JUMP_COIN_LIFT = 50;
    /// <summary>How far on a spot may move to find room, as a share of its kind's spacing.</summary>
    public const double SEARCH = 0.6;
    /// <summary>A bot trigger stands this far back from a gap's lip, on the kicker.</summary>
    public const double TRIGGER_BEFORE_LIP = 50;

    private static readonly Lazy<int> Markers = new(() => LevelAssets.miniMapMarkers);

    /// <summary>The minimap markers of the in-race layouts, which the counted objects of a level may not outnumber.</summary>
    public static int markers => Markers.Value;

    private readonly record struct Spot(LevelObjectRule rule, double x, double ground);

    public static void place(SceneLayer layer, LevelPlan plan, LevelTrack track, int markers)
    {
        var rules = plan.world.objects.Where(r => plan.allows(r.fromDifficulty) && LevelObjects.writers.ContainsKey(r.kind)).ToList();
        var taken = new List<(double left, double right)>();
        foreach ((double left, double right) in track.pits)
            taken.Add((left - LevelPit.APPROACH, right + LevelPit.RUN_OUT));
        if (LevelObjects.writers.TryGetValue("Checkpoint", out LevelObjects.Writer? checkpoint))
            foreach (double x in LevelScene.checkpoints(plan, track))
            {
                checkpoint(layer, plan.world, x, track.groundAt(x));
                taken.Add((x - ROOM, x + ROOM));
            }

        foreach (LevelObjectRule rule in rules.Where(r => r.placement is Placement.OverJump or Placement.BeforeGap or Placement.InGap))
            foreach ((double x, double y) in structural(rule, plan, track))
                LevelObjects.writers[rule.kind](layer, plan.world, x, y);

        var random = new LevelRandom(plan.number * 104729 + 3);
        var spots = new List<Spot>();
        // The widest kinds first, so they find their stretches before the small ones fill the road.
        foreach (LevelObjectRule rule in rules.Where(r => r.placement is Placement.Ground or Placement.Line).OrderByDescending(r => r.width))
        {
            double half = Math.Max(rule.width, ROOM) / 2;
            // The road a kind needs after it is its own. A pushed crate or can shoved into another, or against a
            // swing gate or a group of cans, makes a pile that wedges under a bot's bumper and holds it to a
            // crawl, or that its front wheel climbs until it stands on its tail; a vehicle thrown by a launcher
            // or shaken by a see-saw meets nothing before it is steady again.
            double after = Math.Max(half, rule.ahead);
            bool room(double x, out double ground) =>
                clear(track, x, rule.width, out ground, rule.level) && gentleAhead(track, x, rule.ahead)
                && (rule.placement == Placement.Line || !taken.Any(t => x + after > t.left && x - half < t.right));
            for (double x = LevelTrack.START_RUN + rule.spacing * random.between(0.3, 1); x < track.finishX - 200;
                 x += rule.spacing * random.between(0.7, 1.3))
            {
                // Each spot moves on a little until it finds room, so wide kinds find their level stretches.
                double ground = double.NaN, reach = x + rule.spacing * SEARCH;
                bool found = false;
                while (x < reach && !(found = room(x, out ground))) x += 40;
                // The whole of a wide kind stands before the finish line.
                if (!found || x + half >= track.finishX - 200) continue;
                if (rule.placement == Placement.Line)
                {
                    spots.Add(new Spot(rule, x, ground - 60));
                    continue;
                }
                taken.Add((x - half, x + after));
                spots.Add(new Spot(rule, x, ground));
            }
        }
        foreach (Spot spot in withinMarkers(spots, markers))
            LevelObjects.writers[spot.rule.kind](layer, plan.world, spot.x, spot.ground);
    }

    /// <summary>
    /// Whether an object may stand at x: on ground no steeper than <see cref="MAX_SLOPE"/> across its
    /// width, level enough for a wide one, clear of kickers and landings. <paramref name="ground"/> is the
    /// highest ground under it, so that nothing starts inside a slope.
    /// </summary>
    public static bool clear(LevelTrack track, double x, double width, out double ground, double level = LEVEL_WITHIN)
    {
        ground = double.NaN;
        double half = Math.Max(width, 64) / 2;
        if (track.jumps.Any(j => x + half > j - BEFORE_JUMP && x - half < j + AFTER_JUMP)) return false;
        // Nor anywhere on a gap's landing, where the fast vehicles come down far past the lip.
        if (track.gaps.Any(g => x + half > g.left && x - half < g.right + LevelTrack.LANDING)) return false;
        double top = double.MaxValue, bottom = double.MinValue;
        // An even number of steps of at most 20 takes in both ends and the middle.
        int steps = 2 * (int)Math.Ceiling(half / 20);
        for (int i = 0; i <= steps; i++)
        {
            double s = x - half + 2 * half * i / steps, y = track.groundAt(s);
            if (double.IsNaN(y) || track.slopeAt(s) > MAX_SLOPE) return false;
            top = Math.Min(top, y);
            bottom = Math.Max(bottom, y);
        }
        if (width > 0 && bottom - top > level) return false;
        ground = top;
        return true;
    }

    /// <summary>Whether the road runs on gentle, with no kicker, for <paramref name="ahead"/> units after x.</summary>
    public static bool gentleAhead(LevelTrack track, double x, double ahead)
    {
        if (track.jumps.Any(j => j > x && j < x + ahead + BEFORE_JUMP)) return false;
        for (double s = x; s < x + ahead; s += 40)
            if (double.IsNaN(track.groundAt(s)) || track.slopeAt(s) > MAX_SLOPE) return false;
        return true;
    }

    /// <summary>The places of the jump and gap kinds.</summary>
    private static IEnumerable<(double x, double y)> structural(LevelObjectRule rule, LevelPlan plan, LevelTrack track)
    {
        double last = double.MinValue;
        foreach (double lip in track.jumps)
        {
            if (lip - last < rule.spacing) continue;
            (double left, double right)? gap = track.gaps.Select(g => ((double left, double right)?)g).FirstOrDefault(g => Math.Abs(g!.Value.left - lip) < 1);
            switch (rule.placement)
            {
                case Placement.OverJump:
                    foreach ((double x, double y) coin in flight(track, lip)) yield return coin;
                    break;
                case Placement.BeforeGap when gap != null:
                    yield return (lip - TRIGGER_BEFORE_LIP, track.groundAt(lip - TRIGGER_BEFORE_LIP));
                    break;
                case Placement.InGap when gap is { } g && g.right - g.left >= LevelLift.MIN_GAP:
                    yield return ((g.left + g.right) / 2, track.groundAt(g.right + 1));
                    break;
                default:
                    continue;
            }
            last = lip;
        }
    }

    /// <summary>
    /// Coins along the high line off a lip: the flight of a vehicle leaving the kicker at a good run's
    /// speed, lifted a little, so that a clean jump takes them all. None hangs lower than a coin on the line.
    /// </summary>
    public static IEnumerable<(double x, double y)> flight(LevelTrack track, double lip)
    {
        double y0 = track.groundAt(lip);
        double slope = (track.groundAt(lip - 40) - y0) / 40;
        double angle = Math.Atan(slope), speed = LevelPlan.RUN_SPEED;
        double vx = speed * Math.Cos(angle), vy = speed * Math.Sin(angle);
        for (int i = 1; i <= JUMP_COINS; i++)
        {
            double dx = i * JUMP_COIN_SPACING, t = dx / vx;
            double y = y0 - vy * t + LevelScene.GRAVITY * t * t / 2 - 60 - JUMP_COIN_LIFT;
            double ground = track.groundAt(lip + dx);
            if (!double.IsNaN(ground)) y = Math.Min(y, ground - 60);
            yield return (Math.Round(lip + dx, 1), Math.Round(y, 1));
        }
    }

    /// <summary>
    /// The spots with the counted ones thinned out evenly along the track, so that a live event, which
    /// marks every counted object, has a minimap marker for each.
    /// </summary>
    private static IEnumerable<Spot> withinMarkers(List<Spot> spots, int markers)
    {
        int cost(Spot s) => LevelObjects.MARKERS.GetValueOrDefault(s.rule.kind);
        List<Spot> counted = spots.Where(s => cost(s) > 0).OrderBy(s => s.x).ToList();
        int total = counted.Sum(cost);
        var dropped = new HashSet<Spot>();
        if (total > markers)
        {
            double keep = markers / (double)total;
            for (int i = 0; i < counted.Count; i++)
                if (Math.Floor((i + 1) * keep) == Math.Floor(i * keep)) dropped.Add(counted[i]);
            int left = counted.Where(s => !dropped.Contains(s)).Sum(cost);
            for (int i = counted.Count - 1; i >= 0 && left > markers; i--)
                if (dropped.Add(counted[i])) left -= cost(counted[i]);
        }
        return spots.Where(s => !dropped.Contains(s));
    }
}
