using System;
using System.Collections.Generic;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A level's ground, drawn from its plan: pieces of terrain (the top line of each, left to right) with
/// gaps between them, rolling hills, climbs, drops and kickers whose steepness and gaps grow with the
/// difficulty, the start run from x = 0 and the run-off past the finish up to a wall.
/// </summary>
public sealed partial class LevelTrack
{
    /// <summary>The ground's resting height: the track wanders between <see cref="HIGHEST"/> and <see cref="LOWEST"/>.</summary>
    public const double BASE = 1800;
    public const double HIGHEST = 1000;
    public const double LOWEST = 2200;
    /// <summary>The bottom of every terrain piece; the death sensor along the bottom lies under it.</summary>
    public const double BOTTOM = 2700;
    public const double HEIGHT = 3000;

    /// <summary>
    /// The grid: the player's slot at the back near x 0 and the opponents' slots ahead of it, far enough
    /// apart for the longest vehicle of the fleet (each vehicle stands half a thousand units past its slot).
    /// </summary>
    public const double START_X = 40;
    public const double GRID_SPACING = 320;
    public const double START_RUN = 2500;
    public const double RUN_OFF = 1000;
    private const double Step = 40;

    /// <summary>
    /// The tightest bend of a crest: a vehicle leaves the ground over one tighter than v² / g, so a
    /// bend this wide holds the vehicles down up to about 1300 units a second, which the fastest reach
    /// on the harder levels.
    /// </summary>
    public const double CREST_RADIUS = 1400;

    /// <summary>
    /// The steepest a bump's kicker throws: steeper, the fastest vehicles fly long enough to turn over
    /// before they come down.
    /// </summary>
    public const double KICKER_DEGREES = 12;

    /// <summary>The longest feature: the main loop stops this far before the finish.</summary>
    private const double LongestFeature = 2400;

    /// <summary>
    /// How far a landing runs on downhill after a gap: a fast vehicle that jumps at the lip, as the bots
    /// do, flies some 2000 units, and one that comes down past the landing's end meets flat ground or
    /// the next rise steeply enough to land on its roof.
    /// </summary>
    public const double LANDING = 2000;

    /// <summary>Level ground after a landing, before the next feature.</summary>
    public const double RUN_OUT = 400;

    public readonly List<List<(double x, double y)>> pieces = new();
    public readonly List<(double left, double right)> gaps = new();
    /// <summary>The lips of kickers that launch over a gap or a bump, where a bot must jump.</summary>
    public readonly List<double> jumps = new();
    public readonly double finishX;
    public readonly double endX;

    private List<(double x, double y)> _piece = new();
    private double _x, _y;
    private readonly double _maxSlope;
    private readonly LevelRandom _random;
    private readonly LevelPlan _plan;

    public LevelTrack(LevelPlan plan)
    {
        _plan = plan;
        _random = new LevelRandom(plan.number * 7919 + 17);
        double d = plan.difficulty;
        // The first-ever races never climb more than 7°; the hardest levels up to 24°.
        _maxSlope = Math.Tan((7 + 17 * d) * Math.PI / 180);
        finishX = START_X + plan.length;
        endX = finishX + RUN_OFF;

        // A raised back stop behind the grid, then the flat start run.
        _x = 0;
        _y = BASE - 260;
        add(_x, _y);
        add(180, BASE);
        flat(START_RUN - _x);
        // No feature runs longer than LongestFeature (the hills stop short of the finish themselves).
        while (_x < finishX - LongestFeature)
        {
            if (pitDue())
            {
                pit();
                continue;
            }
            double roll = _random.next();
            if (roll < 0.3) hills();
            else if (roll < 0.55) slope();
            else if (roll < 0.75 && d >= 0.12) gapJump();
            else if (roll < 0.85) kicker();
            else flat(_random.between(300, 700));
        }
        // Level ground through the finish and the run-off, then a wall that stops everyone.
        flat(endX - _x);
        double wall = _y - 400;
        add(endX + 10, wall);
        add(endX + 200, wall);
        pieces.Add(_piece);
    }

    /// <summary>The height of the ground at x, or NaN over a gap.</summary>
    public double groundAt(double x)
    {
        foreach (List<(double x, double y)> piece in pieces)
        {
            for (int i = 1; i < piece.Count; i++)
            {
                (double x0, double y0) = piece[i - 1];
                (double x1, double y1) = piece[i];
                if (x >= x0 && x <= x1 && x1 > x0) return y0 + (y1 - y0) * (x - x0) / (x1 - x0);
            }
        }
        return double.NaN;
    }

