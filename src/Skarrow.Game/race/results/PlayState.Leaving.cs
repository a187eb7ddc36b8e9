using System;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

// Leaving the race: the panel's play button (after the retry hint, when it is due), the choice of
// the next screen, the profile buttons, and the teardown that writes the save.
public partial class PlayState
{
    public const string GARAGE = "GarageState";
    public const string LEVELED_UP = "LeveledUpState";
    public const string LIVE_EVENTS = "MultiplayerLiveEventsState";

    /// <summary>The screen the level-up screen opens afterwards.</summary>
    public static string leveledUpNextState = GARAGE;

    /// <summary>A race started from the command line: a screen it leaves for that is not built yet starts it again.</summary>
    public static bool developmentRace;

    /// <summary>The panel's play button; also pressed for the player at the doubler's end and after the retry hint.</summary>
    public void buttonFinished(object? button)
    {
        if (!_levelFinishedMenuDisplayed)
            return;
        if (_liveEvent)
        {
            leaveFor(LIVE_EVENTS);
            return;
        }
        if (retryHintDue())
        {
            killPanel("uiButtonPlay", "uiButtonRestart", "uiRetryCountDisplay");
            RaceOverlays.retryHintCallback = onTutorialRetryButtonSubState;
            RaceOverlays.retryHintRetry = false;
            bool hint = ScreenClasses.current.overlay(RaceOverlays.RETRY_HINT) != null;
            buttonOpenSubState(button, RaceOverlays.RETRY_HINT);
            // Without the hint overlay the player goes on as if they had chosen to play on.
            if (!hint)
                RaceOverlays.runRetryHintCallback();
            return;
        }
        startAward();
    }

    /// <summary>A lost race that first place would have paid better, with retries left and the doubler unused, offers a retry first.</summary>
    public bool retryHintDue()
    {
        int tier = GameContext.Current.Race.lobbyTier();
        int x1 = XP.getAdded(XP.multiplayerTierReward(tier, 0));
        int xPlace = XP.getAdded(XP.multiplayerTierReward(tier, place));
        return RaceOverlays.retryHintCallback == null
            && !_retried && _retries > 0
            && place >= 1
            && panelObject("uiButtonCashDoubler") is kestrow.KesButton { alive: true } && _cashDoublerAmount == 0
            && x1 != xPlace
            && NumberText.parseInt(KesSharedObject.getData("player.multiplayer.won")) <= 25
            && !_firstEverRaces
            && XP.progress() > 0;
    }

    /// <summary>The retry hint has closed: a retry, or on to the award.</summary>
    public void onTutorialRetryButtonSubState()
    {
        if (_uiLevelFinishedMenu == null)
        {
            doButtonFinished(null);
            return;
        }
        foreach (string name in new[] { "uiButtonPlay", "uiButtonRestart", "uiRetryCountDisplay" })
            (panelObject(name) as gamekit.GkBasic)?.revive();
        if (RaceOverlays.retryHintRetry)
            buttonRetry(null);
        else
            buttonFinished(null);
    }

    /// <summary>The next screen: the level-up screen, or the garage, after an interstitial when one is due.</summary>
    public void doButtonFinished(object? timer)
    {
        if (XP.leveledUp)
        {
            leveledUpNextState = GARAGE;
            leaveFor(LEVELED_UP);
            return;
        }
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = true;
        if (interstitialDue())
        {
            if (subState != null)
                closeSubState();
            GameContext.Current.Results.showInterstitial(goToGarage);
            return;
        }
        goToGarage();
    }

    /// <summary>An interstitial before the garage: adverts allowed, not the last of six, the mission not just completed, one ready.</summary>
    public bool interstitialDue() =>
        GameContext.Current.Race.adsAllowed() && place <= 4 && GameContext.Current.Race.mission()?.percentComplete != 1
        && GameContext.Current.Results.interstitialReady();

