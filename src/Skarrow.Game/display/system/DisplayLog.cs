namespace vuz;

/// <summary>How much a display-layer log line matters.</summary>
public enum DisplayLogLevel
{
    /// <summary>A progress line; the engine's log filter hides these.</summary>
    Info,

    /// <summary>A warning, always shown; its text starts with the component's name.</summary>
    Warning,
}

/// <summary>
/// Where the display layer's log lines go: the platform log, whose filter keeps warnings and drops
/// progress lines. Tests swap <see cref="sink"/> to read what was written.
/// </summary>
public static class DisplayLog
{
    public static global::System.Action<DisplayLogLevel, string> sink = writeToPlatformLog;

    public static void warn(string message) => sink(DisplayLogLevel.Warning, message);

    public static void info(string message) => sink(DisplayLogLevel.Info, message);

    private static void writeToPlatformLog(DisplayLogLevel level, string message)
    {
        if (level == DisplayLogLevel.Warning)
            Skarrow.Platform.Logging.Log.Warning(message);
        else
            Skarrow.Platform.Logging.Log.Info(message);
    }
}
