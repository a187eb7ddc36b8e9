using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The race screen: one attempt at one level. It builds the level as the main scene, then the in-race
/// interface over it and the results panel (hidden) over that; once all three stand, the level's start
/// lights count down and give the start. A retry builds a new race screen.
/// </summary>
public partial class PlayState : BaseState, IRaceScreen, ICountedRace, IPowerupsParent, IMissionRace, IFinishedRace
{
    /// <summary>No best time: the level's and the live event's stored times share one sentinel.</summary>
    public const int NO_TIME = ILiveEvent.NO_TIME;
    public const string UI_IN_GAME = "ui/global/uiMultiplayerInGame.oel";
    public const string UI_IN_GAME_LIVE_EVENTS = "ui/global/uiMultiplayerLiveEventsInGame.oel";
    public const string UI_LEVEL_FINISHED = "ui/global/uiMultiplayerLevelFinishedMenu.oel";
    public const string UI_LEVEL_FINISHED_LIVE_EVENTS = "ui/global/uiMultiplayerLiveEventsLevelFinishedMenu.oel";
    public const int LOADING_BAR_TIME = 4000;
    public const int LOADING_BAR_TIME_LIVE_EVENTS = 1000;

    public const double MONEY_TWEEN_DURATION = 0.75;
    public const double MONEY_TWEEN_DELAY = 0.075;
    public const int CAMERA_CHANGE_WAIT = 100;
    public const double MULTIPLAYER_SHOW_REWARDS_TIME = 2.0;
    public const double MULTIPLAYER_REWARDS_TWEEN_DURATION = 1.0;
    public const double REWARD_AD_COMPLETE_WAIT_TIME = 2.0;

    // ---- what the vehicles and track objects read ----

    internal bool _levelStarted;

    /// <summary>The start lights have given the start; never cleared afterwards.</summary>
    public bool levelStarted
    {
        get => _levelStarted;
        set => SetLevelStarted(value);
    }

    public bool levelFinished;
    public bool timeOut;
    public bool noCheckpoints;
    public RacePosition? racePosition;
    public KesCameraTarget? mainCameraTarget { get; set; }
    public int levelCrc32;

    /// <summary>Race time since the start, ms.</summary>
    public int time;

    public int objectsKnockedOver;
    public int objectsDestroyed;
    public int objectsToFinishLine;
    public int objectsCollected;
    public int objectsSold;
    public int objectsPassed;

    /// <summary>The counted track objects raise the race's counters.</summary>
    public void count(RaceCounter counter)
    {
        switch (counter)
        {
            case RaceCounter.KnockedOver: objectsKnockedOver++; break;
            case RaceCounter.Destroyed: objectsDestroyed++; break;
            case RaceCounter.ToFinishLine: objectsToFinishLine++; break;
            case RaceCounter.Collected: objectsCollected++; break;
            case RaceCounter.Sold: objectsSold++; break;
            case RaceCounter.Passed: objectsPassed++; break;
        }
    }

    // ---- the race's own ----

    private KesCreateObjects? _level;
    internal int _levelNumber;
    private int _maxTime;
    private int _oldTime;
    internal double _cash;
    internal int _visibleCash;
    internal KesCreateObjects? _uiLevelFinishedMenu;
    internal bool _levelFinishedMenuDisplayed;
    internal int _oldBestTime = NO_TIME;
    internal bool _firstEverRaces;
    private bool _firstEverRace;
    private int _changeCameraTargetCounter;
    internal int _oldStreak;
    internal int _oldTierStreak;
    private KesSprite? _missionBar;
    private KesText? _missionBarText;
    private KesSprite? _missionBarForeground;
    private KesText? _eventTimeText;
    private KesText? _spectatingText;
    private double _spectatingFlashTime;
    private List<IRaceOpponent> _aiVehicles = new();
    private readonly List<AiStanding> _aiStandings;

