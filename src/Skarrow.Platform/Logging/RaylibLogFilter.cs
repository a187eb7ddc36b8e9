using Raylib_cs;

namespace Skarrow.Platform.Logging;

/// <summary>Applies the game's log level to raylib's own trace output, so raylib's start-up chatter stays quiet.</summary>
public static class RaylibLogFilter
{
    public static void Apply(LogLevel level) => Raylib.SetTraceLogLevel(Level(level));

    /// <summary>raylib's level for the game's.</summary>
    public static TraceLogLevel Level(LogLevel level) => level switch
    {
        LogLevel.Info => TraceLogLevel.Info,
        LogLevel.Warning => TraceLogLevel.Warning,
        _ => TraceLogLevel.Error,
    };
}
