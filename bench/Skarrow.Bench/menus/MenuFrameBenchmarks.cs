using System;
using BenchmarkDotNet.Attributes;
using Skarrow.Bench.display;
using Skarrow.Game;

namespace Skarrow.Bench.menus;

/// <summary>
/// One host frame (a logic step and its draw replayed on the GL device) of the garage and of the arena map,
/// each opened as a returning player opens it and left to settle. Needs a display (run under xvfb-run).
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private RendererWindow? _window;
    private MenuGame? _game;

    [Params("GarageState", IntroRouting.ARENA_MAP)]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void OpenScreen()
    {
        _window = new RendererWindow();
        string name = Screen;
        _game = new MenuGame(() => ScreenClasses.standard.screen(name)!());
        _game.arrive(name);
        // The entrance animations are over.
        for (int i = 0; i < 180; i++)
            _game.host.Frame(GameHost.FrameTime);
    }

    [GlobalCleanup]
    public void Close()
    {
        Console.WriteLine($"// {Screen}: host averages: update {GameHost.UpdateMs:0.000} ms, draw {GameHost.RenderMs:0.000} ms");
        _game?.Dispose();
        _window?.Dispose();
    }

    [Benchmark]
    public void Frame() => _game!.host.Frame(GameHost.FrameTime);
}
