using System;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using gamekit;
using kestrow;
using Skarrow.Platform.Input;
using Skarrow.Platform.Window;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The one object through which the window drives the whole game. It owns the stage and frame time:
/// every window frame it runs the per-frame services and turns the frame's time into fixed logic
/// steps of 1/60 s, and each step runs the game object's pass with the steps its plan gives and then
/// the display tree's enter-frame pass. Then it draws.
///
/// The order of one frame, which every per-frame service of the lower layers gets from here and
/// nowhere else:
/// 0. the mixer is fed the window frame's real time (the sound device's clock, also before the
///    start-up, behind an advert and in a tool run whose steps get a fixed time);
/// 1. the input devices are read (every frame, so their presses and releases stay on the frame they
///    happen in), the platform bridge's queued actions run, then the HTTP replies that arrived (their
///    callbacks); while an advert covers the game nothing more of the update runs;
/// 2. the screen-size check, then the frame's input to the name entry and the stage (once per frame,
///    also when no step runs) and the input-context hint;
/// 3. the cloud save, the game services and player statistics;
/// 4. zero to four logic steps, each: the interpolation snapshot, the accelerometer, the interval
///    timers, the enter-frame pass (the game object's pass with its steps from the step plan, which the
///    host runs as the stage's listener it entered with the game, so a listener entered before it, by
///    the first screen's build, still runs first, and one entered during it waits for the next pass)
///    and the sound channels' endings;
/// 5. the draw: the game object's draw when interpolation is on, then the stage into the screen list
///    (the GPU's deferred destruction and due unloads run as that frame begins), unloads postponed
///    while a scene is built, and the screen list shown.
/// The game object is drawn in one place, <see cref="DrawGameObject"/>: after each pass that stepped
/// while drawing keeps pace with the steps (interpolation off; a draw moves some pictures by the game's
/// random generator, so it stays between the steps it follows), else once per drawn frame, blended.
/// While the window is minimised no step runs and nothing is drawn.
/// </summary>
public sealed partial class GameHost : IFrameClient
{
    /// <summary>The name the platform side addresses its messages to.</summary>
    public const string ObjectName = "Skarrow Rudava";

    public const double FrameTime = StepAccumulator.FrameTime;
    public const int MaxStepsPerFrame = StepAccumulator.MaxStepsPerFrame;

    /// <summary>The pointer id of the mouse.</summary>
    public const int MouseTouchId = 0;

    public const int LogicRate = 60;

    /// <summary>Frames in a row failing with the same error after which the screen is told it cannot step (half a second).</summary>
    public const int StuckUpdateLimit = 30;

    private static GameHost? _instance;

    private readonly IHostScreen _screen;
    private readonly HostServices _services;

    internal HostServices services => _services;
    private readonly Func<GkState> _firstState;
    private readonly StepAccumulator _accumulator = new();
    private readonly GameStepPlan _stepPlan = new();
    private readonly Stopwatch _watch = new();
    private readonly Action<Event> _gamePass;
    private readonly RepeatedErrorLog _updateErrors = new("update");
    private readonly RepeatedErrorLog _drawErrors = new("draw");
    private (uint numerator, uint denominator)? _rateOverride;
    private Stage? _stage;
    private InputDispatch? _input;
    private KesGame? _game;
    private int _stepsSinceDraw;
    private bool _started;
    private bool _minimised;
    private double _updateMs;
    private double _renderMs;

    /// <summary>Creation set-up: formatting, the display rate, input and the hooks of the lower layers.</summary>
    private GameHost(IHostScreen screen, HostServices services, Func<GkState> firstState,
        (uint numerator, uint denominator)? rateOverride)
    {
        _screen = screen;
        _services = services;
        _firstState = firstState;
        _rateOverride = rateOverride;
        _gamePass = _ => RunGamePass();
        _instance = this;
        // A race allocates a little every step inside the physics engine's continuous collision; the
        // collections that frees stay short, but a full blocking one would stall a frame mid-race.
        try
        {
            GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        }
        catch (InvalidOperationException)
        {
            // A race of another game in this process (tests race several) holds the collector back
            // (RaceCollections); it hands the mode back as it found it, which the first game set.
        }

        // Saves, server parameters and texts are written with "." decimals whatever the machine's
        // language. The interface culture stays: the device language is read from it when the
        // environment names none.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        // The window opens without vertical sync, landscape and never dimmed on the desktop, and the
        // log keeps stacks only on errors; what is left to choose here is the frame rate.
        ApplyDisplayRate();
        GameInput.Init();
        HostHooks.Install(this);
    }

