using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A loading overlay over a screen that needs the server's configuration: it shows the connection
/// message, fetches the configuration and closes when the fetch ends, whatever its outcome. The opener's
/// callback, kept by each kind of overlay in a slot of its own, runs 0.01 s after it closes.
/// </summary>
public abstract class RemoteInfoLoadingSubState : BaseSubState
{
    public const string Layout = "uiLoadingDataMenu";

    /// <summary>Seconds from the close to the callback.</summary>
    public const double CALLBACK_DELAY = 0.01;

    private GetRemoteInfo? _fetch;
    private bool _closed;

    /// <summary>The callback slot of this kind of overlay, taken (and emptied) when it runs.</summary>
    protected abstract Action? takeCallback();

    protected abstract bool hasCallback { get; }

    public override void create()
    {
        base.create();
        loadLayout(Layout);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (builder.getObject("uiTextInfo") is KesText info)
            info.text = KesAssets.getText("uiLoadingDataMenu.connection");
        _fetch = new GetRemoteInfo(close);
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            _fetch?.destroy();
            _fetch = null;
            if (hasCallback)
            {
                // Persistent: the callback may open the next screen, which ends this one's timers.
                var timer = new GkTimer { persistent = true };
                timer.start(CALLBACK_DELAY, _ => takeCallback()?.Invoke(), 1);
            }
        }
        base.destroy();
    }
}
