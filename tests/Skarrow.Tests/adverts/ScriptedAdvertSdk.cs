/*
 * Records each command the advert component gives as a line of text in `calls`, while nothing is
 * reported back until a test calls `fire`. `load` only notes the request: a unit counts as loaded
 * once `fire` reports its loaded event, and showing it uses it up. The component must have passed
 * its handler to `setEventHandler` before the first `fire`.
 */
using System;
using System.Collections.Generic;
using Skarrow.Game;

namespace Skarrow.Tests.adverts;

/// <summary>An advertising SDK that writes down what it is asked and reports only what the test makes it report.</summary>
internal sealed class ScriptedAdvertSdk : IAdvertSdk
{
    /// <summary>
    /// `fire` marks these exact names as loaded, so the component's ad unit settings have to hold
    /// the same ones, as `AdvertRig` arranges.
    /// </summary>
    public const string INTERSTITIAL = "inter-unit";
    public const string REWARDED = "reward-unit";
    public const string BANNER = "banner-unit";

    public readonly List<string> calls = new();
    public readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    public bool inventory = true;
    public bool tablet;
    public double density = 2;
    public double layoutHeight = 50;
    private Action<AdvertEvent, string>? _handler;

    public bool hasInventory => inventory;
    public bool isTablet => tablet;
    public double screenDensity => density;

    /// <summary>Reports an event as the SDK would, on the main loop.</summary>
    public void fire(AdvertEvent e, string code = "")
    {
        // The unit is marked before the handler runs, so a handler that asks `isLoaded` already
        // gets true.
        if (e == AdvertEvent.InterstitialLoaded) loaded.Add(INTERSTITIAL);
        if (e == AdvertEvent.RewardedLoaded) loaded.Add(REWARDED);
        _handler!(e, code);
    }

    public void setEventHandler(Action<AdvertEvent, string> handler)
    {
        calls.Add("listen");
        _handler = handler;
    }

    public void setHasUserConsent(bool consent) => calls.Add("consent " + consent);
    public void setDoNotSell(bool doNotSell) => calls.Add("doNotSell " + doNotSell);
    public void initialise() => calls.Add("initialise");
    public bool isLoaded(string unit) => loaded.Contains(unit);
    public void load(string unit) => calls.Add("load " + unit);

    public void showInterstitial(string unit)
    {
        calls.Add("show " + unit);
        loaded.Remove(unit);
    }

    public void showRewarded(string unit, string placement)
    {
        calls.Add("show " + unit + " " + placement);
        loaded.Remove(unit);
    }

    public void createBanner(string unit, BannerPosition position, bool adaptive) => calls.Add("create banner " + position + " " + adaptive);
    /// <summary>
    /// Eight hex digits with leading zeros, so 255 is recorded as "banner colour 000000FF".
    /// </summary>
    public void setBannerBackground(string unit, int argb) => calls.Add("banner colour " + argb.ToString("X8"));
    public void setBannerWidth(string unit, double width) => calls.Add("banner width " + width);
    public void moveBanner(string unit, BannerPosition position) => calls.Add("move banner " + position);
    public void showBanner(string unit) => calls.Add("show banner");
    public void hideBanner(string unit) => calls.Add("hide banner");
    public void destroyBanner(string unit) => calls.Add("destroy banner");
    public double bannerLayoutHeight(string unit) => layoutHeight;

    /// <summary>
    /// Empties the record alone; loaded units and the handler stay, so a test can check just the
    /// calls that follow.
    /// </summary>
    public void clear() => calls.Clear();
}
