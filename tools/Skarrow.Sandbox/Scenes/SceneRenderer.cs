/*
 * Collects quads on the CPU and sends them to the device when a texture, program or blend change,
 * a full colour table, or a target, clear or clip call forces a flush. A frame runs BeginFrame,
 * then SetTarget, which fixes the projection and pixel scale that later clips and draws use, then
 * the quads. Callers finish with Flush, because nothing else sends the last batch. Programs and
 * meshes are created on first need and kept until Dispose.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// Batches quads for the test scene: consecutive quads with the same texture, program and blend go out
/// as one draw. Coordinates are logical pixels with y down, stretched over the current target.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly IGpuDevice _device;
    private readonly Dictionary<string, GpuProgram> _programs = new();
    private readonly List<GpuMesh> _meshes = new();
    private readonly BatchGeometry _geometry = new();
    /// <summary>
    /// Quads store an index into this table, so it must be emptied together with the geometry and
    /// never on its own.
    /// </summary>
    private readonly SpriteColours _colours = new();
    /// <summary>
    /// Meshes below this index already hold a batch of the current frame; the rest are free for
    /// reuse.
    /// </summary>
    private int _meshesUsed;
    private GpuTexture? _texture;
    private GpuProgram? _program;
    private BlendFactor _source;
    private BlendFactor _destination;
    private Matrix4x4 _projection;
    private float _scaleX = 1;
    private float _scaleY = 1;
    private int _targetHeight;

    public SceneRenderer(IGpuDevice device)
    {
        _device = device;
        White = device.CreateTexture(4, 4, GpuPixels.Solid(4, 4, 255, 255, 255, 255));
    }

    public GpuTexture White { get; }

    /// <summary>
    /// Makes the whole mesh pool reusable. Without this call each flush would take a further mesh
    /// and the pool would keep growing.
    /// </summary>
    public void BeginFrame() => _meshesUsed = 0;

    /// <summary>Draws into the target (the window when null) with a logical size of width × height.</summary>
    public void SetTarget(GpuRenderTarget? target, float width, float height)
    {
        // Pending quads were laid out for the old target and projection, so they go out before
        // either changes.
        Flush();
        _device.SetRenderTarget(target);
        int pixelsWide = target?.Width ?? _device.WindowWidth;
        _targetHeight = target?.Height ?? _device.WindowHeight;
        _scaleX = pixelsWide / width;
        _scaleY = _targetHeight / height;
        // Passing height as the bottom and 0 as the top puts y = 0 at the upper edge.
        _projection = Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);
    }

    public void Clear(float r, float g, float b, float a)
    {
        Flush();
        _device.Clear(r, g, b, a);
    }

    /// <summary>Clips to a logical rectangle (y down), which the device takes in pixels from the bottom.</summary>
    public void SetClip(float x, float y, float width, float height)
    {
        Flush();
        // With a 720 pixel high target and a logical height of 360 the scale is 2, so y = 10 and
        // height = 50 give a bottom edge of 720 - 60 * 2 = 600 and a height of 100. The scale is
        // that of the latest SetTarget, so set the target first.
        _device.SetScissor((int)MathF.Round(x * _scaleX), (int)MathF.Round(_targetHeight - (y + height) * _scaleY),
            (int)MathF.Round(width * _scaleX), (int)MathF.Round(height * _scaleY));
    }

    public void ClearClip()
    {
        Flush();
        _device.DisableScissor();
    }

    public void Fill(float x, float y, float width, float height, Vector4 colour,
        BlendFactor source = BlendFactor.One, BlendFactor destination = BlendFactor.OneMinusSourceAlpha) =>
        Quad(White, TextureKind.Straight, source, destination, x, y, width, height, colour, Vector4.Zero);

    public void Quad(GpuTexture texture, TextureKind kind, BlendFactor source, BlendFactor destination,
        float x, float y, float width, float height, Vector4 mul, Vector4 add) =>
        Quad(texture, kind, source, destination,
            new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height), mul, add);

    /// <summary>
    /// Corners run top left, top right, bottom right, bottom left, as the rectangle overload passes
    /// them; the whole texture is mapped onto them.
    /// </summary>
    public void Quad(GpuTexture texture, TextureKind kind, BlendFactor source, BlendFactor destination,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 mul, Vector4 add)
    {
        GpuProgram program = Program(kind, add != Vector4.Zero);
        if (texture != _texture || program != _program || source != _source || destination != _destination)
        {
            Flush();
            _texture = texture;
            _program = program;
            _source = source;
            _destination = destination;
        }

        // Looked up only after the possible flush above, which empties the table and would leave
        // an earlier index pointing at nothing.
        int colour = _colours.Find(mul, add);
        if (colour < 0)
        {
            // A negative index means the pair got no slot. Flushing empties the table for a second
            // lookup, while texture, program and blend stay set for the next batch.
            Flush();
            colour = _colours.Find(mul, add);
        }

        _geometry.AddQuad(p0, p1, p2, p3, 0, 0, 1, 1, colour, 0);
    }

    public void Flush()
    {
        if (_geometry.IndexCount == 0 || _program == null || _texture == null)
        {
            _geometry.Clear();
            _colours.Clear();
            return;
        }

        if (_meshesUsed == _meshes.Count)
        {
            _meshes.Add(_device.CreateMesh());
        }

        // Each batch takes its own mesh, so an upload does not overwrite one already drawn this
        // frame.
        GpuMesh mesh = _meshes[_meshesUsed++];
        _geometry.UploadTo(_device, mesh);
        _device.UseProgram(_program);
        _device.SetUniform(_program, _device.GetUniformLocation(_program, SpriteShader.Projection), _projection);
        _device.SetUniform(_program, _device.GetUniformLocation(_program, SpriteShader.Colours), _colours.Values);
        _device.BindTexture(0, _texture);
        _device.SetBlend(_source, _destination);
        _device.DrawMesh(mesh);
        _geometry.Clear();
        _colours.Clear();
    }

    /// <summary>
    /// Destroys only what this class created: quads still pending are dropped, and textures passed
    /// to Quad stay with their callers.
    /// </summary>
    public void Dispose()
    {
        foreach (GpuProgram program in _programs.Values)
        {
            _device.Destroy(program);
        }

        foreach (GpuMesh mesh in _meshes)
        {
            _device.Destroy(mesh);
        }

        _device.Destroy(White);
    }

    private GpuProgram Program(TextureKind kind, bool colourAdd)
    {
        // One program per kind and add flag, for example "Straight False". Premultiplied adds no
        // source define, so it uses the shader's default path.
        string key = $"{kind} {colourAdd}";
        if (!_programs.TryGetValue(key, out GpuProgram? program))
        {
            var defines = new List<string>();
            if (kind == TextureKind.Straight)
            {
                defines.Add(SpriteShader.SrcStraight);
            }
            else if (kind == TextureKind.AlphaOnly)
            {
                defines.Add(SpriteShader.SrcAlphaOnly);
            }

            if (colourAdd)
            {
                defines.Add(SpriteShader.ColorAdd);
            }

            program = SpriteShader.Create(_device, defines.ToArray());
            _programs[key] = program;
        }

        return program;
    }
}
