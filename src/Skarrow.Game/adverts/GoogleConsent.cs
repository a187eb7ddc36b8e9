using System;
using gamekit;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The bridge to the platform's consent class: it starts the consent platform's flow (or its privacy
/// options) and polls its state every 0.2 s until it is no longer asking. A missing or failing class
/// reads as done without allowing adverts, so the game's own consent stands.
/// </summary>
public static class GoogleConsent
{
    public const string JAVA_CLASS = DesktopClasses.Consent;
    public const int ASKING = 1;
    public const int DONE = 2;
    public const double POLL_SECONDS = 0.2;

    private static Action<bool>? _onFinished;
    private static GkTimer? _timer;

    private static NativeBridge bridge => GameContext.Current.Bridge;

    /// <summary>A poll is running.</summary>
    public static bool polling => _timer != null;

    /// <summary>Starts the consent flow and polls until it ends; <paramref name="onFinished"/> learns whether the platform allows adverts.</summary>
    public static void request(Action<bool>? onFinished)
    {
        bridge.CallStatic(JAVA_CLASS, "start");
        poll(onFinished);
    }

    /// <summary>The consent platform forgets what it holds; a poll that was running is dropped (tests and a new start).</summary>
    public static void reset()
    {
        _timer?.cancel();
        _timer = null;
        _onFinished = null;
        if (GameContext.Installed != null)
            bridge.CallStatic(JAVA_CLASS, "reset");
    }

    public static int state() => bridge.CallStaticRet(JAVA_CLASS, "state", DONE);

    public static bool canRequestAds() => bridge.CallStaticRet(JAVA_CLASS, "canRequestAds", false);

    public static bool privacyOptionsRequired() => bridge.CallStaticRet(JAVA_CLASS, "privacyOptionsRequired", false);

    /// <summary>Shows the platform's privacy options and runs <paramref name="onClosed"/> (when given) once they are closed.</summary>
    public static void showPrivacyOptions(Action? onClosed)
    {
        bridge.CallStatic(JAVA_CLASS, "showPrivacyOptions");
        poll(_ => onClosed?.Invoke());
    }

    /// <summary>Replaces a running poll (its waiting callback is dropped) with one for <paramref name="onFinished"/>; the first check comes after 0.2 s.</summary>
    public static void poll(Action<bool>? onFinished)
    {
        _timer?.cancel();
        _onFinished = onFinished;
        _timer = new GkTimer { persistent = true };
        _timer.start(POLL_SECONDS, checkState, 0);
    }

    public static void checkState(GkTimer timer)
    {
        int s = state();
        if (s == ASKING)
            return;
        timer.cancel();
        if (ReferenceEquals(_timer, timer))
            _timer = null;
        bool result;
        if (s == DONE)
        {
            result = canRequestAds();
        }
        else
        {
            result = false;
            Log.Info("GoogleConsent: failed " + bridge.CallStaticRet(JAVA_CLASS, "error", ""));
        }
        Log.Info("GoogleConsent: finished, ads allowed with Google's consent " + (result ? "True" : "False"));
        Action<bool>? finished = _onFinished;
        _onFinished = null;
        finished?.Invoke(result);
    }
}
