using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The loading overlay over a screen that needs the server's configuration: it shows the connection
/// message, fetches the configuration and closes when the fetch ends, whatever its outcome (its opener
/// reads <see cref="GetRemoteInfo.online"/>). Its opener may set <see cref="callback"/>, which runs
/// 0.01 s after it closes.
/// </summary>
public sealed class GetRemoteInfoSubState : BaseSubState
{
    public const string Layout = "uiLoadingDataMenu";

    /// <summary>Seconds from the close to the callback.</summary>
    public const double CALLBACK_DELAY = 0.01;

    public static Action? callback;

    private GetRemoteInfo? _fetch;
    private bool _closed;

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
            if (callback != null)
            {
                // Persistent: the callback may open the next screen, which ends this one's timers.
                var timer = new GkTimer { persistent = true };
                timer.start(CALLBACK_DELAY, doCallback, 1);
            }
        }
        base.destroy();
    }

    private static void doCallback(GkTimer? timer)
    {
        Action? run = callback;
        callback = null;
        run?.Invoke();
    }
}
