/*
 * Times a fixed grid of quads in two separate steps that share one geometry buffer. Fill rebuilds
 * that buffer and needs no window, so set-up and clean-up are bound to UploadAndDraw alone. The
 * set-up leaves the target, program, uniforms and texture set on the device and fills the geometry
 * once; each measured call then uploads and draws that same geometry.
 */
using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Window;

namespace Skarrow.Bench.Platform.Graphics;

/// <summary>
/// The per-frame cost of a 2000-quad batch: filling the geometry on the CPU, and handing it to the GL
/// device (needs a display: run under xvfb-run). Neither may allocate.
/// </summary>
[MemoryDiagnoser]
public class BatchBenchmarks
{
    private const int Quads = 2000;

    private readonly BatchGeometry _geometry = new();
    private OffscreenGpu? _window;
    private RaylibGpuDevice? _device;
    private GpuProgram? _program;
    private GpuTexture? _white;
    private GpuMesh? _mesh;
    private GpuRenderTarget? _target;

    [GlobalSetup(Target = nameof(UploadAndDraw))]
    public void OpenWindow()
    {
        _window = new OffscreenGpu();
        _device = _window.Device;
        _program = SpriteShader.Create(_device, SpriteShader.SrcStraight);
        _white = _device.CreateTexture(4, 4, GpuPixels.Solid(4, 4, 255, 255, 255, 255));
        _mesh = _device.CreateMesh();
        _target = _device.CreateRenderTarget(1280, 720);
        _device.SetRenderTarget(_target);
        _device.UseProgram(_program);
        // Bottom 720 and top 0 put the origin at the top left with y growing downwards, in the
        // target's pixels.
        _device.SetUniform(_program, _device.GetUniformLocation(_program, SpriteShader.Projection),
            Matrix4x4.CreateOrthographicOffCenter(0, 1280, 720, 0, -1, 1));
        _device.SetUniform(_program, _device.GetUniformLocation(_program, SpriteShader.Colours),
            stackalloc Vector4[] { new(1, 0.5f, 0.25f, 1), Vector4.Zero });
        _device.BindTexture(0, _white);
        // UploadAndDraw does not fill the geometry itself, so without this call it would upload an
        // empty batch.
        Fill();
    }

    [GlobalCleanup(Target = nameof(UploadAndDraw))]
    public void CloseWindow() => _window?.Dispose();

    [Benchmark]
    public int Fill()
    {
        _geometry.Clear();
        for (int i = 0; i < Quads; i++)
        {
            // 50 columns, and the integer division below gives 40 rows: the last quad, i = 1999,
            // starts at (1225, 702).
            float x = i % 50 * 25;
            float y = i / 50 * 18;
            _geometry.AddQuad(x, y, 24, 17, 0, 0, 1, 1, 0, 0);
        }

        return _geometry.VertexCount;
    }

    [Benchmark]
    public long UploadAndDraw()
    {
        _geometry.UploadTo(_device!, _mesh!);
        _device!.DrawMesh(_mesh!);
        return _device.DrawCalls;
    }
}
