namespace vuz;

/// <summary>A steady clock that never goes back; tests swap in one they step by hand.</summary>
public interface IMonotonicClock
{
    /// <summary>Seconds since the clock started.</summary>
    double elapsedSeconds { get; }
}