    /// <summary>
    /// Makes the one host, or gives the one that exists (a second start-up changes nothing).
    /// <paramref name="firstState"/> makes the first screen.
    /// <paramref name="rateOverride"/> replaces the display's refresh rate (to run the fast-display paths anywhere).
    /// </summary>
    public static GameHost Boot(IHostScreen screen, HostServices services, Func<GkState> firstState,
        (uint numerator, uint denominator)? rateOverride = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(firstState);
        return _instance ?? new GameHost(screen, services, firstState, rateOverride);
    }

    /// <summary>The host, or null before <see cref="Boot"/>.</summary>
    public static GameHost? instance => _instance;

    /// <summary>Forgets the host (tests make a new one each; the game keeps its one host for the whole run).</summary>
    public static void Shutdown()
    {
        _instance = null;
        ReturnedFromBackground = false;
        _pendingW = _pendingH = 0;
    }

    /// <summary>Moving average of the update's milliseconds; 0 without a host.</summary>
    public static double UpdateMs => _instance?._updateMs ?? 0;

    /// <summary>Moving average of the draw's milliseconds; 0 without a host.</summary>
    public static double RenderMs => _instance?._renderMs ?? 0;

    public Stage? stage => _stage;

    /// <summary>The mouse has moved since the last frame that had touches: buttons show their hover look.</summary>
    public static bool hovering => InputDispatch.hovering;

    /// <summary>The mouse on the stage, in stage pixels.</summary>
    public static Vector2 hoverPosition => InputDispatch.hoverPosition;

    public bool started => _started;

    /// <summary>The display rate now in force.</summary>
    public DisplayRate displayRate { get; private set; }

    /// <summary>Frame time not yet spent on steps, in seconds.</summary>
    public double accumulator => _accumulator.accumulated;

    /// <summary>Logic steps run since start-up.</summary>
    public long stepCount { get; private set; }

    /// <summary>Logic steps the game object ran since it was last drawn, while interpolation leaves drawing to the frame's draw.</summary>
    public int stepsSinceDraw => _stepsSinceDraw;

    /// <summary>Applies the display's rate (or its override): the frame rate and whether drawing interpolates.</summary>
    public static void ApplyDisplayRate()
    {
        GameHost? host = _instance;
        if (host == null)
            return;
        (uint numerator, uint denominator) ratio = host._rateOverride ?? host._screen.refreshRate;
        DisplayRate rate = DisplayRate.Of(ratio.numerator, ratio.denominator);
        host.displayRate = rate;
        host._screen.setTargetFrameRate(rate.targetFrameRate);
        if (FrameInterpolation.enabled != rate.interpolation)
        {
            FrameInterpolation.enabled = rate.interpolation;
            FrameInterpolation.Clear();
        }
    }

    /// <summary>One window frame: the first-frame set-up when due, the update, the draw. A failure is logged and the next frame runs.</summary>
    public void Frame(double deltaSeconds)
    {
        FrameUpdate(deltaSeconds);
        FrameDraw();
    }

    /// <summary>The first half of <see cref="Frame"/> (a headless run measures the halves apart): the set-up when due and the update, a failure logged.</summary>
    public void FrameUpdate(double deltaSeconds)
    {
        try
        {
            SoundMixer.current.Pump(_screen.frameSeconds);
            if (!_started)
                StartUp();
            Update(deltaSeconds);
            _updateErrors.succeeded();
        }
        catch (Exception error)
        {
            _updateErrors.failed(error);
            // Told once; a screen that stays (a menu) goes on failing and being counted as before.
            if (_updateErrors.inARow == StuckUpdateLimit)
                (Gk.state as BaseState)?.updateKeepsFailing(error);
        }
    }

    /// <summary>The second half of <see cref="Frame"/>: the draw, a failure logged.</summary>
    public void FrameDraw()
    {
        try
        {
            Draw();
            _drawErrors.succeeded();
        }
        catch (Exception error)
        {
            _drawErrors.failed(error);
        }
    }

