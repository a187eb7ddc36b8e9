/*
 * Stands in for the game's services while a real GameContext lies underneath. A call arrives
 * through one of the interfaces, and its member looks at the matching delegate field: if that is
 * set, it alone handles the call, otherwise the call goes on to the same method in the context's
 * section. A few members have no field and are forwarded directly. The fields are independent of
 * one another, so a test that replaces a write usually has to replace the matching read as well.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Tests.Support;

/// <summary>
/// A fake for every interface of the game's context: each answer a test sets here replaces that one
/// answer, every other one is the answer of the context the fake was put over (<see cref="Fakes"/>).
/// </summary>
public sealed class FakeServices : ILiveEvent, IRaceServices, IMenuServices, IResultsServices, IRecordingServices, IPlayerServices, IOpponentServices, IScreenServices, ICountedServices, ITrackServices,
    ILeaderboards, IGarageServices
{
    /// <summary>
    /// Its sections are looked up on every forwarded call and not stored here, so the fake keeps no
    /// copy of their answers.
    /// </summary>
    private readonly GameContext _under;

    /// <summary>
    /// A new fake has no delegates set and therefore behaves like the context given here, which
    /// must be present for the first forwarded call.
    /// </summary>
    public FakeServices(GameContext under) => _under = under;


    /// <summary>
    /// The field is read on each call, so a test can change the answer midway, and setting it back
    /// to null restores the context's answer.
    /// </summary>
    public Func<bool>? LiveEventActive;
    /// <summary>
    /// Implemented explicitly, as are the other members, so it can be called only through the
    /// interface. That also lets two interfaces share a method name, as showBanner does.
    /// </summary>
    bool ILiveEvent.active() => LiveEventActive != null ? LiveEventActive() : _under.LiveEvent.active();
    public Func<int>? LiveEventType;
    int ILiveEvent.type() => LiveEventType != null ? LiveEventType() : _under.LiveEvent.type();
    public Func<int>? LiveEventItemValue;
    int ILiveEvent.itemValue() => LiveEventItemValue != null ? LiveEventItemValue() : _under.LiveEvent.itemValue();
    public Func<int>? LiveEventLevel;
    int ILiveEvent.level() => LiveEventLevel != null ? LiveEventLevel() : _under.LiveEvent.level();
    /// <summary>
    /// The delegate receives the argument of the call, so one function can serve every level: with
    /// level =&gt; "L" + level, a call for level 3 answers "L3".
    /// </summary>
    public Func<int, string>? LiveEventLevelAddress;
    string ILiveEvent.levelAddress(int level) => LiveEventLevelAddress != null ? LiveEventLevelAddress(level) : _under.LiveEvent.levelAddress(level);
    public Func<int, string>? LiveEventVehicleAddress;
    string ILiveEvent.vehicleAddress(int vehicle) => LiveEventVehicleAddress != null ? LiveEventVehicleAddress(vehicle) : _under.LiveEvent.vehicleAddress(vehicle);
    /// <summary>
    /// The null check is on the delegate and not on its result, so a delegate that returns null
    /// gives the caller null and the context is not asked.
    /// </summary>
    public Func<int, string?>? LiveEventLevelText;
    string? ILiveEvent.levelText(int level) => LiveEventLevelText != null ? LiveEventLevelText(level) : _under.LiveEvent.levelText(level);
    public Func<int>? LiveEventRemainingTime;
    int ILiveEvent.remainingTime() => LiveEventRemainingTime != null ? LiveEventRemainingTime() : _under.LiveEvent.remainingTime();
    public Func<int>? LiveEventBestTime;
    int ILiveEvent.bestTime() => LiveEventBestTime != null ? LiveEventBestTime() : _under.LiveEvent.bestTime();
    /// <summary>
    /// Replacing this keeps the new time from the context, so bestTime goes on giving the old one
    /// unless LiveEventBestTime is set too.
    /// </summary>
    public Action<int>? LiveEventSetBestTime;
    void ILiveEvent.setBestTime(int time)
    {
        if (LiveEventSetBestTime != null)
            LiveEventSetBestTime(time);
        else
            _under.LiveEvent.setBestTime(time);
    }
    public Func<int>? LiveEventVignetteColor;
    int ILiveEvent.vignetteColor() => LiveEventVignetteColor != null ? LiveEventVignetteColor() : _under.LiveEvent.vignetteColor();

    /// <summary>
    /// Returning null is an answer in its own right here: () =&gt; null reports no level even if
    /// the context has one.
    /// </summary>
    public Func<int?>? LobbyFirstLevel;
    int? IRaceServices.lobbyFirstLevel() => LobbyFirstLevel != null ? LobbyFirstLevel() : _under.Race.lobbyFirstLevel();
    public Func<int>? LobbyTier;
    int IRaceServices.lobbyTier() => LobbyTier != null ? LobbyTier() : _under.Race.lobbyTier();
    /// <summary>
    /// The race reads money as a double through this field and the results read an int through
    /// Cash. A test that needs both to agree sets both.
    /// </summary>
    public Func<double>? CashBalance;
    double IRaceServices.cashBalance() => CashBalance != null ? CashBalance() : _under.Race.cashBalance();
    /// <summary>
    /// Use () =&gt; null to give the race no mission. Leaving the field null asks the context
    /// instead.
    /// </summary>
    public Func<IRaceMission?>? Mission;
    IRaceMission? IRaceServices.mission() => Mission != null ? Mission() : _under.Race.mission();
    /// <summary>
    /// A delegate set here takes the place of the context's action. A test that wants to count the
    /// call and still have it carried out must call the context itself.
    /// </summary>
    public Action? RaceEntered;
    void IRaceServices.raceEntered()
    {
        if (RaceEntered != null)
            RaceEntered();
        else
            _under.Race.raceEntered();
    }
    public Func<bool>? AdsAllowed;
    bool IRaceServices.adsAllowed() => AdsAllowed != null ? AdsAllowed() : _under.Race.adsAllowed();
    /// <summary>
    /// Serves both the race and the menus, so one delegate catches banners from either and cannot
    /// tell by its argument which one asked.
    /// </summary>
    public Action<string>? ShowBanner;
    void IRaceServices.showBanner(string position)
    {
        if (ShowBanner != null)
            ShowBanner(position);
        else
            _under.Race.showBanner(position);
    }
    /// <summary>
    /// The standard set-up is handed over as an action and is not run here. A delegate that does
    /// not call it leaves that set-up undone.
    /// </summary>
    public Action<Action>? ControlsInit;
    void IRaceServices.controlsInit(Action standard)
    {
        if (ControlsInit != null)
            ControlsInit(standard);
        else
            _under.Race.controlsInit(standard);
    }
    public Action? HideTouchAndIgnoreMovement;
    void IRaceServices.hideTouchAndIgnoreMovement()
    {
        if (HideTouchAndIgnoreMovement != null)
            HideTouchAndIgnoreMovement();
        else
            _under.Race.hideTouchAndIgnoreMovement();
    }
    public Action? PowerupsConsume;
    void IRaceServices.powerupsConsume()
    {
        if (PowerupsConsume != null)
            PowerupsConsume();
        else
            _under.Race.powerupsConsume();
    }
    public Action<string, double, double>? PlaySound;
    void IRaceServices.playSound(string name, double volume, double pitch)
    {
        if (PlaySound != null)
            PlaySound(name, volume, pitch);
        else
            _under.Race.playSound(name, volume, pitch);
    }
    /// <summary>
    /// The delegate gets the finished race itself, so a test can keep it and examine it without the
    /// context's openResults being reached.
    /// </summary>
    public Action<IFinishedRace>? OpenResults;
    void IRaceServices.openResults(IFinishedRace race)
    {
        if (OpenResults != null)
            OpenResults(race);
        else
            _under.Race.openResults(race);
    }

    public Action? RequestRemoteInfo;
    void IMenuServices.requestRemoteInfo()
    {
        if (RequestRemoteInfo != null)
            RequestRemoteInfo();
        else
            _under.Menus.requestRemoteInfo();
    }
    public Action? RetryPendingDeletes;
    void IMenuServices.retryPendingDeletes()
    {
        if (RetryPendingDeletes != null)
            RetryPendingDeletes();
        else
            _under.Menus.retryPendingDeletes();
    }
    public Action<bool>? ConnectAchievements;
    void IMenuServices.connectAchievements(bool silent)
    {
        if (ConnectAchievements != null)
            ConnectAchievements(silent);
        else
            _under.Menus.connectAchievements(silent);
    }
    public Action? SetArenaAvatarToCurrent;
    void IMenuServices.setArenaAvatarToCurrent()
    {
        if (SetArenaAvatarToCurrent != null)
            SetArenaAvatarToCurrent();
        else
            _under.Menus.setArenaAvatarToCurrent();
    }
    /// <summary>
    /// The menus' counterpart of LobbyFirstLevel, but a separate field that cannot answer null.
    /// Setting one does not change what the other interface reports.
    /// </summary>
    public Func<int>? FirstLobbyLevel;
    int IMenuServices.firstLobbyLevel() => FirstLobbyLevel != null ? FirstLobbyLevel() : _under.Menus.firstLobbyLevel();
    public Func<int>? CheckAge;
    int IMenuServices.checkAge() => CheckAge != null ? CheckAge() : _under.Menus.checkAge();
    public Func<int>? ConsentChoice;
    int IMenuServices.consentChoice() => ConsentChoice != null ? ConsentChoice() : _under.Menus.consentChoice();
    /// <summary>
    /// This answer, ConsentChoice, ConsentPlatformOn and PrivacyOptionsRequired are not derived
    /// from each other, so a test must set a combination that makes sense together.
    /// </summary>
    public Func<bool>? OwnConsentScreenNeeded;
    bool IMenuServices.ownConsentScreenNeeded() => OwnConsentScreenNeeded != null ? OwnConsentScreenNeeded() : _under.Menus.ownConsentScreenNeeded();
    public Action? InitAgeRestrictedServices;
    void IMenuServices.initAgeRestrictedServices()
    {
        if (InitAgeRestrictedServices != null)
            InitAgeRestrictedServices();
        else
            _under.Menus.initAgeRestrictedServices();
    }
    /// <summary>
    /// The second argument has three states, and null is passed on as null. A delegate that treats
    /// it as false would lose the difference.
    /// </summary>
    public Action<bool, bool?>? InitAdverts;
    void IMenuServices.initAdverts(bool consentPlatform, bool? consent)
    {
        if (InitAdverts != null)
            InitAdverts(consentPlatform, consent);
        else
            _under.Menus.initAdverts(consentPlatform, consent);
    }
    /// <summary>
    /// Replacing this does not alter what consentChoice answers. A test that follows a choice
    /// through has to feed it back through ConsentChoice.
    /// </summary>
    public Action<bool>? SetAdvertConsent;
    void IMenuServices.setAdvertConsent(bool consent)
    {
        if (SetAdvertConsent != null)
            SetAdvertConsent(consent);
        else
            _under.Menus.setAdvertConsent(consent);
    }
    public Func<bool>? ConsentPlatformOn;
    bool IMenuServices.consentPlatformOn() => ConsentPlatformOn != null ? ConsentPlatformOn() : _under.Menus.consentPlatformOn();
    public Func<bool>? PrivacyOptionsRequired;
    bool IMenuServices.privacyOptionsRequired() => PrivacyOptionsRequired != null ? PrivacyOptionsRequired() : _under.Menus.privacyOptionsRequired();
    public Action? ShowPrivacyOptions;
    void IMenuServices.showPrivacyOptions()
    {
        if (ShowPrivacyOptions != null)
            ShowPrivacyOptions();
        else
            _under.Menus.showPrivacyOptions();
    }
    public Action<int>? SetConsentTab;
    void IMenuServices.setConsentTab(int tab)
    {
        if (SetConsentTab != null)
            SetConsentTab(tab);
        else
            _under.Menus.setConsentTab(tab);
    }
    /// <summary>
    /// Shares the delegate declared with the race services, but without one it falls back to the
    /// menus section and not to the race section.
    /// </summary>
    void IMenuServices.showBanner(string position)
    {
        if (ShowBanner != null)
            ShowBanner(position);
        else
            _under.Menus.showBanner(position);
    }
    /// <summary>
    /// Independent of ShowBanner: with only one of the two replaced, the other still reaches the
    /// context, so a test of their order needs both.
    /// </summary>
    public Action? HideBanner;
    void IMenuServices.hideBanner()
    {
        if (HideBanner != null)
            HideBanner();
        else
            _under.Menus.hideBanner();
    }
    public Action? RequestNotificationPermission;
    void IMenuServices.requestNotificationPermission()
    {
        if (RequestNotificationPermission != null)
            RequestNotificationPermission();
        else
            _under.Menus.requestNotificationPermission();
    }
    public Func<int>? XpLevel;
    int IMenuServices.xpLevel() => XpLevel != null ? XpLevel() : _under.Menus.xpLevel();
    public Action? ForgetLiveEventData;
    void IMenuServices.forgetLiveEventData()
    {
        if (ForgetLiveEventData != null)
            ForgetLiveEventData();
        else
            _under.Menus.forgetLiveEventData();
    }
    public Action? IntroDrawnFull;
    void IMenuServices.introDrawnFull()
    {
        if (IntroDrawnFull != null)
            IntroDrawnFull();
        else
            _under.Menus.introDrawnFull();
    }
    public Func<string>? GraphicsDeviceName;
    string IMenuServices.graphicsDeviceName() => GraphicsDeviceName != null ? GraphicsDeviceName() : _under.Menus.graphicsDeviceName();

    /// <summary>
    /// Pair this with AddCash to keep a balance in the test. With Cash = () =&gt; cash and AddCash
    /// = amount =&gt; cash += amount, a start of 100 and an addCash(50) make cash() answer 150.
    /// </summary>
    public Func<int>? Cash;
    int IResultsServices.cash() => Cash != null ? Cash() : _under.Results.cash();
    public Action<int>? AddCash;
    void IResultsServices.addCash(int amount)
    {
        if (AddCash != null)
            AddCash(amount);
        else
            _under.Results.addCash(amount);
    }
    public Func<int>? OwnedRetries;
    int IResultsServices.ownedRetries() => OwnedRetries != null ? OwnedRetries() : _under.Results.ownedRetries();
    /// <summary>
    /// With only this replaced, ownedRetries keeps reporting the context's number, as if no retry
    /// had been taken.
    /// </summary>
    public Action<int>? TakeRetries;
    void IResultsServices.takeRetries(int count)
    {
        if (TakeRetries != null)
            TakeRetries(count);
        else
            _under.Results.takeRetries(count);
    }
    /// <summary>
    /// Read by the results only. The player services ask for a vehicle's upgrades through
    /// VehicleUpgradeCount, which has to be set separately.
    /// </summary>
    public Func<int, int>? VehicleUpgradeTotal;
    int IResultsServices.vehicleUpgradeTotal(int vehicle) => VehicleUpgradeTotal != null ? VehicleUpgradeTotal(vehicle) : _under.Results.vehicleUpgradeTotal(vehicle);
    /// <summary>
    /// The results' percentage. VehiclePercent answers the similar question for the player
    /// services, and neither falls back to the other.
    /// </summary>
    public Func<int, double>? VehicleUpgradePercent;
    double IResultsServices.vehicleUpgradePercent(int vehicle) => VehicleUpgradePercent != null ? VehicleUpgradePercent(vehicle) : _under.Results.vehicleUpgradePercent(vehicle);
    public Action? MissionSave;
    void IResultsServices.missionSave()
    {
        if (MissionSave != null)
            MissionSave();
        else
            _under.Results.missionSave();
    }
    public Action? RaceWon;
    void IResultsServices.raceWon()
    {
        if (RaceWon != null)
            RaceWon();
        else
            _under.Results.raceWon();
    }
    /// <summary>
    /// Separate from AddCash: a test that replaces only one of them still lets the other call
    /// through to the context.
    /// </summary>
    public Action<int>? CashEarned;
    void IResultsServices.cashEarned(int amount)
    {
        if (CashEarned != null)
            CashEarned(amount);
        else
            _under.Results.cashEarned(amount);
    }
    public Func<bool>? RewardedAdsAllowed;
    bool IResultsServices.rewardedAdsAllowed() => RewardedAdsAllowed != null ? RewardedAdsAllowed() : _under.Results.rewardedAdsAllowed();
    public Func<bool>? ReviewMode;
    bool IResultsServices.reviewMode() => ReviewMode != null ? ReviewMode() : _under.Results.reviewMode();
    public Func<bool>? InterstitialReady;
    bool IResultsServices.interstitialReady() => InterstitialReady != null ? InterstitialReady() : _under.Results.interstitialReady();
    /// <summary>
    /// The delegate takes over the duty to call done, with true or false; otherwise the caller
    /// never gets a result. Calling it at once is possible, and done then runs before
    /// showRewardedAd returns.
    /// </summary>
    public Action<string, Action<bool>>? ShowRewardedAd;
    void IResultsServices.showRewardedAd(string placement, Action<bool> done)
    {
        if (ShowRewardedAd != null)
            ShowRewardedAd(placement, done);
        else
            _under.Results.showRewardedAd(placement, done);
    }
    /// <summary>
    /// Here done carries no result, but a replacement must still call it for the caller's next step
    /// to run.
    /// </summary>
    public Action<Action>? ShowInterstitial;
    void IResultsServices.showInterstitial(Action done)
    {
        if (ShowInterstitial != null)
            ShowInterstitial(done);
        else
            _under.Results.showInterstitial(done);
    }
    public Func<int>? EmptyPowerups;
    int IResultsServices.emptyPowerups() => EmptyPowerups != null ? EmptyPowerups() : _under.Results.emptyPowerups();
    /// <summary>
    /// The results' upload only. The garage has its own uploadCloudSave with its own field, so a
    /// test that must stop both sets both.
    /// </summary>
    public Action? CloudUpload;
    void IResultsServices.cloudUpload()
    {
        if (CloudUpload != null)
            CloudUpload();
        else
            _under.Results.cloudUpload();
    }

    public Func<int>? LongestDeathTime;
    int IRecordingServices.longestDeathTime() => LongestDeathTime != null ? LongestDeathTime() : _under.Recording.longestDeathTime();
    /// <summary>
    /// Only the write is replaced. To have the new time read back, let the delegate store it and
    /// have LongestDeathTime return it.
    /// </summary>
    public Action<int>? SetLongestDeathTime;
    void IRecordingServices.setLongestDeathTime(int time)
    {
        if (SetLongestDeathTime != null)
            SetLongestDeathTime(time);
        else
            _under.Recording.setLongestDeathTime(time);
    }
    /// <summary>
    /// Saving and sending are separate calls. If only this one is replaced, liveEventSend still
    /// reaches the context, which has not been given the run.
    /// </summary>
    public Action<RunUpload>? LiveEventSave;
    void IRecordingServices.liveEventSave(RunUpload run)
    {
        if (LiveEventSave != null)
            LiveEventSave(run);
        else
            _under.Recording.liveEventSave(run);
    }
    public Action? LiveEventSend;
    void IRecordingServices.liveEventSend()
    {
        if (LiveEventSend != null)
            LiveEventSend();
        else
            _under.Recording.liveEventSend();
    }
    public Action<RunUpload>? MultiplayerSet;
    void IRecordingServices.multiplayerSet(RunUpload run)
    {
        if (MultiplayerSet != null)
            MultiplayerSet(run);
        else
            _under.Recording.multiplayerSet(run);
    }
    public Func<double>? RecordingUploadChance;
    double IRecordingServices.recordingUploadChance() => RecordingUploadChance != null ? RecordingUploadChance() : _under.Recording.recordingUploadChance();
    /// <summary>
    /// Leaderboard calls fall back to the context's BestTimes section, although this field stands
    /// among those of the recording services.
    /// </summary>
    public Action<RunUpload>? LeaderboardRaceFinished;
    void ILeaderboards.leaderboardRaceFinished(RunUpload run)
    {
        if (LeaderboardRaceFinished != null)
            LeaderboardRaceFinished(run);
        else
            _under.BestTimes.leaderboardRaceFinished(run);
    }
    /// <summary>
    /// This and the next two calls have no field. A test that needs another answer must put the
    /// fake over a context that already gives it.
    /// </summary>
    bool ILeaderboards.leaderboardsAllowed() => _under.BestTimes.leaderboardsAllowed();
    void ILeaderboards.showLeaderboard(int level) => _under.BestTimes.showLeaderboard(level);
    void ILeaderboards.forgetLeaderboards() => _under.BestTimes.forgetLeaderboards();
    public Func<double>? DifficultyLevel;
    double IRecordingServices.difficultyLevel() => DifficultyLevel != null ? DifficultyLevel() : _under.Recording.difficultyLevel();
    public Action<string>? RunSaved;
    void IRecordingServices.runSaved(string recording)
    {
        if (RunSaved != null)
            RunSaved(recording);
        else
            _under.Recording.runSaved(recording);
    }

    public Func<int, int>? PowerupTotal;
    int IPlayerServices.powerupTotal(int kind) => PowerupTotal != null ? PowerupTotal(kind) : _under.Player.powerupTotal(kind);
    public Func<int, int>? PowerupLevel;
    int IPlayerServices.powerupLevel(int kind) => PowerupLevel != null ? PowerupLevel(kind) : _under.Player.powerupLevel(kind);
    public Func<int, double>? VehiclePercent;
    double IPlayerServices.vehiclePercent(int vehicle) => VehiclePercent != null ? VehiclePercent(vehicle) : _under.Player.vehiclePercent(vehicle);
    public Func<int, int>? VehicleUpgradeCount;
    int IPlayerServices.vehicleUpgradeCount(int vehicle) => VehicleUpgradeCount != null ? VehicleUpgradeCount(vehicle) : _under.Player.vehicleUpgradeCount(vehicle);
    public Func<string, int, bool>? PaintJobDrawn;
    bool IPlayerServices.paintJobDrawn(string stem, int paintJob) => PaintJobDrawn != null ? PaintJobDrawn(stem, paintJob) : _under.Player.paintJobDrawn(stem, paintJob);
    /// <summary>
    /// The text and the avatar are the caller's own objects. A replacement that does nothing leaves
    /// them as they were.
    /// </summary>
    public Action<GkText, GkSprite, string>? ShowNameTag;
    void IPlayerServices.showNameTag(GkText text, GkSprite avatar, string name)
    {
        if (ShowNameTag != null)
            ShowNameTag(text, avatar, name);
        else
            _under.Player.showNameTag(text, avatar, name);
    }

    /// <summary>
    /// Has no parameter for the standard factory, so a replacement cannot fall back on it. A null
    /// result goes to the caller as it is and starts neither the standard opponent nor the
    /// context's.
    /// </summary>
    public Func<KesObjectContext, int, IKesOpponentRecording, int, Opponent?>? SelfDriving;
    IRaceOpponent? IOpponentServices.selfDriving(KesObjectContext slot, int index, IKesOpponentRecording entry, int skill, Func<IRaceOpponent> standard) => SelfDriving != null ? SelfDriving(slot, index, entry, skill) : _under.Opponents.selfDriving(slot, index, entry, skill, standard);
    /// <summary>
    /// The picture is handed over to be filled and nothing is returned, so a replacement that only
    /// records the call leaves it unchanged.
    /// </summary>
    public Action<KesSprite, string, int>? LoadUserPicture;
    void IOpponentServices.loadUserPicture(KesSprite picture, string name, int avatar)
    {
        if (LoadUserPicture != null)
            LoadUserPicture(picture, name, avatar);
        else
            _under.Opponents.loadUserPicture(picture, name, avatar);
    }

    public Action? AchievementsInit;
    void IScreenServices.achievementsInit()
    {
        if (AchievementsInit != null)
            AchievementsInit();
        else
            _under.Screens.achievementsInit();
    }
    public Action<KesCreateObjects>? AchievementsInitPopup;
    void IScreenServices.achievementsInitPopup(KesCreateObjects popup)
    {
        if (AchievementsInitPopup != null)
            AchievementsInitPopup(popup);
        else
            _under.Screens.achievementsInitPopup(popup);
    }
    public Action? AchievementsReset;
    void IScreenServices.achievementsReset()
    {
        if (AchievementsReset != null)
            AchievementsReset();
        else
            _under.Screens.achievementsReset();
    }
    public Action<int>? AchievementsUpdate;
    void IScreenServices.achievementsUpdate(int which)
    {
        if (AchievementsUpdate != null)
            AchievementsUpdate(which);
        else
            _under.Screens.achievementsUpdate(which);
    }
    public Action? CollectMemory;
    void IScreenServices.collectMemory()
    {
        if (CollectMemory != null)
            CollectMemory();
        else
            _under.Screens.collectMemory();
    }

    /// <summary>
    /// Not tied to the Mission field of the race services: a test can make this true while the race
    /// still gets a null mission, so set them to agree.
    /// </summary>
    public Func<bool>? MissionActive;
    bool ICountedServices.missionActive() => MissionActive != null ? MissionActive() : _under.Counted.missionActive();
    public Func<string>? MissionTargetClassName;
    string ICountedServices.missionTargetClassName() => MissionTargetClassName != null ? MissionTargetClassName() : _under.Counted.missionTargetClassName();

    public Func<double>? CoinValue;
    double ITrackServices.coinValue() => CoinValue != null ? CoinValue() : _under.Track.coinValue();

    public Func<int>? InAppRatings;
    int IGarageServices.inAppRatings() => InAppRatings != null ? InAppRatings() : _under.Garage.inAppRatings();
    /// <summary>
    /// Goes to the context even when the mission answers are replaced, so any effect it has there
    /// still takes place.
    /// </summary>
    void IGarageServices.initMission() => _under.Garage.initMission();
    public Func<bool>? MissionCompleteToShow;
    bool IGarageServices.missionCompleteToShow() => MissionCompleteToShow != null ? MissionCompleteToShow() : _under.Garage.missionCompleteToShow();
    public Func<int, int>? UnviewedItems;
    int IGarageServices.unviewedItems(int vehicle) => UnviewedItems != null ? UnviewedItems(vehicle) : _under.Garage.unviewedItems(vehicle);
    /// <summary>
    /// Not derived from UnviewedItems: replacing the answer per vehicle leaves this count at the
    /// context's own value.
    /// </summary>
    int IGarageServices.unviewedEmptyCount() => _under.Garage.unviewedEmptyCount();
    void IGarageServices.setPowerupsTab(int tab) => _under.Garage.setPowerupsTab(tab);
    /// <summary>
    /// Replaces only the garage's upload. The one made from the results goes through CloudUpload.
    /// </summary>
    public Action? UploadCloudSave;
    void IGarageServices.uploadCloudSave()
    {
        if (UploadCloudSave != null)
            UploadCloudSave();
        else
            _under.Garage.uploadCloudSave();
    }
}
