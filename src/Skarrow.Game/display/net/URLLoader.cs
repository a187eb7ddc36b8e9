using System;

namespace vuz;

/// <summary>
/// Loads the text at an address and reports it with an event: "complete" after <see cref="data"/>
/// is set, or "ioError". Addresses that start with "http" go through <see cref="Http"/>; any other
/// address names one of the game's text resources and is answered at the next interval-timer
/// check, in the next logic step. Each load sends one event; starting another load before it
/// arrives drops the earlier one, so a reply only ever answers the load that asked for it.
/// </summary>
public class URLLoader : EventDispatcher
{
    /// <summary>
    /// Reads a text resource of the game by name, or gives null when it is missing: the installed game
    /// context's, the asset loader's text lookup unless a test hands in its own.
    /// </summary>
    public static ITextResources resources { get; internal set; } = Assets.ShippedTexts;

    /// <summary>The loaded text.</summary>
    public string? data;

    /// <summary>Kept for callers; every load gives text.</summary>
    public string dataFormat = URLLoaderDataFormat.TEXT;

    public int bytesLoaded;
    public int bytesTotal;

    // The load whose event is still to come: a request on the network or a resource's delivery.
    private Http? _http;
    private Timer? _delivery;

    public URLLoader(URLRequest? request = null)
    {
        if (request != null) load(request);
    }

    public void load(URLRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        DropPending();
        string url = request.url ?? throw new ArgumentException("URLLoader: the request has no address", nameof(request));

        if (url.StartsWith("http", StringComparison.Ordinal))
        {
            var http = new Http(url);
            _http = http;
            http.onData = text =>
            {
                _http = null;
                data = text;
                dispatchEvent(new Event(Event.COMPLETE));
            };
            http.onError = text =>
            {
                _http = null;
                dispatchEvent(new IOErrorEvent(IOErrorEvent.IO_ERROR, text: text));
            };
            http.request(request.method == URLRequestMethod.POST);
            return;
        }

        // Read now, delivered later: a caller always adds its listeners after calling load.
        string? text = resources.text(url);
        _delivery = Timer.delay(() =>
        {
            _delivery = null;
            if (text != null)
            {
                data = text;
                dispatchEvent(new Event(Event.COMPLETE));
            }
            else
            {
                dispatchEvent(new IOErrorEvent(IOErrorEvent.IO_ERROR, text: "missing " + url));
            }
        }, 0);
    }

    /// <summary>Does nothing: a load in flight still sends its event.</summary>
    public void close()
    {
    }

    private void DropPending()
    {
        _http?.cancel();
        _http = null;
        _delivery?.stop();
        _delivery = null;
    }
}
