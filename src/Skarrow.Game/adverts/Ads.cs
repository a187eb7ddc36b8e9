using System;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The game's one front to the advertising SDK. It starts the SDK once, after the age and consent
/// rules; keeps one interstitial and one rewarded advert loaded, retrying failed loads after 2, 4, ...
/// 64 s; says whether an interstitial may show now (races played and three spacings); runs a rewarded
/// showing and reports whether it earned its reward; shows the banner and, from its second showing on,
/// a text line beside it; and tells the host while an advert covers the game.
/// All of it runs on the main loop; its delays are persistent framework timers, which only advance
/// while the game steps.
/// </summary>
public static class Ads
{
    public const int REWARDED_MIN_TIME = 30000;
    public const int RETRY_MAX_POWER = 6;

    /// <summary>Seconds after the SDK's start before the first interstitial is loaded.</summary>
    public const double FIRST_INTERSTITIAL_DELAY = 4;

    /// <summary>Seconds from the end of a rewarded advert to its result.</summary>
    public const double REWARDED_RESULT_DELAY = 1;

    public const string VIEWED_KEY = "ads.rewardAdsViewed";

    public static bool rewardedResult;

    private static IAdvertSdk _sdk = new NoFillAdvertSdk(null);
    private static Func<bool> _allowedByAge = AgeGate.areWeAllowedToSeeAds;
    private static Func<bool> _rewardedAllowedByAge = AgeGate.areWeAllowedToSeeRewardedAds;

    private static bool _initialized;
    private static bool _sdkReady;
    private static int _startTime;
    private static int _timeBetween;
    private static int _timeBetweenRewarded;
    private static int _rewardedStartTime;
    private static bool _listenerSet;
    private static TextField? _bannerText;
    private static int _bannerShowCount;
    private static bool _bannerCreated;
    private static string _bannerPosition = "";
    private static bool _bannerWanted;
    private static BannerPosition _bannerCreatedPosition = BannerPosition.BottomCentre;
    private static int _interstitialRetry;
    private static int _rewardedRetry;
    private static bool _rewardedShowing;
    private static Action<bool>? _rewardedCallback;
    private static string _rewardedPlacement = "";

