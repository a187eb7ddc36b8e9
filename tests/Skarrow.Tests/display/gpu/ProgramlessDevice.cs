/*
 * Forwards each member of `IGpuDevice` to a wrapped `NullGpuDevice`, except `CreateProgram`, which
 * throws. A renderer given this device through `Gpu.UseDevice` can thus still create textures,
 * targets and meshes, and the wrapped device goes on recording what reaches it. A member added to
 * the interface needs a forwarding line here too, or the class no longer implements it.
 */
using System;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace Skarrow.Tests.display.gpu;

/// <summary>A recording device on which no program builds, as on a driver that rejects the sprite shader.</summary>
internal sealed class ProgramlessDevice : IGpuDevice
{
    /// <summary>
    /// This is the caller's own instance, not a private one: a test keeps its reference and reads
    /// the recorded draws there. The wrapper holds no other state.
    /// </summary>
    private readonly NullGpuDevice _inner;

    public ProgramlessDevice(NullGpuDevice inner)
    {
        _inner = inner;
    }

    /// <summary>
    /// These properties read through on each access, so they follow the wrapped device as it counts
    /// draws or begins a frame with another window size.
    /// </summary>
    public long DrawCalls => _inner.DrawCalls;
    public int WindowWidth => _inner.WindowWidth;
    public int WindowHeight => _inner.WindowHeight;
    public int TextureUnits => _inner.TextureUnits;
    public bool IndexesSamplersFreely => _inner.IndexesSamplersFreely;

    /// <summary>
    /// Throws before the wrapped device is touched, whatever the sources and defines are. The
    /// missing shader test expects drawing to continue and a log message with the renderer's own
    /// text, so the exception has to be caught there and its wording does not appear in that
    /// message.
    /// </summary>
    public GpuProgram CreateProgram(string vertexSource, string fragmentSource, params string[] defines) =>
        throw new InvalidOperationException("GPU program failed to compile");

    public void BeginFrame(int windowWidth, int windowHeight) => _inner.BeginFrame(windowWidth, windowHeight);
    public void EndFrame() => _inner.EndFrame();
    /// <summary>
    /// No program is ever handed out by this device, so the members that take one are here to
    /// satisfy the interface.
    /// </summary>
    public void Destroy(GpuProgram program) => _inner.Destroy(program);
    public void UseProgram(GpuProgram program) => _inner.UseProgram(program);
    public int GetUniformLocation(GpuProgram program, string name) => _inner.GetUniformLocation(program, name);
    public void SetUniform(GpuProgram program, int location, float value) => _inner.SetUniform(program, location, value);
    public void SetUniform(GpuProgram program, int location, Vector4 value) => _inner.SetUniform(program, location, value);
    public void SetUniform(GpuProgram program, int location, in Matrix4x4 value) => _inner.SetUniform(program, location, value);
    public void SetUniform(GpuProgram program, int location, ReadOnlySpan<Vector4> values) => _inner.SetUniform(program, location, values);
    public void SetSampler(GpuProgram program, int location, int unit) => _inner.SetSampler(program, location, unit);
    /// <summary>
    /// Textures, targets and meshes are the wrapped device's own objects, so they can be used or
    /// destroyed through either device. C# takes a default argument from the static type of the
    /// receiver, so callers holding an `IGpuDevice` get the interface's default for `wrap`, not
    /// this one.
    /// </summary>
    public GpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, GpuWrap wrap = GpuWrap.Clamp) =>
        _inner.CreateTexture(width, height, rgba, wrap);
    public void UpdateTexture(GpuTexture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        _inner.UpdateTexture(texture, x, y, width, height, rgba);
    public void SetTextureWrap(GpuTexture texture, GpuWrap wrap) => _inner.SetTextureWrap(texture, wrap);
    public void GenerateMipmaps(GpuTexture texture) => _inner.GenerateMipmaps(texture);
    public void Destroy(GpuTexture texture) => _inner.Destroy(texture);
    public void BindTexture(int unit, GpuTexture? texture) => _inner.BindTexture(unit, texture);
    public GpuRenderTarget CreateRenderTarget(int width, int height, GpuWrap wrap = GpuWrap.Clamp) =>
        _inner.CreateRenderTarget(width, height, wrap);
    public void Destroy(GpuRenderTarget target) => _inner.Destroy(target);
    public void SetRenderTarget(GpuRenderTarget? target) => _inner.SetRenderTarget(target);
    public void SetViewport(int x, int y, int width, int height) => _inner.SetViewport(x, y, width, height);
    public void SetScissor(int x, int y, int width, int height) => _inner.SetScissor(x, y, width, height);
    public void DisableScissor() => _inner.DisableScissor();
    public void SetBlend(BlendFactor source, BlendFactor destination) => _inner.SetBlend(source, destination);
    public void Clear(float r, float g, float b, float a) => _inner.Clear(r, g, b, a);
    public GpuMesh CreateMesh() => _inner.CreateMesh();
    public void UpdateMesh(GpuMesh mesh, ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices) =>
        _inner.UpdateMesh(mesh, vertices, indices);
    public void Destroy(GpuMesh mesh) => _inner.Destroy(mesh);
    /// <summary>
    /// Each overload goes to its counterpart, which leaves it to the wrapped device to decide what
    /// a draw without a range covers.
    /// </summary>
    public void DrawMesh(GpuMesh mesh) => _inner.DrawMesh(mesh);
    public void DrawMesh(GpuMesh mesh, int firstIndex, int indexCount) => _inner.DrawMesh(mesh, firstIndex, indexCount);
    public byte[] ReadPixels(GpuRenderTarget target) => _inner.ReadPixels(target);
    public void ReadPixels(GpuRenderTarget target, Span<byte> destination) => _inner.ReadPixels(target, destination);
}
