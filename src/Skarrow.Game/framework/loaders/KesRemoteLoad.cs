using System;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// What the remote loaders share. A caller makes a loader and forgets it: the loader's persistent poll
/// timer keeps it alive until it has called back once, also across a screen switch, and then it lets
/// go of everything. It calls back only while the screen that asked (the state, or the sub-state open
/// on it) is still current, unless it was asked to call back in any case; every callback is told
/// whether the screen is still the same.
/// </summary>
public abstract class KesRemoteLoad
{
    /// <summary>Seconds between two looks at the reply.</summary>
    public const double CHECK_RESULT_HZ = 1.0 / 30;

    /// <summary>Sent with every request.</summary>
    public const string USER_AGENT =
        "Mozilla/5.0 (Windows NT 10.0; WOW64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/48.0.2564.82 Safari/537.36";

    /// <summary>The screen that made the request: the current state's open sub-state, else the state.</summary>
    protected GkState? _state;

    protected bool _alwaysCallback;
    protected GkTimer? _timerCheckResult;
    protected bool _resultReady;

    /// <summary>When the request went out, on the display layer's millisecond clock.</summary>
    protected int _timeOutStart;

    protected Http? _request;

    protected KesRemoteLoad(bool alwaysCallback)
    {
        _alwaysCallback = alwaysCallback;
        KesState? state = KesRegistry.state;
        _state = (GkState?)state?.subState ?? state;
    }

    /// <summary>Milliseconds the reply may take.</summary>
    protected abstract int timeOut { get; }

    /// <summary>
    /// Whether the screen that asked is still current: a sub-state must still be the one open on the
    /// current state, a state must still be the current state.
    /// </summary>
    public bool inSameState()
    {
        KesState? state = KesRegistry.state;
        return _state is GkSubState ? _state == state?.subState : _state == state;
    }

    /// <summary>The call-back condition.</summary>
    protected bool mayCallBack => _alwaysCallback || inSameState();

    /// <summary>
    /// The request for an address: spaces go as "%20" and the User-Agent is set. With
    /// <paramref name="queryAsParameters"/> the text after "?" becomes request parameters in order, one
    /// for each "&amp;"-separated part that splits at "=" into exactly two pieces (so "b=" sends b empty,
    /// and "d" or "x=1=2" are dropped); anything after a second "?" is ignored.
    /// </summary>
    internal static Http newRequest(string fileName, bool queryAsParameters)
    {
        string url = fileName.Replace(" ", "%20", StringComparison.Ordinal);
        Http request;
        if (!queryAsParameters)
        {
            request = new Http(url);
        }
        else
        {
            string[] pieces = url.Split('?');
            request = new Http(pieces[0]);
            if (pieces.Length > 1)
            {
                foreach (string part in pieces[1].Split('&'))
                {
                    string[] pair = part.Split('=');
                    if (pair.Length == 2) request.addParameter(pair[0], pair[1]);
                }
            }
        }
        request.addHeader("User-Agent", USER_AGENT);
        return request;
    }

    /// <summary>Sends <see cref="_request"/> and starts the poll; the time-out counts from now.</summary>
    protected void issue(bool post, bool async)
    {
        Http request = _request!;
        if (async)
        {
            request.request(post);
        }
        else
        {
            // A request that cannot even be sent is then answered by the time-out.
            vuz.Thread.create(() =>
            {
                try
                {
                    request.request(post);
                }
                catch (Exception)
                {
                }
            });
        }
        _timeOutStart = Lib.getTimer();
        _timerCheckResult = new GkTimer { persistent = true };
        _timerCheckResult.start(CHECK_RESULT_HZ, checkResult, 0);
    }

    /// <summary>Runs the callback the result calls for; only under the call-back condition.</summary>
    protected abstract void callBack(bool sameState);

    private void checkResult(GkTimer timer)
    {
        if (!_resultReady)
        {
            if (unchecked(Lib.getTimer() - _timeOutStart) <= timeOut) return;
            _resultReady = true;
        }
        bool sameState = inSameState();
        // A callback that throws must not leave the poll running, or it would be called again each poll.
        try
        {
            if (_alwaysCallback || sameState) callBack(sameState);
        }
        finally
        {
            destroy();
        }
    }

    /// <summary>Stops the timers and the request in flight and drops every reference.</summary>
    public virtual void destroy()
    {
        _timerCheckResult?.destroy();
        _timerCheckResult = null;
        _request?.cancel();
        _request = null;
        _state = null;
    }
}
