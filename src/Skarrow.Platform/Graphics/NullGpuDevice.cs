/*
 * Stands in for the GPU by keeping plain C# state where the real device would call GL. State calls
 * such as UseProgram, BindTexture and SetBlend check their arguments and store the choice; a draw
 * then copies that state, with the mesh data, into a NullGpuDraw. Uniforms pass through
 * StoreUniform and textures through the table of units, and Drawn resolves both for each vertex.
 * Every resource takes its id from one counter. A mesh must be filled by UpdateMesh before a draw
 * of it counts, and with Recording off the checks and counters still run while texts, pixels,
 * uniforms and draws are dropped.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// A GPU device that draws nothing and records every call, for runs without a window. <see cref="Calls"/>
/// lists the calls in order as text; <see cref="Draws"/> keeps what each draw would have drawn. It checks
/// its arguments as the real device does, so faults show up in headless tests too. Render targets read
/// back as transparent black.
/// </summary>
public sealed class NullGpuDevice : IGpuDevice
{
    /// <summary>
    /// Sized for the largest unit count the interface allows, because TextureUnits is an init
    /// property and is set after this initialiser runs. BindTexture keeps the units in use below
    /// TextureUnits.
    /// </summary>
    private readonly GpuTexture?[] _textures = new GpuTexture?[IGpuDevice.MaxTextureUnits];
    /// <summary>
    /// Has an entry for each live texture, those of render targets included; without recording the
    /// entry is an empty array, so lookups still succeed.
    /// </summary>
    private readonly Dictionary<GpuTexture, byte[]> _pixels = new();
    private readonly Dictionary<GpuMesh, (GpuVertex[] Vertices, ushort[] Indices)> _meshes = new();
    /// <summary>
    /// Locations are numbered across the whole device, not per program: the first name asked for
    /// gets 0, the next new pair gets 1 even on another program. Entries must stay for good, since
    /// a new number is the current count and a removal would hand one out twice.
    /// </summary>
    private readonly Dictionary<(GpuProgram Program, string Name), int> _locations = new();
    /// <summary>
    /// Values are boxed as object: float, int for samplers, Vector4, Vector4[] or Matrix4x4,
    /// according to the SetUniform or SetSampler call that stored them.
    /// </summary>
    private readonly Dictionary<(GpuProgram Program, int Location), object> _uniforms = new();
    /// <summary>
    /// Shared by programs, textures, framebuffers and meshes, so an id in the call texts names one
    /// resource whatever its kind. It starts at 1 because 0 means no object in GL.
    /// </summary>
    private uint _nextId = 1;
    /// <summary>
    /// The program later draws use. It outlives the frame: neither BeginFrame nor EndFrame clears
    /// it, and destroying that program does.
    /// </summary>
    private GpuProgram? _program;

    /// <summary>
    /// A call that fails its checks throws before its text is added, and calls with no effect, such
    /// as destroying something twice or drawing an empty mesh, add none.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Whether <see cref="Calls"/> and <see cref="Draws"/> are kept, with the pixels and the uniforms (the
    /// default). A long headless run turns it off, so the device checks every call but keeps nothing of
    /// it: a frame then allocates nothing here, however many render targets its pictures make.
    /// </summary>
    public bool Recording { get; init; } = true;

    /// <summary>
    /// Each entry holds copies of the vertices, indices and bound textures, so later updates and
    /// bindings don't alter it.
    /// </summary>
    public List<NullGpuDraw> Draws { get; } = new();

    /// <summary>
    /// Counts with recording off as well; draws of zero indices are left out.
    /// </summary>
    public long DrawCalls { get; private set; }

    /// <summary>16 unless set: what every GL 3.3 driver offers.</summary>
    public int TextureUnits { get; init; } = 16;

    public bool IndexesSamplersFreely { get; init; }

    public int WindowWidth { get; private set; } = 1;

    public int WindowHeight { get; private set; } = 1;

    /// <summary>
    /// Null stands for the window.
    /// </summary>
    public GpuRenderTarget? Target { get; private set; }

    /// <summary>
    /// Starts as the 1x1 window that WindowWidth and WindowHeight describe until the first
    /// BeginFrame.
    /// </summary>
    public GpuRect Viewport { get; private set; } = new(0, 0, 1, 1);

    /// <summary>
    /// Null means that the scissor test is off, which differs from an empty rectangle, where
    /// nothing would be drawn.
    /// </summary>
    public GpuRect? Scissor { get; private set; }

    public BlendFactor BlendSource { get; private set; } = BlendFactor.One;

    public BlendFactor BlendDestination { get; private set; } = BlendFactor.OneMinusSourceAlpha;

    /// <summary>The pixels of a texture as last uploaded, top row first (empty when not recording).</summary>
    public byte[] PixelsOf(GpuTexture texture) => _pixels[texture];

    /// <summary>The value last set for a uniform of a program, or null (always null when not recording).</summary>
    public object? UniformOf(GpuProgram program, string name) =>
        _locations.TryGetValue((program, name), out int location) && _uniforms.TryGetValue((program, location), out object? value)
            ? value
            : null;

    /// <summary>
    /// Resets target, viewport, scissor and blending to their starting values; the program and the
    /// bound textures carry over from the frame before.
    /// </summary>
    public void BeginFrame(int windowWidth, int windowHeight)
    {
        // A window reported as 0x0 counts as 1x1, so the viewport set from it is not empty. The
        // recorded text shows the clamped size.
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Target = null;
        Viewport = new GpuRect(0, 0, WindowWidth, WindowHeight);
        Scissor = null;
        BlendSource = BlendFactor.One;
        BlendDestination = BlendFactor.OneMinusSourceAlpha;
        if (Recording) Record($"BeginFrame {WindowWidth}x{WindowHeight}");
    }

    /// <summary>
    /// Goes back to the whole window as the target but leaves the blend factors as the last draw
    /// had them.
    /// </summary>
    public void EndFrame()
    {
        Target = null;
        Viewport = new GpuRect(0, 0, WindowWidth, WindowHeight);
        Scissor = null;
        if (Recording) Record("EndFrame");
    }

    public GpuProgram CreateProgram(string vertexSource, string fragmentSource, params string[] defines)
    {
        // Building the sources checks the defines as the real device does.
        GpuProgramSource.WithDefines(vertexSource, defines);
        // The built text is dropped; the call matters for the exception that bad defines would
        // raise.
        GpuProgramSource.WithDefines(fragmentSource, defines);
        var program = new GpuProgram(_nextId++, string.Join(' ', defines));
        // Without defines the text would end in a space, hence the trim: the first program reads
        // "CreateProgram 1".
        if (Recording) Record($"CreateProgram {program.Id} {program.Defines}".TrimEnd());
        return program;
    }

    public void Destroy(GpuProgram program)
    {
        if (program.Destroyed)
        {
            return;
        }

        program.Destroyed = true;
        // Clearing the choice keeps a later draw from being recorded with a destroyed program.
        if (_program == program)
        {
            _program = null;
        }

        if (Recording) Record($"Destroy program {program.Id}");
    }

    public void UseProgram(GpuProgram program)
    {
        GpuChecks.Alive(program.Destroyed, "program");
        _program = program;
        if (Recording) Record($"UseProgram {program.Id}");
    }

    public int GetUniformLocation(GpuProgram program, string name)
    {
        GpuChecks.Alive(program.Destroyed, "program");
        // Asking again for the same name gives the same number. Unlike in GL, any name gets one,
        // whether or not the sources declare it.
        if (!_locations.TryGetValue((program, name), out int location))
        {
            location = _locations.Count;
            _locations[(program, name)] = location;
        }

        return location;
    }

    public void SetUniform(GpuProgram program, int location, float value) => StoreUniform(program, location, value);

    public void SetUniform(GpuProgram program, int location, Vector4 value) => StoreUniform(program, location, value);

    public void SetUniform(GpuProgram program, int location, in Matrix4x4 value) => StoreUniform(program, location, value);

    public void SetUniform(GpuProgram program, int location, ReadOnlySpan<Vector4> values)
    {
        // The span must be copied to be kept, so the copy is made just when recording; the other
        // branch still has to check the program, which StoreUniform would otherwise do.
        if (Recording)
        {
            StoreUniform(program, location, values.ToArray());
        }
        else
        {
            GpuChecks.Alive(program.Destroyed, "program");
        }
    }

    public void SetSampler(GpuProgram program, int location, int unit)
    {
        // The unit is checked before the value is stored, so a bad one leaves the uniform as it
        // was.
        GpuChecks.Unit(unit, TextureUnits);
        StoreUniform(program, location, unit);
    }

    public GpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, GpuWrap wrap = GpuWrap.Clamp)
    {
        RgbaRows.CheckSize(width, height, rgba.Length, "a texture");
        var texture = new GpuTexture(_nextId++, width, height, wrap);
        // A copy, because the caller's span may be reused as soon as the call returns.
        _pixels[texture] = Recording ? rgba.ToArray() : Array.Empty<byte>();
        if (Recording) Record($"CreateTexture {texture.Id} {width}x{height} {wrap}");
        return texture;
    }

    public void UpdateTexture(GpuTexture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        GpuChecks.TextureUpdate(texture, x, y, width, height, rgba.Length);
        if (!Recording)
        {
            return;
        }

        byte[] pixels = _pixels[texture];
        for (int row = 0; row < height; row++)
        {
            // Rows stay top first, with no flip. In a texture 4 wide, an update at x 1, y 2 writes
            // its first row from byte (2 * 4 + 1) * 4 = 36.
            rgba.Slice(row * width * 4, width * 4).CopyTo(pixels.AsSpan(((y + row) * texture.Width + x) * 4));
        }

        if (Recording) Record($"UpdateTexture {texture.Id} {x} {y} {width} {height}");
    }

    public void SetTextureWrap(GpuTexture texture, GpuWrap wrap)
    {
        GpuChecks.Alive(texture.Destroyed, "texture");
        texture.Wrap = wrap;
        if (Recording) Record($"SetTextureWrap {texture.Id} {wrap}");
    }

    public void GenerateMipmaps(GpuTexture texture)
    {
        GpuChecks.Alive(texture.Destroyed, "texture");
        // A 1x1 texture has no smaller level, so it counts as having no mipmaps. The stored pixels
        // remain those of level 0.
        texture.HasMipmaps = texture.Width > 1 || texture.Height > 1;
        if (Recording) Record($"GenerateMipmaps {texture.Id}");
    }

    public void Destroy(GpuTexture texture)
    {
        if (texture.Destroyed)
        {
            return;
        }

        // The texture of a render target goes with its target; this check comes before any state
        // changes.
        GpuChecks.NotOwnedByTarget(texture);

        texture.Destroyed = true;
        _pixels.Remove(texture);
        // A texture may sit on several units at once, so the loop runs over all of them without
        // stopping at the first match.
        for (int unit = 0; unit < _textures.Length; unit++)
        {
            if (_textures[unit] == texture)
            {
                _textures[unit] = null;
            }
        }

        if (Recording) Record($"Destroy texture {texture.Id}");
    }

    public void BindTexture(int unit, GpuTexture? texture)
    {
        GpuChecks.Unit(unit, TextureUnits);
        if (texture != null)
        {
            GpuChecks.Alive(texture.Destroyed, "texture");
        }

        _textures[unit] = texture;
        if (Recording) Record($"BindTexture {unit} {(texture == null ? "none" : texture.Id.ToString(CultureInfo.InvariantCulture))}");
    }

    public GpuRenderTarget CreateRenderTarget(int width, int height, GpuWrap wrap = GpuWrap.Clamp)
    {
        GpuChecks.RenderTargetSize(width, height);

        // The texture takes the lower id and the framebuffer the next: with the counter at 5,
        // texture 5 and framebuffer 6.
        var texture = new GpuTexture(_nextId++, width, height, wrap);
        // A new array is all zeros, which is the transparent black a fresh target starts with.
        _pixels[texture] = Recording ? new byte[width * height * 4] : Array.Empty<byte>();
        var target = new GpuRenderTarget(_nextId++, texture);
        if (Recording) Record($"CreateRenderTarget {target.FramebufferId} {width}x{height} texture {texture.Id}");
        return target;
    }

    public void Destroy(GpuRenderTarget target)
    {
        if (target.Destroyed)
        {
            return;
        }

        // Marked before its texture is destroyed, because that call runs the ownership check. For
        // a current target the texts read "Destroy target", "Destroy texture", then
        // "SetRenderTarget window".
        target.Destroyed = true;
        if (Recording) Record($"Destroy target {target.FramebufferId}");
        Destroy(target.Texture);
        if (Target == target)
        {
            SetRenderTarget(null);
        }
    }

    public void SetRenderTarget(GpuRenderTarget? target)
    {
        if (target != null)
        {
            GpuChecks.Alive(target.Destroyed, "render target");
        }

        Target = target;
        // A change of target also resets the viewport to the whole target and drops the scissor,
        // so callers set theirs afterwards.
        Viewport = target == null ? new GpuRect(0, 0, WindowWidth, WindowHeight) : new GpuRect(0, 0, target.Width, target.Height);
        Scissor = null;
        if (Recording) Record($"SetRenderTarget {(target == null ? "window" : target.FramebufferId.ToString(CultureInfo.InvariantCulture))}");
    }

    public void SetViewport(int x, int y, int width, int height)
    {
        // A negative size becomes 0, while x and y are kept as given.
        Viewport = new GpuRect(x, y, Math.Max(0, width), Math.Max(0, height));
        if (Recording) Record($"SetViewport {Viewport}");
    }

    public void SetScissor(int x, int y, int width, int height)
    {
        Scissor = new GpuRect(x, y, Math.Max(0, width), Math.Max(0, height));
        if (Recording) Record($"SetScissor {Scissor}");
    }

    public void DisableScissor()
    {
        Scissor = null;
        if (Recording) Record("DisableScissor");
    }

    public void SetBlend(BlendFactor source, BlendFactor destination)
    {
        // Both factors are checked before either is stored, so a bad pair leaves the blending
        // unchanged.
        if (!Enum.IsDefined(source) || !Enum.IsDefined(destination))
        {
            throw new ArgumentOutOfRangeException(nameof(source), $"not a blend factor pair: {source}, {destination}");
        }

        BlendSource = source;
        BlendDestination = destination;
        if (Recording) Record($"SetBlend {source} {destination}");
    }

    public void Clear(float r, float g, float b, float a)
    {
        // The invariant culture keeps a decimal point in the text on every machine, so recorded
        // calls compare equal.
        if (Recording) Record(string.Create(CultureInfo.InvariantCulture, $"Clear {r} {g} {b} {a}"));
    }

    public GpuMesh CreateMesh()
    {
        var mesh = new GpuMesh(_nextId++);
        // An empty entry from the start lets draws look the mesh up without a test for a missing
        // key.
        _meshes[mesh] = (Array.Empty<GpuVertex>(), Array.Empty<ushort>());
        if (Recording) Record($"CreateMesh {mesh.VertexArrayId}");
        return mesh;
    }

    public void UpdateMesh(GpuMesh mesh, ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        GpuChecks.MeshUpdate(mesh, vertices.Length);

        // Runs before anything is stored, so a bad index leaves the old contents in place. With 3
        // vertices, index 2 passes and index 3 throws.
        foreach (ushort index in indices)
        {
            if (index >= vertices.Length)
            {
                throw new ArgumentException($"index {index} refers past the {vertices.Length} vertices of the mesh", nameof(indices));
            }
        }

        // Kept only for the recorded draws.
        _meshes[mesh] = Recording ? (vertices.ToArray(), indices.ToArray()) : (Array.Empty<GpuVertex>(), Array.Empty<ushort>());
        // Capacities only grow, while the counts follow the latest update: 100 vertices and then
        // 10 leave capacity 100 and count 10.
        mesh.VertexCapacity = Math.Max(mesh.VertexCapacity, vertices.Length);
        mesh.IndexCapacity = Math.Max(mesh.IndexCapacity, indices.Length);
        mesh.VertexCount = vertices.Length;
        mesh.IndexCount = indices.Length;
        if (Recording) Record($"UpdateMesh {mesh.VertexArrayId} {vertices.Length} {indices.Length}");
    }

    public void Destroy(GpuMesh mesh)
    {
        if (mesh.Destroyed)
        {
            return;
        }

        mesh.Destroyed = true;
        _meshes.Remove(mesh);
        if (Recording) Record($"Destroy mesh {mesh.VertexArrayId}");
    }

    public void DrawMesh(GpuMesh mesh)
    {
        GpuChecks.Draw(mesh, _program);

        if (mesh.IndexCount == 0)
        {
            return;
        }

        // Counted ahead of the recording test, so long runs can still report their draws.
        DrawCalls++;
        if (!Recording)
        {
            return;
        }

        var (vertices, indices) = _meshes[mesh];
        Draws.Add(new NullGpuDraw(mesh, _program, BoundTextures(), BlendSource, BlendDestination,
            Target, Viewport, Scissor, Drawn(vertices), indices));
        if (Recording) Record($"DrawMesh {mesh.VertexArrayId} {indices.Length}");
    }

    /// <summary>The draw keeps the vertices its indices span, with the indices counted from the first of them.</summary>
    public void DrawMesh(GpuMesh mesh, int firstIndex, int indexCount)
    {
        GpuChecks.Draw(mesh, _program);
        GpuChecks.IndexRange(mesh, firstIndex, indexCount);
        if (indexCount == 0)
        {
            return;
        }

        DrawCalls++;
        if (!Recording)
        {
            return;
        }

        var (vertices, indices) = _meshes[mesh];
        ReadOnlySpan<ushort> range = indices.AsSpan(firstIndex, indexCount);
        // The range holds at least one index here, so low always ends at a real vertex.
        int low = int.MaxValue, high = 0;
        foreach (ushort index in range)
        {
            low = Math.Min(low, index);
            high = Math.Max(high, index);
        }

        // Indices 6, 7, 8 give low 6 and high 8: vertices 6 to 8 are kept and the indices become
        // 0, 1, 2.
        var rebased = new ushort[indexCount];
        for (int i = 0; i < indexCount; i++)
        {
            rebased[i] = (ushort)(range[i] - low);
        }

        Draws.Add(new NullGpuDraw(mesh, _program, BoundTextures(), BlendSource, BlendDestination,
            Target, Viewport, Scissor, Drawn(vertices[low..(high + 1)]), rebased));
        if (Recording) Record($"DrawMesh {mesh.VertexArrayId} {indexCount}");
    }

    public byte[] ReadPixels(GpuRenderTarget target)
    {
        var pixels = new byte[target.Width * target.Height * 4];
        ReadPixels(target, pixels);
        return pixels;
    }

    public void ReadPixels(GpuRenderTarget target, Span<byte> destination)
    {
        int length = GpuChecks.ReadLength(target, destination.Length);

        // Clears as much as the picture needs and leaves the rest of a longer buffer untouched.
        destination[..length].Clear();
        if (Recording) Record($"ReadPixels {target.FramebufferId}");
    }

    // Generic, so that a device that is not recording boxes nothing.
    private void StoreUniform<T>(GpuProgram program, int location, T value)
        where T : notnull
    {
        GpuChecks.Alive(program.Destroyed, "program");
        // A negative location is skipped silently, as GL does for -1, but after the program check,
        // so a destroyed program still fails.
        if (location < 0 || !Recording)
        {
            return;
        }

        _uniforms[(program, location)] = value;
        string name = "?";
        // The table maps names to locations, so finding the name takes a search; a location that
        // GetUniformLocation never gave out keeps "?".
        foreach (var entry in _locations)
        {
            if (entry.Key.Program == program && entry.Value == location)
            {
                name = entry.Key.Name;
                break;
            }
        }

        Record($"SetUniform {program.Id} {name}");
    }

    /// <summary>
    /// Callers test Recording before building the text, so that a device not recording doesn't
    /// allocate the string either.
    /// </summary>
    private void Record(string call) => Calls.Add(call);

    /// <summary>
    /// A range over an array makes a new array, so a recorded draw keeps the bindings of its own
    /// moment.
    /// </summary>
    private GpuTexture?[] BoundTextures() => _textures[..TextureUnits];

    /// <summary>The vertices with the colours of the program's table and the textures of their units.</summary>
    private NullGpuVertex[] Drawn(GpuVertex[] vertices)
    {
        // Null when the colour uniform was never located or set, or was set as something other
        // than an array; the vertices then fall back to white without an offset.
        Vector4[]? colours = _locations.TryGetValue((_program!, SpriteShader.Colours), out int location)
            && _uniforms.TryGetValue((_program!, location), out object? value) ? value as Vector4[] : null;
        var drawn = new NullGpuVertex[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            GpuVertex v = vertices[i];
            // Colours lie in pairs, factor then offset: colour 3 reads entries 6 and 7. With a
            // table of 7 entries the pair is incomplete, and the vertex takes the fallback.
            int entry = v.Colour * 2;
            bool listed = colours != null && entry + 1 < colours.Length;
            drawn[i] = new NullGpuVertex(v.Position, v.Uv, listed ? colours![entry] : Vector4.One, listed ? colours![entry + 1] : Vector4.Zero,
                v.Texture < TextureUnits ? _textures[v.Texture] : null);
        }

        return drawn;
    }


}