    // The builds under way, so a race left before they finish ends them too.
    private KesCreateObjects? _levelBuilding;
    private KesCreateObjects? _inGameBuilding;
    private KesCreateObjects? _finishedBuilding;
    internal bool _liveEvent;

    /// <summary>The race has been retried: entering it again is not reported to the statistics again.</summary>
    internal static bool _retried;

    public PlayState()
    {
        session = new RaceSession(this);
        _aiStandings = new List<AiStanding>();
        _results = new RaceResults(this);
    }

    /// <summary>The results panel of this race, with the award and the ways out of it.</summary>
    public RaceResults results => _results;

    /// <summary>The powerups overlay over the results has closed: the panel shows the cash left.</summary>
    public void powerupsClosed(int vehicle) => _results.setCashText();

    /// <summary>Opens the results panel over the race.</summary>
    public void uiLevelFinishedDisplay() => _results.uiLevelFinishedDisplay();

    private readonly RaceResults _results;

    /// <summary>A retry of this race: the next race screen counts it as entered again without a new statistics report.</summary>
    public static void markRetried() => _retried = true;

    public static bool retried => _retried;

    public override bool isRaceScreen => true;

    int IVehicleRace.raceTime => time;
    bool IVehicleRace.levelStarted => _levelStarted;
    bool IVehicleRace.levelFinished { get => levelFinished; set => levelFinished = value; }
    bool IVehicleRace.timeOut { get => timeOut; set => timeOut = value; }
    bool IVehicleRace.noCheckpoints => noCheckpoints;
    IRaceSession? IVehicleRace.session => session;
    int IRaceScreen.levelCrc32 => levelCrc32;
    bool IRaceScreen.hasPlaceBadge => racePosition != null;

    void IRaceScreen.countOpponentAhead()
    {
        if (racePosition != null)
            racePosition.positionTracker++;
    }

    GkObject? IRaceScreen.finishLine => _level?.getObject("finishLine") as GkObject;

    // ---- what tests and the results read ----

    public KesCreateObjects? level => _level;
    public int levelNumber => _levelNumber;
    public int maxTime => _maxTime;
    public double cash => _cash;
    public int visibleCash => _visibleCash;
    public int oldBestTime => _oldBestTime;
    public bool firstEverRaces => _firstEverRaces;
    public bool firstEverRace => _firstEverRace;
    public int oldStreak => _oldStreak;
    public int oldTierStreak => _oldTierStreak;
    public bool levelFinishedMenuDisplayed => _levelFinishedMenuDisplayed;
    public KesCreateObjects? uiLevelFinishedMenu => _uiLevelFinishedMenu;
    public IReadOnlyList<IRaceOpponent> aiVehicles => _aiVehicles;

    /// <summary>This race's own objects, handed to what the race builds.</summary>
    public RaceSession session { get; }
    public IReadOnlyList<AiStanding> aiStandings => _aiStandings;
    public bool liveEvent => _liveEvent;

    /// <summary>
    /// The player's vehicle the game's registry publishes, when the level has one: what the start lights, the
    /// place badge and the career read. The race screen itself reads its own through <see cref="session"/>.
    /// </summary>
    public static IRacePlayer? player => KesRegistry.player switch
    {
        Player p => PlayerRaceEntry.of(p),
        IRacePlayer other => other,
        _ => null,
    };

    /// <summary>The results panel is showing (until the results panel opens it itself).</summary>
    public void markResultsDisplayed() => _levelFinishedMenuDisplayed = true;

    /// <summary>The scene file of a lobby level.</summary>
    public static string levelFile(int level) => "levels/" + "level" + level + LAYOUT_EXTENSION;

    // ---- start ----