    /// <summary>
    /// First-frame set-up: the stage in landscape size with its letterbox, the base scales, and the
    /// game object with the first screen, which it creates and enters at once. Waits while the window
    /// reports no size.
    /// </summary>
    public void StartUp()
    {
        if (_started)
            return;
        int w = _screen.width, h = _screen.height;
        if (w < 1 || h < 1)
            return;

        GameContext.Current.Bridge.InitAndroid();
        (int lw, int lh) = LetterboxViewport.LandscapeSize(w, h);
        _stage = new Stage(lw, lh);
        Lib.stage = _stage;
        _input = new InputDispatch(_stage);
        _screenW = w;
        _screenH = h;
        UpdateViewport();

        KesRegistry.lowQualityMode = false;
        KesAssets.assetScale = 2;
        KesRegistry.cameraZoom = lh / 400.0;

        _game = new KesGame(lw, lh, _firstState, 1, LogicRate, LogicRate);
        KesRegistry.game = _game;
        // The root clip joins this stage even when something read it before the stage existed.
        MovieClip root = Lib.current;
        if (root.parent != _stage)
            _stage.addChild(root);
        root.addChild(_game);
        // Entered as the game joins the stage (its first screen is made by then), where the game
        // object's own listener once stood, so the listeners keep their order.
        _stage.addEventListener(Event.ENTER_FRAME, _gamePass);
        _started = true;
    }

    /// <summary>The per-frame update (see the class summary for its order).</summary>
    public void Update(double frameSeconds)
    {
        // Read on every frame, also the ones that end early, so a key that goes down behind an advert
        // is not reported as pressed long after.
        InputFrame input = _services.inputDevices.Poll();
        if (!_started)
            return;
        _watch.Restart();
        GameContext.Current.Bridge.Update();
        Http.DispatchCompletions();
        if (_adShowing)
            return;

        // The size check first: the pointers are placed through this frame's letterbox.
        CheckScreenSize();
        _input!.Frame(input, new ScreenMapping(_screen.height, Gpu.ScreenViewport));
        _services.inputContext.Update();
        _services.cloudSave.Update();
        _services.gameServices.Update();
        _services.statistics.Update();

        if (_minimised)
        {
            // Nothing to see and no reason to burn a core; the time away is not made up afterwards.
            _accumulator.clear();
        }
        else
        {
            // The window reports the frame time in single precision.
            _accumulator.add((float)frameSeconds);
            while (_accumulator.takeStep())
                RunStep();
        }

        _updateMs = _updateMs * 0.95 + _watch.Elapsed.TotalMilliseconds * 0.05;
    }

    private void RunStep()
    {
        stepCount++;
        FrameInterpolation.Snapshot();
        // The tilt is stamped with the game clock, so timers and "enterFrame" listeners see this step's tilt.
        Accelerometer.Update(Lib.Clock.elapsedSeconds);
        Timer.Update();
        DisplayRenderer.EnterFrame(_stage!);
        SoundChannel.Update();
    }

    /// <summary>The stage's "enterFrame": the game object's pass with this step's share of its steps (time scale, low draw rates), then its draw when due.</summary>
    private void RunGamePass()
    {
        KesGame? game = _game;
        if (game == null || !game.runPass(_stepPlan.next(game.timeScale, game.drawFramerate)))
            return;
        if (FrameInterpolation.enabled)
            _stepsSinceDraw++;
        else
            DrawGameObject(game);
    }

    /// <summary>The draw hand-off: also while an advert shows; not while minimised.</summary>
    public void Draw()
    {
        if (!_started || _minimised)
            return;
        _watch.Restart();
        DrawGame();

        Stage stage = _stage!;
        Gpu.BeginFrame(stage.stageWidth, stage.stageHeight, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(stage);
        Gpu.EndFrame();
        if (KesRegistry.loading > 0)
            Gpu.PostponeUnload();
        // Shown after everything else of the frame.
        Gpu.ScreenBuffer.Execute();

        _renderMs = _renderMs * 0.95 + _watch.Elapsed.TotalMilliseconds * 0.05;
    }

    /// <summary>
    /// The drawn frame's share of the game object's draw: with interpolation on, the game with its
    /// moving objects blended between the last two steps (off, the game was drawn after its pass).
    /// </summary>
    public void DrawGame()
    {
        KesGame? game = KesRegistry.game;
        if (FrameInterpolation.enabled && game != null && KesRegistry.loading == 0)
            DrawGameObject(game);
    }

    /// <summary>
    /// The one place the game object is drawn. Blended, a draw without a step since the last one is an
    /// extra draw, and the moving objects are put back afterwards, also when the draw fails.
    /// </summary>
    private void DrawGameObject(KesGame game)
    {
        if (!FrameInterpolation.enabled)
        {
            game.draw();
            return;
        }
        FrameInterpolation.extraDraw = _stepsSinceDraw == 0;
        _stepsSinceDraw = 0;
        FrameInterpolation.Apply(_accumulator.blendWeight);
        try
        {
            game.draw();
        }
        finally
        {
            FrameInterpolation.Restore();
            FrameInterpolation.extraDraw = false;
        }
    }
}
