using System;
using kestrow;
using vuz;

namespace Skarrow.Harness;

/// <summary>
/// The one clock of a harness race: the framework clock, the interval timers, <c>Lib.getTimer</c> and the
/// wall clock all read it, and only the harness moves it on, by each frame's time. A race then takes
/// the same course however fast the machine runs it.
/// </summary>
public sealed class VirtualClock : IMonotonicClock, IKesClock
{
    /// <summary>The wall clock's reading when the race begins: noon UTC on 1 June 2026.</summary>
    public static readonly long WallStartTicks = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;

    public double elapsedSeconds { get; private set; }

    /// <summary>The wall clock in 100-ns ticks, moving with the frames.</summary>
    public long wallTicks => WallStartTicks + (long)Math.Round(elapsedSeconds * TimeSpan.TicksPerSecond);

    long IKesClock.wallClockTicks() => wallTicks;

    public void advance(double seconds)
    {
        if (!(seconds >= 0))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a frame cannot go back in time");
        elapsedSeconds += seconds;
    }
}
