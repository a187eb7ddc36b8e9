using System;
using System.Collections.Generic;
using System.Diagnostics;
using gamekit;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Bench.race;

/// <summary>
/// Collects a race's logic steps one by one: the whole step's time, and apart from it the physics
/// step, the vehicles' updates, the other members' (track objects, effects, the interface) and the
/// level scene's update. Nothing is allocated per step once the lists have their room.
/// </summary>
internal sealed class RaceStepProfile : IKesStepProfile
{
    public readonly List<double> steps;
    public readonly List<double> physicsMs;
    public readonly List<double> vehiclesMs;
    public readonly List<double> membersMs;
    public readonly List<double> sceneMs;
    private long _physics, _vehicles, _members, _scene;

    public RaceStepProfile(int capacity)
    {
        steps = new List<double>(capacity);
        physicsMs = new List<double>(capacity);
        vehiclesMs = new List<double>(capacity);
        membersMs = new List<double>(capacity);
        sceneMs = new List<double>(capacity);
    }

    public void physics(long ticks) => _physics += ticks;

    public void member(GkBasic member, long ticks)
    {
        if (member is Vehicle)
            _vehicles += ticks;
        else
            _members += ticks;
    }

    public void scene(long ticks) => _scene += ticks;

    /// <summary>Ends one measured step of <paramref name="ticks"/> in all.</summary>
    public void endStep(long ticks)
    {
        steps.Add(ms(ticks));
        physicsMs.Add(ms(_physics));
        vehiclesMs.Add(ms(_vehicles));
        membersMs.Add(ms(_members));
        sceneMs.Add(ms(_scene));
        _physics = _vehicles = _members = _scene = 0;
    }

    /// <summary>Forgets the parts of a frame that ran no step.</summary>
    public void discard() => _physics = _vehicles = _members = _scene = 0;

    private static double ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The middle value (the upper one of an even count); NaN for none.</summary>
    public static double median(List<double> values, bool sorted = false)
    {
        if (values.Count == 0)
            return double.NaN;
        if (sorted)
            return values[values.Count / 2];
        var copy = new List<double>(values);
        copy.Sort();
        return copy[copy.Count / 2];
    }

    /// <summary>"median 0.123 ms, p95 0.456 ms, max 1.234 ms".</summary>
    public static string summary(List<double> values)
    {
        if (values.Count == 0)
            return "no steps";
        var sorted = new List<double>(values);
        sorted.Sort();
        double middle = median(sorted, sorted: true);
        double p95 = sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.95) - 1)];
        return FormattableString.Invariant($"median {middle:0.000} ms, p95 {p95:0.000} ms, max {sorted[^1]:0.000} ms");
    }
}
