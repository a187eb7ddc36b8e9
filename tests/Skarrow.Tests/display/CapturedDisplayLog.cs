using System;
using System.Collections.Generic;
using System.Linq;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

/// <summary>Test classes that swap the display log's sink run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayLogCollection
{
    public const string Name = "display log";
}

/// <summary>Collects the display layer's log lines while it lives.</summary>
public sealed class CapturedDisplayLog : IDisposable
{
    private readonly Action<DisplayLogLevel, string> _previous;
    private readonly List<(DisplayLogLevel level, string text)> _lines = new();

    public CapturedDisplayLog()
    {
        _previous = DisplayLog.sink;
        DisplayLog.sink = (level, text) =>
        {
            lock (_lines)
                _lines.Add((level, text));
        };
    }

    /// <summary>The lines of one level that mention <paramref name="marker"/> (a test's own path).</summary>
    public string[] lines(DisplayLogLevel level, string marker)
    {
        lock (_lines)
            return _lines.Where(l => l.level == level && l.text.Contains(marker, StringComparison.Ordinal))
                .Select(l => l.text).ToArray();
    }

    public void Dispose() => DisplayLog.sink = _previous;
}
