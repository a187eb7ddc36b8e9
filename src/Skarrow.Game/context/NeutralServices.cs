using System;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The answers of a desktop game whose later subsystems do not exist yet: no live event, no lobby
/// table, no mission, no adverts, no statistics, nothing sent to a server; the currencies, retries,
/// upgrades, powerups, XP and the age gate read from the save. Every answer is virtual, so an owner
/// that takes over a few of them (the desktop's live event, its adverts, a test's fake) derives from
/// this class and keeps the rest.
/// </summary>
public class NeutralServices : ILiveEvent, IRaceServices, IMenuServices, IResultsServices, IRecordingServices,
    IPlayerServices, IOpponentServices, IScreenServices, ICountedServices, ITrackServices
{
    public const string CASH_KEY = "player.localCash";
    public const string RETRIES_KEY = "player.localRetries";

    /// <summary>A coin's worth without an owner: the default level's cash spread over its coins.</summary>
    public const double DEFAULT_COIN_VALUE = 300.0 / 60;

    private readonly RaceProgress _xp = new();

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
    public virtual int bestTime() => PlayState.NO_TIME;
    public virtual void setBestTime(int time) { }
    public virtual int vignetteColor() => 0xFFFFFF;

    // The race screen.
    public virtual int? lobbyFirstLevel() => LobbyOrder.FIRST_LEVEL;
    public virtual int lobbyTier() => 1;
    public virtual double cashBalance() => GameContext.Current.Results.cash();
    public virtual IRaceMission? mission() => null;
    public virtual void raceEntered() { }
    public virtual bool adsAllowed() => false;
    public virtual void showBanner(string position) { }

    /// <summary>The schemes steer from the player's vehicle (leaning, the simple scheme's pedals) and lay out the interface's touch controls.</summary>
    public virtual void controlsInit(IControlledRace race)
    {
        controllers.Controls.race = race;
        controllers.Controls.init();
    }

    public virtual void hideTouchAndIgnoreMovement() { }
    public virtual void powerupsConsume() { }
    public virtual void playSound(string name, double volume, double pitch) => KesSound.playSound(name, volume, pitch);
    public virtual void openResults(PlayState race) => race.uiLevelFinishedDisplay();

    // The menus.
    public virtual void requestRemoteInfo() { }
    public virtual void retryPendingDeletes() { }
    public virtual void connectAchievements(bool silent) { }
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
    public virtual bool consentPlatformOn() => false;
    public virtual bool privacyOptionsRequired() => false;
    public virtual void showPrivacyOptions() { }
    public virtual void setConsentTab(int tab) { }
    public virtual void hideBanner() { }
    public virtual void requestNotificationPermission() { }

    /// <summary>The whole part of the saved XP (a level and its fraction), at least 1.</summary>
    public virtual int xpLevel()
    {
        double xp = NumberText.parseFloat(KesSharedObject.getData("player.multiplayer.xp"));
        return double.IsNaN(xp) || xp < 1 ? 1 : (int)Math.Floor(xp);
    }

    public virtual void forgetLiveEventData() { }
    public virtual void introDrawnFull() { }
    public virtual string graphicsDeviceName() => "unknown";

    // The results.
    public virtual RaceProgress xp => _xp;
    public virtual int cash() => savedInt(CASH_KEY);
    public virtual void addCash(int amount) => KesSharedObject.setData(CASH_KEY, savedInt(CASH_KEY) + amount);
    public virtual int ownedRetries() => Math.Max(0, savedInt(RETRIES_KEY));
    public virtual void takeRetries(int count) => KesSharedObject.setData(RETRIES_KEY, Math.Max(0, savedInt(RETRIES_KEY) - count));
    public virtual int vehicleUpgradeTotal(int vehicle) => (int)Math.Round(upgradeSum(vehicle) * 10);

    public virtual double vehicleUpgradePercent(int vehicle) =>
        Math.Clamp(Math.Min(Math.Round(upgradeSum(vehicle) * 10), ResultsServices.UPGRADE_STEPS) / ResultsServices.UPGRADE_STEPS, 0, 1);

    public virtual void missionSave() { }
    public virtual void raceWon() { }
    public virtual void cashEarned(int amount) { }
    public virtual bool rewardedAdsAllowed() => false;
    public virtual bool reviewMode() => false;
    public virtual bool interstitialReady() => false;
    public virtual void showRewardedAd(string placement, Action<bool> done) => DesktopAdverts.answer(done, false);
    public virtual void showInterstitial(Action done) => DesktopAdverts.answer(_ => done(), true);
    public virtual int emptyPowerups() => 0;
    public virtual void cloudUpload() => GameHost.instance?.services.cloudSave.Upload();

    // The recording: nothing goes online, the server's difficulty is the middle one.
    public virtual int longestDeathTime() => 0;
    public virtual void setLongestDeathTime(int time) { }
    public virtual void liveEventSave(RunUpload run) { }
    public virtual void liveEventSend() { }
    public virtual void multiplayerSet(RunUpload run) { }
    public virtual double recordingUploadChance() => 0;
    public virtual void leaderboardRaceFinished(RunUpload run) { }
    public virtual double difficultyLevel() => 50;
    public virtual void runSaved(string recording) { }

    // The player's vehicle: the powerups and upgrades as the save holds them.
    public virtual int powerupTotal(int kind) => savedInt("powerups." + PowerupType.saveName(kind));
    public virtual int powerupLevel(int kind) => Math.Clamp(savedInt("powerups." + PowerupType.saveName(kind) + "Level"), 0, 10);

    public virtual double vehiclePercent(int vehicle)
    {
        int count = vehicleUpgradeCount(vehicle);
        if (count <= 0)
            return 0;
        string prefix = "vehicles.vehicle" + vehicle.ToString(CultureInfo.InvariantCulture) + ".upgrades.";
        double sum = 0;
        foreach (string stat in KesSharedObject.VEHICLE_STATS)
            sum += PlayerServices.savedNumber(prefix + stat);
        double steps = Math.Min(Math.Round(sum * 10), count);
        return Math.Clamp(steps / count, 0, 1);
    }

    /// <summary>Every vehicle has the garage's seventy steps until the garage's table answers per vehicle.</summary>
    public virtual int vehicleUpgradeCount(int vehicle) => 70;

    /// <summary>The scene's picture table answers.</summary>
    public virtual bool paintJobDrawn(string stem, int paintJob) =>
        KesAssets.getBitmapData(stem + paintJob.ToString(CultureInfo.InvariantCulture)) != null;

    /// <summary>The name in white; no avatar until the profiles exist.</summary>
    public virtual void showNameTag(Player player, GkText text, GkSprite avatar, string name)
    {
        text.color = 0xFFFFFF;
        text.text = name;
    }

    // The opponents: the bots drive themselves; no avatar until the profiles exist.
    public virtual Opponent? selfDriving(KesObjectContext slot, IKesOpponentRecording entry, int skill) =>
        new Bot(slot.state, slot.x, slot.y, entry, skill, slot.color);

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

    // The counted track objects: a mission runs while the race screen has one, counting no class of object.
    public virtual bool missionActive() => GameContext.Current.Race.mission() != null;
    public virtual string missionTargetClassName() => "";

    public virtual double coinValue() => DEFAULT_COIN_VALUE;

    private static int savedInt(string key) => NumberText.parseInt(KesSharedObject.getData(key));

    private static double upgradeSum(int vehicle)
    {
        double sum = 0;
        foreach (string stat in ResultsServices.UPGRADES)
        {
            double v = NumberText.parseFloat(KesSharedObject.getData("vehicles.vehicle" + vehicle + ".upgrades." + stat));
            if (double.IsFinite(v))
                sum += v;
        }
        return sum;
    }
}
