namespace Skarrow.Platform.Logging;

/// <summary>How serious a log line is; lines below the active level are dropped.</summary>
public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