    public override void create()
    {
        base.create();
        _liveEvent = GameContext.Current.LiveEvent.active();
        string file;
        int barTime;
        if (_liveEvent)
        {
            _levelNumber = GameContext.Current.LiveEvent.level();
            _firstEverRaces = false;
            _firstEverRace = false;
            _oldBestTime = GameContext.Current.LiveEvent.bestTime();
            file = GameContext.Current.LiveEvent.levelAddress(_levelNumber);
            barTime = LOADING_BAR_TIME_LIVE_EVENTS;
        }
        else
        {
            _levelNumber = NumberText.parseInt(KesSharedObject.getData("player.level"));
            string? best = KesSharedObject.getData("levels.level" + _levelNumber + ".bestTime");
            _oldBestTime = best == null ? NO_TIME : NumberText.parseInt(best);
            if (_oldBestTime == NO_TIME)
            {
                int xp = KesCreateObjects.services.xpLevel();
                _firstEverRaces = xp == 1;
                _firstEverRace = xp == 1 && GameContext.Current.Race.lobbyFirstLevel() == _levelNumber;
            }
            file = levelFile(_levelNumber);
            barTime = LOADING_BAR_TIME;
        }

        var builder = new KesCreateObjects(this, file, levelLoaded, mainCreateObjects: true,
            progressBarShowTime: barTime, addToLoadingCount: true);
        if (!builder.finished)
            _levelBuilding = builder;

        if (GameContext.Current.Race.adsAllowed())
            GameContext.Current.Race.showBanner("BOTTOM");
    }

    /// <summary>The level has been built (null: it cannot be), or the race leaves.</summary>
    public void levelLoaded(KesCreateObjects? builder)
    {
        _levelBuilding = null;
        if (builder == null)
        {
            leaveUnbuilt();
            return;
        }
        _level = builder;

        string? text = _liveEvent ? GameContext.Current.LiveEvent.levelText(_levelNumber) : KesAssets.getRawXmlString(builder.fileName);
        levelCrc32 = LevelChecksum.of(text);

        if (_liveEvent)
            noCheckpoints = (builder.getObjects("checkpoint", true)?.Count ?? 0) <= 1;

        KesRegistry.recordingSyncFrame = 0;

        mainCameraTarget = builder.getObject("mainCameraTarget") as KesCameraTarget;
        if (mainCameraTarget == null)
        {
            Log.Error("PlayState: the level " + builder.fileName + " has no \"mainCameraTarget\"; the race cannot run");
            leaveUnbuilt();
            return;
        }
        if (builder.getObject("finishLine") == null)
        {
            Log.Error("PlayState: the level " + builder.fileName + " has no \"finishLine\"; the race cannot run");
            leaveUnbuilt();
            return;
        }
        if (session.player is { vehicleScene: null })
        {
            // The player's vehicle failed to build (its own error names the file): a race without it only
            // waits for the time limit, so it ends here as a level that did not load.
            Log.Warning("PlayState: the level " + builder.fileName + " has no player's vehicle; the race cannot run");
            leaveUnbuilt();
            return;
        }
        if (builder.xml?.get("time") == null)
            Log.Warning("PlayState: the level " + builder.fileName + " has no \"time\"; the race times out at the start");
        player?.moveCamera();
        // A storm's or a speed camera's flash lights the race, not the interface drawn over it.
        if (builder.getCamera(SpeedCamera.UI_CAMERA) is { } uiCamera)
            uiCamera.flashUnderDrawing = true;

        setOpponents(builder.getObjects("ai", true) ?? new List<object>());

        var ui = new KesCreateObjects(this, _liveEvent ? UI_IN_GAME_LIVE_EVENTS : UI_IN_GAME, inGameUiBuilt,
            parentCreateObjects: builder, addToLoadingCount: true);
        if (!ui.finished)
            _inGameBuilding = ui;
    }

    private void inGameUiBuilt(KesCreateObjects? builder)
    {
        _inGameBuilding = null;
        if (builder == null)
        {
            leaveUnbuilt();
            return;
        }
        if (builder.getObject("racePosition") is not RacePosition || builder.getObject("uiMiniMap") == null)
        {
            Log.Error("PlayState: the in-race interface " + builder.fileName + " has no "
                + (builder.getObject("racePosition") is not RacePosition ? "\"racePosition\"" : "\"uiMiniMap\"")
                + "; the race cannot run");
            builder.destroy();
            leaveUnbuilt();
            return;
        }
        uiLoaded(builder);
    }

