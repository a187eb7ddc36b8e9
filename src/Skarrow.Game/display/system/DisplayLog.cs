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
/// Where the display layer's log lines go. The host points <see cref="sink"/> at the platform log;
/// until then warnings go to standard error and progress lines are dropped, as the engine's
/// filter (warnings and errors only) would drop them.
/// </summary>
public static class DisplayLog
{
    public static global::System.Action<DisplayLogLevel, string> sink = writeToStandardError;

    public static void warn(string message) => sink(DisplayLogLevel.Warning, message);

    public static void info(string message) => sink(DisplayLogLevel.Info, message);

    private static void writeToStandardError(DisplayLogLevel level, string message)
    {
        if (level == DisplayLogLevel.Warning)
            global::System.Console.Error.WriteLine(message);
    }
}