    /// <summary>
    /// Puts the component back to a process's start over <paramref name="sdk"/>. The age rules are the
    /// age gate's unless given (the desktop's development adverts show to every age).
    /// </summary>
    public static void install(IAdvertSdk sdk, Func<bool>? allowedByAge = null, Func<bool>? rewardedAllowedByAge = null)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _allowedByAge = allowedByAge ?? AgeGate.areWeAllowedToSeeAds;
        _rewardedAllowedByAge = rewardedAllowedByAge ?? AgeGate.areWeAllowedToSeeRewardedAds;
        hideBannerText();
        rewardedResult = false;
        _initialized = _sdkReady = _listenerSet = _bannerCreated = _bannerWanted = _rewardedShowing = false;
        _startTime = _timeBetween = _timeBetweenRewarded = _rewardedStartTime = 0;
        _bannerShowCount = _interstitialRetry = _rewardedRetry = 0;
        _bannerPosition = _rewardedPlacement = "";
        _bannerCreatedPosition = BannerPosition.BottomCentre;
        _rewardedCallback = null;
        GoogleConsent.reset();
    }

    public static IAdvertSdk sdk => _sdk;
    public static bool initialized => _initialized;
    public static bool sdkReady => _sdkReady;
    public static int interstitialRetry => _interstitialRetry;
    public static int rewardedRetry => _rewardedRetry;
    public static TextField? bannerText => _bannerText;

    private static string INTERSTITIAL_ID => KesSettings.get("adUnitInterstitial");
    private static string REWARDED_ID => KesSettings.get("adUnitRewarded");
    private static string BANNER_ID => KesSettings.get("adUnitBanner");

    private static int now => Lib.getTimer();

    // ---- start-up ----

    /// <summary>Starts the component, once per process; a later call changes nothing.</summary>
    public static void init(bool googleConsent, bool? consent)
    {
        if (_initialized)
            return;
        _initialized = true;
        _startTime = _timeBetween = _timeBetweenRewarded = now;
        if (!_listenerSet)
        {
            _listenerSet = true;
            addListeners();
        }
        if (googleConsent)
        {
            GoogleConsent.request(ok =>
            {
                // Allowed by the consent platform, the SDK takes its consent from there.
                if (ok)
                    startSdk(null);
                else
                    startSdk(consent);
            });
        }
        else
        {
            GoogleConsent.reset();
            startSdk(consent);
        }
    }

    /// <summary>The player's consent to personalised adverts, after <see cref="init"/>; the do-not-sell flag is cleared in any case.</summary>
    public static void setConsent(bool consent)
    {
        if (_initialized)
            _sdk.setHasUserConsent(consent);
        _sdk.setDoNotSell(false);
    }

    public static bool adsBlocked() => !_allowedByAge();

    /// <summary>Rewarded adverts may be offered: the age allows them and the SDK can have adverts at all.</summary>
    public static bool rewardedOffered() => _rewardedAllowedByAge() && _sdk.hasInventory;

    private static void startSdk(bool? consent)
    {
        if (consent is bool given)
            _sdk.setHasUserConsent(given);
        _sdk.setDoNotSell(false);
        _sdk.initialise();
    }

    private static void addListeners() => _sdk.setEventHandler(onSdkEvent);

    private static void onSdkInitialized()
    {
        trace("onSdkInitialized");
        _sdkReady = true;
        cacheRewarded();
        persistentTimer(FIRST_INTERSTITIAL_DELAY, static () => cacheInterstitial());
        if (_bannerWanted)
            showBanner(_bannerPosition);
    }

    // ---- loading ----

    public static void cacheInterstitial()
    {
        if (_sdkReady && !adsBlocked() && !_sdk.isLoaded(INTERSTITIAL_ID))
            _sdk.load(INTERSTITIAL_ID);
    }

    public static void cacheRewarded()
    {
        if (_sdkReady && _rewardedAllowedByAge() && !_sdk.isLoaded(REWARDED_ID))
            _sdk.load(REWARDED_ID);
    }

    /// <summary>The delay in seconds before the next try, after raising the counter (at most 2^6 = 64 s).</summary>
    public static int retryDelay(ref int counter)
    {
        counter = Math.Min(counter + 1, RETRY_MAX_POWER);
        return 1 << counter;
    }

    private static void retryLater(ref int counter, Action load) => persistentTimer(retryDelay(ref counter), load);

    // ---- the SDK's events ----

    /// <summary>The SDK's events (on the main loop), each traced and then handled as the table of the component says.</summary>
    public static void onSdkEvent(AdvertEvent e, string code)
    {
        string suffix = string.IsNullOrEmpty(code) ? "" : " " + code;
        switch (e)
        {
            case AdvertEvent.Initialised:
                onSdkInitialized();
                break;
            case AdvertEvent.InterstitialLoaded:
                trace("onInterstitialAdReady");
                _interstitialRetry = 0;
                break;
            case AdvertEvent.InterstitialLoadFailed:
                trace("onInterstitialAdLoadFailed" + suffix);
                retryLater(ref _interstitialRetry, static () => cacheInterstitial());
                break;
            case AdvertEvent.InterstitialDisplayed:
                trace("onInterstitialAdOpened");
                GameHost.SetAdShowing(true);
                break;
            case AdvertEvent.InterstitialDisplayFailed:
                trace("onInterstitialAdShowFailed" + suffix);
                GameHost.SetAdShowing(false);
                cacheInterstitial();
                break;
            case AdvertEvent.InterstitialHidden:
                trace("onInterstitialAdClosed");
                GameHost.SetAdShowing(false);
                cacheInterstitial();
                break;
            case AdvertEvent.RewardedLoaded:
                trace("onRewardedVideoAdReady");
                _rewardedRetry = 0;
                break;
            case AdvertEvent.RewardedLoadFailed:
                trace("onRewardedVideoAdLoadFailed" + suffix);
                retryLater(ref _rewardedRetry, static () => cacheRewarded());
                break;
            case AdvertEvent.RewardedDisplayed:
                trace("onRewardedVideoAdOpened");
                GameHost.SetAdShowing(true);
                break;
            case AdvertEvent.RewardReceived:
                trace("onRewardedVideoAdRewarded");
                onRewarded();
                break;
            case AdvertEvent.RewardedDisplayFailed:
                trace("onRewardedVideoAdShowFailed" + suffix);
                GameHost.SetAdShowing(false);
                // An advert that never showed earns nothing, however long the player waited for it.
                onRewardedClosed(displayed: false);
                cacheRewarded();
                break;
            case AdvertEvent.RewardedHidden:
                trace("onRewardedVideoAdClosed");
                GameHost.SetAdShowing(false);
                onRewardedClosed(displayed: true);
                cacheRewarded();
                break;
        }
    }

    // ---- interstitials ----

    /// <summary>An interstitial may show now: the SDK ready, adverts allowed, enough races, the three spacings passed, one loaded.</summary>
    public static bool isInterstitialReady()
    {
        if (!_sdkReady || adsBlocked())
            return false;
        if (NumberText.parseInt(KesSharedObject.getData("player.multiplayer.played")) <= GetRemoteInfo.adsMinRaces)
            return false;
        int t = now;
        if (!spaced("ads.startTime", t, _startTime) || !spaced("ads.timeBetween", t, _timeBetween)
            || !spaced("ads.timeAfterRewarded", t, _timeBetweenRewarded))
            return false;
        return _sdk.isLoaded(INTERSTITIAL_ID);
    }

    // Minutes from the save against a 32-bit difference of time stamps; an unreadable key (NaN) never passes.
    private static bool spaced(string key, int t, int since) =>
        NumberText.parseFloat(KesSharedObject.getData(key)) * 1000 * 60 < unchecked(t - since);

    public static void showInterstitial()
    {
        if (!_sdkReady || adsBlocked())
            return;
        if (!_sdk.isLoaded(INTERSTITIAL_ID))
        {
            cacheInterstitial();
            return;
        }
        _sdk.showInterstitial(INTERSTITIAL_ID);
        _timeBetween = now;
    }

    // ---- rewarded adverts ----

    /// <summary>Runs one rewarded showing; <paramref name="callback"/> gets its result (at once before <see cref="init"/>, else 1 s after the advert).</summary>
    public static void showRewarded(string placement, Action<bool>? callback)
    {
        if (!_initialized)
        {
            callback?.Invoke(false);
            return;
        }
        rewardedResult = false;
        _rewardedCallback = callback;
        _rewardedPlacement = placement ?? "";
        _rewardedStartTime = now;
        if (_sdkReady && _sdk.isLoaded(REWARDED_ID))
        {
            _rewardedShowing = true;
            _sdk.showRewarded(REWARDED_ID, _rewardedPlacement);
            return;
        }
        _rewardedShowing = true;
        onRewardedClosed(displayed: false);
        cacheRewarded();
    }

    public static string rewardedPlacement => _rewardedPlacement;

    private static void onRewardedClosed(bool displayed)
    {
        if (!_rewardedShowing)
            return;
        _rewardedShowing = false;
        if (displayed && unchecked(now - _rewardedStartTime) >= REWARDED_MIN_TIME)
            onRewarded();
        persistentTimer(REWARDED_RESULT_DELAY, finishRewarded);
    }

    private static void onRewarded()
    {
        if (rewardedResult)
            return;
        rewardedResult = true;
        KesSharedObject.setData(VIEWED_KEY, NumberText.parseInt(KesSharedObject.getData(VIEWED_KEY)) + 1);
    }

    private static void finishRewarded()
    {
        _timeBetweenRewarded = now;
        Action<bool>? callback = _rewardedCallback;
        if (callback == null)
            return;
        callback(rewardedResult);
        if (_rewardedCallback == callback)
            _rewardedCallback = null;
    }

    // ---- the banner ----

    public static void showBanner(string position)
    {
        if (!_initialized)
            return;
        if (adsBlocked())
        {
            if (_bannerCreated)
                _sdk.destroyBanner(BANNER_ID);
            _bannerCreated = false;
            return;
        }
        if (NumberText.parseInt(KesSharedObject.getData("ads.banner")) == 0)
            return;
        _bannerPosition = position ?? "";
        _bannerWanted = true;
        if (!_sdkReady)
            return;
        BannerPosition mapped = _bannerPosition == "TOP" ? BannerPosition.TopCentre : BannerPosition.BottomCentre;
        if (!_bannerCreated)
        {
            createBanner(mapped);
        }
        else if (mapped != _bannerCreatedPosition)
        {
            _sdk.moveBanner(BANNER_ID, mapped);
            _bannerCreatedPosition = mapped;
        }
        _sdk.showBanner(BANNER_ID);
        if (_bannerShowCount++ >= 1)
            showBannerText(_bannerPosition);
    }

    public static void hideBanner()
    {
        if (!_initialized)
            return;
        _bannerWanted = false;
        if (_bannerCreated)
            _sdk.hideBanner(BANNER_ID);
        hideBannerText();
    }

    public static bool bannerWanted => _bannerWanted;

    private static void createBanner(BannerPosition position)
    {
        _bannerCreated = true;
        _bannerCreatedPosition = position;
        _sdk.createBanner(BANNER_ID, position, adaptive: false);
        _sdk.setBannerBackground(BANNER_ID, unchecked((int)0xFF000000));
        _sdk.setBannerWidth(BANNER_ID, _sdk.isTablet ? 728 : 320);
    }

    private static void showBannerText(string position)
    {
        hideBannerText();
        // Without inventory no banner ever fills, so no line says one is showing.
        if (!_sdk.hasInventory)
            return;
        double w = Gk.width, h = Gk.height;
        double fieldWidth = w / 1.15, fieldHeight = h / 24;
        double y = position == "TOP" ? bannerHeight() + 1 : h - bannerHeight() - 1.1 * fieldHeight;
        _bannerText = GameTextLine.show(KesAssets.getText("uiGlobal.showingAdvert"), h / 32, w * 0.5 - fieldWidth * 0.5, y,
            fieldWidth, fieldHeight);
    }

    private static void hideBannerText()
    {
        GameTextLine.remove(_bannerText);
        _bannerText = null;
    }

    /// <summary>The banner's height in game units.</summary>
    public static double bannerHeight()
    {
        double screenHeight = Capabilities.screenResolutionY;
        if (screenHeight < 1)
            return 0;
        double density = _sdk.screenDensity;
        if (density <= 0)
        {
            double dpi = DeviceHost.current.screenDpi;
            density = dpi > 0 ? dpi / 160 : screenHeight / 400;
        }
        double layout = _bannerCreated ? _sdk.bannerLayoutHeight(BANNER_ID) : 0;
        if (layout < 30 || layout > 120)
            layout = _sdk.isTablet ? 90 : 50;
        return density * layout * Gk.height / screenHeight;
    }

    private static void persistentTimer(double seconds, Action run)
    {
        var timer = new GkTimer { persistent = true };
        timer.start(seconds, _ => run(), 1);
    }

    private static void trace(string text) => Log.Info("Ads: " + text);
}
