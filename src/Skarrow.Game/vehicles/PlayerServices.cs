using System;
using System.Collections.Generic;
using System.Globalization;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>The player's reading of saved numbers; what it asks of the other subsystems is <see cref="IPlayerServices"/>.</summary>
public static class PlayerServices
{
    public static int savedInt(string key) => NumberText.parseInt(KesSharedObject.getData(key));

    // Keys already warned about: a broken save is reported once, not every race.
    private static readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>
    /// A saved number that feeds the physics: missing, not a number or not finite counts as 0, with one
    /// warning naming the key, so no NaN ever reaches a body.
    /// </summary>
    public static double savedNumber(string key)
    {
        double value = NumberText.parseFloat(KesSharedObject.getData(key));
        if (double.IsFinite(value))
            return value;
        if (_warned.Add(key))
            Log.Warning("Player: the saved \"" + key + "\" is not a number; it counts as 0");
        return 0;
    }
}
