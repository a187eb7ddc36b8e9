using vuz;

namespace Skarrow.Tests.display;

/// <summary>A clock that stands still until the test sets it.</summary>
internal sealed class ManualClock : IMonotonicClock
{
    public double elapsedSeconds { get; set; }
}