    /// <summary>The level's opponents ("ai", in scene order), ordered by their recorded times; equal times keep the scene's order.</summary>
    public void setOpponents(IEnumerable<object> opponents) =>
        _aiVehicles = opponents.OfType<IRaceOpponent>().OrderBy(static ai => ai.recordingTime).ToList();

    /// <summary>Back to the arena map, or to the live event, before anything has been counted.</summary>
    private void leaveUnbuilt()
    {
        loadFailed = true;
        buttonChangeState(raceListScreen());
    }

    /// <summary>Where a race that cannot run goes: its race list, or the main menu while the game has no such list.</summary>
    private string raceListScreen()
    {
        string list = _liveEvent ? "MultiplayerLiveEventsState" : "MultiplayerChooseRaceState";
        return ScreenClasses.current.screen(list) != null ? list : MAIN_MENU_SCREEN;
    }

    private const string MAIN_MENU_SCREEN = "IntroMenuState";

    /// <summary>The level could not be built, or built into a race that cannot step: the race has left (or is leaving) for the race list.</summary>
    public bool loadFailed { get; private set; }

    /// <summary>A race whose every step fails never runs again: it ends as a level that did not load, at once.</summary>
    public override void updateKeepsFailing(Exception error)
    {
        if (loadFailed)
            return;
        loadFailed = true;
        Log.Error("PlayState: the level " + (_level?.fileName ?? "being built") + " cannot step (" + error.Message
            + " in every update); the race ends as a level that did not load");
        changeStateAtOnce(raceListScreen());
    }

