using System;
using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// A hash of the harness's pose trace of every level (and the counted objects' level), each raced by the
/// scripted player against five self-driving opponents for the steps asked for: every pose of every
/// vehicle after every step, bit for bit. A change that must not change how a race plays (the physics
/// layer's caches, pooled engine arrays) leaves every line as it was. Run as <c>--race-traces [steps]</c>.
/// </summary>
internal static class RaceTraces
{
    private const ulong Prime = 1099511628211;

    public static int Run(int steps)
    {
        var levels = new List<int>();
        for (int l = LevelFiles.First; l <= LevelFiles.Last; l++)
            levels.Add(l);
        levels.Add(102);
        ulong all = 14695981039346656037;
        foreach (int level in levels)
        {
            var setUp = new RaceSetUp
            {
                level = level,
                vehicle = 16,
                seed = LevelRaceBenchmarks.Seed,
                opponents = OpponentCache.madeUp(level, MultiplayerGet.MAX, LevelRaceBenchmarks.Seed),
                input = new DrivingPolicy().input(),
                stepLimit = steps,
            };
            using var h = new RaceHarness(setUp);
            RaceResult r = h.run();
            ulong hash = 14695981039346656037;
            foreach (VehiclePose p in r.trace.poses)
            {
                hash = mix(hash, (ulong)p.step);
                hash = mix(hash, (ulong)p.vehicle);
                hash = mix(hash, (ulong)BitConverter.DoubleToInt64Bits(p.x));
                hash = mix(hash, (ulong)BitConverter.DoubleToInt64Bits(p.y));
                hash = mix(hash, (ulong)BitConverter.DoubleToInt64Bits(p.rotation));
            }
            all = mix(all, hash);
            Console.WriteLine($"level {level}: {r.trace.count} poses, trace {hash:x16}");
        }
        Console.WriteLine($"all levels: {all:x16}");
        return 0;
    }

    private static ulong mix(ulong hash, ulong value)
    {
        for (int i = 0; i < 8; i++)
        {
            hash = (hash ^ (value & 0xff)) * Prime;
            value >>= 8;
        }
        return hash;
    }
}
