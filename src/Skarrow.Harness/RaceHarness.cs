using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Harness;

/// <summary>
/// One race of the real game without a window: the host, the game object, the race screen, the scene
/// builder and the vehicles over a null GPU device, a silent mixer, a save store in a temporary folder
/// and a virtual clock that only the harness moves. Every frame is drawn into the null device, so the
/// rules that ask what was on screen behave as in a drawn game. The player's keys go through the
/// platform input into the host's input adapter, so the race controls read them in keyboard mode as
/// they read a real keyboard.
///
/// Deterministic by construction: the game's one random generator starts from the set-up's seed, the
/// clocks are virtual and nothing reaches the race from a thread, the network or the real time, so
/// two harness races of equal set-ups give the same pose trace bit for bit.
///
/// The harness owns the process's game statics while it lives and puts them back when disposed: one
/// harness at a time, or several taking turns through <see cref="SideBySideRaces"/>, which puts each
/// race's own statics in place whenever that race is driven.
/// </summary>
public sealed class RaceHarness : IDisposable
{
    /// <summary>The pointer id of the harness's taps.</summary>
    public const int TapTouchId = 1;

    /// <summary>The keyboard key of each race key, as the race controls read them in keyboard mode.</summary>
    internal static readonly IReadOnlyDictionary<RaceKeys, Key> KeyOf = new Dictionary<RaceKeys, Key>
    {
        [RaceKeys.Accelerate] = Key.Up,
        [RaceKeys.Reverse] = Key.Down,
        [RaceKeys.LeanBack] = Key.Left,
        [RaceKeys.LeanForward] = Key.Right,
        [RaceKeys.Jump] = Key.Space,
    };

    private readonly RaceSetUp _setUp;
    private readonly HarnessStatics _statics;
    private readonly LogCapture _log;
    private readonly string _saves;
    private readonly NullGpuDevice _device = new() { Recording = false };
    private readonly AudioMixer _mixer = AudioMixer.Silent();
    private readonly HarnessScreen _screen = null!;
    private readonly ScriptedInput _devices = new() { MouseConnected = false };
    private readonly FramePattern _pattern;
    private readonly RaceView _view = new();
    private readonly RaceResult _result = new();
    private readonly List<Vehicle> _vehicles = new();

    /// <summary>
    /// A main body that moves farther than this in one step has been put somewhere: a respawn while the
    /// race runs (no vehicle covers a tenth of it in a step under its speed limit).
    /// </summary>
    public const double RespawnJump = 500;

    private readonly List<(double x, double y)> _lastPositions = new();
    private readonly List<int> _respawns = new();
    private readonly List<int> _meantRespawns = new();

    private readonly GameHost _host;
    private readonly SideBySideRaces? _sideBySide;
    private RaceKeys _held;
    private int _tapState;
    private int _lastStepNumber;
    private bool _disposed;

    /// <summary>Starts the game on the race screen of the set-up's level; no frame has run yet.</summary>
    public RaceHarness(RaceSetUp setUp)
        : this(setUp, null)
    {
    }