    public void goToGarage()
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = false;
        leaveFor(GARAGE);
    }

    /// <summary>
    /// Changes to the screen after the race. A command-line race whose next screen is not built yet
    /// starts the same race again, so the player can race on.
    /// </summary>
    private void leaveFor(string screen)
    {
        if (developmentRace && ScreenClasses.current.screen(screen) == null)
        {
            Log.Info("PlayState: there is no screen \"" + screen + "\" yet; the race starts again");
            resetRetries();
            buttonChangeState(null, RACE_SCREEN);
            return;
        }
        buttonChangeState(null, screen);
    }

    // ---- profiles ----

    public void buttonShowLocalProfile(object? button)
    {
        RaceOverlays.profileGoogleId = "-1";
        RaceOverlays.profileId = "0";
        RaceOverlays.profileAvatar = NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar"));
        buttonOpenSubState(button, RaceOverlays.PROFILE);
    }

    /// <summary>A player's profile: the button's name is the player's id and avatar joined by "-".</summary>
    public void buttonShowProfile(object? button)
    {
        string name = KesObjects.nameOf(button) ?? "";
        int dash = name.IndexOf('-', StringComparison.Ordinal);
        RaceOverlays.profileGoogleId = dash < 0 ? name : name[..dash];
        RaceOverlays.profileId = "0";
        string rest = dash < 0 ? "" : name[(dash + 1)..];
        int next = rest.IndexOf('-', StringComparison.Ordinal);
        RaceOverlays.profileAvatar = NumberText.parseInt(next < 0 ? rest : rest[..next]);
        buttonOpenSubState(button, RaceOverlays.PROFILE);
    }

    // ---- the handlers the race's layouts name ----

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonQuit", args => buttonQuit(ScreenButtonHandlers.button(args)));
        table.add("buttonFinished", args => buttonFinished(ScreenButtonHandlers.button(args)));
        table.add("buttonPowerups", args => buttonPowerups(ScreenButtonHandlers.button(args)));
        table.add("buttonRetry", args => buttonRetry(ScreenButtonHandlers.button(args)));
        table.add("buttonCashDoubler", args => buttonCashDoubler(ScreenButtonHandlers.button(args)));
        table.add("buttonShowLocalProfile", args => buttonShowLocalProfile(ScreenButtonHandlers.button(args)));
        table.add("buttonShowProfile", args => buttonShowProfile(ScreenButtonHandlers.button(args)));
    }

    // ---- teardown ----

    /// <summary>
    /// A lobby race left from its open panel before the award ran (the window closed, the game quit)
    /// still pays its cash and the XP of its place; a retry forfeits them.
    /// </summary>
    public void creditUnawardedWinnings()
    {
        if (!_resultsWritten || _awardStarted || _retrying)
            return;
        _awardStarted = true;
        if (_cashWinnings >= 1)
            GameContext.Current.Results.addCash(awardedCash);
        double xp = awardedXP();
        if (XP.getAdded(xp) != 0)
            XP.add(xp);
    }

    /// <summary>The game quits over the race: what leaving would credit is credited before the save is written.</summary>
    public override void applicationQuitting() => creditUnawardedWinnings();

    public override void destroy()
    {
        creditUnawardedWinnings();
        KesSharedObject.save();
        GameContext.Current.Results.cloudUpload();

        _aiVehicles.Clear();
        _aiStandings.Clear();

        _levelBuilding?.destroy();
        _levelBuilding = null;
        _inGameBuilding?.destroy();
        _inGameBuilding = null;
        _finishedBuilding?.destroy();
        _finishedBuilding = null;
        _uiLevelFinishedMenu?.destroy();
        _uiLevelFinishedMenu = null;
        if (KesRegistry.inGameUiCreateObjects == _ui)
            KesRegistry.inGameUiCreateObjects = null;
        session.ended();

        killEndOfLevelTweensAndTimers();

        mainCameraTarget = null;
        racePosition = null;
        _missionBar = null;
        _missionBarText = null;
        _missionBarForeground = null;
        _eventTimeText = null;
        _spectatingText = null;
        gamekit.Gk.tweens.active = true;

        base.destroy();
        _level?.destroy();
        _level = null;
    }
}
