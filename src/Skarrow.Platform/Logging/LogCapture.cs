using System;
using System.Collections.Generic;

namespace Skarrow.Platform.Logging;

/// <summary>
/// Collects the log lines written on the current logical call flow until disposed. Headless tests run in
/// parallel, so a capture only sees lines from its own flow, never from a test running beside it.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogLine> _lines = new();
    private readonly Log.Scope? _previous;

    private LogCapture(LogLevel level)
    {
        _previous = Log.PushScope(new Log.Scope(this, level));
    }

    /// <summary>Starts capturing with the given level filter (the engine's warning filter unless told).</summary>
    public static LogCapture Start(LogLevel level = LogLevel.Warning) => new(level);

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (_lines) _lines.Add(new LogLine(level, message, exception));
    }

    public void Dispose() => Log.PopScope(_previous);
}
