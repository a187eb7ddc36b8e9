using System.Collections.Generic;

namespace Skarrow.Assets.scenes.levels;

public sealed partial class LevelTrack
{
    /// <summary>The pits the plank bridges span, each from its near edge to its far one, both at the same height.</summary>
    public readonly List<(double left, double right)> pits = new();

    /// <summary>
    /// Whether the next pit is due here. The pits stand evenly along the track and draw nothing from the
    /// level's random numbers, so the rest of the track keeps its features, only moved on.
    /// </summary>
    private bool pitDue()
    {
        int count = LevelPit.count(_plan);
        return pits.Count < count && _x >= START_X + _plan.length * (pits.Count + 1) / (count + 1.0);
    }

    /// <summary>Level road, a drop to the bottom of the world, and the far bank at the same height.</summary>
    private void pit()
    {
        flat(LevelPit.APPROACH);
        double left = _x;
        pieces.Add(_piece);
        _piece = new List<(double x, double y)>();
        pits.Add((left, left + LevelPit.SPAN));
        add(left + LevelPit.SPAN, _y);
        flat(LevelPit.RUN_OUT);
    }
}
