using System;

namespace Skarrow.Game;

/// <summary>
/// The desktop's advertising SDK: no advertising network stands behind it, so every load fails as
/// "no fill" (the component's back-off runs) and a showing fails at once (no advert is ever shown).
/// </summary>
public sealed class NoFillAdvertSdk(Func<NativeBridge>? bridge = null) : DesktopAdvertSdk(bridge)
{
    public const string NO_FILL = "NO_FILL";

    public override bool hasInventory => false;

    public override void load(string unit) =>
        report(isInterstitial(unit) ? AdvertEvent.InterstitialLoadFailed : AdvertEvent.RewardedLoadFailed, unit, NO_FILL);

    public override void showInterstitial(string unit) => report(AdvertEvent.InterstitialDisplayFailed, unit, NO_FILL);

    public override void showRewarded(string unit, string placement) => report(AdvertEvent.RewardedDisplayFailed, unit, NO_FILL);
}
