using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;

namespace Skarrow.Tests.Platform.Graphics;

/// <summary>The sprite programs, a white texture and a mesh: enough to draw batches of quads in GL tests.</summary>
internal sealed class SpriteRig : IDisposable
{
    private readonly IGpuDevice _device;
    private readonly Dictionary<string, GpuProgram> _programs = new();

    public SpriteRig(IGpuDevice device)
    {
        _device = device;
        White = device.CreateTexture(4, 4, GpuPixels.Solid(4, 4, 255, 255, 255, 255));
        Mesh = device.CreateMesh();
    }

    public GpuTexture White { get; }

    public GpuMesh Mesh { get; }

    public BatchGeometry Geometry { get; } = new();

    public SpriteColours Colours { get; } = new();

    public GpuProgram Program(params string[] defines)
    {
        string key = string.Join(' ', defines);
        if (!_programs.TryGetValue(key, out GpuProgram? program))
        {
            program = SpriteShader.Create(_device, defines);
            _programs[key] = program;
        }

        return program;
    }

    /// <summary>Draws what <see cref="Geometry"/> holds into the target with y down over its whole size, then empties it.</summary>
    public void Draw(GpuRenderTarget target, GpuTexture texture, BlendFactor source, BlendFactor destination, params string[] defines)
    {
        GpuProgram program = Program(defines);
        _device.SetRenderTarget(target);
        _device.UseProgram(program);
        _device.SetUniform(program, _device.GetUniformLocation(program, SpriteShader.Projection),
            Matrix4x4.CreateOrthographicOffCenter(0, target.Width, target.Height, 0, -1, 1));
        SetColours(program);
        _device.BindTexture(0, texture);
        _device.SetBlend(source, destination);
        Geometry.UploadTo(_device, Mesh);
        _device.DrawMesh(Mesh);
        Geometry.Clear();
        Colours.Clear();
    }

    /// <summary>Gives the program the colours the quads so far refer to.</summary>
    public void SetColours(GpuProgram program) =>
        _device.SetUniform(program, _device.GetUniformLocation(program, SpriteShader.Colours), Colours.Values);

    /// <summary>A quad of (x, y, width, height) with y down in the colour (mul, add), sampling unit 0.</summary>
    public void Quad(float x, float y, float width, float height, float u0, float v0, float u1, float v1, Vector4 mul, Vector4 add) =>
        Geometry.AddQuad(x, y, width, height, u0, v0, u1, v1, Colours.Find(mul, add), 0);

    /// <summary>One quad over the whole target with the whole texture.</summary>
    public void Fill(GpuRenderTarget target, GpuTexture texture, Vector4 mul, Vector4 add,
        BlendFactor source, BlendFactor destination, params string[] defines)
    {
        Quad(0, 0, target.Width, target.Height, 0, 0, 1, 1, mul, add);
        Draw(target, texture, source, destination, defines);
    }

    public void Dispose()
    {
        foreach (GpuProgram program in _programs.Values)
        {
            _device.Destroy(program);
        }

        _device.Destroy(White);
        _device.Destroy(Mesh);
    }
}