    /// <summary>A race that takes turns with others in one process, each in its own statics.</summary>
    internal RaceHarness(RaceSetUp setUp, SideBySideRaces? sideBySide)
    {
        _sideBySide = sideBySide;
        _setUp = setUp ?? throw new ArgumentNullException(nameof(setUp));
        if (GameHost.instance != null)
            throw new InvalidOperationException("a game host is already running; a harness race needs the process's game to itself");
        _pattern = new FramePattern(setUp.frames, setUp.seed);
        _statics = HarnessStatics.capture();
        _log = LogCapture.Start(LogLevel.Warning);
        _saves = Directory.CreateTempSubdirectory("skarrow-race-").FullName;
        try
        {
            string? missing = RaceLaunch.missing(setUp.level, setUp.vehicle);
            if (missing != null)
                throw new ArgumentException(missing, nameof(setUp));

            // The save store starts empty in its own folder, with the shipped defaults and settings
            // (and none from the environment: without a game-server address the race is offline and
            // asks nothing of the network).
            KesSharedObject.close();
            SharedObject.directory = _saves;
            SharedObject.vuzPreferences = NoVuzPreferences.instance;
            KesSettings.load(Assets.getText(KesSettings.CONFIG_FILE), new Hashtable());
            Func<string, string?, string?>? edit = setUp.sceneText;
            if (!setUp.tutorials)
                edit = TutorialSensors.without(edit);

            clock = new VirtualClock();
            Lib.Clock = clock;
            Timer.Clock = clock;
            int seed = setUp.seed;
            Gk.random.seedSource = () => seed;

            Http.UseHandler(new OfflineNetwork());
            Gpu.UseDevice(_device);
            SoundMixer.current = _mixer;

            // The race's context starts with the neutral answers and fresh service tables (the host points
            // their entries at itself), which the set-up's seams may replace for this race alone, and
            // gives the race its clock, its scenes (as the set-up edits them) and the shared generator's draws.
            ITextResources scenes = edit == null ? Assets.ShippedTexts : new TextLookup(id => edit(id, Assets.getText(id)));
            GameContext.Install(GameServices.WithHost(new GameContext { Clock = clock, TextAssets = scenes }));

            var services = new HostServices { inputDevices = _devices };
            _screen = new HarnessScreen(setUp.width, setUp.height, _pattern.refreshRate, clock);
            _host = GameHost.Boot(_screen, services, firstScreen);
            _host.StartUp();
            if (!_host.started || race == null)
                throw new InvalidOperationException("the race screen did not open");
            // After the game object's own listener, so it sees each step once it has run.
            _host.stage!.addEventListener<Event>(Event.ENTER_FRAME, afterPass);
            _lastStepNumber = Gk.input.stepNumber;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public RaceSetUp setUp => _setUp;

    public VirtualClock clock { get; } = null!;

    public GameHost host => _host;

    /// <summary>The race screen the harness opened (it stays readable after the race screen has gone).</summary>
    public PlayState? race { get; private set; }

    public Player? player
    {
        get
        {
            _sideBySide?.enter(this);
            return race?.session.player;
        }
    }

    /// <summary>The null device every frame is drawn into.</summary>
    public NullGpuDevice device => _device;

    /// <summary>The harness's input devices, for a test that presses something of its own.</summary>
    public ScriptedInput devices => _devices;

    public RaceView view => _view;

    /// <summary>The results panel has opened (cheap to ask every frame, unlike <see cref="result"/>).</summary>
    public bool resultsOpened => _result.resultsOpened;

    /// <summary>What the race has come to so far.</summary>
    public RaceResult result => collect();

    private GkState firstScreen()
    {
        foreach ((string key, object value) in _setUp.save)
            KesSharedObject.setData(key, value);
        if (_setUp.paintJob is int paintJob)
            KesSharedObject.setData("vehicles.vehicle" + (_setUp.vehicle ?? PlayerKinds.savedVehicle()) + ".paintJob", paintJob);
        OpponentCache.apply(_setUp.opponents, _setUp.fillOpponents);
        if (_setUp.liveEvent)
            GameContext.Current.LiveEvent = new ShippedLiveEvent(_setUp.level, RaceSetUp.LiveEventTimeLeft);
        _setUp.seams?.Invoke();
        PlayState state = RaceLaunch.start(_setUp.level, _setUp.vehicle);
        race = state;
        _view.race = state;
        return state;
    }

    /// <summary>One frame: the keys for it, then the host's frame (its steps and its draw).</summary>
    public void frame()
    {
        frameUpdate();
        frameDraw();
    }

    /// <summary>The first half of a frame, for measuring it apart: the keys, the clock and the host's update with its steps.</summary>
    public void frameUpdate()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _sideBySide?.enter(this);
        _view.player = player;
        applyKeys(_setUp.input.keys(_view));
        tap();
        giveUp();
        double seconds = _pattern.nextFrameSeconds();
        clock.advance(seconds);
        _screen.frameSeconds = seconds;
        _host.FrameUpdate(seconds);
        _result.frames++;
    }

    /// <summary>The second half of a frame: the host's draw into the null device.</summary>
    public void frameDraw()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _sideBySide?.enter(this);
        _host.FrameDraw();
    }

    /// <summary>Frames until the results panel has opened or the step limit is reached.</summary>
    public RaceResult run() => runUntil(static v => false);

    /// <summary>Frames until <paramref name="done"/> holds, the results panel has opened or the step limit is reached.</summary>
    public RaceResult runUntil(Func<RaceView, bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        while (!_result.resultsOpened && !done(_view))
        {
            // A level that did not build, or whose steps all fail, has left the race: nothing more will come.
            if (race is { loadFailed: true })
            {
                _result.loadFailed = true;
                break;
            }
            if (_view.step >= _setUp.stepLimit)
            {
                _result.hitStepLimit = true;
                break;
            }
            frame();
        }
        return collect();
    }

