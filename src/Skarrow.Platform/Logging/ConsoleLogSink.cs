using System;

namespace Skarrow.Platform.Logging;

/// <summary>Writes each line to standard error; an exception follows its message with type, text and stack.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message, Exception? exception)
    {
        // Console.Error is synchronised, so lines from worker threads never interleave mid-line.
        if (exception == null)
            Console.Error.WriteLine(message);
        else
            Console.Error.WriteLine(message + Environment.NewLine + exception);
    }
}
