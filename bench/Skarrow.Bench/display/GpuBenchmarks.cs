using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// One frame of the batching renderer on the GL device: 10,000 quads across 4 textures, submitted in
/// runs of <see cref="RunLength"/> quads per texture, then the screen list replayed into a 1280×720
/// target. Needs a display (run under xvfb-run). The draw calls per frame are printed at the end.
/// </summary>
[MemoryDiagnoser]
public class GpuBenchmarks
{
    private const int Quads = 10_000;

    private readonly GpuTexture[] _textures = new GpuTexture[4];
    private RendererWindow? _window;
    private GpuRenderTarget? _camera;

    /// <summary>Quads in a row with one texture: 2500 gives one run per texture, 25 a texture change every 25 quads.</summary>
    [Params(2500, 25)]
    public int RunLength { get; set; }

    [GlobalSetup]
    public void OpenWindow()
    {
        _window = new RendererWindow();
        RaylibGpuDevice device = _window.Device;
        var pixels = new byte[16 * 16 * 4];
        for (int i = 0; i < _textures.Length; i++)
        {
            Array.Fill(pixels, (byte)(60 * (i + 1)));
            _textures[i] = device.CreateTexture(16, 16, pixels);
        }

        _camera = device.CreateRenderTarget(1280, 720);
        RecordAndReplayFrame();
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        _window?.Close(RunLength);
    }

    /// <summary>Batching, mesh uploads and recording, without replaying the screen list.</summary>
    [Benchmark]
    public int RecordFrame()
    {
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        SubmitQuads();
        Gpu.EndFrame();
        return Gpu.ScreenBuffer.Count;
    }

    /// <summary>The whole frame as the host runs it, the GL draws of the screen list included.</summary>
    [Benchmark]
    public int RecordAndReplayFrame()
    {
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        SubmitQuads();
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute(_camera);
        return Gpu.ScreenBuffer.Count;
    }

    private void SubmitQuads()
    {
        var mul = new Vector4(1, 0.8f, 0.6f, 1);
        for (int i = 0; i < Quads; i++)
        {
            GpuTexture texture = _textures[i / RunLength % _textures.Length];
            float x = i % 100 * 12.8f;
            float y = i / 100 * 7.2f;
            Gpu.Quad(texture, SrcKind.Straight, GpuBlend.Normal,
                new Vector2(x, y), new Vector2(x + 12, y), new Vector2(x + 12, y + 7), new Vector2(x, y + 7),
                0, 0, 1, 1, mul, Vector4.Zero);
        }
    }
}
