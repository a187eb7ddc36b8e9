using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Text.Json;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Logging;

namespace Skarrow.Tests.race.levels;

/// <summary>A self-driving opponent of a drivability race: its name, vehicle, skill table and target time (ms).</summary>
public sealed record DrivabilityBot(string name, int vehicle, int table, int target);

/// <summary>
/// One drivability race: a level and seed, the player's vehicle, whether the player drives the scripted
/// policy (or stands parked on the grid) and the bots beside it (none given: the development race's
/// made-up field for the level and seed).
/// </summary>
public sealed record DrivabilityPlan(int level, int seed, int playerVehicle, bool playerDrives, DrivabilityBot[] bots);

/// <summary>
/// How one vehicle's drivability race went: finish and race time, respawns, and where it respawned from
/// and ended. Of the respawns, <paramref name="meantRespawns"/> followed a crash the bot made on purpose
/// (a crash landing when ahead of its schedule); the rest are the ones the track caused.
/// </summary>
public sealed record DrivabilityRun(string name, int vehicle, int table, int target, bool finished, int time, int respawns,
    double[] respawnedFrom, double endX, int meantRespawns)
{
    /// <summary>The respawns the track caused.</summary>
    public int trackRespawns => respawns - meantRespawns;
}

/// <summary>
/// What a drivability race came to: the level's limit and finish line, whether the race ended (the
/// player or every bot over the line, or the time out) before the harness's step limit, the player, the
/// bots and the errors logged.
/// </summary>
public sealed record DrivabilityOutcome(DrivabilityPlan plan, int limit, double finishX, bool ended, DrivabilityRun player,
    DrivabilityRun[] bots, string[] errors, double wallSeconds);

/// <summary>
/// The drivability race itself: one harness race of a level from its plan, run until the player (when it
/// drives) or every bot is over the line, or the level's time runs out. It runs as an isolated game's
/// job, so its plan and outcome travel as text.
/// </summary>
public static class DrivabilityRace
{
    public static string run(string planText)
    {
        DrivabilityPlan plan = JsonSerializer.Deserialize<DrivabilityPlan>(planText)
            ?? throw new ArgumentException("no plan", nameof(planText));
        return JsonSerializer.Serialize(race(plan));
    }

    public static DrivabilityOutcome race(DrivabilityPlan plan)
    {
        var wall = Stopwatch.StartNew();
        DrivabilityBot[] field = plan.bots.Length > 0 ? plan.bots
            : OpponentCache.madeUp(plan.level, MultiplayerGet.MAX, plan.seed)
                .Select(static e => new DrivabilityBot(e.name, e.vehicle, e.table, e.targetTime)).ToArray();
        using var h = new RaceHarness(new RaceSetUp
        {
            level = plan.level,
            vehicle = plan.playerVehicle,
            seed = plan.seed,
            opponents = field.Select(static b => new OpponentEntry
            {
                name = b.name,
                vehicle = b.vehicle,
                table = b.table,
                targetTime = b.target,
            }).ToList(),
            input = plan.playerDrives ? new DrivingPolicy().input() : RaceInput.none,
            // Past any level's limit, with the loading bar and the start lights.
            stepLimit = 60 * 240,
        });
        bool playerDrives = plan.playerDrives;
        RaceResult r = h.runUntil(v => v.finished
            || (!playerDrives && v.race != null && v.race.aiVehicles.Count > 0 && v.race.aiVehicles.All(static o => o.crossedFinishLine)));
        PlayState race = h.race!;
        double finishX = ((IRaceScreen)race).finishLine?.x ?? double.NaN;

        // The trace in the vehicles' order of the result: the player first, then the opponents.
        var poses = new List<VehiclePose>[r.vehicles.Count];
        for (int i = 0; i < poses.Length; i++)
            poses[i] = new List<VehiclePose>();
        foreach (VehiclePose pose in r.trace.poses)
        {
            if (pose.vehicle < poses.Length && (r.levelFinishedStep < 0 || pose.step < r.levelFinishedStep || pose.vehicle > 0))
                poses[pose.vehicle].Add(pose);
        }

        DrivabilityRun runOf(int i, DrivabilityBot? bot)
        {
            VehicleResult v = r.vehicles[i];
            var from = new List<double>();
            List<VehiclePose> p = poses[i];
            for (int k = 1; k < p.Count; k++)
            {
                double dx = p[k].x - p[k - 1].x, dy = p[k].y - p[k - 1].y;
                if (p[k].step >= r.startStep && dx * dx + dy * dy > RaceHarness.RespawnJump * RaceHarness.RespawnJump)
                    from.Add(Math.Round(p[k - 1].x));
            }
            double endX = p.Count > 0 ? Math.Round(p[^1].x) : double.NaN;
            return new DrivabilityRun(v.name, bot?.vehicle ?? plan.playerVehicle, bot?.table ?? -1, bot?.target ?? 0,
                v.finished, v.finishTime, v.respawns, from.ToArray(), endX, v.meantRespawns);
        }

        DrivabilityRun player = runOf(0, null);
        var bots = new List<DrivabilityRun>();
        for (int i = 1; i < r.vehicles.Count; i++)
            bots.Add(runOf(i, field.FirstOrDefault(b => b.name == r.vehicles[i].name)));
        string[] errors = r.log.Where(static l => l.Level >= LogLevel.Error).Select(static l => l.Message).ToArray();
        return new DrivabilityOutcome(plan, race.maxTime, finishX, !r.hitStepLimit, player, bots.ToArray(), errors, wall.Elapsed.TotalSeconds);
    }
}
