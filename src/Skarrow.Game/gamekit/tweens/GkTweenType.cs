namespace gamekit;

/// <summary>How a tween carries on after a run.</summary>
public enum GkTweenType
{
    /// <summary>One run, then the tween is removed.</summary>
    ONESHOT,

    /// <summary>One run, then the tween stays, stopped, and can be started again.</summary>
    PERSIST,

    /// <summary>Runs again and again from the start value, with the loop delay between runs.</summary>
    LOOPING,

    /// <summary>Runs forth and back for ever (ping-pong), with the loop delay between legs.</summary>
    PINGPONG,

    /// <summary>One run from the end value back to the start value, then the tween is removed.</summary>
    BACKWARD,
}
