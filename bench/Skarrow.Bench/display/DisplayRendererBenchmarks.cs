using System;
using BenchmarkDotNet.Attributes;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// One frame of the display renderer on the GL device: a tree of 2000 bitmap sprites on 3 textures
/// (stage → 40 layers → 50 sprites, each layer with an enter-frame listener that moves it), through the
/// enter-frame pass, <c>RenderStage</c> and the batching renderer. Needs a display (run under xvfb-run).
/// The draw calls per frame are printed at the end.
/// </summary>
[MemoryDiagnoser]
public class DisplayRendererBenchmarks
{
    private const int Layers = 40;
    private const int SpritesPerLayer = 50;

    private readonly GpuTexture[] _textures = new GpuTexture[3];
    private RendererWindow? _window;
    private GpuRenderTarget? _camera;
    private Stage _stage = null!;
    private int _frame;

    /// <summary>Sprites in a row with one texture: 50 gives one texture per layer, 1 a texture change at every sprite.</summary>
    [Params(50, 1)]
    public int RunLength { get; set; }

    [GlobalSetup]
    public void BuildTree()
    {
        _window = new RendererWindow();
        RaylibGpuDevice device = _window.Device;
        var pixels = new byte[32 * 32 * 4];
        var bitmaps = new BitmapData[_textures.Length];
        for (int i = 0; i < _textures.Length; i++)
        {
            Array.Fill(pixels, (byte)(70 * (i + 1)));
            _textures[i] = device.CreateTexture(32, 32, pixels);
            bitmaps[i] = BitmapData.fromTexture(_textures[i]);
        }

        _camera = device.CreateRenderTarget(1280, 720);
        _stage = new Stage(1280, 720);
        for (int layer = 0; layer < Layers; layer++)
        {
            var container = new Sprite { x = layer * 30, y = layer * 16 };
            int index = layer;
            container.addEventListener<Event>(Event.ENTER_FRAME, _ => container.x = index * 30 + _frame % 7);
            for (int i = 0; i < SpritesPerLayer; i++)
            {
                int sprite = layer * SpritesPerLayer + i;
                container.addChild(new Bitmap(bitmaps[sprite / RunLength % bitmaps.Length])
                {
                    x = i % 10 * 24,
                    y = i / 10 * 24,
                    rotation = sprite % 90,
                    scaleX = 0.75,
                    scaleY = 0.75,
                    alpha = 0.5 + sprite % 5 * 0.1,
                });
            }

            _stage.addChild(container);
        }

        RecordAndReplayFrame();
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        _window?.Close(RunLength);
    }

    /// <summary>The CPU side of a frame: the enter-frame pass, the tree walk, batching, mesh uploads and recording.</summary>
    [Benchmark]
    public int RecordFrame()
    {
        _frame++;
        DisplayRenderer.EnterFrame(_stage);
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(_stage);
        Gpu.EndFrame();
        return Gpu.ScreenBuffer.Count;
    }

    /// <summary>The whole frame as the host runs it, the GL draws of the screen list included.</summary>
    [Benchmark]
    public int RecordAndReplayFrame()
    {
        int count = RecordFrame();
        Gpu.ScreenBuffer.Execute(_camera);
        return count;
    }
}
