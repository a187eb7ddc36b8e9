/*
 * Turns the device's calls into GL work through rlgl, keeping apart what callers want and what GL
 * has bound. UseProgram, BindTexture and SetBlend merely note the choice; DrawMesh checks it and
 * Issue binds the difference before drawing. Resource calls, clears and target changes first run
 * Sync, which flushes raylib's batch and marks the bindings as unknown, so the next draw binds
 * everything again. Uniform setters go through BeginUniform, which puts their program in use.
 * Viewport, scissor and target changes reach GL at once. A new method that touches GL bindings
 * needs Sync or must keep the bound fields true.
 */
using System;
using System.Buffers;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// The GPU device over raylib's rlgl on the window's GL 3.3 context. raylib keeps a batch of its own;
/// it is drawn out where raylib's drawing meets ours (the start and end of a frame, and around resource
/// calls, which go through raylib's own GL paths), so that it can never reorder our draws. Between those
/// points the draw path keeps what it has bound (program, vertex array, textures, blend, scissor) and
/// issues GL calls only for what changes.
/// </summary>
public sealed unsafe class RaylibGpuDevice : IGpuDevice
{
    /// <summary>
    /// The smallest vertex buffer made; the smallest index buffer follows from it as 256 * 3 / 2 =
    /// 384 indices.
    /// </summary>
    private const int MinMeshVertices = 256;
    private const int UnsignedShort = 0x1403;

    /// <summary>
    /// The textures callers want on each unit. _boundTextures holds the ids GL has there, and Issue
    /// brings the second in line with the first.
    /// </summary>
    private readonly GpuTexture?[] _textures;
    private GpuProgram? _program;

    // What GL has bound now, valid while _bound is set. Anything that lets raylib or rlgl's own
    // resource paths touch GL clears it, and the next draw binds everything again.
    private bool _bound;
    /// <summary>
    /// Ids rather than textures, with 0 for an empty unit, so they compare directly with what
    /// EnableTexture was last given.
    /// </summary>
    private readonly uint[] _boundTextures;
    private uint _boundProgram;
    private uint _boundVertexArray;
    /// <summary>
    /// The unit that the next EnableTexture would act on. Issue leaves it at 0.
    /// </summary>
    private int _activeUnit;
    private BlendFactor _blendSource = BlendFactor.One;
    private BlendFactor _blendDestination = BlendFactor.OneMinusSourceAlpha;
    /// <summary>
    /// False when the factors in the two fields above have yet to reach GL; Issue then applies them
    /// before it binds anything.
    /// </summary>
    private bool _blendApplied;
    /// <summary>
    /// Null stands for the window. RestoreTargetBinding reads it to put back the framebuffer after
    /// rlgl has bound another.
    /// </summary>
    private GpuRenderTarget? _target;
    /// <summary>
    /// Kept so that CreateRenderTarget can put the viewport back after clearing the new target.
    /// </summary>
    private GpuRect _viewport;
    /// <summary>
    /// Only the switch is kept: CreateRenderTarget turns the test off and on again without touching
    /// the rectangle, which GL remembers.
    /// </summary>
    private bool _scissorOn;
    private long _drawCalls;

    /// <summary>Needs the window to be open: its GL context must be current on this thread.</summary>
    public RaylibGpuDevice()
    {
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the GPU device needs an open window");
        }

