using System;
using vuz;

namespace kestrow;

/// <summary>
/// Fetches one JSON value. A reply that starts with "{" or "[" is read as JSON; any other reply is
/// taken as codec text and its payload read as JSON. Every failure (no reply, an empty one, an HTTP
/// error, codec text that does not decode, text that does not parse, the time-out) ends in the error
/// callback.
/// </summary>
public sealed class KesLoadExternalJson : KesRemoteLoad
{
    public const int DEFAULT_TIMEOUT = 10000;

    private Action<object, bool>? _loadedCallback;
    private Action<bool>? _errorCallback;
    private int _timeOut;
    private object? _json;

    /// <param name="fileName">The address; its query, after "?", is sent as request parameters.</param>
    /// <param name="loadedCallback">Gets the value and whether the screen is still the same.</param>
    /// <param name="errorCallback">Gets whether the screen is still the same.</param>
    /// <param name="timeOut">Milliseconds the reply may take.</param>
    /// <param name="async">Send at once rather than through a worker task.</param>
    /// <param name="usePost">Send as a POST, the parameters as a form body.</param>
    public KesLoadExternalJson(string fileName, Action<object, bool>? loadedCallback = null,
        Action<bool>? errorCallback = null, bool alwaysCallback = false, int timeOut = DEFAULT_TIMEOUT,
        bool async = false, bool usePost = false)
        : base(alwaysCallback)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        _loadedCallback = loadedCallback;
        _errorCallback = errorCallback;
        _timeOut = timeOut;
        _request = newRequest(fileName, queryAsParameters: true);
        _request.onData = onData;
        _request.onError = onError;
        issue(usePost, async);
    }

    protected override int timeOut => _timeOut;

    private void onData(string reply)
    {
        if (string.IsNullOrEmpty(reply) || _resultReady)
        {
            onError(reply);
            return;
        }
        string? text = reply[0] is '{' or '[' ? reply : CodecReply.decode(reply);
        object? value = null;
        if (text != null)
        {
            try
            {
                value = Json.parse(text);
            }
            catch (FormatException)
            {
            }
        }
        if (value == null)
        {
            onError(reply);
            return;
        }
        _json = value;
        _resultReady = true;
    }

    private void onError(string? error) => _resultReady = true;

    protected override void callBack(bool sameState)
    {
        if (_json != null)
            _loadedCallback?.Invoke(_json, sameState);
        else
            _errorCallback?.Invoke(sameState);
    }

    public override void destroy()
    {
        base.destroy();
        _loadedCallback = null;
        _errorCallback = null;
        _json = null;
    }
}
