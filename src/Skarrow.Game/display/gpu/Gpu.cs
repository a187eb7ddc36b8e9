using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using RectangleF = System.Drawing.RectangleF;

namespace vuz;

/// <summary>
/// Turns all 2D drawing of the display layer into GPU command lists. Callers submit quads, triangle
/// lists and meshes with a colour multiplier and offset; consecutive submissions with the same source
/// kind, blend and presence of an offset become one batch, whatever their textures (up to the texture
/// units the device offers) and colours (up to a table's entries), written into a pooled mesh and drawn
/// once. The screen list ("SK stage") is rebuilt every frame and replayed by the host after everything
/// else (<c>Gpu.ScreenBuffer.Execute()</c>); the offscreen list ("SK offscreen") collects drawing into
/// render textures and is executed whenever their contents are needed. Main thread only.
/// </summary>
/// <remarks>
/// Display coordinates are pixels with y down. Render targets keep their bottom row first, as the
/// window does, so one orthographic projection serves the screen and render textures alike.
/// </remarks>
public static partial class Gpu
{
    /// <summary>A batch takes another quad only while it holds at most this many vertices; meshes and triangle lists keep within it.</summary>
    public const int MaxBatchVertices = 60000;

    internal const string ShaderMissingError = "SKSprite shader missing (Assets/Resources/SKSprite.shader)";

    private static IGpuDevice? _installedDevice;
    private static IGpuDevice? _device;
    private static bool _initialized;
    private static GpuShader? _shader;
    private static int _units;
    private static GpuTexture _white = null!;
    private static GpuCommandList _offscreen = null!;
    private static GpuCommandList _screen = null!;
    private static GpuCommandList _current = null!;
    private static bool _offscreenDirty;
    private static GpuRenderTarget? _targetRT;
    private static bool _targetIsScreen;
    private static int _targetW;
    private static int _targetH;
    private static RectangleF? _scissor;
    private static GpuStream? _stream;

    /// <summary>The device everything is drawn with: the one given to <see cref="UseDevice"/>, else the installed one.</summary>
    public static IGpuDevice Device
    {
        get
        {
            Init();
            return _device!;
        }
    }

    /// <summary>The screen command list; the host replays it once per frame after everything else.</summary>
    public static GpuCommandList ScreenBuffer
    {
        get
        {
            Init();
            return _screen;
        }
    }

    /// <summary>The shared 4×4 opaque white texture (fills, untextured meshes).</summary>
    public static GpuTexture White
    {
        get
        {
            Init();
            return _white;
        }
    }

    /// <summary>The letterbox viewport in window pixels (origin bottom left), set by the host; none when the window shows the stage 1:1.</summary>
    public static RectangleF? ScreenViewport { get; set; }

    public static bool TargetIsScreen => _targetIsScreen;

    internal static GpuCommandList OffscreenBuffer
    {
        get
        {
            Init();
            return _offscreen;
        }
    }

    /// <summary>
    /// Draws with <paramref name="device"/> instead of the installed one until <see cref="Shutdown"/> (a
    /// GL test's device, a benchmark's window). What the renderer made on the previous device is
    /// destroyed and its state starts afresh.
    /// </summary>
    public static void UseDevice(IGpuDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Shutdown();
        _device = device;
    }

    /// <summary>The game's services installer gives the device here (null when it removes them); the renderer starts afresh on it.</summary>
    internal static void Install(IGpuDevice? installed)
    {
        Shutdown();
        _installedDevice = installed;
    }

    /// <summary>Destroys everything the renderer made on its device and forgets a device given to <see cref="UseDevice"/>; the next use draws with the installed one.</summary>
    public static void Shutdown()
    {
        if (_initialized)
        {
            IGpuDevice device = _device!;
            _shader?.Destroy();
            _stream?.Destroy();

            // Objects waiting for their delay go now: nothing will draw with them any more.
            foreach (object queued in _destroyObjs)
            {
                DestroyNow(queued);
            }

            device.Destroy(_white);
        }

        _device = null;
        _initialized = false;
        _shader = null;
        _materials.Clear();
        _white = null!;
        _offscreen = _screen = _current = null!;
        _offscreenDirty = false;
        _targetRT = null;
        _targetIsScreen = false;
        _targetW = _targetH = 0;
        _scissor = null;
        _batch = default;
        _batchOpen = false;
        Array.Clear(_batchTextures);
        _batchTextureCount = 0;
        _lastUnit = -1;
        _batchColours.Clear();
        _units = 0;
        _geometry.Clear();
        _stream = null;
        _batchFirstIndex = _batchFirstVertex = 0;
        DrawCallsLastFrame = OffscreenCallsLastFrame = QuadsLastFrame = 0;
        ScreenCoverageLastFrame = 0;
        _drawCalls = _offscreenCalls = _quads = 0;
        _screenPixels = 0;
        TraceNextFrame = false;
        _lastTrace.Clear();
        _tracing = false;
        _batchQuads = 0;
        _batchPixels = 0;
        ScreenViewport = null;
        _blocks.Clear();
        _destroyObjs.Clear();
        _destroyFrames.Clear();
        _frame = 0;
        _unloadFrame = -1;
        _unloadRequestFrame = 0;
        _loadingFrame = -1000;
        UnloadCount = 0;
    }

