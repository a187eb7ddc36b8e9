using System;

namespace vuz;

/// <summary>The display layer's globals: the stage, the root movie clip, the millisecond clock, opening links and quitting.</summary>
public static class Lib
{
    /// <summary>The one stage; the host sets it at start-up, before it first reads <see cref="current"/>.</summary>
    public static Stage? stage;

    private static MovieClip? _current;
    private static IMonotonicClock _clock = new StopwatchClock();

    /// <summary>
    /// The root movie clip, made on first read. It is on the stage whenever there is one: a clip read
    /// before the stage was set joins it at the next read.
    /// </summary>
    public static MovieClip current
    {
        get
        {
            _current ??= new MovieClip();
            if (_current.parent == null)
                stage?.addChild(_current);
            return _current;
        }
    }

    /// <summary>The clock behind <see cref="getTimer"/>; tests swap in one they step by hand.</summary>
    public static IMonotonicClock Clock
    {
        get => _clock;
        set => _clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>What opens a checked address: the installed game context's, the desktop's own unless a test records instead.</summary>
    public static IUrlOpener urlOpener { get; internal set; } = IUrlOpener.Desktop;

    /// <summary>
    /// Opens the request's address in the browser or mail program; an empty or missing address does
    /// nothing. Addresses come from server replies and scene files, so only absolute http, https and
    /// mailto addresses are opened (a mail link with its message fields only, <see cref="MailtoLink"/>);
    /// anything else is refused with a warning. The target is ignored.
    /// </summary>
    public static void getURL(URLRequest? request, string? target = null)
    {
        string? url = request?.url;
        if (string.IsNullOrEmpty(url)) return;
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && IsOpenable(address))
            urlOpener.open(address.Scheme == "mailto" ? MailtoLink.withOnlyMessageFields(address) : address.AbsoluteUri);
        else
            DisplayLog.warn("Lib.getURL: refused " + url);
    }

    private static bool IsOpenable(Uri address) => address.Scheme switch
    {
        "http" or "https" => address.Host.Length > 0,
        "mailto" => true,
        _ => false,
    };

    /// <summary>Quits the application: the host's frame loop is asked to end.</summary>
    public static void exit() => DeviceHost.current.exit();

    /// <summary>The same as <see cref="exit"/>.</summary>
    public static void close() => DeviceHost.current.exit();

    /// <summary>Whole milliseconds since start-up, wrapping at 32 bits like every stored time stamp.</summary>
    public static int getTimer() => unchecked((int)(long)(_clock.elapsedSeconds * 1000));
}