    /// <summary>The in-race interface has been built.</summary>
    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);

        if (builder.getObject("uiButtonQuit") is GkObject quit)
        {
            quit.kill();
            quit.y -= 3 * quit.height;
        }
        if (GameContext.Current.Race.mission() == null && !_liveEvent)
        {
            foreach (string name in new[] { "uiMissionBackground", "uiMissionBar", "uiMissionForeground", "uiMissionText" })
                (builder.getObject(name) as GkBasic)?.kill();
        }
        if (_liveEvent)
        {
            _eventTimeText = builder.getObject("uiEventTime") as KesText;
            _eventTimeText?.revive();
        }
        if (builder.getObject("uiSpectatingText") is KesText spectating)
        {
            _spectatingText = spectating;
            spectating.text = KesAssets.getText("uiInGame.spectating");
            spectating.kill();
        }
        KesRegistry.inGameUiCreateObjects = builder;
        session.interfaceBuilt(builder);

        var menu = new KesCreateObjects(this, _liveEvent ? UI_LEVEL_FINISHED_LIVE_EVENTS : UI_LEVEL_FINISHED,
            uiLevelFinishedLoaded, parentCreateObjects: builder, addToLoadingCount: true);
        if (!menu.finished)
            _finishedBuilding = menu;
    }

    public IVehicleMiniMapMarker? findMiniMapMarker(string name) => session.findMiniMapMarker(name);

    /// <summary>The results panel has been built (hidden): the race is counted as entered and the start lights may count down.</summary>
    public void uiLevelFinishedLoaded(KesCreateObjects? builder)
    {
        _finishedBuilding = null;
        if (builder == null)
        {
            leaveUnbuilt();
            return;
        }
        _uiLevelFinishedMenu = builder;
        builder.killObjects("");

        if (!_liveEvent && _ui != null)
        {
            parkStandingsRows(_ui, GameContext.Current.Race.mission() == null);
            foreach (string cross in new[] { "uiCrossPosition", "uiCrossCash", "uiCrossXP" })
                (builder.getObject(cross) as GkBasic)?.kill();
            countRaceEntered();
        }

        GameContext.Current.Race.controlsInit(() => controllers.Controls.start(session));
        racePosition = _ui?.getObject("racePosition") as RacePosition;
        createMoney();
        createTimer();
    }

    private static readonly string[] StandingsNames =
        { "uiStandingsBackground", "uiStandingsPlace", "uiStandingsText", "uiStandingsTimeText" };

    /// <summary>The standings rows wait off to the right until finishers slide them in; without a mission bar they take its place.</summary>
    private static void parkStandingsRows(KesCreateObjects ui, bool noMission)
    {
        if (ui.getObject("uiStandingsBackground") is not GkObject first)
            return;
        double h = first.height * 1.4;
        foreach (string name in StandingsNames)
        {
            foreach (GkObject row in (ui.getObjects(name, true) ?? new List<object>()).OfType<GkObject>())
            {
                if (noMission)
                    row.y -= h;
                row.x += 2.5 * (name == "uiStandingsBackground" ? row.width : first.width);
                row.kill();
            }
        }
    }

    private void countRaceEntered()
    {
        addToSaved("levels.level" + _levelNumber + ".played");
        addToSaved("player.multiplayer.played");
        if (!_retried)
            GameContext.Current.Race.raceEntered();
        _oldStreak = NumberText.parseInt(KesSharedObject.getData("player.multiplayer.streak"));
        int tier = GameContext.Current.Race.lobbyTier();
        addToSaved("tiers.tier" + tier + ".played");
        _oldTierStreak = NumberText.parseInt(KesSharedObject.getData("tiers.tier" + tier + ".streak"));
    }

    internal static void addToSaved(string key) =>
        KesSharedObject.setData(key, NumberText.parseInt(KesSharedObject.getData(key)) + 1);

    public void createMoney()
    {
        setMoneyToCurrency();
        _visibleCash = (int)Math.Round(_cash);
    }

    public void setMoneyToCurrency() => _cash = GameContext.Current.Race.cashBalance();

    public void createTimer() => _maxTime = NumberText.parseInt(_level?.xml?.get("time")) * 1000;

    /// <summary>The start: the give-up button slides back in unless this is a first-ever race or the keys drive the menus.</summary>
    public bool SetLevelStarted(bool newValue)
    {
        if (!_levelStarted && _ui != null && !_firstEverRaces && !KesCreateObjects.services.keyboardActive()
            && _ui.getObject("uiButtonQuit") is GkObject quit && !quit.alive)
        {
            quit.revive();
            GkTween.tween(quit, "y", quit.y + 3 * quit.height, 0.3, new GkTweenOptions { ease = GkEase.sineOut });
        }
        _levelStarted = newValue;
        return newValue;
    }

    // The player's vehicle gives up through the race flags: too few items at a live event's line, a wreck without checkpoints.
    void IVehicleRace.buttonQuit() => _results.buttonQuit(null);

    void IVehicleRace.doButtonQuit() => _results.doButtonQuit(null);

    // ---- the handlers the race's layouts name ----

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonQuit", args => _results.buttonQuit(ScreenButtonHandlers.button(args)));
        table.add("buttonFinished", args => _results.buttonFinished(ScreenButtonHandlers.button(args)));
        table.add("buttonPowerups", args => _results.buttonPowerups(ScreenButtonHandlers.button(args)));
        table.add("buttonRetry", args => _results.buttonRetry(ScreenButtonHandlers.button(args)));
        table.add("buttonCashDoubler", args => _results.buttonCashDoubler(ScreenButtonHandlers.button(args)));
        table.add("buttonShowLocalProfile", args => _results.buttonShowLocalProfile(ScreenButtonHandlers.button(args)));
        table.add("buttonShowProfile", args => _results.buttonShowProfile(ScreenButtonHandlers.button(args)));
    }

    /// <summary>The game quits over the race: what leaving would credit is credited before the save is written.</summary>
    public override void applicationQuitting() => _results.creditUnawardedWinnings();

    public override void destroy()
    {
        _results.creditUnawardedWinnings();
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

        _results.killEndOfLevelTweensAndTimers();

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
