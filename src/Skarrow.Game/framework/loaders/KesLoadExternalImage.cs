using System;
using vuz;

namespace kestrow;

/// <summary>
/// Fetches one picture with a GET and hands it to the callback as a bitmap, or null when the load
/// fails, runs out of time or the reply is no picture.
/// </summary>
public sealed class KesLoadExternalImage : KesRemoteLoad
{
    /// <summary>Milliseconds the reply may take.</summary>
    public const int TIMEOUT = 10000;

    /// <summary>A reply shorter than this (as text) is never a picture.</summary>
    internal const int MIN_REPLY_LENGTH = 250;

    private Action<BitmapData?, bool>? _callback;
    private BitmapData? _bitmapData;

    /// <param name="callback">Gets the bitmap (null on failure) and whether the screen is still the same.</param>
    public KesLoadExternalImage(string fileName, Action<BitmapData?, bool>? callback, bool alwaysCallback = false)
        : base(alwaysCallback)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        _callback = callback;
        _request = newRequest(fileName, queryAsParameters: false);
        _request.onData = onData;
        _request.onError = onError;
        issue(post: false, async: false);
    }

    protected override int timeOut => TIMEOUT;

    private void onData(string reply)
    {
        // A picture nobody will be shown is not decoded.
        if (reply.Length >= MIN_REPLY_LENGTH && !_resultReady && mayCallBack)
            _bitmapData = BitmapData.loadFromBytes(_request?.responseBytes);
        _resultReady = true;
    }

    private void onError(string error) => _resultReady = true;

    protected override void callBack(bool sameState) => _callback?.Invoke(_bitmapData, sameState);

    public override void destroy()
    {
        base.destroy();
        _callback = null;
        _bitmapData = null;
    }
}
