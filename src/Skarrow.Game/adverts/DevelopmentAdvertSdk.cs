using System;
using System.Threading;

namespace Skarrow.Game;

/// <summary>
/// The development option's advertising SDK ("--adverts watched|declined"): every load succeeds, and a
/// showing covers the game with a placeholder advert counting down its seconds, after which a rewarded
/// advert reports its reward (watched) or is closed early without one (declined). The countdown runs on
/// a timer thread, as a platform SDK's would, and reaches the game through the bridge.
/// </summary>
public sealed class DevelopmentAdvertSdk : DesktopAdvertSdk
{
    public const int DefaultSeconds = 5;

    private readonly bool _watched;
    private readonly int _seconds;
    private readonly Func<NativeBridge> _bridge;
    private readonly IPlaceholderAdvert _placeholder;
    private Timer? _countdown;

    public DevelopmentAdvertSdk(bool watched, int seconds = DefaultSeconds, IPlaceholderAdvert? placeholder = null,
        Func<NativeBridge>? bridge = null) : base(bridge)
    {
        _watched = watched;
        _seconds = Math.Max(0, seconds);
        _placeholder = placeholder ?? new PlaceholderAdvert();
        _bridge = bridge ?? (static () => GameContext.Current.Bridge);
    }

    public bool watched => _watched;

    public override bool hasInventory => true;

    public override void load(string unit) =>
        report(isInterstitial(unit) ? AdvertEvent.InterstitialLoaded : AdvertEvent.RewardedLoaded, unit);

    public override void showInterstitial(string unit) => play(unit, rewarded: false);

    public override void showRewarded(string unit, string placement) => play(unit, rewarded: true);

    private void play(string unit, bool rewarded)
    {
        NativeBridge bridge = _bridge();
        // Posted before the countdown starts, so the advert is on before it can end.
        post(bridge, rewarded ? AdvertEvent.RewardedDisplayed : AdvertEvent.InterstitialDisplayed, unit);
        _placeholder.show(rewarded, _seconds);
        int left = _seconds;
        _countdown?.Dispose();
        Timer? countdown = null;
        countdown = new Timer(_ =>
        {
            int now = Interlocked.Decrement(ref left);
            if (now > 0)
            {
                bridge.Post(() => _placeholder.count(now));
                return;
            }
            countdown!.Dispose();
            bridge.Post(_placeholder.hide);
            // The reward comes before the close, as a network reports a finished advert.
            if (rewarded && _watched)
                post(bridge, AdvertEvent.RewardReceived, unit);
            post(bridge, rewarded ? AdvertEvent.RewardedHidden : AdvertEvent.InterstitialHidden, unit);
        });
        _countdown = countdown;
        countdown.Change(_seconds == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }
}
