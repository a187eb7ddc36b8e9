using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.display;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.adverts;

/// <summary>
/// The advert component over a scripted SDK, a save of its own and a clock the test turns; its timers
/// advance only when the test says. Everything it changes goes back when it ends.
/// </summary>
internal sealed class AdvertRig : IDisposable
{
    public readonly ScriptedAdvertSdk sdk = new();
    private readonly SaveStoreHarness? _save;
    public readonly ManualClock clock;
    public bool allowed = true;
    private readonly IMonotonicClock _clock = Lib.Clock;
    private readonly int _minRaces = GetRemoteInfo.adsMinRaces;

    /// <param name="clock">the clock to turn (a host harness's own), else one of the rig's</param>
    public AdvertRig(ManualClock? clock = null)
    {
        this.clock = clock ?? new ManualClock();
        // Beside a host, the game object opens the save itself.
        if (clock == null)
        {
            _save = new SaveStoreHarness();
            _save.open();
        }
        Lib.Clock = this.clock;
        KesSettings.set("adUnitInterstitial", ScriptedAdvertSdk.INTERSTITIAL);
        KesSettings.set("adUnitRewarded", ScriptedAdvertSdk.REWARDED);
        KesSettings.set("adUnitBanner", ScriptedAdvertSdk.BANNER);
        Gk.timers.clear();
        AdvertServices.install(GameContext.Current, sdk, () => allowed, () => allowed);
    }

    /// <summary>Milliseconds on the component's clock.</summary>
    public int ms
    {
        get => Lib.getTimer();
        set => clock.elapsedSeconds = value / 1000.0;
    }

    /// <summary>Lets the framework's timers run for <paramref name="seconds"/> (in small steps, so each fires on time).</summary>
    public void timers(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 0.01)
            Gk.timers.update(Math.Min(0.01, seconds - t));
    }

    /// <summary>Starts the component without the consent platform and reports the SDK ready.</summary>
    public void ready(bool? consent = null)
    {
        Ads.init(false, consent);
        sdk.fire(AdvertEvent.Initialised);
    }

    public void Dispose()
    {
        Gk.timers.clear();
        Ads.install(new NoFillAdvertSdk());
        Fakes.reset();
        GetRemoteInfo.adsMinRaces = _minRaces;
        foreach (string unit in new[] { "adUnitInterstitial", "adUnitRewarded", "adUnitBanner" })
            KesSettings.set(unit, "");
        Lib.Clock = _clock;
        _save?.Dispose();
    }
}
