using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Everything the game's pieces ask of the subsystems above them, one interface per asking piece, in
/// one object. <c>GameServices.Install</c> installs it beside the platform's services; an owner that
/// lands (the economy, the game-server client, the live-event screens) sets its member here, and a
/// test hands in its fakes. What no owner answers yet is <see cref="NeutralServices"/>. A harness race
/// installs one of its own and puts the previous one back, so nothing one race set reaches the next.
/// </summary>
public sealed class GameContext
{
    private static GameContext? _current;

    /// <summary>The installed context; asking before <c>GameServices.Install</c> is a start-up fault.</summary>
    public static GameContext Current => _current ?? throw new ServicesNotInstalledException("GameContext.Current");

    /// <summary>The installed context, or null before the install.</summary>
    public static GameContext? Installed => _current;

    /// <summary>
    /// Makes <paramref name="context"/> the game's context (null takes it out again) and points the
    /// progress models and the layers below the context at its answers.
    /// </summary>
    public static void Install(GameContext? context)
    {
        _current = context;
        if (context != null)
            ProgressServices.current = context.Progress;
        pointLower(context);
    }

    /// <summary>A context whose every member gives the neutral answers of <paramref name="neutral"/> (a fresh one by default).</summary>
    public GameContext(NeutralServices? neutral = null)
    {
        neutral ??= new NeutralServices();
        LiveEvent = neutral;
        Race = neutral;
        Menus = neutral;
        Results = neutral;
        Recording = neutral;
        Player = neutral;
        Opponents = neutral;
        Screens = neutral;
        Counted = neutral;
        Track = neutral;
        Garage = neutral;
        Adverts = neutral;
        RewardChest = neutral;
        Shop = neutral;
        ArenaMap = neutral;
        Lobby = neutral;
        SignIn = neutral;
        AchievementReports = neutral;
        BestTimes = neutral;
    }

    /// <summary>The live event being raced, one answer for every piece of the race.</summary>
    public ILiveEvent LiveEvent { get; set; }

    /// <summary>What the race screen asks.</summary>
    public IRaceServices Race { get; set; }

    /// <summary>What the intro, options, credits and language screens ask.</summary>
    public IMenuServices Menus { get; set; }

    /// <summary>What the end of a race asks.</summary>
    public IResultsServices Results { get; set; }

    /// <summary>What the run's recording and the replaying opponents ask.</summary>
    public IRecordingServices Recording { get; set; }

    /// <summary>What the player's vehicle asks.</summary>
    public IPlayerServices Player { get; set; }

    /// <summary>What the opponent slots and the opponents ask.</summary>
    public IOpponentServices Opponents { get; set; }

    /// <summary>
    /// The road to the platform side's classes and back onto the main loop, answered by the desktop's
    /// own classes (a test may hand in a bridge over a table of its own).
    /// </summary>
    public NativeBridge Bridge { get; set; } = new(DesktopClasses.NewTable());

    /// <summary>What the screen bases ask.</summary>
    public IScreenServices Screens { get; set; }

    /// <summary>What the counted track objects ask.</summary>
    public ICountedServices Counted { get; set; }

    /// <summary>What the track objects ask.</summary>
    public ITrackServices Track { get; set; }

    /// <summary>What the garage asks.</summary>
    public IGarageServices Garage { get; set; }

    /// <summary>What the opponent lobby asks.</summary>
    public ILobbyServices Lobby { get; set; }

    /// <summary>What the offers that pay by advert ask of the advert component.</summary>
    public IAdverts Adverts { get; set; }

    /// <summary>The reward chest, as the screens that hand out rewards open it.</summary>
    public IRewardChest RewardChest { get; set; }

    /// <summary>What the reward chest, the shops and the promotion popup ask.</summary>
    public IShopServices Shop { get; set; }

    /// <summary>What the arena map asks of the live event, the chests, the profile, the achievements and the promotion.</summary>
    public IArenaMapServices ArenaMap { get; set; }

    private IProgressServices _progress = new BuiltInProgressServices();

