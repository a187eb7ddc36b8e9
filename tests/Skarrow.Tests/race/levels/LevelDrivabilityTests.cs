using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Skarrow.Assets.scenes.levels;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// Every level raced headless for three seeds, each race with five bots of skill tables 0 to 4: one in
/// the starting vehicle 16 aiming at the level's average time, four in vehicles spread over the rest of
/// the fleet (a different four for each seed) aiming between the fast and the average time, beside a
/// parked player. The first three races of the order are also driven by the scripted player in vehicle
/// 16 against the made-up field. The races run side by side in isolated games; the whole table of
/// results, respawns included, goes to the test output and to <see cref="TablePath"/>.
/// </summary>
public sealed class LevelDrivabilityTests : IClassFixture<LevelDrivabilityTests.Gate>
{
    public const int Seeds = 3;

    /// <summary>How far from its target time the bot in vehicle 16 may finish.</summary>
    public const double TargetShare = 0.2;

    /// <summary>
    /// The most respawns a bot may need in one race: a checkpoint every few thousand units makes each one
    /// cheap, but a level that sends a bot back more often than this has a place it cannot pass.
    /// </summary>
    public const int MaxRespawns = 4;

    /// <summary>
    /// Where the race table is written: the file that SKARROW_DRIVABILITY_TABLE names, else
    /// "skarrow-drivability.txt" beside the test assembly, so runs from other checkouts of the game on the
    /// same machine do not overwrite each other's table.
    /// </summary>
    public static string TablePath =>
        Environment.GetEnvironmentVariable("SKARROW_DRIVABILITY_TABLE") is { Length: > 0 } path
            ? path
            : Path.Combine(AppContext.BaseDirectory, "skarrow-drivability.txt");

    public static readonly int[] FirstRaces = LevelPlan.ORDER.Take(3).ToArray();

    private readonly Gate _gate;
    private readonly ITestOutputHelper _output;

    public LevelDrivabilityTests(Gate gate, ITestOutputHelper output)
    {
        _gate = gate;
        _output = output;
    }

    /// <summary>The five bots of a level's race for seed <paramref name="seed"/> (1 to 3).</summary>
    public static DrivabilityBot[] bots(int level, int seed)
    {
        LevelPlan plan = LevelPlan.of(level);
        int k = seed - 1;
        // Vehicle 16 and four of 1..15 a quarter of the fleet apart, moved on by one for each seed.
        int[] vehicles = [16, 1 + k, 5 + k, 9 + k, 13 + k];
        var result = new DrivabilityBot[vehicles.Length];
        for (int i = 0; i < vehicles.Length; i++)
        {
            int table = (i + k) % 5;
            int target = i == 0 ? plan.averageTime : plan.fastTime + (plan.averageTime - plan.fastTime) * (i - 1) / 3;
            result[i] = new DrivabilityBot($"V{vehicles[i]}T{table}", vehicles[i], table, target);
        }
        return result;
    }

    /// <summary>All the races, run once for the class.</summary>
    public sealed class Gate
    {
        public readonly IReadOnlyList<DrivabilityOutcome> bots;
        public readonly IReadOnlyList<DrivabilityOutcome> players;
        public readonly string report;

        public Gate()
        {
            var plans = new List<DrivabilityPlan>();
            for (int level = 1; level <= LevelPlan.COUNT; level++)
            {
                for (int seed = 1; seed <= Seeds; seed++)
                    plans.Add(new DrivabilityPlan(level, seed, 16, false, LevelDrivabilityTests.bots(level, seed)));
            }
            foreach (int level in FirstRaces)
            {
                for (int seed = 1; seed <= Seeds; seed++)
                    plans.Add(new DrivabilityPlan(level, seed, 16, true, Array.Empty<DrivabilityBot>()));
            }
            // The longest races first, so the last ones to start are short.
            List<DrivabilityPlan> ordered = plans.OrderByDescending(static p => LevelPlan.of(p.level).time).ToList();
            string[] outputs = IsolatedGames.map(DrivabilityRace.run, ordered.Select(static p => JsonSerializer.Serialize(p)).ToList(),
                IsolatedGames.workers);
            List<DrivabilityOutcome> outcomes = outputs.Select(static o => JsonSerializer.Deserialize<DrivabilityOutcome>(o)!)
                .OrderBy(static o => o.plan.level).ThenBy(static o => o.plan.playerDrives).ThenBy(static o => o.plan.seed).ToList();
            bots = outcomes.Where(static o => !o.plan.playerDrives).ToList();
            players = outcomes.Where(static o => o.plan.playerDrives).ToList();
            report = describe(outcomes);
            File.WriteAllText(TablePath, report);
        }
    }

