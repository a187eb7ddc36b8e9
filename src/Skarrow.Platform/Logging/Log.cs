using System;
using System.Threading;

namespace Skarrow.Platform.Logging;

/// <summary>
/// The game's one log. Lines below <see cref="Level"/> are dropped; the default shows warnings and errors
/// only, so status lines written with <see cref="Info"/> cost nothing in a normal run.
/// </summary>
public static class Log
{
    internal sealed record Scope(ILogSink Sink, LogLevel Level);

    private static readonly AsyncLocal<Scope?> _scope = new();

    /// <summary>The sink every line goes to; replaceable (a test or a tool may route lines elsewhere).</summary>
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    /// <summary>The lowest level written.</summary>
    public static LogLevel Level { get; set; } = LogLevel.Warning;

    public static bool IsEnabled(LogLevel level) => level >= (_scope.Value?.Level ?? Level);

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>An error caused by an exception; the sink receives the exception, so its stack is kept.</summary>
    public static void Error(string message, Exception exception) => Write(LogLevel.Error, message, exception);

    private static void Write(LogLevel level, string message, Exception? exception)
    {
        ArgumentNullException.ThrowIfNull(message);
        var scope = _scope.Value;
        if (level < (scope?.Level ?? Level)) return;
        (scope?.Sink ?? Sink).Write(level, message, exception);
    }

    internal static Scope? PushScope(Scope scope)
    {
        var previous = _scope.Value;
        _scope.Value = scope;
        return previous;
    }

    internal static void PopScope(Scope? previous) => _scope.Value = previous;
}
