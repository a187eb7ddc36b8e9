using System;

namespace Skarrow.Platform.Logging;

/// <summary>Where log lines end up. A sink receives the message text exactly as the caller gave it.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}
