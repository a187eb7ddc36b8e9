using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The loading overlay the live-event screen opens over itself: it says what it is loading while the
/// chain of requests (<see cref="LiveEventDataChain"/>) loads the event, and closes when the chain
/// ends, whatever its outcome. The opener sets <see cref="callback"/> and reads
/// <see cref="status"/>, <see cref="online"/> and <see cref="playerData"/> in it.
/// </summary>
public sealed partial class GetLiveEventsDataSubState : BaseSubState
{
    public const string Layout = RemoteInfoLoadingSubState.Layout;

    /// <summary>Seconds from the close to the callback.</summary>
    public const double CALLBACK_DELAY = LoadingOverlayCallback.DELAY;

    private LiveEventDataChain? _chain;
    private bool _closed;

    public override void create()
    {
        base.create();
        status = GetLiveEventsDataStatus.ERROR;
        reset();
        loadLayout(Layout);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        _chain = new LiveEventDataChain(() => !_closed && ui != null, showInfo, close);
        _chain.start();
    }

    private void showInfo(string key)
    {
        if (ui?.getObject("uiTextInfo") is KesText info)
            info.text = KesAssets.getText(key);
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            _chain?.destroy();
            _chain = null;
            if (callback != null)
                LoadingOverlayCallback.afterClose(takeCallback);
        }
        base.destroy();
    }

    private static Action? takeCallback()
    {
        Action? run = callback;
        callback = null;
        return run;
    }
}
