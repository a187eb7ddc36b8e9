using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Bench.gamekit;

/// <summary>
/// Scene labels through a camera zoomed as at 1080 pixels (2.7), on the recording device: one drawn frame of 100
/// labels (the game's draw, the stage rendered and the screen list replayed) while nothing changes, and the remake
/// of one label's picture, which a change of text or a zoom step costs.
/// </summary>
[MemoryDiagnoser]
public class TextPictureBenchmarks
{
    private const double Zoom = 2.7;
    private GkGame _game = null!;
    private Stage _stage = null!;
    private KesText _label = null!;

    [GlobalSetup]
    public void Setup()
    {
        Gpu.UseDevice(new NullGpuDevice());
        _stage = new Stage(1920, 1080);
        Lib.stage = _stage;
        var state = new KesState();
        _game = new GkGame(1920, 1080, () => state);
        _stage.addChild(_game);
        _game.start();
        var camera = new KesCamera(0, 0, 1920, 1080) { cameraZoom = Zoom };
        Gk.cameras.add(camera);
        for (int i = 0; i < 100; i++)
        {
            // Laid out as a menu at 400 units high: ten columns of ten rows about the view's centre.
            var label = new KesText(state, 700 + i % 10 * 55, 350 + i / 10 * 40, 100, 0, "Race " + i + " Гонка レース", 20);
            label.scrollFactor.set(1, 1);
            label.scale.set(0.5, 0.5);
            label.SetCameras(new() { camera });
            state.add(label);
            _label ??= label;
        }
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Lib.stage = null;
        Gpu.Shutdown();
    }

    /// <summary>One drawn frame of the 100 labels as the host draws it.</summary>
    [Benchmark]
    public int Frame()
    {
        Gpu.BeginFrame(1920, 1080, 0, 0, 0, 1);
        _game.draw();
        DisplayRenderer.RenderStage(_stage);
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute();
        return Gpu.ScreenBuffer.Count;
    }

    /// <summary>One label's picture made again (text, border and all), as after a change of its text.</summary>
    [Benchmark]
    public int RemakeOneLabel()
    {
        Gpu.BeginFrame(1920, 1080, 0, 0, 0, 1);
        _label.forceRegen();
        Gpu.EndFrame();
        return _label.frameWidth;
    }
}