    /// <summary>Runs once: loads the sprite shader, makes the two command lists and the white texture.</summary>
    public static void Init()
    {
        if (_initialized)
        {
            return;
        }

        IGpuDevice device = _device ??= _installedDevice ?? throw new ServicesNotInstalledException("Gpu.Device");
        _initialized = true;
        _units = Math.Clamp(device.TextureUnits, 1, IGpuDevice.MaxTextureUnits);
        _shader = GpuShader.Load(device, SpriteShader.Name);
        if (_shader == null)
        {
            Log.Error(ShaderMissingError);
        }

        _stream = new GpuStream(device, _geometry);
        _offscreen = new GpuCommandList(device, _stream, "SK offscreen");
        _screen = new GpuCommandList(device, _stream, "SK stage");
        _current = _screen;
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        _white = device.CreateTexture(4, 4, white);
    }

    /// <summary>Starts a drawn frame: deferred work, statistics, a fresh screen list cleared to the colour, the screen as target.</summary>
    public static void BeginFrame(int screenWidth, int screenHeight, float r, float g, float b, float a)
    {
        Init();
        ProcessDeferred();

        DrawCallsLastFrame = _drawCalls;
        OffscreenCallsLastFrame = _offscreenCalls;
        QuadsLastFrame = _quads;
        ScreenCoverageLastFrame = _screenPixels / Math.Max(1.0, (double)screenWidth * screenHeight);
        _drawCalls = _offscreenCalls = _quads = 0;
        _screenPixels = 0;
        _tracing = TraceNextFrame;
        if (_tracing)
        {
            TraceNextFrame = false;
            _lastTrace.Clear();
        }

        // A page filled in frame n is not refilled before frame n + 4, while the GPU may still read it.
        FlushBatch();
        _stream!.NextFrame();

        _screen.Clear();
        _screen.AddCameraTarget();
        _screen.AddClear(new Vector4(r, g, b, a));
        if (ScreenViewport is { } viewport)
        {
            _screen.AddViewport(PixelRect(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        }

        SetScreen(screenWidth, screenHeight);
        // The list was just cleared, so the projection goes in again even when the screen stayed the target.
        _screen.AddProjection(Projection(screenWidth, screenHeight));
    }

    /// <summary>Closes the frame's drawing: the open batch goes out and the offscreen work is executed.</summary>
    public static void EndFrame()
    {
        FlushBatch();
        ExecuteOffscreen();
    }

    /// <summary>Makes the screen the target with a logical size of width × height display pixels.</summary>
    public static void SetScreen(int width, int height)
    {
        Init();
        if (_targetIsScreen && _targetW == width && _targetH == height)
        {
            return;
        }

        CheckLogicalSize(width, height);
        FlushBatch();
        FinishTarget();
        _targetRT = null;
        _targetIsScreen = true;
        _current = _screen;
        _targetW = width;
        _targetH = height;
        _scissor = null;
        _screen.AddProjection(Projection(width, height));
    }

    public static void SetTarget(GpuRenderTarget rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        SetTarget(rt, rt.Width, rt.Height);
    }

    /// <summary>
    /// Makes a render texture the target with a logical size; a texture larger than its logical size is
    /// drawn at a scale. Nothing happens when it already is the target with that size.
    /// </summary>
    public static void SetTarget(GpuRenderTarget rt, int logicalWidth, int logicalHeight)
    {
        ArgumentNullException.ThrowIfNull(rt);
        Init();
        if (!_targetIsScreen && _targetRT == rt && _targetW == logicalWidth && _targetH == logicalHeight)
        {
            return;
        }

        CheckLogicalSize(logicalWidth, logicalHeight);
        FlushBatch();
        FinishTarget();
        BindTarget(rt, logicalWidth, logicalHeight);
    }

    /// <summary>A render texture with mipmaps gets them regenerated when drawing into it finishes.</summary>
    public static void FinishTarget()
    {
        if (!_targetIsScreen && _targetRT is { Destroyed: false } rt && rt.Texture.HasMipmaps)
        {
            _offscreen.AddMipmaps(rt);
            _offscreenDirty = true;
        }
    }

    /// <summary>
    /// Executes the pending offscreen work now and empties the list; a render texture that is the target
    /// stays the target, with its clip.
    /// </summary>
    public static void ExecuteOffscreen()
    {
        Init();
        GpuRenderTarget? rt = _targetIsScreen ? null : _targetRT;
        if (rt != null)
        {
            FlushBatch();
            FinishTarget();
        }

        if (!_offscreenDirty)
        {
            return;
        }

        // The pending work draws from the page written so far; what comes after it goes into a fresh
        // page, so that a frame with many offscreen passes uploads no page twice. An open batch keeps
        // its page, which the replay then uploads as it stands.
        if (!_batchOpen)
        {
            _stream!.NextPage();
        }

        try
        {
            _offscreen.Execute();
        }
        finally
        {
            _offscreen.Clear();
            _offscreenDirty = false;
            // The emptied list no longer binds the target: bind it again for what is drawn next.
            if (rt != null)
            {
                RectangleF? scissor = _scissor;
                BindTarget(rt, _targetW, _targetH);
                if (scissor != null)
                {
                    SetClip(scissor);
                }
            }
        }
    }

    /// <summary>Runs the pending offscreen work before a resource is loaded (nothing before the renderer was first used).</summary>
    public static void SubmitBeforeLoad()
    {
        if (_initialized)
        {
            ExecuteOffscreen();
        }
    }

    /// <summary>
    /// Clips drawing to a rectangle of the target in logical pixels (y down), or switches clipping off.
    /// The scissor is bottom-up in target pixels, through the letterbox viewport on the screen.
    /// </summary>
    public static void SetClip(RectangleF? rect)
    {
        Init();
        FlushBatch();
        if (rect is { } r)
        {
            double ox = 0, oy = 0, sx = 1, sy = 1;
            if (!_targetIsScreen && _targetRT != null)
            {
                sx = _targetRT.Width / (double)_targetW;
                sy = _targetRT.Height / (double)_targetH;
            }
            else if (_targetIsScreen && ScreenViewport is { } viewport)
            {
                ox = viewport.X;
                oy = viewport.Y;
                sx = viewport.Width / (double)_targetW;
                sy = viewport.Height / (double)_targetH;
            }

            _current.AddScissor(PixelRect(ox + r.X * sx, oy + sy * (_targetH - ((double)r.Y + r.Height)), r.Width * sx, r.Height * sy));
        }
        else
        {
            _current.AddScissor(null);
        }

        NoteRecorded();
        _scissor = rect;
    }

    /// <summary>Clears the colour of the current target (within the clip).</summary>
    public static void Clear(float r, float g, float b, float a)
    {
        Init();
        FlushBatch();
        _current.AddClear(new Vector4(r, g, b, a));
        NoteRecorded();
    }

    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="dest"/> with a material (a plain
    /// copy when null). Afterwards a render texture target is bound again, and after the screen no target
    /// is bound until the next <see cref="SetScreen"/> or <see cref="SetTarget(GpuRenderTarget)"/>.
    /// </summary>
    public static void Blit(GpuTexture source, GpuRenderTarget dest, GpuMaterial? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(dest);
        Init();
        FlushBatch();
        RecordBlit(source, dest, material ?? GetMaterial(GpuBlend.Copy, SrcKind.Premultiplied, false));
        if (!_targetIsScreen && _targetRT != null)
        {
            BindTarget(_targetRT, _targetW, _targetH);
        }
        else
        {
            _targetIsScreen = false;
            _targetRT = null;
            _targetW = -1;
        }
    }

    /// <summary>Copies a texture's contents over the whole of a render texture.</summary>
    public static void CopyTexture(GpuTexture src, GpuRenderTarget dst)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        Init();
        FlushBatch();
        RecordBlit(src, dst, GetMaterial(GpuBlend.Copy, SrcKind.Premultiplied, false));
    }

    private static void BindTarget(GpuRenderTarget rt, int logicalWidth, int logicalHeight)
    {
        _targetRT = rt;
        _targetIsScreen = false;
        _current = _offscreen;
        _targetW = logicalWidth;
        _targetH = logicalHeight;
        _scissor = null;
        _offscreen.AddTarget(rt);
        _offscreen.AddProjection(Projection(logicalWidth, logicalHeight));
        _offscreenDirty = true;
    }

    private static void RecordBlit(GpuTexture source, GpuRenderTarget dest, GpuMaterial material)
    {
        // No batch is open here: the quad goes into the stream on its own.
        if (!_stream!.HasRoom(4))
        {
            _stream.NextPage();
        }

        int first = _geometry.IndexCount;
        _geometry.AddQuad(0, 0, dest.Width, dest.Height, 0, 0, 1, 1, 0, 0);
        _offscreen.AddBlit(dest, source, material, _stream.Page, first);
        _offscreenDirty = true;
    }

    /// <summary>Whatever goes onto the offscreen list must be executed before its contents are used.</summary>
    private static void NoteRecorded()
    {
        if (_current == _offscreen)
        {
            _offscreenDirty = true;
        }
    }

    private static Matrix4x4 Projection(int width, int height) =>
        Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);

    /// <summary>Whole framebuffer pixels; edges are rounded so that neighbouring rectangles neither overlap nor leave a gap.</summary>
    private static GpuRect PixelRect(double x, double y, double width, double height)
    {
        int left = (int)Math.Round(x);
        int bottom = (int)Math.Round(y);
        int right = (int)Math.Round(x + width);
        int top = (int)Math.Round(y + height);
        return new GpuRect(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    private static void CheckLogicalSize(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a render target needs a logical size of at least 1x1, not {width}x{height}");
        }
    }
}
