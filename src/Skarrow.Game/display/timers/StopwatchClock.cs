using System.Diagnostics;

namespace vuz;

/// <summary>The wall clock of the display layer: the system's high-resolution monotonic counter, from construction on.</summary>
public sealed class StopwatchClock : IMonotonicClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double elapsedSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
