using System;

namespace kestrow;

/// <summary>The wall clock the game reads for dates and waits that outlast a run (saved times, the promotion's timing).</summary>
public interface IKesClock
{
    /// <summary>The time in 100-nanosecond ticks, as <see cref="DateTime.Ticks"/> counts them (UTC).</summary>
    long wallClockTicks();

    /// <summary>The system clock.</summary>
    public static readonly IKesClock System = new SystemClock();

    private sealed class SystemClock : IKesClock
    {
        public long wallClockTicks() => DateTime.UtcNow.Ticks;
    }
}
