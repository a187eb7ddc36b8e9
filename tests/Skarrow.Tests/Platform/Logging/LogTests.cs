/*
 * Checks the static Log: which levels pass the filter, that message and exception arrive
 * unchanged, how captures nest, and that the sink can be swapped. LogCapture collects lines until
 * it is disposed, so each capture starts before the logging it should see. Log.Sink is shared with
 * tests running at the same time, so the test that replaces it must restore it.
 */
using System;
using System.Collections.Generic;
using Skarrow.Platform.Logging;
using Xunit;

namespace Skarrow.Tests.Platform.Logging;

public class LogTests
{
    [Fact]
    public void TheDefaultFilterKeepsWarningsAndErrorsOnlyWithTheirTextUnchanged()
    {
        using var capture = LogCapture.Start();
        Log.Info("CloudSave: synced");
        Log.Warning("SharedObject: could not write  \"x\"\n  second line ");
        Log.Error("Assets: missing ünïcode 名前");

        Assert.Equal(
            new[] { (LogLevel.Warning, "SharedObject: could not write  \"x\"\n  second line "), (LogLevel.Error, "Assets: missing ünïcode 名前") },
            Pairs(capture.Lines));
    }

    [Fact]
    public void AnErrorForAnExceptionCarriesTheExceptionWithItsStack()
    {
        using var capture = LogCapture.Start();
        Exception thrown;
        // The exception is really thrown because StackTrace stays null on one that was only
        // constructed.
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { thrown = e; Log.Error("Frame failed", e); }

        var line = Assert.Single(capture.Lines);
        Assert.Equal("Frame failed", line.Message);
        Assert.Same(thrown, line.Exception);
        Assert.Contains(nameof(AnErrorForAnExceptionCarriesTheExceptionWithItsStack), line.Exception!.StackTrace);
    }

    [Fact]
    public void ACaptureCanOpenTheFilterAndEndsWhenDisposed()
    {
        var outer = LogCapture.Start();
        using (var inner = LogCapture.Start(LogLevel.Info))
        {
            Log.Info("status line");
            Assert.Equal("status line", Assert.Single(inner.Lines).Message);
        }
        // Disposing the inner capture brought back the default filter, so this Info line is
        // dropped again.
        Log.Info("dropped again");
        Log.Warning("back in the outer capture");
        outer.Dispose();

        // Lines stays readable after Dispose, and Single also proves that "status line" never
        // reached the outer capture.
        Assert.Equal("back in the outer capture", Assert.Single(outer.Lines).Message);
    }

    [Fact]
    public void TheSinkIsReplaceable()
    {
        var sink = new ListSink();
        var previous = Log.Sink;
        Log.Sink = sink;
        try
        {
            Log.Warning("to the replaced sink " + nameof(TheSinkIsReplaceable));
        }
        finally
        {
            // Restored even when the call above throws, or later log lines would keep going to
            // this list.
            Log.Sink = previous;
        }
        // Tests beside this one may write to the sink meanwhile; only this line matters.
        lock (sink.Lines) Assert.Contains((LogLevel.Warning, "to the replaced sink " + nameof(TheSinkIsReplaceable)), sink.Lines);
    }

    private static IEnumerable<(LogLevel, string)> Pairs(IEnumerable<LogLine> lines)
    {
        foreach (var line in lines) yield return (line.Level, line.Message);
    }

    private sealed class ListSink : ILogSink
    {
        public readonly List<(LogLevel, string)> Lines = new();

        public void Write(LogLevel level, string message, Exception? exception)
        {
            // List is not safe for concurrent use, so writers take the same lock as the test does
            // while it searches.
            lock (Lines) Lines.Add((level, message));
        }
    }
}