    /// <summary>How steep the ground is around x (the largest slope within 60 units), NaN near a gap.</summary>
    public double slopeAt(double x)
    {
        double a = groundAt(x - 60), b = groundAt(x), c = groundAt(x + 60);
        return Math.Max(Math.Abs(b - a), Math.Abs(c - b)) / 60;
    }

    private void add(double x, double y)
    {
        _x = Math.Round(x, 1);
        _y = Math.Round(y, 1);
        _piece.Add((_x, _y));
    }

    private void flat(double length)
    {
        double end = _x + length;
        while (_x + Step * 10 < end) add(_x + Step * 10, _y);
        add(end, _y);
    }

    /// <summary>
    /// Rolling bumps whose steepest point stays within the level's slope and whose crests are no
    /// tighter than <see cref="CREST_RADIUS"/>, so that they roll under the wheels rather than throw
    /// the vehicles onto the next bump's rise.
    /// </summary>
    private void hills()
    {
        int bumps = 1 + (int)(_random.next() * 3);
        for (int b = 0; b < bumps; b++)
        {
            double width = _random.between(800, 1600);
            if (_x + width > finishX - RUN_OFF) break;
            double amplitude = Math.Min(_maxSlope * width / Math.PI * _random.between(0.5, 0.95),
                width * width / (2 * Math.PI * Math.PI * CREST_RADIUS));
            double x0 = _x, y0 = _y;
            for (double t = Step; t <= width; t += Step)
                add(x0 + t, y0 - amplitude * (1 - Math.Cos(2 * Math.PI * t / width)) / 2);
            _y = y0;
        }
    }

    /// <summary>A climb or a descent eased in and out, leaning back towards the resting height.</summary>
    private void slope()
    {
        double length = _random.between(900, 1800);
        // The eased ends bend by rise × π² / (2 × length²): no tighter than a crest may.
        double rise = Math.Min(_maxSlope * length / Math.PI * 2 * _random.between(0.4, 0.9),
            2 * length * length / (Math.PI * Math.PI * CREST_RADIUS));
        bool up = _y > BASE ? _random.chance(0.7) : _random.chance(0.3);
        double dy = up ? -Math.Min(rise, _y - HIGHEST) : Math.Min(rise, LOWEST - _y);
        double x0 = _x, y0 = _y;
        for (double t = Step; t <= length; t += Step)
            add(x0 + t, y0 + dy * (1 - Math.Cos(Math.PI * t / length)) / 2);
    }

    /// <summary>A short kicker over a bump: the vehicles fly and land on the far side.</summary>
    private void kicker()
    {
        double x0 = _x, y0 = _y, angle = Math.Min(_maxSlope * 0.8, Math.Tan(KICKER_DEGREES * Math.PI / 180)), length = 160;
        for (double t = Step; t <= length; t += Step) add(x0 + t, y0 - angle * t * t / (2 * length));
        jumps.Add(_x);
        double top = _y;
        add(_x + 60, top);
        // The back falls away gently to the ground it started from.
        double back = (y0 - top) / (_maxSlope * 0.6);
        double bx = _x;
        for (double t = Step; t <= back; t += Step) add(bx + t, top + (y0 - top) * (1 - Math.Cos(Math.PI * t / back)) / 2);
        add(bx + back + Step, y0);
        // Room to come down on before whatever comes next.
        flat(RUN_OUT);
    }

    /// <summary>A kicker up to a lip, a gap, and a lower landing that slopes away from it.</summary>
    private void gapJump()
    {
        double d = _plan.difficulty;
        // A low lip: the steeper a vehicle leaves, the further it must pitch forward to meet the landing.
        double x0 = _x, y0 = _y, length = 200, angle = Math.Min(_maxSlope, Math.Tan(10 * Math.PI / 180));
        for (double t = Step; t <= length; t += Step) add(x0 + t, y0 - angle * t * t / (2 * length));
        jumps.Add(_x);
        double lip = _x;
        pieces.Add(_piece);
        _piece = new List<(double x, double y)>();
        double gap = Math.Round(120 + 200 * d * _random.between(0.7, 1));
        double drop = Math.Min(60 + 160 * d, LOWEST - y0 + 40);
        gaps.Add((lip, lip + gap));
        double landing = y0 + drop - 40;
        add(lip + gap, landing);
        // The landing runs downhill as far as a fast vehicle flies, steepest at the gap and levelling
        // out, so a vehicle meets it at a glancing angle wherever it comes down and rolls on, not back.
        double fall = Math.Max(0, Math.Min(120, LOWEST - landing));
        double lx = _x;
        for (double t = Step; t <= LANDING; t += Step) add(lx + t, landing + fall * Math.Sin(Math.PI / 2 * t / LANDING));
        flat(RUN_OUT);
    }
}
