using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.Json;
using Skarrow.Assets.scenes.levels;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// What a player sees ahead on every level in every vehicle at 1280x720: the scripted player drives the
/// first part of the level alone, and at race speed (on the ground and upright, faster than <see cref="RaceSpeed"/>
/// for the last two seconds, once the camera's opening zoom-in is over, and not just after a respawn) the main camera's view reaches more than
/// <see cref="Lengths"/> of the vehicle's own lengths past its front in nine steps of ten. The races run side
/// by side in isolated games.
/// </summary>
public sealed class LevelViewTests
{
    public const double Lengths = 3;

    /// <summary>Units per second from which a vehicle counts as racing.</summary>
    public const double RaceSpeed = 600;

    /// <summary>Race time (ms) from which the view is measured: the camera's opening zoom-in lasts some 9 s from the level's loading.</summary>
    public const int From = 8_000;

    /// <summary>Steps at race speed measured on each level, in at most <see cref="Until"/> of race time (ms).</summary>
    public const int Samples = 600;

    public const int Until = 60_000;

    /// <summary>Steps in a row faster than <see cref="RaceSpeed"/> before a step counts: the view has caught up with the speed.</summary>
    public const int Steady = 120;

    /// <summary>Fewer steps at race speed than this and the run is not measured.</summary>
    public const int MinSamples = 60;

    /// <summary>Race time (ms) after a respawn before the view is measured again: the vehicle is getting up to speed.</summary>
    public const int AfterRespawn = 4000;

    private readonly ITestOutputHelper _output;

    public LevelViewTests(ITestOutputHelper output) => _output = output;

    /// <summary>One vehicle's run on one level: the view ahead in its own lengths at the 10th percentile and the median of the race-speed steps.</summary>
    public sealed record ViewRun(int level, int vehicle, int samples, double low, double median);

    public static string run(string input)
    {
        int[] plan = JsonSerializer.Deserialize<int[]>(input) ?? throw new ArgumentException("no plan", nameof(input));
        int level = plan[0], vehicle = plan[1];
        var lengths = new List<double>();
        double lastX = double.NaN;
        int racingFrom = From;
        int fast = 0;
        using var h = new RaceHarness(new RaceSetUp
        {
            level = level,
            vehicle = vehicle,
            input = new DrivingPolicy().input(),
            stepLimit = 60 * 80,
            afterStep = v =>
            {
                double x = v.player?.mainBody?.body?.position.x ?? double.NaN;
                // Put back at a checkpoint, the vehicle starts again from a standstill and the view from its follow.
                if (Math.Abs(x - lastX) > RaceHarness.RespawnJump)
                    racingFrom = Math.Max(racingFrom, v.raceTime + AfterRespawn);
                lastX = x;
                ViewAheadSample? sample = ViewAheadSample.of(v);
                fast = sample is { speed: > RaceSpeed } ? fast + 1 : 0;
                if (v.started && v.raceTime >= racingFrom && fast >= Steady && sample is { onGround: true, upright: true } s)
                    lengths.Add(s.lengths);
            },
        });
        h.runUntil(v => v.finished || v.raceTime >= Until || lengths.Count >= Samples);
        lengths.Sort();
        return JsonSerializer.Serialize(lengths.Count == 0
            ? new ViewRun(level, vehicle, 0, -1, -1)
            : new ViewRun(level, vehicle, lengths.Count, lengths[lengths.Count / 10], lengths[lengths.Count / 2]));
    }

    [Fact]
    public void EveryVehicleSeesThreeOfItsLengthsAheadAtRaceSpeedOnEveryLevel()
    {
        var plans = new List<string>();
        for (int level = 1; level <= LevelPlan.COUNT; level++)
        {
            for (int vehicle = 1; vehicle <= 16; vehicle++)
                plans.Add(JsonSerializer.Serialize(new[] { level, vehicle }));
        }
        List<ViewRun> runs = IsolatedGames.map(run, plans, IsolatedGames.workers)
            .Select(static o => JsonSerializer.Deserialize<ViewRun>(o)!).ToList();

        string f(double x) => x.ToString("0.00", CultureInfo.InvariantCulture);
        // A run that never holds race speed (a vehicle the scripted player keeps tumbling) says nothing of the
        // view; it is listed, and nearly every run must race.
        List<ViewRun> raced = runs.Where(static r => r.samples >= MinSamples).ToList();
        foreach (IGrouping<int, ViewRun> vehicle in raced.GroupBy(static r => r.vehicle))
        {
            _output.WriteLine($"vehicle {vehicle.Key,2}: lowest 10th percentile {f(vehicle.Min(static r => r.low))} lengths "
                + $"(level {vehicle.MinBy(static r => r.low)!.level}), medians {f(vehicle.Min(static r => r.median))} to {f(vehicle.Max(static r => r.median))}");
        }
        foreach (ViewRun r in runs.Except(raced))
            _output.WriteLine($"level {r.level} vehicle {r.vehicle}: only {r.samples} steps at race speed, not measured");
        Assert.True(raced.Count >= runs.Count * 0.95, $"only {raced.Count} of {runs.Count} runs held race speed");
        List<string> faults = raced.Where(static r => !(r.low >= Lengths))
            .Select(r => $"level {r.level} vehicle {r.vehicle}: {f(r.low)} lengths ahead at the 10th percentile (median {f(r.median)})")
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