    /// <summary>Frames until <paramref name="count"/> more logic steps have run (or the step limit is reached).</summary>
    public RaceResult runSteps(int count)
    {
        long until = _view.step + count;
        while (_view.step < until && _view.step < _setUp.stepLimit && race is not { loadFailed: true })
            frame();
        _result.loadFailed = race is { loadFailed: true };
        return collect();
    }

    private void applyKeys(RaceKeys keys)
    {
        if (keys == _held)
            return;
        foreach ((RaceKeys flag, Key key) in KeyOf)
        {
            bool want = (keys & flag) != 0, had = (_held & flag) != 0;
            if (want && !had)
                _devices.PressKey(key);
            else if (!want && had)
                _devices.ReleaseKey(key);
        }
        _held = keys;
    }

    /// <summary>After the finish, once asked: a finger down in one frame and up in the next, in the middle of the screen.</summary>
    private void tap()
    {
        if (!_setUp.tapAfterFinish || race is not { levelFinished: true })
            return;
        if (_tapState == 0)
        {
            _devices.BeginTouch(TapTouchId, _setUp.width / 2f, _setUp.height / 2f);
            _tapState = 1;
        }
        else if (_tapState == 1)
        {
            _devices.EndTouch(TapTouchId);
            _tapState = 2;
        }
    }

    /// <summary>The give-up button pressed once it is due and the button is there to press.</summary>
    private void giveUp()
    {
        if (_setUp.giveUpAtStep is not long at || _view.step < at || _result.gaveUpStep >= 0)
            return;
        if (race?.session.inGameUi?.getObject("uiButtonQuit") is not KesButton { alive: true } quit)
            return;
        quit.doPress();
        _result.gaveUpStep = _view.step;
    }

    /// <summary>After each enter-frame pass: when it ran a game step, the step's poses and what the race has come to.</summary>
    private void afterPass(Event e)
    {
        int stepNumber = Gk.input.stepNumber;
        if (stepNumber == _lastStepNumber)
            return;
        _lastStepNumber = stepNumber;
        long step = ++_view.step;
        _view.player = player;
        _result.steps = step;
        PlayState? r = race;
        if (r == null)
            return;
        if (r.levelStarted && _result.startStep < 0)
            _result.startStep = step;
        if (r.levelFinished && _result.levelFinishedStep < 0)
        {
            _result.levelFinishedStep = step;
            _result.levelFinishedRaceTime = r.time;
        }
        if (r.levelFinishedMenuDisplayed && !_result.resultsOpened)
        {
            _result.resultsOpened = true;
            _result.resultsStep = step;
            _result.resultsRaceTime = r.time;
        }
        sampleVehicles(step, r);
        _setUp.afterStep?.Invoke(_view);
    }

    private void sampleVehicles(long step, PlayState r)
    {
        _vehicles.Clear();
        if (r.session.playerVehicle is { } p)
            _vehicles.Add(p);
        IReadOnlyList<IRaceOpponent> opponents = r.aiVehicles;
        for (int i = 0; i < opponents.Count; i++)
        {
            if (opponents[i] is Vehicle v)
                _vehicles.Add(v);
        }
        // After the end the player's wreck is parked far away; that is no respawn.
        bool racing = r.levelStarted && !r.levelFinished && !r.timeOut;
        for (int i = 0; i < _vehicles.Count; i++)
        {
            if (_vehicles[i].mainBody?.body is not { } body)
                continue;
            double x = body.position.x, y = body.position.y;
            _result.trace.add(new VehiclePose(step, i, x, y, body.rotation));
            while (_lastPositions.Count <= i)
            {
                _lastPositions.Add((x, y));
                _respawns.Add(0);
                _meantRespawns.Add(0);
            }
            (double lx, double ly) = _lastPositions[i];
            if (racing && (x - lx) * (x - lx) + (y - ly) * (y - ly) > RespawnJump * RespawnJump)
            {
                _respawns[i]++;
                if (_vehicles[i] is Bot { wreckMeant: true })
                    _meantRespawns[i]++;
            }
            _lastPositions[i] = (x, y);
        }
    }

