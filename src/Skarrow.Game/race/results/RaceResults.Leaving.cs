using System;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

// Leaving the race: the panel's play button (after the retry hint, when it is due), the choice of
// the next screen, the profile buttons, and the teardown that writes the save.
public sealed partial class RaceResults
{
    public const string GARAGE = "GarageState";
    public const string LEVELED_UP = "LeveledUpState";
    public const string LIVE_EVENTS = "MultiplayerLiveEventsState";

    /// <summary>The screen the level-up screen opens afterwards.</summary>
    public static string leveledUpNextState = GARAGE;

    /// <summary>A race started from the command line: its results start it again rather than leave for the garage.</summary>
    public static bool developmentRace;

    /// <summary>The panel's play button; also pressed for the player at the doubler's end and after the retry hint.</summary>
    public void buttonFinished(object? button)
    {
        if (!_race._levelFinishedMenuDisplayed)
            return;
        if (_race._liveEvent)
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
            _race.buttonOpenSubState(button, RaceOverlays.RETRY_HINT);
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
            && !PlayState._retried && _retries > 0
            && place >= 1
            && panelObject("uiButtonCashDoubler") is kestrow.KesButton { alive: true } && _cashDoublerAmount == 0
            && x1 != xPlace
            && NumberText.parseInt(KesSharedObject.getData("player.multiplayer.won")) <= 25
            && !_race._firstEverRaces
            && XP.progress() > 0;
    }

    /// <summary>The retry hint has closed: a retry, or on to the award.</summary>
    public void onTutorialRetryButtonSubState()
    {
        if (_race._uiLevelFinishedMenu == null)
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
            if (_race.subState != null)
                _race.closeSubState();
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
    /// Changes to the screen after the race. A command-line race starts the same race again instead, so the
    /// player races on; a lobby race whose next screen is not built yet goes on to the arena map (the lobby
    /// while the game has no map), where the garage would have sent the player.
    /// </summary>
    private void leaveFor(string screen)
    {
        if (developmentRace)
        {
            Log.Info("PlayState: a race started from the command line starts again instead of leaving for \"" + screen + "\"");
            resetRetries();
            _race.buttonChangeState(null, PlayState.RACE_SCREEN);
            return;
        }
        if (ScreenClasses.current.screen(screen) == null)
        {
            string next = IntroRouting.arenaMap();
            Log.Info("PlayState: there is no screen \"" + screen + "\" yet; on to " + next);
            _race.buttonChangeState(null, next);
            return;
        }
        _race.buttonChangeState(null, screen);
    }

    // ---- profiles ----

    public void buttonShowLocalProfile(object? button)
    {
        RaceOverlays.profileGoogleId = "-1";
        RaceOverlays.profileId = "0";
        RaceOverlays.profileAvatar = NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar"));
        _race.buttonOpenSubState(button, RaceOverlays.PROFILE);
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
        _race.buttonOpenSubState(button, RaceOverlays.PROFILE);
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
}
