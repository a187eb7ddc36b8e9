using System;
using System.Collections.Generic;
using System.Threading;

namespace Skarrow.Game;

/// <summary>
/// What the desktop's two advertising SDKs share: they answer from thread-pool threads, as a platform
/// SDK would, and their events reach the component only through the bridge's post. The banner has no
/// network to fill it: it is kept as asked and never drawn.
/// </summary>
public abstract class DesktopAdvertSdk : IAdvertSdk
{
    private readonly Func<NativeBridge> _bridge;
    private Action<AdvertEvent, string>? _handler;
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

    protected DesktopAdvertSdk(Func<NativeBridge>? bridge) => _bridge = bridge ?? (static () => GameContext.Current.Bridge);

    public abstract bool hasInventory { get; }

    public bool? hasUserConsent { get; private set; }
    public bool? doNotSell { get; private set; }
    public bool bannerShown { get; private set; }
    public BannerPosition? bannerPosition { get; private set; }

    public void setEventHandler(Action<AdvertEvent, string> handler) => _handler = handler;

    public void setHasUserConsent(bool consent) => hasUserConsent = consent;

    public void setDoNotSell(bool value) => doNotSell = value;

    public void initialise() => report(AdvertEvent.Initialised);

    public bool isLoaded(string unit) => _loaded.Contains(unit);

    public abstract void load(string unit);

    public abstract void showInterstitial(string unit);

    public abstract void showRewarded(string unit, string placement);

    public void createBanner(string unit, BannerPosition position, bool adaptive) => bannerPosition = position;

    public void setBannerBackground(string unit, int argb)
    {
    }

    public void setBannerWidth(string unit, double width)
    {
    }

    public void moveBanner(string unit, BannerPosition position) => bannerPosition = position;

    public void showBanner(string unit) => bannerShown = true;

    public void hideBanner(string unit) => bannerShown = false;

    public void destroyBanner(string unit)
    {
        bannerShown = false;
        bannerPosition = null;
    }

    public double bannerLayoutHeight(string unit) => 0;

    public bool isTablet => false;

    public double screenDensity => 0;

    /// <summary>Reports <paramref name="e"/> from a thread-pool thread; on the main loop a load's outcome is noted before the handler hears of it.</summary>
    protected void report(AdvertEvent e, string unit = "", string code = "")
    {
        NativeBridge bridge = _bridge();
        ThreadPool.QueueUserWorkItem(_ => post(bridge, e, unit, code));
    }

    /// <summary>Posts <paramref name="e"/> from the calling (platform) thread, so events posted one after the other arrive in that order.</summary>
    protected void post(NativeBridge bridge, AdvertEvent e, string unit = "", string code = "") =>
        bridge.Post(() => deliver(e, unit, code));

    private void deliver(AdvertEvent e, string unit, string code)
    {
        if (e is AdvertEvent.InterstitialLoaded or AdvertEvent.RewardedLoaded)
            _loaded.Add(unit);
        else if (e is AdvertEvent.InterstitialDisplayed or AdvertEvent.RewardedDisplayed or AdvertEvent.InterstitialDisplayFailed
                 or AdvertEvent.RewardedDisplayFailed)
            _loaded.Remove(unit);
        _handler?.Invoke(e, code);
    }

    protected static bool isInterstitial(string unit) => unit == kestrow.KesSettings.get("adUnitInterstitial");
}
