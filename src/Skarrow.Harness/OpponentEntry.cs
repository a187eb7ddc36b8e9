using System;
using System.Collections.Generic;

namespace Skarrow.Harness;

/// <summary>
/// One entry of the opponent cache a harness race starts with: a made-up opponent with its vehicle,
/// paint job, skill table, target time and powerups, or a recording to replay.
/// </summary>
public sealed record OpponentEntry
{
    public string name { get; init; } = "";
    public int vehicle { get; init; } = 1;
    public int paintJob { get; init; } = 1;

    /// <summary>The skill table of a self-driving opponent, by skill name.</summary>
    public IReadOnlyDictionary<string, double> skills { get; init; } = new Dictionary<string, double>();

    /// <summary>The time the opponent aims for, ms.</summary>
    public int targetTime { get; init; }

    /// <summary>The powerups it races with: kind to level.</summary>
    public IReadOnlyDictionary<int, int> powerups { get; init; } = new Dictionary<int, int>();

    /// <summary>A recorded run as its codec text; null for a self-driving opponent.</summary>
    public string? recording { get; init; }
}

/// <summary>
/// Fills the game's opponent cache from a harness set-up. The opponents' own subsystem installs it;
/// until then a set-up that names opponents is refused, since the race could not give them a vehicle.
/// </summary>
public static class OpponentCache
{
    public static Action<IReadOnlyList<OpponentEntry>>? fill;

    internal static void apply(IReadOnlyList<OpponentEntry> entries)
    {
        if (entries.Count == 0)
            return;
        if (fill == null)
            throw new NotSupportedException("the game has no opponent cache yet; a harness race runs without opponents");
        fill(entries);
    }
}
