using System;
using System.Diagnostics;
using System.IO;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Bench.display;
using Skarrow.Game;
using Skarrow.Platform.Input;
using vuz;

namespace Skarrow.Bench.race;

/// <summary>
/// A race of level 26 (the first of the race order) in vehicle 16 against five made-up self-driving
/// opponents, as "--race 26 --vehicle 16" races it, at 1280 x 720 on the GL device, the accelerator
/// held: one frame of the running race split into the update (one logic step) and the draw. The
/// set-up prints how long the race took from the race screen's creation to the start light's first
/// frame, in wall-clock ms and in frames (the loading bar holds the level at least 4 s of game time).
/// The invocations are counted so that every update measured is a step of a race still running.
/// Needs a display (run under xvfb-run).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 50)]
public class RaceFrameBenchmarks
{
    public const int Level = 26;

    private RendererWindow? _window;
    private GameHost _host = null!;
    private string _saves = "";

    [GlobalSetup]
    public void StartRace()
    {
        _window = new RendererWindow();
        _saves = Directory.CreateTempSubdirectory("skarrow-bench-").FullName;
        SharedObject.directory = _saves;
        KesSettings.load(Assets.getText(KesSettings.CONFIG_FILE), Environment.GetEnvironmentVariables());
        var opponents = MultiplayerGet.madeUpField(Level, MultiplayerGet.MAX, PlayerStanding.NewPlayer, new global::gamekit.GkRandom(20261229));
        var input = new ScriptedInput { MouseConnected = false };
        var clock = Stopwatch.StartNew();
        _host = GameHost.Boot(new Skarrow.Bench.host.HostFrameBenchmarks.BenchScreen(), new HostServices { inputDevices = input }, () =>
        {
            KesCreateObjects.services.recordingsCache = () => opponents;
            return RaceLaunch.start(Level, 16);
        });
        int frames = 0;
        while (frames < 2000 && (KesRegistry.state as PlayState)?.racePosition == null)
        {
            _host.Frame(GameHost.FrameTime);
            frames++;
        }
        Console.WriteLine($"// race load: {clock.ElapsedMilliseconds} ms wall clock, {frames} frames to the first start-light frame");
        // Through the start lights and five seconds into the race.
        input.PressKey(Key.Up);
        for (int i = 0; i < 500; i++)
            _host.Frame(GameHost.FrameTime);
        if (KesRegistry.state is not PlayState { levelStarted: true, levelFinished: false })
            throw new InvalidOperationException("the race did not start or is already over");
    }

    [GlobalCleanup]
    public void CloseGame()
    {
        if (KesRegistry.state is not PlayState { levelFinished: false })
            Console.WriteLine("// the race was over before the last update: the figures mix in steps of a finished race");
        Console.WriteLine($"// host averages: update {GameHost.UpdateMs:0.000} ms, draw {GameHost.RenderMs:0.000} ms");
        GameHost.Shutdown();
        _window?.Dispose();
        Directory.Delete(_saves, true);
    }

    [Benchmark]
    public long Update()
    {
        _host.Update(GameHost.FrameTime);
        return _host.stepCount;
    }

    [Benchmark]
    public void Draw() => _host.Draw();
}
