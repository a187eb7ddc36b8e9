using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>
/// The game's random generator. The same seed gives the same sequence of draws on every machine: the
/// generator is integer-only (SplitMix64) and every draw is made from its 53-bit fractions.
/// </summary>
public sealed class GkRandom
{
    ulong _state;
    int _seed;

    public GkRandom(int seed = 1) => this.seed = seed;

    /// <summary>Where fresh seeds come from (<see cref="resetInitialSeed"/>); replace it to make a whole run repeatable.</summary>
    public Func<int> seedSource { get; set; } = static () => System.Random.Shared.Next();

    /// <summary>The seed the current sequence started from; setting it starts that sequence again.</summary>
    public int seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _state = (ulong)(uint)value;
        }
    }

    /// <summary>Where the sequence stands: a state set back gives the same draws again from there.</summary>
    public ulong position
    {
        get => _state;
        set => _state = value;
    }

    /// <summary>Starts a new sequence from a fresh seed taken from <see cref="seedSource"/>, and returns that seed.</summary>
    public int resetInitialSeed()
    {
        seed = seedSource();
        return _seed;
    }

    ulong nextBits()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A real number in [0, 1).</summary>
    public double next() => (nextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A real number between the two bounds, given in either order: from the lower one up to, not including, the upper one.</summary>
    public double number(double min, double max)
    {
        if (min > max)
            (min, max) = (max, min);
        return min + next() * (max - min);
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included, bounds in either order.</summary>
    public int integer(int min, int max)
    {
        if (min > max)
            (min, max) = (max, min);
        long span = (long)max - min + 1;
        return (int)(min + (long)(next() * span));
    }

    /// <summary>True with a chance of <paramref name="percent"/> in 100: a number drawn in [0, 100) is below it.</summary>
    public bool chance(double percent = 50) => next() * 100 < percent;

    /// <summary>A position of <paramref name="weights"/>, each chosen with a probability proportional to its weight.</summary>
    public int weightedPick(IReadOnlyList<double> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        double total = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            double w = weights[i];
            if (!double.IsFinite(w) || w < 0)
                throw new ArgumentException($"A weight must be a finite number of 0 or more (weight {i} is {w}).", nameof(weights));
            total += w;
        }
        if (!(total > 0))
            throw new ArgumentException("A weighted pick needs at least one weight above 0.", nameof(weights));

        double r = next() * total;
        int last = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0)
                continue;
            last = i;
            r -= weights[i];
            if (r < 0)
                return i;
        }
        return last; // only reached through rounding in the sum
    }

    /// <summary>Shuffles the list in place with <paramref name="swaps"/> swaps, each of two positions drawn from 0..length - 1.</summary>
    public void shuffle<T>(IList<T> list, int swaps)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
            return;
        for (int s = 0; s < swaps; s++)
        {
            int a = integer(0, list.Count - 1);
            int b = integer(0, list.Count - 1);
            (list[a], list[b]) = (list[b], list[a]);
        }
    }

    /// <summary>A colour between two 0xAARRGGBB colours, at a fraction drawn in [0, 1).</summary>
    public uint color(uint from, uint to) => GkColor.interpolate(from, to, next());
}