    private RaceResult collect()
    {
        if (!_disposed)
            _sideBySide?.enter(this);
        PlayState? r = race;
        if (r == null)
            return _result;
        _result.raceTime = r.time;
        _result.levelStarted = r.levelStarted;
        _result.levelFinished = r.levelFinished;
        _result.timeOut = r.timeOut;
        _result.place = r.racePosition?.position ?? -1;
        _result.standings = new List<AiStanding>(r.aiStandings);
        _result.objectsKnockedOver = r.objectsKnockedOver;
        _result.objectsDestroyed = r.objectsDestroyed;
        _result.objectsToFinishLine = r.objectsToFinishLine;
        _result.objectsCollected = r.objectsCollected;
        _result.objectsSold = r.objectsSold;
        _result.objectsPassed = r.objectsPassed;
        var vehicles = new List<VehicleResult>();
        if (player is { } p)
        {
            _result.stuntTotal = p.stuntTotal;
            _result.jumpTotal = p.jumpTotal;
            _result.crashTotal = p.crashTotal;
            _result.recording = p.savedRecording;
            _result.stunts = new Dictionary<string, int>
            {
                ["stuntTotal"] = p.stuntTotal,
                ["jumpTotal"] = p.jumpTotal,
                ["crashTotal"] = p.crashTotal,
                ["flipTotal"] = p.flipTotal,
                ["backFlipTotal"] = p.backFlipTotal,
                ["frontFlipTotal"] = p.frontFlipTotal,
                ["seeSawTotal"] = p.seeSawTotal,
                ["roofTouchTotal"] = p.roofTouchTotal,
                ["perfectLandingTotal"] = p.perfectLandingTotal,
                ["invertTotal"] = p.invertTotal,
                ["verticalHoldTotal"] = p.verticalHoldTotal,
                ["wheelieTotal"] = p.wheelieTotal,
                ["backWheelieTotal"] = p.backWheelieTotal,
                ["frontWheelieTotal"] = p.frontWheelieTotal,
                ["combosTotal"] = p.combosTotal,
                ["combosBest"] = p.combosBest,
            };
            vehicles.Add(new VehicleResult(p.multiplayerName, p.crossedFinishLine, p.finishTime, p.crashTotal, respawnsOf(0)));
        }
        IReadOnlyList<IRaceOpponent> opponents = r.aiVehicles;
        for (int i = 0; i < opponents.Count; i++)
        {
            // An opponent's finish is its row in the standings, at the race time it crossed the line; a bot
            // wrecked for good on a level without checkpoints counts as over the line but has no row.
            string name = opponents[i] is Opponent o ? o.multiplayerName : "ai";
            int time = 0;
            bool finished = false;
            foreach (AiStanding s in r.aiStandings)
            {
                if (!s.localPlayer && s.name == name)
                {
                    time = s.time;
                    finished = opponents[i].crossedFinishLine;
                    break;
                }
            }
            int n = vehicles.Count;
            vehicles.Add(new VehicleResult(name, finished, time, 0, respawnsOf(n), n < _meantRespawns.Count ? _meantRespawns[n] : 0));
        }
        _result.vehicles = vehicles;
        _result.log = _log.Lines;
        return _result;
    }

    /// <summary>While the race is still there: the run as far as it went, for replaying a run that never finished.</summary>
    private void keepRecordingSoFar()
    {
        if (player is not { } p)
            return;
        _result.recordingSoFar = p.savedRecording != "" || p.recordingBytes.Length == 0
            ? p.savedRecording
            : p.encodeRecording(RaceRecordingFormat.NO_FINISH_TIME);
    }

    private int respawnsOf(int vehicle) => vehicle < _respawns.Count ? _respawns[vehicle] : 0;

    /// <summary>
    /// Leaves the race screen for an empty screen, as the game leaves it for another one: the race
    /// screen's destroy runs, and what it leaves behind can be looked at.
    /// </summary>
    public void leaveRace()
    {
        _sideBySide?.enter(this);
        KesGame? game = KesRegistry.game;
        if (game == null || Gk.state is not PlayState)
            return;
        Gk.switchState(new EmptyScreen());
        game.switchState();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _sideBySide?.enter(this);
        collect();
        _disposed = true;
        keepRecordingSoFar();
        try
        {
            _host?.stage?.removeEventListener<Event>(Event.ENTER_FRAME, afterPass);
            _statics.restore();
        }
        finally
        {
            _mixer.Dispose();
            _log.Dispose();
            try
            {
                Directory.Delete(_saves, true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is not worth failing a race over.
            }
            _sideBySide?.left(this);
        }
    }

    /// <summary>The screen the harness leaves the race for: one of the bare framework, so it makes nothing of its own.</summary>
    private sealed class EmptyScreen : GkState;
}