    /// <summary>
    /// What the currencies, the XP, the upgrades and the powerups ask. They sit below the context and
    /// read their answers where the installed context put them (<see cref="ProgressServices.current"/>).
    /// </summary>
    public IProgressServices Progress
    {
        get => _progress;
        set
        {
            _progress = value ?? throw new ArgumentNullException(nameof(value));
            if (_current == this) ProgressServices.current = value;
        }
    }

    /// <summary>The game services' sign-in and player.</summary>
    public IPlayGames SignIn { get; set; }

    /// <summary>The achievements' reports to the game services.</summary>
    public IGamecenter AchievementReports { get; set; }

    /// <summary>The per-level best times and their submission.</summary>
    public ILeaderboards BestTimes { get; set; }

    // What the layers below the context ask of it. They read their answers where the installed context
    // puts them (KesControlsInput.current, ...), so a member given here reaches them at once when this
    // context is the installed one.
    private IKesControlsInput _controlsInput = IKesControlsInput.None;
    private IKesNavigation _navigation = IKesNavigation.None;
    private IKesScreenArea _screenArea = IKesScreenArea.None;
    private IKesBodyPoses _bodyPoses = IKesBodyPoses.Simulated;
    private IKesMainCameraTarget _mainCameraTarget = IKesMainCameraTarget.None;
    private IKesClock _clock = IKesClock.System;
    private ITextResources _textAssets = Assets.ShippedTexts;
    private IKesRandomSource _randomSource = IKesRandomSource.Shared;
    private ITextResources _resourceTexts = Assets.ShippedTexts;
    private ISettings _settings = ISettings.None;
    private IUrlOpener _linkOpener = IUrlOpener.Desktop;
    private IKesUnitWords _unitWords = IKesUnitWords.None;
    private IKesNavigationKeys _navigationKeys = IKesNavigationKeys.None;
    private KesGameServices _gameObject = new();
    private KesSceneServices _sceneBuilder = new();
    private KesSaveServices _saveStore = new();

    /// <summary>The input the buttons and the name keyboard read (the host's input dispatch).</summary>
    public IKesControlsInput ControlsInput { get => _controlsInput; set => joinLower(ref _controlsInput, value); }

    /// <summary>The keyboard and controller navigation the buttons register with (the screen base's).</summary>
    public IKesNavigation Navigation { get => _navigation; set => joinLower(ref _navigation, value); }

    /// <summary>The screen's band and insets the layouts keep clear of (the host's).</summary>
    public IKesScreenArea ScreenArea { get => _screenArea; set => joinLower(ref _screenArea, value); }

    /// <summary>Where the attached pictures find their bodies drawn (the host's interpolation).</summary>
    public IKesBodyPoses BodyPoses { get => _bodyPoses; set => joinLower(ref _bodyPoses, value); }

    /// <summary>The main scene's shake target, for a shake with none registered (the scene builder's).</summary>
    public IKesMainCameraTarget MainCameraTarget { get => _mainCameraTarget; set => joinLower(ref _mainCameraTarget, value); }

    /// <summary>The wall clock (the system's, unless a harness race or a test turns one by hand).</summary>
    public IKesClock Clock { get => _clock; set => joinLower(ref _clock, value); }

    /// <summary>Where the framework reads its text assets (the shipped ones, unless a harness race edits scenes).</summary>
    public ITextResources TextAssets { get => _textAssets; set => joinLower(ref _textAssets, value); }

    /// <summary>Where the framework's random draws come from (the shared, seeded generator).</summary>
    public IKesRandomSource RandomSource { get => _randomSource; set => joinLower(ref _randomSource, value); }

    /// <summary>Where the loader finds the text resources a local address names, and the build values theirs (the shipped ones).</summary>
    public ITextResources ResourceTexts { get => _resourceTexts; set => joinLower(ref _resourceTexts, value); }

    /// <summary>The configuration the system's environment values read (the loaded settings, joined at start-up).</summary>
    public ISettings Settings { get => _settings; set => joinLower(ref _settings, value); }

