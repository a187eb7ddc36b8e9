using System;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// Logs a failing frame's error with its stack, once: the same error failing frame after frame is
/// counted instead of written 60 times a second, and the count is written when the failure stops,
/// another error comes, or every <see cref="ReportEvery"/> repeats while it goes on.
/// </summary>
public sealed class RepeatedErrorLog
{
    public const int ReportEvery = 600;

    private readonly string _what;
    private string? _last;
    private int _repeats;

    /// <param name="what">What failed, for the log line ("update", "draw").</param>
    public RepeatedErrorLog(string what)
    {
        _what = what;
    }

    /// <summary>How many frames in a row have failed with the same error (0 after a frame that ran).</summary>
    public int inARow => _last == null ? 0 : _repeats + 1;

    public void failed(Exception error)
    {
        string key = error.GetType().FullName + "\n" + error.Message + "\n" + error.StackTrace;
        if (key == _last)
        {
            _repeats++;
            if (_repeats % ReportEvery == 0)
                Log.Error($"GameHost: the {_what} error goes on, {_repeats} repeats so far");
            return;
        }

        flush();
        _last = key;
        Log.Error($"GameHost: the {_what} failed", error);
    }

    /// <summary>A frame of this kind ran without an error.</summary>
    public void succeeded()
    {
        if (_last != null)
            flush();
    }

    private void flush()
    {
        if (_repeats > 0)
            Log.Error($"GameHost: the same {_what} error repeated {_repeats} more times");
        _last = null;
        _repeats = 0;
    }
}
