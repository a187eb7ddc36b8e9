using System;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The answers of a desktop game whose later subsystems do not exist yet: no live event, no lobby
/// table, no mission, no adverts, no statistics, nothing sent to a server; the age gate reads the
/// save, and the currencies, retries, upgrades, powerups and XP answer from their models over it.
/// Every answer is virtual, so an owner that takes over a few of them (the desktop's live event, its
/// adverts, a test's fake) derives from this class and keeps the rest.
/// </summary>
public class NeutralServices : ILiveEvent, IRaceServices, IMenuServices, IResultsServices, IRecordingServices,
    IPlayerServices, IOpponentServices, IScreenServices, ICountedServices, ITrackServices, IAdverts, IRewardChest,
    IShopServices, IArenaMapServices, ILobbyServices, IPlayGames, IGamecenter, ILeaderboards, IGarageServices
{
    public const string CASH_KEY = "player.localCash";
    public const string RETRIES_KEY = "player.localRetries";

    // The live event: none, and a plain one where a piece asks its kind regardless.
    public virtual bool active() => false;
    public virtual int type() => 1;
    public virtual int itemValue() => 0;
    public virtual int level() => 0;
    public virtual string levelAddress(int level) => KesRegistryAddresses.liveEventLevel(level);
    public virtual string vehicleAddress(int vehicle) =>
        KesRegistry.URL_REMOTE_LIVE_EVENTS + "vehicles/vehicle" + vehicle.ToString(CultureInfo.InvariantCulture) + ".php";
    public virtual string? levelText(int level) => null;
    public virtual int remainingTime() => 0;
    public virtual int bestTime() => ILiveEvent.NO_TIME;
    public virtual void setBestTime(int time) { }
    public virtual int vignetteColor() => 0xFFFFFF;

    // The race screen.
    public virtual int? lobbyFirstLevel() => LobbyOrder.FIRST_LEVEL;
    public virtual int lobbyTier() => 1;
    public virtual double cashBalance() => GameContext.Current.Results.cash();
    public virtual IRaceMission? mission() => null;
    public virtual void raceEntered() => GameContext.Current.Host.record("race_entered", 1);
    bool IRaceServices.adsAllowed() => GameContext.Current.Adverts.adsAllowed();
    void IRaceServices.showBanner(string position) => GameContext.Current.Adverts.showBanner(position);

    /// <summary>The game's own control schemes.</summary>
    public virtual void controlsInit(Action standard) => standard();

    public virtual void hideTouchAndIgnoreMovement() { }
    public virtual void powerupsConsume() => Powerups.consume();
    public virtual void playSound(string name, double volume, double pitch) => KesSound.playSound(name, volume, pitch);
    public virtual void openResults(IFinishedRace race) => race.uiLevelFinishedDisplay();

    // The menus.
    public virtual void requestRemoteInfo() { }
    public virtual void retryPendingDeletes() { }
    public virtual void connectAchievements(bool silent) => GameContext.Current.AchievementReports.connect(silent);
    public virtual void setArenaAvatarToCurrent() { }
    public virtual int firstLobbyLevel() => LobbyOrder.FIRST_LEVEL;

    /// <summary>Age from the saved birth year: unknown when it is missing or 0.</summary>
    public virtual int checkAge()
    {
        int year = NumberText.parseInt(KesSharedObject.getData("ageGateAndGDPR.year"));
        if (year <= 0)
            return 0;
        return DateTime.UtcNow.Year - year >= 13 ? 2 : 1;
    }

    public virtual int consentChoice() => NumberText.parseInt(KesSharedObject.getData("ageGateAndGDPR.accepted"));
    public virtual bool ownConsentScreenNeeded() => false;
    public virtual void initAgeRestrictedServices() { }
    public virtual void initAdverts(bool consentPlatform, bool? consent) => GameContext.Current.Adverts.init(consentPlatform, consent);
    public virtual void setAdvertConsent(bool consent) => GameContext.Current.Adverts.setConsent(consent);
    public virtual bool consentPlatformOn() => false;
    bool IMenuServices.privacyOptionsRequired() => GameContext.Current.Adverts.privacyOptionsRequired();
    void IMenuServices.showPrivacyOptions() => GameContext.Current.Adverts.showPrivacyOptions();
    public virtual void setConsentTab(int tab) { }
    void IMenuServices.showBanner(string position) => GameContext.Current.Adverts.showBanner(position);
    void IMenuServices.hideBanner() => GameContext.Current.Adverts.hideBanner();
    public virtual void requestNotificationPermission() => GameContext.Current.Host.requestNotificationPermission();

    /// <summary>The XP level, 1..999.</summary>
    public virtual int xpLevel() => XP.level();

    public virtual void forgetLiveEventData() { }
    public virtual void introDrawnFull() { }
    public virtual string graphicsDeviceName() => "unknown";

    // The results.
    public virtual int cash() => CurrencyCash.get();
    public virtual void addCash(int amount) => CurrencyCash.add(amount);
    // A retries debt between devices shows as none.
    public virtual int ownedRetries() => Math.Max(0, CurrencyRetries.get());
    public virtual void takeRetries(int count) => CurrencyRetries.sub(count);
    public virtual int vehicleUpgradeTotal(int vehicle) => Upgrades.getVehicleTotal(vehicle);

    public virtual double vehicleUpgradePercent(int vehicle) => Upgrades.getVehiclePercent(vehicle);

    public virtual void missionSave() { }
    public virtual void raceWon() => GameContext.Current.Host.record("race_won", 1);
    public virtual void cashEarned(int amount) => GameContext.Current.Host.record("cash_earned", amount);
    bool IResultsServices.rewardedAdsAllowed() => GameContext.Current.Adverts.rewardedAdsAllowed();
    public virtual bool reviewMode() => false;
    bool IResultsServices.interstitialReady() => GameContext.Current.Adverts.interstitialReady();

    // The results open the advert overlays over the screen on show.
    public virtual void showRewardedAd(string placement, Action<bool> done)
    {
        if (KesRegistry.state is GkState over)
            GameContext.Current.Adverts.showRewarded(over, placement, done);
        else
            DesktopAdverts.answer(done, false);
    }

    public virtual void showInterstitial(Action done)
    {
        if (KesRegistry.state is GkState over)
            GameContext.Current.Adverts.showInterstitial(over, done);
        else
            DesktopAdverts.answer(_ => done(), true);
    }
    public virtual int emptyPowerups() => Powerups.emptyKinds();
    public virtual void cloudUpload() => GameContext.Current.Host.uploadCloudSave();

    // The recording: nothing goes online, the server's difficulty is the middle one.
    public virtual int longestDeathTime() => 0;
    public virtual void setLongestDeathTime(int time) { }
    public virtual void liveEventSave(RunUpload run) { }
    public virtual void liveEventSend() { }
    public virtual void multiplayerSet(RunUpload run) { }
    public virtual double recordingUploadChance() => 0;
    public virtual double difficultyLevel() => 50;
    public virtual void runSaved(string recording) { }

    // The player's vehicle: the powerups and upgrades as the save holds them.
    public virtual int powerupTotal(int kind) => Powerups.getTotal(kind);
    public virtual int powerupLevel(int kind) => Powerups.getLevel(kind);

    public virtual double vehiclePercent(int vehicle) => Upgrades.getVehiclePercent(vehicle);

    public virtual int vehicleUpgradeCount(int vehicle) => Upgrades.getUpgradeTarget(vehicle);

    /// <summary>The scene's picture table answers.</summary>
    public virtual bool paintJobDrawn(string stem, int paintJob) =>
        KesAssets.getBitmapData(stem + paintJob.ToString(CultureInfo.InvariantCulture)) != null;

    /// <summary>The name in white; no avatar until the profiles exist.</summary>
    public virtual void showNameTag(GkText text, GkSprite avatar, string name)
    {
        text.color = 0xFFFFFF;
        text.text = name;
    }

    // The opponents: the bots drive themselves; no avatar until the profiles exist.
    public virtual IRaceOpponent? selfDriving(KesObjectContext slot, int index, IKesOpponentRecording entry, int skill,
        Func<IRaceOpponent> standard) => standard();

    public virtual void loadUserPicture(KesSprite picture, string name, int avatar) { }

    // The screen bases: no achievement is ever reported and the popup stays hidden.
    public virtual void achievementsInit() { }

    public virtual void achievementsInitPopup(KesCreateObjects popup)
    {
        if (popup.objects == null)
            return;
        foreach (object member in popup.objects)
            if (member is GkBasic basic)
                basic.kill();
    }

    public virtual void achievementsReset() { }
    public virtual void achievementsUpdate(int which) { }
    public virtual void collectMemory() => GC.Collect();

    // The counted track objects: a mission runs while the race screen has one, counting its class of object.
    public virtual bool missionActive() => GameContext.Current.Race.mission() != null;
    public virtual string missionTargetClassName() => GameContext.Current.Race.mission()?.targetClassName ?? "";

    public virtual double coinValue() => CurrencyCash.collect();

    // The lobby: no timed mission, no leaderboards, nothing to share; the powerups' markers as they stand.
    public virtual void missionInit() { }
    public virtual double missionPercentComplete() => 0;
    public virtual bool missionTimeOver() => false;
    public virtual string missionText(bool withProgress, double percent) => "";
    public virtual string missionTimeString() => "";
    public virtual void newMission() { }
    public virtual int unviewedPowerups(int vehicle) => UnviewedRewards.unviewedItems(vehicle);
    public virtual int unviewedEmptyCount() => UnviewedRewards.unviewedEmptyCount;
    public virtual void share() { }

    // The advert component's own answers before it is installed: no adverts at all; an advert asked
    // for is answered as its overlay would answer, 0.01 s later, unwatched. The race's, the menus' and
    // the results' questions of the same names (above, explicit) go to the installed component.
    public virtual bool adsAllowed() => false;
    public virtual bool rewardedAdsAllowed() => false;
    public virtual void showBanner(string position) { }
    public virtual void hideBanner() { }
    public virtual void showRewarded(GkState over, string placement, Action<bool> done) => DesktopAdverts.answer(done, false);
    public virtual bool interstitialReady() => false;
    public virtual void showInterstitial(GkState over, Action done) => DesktopAdverts.answer(_ => done(), true);
    public virtual void init(bool consentPlatform, bool? consent) { }
    public virtual void setConsent(bool consent) { }
    public virtual bool privacyOptionsRequired() => false;
    public virtual void showPrivacyOptions() { }

    // The reward chest: none yet; the opener's follow-up still runs.
    public virtual void openRewardChest(GkState over, RewardChestRequest request)
    {
        Skarrow.Platform.Logging.Log.Warning("NeutralServices: no reward chest to open; " + request.rewardType + " is not granted");
        if (request.callback is { } callback)
            DesktopAdverts.answer(_ => callback(), true);
    }

    public virtual RewardChestRequest drawPrize() => new() { rewardType = UnlockType.POWERUP };

    // The shops: the built-in mode without the free-cash offer, no promotion, no avatars to win.
    public virtual int cashShopMode() => 3;
    public virtual string promotionUrl() => "";
    public virtual int promotionShowCount() => 0;
    public virtual int promotionShowSeconds() => 0;
    public virtual int findRandomLockedAvatar() => 0;
    public virtual void unlockAvatar(int avatar) { }

    public virtual string avatarFilename(int avatar) => "a_" + avatar.ToString("000", CultureInfo.InvariantCulture) + ".jpg";

    public virtual void prizeBoxOpened() => GameContext.Current.Host.record("prize_box_opened", 1);

    // The arena map: no live-event data (the probe finds no connection, so the offline button shows), no
    // bonus chest, and the profile and achievements not in the game yet.
    public virtual bool liveEventDataOnline() => false;
    public virtual bool liveEventProbeLoading() => false;
    public virtual void probeLiveEvents(Action<bool> answered) => answered(true);
    public virtual string liveEventButtonName() => "";
    public virtual string liveEventButtonText1() => "";
    public virtual string liveEventButtonText2() => "";
    public virtual string liveEventWinner() => "";
    public virtual void setLiveEventActive(bool active) { }
    public virtual void setCashEmitterTarget(double x, double y) { }
    public virtual bool bonusChestReady() => false;
    public virtual string bonusChestTimeText() => "";
    // No bonus chest counts down without the shop's.
    public virtual (int left, int full) bonusChestWait() => (0, 0);
    public virtual void openBonusChest(GkState over, double startX, double startY) => GameContext.Current.Host.notInGameYet(over);
    public virtual void offerNotifications() => GameContext.Current.Host.offerNotifications();
    public virtual void showLocalProfile(GkState over, int avatar) => GameContext.Current.Host.notInGameYet(over);
    public virtual bool promotionPopupReady() => false;
    public virtual void openPromotionPopup(GkState over) { }

    private static int savedInt(string key) => NumberText.parseInt(KesSharedObject.getData(key));

    // The garage: the built-in rate setting, no mission, the powerups' markers; the cloud copy as the race asks for it.
    public virtual int inAppRatings() => -3;
    public virtual void initMission() { }
    public virtual bool missionCompleteToShow() => false;
    public virtual int unviewedItems(int vehicle) => UnviewedRewards.unviewedItems(vehicle);
    public virtual void setPowerupsTab(int tab) => UnviewedRewards.showNext(tab);
    public virtual void uploadCloudSave() => cloudUpload();

    // The game services: nobody signed in, nothing kept or reported.
    public virtual bool isSignedIn() => false;
    public virtual string playerId() => "";
    public virtual void connect(bool force) { }
    public virtual void reportAchievement(int index, double percent) { }
    public virtual void showAchievements() { }
    public virtual bool leaderboardsAllowed() => false;
    public virtual void showLeaderboard(int level) { }
    public virtual void leaderboardRaceFinished(RunUpload run) { }
    public virtual void forgetLeaderboards() { }
}
