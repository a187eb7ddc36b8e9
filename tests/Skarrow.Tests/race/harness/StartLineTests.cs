using System;
using System.Globalization;
using System.Linq;
using Skarrow.Game;
using Skarrow.Harness;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>
/// Every vehicle left alone on every level's start line stays on its wheels until the start, and the
/// player's counts no stunt for what happened on the line. Sixteen vehicles race three to a level (the
/// player and five opponents).
/// </summary>
[Collection(Skarrow.Tests.gamekit.GamekitCollection.Name)]
public sealed class StartLineTests
{
    /// <summary>The most a standing vehicle may lean while it settles onto its springs, degrees.</summary>
    private const double MaxLean = 15;

    /// <summary>How long the player stands on after the start with no key held.</summary>
    private const int StepsAfterStart = 60;

    /// <summary>The player's vehicles of a level's three races; the opponents take the vehicles after each.</summary>
    private static readonly int[] PlayerVehicles = [1, 7, 13];

    [Fact]
    public void EveryVehicleStaysOnItsWheelsOnEveryStartLineAndNoStuntCountsBeforeTheStart()
    {
        string all = string.Join("", Enumerable.Range(1, 28).Select(raceStarts));
        Assert.True(all.Length == 0, all);
    }

    /// <summary>A level's three start-line races; what went wrong, one line per vehicle, or nothing.</summary>
    private static string raceStarts(int level)
    {
        var faults = new System.Text.StringBuilder();
        foreach (int playerVehicle in PlayerVehicles)
        {
            int[] vehicles = Enumerable.Range(0, 6).Select(i => (playerVehicle - 1 + i) % 16 + 1).ToArray();
            var opponents = vehicles.Skip(1).Select((v, i) => new OpponentEntry { name = "bot" + i, vehicle = v, targetTime = 60000 }).ToList();
            using var h = new RaceHarness(new RaceSetUp { level = level, vehicle = playerVehicle, opponents = opponents });
            h.runUntil(v => v.started);
            long start = h.result.startStep;
            h.runSteps(StepsAfterStart);
            RaceResult result = h.result;

            var worst = new double[vehicles.Length];
            foreach (VehiclePose p in result.trace.poses)
            {
                // The opponents drive off at the start; the player stands on.
                if (p.vehicle == 0 || p.step <= start)
                    worst[p.vehicle] = Math.Max(worst[p.vehicle], Math.Abs(p.rotation) * 180 / Math.PI);
            }
            for (int i = 0; i < vehicles.Length; i++)
            {
                if (worst[i] > MaxLean)
                    faults.Append(CultureInfo.InvariantCulture, $"level {level}: vehicle {vehicles[i]} leaned {worst[i]:F1} degrees on the start line\n");
            }
            if (result.stuntTotal != 0)
                faults.Append(CultureInfo.InvariantCulture, $"level {level}: vehicle {playerVehicle} counted {result.stuntTotal} stunts standing\n");
        }
        return faults.ToString();
    }
}
