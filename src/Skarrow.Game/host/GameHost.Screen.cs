using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Screen-size changes: the letterbox follows at once; once a new size has held for
/// <see cref="ResizeSettleSeconds"/> it waits for the next screen switch, and a menu screen is asked
/// to rebuild itself (once) so that the switch comes soon. The race and the intro are never rebuilt.
/// </summary>
public sealed partial class GameHost
{
    public const float ResizeSettleSeconds = 0.4f;

    /// <summary>The settled landscape size waiting for the next screen switch; 0 when none.</summary>
    private static int _pendingW, _pendingH;

    private int _screenW, _screenH;
    private float _screenChangedAt;
    private bool _reloadRequested;

    public static (int width, int height) pendingSize => (_pendingW, _pendingH);

    /// <summary>The screen size last seen, in pixels.</summary>
    public (int width, int height) screenSize => (_screenW, _screenH);

    /// <summary>Every frame before input: follows a new screen size.</summary>
    public void CheckScreenSize()
    {
        int w = _screen.width, h = _screen.height;
        if (w < 1 || h < 1)
            return;
        if (w != _screenW || h != _screenH)
        {
            _screenW = w;
            _screenH = h;
            _reloadRequested = false;
            _screenChangedAt = (float)_screen.unscaledTime;
            UpdateViewport();
        }

        (int lw, int lh) = LetterboxViewport.LandscapeSize(w, h);
        Stage stage = _stage!;
        if (lw == stage.stageWidth && lh == stage.stageHeight)
        {
            _pendingW = _pendingH = 0;
            return;
        }

        if ((float)_screen.unscaledTime - _screenChangedAt < ResizeSettleSeconds)
            return;
        _pendingW = lw;
        _pendingH = lh;
        if (_reloadRequested || KesRegistry.loading != 0)
            return;

        GkState? state = Gk.state;
        if (state == null || !KesGame.services.isReloadableMenu(state))
            return;
        _reloadRequested = true;
        KesGame.services.requestReload(state);
        Log.Info("GameHost: screen size changed to " + lw + "x" + lh + ", rebuilding the menu");
    }

    /// <summary>The letterbox of the stage on the current screen; none when the two are the same size.</summary>
    public void UpdateViewport()
    {
        Stage? stage = _stage;
        if (stage == null)
            return;
        Gpu.ScreenViewport = LetterboxViewport.Of(_screenW, _screenH, stage.stageWidth, stage.stageHeight);
    }

    /// <summary>At every screen switch: a settled new size takes effect for the stage, the game and the base camera zoom.</summary>
    public static void ApplyPendingSize()
    {
        GameHost? host = _instance;
        if (host == null || _pendingW < 1 || _pendingH <= 0 || host._stage == null)
            return;
        host._stage.stageWidth = _pendingW;
        host._stage.stageHeight = _pendingH;
        KesRegistry.game?.resizeGame(_pendingW, _pendingH);
        KesRegistry.cameraZoom = _pendingH / 400.0;
        _pendingW = _pendingH = 0;
        host._reloadRequested = false;
        host.UpdateViewport();
        FrameInterpolation.Clear();
    }

    /// <summary>The screen's safe area, for <see cref="SafeArea"/>.</summary>
    internal System.Drawing.RectangleF safeAreaPixels => _screen.safeArea;
}
