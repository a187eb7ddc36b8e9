using System;
using System.Collections.Generic;

namespace Skarrow.Harness;

/// <summary>
/// Where the player's keys come from in a harness race: a script of key states by step, or a policy
/// that looks at the race. The harness asks once per frame, before the frame's steps, as the game reads
/// its input.
/// </summary>
public abstract class RaceInput
{
    /// <summary>The keys held during the frame about to run.</summary>
    public abstract RaceKeys keys(RaceView view);

    /// <summary>No player input at all: the vehicle stands where the level put it.</summary>
    public static RaceInput none { get; } = new Held(RaceKeys.None);

    /// <summary>The same keys for the whole race.</summary>
    public static RaceInput hold(RaceKeys keys) => new Held(keys);

    /// <summary>
    /// Key states by step: each entry holds its keys from its step on, until the next entry's step
    /// (steps counted from the start of the harness, loading included; entries in any order).
    /// </summary>
    public static RaceInput script(params (long fromStep, RaceKeys keys)[] entries) => new Script(entries);

    /// <summary>A callback that sees the race and gives the keys.</summary>
    public static RaceInput policy(Func<RaceView, RaceKeys> choose) => new Policy(choose);

    private sealed class Held(RaceKeys held) : RaceInput
    {
        public override RaceKeys keys(RaceView view) => held;
    }

    private sealed class Script : RaceInput
    {
        private readonly (long fromStep, RaceKeys keys)[] _entries;

        public Script((long fromStep, RaceKeys keys)[] entries)
        {
            _entries = ((long, RaceKeys)[])(entries ?? throw new ArgumentNullException(nameof(entries))).Clone();
            Array.Sort(_entries, static (a, b) => a.fromStep.CompareTo(b.fromStep));
        }

        public override RaceKeys keys(RaceView view)
        {
            RaceKeys held = RaceKeys.None;
            foreach ((long from, RaceKeys k) in _entries)
            {
                if (from > view.step)
                    break;
                held = k;
            }
            return held;
        }
    }

    private sealed class Policy(Func<RaceView, RaceKeys> choose) : RaceInput
    {
        private readonly Func<RaceView, RaceKeys> _choose = choose ?? throw new ArgumentNullException(nameof(choose));

        public override RaceKeys keys(RaceView view) => _choose(view);
    }
}
