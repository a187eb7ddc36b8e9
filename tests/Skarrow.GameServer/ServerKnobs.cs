using System;

namespace Skarrow.GameServer;

/// <summary>
/// How the server misbehaves on purpose, for the tests. Each knob applies to the requests whose path
/// contains <see cref="only"/> (every request when it is null). Set them between requests; a request
/// reads them once when it arrives.
/// </summary>
public sealed class ServerKnobs
{
    /// <summary>The paths the knobs apply to: a piece of the path ("scripts_20/user_get.php"), or null for all.</summary>
    public volatile string? only;

    /// <summary>Milliseconds the server waits before it answers; a stalled server is a long one.</summary>
    public volatile int delayMs;

    /// <summary>An HTTP status other than 200 to answer with (the body is then the script's own).</summary>
    public volatile int status = 200;

    /// <summary>A body sent instead of the script's reply (a wrong reply).</summary>
    public volatile string? body;

    /// <summary>When above 0, the reply is this many bytes of XML padding (a huge reply).</summary>
    public volatile int hugeBytes;

    /// <summary>When set, the reply goes out as the codec text this makes of it.</summary>
    public volatile Func<string, string>? encode;

    public bool appliesTo(string path) => only is not { } piece || path.Contains(piece, StringComparison.Ordinal);

    /// <summary>Every knob back to a well-behaved server.</summary>
    public void reset()
    {
        only = null;
        delayMs = 0;
        status = 200;
        body = null;
        hugeBytes = 0;
        encode = null;
    }
}
