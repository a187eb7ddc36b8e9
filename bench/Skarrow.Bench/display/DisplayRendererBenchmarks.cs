using BenchmarkDotNet.Attributes;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// One frame of the display renderer on the GL device: the 2000 sprites of <see cref="SpriteTree"/>,
/// through the enter-frame pass, <c>RenderStage</c> and the batching renderer. Needs a display (run
/// under xvfb-run). The draw calls per frame are printed at the end.
/// </summary>
[MemoryDiagnoser]
public class DisplayRendererBenchmarks
{
    private RendererWindow? _window;
    private GpuRenderTarget? _camera;
    private SpriteTree _tree = null!;

    /// <summary>Sprites in a row with one texture: 50 gives one texture per layer, 1 a texture change at every sprite.</summary>
    [Params(50, 1)]
    public int RunLength { get; set; }

    [GlobalSetup]
    public void BuildTree()
    {
        _window = new RendererWindow();
        _tree = new SpriteTree(_window.Device, RunLength);
        _camera = _window.Device.CreateRenderTarget(1280, 720);
        RecordAndReplayFrame();
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        _window?.Close(RunLength);
    }

    /// <summary>The CPU side of a frame: the enter-frame pass, the tree walk, batching and recording.</summary>
    [Benchmark]
    public int RecordFrame() => _tree.RecordFrame();

    /// <summary>The whole frame as the host runs it, the upload and GL draws of the screen list included.</summary>
    [Benchmark]
    public int RecordAndReplayFrame()
    {
        int count = _tree.RecordFrame();
        Gpu.ScreenBuffer.Execute(_camera);
        return count;
    }
}
