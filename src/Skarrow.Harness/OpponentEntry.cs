using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using kestrow;
using Skarrow.Game;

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

    /// <summary>The skill level 0 to 4 of a self-driving opponent.</summary>
    public int table { get; init; }

    /// <summary>The avatar shown beside the name.</summary>
    public int avatar { get; init; } = 1;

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
/// Fills the game's opponent cache from a harness set-up: a recording becomes a replaying opponent's
/// entry, anything else a self-driving one's (<see cref="gameCache"/>; a set-up may fill it its own way,
/// <see cref="RaceSetUp.fillOpponents"/>).
/// </summary>
public static class OpponentCache
{
    public static readonly Action<IReadOnlyList<OpponentEntry>> gameCache = static entries =>
    {
        var list = new List<IKesOpponentRecording>();
        foreach (OpponentEntry e in entries)
            list.Add(e.recording != null
                ? new RecordedOpponent(e.name, e.recording, powerupText(e.powerups))
                : new Recording
                {
                    username = e.name, vehicle = e.vehicle, paintJob = e.paintJob, table = e.table, time = e.targetTime,
                    avatar = e.avatar, powerups = powerupText(e.powerups),
                });
        KesCreateObjects.services.recordingsCache = () => list;
    };

    /// <summary>The entries' powerups as the cache holds them: the kinds joined by "-".</summary>
    public static string powerupText(IReadOnlyDictionary<int, int> powerups) =>
        string.Join("-", powerups.Keys.OrderBy(static k => k).Select(static k => k.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The made-up field of the development race: <paramref name="count"/> self-driving entries drawn from
    /// the seed, as the opponent fetch makes them up for a new player (so the open save does not change them).
    /// </summary>
    public static List<OpponentEntry> madeUp(int level, int count, int seed) =>
        MultiplayerGet.madeUpField(level, count, PlayerStanding.NewPlayer, new gamekit.GkRandom(seed)).Select(static m => new OpponentEntry
        {
            name = m.username,
            vehicle = m.vehicle,
            paintJob = m.paintJob,
            table = m.table,
            targetTime = m.time,
            avatar = m.avatar,
            powerups = powerupKinds(m.powerups),
        }).ToList();

    /// <summary>Powerup kinds joined by "-" as entries of the set-up, each at level 1.</summary>
    public static IReadOnlyDictionary<int, int> powerupKinds(string text)
    {
        var kinds = new Dictionary<int, int>();
        foreach (string kind in text.Split('-', StringSplitOptions.RemoveEmptyEntries))
            kinds[int.Parse(kind, CultureInfo.InvariantCulture)] = 1;
        return kinds;
    }

    private sealed record RecordedOpponent(string username, string recording, string powerups) : IKesOpponentRecording
    {
        public string id => "";
        public string country => "";
        public string language => "en";
        public int avatar => 1;
    }

    internal static void apply(IReadOnlyList<OpponentEntry> entries, Action<IReadOnlyList<OpponentEntry>> fill)
    {
        if (entries.Count != 0)
            fill(entries);
    }
}
