using System;
using System.Drawing;
using System.IO;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Bench.display;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.host;

/// <summary>
/// One host frame with the game's first screen on the GL device, split into the update (one logic
/// step: the per-frame services, the enter-frame pass, the game's step and its draw through the
/// cameras) and the draw hand-off (the stage into the screen list, replayed on the device). The host's
/// own moving averages are printed at the end. Needs a display (run under xvfb-run).
/// </summary>
[MemoryDiagnoser]
public class HostFrameBenchmarks
{
    private RendererWindow? _window;
    private GameHost _host = null!;
    private string _saves = "";

    [GlobalSetup]
    public void StartGame()
    {
        _window = new RendererWindow();
        _saves = Directory.CreateTempSubdirectory("skarrow-bench-").FullName;
        SharedObject.directory = _saves;
        KesSettings.load(Assets.getText(KesSettings.CONFIG_FILE), Environment.GetEnvironmentVariables());
        _host = GameHost.Boot(new BenchScreen(), new HostServices(), () => new FirstScreenState());
        _host.Frame(GameHost.FrameTime);
    }

    [GlobalCleanup]
    public void CloseGame()
    {
        Console.WriteLine($"// host averages: update {GameHost.UpdateMs:0.000} ms, draw {GameHost.RenderMs:0.000} ms");
        GameHost.Shutdown();
        _window?.Dispose();
        Directory.Delete(_saves, true);
    }

    /// <summary>The update of a frame that runs exactly one logic step.</summary>
    [Benchmark]
    public long Update()
    {
        _host.Update(GameHost.FrameTime);
        return _host.stepCount;
    }

    [Benchmark]
    public void Draw() => _host.Draw();

    [Benchmark]
    public void Frame() => _host.Frame(GameHost.FrameTime);

    /// <summary>A 1280 x 720 screen at 60 Hz.</summary>
    internal sealed class BenchScreen : IHostScreen
    {
        public int width => 1280;

        public int height => 720;

        public (uint numerator, uint denominator) refreshRate => (60, 1);

        public double frameSeconds => 1.0 / 60;

        public double unscaledTime => 0;

        public RectangleF safeArea => new(0, 0, 1280, 720);

        public void setTargetFrameRate(int framesPerSecond)
        {
        }
    }
}