    /// <summary>What opens an address that has passed the checks (the desktop's own).</summary>
    public IUrlOpener LinkOpener { get => _linkOpener; set => joinLower(ref _linkOpener, value); }

    /// <summary>The unit words of time texts (the language file's, joined at start-up).</summary>
    public IKesUnitWords UnitWords { get => _unitWords; set => joinLower(ref _unitWords, value); }

    /// <summary>Whether a navigation key was just released, for a tap anywhere (the host's controllers, joined at start-up).</summary>
    public IKesNavigationKeys NavigationKeys { get => _navigationKeys; set => joinLower(ref _navigationKeys, value); }

    // The tables of what the game object, the scene builder and the save store ask; the host fills their
    // entries when it boots, so each context's host answers into that context's tables alone.

    /// <summary>What the game object asks of the host, assets and platform services.</summary>
    public KesGameServices GameObject { get => _gameObject; set => joinLower(ref _gameObject, value); }

    /// <summary>What the scene builder asks of the subsystems built on it.</summary>
    public KesSceneServices SceneBuilder { get => _sceneBuilder; set => joinLower(ref _sceneBuilder, value); }

    /// <summary>What the save store asks of the sound manager, platform services and economy.</summary>
    public KesSaveServices SaveStore { get => _saveStore; set => joinLower(ref _saveStore, value); }

    private void joinLower<T>(ref T member, T value) where T : class
    {
        member = value ?? throw new ArgumentNullException(nameof(value));
        if (_current == this)
            pointLower(this);
    }

    /// <summary>Points the layers below at <paramref name="context"/>'s answers; without a context they get their neutral ones back, not the last context's.</summary>
    private static void pointLower(GameContext? context)
    {
        KesControlsInput.current = context?._controlsInput ?? IKesControlsInput.None;
        KesNavigation.current = context?._navigation ?? IKesNavigation.None;
        KesCreateObjects.screenArea = context?._screenArea ?? IKesScreenArea.None;
        KesBodyPose.current = context?._bodyPoses ?? IKesBodyPoses.Simulated;
        KesState.mainCameraTargetFinder = context?._mainCameraTarget ?? IKesMainCameraTarget.None;
        KesGame.clock = context?._clock ?? IKesClock.System;
        KesAssets.textAssets = context?._textAssets ?? Assets.ShippedTexts;
        FrameworkRandom.source = context?._randomSource ?? IKesRandomSource.Shared;
        URLLoader.resources = context?._resourceTexts ?? Assets.ShippedTexts;
        Compiler.resources = context?._resourceTexts ?? Compiler.NotInstalled;
        Sys.settings = context?._settings ?? ISettings.None;
        Lib.urlOpener = context?._linkOpener ?? IUrlOpener.Desktop;
        KesUtil.unitWords = context?._unitWords ?? IKesUnitWords.None;
        KesUtil.navigationKeys = context?._navigationKeys ?? IKesNavigationKeys.None;
        KesGame.services = context?._gameObject ?? new KesGameServices();
        KesCreateObjects.services = context?._sceneBuilder ?? new KesSceneServices();
        KesSharedObject.services = context?._saveStore ?? new KesSaveServices();
    }

    /// <summary>
    /// The host's own answers behind the neutral ones (the platform's statistics, notifications and cloud
    /// copy, the "not in the game yet" notice); start-up joins the host's, a context on its own has none.
    /// </summary>
    public IHostAnswers Host { get; set; } = IHostAnswers.None;

    /// <summary>
    /// Points the scene builder's questions that the context answers (a live event builds every counted
    /// object, a mission its class's) at this context's answers, so the builder and the race agree.
    /// </summary>
    public static void joinScene(KesSceneServices scene)
    {
        scene.liveEventActive = static () => Current.LiveEvent.active();
        scene.missionTargetClassName = static () => Current.Counted.missionTargetClassName();
        scene.xpLevel = static () => Current.Menus.xpLevel();
        // The banner that stood while a layout loaded goes with the loading screen.
        scene.adsAllowed = static () => Current.Adverts.adsAllowed();
        scene.hideBanner = static () => Current.Adverts.hideBanner();
    }
}
