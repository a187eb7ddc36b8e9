using System;
using System.Collections.Generic;

namespace Skarrow.Harness;

/// <summary>
/// Harness races that take turns in one process: each race runs in an image of the game's statics of
/// its own (<see cref="StaticsImage"/>), put in place whenever that race is driven (a frame, a run, its
/// result, its dispose), so stepping two races alternately gives each the course it takes alone.
/// A race started here starts from the process as it was when this object was made.
/// </summary>
public sealed class SideBySideRaces : IDisposable
{
    private readonly StaticsImage _before = StaticsImage.take();
    private readonly Dictionary<RaceHarness, StaticsImage> _waiting = new();
    private readonly List<RaceHarness> _races = new();
    private RaceHarness? _current;
    private bool _disposed;

    /// <summary>Starts a race beside the others; the one that was running waits with its statics kept.</summary>
    public RaceHarness start(RaceSetUp setUp)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        stepAside();
        _before.put();
        var race = new RaceHarness(setUp, this);
        _current = race;
        _races.Add(race);
        return race;
    }

    /// <summary>Puts <paramref name="race"/>'s statics in place, keeping the running race's for its next turn.</summary>
    internal void enter(RaceHarness race)
    {
        if (_current == race)
            return;
        stepAside();
        if (_waiting.Remove(race, out StaticsImage? image))
            image.put();
        _current = race;
    }

    /// <summary>A race has been disposed (in its own statics, which it has put back as they were before it).</summary>
    internal void left(RaceHarness race)
    {
        _races.Remove(race);
        _waiting.Remove(race);
        if (_current == race)
            _current = null;
    }

    private void stepAside()
    {
        if (_current != null)
            _waiting[_current] = StaticsImage.take();
        _current = null;
    }

    /// <summary>Disposes the races still running and puts the process back as it was before the first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (RaceHarness race in _races.ToArray())
            race.Dispose();
        _before.put();
    }
}
