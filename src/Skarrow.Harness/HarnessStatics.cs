using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using vuz;

namespace Skarrow.Harness;

/// <summary>
/// The game's process-wide state a harness race changes: what it was before the race, put back
/// afterwards, and the race's own leftovers (the game object, its screens, the host's hooks) cleared,
/// so the next race or test starts as the first one did.
/// </summary>
internal sealed class HarnessStatics
{
    private IMonotonicClock _libClock = null!;
    private IMonotonicClock _timerClock = null!;
    private Func<int> _seedSource = null!;
    private IAudioMixer? _mixer;
    private string? _saveDirectory;
    private IVuzPreferences _preferences = null!;
    private bool _developmentRace;
    private GameContext? _context;

    public static HarnessStatics capture() => new()
    {
        _libClock = Lib.Clock,
        _timerClock = Timer.Clock,
        _seedSource = Gk.random.seedSource,
        _mixer = SoundMixer.installed,
        _saveDirectory = SharedObject.directory,
        _preferences = SharedObject.vuzPreferences,
        _developmentRace = RaceResults.developmentRace,
        _context = GameContext.Installed,
    };

    /// <summary>Destroys the game object's screen, takes it off the stage and shuts the host and the GPU front down.</summary>
    internal static void endGame()
    {
        KesRegistry.game?.state?.destroy();
        KesRegistry.game?.parent?.removeChild(KesRegistry.game);
        Lib.current.parent?.removeChild(Lib.current);
        GameHost.Shutdown();
        Lib.stage = null;
        Gpu.Shutdown();
    }

    /// <summary>
    /// What the host, the navigation and the race controls keep between frames: the next game object
    /// starts with none of it (the navigation's highlight, the input modes, the interpolation snapshot).
    /// </summary>
    internal static void clearHostStatics()
    {
        FrameInterpolation.enabled = false;
        FrameInterpolation.extraDraw = false;
        FrameInterpolation.blend = FrameInterpolation.scene;
        FrameInterpolation.scene.Clear();
        controllers.Controllers.clearMode();
        controllers.Controllers.listener = null;
        controllers.Controls.reset();
        RaceTutorials.reset();
        BaseState.selectedNavigationButtonSprite = null;
        BaseState.selectedNavigationButton = null;
        BaseState.selectedNavigationButtonScaler = 0;
        InputDispatch.nameEntry = null;
        InputDispatch.hovering = false;
        GameInput.Init();
    }

    /// <summary>Ends the game the race ran in and puts everything back.</summary>
    public void restore()
    {
        // The screens go first, while the services they call on the way out still stand.
        endGame();
        // Back to the real network; a test that fakes it installs its own again.
        Http.UseHandler(null);

        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        KesSharedObject.close();
        Gk.cameras.reset();

        // The race's own objects (its player, space, scenes and camera) went with its screen in endGame;
        // what stays is the registry's bookkeeping between screens.
        KesRegistry.game = null;
        KesRegistry.SetState(null);
        KesRegistry.previousState = null;
        KesRegistry.stateRestarted = false;
        KesRegistry.loading = 0;
        KesRegistry.firstUpdate = false;
        KesRegistry.recordingSyncFrame = 0;
        KesRegistry.disableButtons = 0;
        KesAssets.useLanguage("", null);

        clearHostStatics();
        RaceOverlays.reset();
        XP.leveledUp = false;
        UpgradeUnlocks.lastRewardType = UnlockType.NONE;
        UpgradeUnlocks.lastReward = 0;
        RaceResults.resetRetries();
        // Every answer the race's seams gave was the race's own context's (its wall clock, scenes and
        // random draws, the settings, the drawn poses, the safe area, the shake's main target, the time
        // texts' unit words, the navigation keys and the tables the host filled among them); the one
        // before it comes back whole.
        GameContext.Install(_context);

        Lib.Clock = _libClock;
        Timer.Clock = _timerClock;
        Gk.random.seedSource = _seedSource;
        SoundMixer.Install(_mixer);
        SharedObject.directory = _saveDirectory;
        SharedObject.vuzPreferences = _preferences;
        RaceResults.developmentRace = _developmentRace;
    }
}
