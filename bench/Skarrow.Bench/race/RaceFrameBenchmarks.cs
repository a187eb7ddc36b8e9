using System;
using System.Diagnostics;
using System.IO;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Bench.display;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.race;

/// <summary>
/// A race on the race test level with vehicle 16 at 1280 x 720 on the GL device: one frame of the
/// running race split into the update (one logic step) and the draw. The set-up prints how long the
/// race took from the race screen's creation to the start light's first frame, in wall-clock ms and in
/// frames (the loading bar holds the level at least 4 s of game time). Needs a display (run under
/// xvfb-run).
/// </summary>
[MemoryDiagnoser]
public class RaceFrameBenchmarks
{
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
        var clock = Stopwatch.StartNew();
        _host = GameHost.Boot(new Skarrow.Bench.host.HostFrameBenchmarks.BenchScreen(), new HostServices(), () => RaceLaunch.start(0, 16));
        int frames = 0;
        while (frames < 2000 && (KesRegistry.state as PlayState)?.racePosition == null)
        {
            _host.Frame(GameHost.FrameTime);
            frames++;
        }
        Console.WriteLine($"// race load: {clock.ElapsedMilliseconds} ms wall clock, {frames} frames to the first start-light frame");
        // Through the start lights into the race.
        for (int i = 0; i < 300; i++)
            _host.Frame(GameHost.FrameTime);
        if (KesRegistry.state is not PlayState { levelStarted: true })
            throw new InvalidOperationException("the race did not start");
    }

    [GlobalCleanup]
    public void CloseGame()
    {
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
