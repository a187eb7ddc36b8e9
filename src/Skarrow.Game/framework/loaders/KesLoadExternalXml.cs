using System;
using vuz;

namespace kestrow;

/// <summary>
/// Fetches one XML element: from the network when the address starts with "http", else from the
/// game's own text resources. A reply that starts with "&lt;" (after trimming) is XML; any other is
/// taken as codec text and its payload parsed. The result is the first element of the document.
/// With the cache, a network reply is kept by address and a later load of that address is answered
/// 0.01 s later without a request. Every failure ends in the error callback.
/// </summary>
public sealed class KesLoadExternalXml : KesRemoteLoad
{
    public const int DEFAULT_TIMEOUT = 10000;

    /// <summary>Seconds after which a load is answered from the cache.</summary>
    internal const double CACHE_ANSWER_DELAY = 0.01;

    /// <summary>Network replies by address, for the whole process.</summary>
    public static readonly XmlReplyCache cache = new();

    private string? _fileName;
    private Action<Xml, bool>? _loadedCallback;
    private Action<bool>? _errorCallback;
    private Action<double, bool>? _progressCallback;
    private bool _useCache;
    private gamekit.GkTimer? _timer;
    private int _timeOut;
    private URLLoader? _urlLoader;
    private Xml? _xml;

    /// <param name="fileName">The address, or the name of a text resource; an address's query, after "?", is sent as request parameters.</param>
    /// <param name="loadedCallback">Gets the element and whether the screen is still the same.</param>
    /// <param name="errorCallback">Gets whether the screen is still the same.</param>
    /// <param name="progressCallback">Gets the share loaded (0..1) and whether the screen is still the same.</param>
    /// <param name="useCache">Answer from the cache when it has the address, and keep a network reply in it.</param>
    /// <param name="timeOut">Milliseconds a network reply may take.</param>
    /// <param name="async">Send at once rather than through a worker task.</param>
    /// <param name="usePost">Send as a POST, the parameters as a form body.</param>
    public KesLoadExternalXml(string fileName, Action<Xml, bool>? loadedCallback = null,
        Action<bool>? errorCallback = null, Action<double, bool>? progressCallback = null, bool useCache = false,
        bool alwaysCallback = false, int timeOut = DEFAULT_TIMEOUT, bool async = false, bool usePost = false)
        : base(alwaysCallback)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        _fileName = fileName;
        _loadedCallback = loadedCallback;
        _errorCallback = errorCallback;
        _progressCallback = progressCallback;
        _useCache = useCache;
        _timeOut = timeOut;

        if (useCache && cache.has(fileName))
        {
            _timer = new gamekit.GkTimer { persistent = true };
            _timer.start(CACHE_ANSWER_DELAY, cacheLoad, 1);
        }
        else if (fileName.StartsWith("http", StringComparison.Ordinal))
        {
            _request = newRequest(fileName, queryAsParameters: true);
            _request.onData = onData;
            _request.onError = onError;
            issue(usePost, async);
        }
        else
        {
            loadLocal(fileName);
        }
    }

    /// <summary>
    /// Why the load failed, for the error callback to report: the transport's error, a reply that is no
    /// document, or the time-out. Null while nothing failed.
    /// </summary>
    public string? failure { get; private set; }

    /// <summary>Forgets the kept reply of an address, so that the next load with the cache fetches it again.</summary>
    public static void removeCacheItem(string key) => cache.remove(key);

    protected override int timeOut => _timeOut;

    // ---- network ----

    private void onData(string reply)
    {
        if (string.IsNullOrEmpty(reply) || _resultReady)
        {
            onError(reply);
            return;
        }
        string? text = xmlText(reply);
        Xml? element = text == null ? null : XmlReplyCache.firstElement(text);
        if (element == null)
        {
            failure = "the reply is neither XML nor codec text of it";
            _resultReady = true;
            return;
        }
        if (_useCache) cache.set(_fileName!, text!);
        _xml = element;
        _resultReady = true;
    }

    private void onError(string? error)
    {
        failure ??= string.IsNullOrEmpty(error) ? "an empty reply" : error;
        _resultReady = true;
    }

    protected override void callBack(bool sameState)
    {
        if (_xml != null)
        {
            _loadedCallback?.Invoke(_xml, sameState);
        }
        else
        {
            failure ??= "no reply within " + _timeOut + " ms";
            _errorCallback?.Invoke(sameState);
        }
    }

    /// <summary>The reply trimmed when it is XML, the decoded payload when it is codec text, else null.</summary>
    private static string? xmlText(string reply)
    {
        string trimmed = reply.Trim();
        if (trimmed.Length == 0) return null;
        return trimmed[0] == '<' ? trimmed : CodecReply.decode(trimmed);
    }

    // ---- cache ----

    private void cacheLoad(gamekit.GkTimer timer)
    {
        try
        {
            if (!mayCallBack) return;
            bool sameState = inSameState();
            // Taken now: the entry may have been replaced, or removed, since the load was made.
            Xml? element = cache.get(_fileName!);
            if (element == null)
            {
                _errorCallback?.Invoke(sameState);
                return;
            }
            _progressCallback?.Invoke(1.0, sameState);
            _loadedCallback?.Invoke(element, sameState);
        }
        finally
        {
            destroy();
        }
    }

    // ---- local resource ----

    private void loadLocal(string fileName)
    {
        var loader = new URLLoader { dataFormat = URLLoaderDataFormat.TEXT };
        _urlLoader = loader;
        loader.addEventListener<Event>(Event.COMPLETE, onLocalComplete);
        loader.addEventListener<ErrorEvent>(IOErrorEvent.IO_ERROR, onLocalError);
        loader.addEventListener<ErrorEvent>(SecurityErrorEvent.SECURITY_ERROR, onLocalError);
        loader.addEventListener<ProgressEvent>(ProgressEvent.PROGRESS, onLocalProgress);
        loader.load(new URLRequest(fileName));
    }

    private void onLocalProgress(ProgressEvent e)
    {
        if (!mayCallBack) return;
        _progressCallback?.Invoke(e.bytesTotal > 0 ? e.bytesLoaded / e.bytesTotal : 0, inSameState());
    }

    private void onLocalComplete(Event e)
    {
        string? data = _urlLoader?.data;
        string? text = string.IsNullOrEmpty(data) ? null : xmlText(data);
        Xml? element = text == null ? null : XmlReplyCache.firstElement(text);
        if (element == null)
        {
            onLocalError(null);
            return;
        }
        try
        {
            if (mayCallBack) _loadedCallback?.Invoke(element, inSameState());
        }
        finally
        {
            destroy();
        }
    }

    private void onLocalError(ErrorEvent? e)
    {
        try
        {
            if (mayCallBack) _errorCallback?.Invoke(inSameState());
        }
        finally
        {
            destroy();
        }
    }

    public override void destroy()
    {
        base.destroy();
        _timer?.destroy();
        _timer = null;
        if (_urlLoader != null)
        {
            _urlLoader.removeEventListener<Event>(Event.COMPLETE, onLocalComplete);
            _urlLoader.removeEventListener<ErrorEvent>(IOErrorEvent.IO_ERROR, onLocalError);
            _urlLoader.removeEventListener<ErrorEvent>(SecurityErrorEvent.SECURITY_ERROR, onLocalError);
            _urlLoader.removeEventListener<ProgressEvent>(ProgressEvent.PROGRESS, onLocalProgress);
            _urlLoader.data = null;
            _urlLoader.close();
            _urlLoader = null;
        }
        _fileName = null;
        _loadedCallback = null;
        _errorCallback = null;
        _progressCallback = null;
        _xml = null;
    }
}