        // The render size is in framebuffer pixels, which on a scaled display differs from the
        // window's logical size.
        WindowWidth = Raylib.GetRenderWidth();
        WindowHeight = Raylib.GetRenderHeight();
        // Read before the two arrays below, which take their length from it.
        TextureUnits = GlQueries.TextureUnits(IGpuDevice.MaxTextureUnits);
        IndexesSamplersFreely = GlQueries.IsSoftwareRasteriser();
        _textures = new GpuTexture?[TextureUnits];
        _boundTextures = new uint[TextureUnits];
        // Pictures drawn into bitmaps before the first frame need the same state as the frames do.
        ApplyDrawingState();
    }

    public long DrawCalls => _drawCalls;

    public int TextureUnits { get; }

    public bool IndexesSamplersFreely { get; }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    public void BeginFrame(int windowWidth, int windowHeight)
    {
        // Goes first, so that what raylib has pending is drawn with the old target and viewport
        // and not with the ones set below.
        Sync();
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        _target = null;
        Rlgl.DisableFramebuffer();
        SetViewport(0, 0, WindowWidth, WindowHeight);
        DisableScissor();
        ApplyDrawingState();
    }

    private void ApplyDrawingState()
    {
        // Mirrored sprites have clockwise triangles and the 2D renderer draws in submission order.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        SetBlend(BlendFactor.One, BlendFactor.OneMinusSourceAlpha);
        // The order matters: rlgl merely stores custom factors here and hands them to GL in
        // SetBlendMode.
        Rlgl.SetBlendFactors(GlFactor(_blendSource), GlFactor(_blendDestination), Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.Custom);
        _blendApplied = true;
    }

    public void EndFrame()
    {
        Sync();
        _target = null;
        Rlgl.DisableFramebuffer();
        SetViewport(0, 0, WindowWidth, WindowHeight);
        DisableScissor();
        // Leaves no program of ours in use for raylib. _program keeps the caller's choice, and
        // since Sync cleared _bound, the next draw puts it in use again.
        Rlgl.DisableShader();
    }

    public GpuProgram CreateProgram(string vertexSource, string fragmentSource, params string[] defines)
    {
        Sync();
        byte[] vertex = Utf8z(GpuProgramSource.WithDefines(vertexSource, defines));
        byte[] fragment = Utf8z(GpuProgramSource.WithDefines(fragmentSource, defines));
        uint id;
        // Pinned so that the garbage collector can't move the sources while native code reads
        // them.
        fixed (byte* vs = vertex)
        fixed (byte* fs = fragment)
        {
            id = Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs);
        }

        // rlgl answers a failed compile or link with 0 or with its own default program.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException(
                $"GPU program [{string.Join(' ', defines)}] failed to compile or link; the GL messages above say why");
        }

        return new GpuProgram(id, string.Join(' ', defines));
    }

    public void Destroy(GpuProgram program)
    {
        if (program.Destroyed)
        {
            return;
        }

        Sync();
        // GL puts off deleting a program that is in use, so it is let go first. Clearing the
        // choice keeps a later draw from using the deleted id.
        if (_program == program)
        {
            Rlgl.DisableShader();
            _program = null;
        }

        Rlgl.UnloadShaderProgram(program.Id);
        program.Destroyed = true;
    }

    /// <summary>
    /// Makes no GL call. The program is put in use by the next draw, so switching back and forth
    /// between draws costs nothing.
    /// </summary>
    public void UseProgram(GpuProgram program)
    {
        GpuChecks.Alive(program.Destroyed, "program");
        _program = program;
    }

    /// <summary>
    /// Asks GL on every call, with no cache here. A name the linked program doesn't use gives -1,
    /// which the setters then ignore.
    /// </summary>
    public int GetUniformLocation(GpuProgram program, string name)
    {
        GpuChecks.Alive(program.Destroyed, "program");
        byte[] text = Utf8z(name);
        fixed (byte* p = text)
        {
            return Rlgl.GetLocationUniform(program.Id, (sbyte*)p);
        }
    }

    public void SetUniform(GpuProgram program, int location, float value)
    {
        // A true answer means that the program is in use, which the call below depends on: rlgl's
        // setter takes no program.
        if (BeginUniform(program, location))
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
        }
    }

    public void SetUniform(GpuProgram program, int location, Vector4 value)
    {
        if (BeginUniform(program, location))
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public void SetUniform(GpuProgram program, int location, ReadOnlySpan<Vector4> values)
    {
        // An empty span returns before BeginUniform, so it leaves the program in use alone.
        if (values.Length > 0 && BeginUniform(program, location))
        {
            fixed (Vector4* v = values)
            {
                Rlgl.SetUniform(location, v, (int)ShaderUniformDataType.Vec4, values.Length);
            }
        }
    }

    public void SetUniform(GpuProgram program, int location, in Matrix4x4 value)
    {
        if (BeginUniform(program, location))
        {
            // Raylib-cs hands Matrix4x4 over as a column-vector matrix; ours are row-vector matrices.
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
        }
    }

    public void SetSampler(GpuProgram program, int location, int unit)
    {
        GpuChecks.Unit(unit, TextureUnits);
        if (BeginUniform(program, location))
        {
            // A sampler takes the number of a texture unit as an int, not a texture id;
            // BindTexture decides which texture is on that unit.
            Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }

    public GpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, GpuWrap wrap = GpuWrap.Clamp)
    {
        RgbaRows.CheckSize(width, height, rgba.Length, "a texture");
        Sync();
        // The pool may give a longer array than asked for; the upload reads just width * height *
        // 4 bytes from its start.
        byte[] flipped = ArrayPool<byte>.Shared.Rent(rgba.Length);
        try
        {
            RgbaRows.Flip(rgba, flipped, width, height);
            uint id;
            fixed (byte* p = flipped)
            {
                // One level, the full picture; smaller ones come from GenerateMipmaps.
                id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            }

            if (id == 0)
            {
                throw new InvalidOperationException($"the GPU refused a texture of {width}x{height}");
            }

            var texture = new GpuTexture(id, width, height, wrap);
            // rlgl gives a new texture a wrap and filter of its own, so ours are set afterwards.
            ApplySampling(texture);
            return texture;
        }
        finally
        {
            // Runs on failure too, so a refused texture doesn't cost the pool its array.
            ArrayPool<byte>.Shared.Return(flipped);
        }
    }

    /// <summary>
    /// Both the rows and the position are turned over. In a texture 64 high, an update at y 10 with
    /// height 4 starts at storage row 64 - 10 - 4 = 50 and fills rows 50 to 53, its top row landing
    /// in 53.
    /// </summary>
    public void UpdateTexture(GpuTexture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        GpuChecks.TextureUpdate(texture, x, y, width, height, rgba.Length);

        Sync();
        byte[] flipped = ArrayPool<byte>.Shared.Rent(rgba.Length);
        try
        {
            RgbaRows.Flip(rgba, flipped, width, height);
            fixed (byte* p = flipped)
            {
                // Storage is bottom-up, so the rectangle's top row y lands at row height - y - 1.
                Rlgl.UpdateTexture(texture.Id, x, texture.Height - y - height, width, height,
                    PixelFormat.UncompressedR8G8B8A8, p);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(flipped);
        }
    }

    public void SetTextureWrap(GpuTexture texture, GpuWrap wrap)
    {
        GpuChecks.Alive(texture.Destroyed, "texture");
        // rlgl binds the texture to change its parameters and leaves the unit empty, so the record
        // of what is bound must be dropped, or the next draw would skip a binding it needs.
        Sync();
        texture.Wrap = wrap;
        ApplySampling(texture);
    }

    public void GenerateMipmaps(GpuTexture texture)
    {
        GpuChecks.Alive(texture.Destroyed, "texture");
        Sync();
        // rlgl writes the number of levels here, counting the full picture: 7 for 64x16, 1 for
        // 1x1. It stays 0 when none were made, and then the texture counts as having no mipmaps.
        int levels = 0;
        Rlgl.GenTextureMipmaps(texture.Id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        texture.HasMipmaps = levels > 1;
        // The minifying filter depends on HasMipmaps, so sampling is set again once that is known.
        ApplySampling(texture);
    }

    public void Destroy(GpuTexture texture)
    {
        if (texture.Destroyed)
        {
            return;
        }

        GpuChecks.NotOwnedByTarget(texture);

        Sync();
        // Takes the texture off the wanted units. GL may give a deleted id to a new texture, which
        // would then show up on a unit nobody bound it to.
        for (int unit = 0; unit < TextureUnits; unit++)
        {
            if (_textures[unit] == texture)
            {
                _textures[unit] = null;
            }
        }

        Rlgl.UnloadTexture(texture.Id);
        texture.Destroyed = true;
    }

    public void BindTexture(int unit, GpuTexture? texture)
    {
        GpuChecks.Unit(unit, TextureUnits);
        if (texture != null)
        {
            GpuChecks.Alive(texture.Destroyed, "texture");
        }

        // Noted without a GL call; null empties the unit at the next draw.
        _textures[unit] = texture;
    }

    public GpuRenderTarget CreateRenderTarget(int width, int height, GpuWrap wrap = GpuWrap.Clamp)
    {
        GpuChecks.RenderTargetSize(width, height);

        Sync();
        // A null pointer reserves storage without filling it, hence the clear further down.
        uint textureId = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint framebuffer = Rlgl.LoadFramebuffer();
        // rlgl binds the framebuffer to attach and check it and goes back to the window's
        // afterwards, so both ways out of this method must restore the current target.
        Rlgl.FramebufferAttach(framebuffer, textureId, FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        var target = new GpuRenderTarget(framebuffer, new GpuTexture(textureId, width, height, wrap));
        if (!complete)
        {
            // The framebuffer and its texture are separate GL objects, and on failure nobody else
            // holds them, so both are released before the throw.
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(textureId);
            RestoreTargetBinding();
            throw new InvalidOperationException($"the GPU refused a render target of {width}x{height}");
        }

        ApplySampling(target.Texture);

        // A new texture's contents are undefined; start from transparent black.
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        // A clear is cut to the scissor rectangle, so with the test on, parts of the new texture
        // would stay undefined. The test is put back afterwards.
        bool scissor = _scissorOn;
        Rlgl.DisableScissorTest();
        // Not restored: Clear sets its own colour every time.
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        if (scissor)
        {
            Rlgl.EnableScissorTest();
        }

        Rlgl.Viewport(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height);
        RestoreTargetBinding();
        return target;
    }

    public void Destroy(GpuRenderTarget target)
    {
        if (target.Destroyed)
        {
            return;
        }

        Sync();
        // If the target is current, drawing moves to the window with a fresh viewport and no
        // scissor. Otherwise the current target is bound again and keeps its viewport and scissor.
        bool wasCurrent = _target == target;
        // rlgl binds the window's framebuffer after deleting one.
        Rlgl.UnloadFramebuffer(target.FramebufferId);
        // Must come before the texture is destroyed, because that call checks whether a target
        // owns it.
        target.Destroyed = true;
        Destroy(target.Texture);
        if (wasCurrent)
        {
            SetRenderTarget(null);
        }
        else
        {
            RestoreTargetBinding();
        }
    }

    public void SetRenderTarget(GpuRenderTarget? target)
    {
        if (target != null)
        {
            GpuChecks.Alive(target.Destroyed, "render target");
        }

        // Before the switch, so that raylib's pending drawing lands in the target it was meant
        // for.
        Sync();
        _target = target;
        // Binds the framebuffer alone; the viewport and scissor belong to the old target and are
        // reset below.
        RestoreTargetBinding();
        if (target == null)
        {
            SetViewport(0, 0, WindowWidth, WindowHeight);
        }
        else
        {
            SetViewport(0, 0, target.Width, target.Height);
        }

        DisableScissor();
    }

    public void SetViewport(int x, int y, int width, int height)
    {
        // GL rejects a negative width or height, so those become 0. The stored rectangle has the
        // clamped size.
        _viewport = new GpuRect(x, y, Math.Max(0, width), Math.Max(0, height));
        Rlgl.Viewport(x, y, _viewport.Width, _viewport.Height);
    }

    public void SetScissor(int x, int y, int width, int height)
    {
        // Goes straight to GL without Sync: our draws are issued at once, so none is waiting that
        // the new rectangle could cut.
        _scissorOn = true;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, Math.Max(0, width), Math.Max(0, height));
    }

    public void DisableScissor()
    {
        _scissorOn = false;
        Rlgl.DisableScissorTest();
    }

    public void SetBlend(BlendFactor source, BlendFactor destination)
    {
        // Every draw sets its blend; the factors in force were checked when they were set.
        if (source == _blendSource && destination == _blendDestination)
        {
            return;
        }

        // Called for their check alone: an unknown factor throws here, before the stored pair
        // changes. The results are worked out again when the blend is applied.
        GlFactor(source);
        GlFactor(destination);
        if (_blendApplied && (source != _blendSource || destination != _blendDestination))
        {
            _blendApplied = false;
        }

        // GL hears of the pair at the next draw, so several changes between two draws cost one.
        _blendSource = source;
        _blendDestination = destination;
    }

    public void Clear(float r, float g, float b, float a)
    {
        // Flushed first, so that what raylib has pending is cleared too and doesn't appear on top
        // afterwards.
        Sync();
        Rlgl.ClearColor(ToByte(r), ToByte(g), ToByte(b), ToByte(a));
        Rlgl.ClearScreenBuffers();
    }

    public GpuMesh CreateMesh()
    {
        Sync();
        // The mesh starts without buffers; UpdateMesh makes them when the first contents arrive.
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.DisableVertexArray();
        if (vao == 0)
        {
            throw new InvalidOperationException("the GPU has no vertex arrays");
        }

        return new GpuMesh(vao);
    }

    public void UpdateMesh(GpuMesh mesh, ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        GpuChecks.MeshUpdate(mesh, vertices.Length);

        Sync();
        // Every buffer call below runs with this mesh's vertex array bound, so that binding the index
        // buffer can never land in another vertex array (raylib's own among them).
        Rlgl.EnableVertexArray(mesh.VertexArrayId);
        // Runs with the vertex array bound, because a new buffer's attribute layout and the index
        // buffer binding are stored in it.
        EnsureVertexCapacity(mesh, vertices.Length);
        EnsureIndexCapacity(mesh, indices.Length);
        fixed (GpuVertex* v = vertices)
        {
            if (vertices.Length > 0)
            {
                // Overwrites from the start of the buffer. Older data may remain behind it, but
                // the counts set below keep draws from reaching it.
                Rlgl.UpdateVertexBuffer(mesh.VertexBufferId, v, vertices.Length * GpuVertex.Stride, 0);
            }
        }

        fixed (ushort* i = indices)
        {
            if (indices.Length > 0)
            {
                Rlgl.UpdateVertexBufferElements(mesh.IndexBufferId, i, indices.Length * sizeof(ushort), 0);
            }
        }

        // Let go before returning, so that a later index buffer binding can't replace this mesh's.
        Rlgl.DisableVertexArray();
        mesh.VertexCount = vertices.Length;
        mesh.IndexCount = indices.Length;
    }

    public void Destroy(GpuMesh mesh)
    {
        if (mesh.Destroyed)
        {
            return;
        }

        Sync();
        // An id of 0 means that UpdateMesh never needed that buffer, so there is nothing to
        // release.
        if (mesh.VertexBufferId != 0)
        {
            Rlgl.UnloadVertexBuffer(mesh.VertexBufferId);
        }

        if (mesh.IndexBufferId != 0)
        {
            Rlgl.UnloadVertexBuffer(mesh.IndexBufferId);
        }

        Rlgl.UnloadVertexArray(mesh.VertexArrayId);
        mesh.Destroyed = true;
    }

    public void DrawMesh(GpuMesh mesh)
    {
        GpuChecks.Draw(mesh, _program);

        if (mesh.IndexCount == 0)
        {
            return;
        }

        Issue(mesh, 0, mesh.IndexCount);
    }

    public void DrawMesh(GpuMesh mesh, int firstIndex, int indexCount)
    {
        GpuChecks.Draw(mesh, _program);
        GpuChecks.IndexRange(mesh, firstIndex, indexCount);
        if (indexCount == 0)
        {
            return;
        }

        Issue(mesh, firstIndex, indexCount);
    }

    /// <summary>Binds what differs from what is bound and draws the indices [first, first + count).</summary>
    private void Issue(GpuMesh mesh, int firstIndex, int indexCount)
    {
        // Must come before the bindings, since applying the blend undoes them: clearing _bound
        // sends the code below down the path that binds everything.
        if (!_blendApplied)
        {
            // rlgl draws its own batch out on a blend change and unbinds program and vertex array.
            Rlgl.SetBlendFactors(GlFactor(_blendSource), GlFactor(_blendDestination), Rlgl.FUNC_ADD);
            Rlgl.SetBlendMode(BlendMode.Custom);
            _blendApplied = true;
            _bound = false;
        }

        if (!_bound)
        {
            _bound = true;
            // No real program or vertex array has id 0, so these zeros make the comparisons
            // further down bind both.
            _boundProgram = 0;
            _boundVertexArray = 0;
            // Counts down so that unit 0 is the last one selected, which is what _activeUnit then
            // states.
            for (int unit = TextureUnits - 1; unit >= 0; unit--)
            {
                Rlgl.ActiveTextureSlot(unit);
                uint id = _textures[unit]?.Id ?? 0;
                Rlgl.EnableTexture(id);
                _boundTextures[unit] = id;
            }

            _activeUnit = 0;
        }
        else
        {
            // Touches just the units that differ. If unit 2 alone has a new texture, the calls
            // are: select 2, bind, select 0.
            for (int unit = 0; unit < TextureUnits; unit++)
            {
                uint id = _textures[unit]?.Id ?? 0;
                if (_boundTextures[unit] != id)
                {
                    if (_activeUnit != unit)
                    {
                        Rlgl.ActiveTextureSlot(unit);
                        _activeUnit = unit;
                    }

                    Rlgl.EnableTexture(id);
                    _boundTextures[unit] = id;
                }
            }

            // Unit 0 is left selected because rlgl's resource calls bind to whichever unit is
            // active, and a binding must not end up on a forgotten one.
            if (_activeUnit != 0)
            {
                Rlgl.ActiveTextureSlot(0);
                _activeUnit = 0;
            }
        }

        // A uniform may have been set on another program since the last draw, so the chosen one is
        // compared again here.
        BindProgram(_program!.Id);
        if (_boundVertexArray != mesh.VertexArrayId)
        {
            Rlgl.EnableVertexArray(mesh.VertexArrayId);
            _boundVertexArray = mesh.VertexArrayId;
        }

        // rlgl offsets the index pointer by firstIndex 16-bit indices.
        Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
        _drawCalls++;
    }

    private void BindProgram(uint id)
    {
        // While _bound is false the remembered id means nothing, so the program is put in use
        // regardless.
        if (!_bound || _boundProgram != id)
        {
            Rlgl.EnableShader(id);
            _boundProgram = id;
        }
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

        Sync();
        // Returns a block that raylib allocated, which the caller owns; it is outside the garbage
        // collector's reach, hence the explicit MemFree below.
        byte* pixels = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, target.Width, target.Height,
            PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null)
        {
            throw new InvalidOperationException($"reading {target} failed");
        }

        try
        {
            // Copies exactly the bytes of the picture; ReadLength was given the destination's
            // length beforehand.
            new ReadOnlySpan<byte>(pixels, length).CopyTo(destination);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    /// <summary>
    /// Where raylib's drawing meets ours: its batch is drawn out, our vertex array is let go (so that no
    /// buffer binding of raylib's can land in it) and what we had bound counts as unknown.
    /// </summary>
    private void Sync()
    {
        // Before the batch is drawn, as that draw binds buffers of raylib's own. When _bound is
        // false there is no binding of ours on record to let go.
        if (_bound && _boundVertexArray != 0)
        {
            Rlgl.DisableVertexArray();
        }

        Rlgl.DrawRenderBatchActive();
        // Both flags make the next draw bind every unit, the program, the vertex array and the
        // blend anew, so resource calls between draws cost more than their own work.
        _bound = false;
        _blendApplied = false;
    }

    private bool BeginUniform(GpuProgram program, int location)
    {
        GpuChecks.Alive(program.Destroyed, "program");
        // GetUniformLocation gives -1 for a name the program doesn't use; false tells the setter
        // to do nothing.
        if (location < 0)
        {
            return false;
        }

        // glUniform writes to the program in use, which then stays bound for the draws.
        if (_bound)
        {
            BindProgram(program.Id);
        }
        else
        {
            // _boundProgram isn't updated here, as it has no meaning until the next draw binds
            // everything and sets it.
            Rlgl.EnableShader(program.Id);
        }

        return true;
    }

    private void RestoreTargetBinding()
    {
        if (_target == null)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(_target.FramebufferId);
        }
    }

    private static void ApplySampling(GpuTexture texture)
    {
        int wrap = texture.Wrap == GpuWrap.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        // A mipmap filter on a texture with just one level would make it incomplete in GL and it
        // would sample as black, so the filter follows HasMipmaps.
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER,
            texture.HasMipmaps ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>
    /// Needs the mesh's vertex array bound. The old contents are not carried over, which is fine
    /// for UpdateMesh, as it uploads the whole mesh afterwards.
    /// </summary>
    private static void EnsureVertexCapacity(GpuMesh mesh, int count)
    {
        if (count <= mesh.VertexCapacity)
        {
            return;
        }

        if (mesh.VertexBufferId != 0)
        {
            Rlgl.UnloadVertexBuffer(mesh.VertexBufferId);
        }

        // Doubling can overshoot the most vertices a mesh may have, so the result is capped there.
        int capacity = Math.Min(GpuMesh.MaxVertices, Grow(mesh.VertexCapacity, count, MinMeshVertices));
        mesh.VertexBufferId = Rlgl.LoadVertexBuffer(null, capacity * GpuVertex.Stride, true);
        mesh.VertexCapacity = capacity;
        // The layout refers to the buffer bound at this moment, so it is set again for each new
        // buffer. Positions start at byte 0, texture coordinates at 8 and the two references at
        // 16.
        SetAttribute(GpuVertex.PositionLocation, Rlgl.FLOAT, 0);
        SetAttribute(GpuVertex.UvLocation, Rlgl.FLOAT, 2 * sizeof(float));
        // The colour entry and the texture unit reach the program as whole floats.
        SetAttribute(GpuVertex.ReferencesLocation, UnsignedShort, 4 * sizeof(float));
    }

    private static void SetAttribute(int location, int type, int byteOffset)
    {
        // Two components each, not normalised: a 16-bit 5 arrives in the program as 5.0 and not as
        // a fraction of 65535.
        Rlgl.SetVertexAttribute((uint)location, 2, type, false, GpuVertex.Stride, byteOffset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static void EnsureIndexCapacity(GpuMesh mesh, int count)
    {
        if (count <= mesh.IndexCapacity)
        {
            return;
        }

        if (mesh.IndexBufferId != 0)
        {
            Rlgl.UnloadVertexBuffer(mesh.IndexBufferId);
        }

        int capacity = Grow(mesh.IndexCapacity, count, MinMeshVertices * 3 / 2);
        // Creating the buffer also binds it, and the bound vertex array remembers it, so draws
        // needn't name it.
        mesh.IndexBufferId = Rlgl.LoadVertexBufferElement(null, capacity * sizeof(ushort), true);
        mesh.IndexCapacity = capacity;
    }

    /// <summary>
    /// Doubles so that a slowly growing mesh rarely needs a new buffer. From nothing, 700 vertices
    /// give 256, 512, 1024; a minimum above 0 keeps the loop from running forever.
    /// </summary>
    private static int Grow(int current, int needed, int minimum)
    {
        int capacity = Math.Max(current, minimum);
        while (capacity < needed)
        {
            capacity *= 2;
        }

        return capacity;
    }

    /// <summary>
    /// Throws on an undefined value, which SetBlend relies on as its argument check.
    /// </summary>
    private static int GlFactor(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => Rlgl.ZERO,
        BlendFactor.One => Rlgl.ONE,
        BlendFactor.DestinationColor => Rlgl.DST_COLOR,
        BlendFactor.SourceColor => Rlgl.SRC_COLOR,
        BlendFactor.OneMinusDestinationColor => Rlgl.ONE_MINUS_DST_COLOR,
        BlendFactor.SourceAlpha => Rlgl.SRC_ALPHA,
        BlendFactor.OneMinusSourceColor => Rlgl.ONE_MINUS_SRC_COLOR,
        BlendFactor.DestinationAlpha => Rlgl.DST_ALPHA,
        BlendFactor.OneMinusDestinationAlpha => Rlgl.ONE_MINUS_DST_ALPHA,
        BlendFactor.OneMinusSourceAlpha => Rlgl.ONE_MINUS_SRC_ALPHA,
        _ => throw new ArgumentOutOfRangeException(nameof(factor), factor, "not a blend factor"),
    };

    /// <summary>
    /// Rounds and then clamps, so 0.5 gives 128, while 1.2 gives 255 and -0.1 gives 0 instead of
    /// wrapping round.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    /// <summary>
    /// Native code reads a string up to its zero byte, which a C# string doesn't carry into the
    /// encoded bytes.
    /// </summary>
    private static byte[] Utf8z(string text) => Encoding.UTF8.GetBytes(text + "\0");


}
