using System;

namespace Skarrow.Game;

/// <summary>
/// The advertising SDK as the advert component uses it: consent flags and start-up, one loaded advert
/// per unit, showing, the banner, and the device's screen facts. Its events must reach the handler on
/// the main loop (an SDK that reports from its own threads posts them through the bridge).
/// </summary>
public interface IAdvertSdk
{
    /// <summary>Adverts can be had at all. Without inventory every load fails as "no fill", and no offer that needs an advert is made.</summary>
    bool hasInventory { get; }

    /// <summary>The one handler of every event, with the SDK's name for an error code ("" without one).</summary>
    void setEventHandler(Action<AdvertEvent, string> handler);

    void setHasUserConsent(bool consent);

    void setDoNotSell(bool doNotSell);

    /// <summary>Starts the SDK; <see cref="AdvertEvent.Initialised"/> follows.</summary>
    void initialise();

    bool isLoaded(string unit);

    void load(string unit);

    void showInterstitial(string unit);

    void showRewarded(string unit, string placement);

    void createBanner(string unit, BannerPosition position, bool adaptive);

    void setBannerBackground(string unit, int argb);

    void setBannerWidth(string unit, double width);

    void moveBanner(string unit, BannerPosition position);

    void showBanner(string unit);

    void hideBanner(string unit);

    void destroyBanner(string unit);

    /// <summary>The banner's laid-out height in density-independent units.</summary>
    double bannerLayoutHeight(string unit);

    bool isTablet { get; }

    /// <summary>Pixels per density-independent unit; 0 or less when unknown.</summary>
    double screenDensity { get; }
}
