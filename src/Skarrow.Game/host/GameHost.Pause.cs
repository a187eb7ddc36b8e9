using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Pause and resume: going to the background, losing the focus and an advert covering the game are
/// one paused state, entered on the first of them and left when none holds any more. The window's
/// notices and the platform's messages arrive here.
/// </summary>
public sealed partial class GameHost
{
    /// <summary>Set at each resume: the pause was a stay in the background without any advert.</summary>
    public static bool ReturnedFromBackground;

    private bool _paused;
    private bool _appPaused;
    private bool _pausedInBackground;
    private bool _adThisPause;
    private bool _adShowing;

    public bool paused => _paused;

    /// <summary>The app went to (true) or came back from (false) the background.</summary>
    public void OnApplicationPause(bool pause)
    {
        _appPaused = pause;
        ApplyPaused();
    }

    public void OnApplicationFocus(bool focus)
    {
        _appPaused = !focus;
        ApplyPaused();
    }

    /// <summary>
    /// The app quits: the screen on show settles what it owes the save, the save is written and the
    /// bonus-chest notification is scheduled, as the quit dialog does (nothing before the game has started).
    /// </summary>
    public void OnApplicationQuit()
    {
        if (!_started)
            return;
        (KesRegistry.state as BaseState)?.applicationQuitting();
        KesSharedObject.save();
        _services.notifications.StartLocal();
    }

    /// <summary>The advert component: true when an interstitial or rewarded advert opens, false when it closes or fails to show.</summary>
    public static void SetAdShowing(bool showing)
    {
        GameHost? host = _instance;
        if (host == null)
            return;
        host._adShowing = showing;
        if (showing)
            host._adThisPause = true;
        host.ApplyPaused();
    }

    private void ApplyPaused()
    {
        bool want = _appPaused || _adShowing;
        if (!_started || want == _paused)
            return;
        _paused = want;
        if (want)
        {
            _pausedInBackground = _appPaused;
            _adThisPause = _adShowing;
            _services.cloudSave.Upload();
            _services.statistics.OnPause();
            _stage!.dispatchEvent(new Event(Event.DEACTIVATE));
            SoundChannel.PauseAll(true);
            _accumulator.clear();
        }
        else
        {
            ReturnedFromBackground = _pausedInBackground && !_adThisPause;
            _services.gameServices.OnResume();
            if (ReturnedFromBackground)
                _services.cloudSave.ReturnedFromBackground();
            _stage!.dispatchEvent(new Event(Event.ACTIVATE));
            SoundChannel.PauseAll(false);
            _accumulator.clear();
            ApplyDisplayRate();
        }
    }

    // The window's notices (the frame loop sends them before the frame in which the change was seen).

    void Skarrow.Platform.Window.IFrameClient.FocusChanged(bool focused) => OnApplicationFocus(focused);

    void Skarrow.Platform.Window.IFrameClient.Minimised(bool minimised)
    {
        _minimised = minimised;
        OnApplicationPause(minimised);
    }

    // The size is read every frame by the screen-size check.
    void Skarrow.Platform.Window.IFrameClient.Resized(int width, int height)
    {
    }

    void Skarrow.Platform.Window.IFrameClient.CloseRequested() => OnApplicationQuit();

    // The platform's messages to the host object, each passed on with its text unchanged.

    public void OnNativeDialog(string result) => _services.nativeMessages.OnNativeDialog(result);

    public void OnGameCenter(string result) => _services.nativeMessages.OnGameCenter(result);

    public void OnAppleLogin(string json) => _services.nativeMessages.OnAppleLogin(json);

    public void OnAppleCredentials(string result) => _services.nativeMessages.OnAppleCredentials(result);

    public void OnAppleATT(string status) => _services.nativeMessages.OnAppleATT(status);
}