    [Fact]
    public void EveryRaceComesToItsEndWithoutAnError()
    {
        _output.WriteLine(_gate.report);
        _output.WriteLine("(the table is also in " + TablePath + ")");
        Assert.Equal(LevelPlan.COUNT * Seeds, _gate.bots.Count);
        Assert.Equal(FirstRaces.Length * Seeds, _gate.players.Count);
        var faults = new List<string>();
        foreach (DrivabilityOutcome o in _gate.bots.Concat(_gate.players))
        {
            if (!o.ended)
                faults.Add($"{where(o)}: the race did not end within the harness's step limit");
            if (o.bots.Length != 5)
                faults.Add($"{where(o)}: {o.bots.Length} bots raced");
            foreach (string error in o.errors)
                faults.Add($"{where(o)}: error logged: {error}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryBotFinishesEveryLevelWithinItsLimit()
    {
        var faults = new List<string>();
        foreach (DrivabilityOutcome o in _gate.bots)
        {
            foreach (DrivabilityRun bot in o.bots.Where(b => !b.finished || b.time > o.limit))
            {
                faults.Add(bot.finished
                    ? $"{where(o, bot)}: finished in {seconds(bot.time)}, {seconds(bot.time - o.limit)} over the limit of {seconds(o.limit)}{respawnText(bot)}"
                    : $"{where(o, bot)}: did not finish within the limit of {seconds(o.limit)}: {endText(o, bot)}{respawnText(bot)}");
            }
        }
        assertNone(faults, "every bot finishes within the level's time limit", _gate.bots.Sum(static o => o.bots.Length));
    }

    [Fact]
    public void TheBotInTheStartingVehicleFinishesNearTheAverageTime()
    {
        var faults = new List<string>();
        foreach (DrivabilityOutcome o in _gate.bots)
        {
            DrivabilityRun bot = o.bots.Single(static b => b.vehicle == 16);
            if (bot.finished && Math.Abs(bot.time - bot.target) <= TargetShare * bot.target)
                continue;
            string ran = bot.finished
                ? $"finished in {seconds(bot.time)}, {(bot.time / (double)bot.target).ToString("0.00", CultureInfo.InvariantCulture)} of it"
                : $"did not finish: {endText(o, bot)}";
            faults.Add($"{where(o, bot)}: aimed at the average of {seconds(bot.target)} (within {seconds((int)(TargetShare * bot.target))}) and {ran}{respawnText(bot)}");
        }
        assertNone(faults, $"the bot in vehicle 16 finishes within {TargetShare.ToString("P0", CultureInfo.InvariantCulture)} of the level's average time", _gate.bots.Count);
    }

    [Fact]
    public void NoBotNeedsMoreThanAFewRespawns()
    {
        var faults = new List<string>();
        foreach (DrivabilityOutcome o in _gate.bots)
        {
            foreach (DrivabilityRun bot in o.bots.Where(static b => b.trackRespawns > MaxRespawns))
            {
                string ran = bot.finished ? $"finished in {seconds(bot.time)} (limit {seconds(o.limit)})" : $"did not finish: {endText(o, bot)}";
                string meant = bot.meantRespawns > 0 ? $" caused by the track (and {bot.meantRespawns} after crashes it meant)" : "";
                faults.Add($"{where(o, bot)}: {bot.trackRespawns} respawns{meant}, at most {MaxRespawns}; {ran}{respawnText(bot)}");
            }
        }
        assertNone(faults, $"no bot needs more than {MaxRespawns} respawns", _gate.bots.Sum(static o => o.bots.Length));
    }

    [Fact]
    public void TheScriptedPlayerFinishesTheFirstRacesInTheStartingVehicle()
    {
        var faults = new List<string>();
        foreach (DrivabilityOutcome o in _gate.players.Where(static o => !o.player.finished || o.player.time > o.limit))
        {
            faults.Add(o.player.finished
                ? $"{where(o)}: the player finished in {seconds(o.player.time)}, over the limit of {seconds(o.limit)}{respawnText(o.player)}"
                : $"{where(o)}: the player did not finish within the limit of {seconds(o.limit)}: {endText(o, o.player)}{respawnText(o.player)}");
        }
        assertNone(faults, "the scripted player finishes the first races in vehicle 16 within the limit", _gate.players.Count);
    }

    /// <summary>Fails with one line per race that breaks the rule, under a line that names the rule and counts them.</summary>
    private static void assertNone(List<string> faults, string rule, int races)
    {
        if (faults.Count > 0)
            Assert.Fail($"{faults.Count} of {races} runs break the rule that {rule}:\n" + string.Join("\n", faults));
    }

    private static string where(DrivabilityOutcome o) => $"level {o.plan.level} seed {o.plan.seed}";

    private static string where(DrivabilityOutcome o, DrivabilityRun bot) => $"{where(o)}, vehicle {bot.vehicle} skill {bot.table}";

    /// <summary>Where a run that did not finish came to a stop, against the finish line.</summary>
    private static string endText(DrivabilityOutcome o, DrivabilityRun run) =>
        $"it ended at x {run.endX.ToString("0", CultureInfo.InvariantCulture)} of the finish at {o.finishX.ToString("0", CultureInfo.InvariantCulture)}";

    private static string seconds(int ms) => (ms / 1000.0).ToString("0.0 s", CultureInfo.InvariantCulture);

    private static string respawnText(DrivabilityRun run) =>
        run.respawns == 0 ? "; no respawn" : $"; {run.respawns} respawn(s) from x {string.Join(", ", run.respawnedFrom.Select(static x => x.ToString("0", CultureInfo.InvariantCulture)))}";

    private static string describe(IEnumerable<DrivabilityOutcome> outcomes)
    {
        var text = new StringBuilder();
        text.AppendLine("level seed | limit finishX | vehicle/table: target -> time, or x where it ended (respawns) ... | wall clock");
        text.AppendLine("(a race with the scripted player ends at the player's finish, with the made-up field wherever it is then)");
        foreach (DrivabilityOutcome o in outcomes)
        {
            text.Append(CultureInfo.InvariantCulture, $"{o.plan.level,2} {o.plan.seed} | {seconds(o.limit),7} {o.finishX,6:0} |");
            if (o.plan.playerDrives)
                text.Append(CultureInfo.InvariantCulture, $" player v{o.player.vehicle}: {(o.player.finished ? seconds(o.player.time) : "x " + o.player.endX.ToString("0", CultureInfo.InvariantCulture))} ({o.player.respawns}) |");
            foreach (DrivabilityRun b in o.bots)
                text.Append(CultureInfo.InvariantCulture, $" v{b.vehicle}/t{b.table}: {seconds(b.target)} -> {(b.finished ? seconds(b.time) : "x " + b.endX.ToString("0", CultureInfo.InvariantCulture))} ({b.respawns}{(b.meantRespawns > 0 ? $", {b.meantRespawns} meant" : "")})");
            text.Append(CultureInfo.InvariantCulture, $" | {o.wallSeconds:0.0} s");
            foreach (string e in o.errors)
                text.Append(" | error: ").Append(e);
            text.AppendLine();
        }
        // By level, over its seeds: how many bots finished in time, their respawns, and the vehicle-16 bot's times.
        text.AppendLine("level | bots in time | respawns (most in a race) | vehicle 16 against the average");
        foreach (IGrouping<int, DrivabilityOutcome> level in outcomes.Where(static o => !o.plan.playerDrives).GroupBy(static o => o.plan.level))
        {
            List<DrivabilityRun> runs = level.SelectMany(static o => o.bots).ToList();
            int limit = level.First().limit;
            int inTime = runs.Count(b => b.finished && b.time <= limit);
            IEnumerable<string> v16 = level.Select(static o => o.bots.Single(static b => b.vehicle == 16))
                .Select(static b => b.finished ? (b.time / (double)b.target).ToString("0.00", CultureInfo.InvariantCulture) : "out");
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{level.Key,5} | {inTime,2} of {runs.Count} | {runs.Sum(static b => b.respawns),3} ({runs.Max(static b => b.respawns)}) | {string.Join(" ", v16)}");
        }
        return text.ToString();
    }
}
