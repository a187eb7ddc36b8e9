using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;
using RectangleF = System.Drawing.RectangleF;

namespace vuz;

/// <summary>
/// The bitmap of the display layer. It never keeps its pixels in main memory as the working copy: it is
/// either a view (a rectangle of a texture, possibly assembled from atlas cells, drawn straight from
/// that texture) or a render texture of its own that drawing operations render into. A view becomes a
/// render texture the first time anything is drawn into it. A CPU copy of the pixels is read back only
/// when pixels are asked for, and kept until the bitmap changes. Main thread only.
/// </summary>
public partial class BitmapData : IBitmapDrawable
{
    /// <summary>Render textures are capped at this many pixels a side; a larger bitmap is stored at reduced resolution.</summary>
    public static readonly int MaxTextureSize = 2048;

    // Live views per texture, so that the asset loader keeps a texture while any view uses it.
    private static readonly Dictionary<GpuTexture, int> _views = new();

    // Textures created here from image bytes whose owner was disposed while other views still used
    // them; each is destroyed when its last view goes.
    private static readonly HashSet<GpuTexture> _orphanedSources = new();

    private readonly int _width;
    private readonly int _height;

    // The device the bitmap's textures live on; what a collected bitmap leaves on a device that is no
    // longer in use went with that device.
    private readonly IGpuDevice _device = Gpu.Device;

    /// <summary>False for an opaque bitmap: fills then force alpha 255.</summary>
    public bool transparent;

    private GpuTexture? _source;
    private GpuTexture? _ownedSource;
    private RectangleF _sourceRect;
    private Cell[]? _cells;
    private GpuRenderTarget? _rt;
    private Vector4 _tint = Vector4.One;
    private bool _tinted;
    private GpuTexture? _origin;
    private bool _disposed;
    private int _version;
    private int _readbackVersion = -1;
    private byte[]? _readback;
    private GpuWrap _wrap = GpuWrap.Clamp;
    private bool _mipmaps;

    /// <summary>
    /// A render-texture bitmap of at least 1×1 cleared to <paramref name="fillColor"/> (ARGB; alpha
    /// forced to 255 when not transparent).
    /// </summary>
    public BitmapData(int width, int height, bool transparent = true, uint fillColor = 0xFFFFFFFF)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        this.transparent = transparent;
        if (!transparent) fillColor |= 0xFF000000;
        CreateRenderTexture();
        Gpu.SetTarget(_rt!, _width, _height);
        Vector4 clear = ToPremultipliedColor(fillColor);
        Gpu.Clear(clear.X, clear.Y, clear.Z, clear.W);
    }

    /// <summary>A view of a rectangle of a texture.</summary>
    public BitmapData(GpuTexture source, Rectangle region)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(region);
        _width = Math.Max(1, (int)Math.Truncate(region.width));
        _height = Math.Max(1, (int)Math.Truncate(region.height));
        transparent = true;
        _source = source;
        _origin = source;
        _sourceRect = new RectangleF((float)region.x, (float)region.y, (float)region.width, (float)region.height);
        AddView(source);
    }

    /// <summary>A view of a bitmap of the given logical size made of atlas cells of one texture.</summary>
    public BitmapData(GpuTexture source, int logicalWidth, int logicalHeight, Cell[] cells)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(cells);
        if (cells.Length == 0) throw new ArgumentError("a cell view needs at least one cell");
        _width = Math.Max(1, logicalWidth);
        _height = Math.Max(1, logicalHeight);
        transparent = true;
        _source = source;
        _origin = source;
        _sourceRect = new RectangleF(0, 0, source.Width, source.Height);
        _cells = (Cell[])cells.Clone();
        AddView(source);
    }

    /// <summary>
    /// A copy of another bitmap: a view of the same texture, or a render texture of its own holding the
    /// same pixels. The copy's content version starts at 0.
    /// </summary>
    public BitmapData(BitmapData image)
    {
        ArgumentNullException.ThrowIfNull(image);
        _width = image.width;
        _height = image.height;
        transparent = image.transparent;
        _source = image._source;
        _sourceRect = image._sourceRect;
        _cells = image._cells;
        _tint = image._tint;
        _tinted = image._tinted;
        _origin = image._origin;
        _wrap = image._wrap;
        _mipmaps = image._mipmaps;
        AddView(_source);
        if (image._rt != null)
        {
            CreateRenderTexture();
            Gpu.SetTarget(_rt!, _width, _height);
            DrawWholeTexture(image._rt.Texture);
        }
    }

    /// <summary>A view of the whole texture.</summary>
    public static BitmapData fromTexture(GpuTexture tex) => new(tex, new Rectangle(0, 0, tex.Width, tex.Height));

    public static BitmapData fromTextureRegion(GpuTexture tex, double x, double y, double w, double h) =>
        new(tex, new Rectangle(x, y, w, h));

    public static BitmapData fromTextureCells(GpuTexture tex, int w, int h, Cell[] cells) => new(tex, w, h, cells);

    /// <summary>The logical width in pixels; 0 after <see cref="dispose"/>.</summary>
    public int width => _disposed ? 0 : _width;

    /// <summary>The logical height in pixels; 0 after <see cref="dispose"/>.</summary>
    public int height => _disposed ? 0 : _height;

    /// <summary>What the bitmap draws from: its render texture, else the texture it views.</summary>
    public GpuTexture? texture => _rt?.Texture ?? _source;

    /// <summary>The render texture once the bitmap is writable, else null.</summary>
    public GpuRenderTarget? renderTexture => _rt;

    /// <summary>Views hold straight colour; render textures hold premultiplied colour.</summary>
    public bool straightAlpha => _rt == null;

    /// <summary>The source kind the renderer draws this bitmap with.</summary>
    public SrcKind srcKind => _rt == null ? SrcKind.Straight : SrcKind.Premultiplied;

    public bool isView => _rt == null && _source != null;

    /// <summary>Made of more than one cell (a single cell counts as none).</summary>
    public bool hasCells => _rt == null && _cells != null && _cells.Length > 1;

    public Rectangle rect => new(0, 0, width, height);

    /// <summary>Goes up whenever drawing into the bitmap starts.</summary>
    public int version => _version;

    public bool disposed => _disposed;

    /// <summary>The texture the bitmap was first made from; kept when it becomes writable.</summary>
    public GpuTexture? origin
    {
        get => _origin;
        set => _origin = value;
    }

    /// <summary>Render textures made after this is set get mipmaps, generated when drawing into them finishes.</summary>
    public bool mipmaps
    {
        get => _mipmaps;
        set => _mipmaps = value;
    }

    /// <summary>
    /// The normalised texture rectangle (v growing downwards) of the logical rectangle (x, y, w, h).
    /// A render texture is addressed in logical pixels whatever its real size.
    /// </summary>
    public void GetUV(double x, double y, double w, double h, out float u0, out float v0, out float u1, out float v1)
    {
        if (_rt != null || _source == null)
        {
            double lw = _width, lh = _height;
            u0 = (float)(x / lw);
            v0 = (float)(y / lh);
            u1 = (float)((x + w) / lw);
            v1 = (float)((y + h) / lh);
            return;
        }

        if (_cells != null)
        {
            UvInCell(CellAt(x, y, w, h), x, y, w, h, out u0, out v0, out u1, out v1);
            return;
        }

        double tw = _source.Width, th = _source.Height;
        u0 = (float)((_sourceRect.X + x) / tw);
        v0 = (float)((_sourceRect.Y + y) / th);
        u1 = (float)((_sourceRect.X + x + w) / tw);
        v1 = (float)((_sourceRect.Y + y + h) / th);
    }

    /// <summary>
    /// The cell that serves a rectangle: the first whose logical area holds the rectangle's probe point
    /// (its centre, or half a pixel in for larger rectangles), else the first cell.
    /// </summary>
    public Cell CellAt(double x, double y, double w, double h)
    {
        if (_cells == null || _cells.Length == 0)
            return new Cell(new RectangleF(0, 0, _width, _height), _sourceRect);
        double px = x + Math.Min(w, 1) * 0.5, py = y + Math.Min(h, 1) * 0.5;
        foreach (Cell cell in _cells)
        {
            RectangleF r = cell.logical;
            if (px >= r.X && px < r.X + r.Width && py >= r.Y && py < r.Y + r.Height) return cell;
        }
        return _cells[0];
    }

    /// <summary>
    /// Calls <paramref name="draw"/> for every piece of texture that shows inside the logical rectangle:
    /// once with the rectangle itself when the bitmap has no cells (not clipped to the bitmap), else
    /// once per cell it overlaps. Areas no cell covers produce nothing.
    /// </summary>
    public void ForEachPart<TState>(double x, double y, double w, double h, ref TState state, PartDraw<TState> draw)
    {
        if (!hasCells)
        {
            GetUV(x, y, w, h, out float u0, out float v0, out float u1, out float v1);
            draw(ref state, new RectangleF((float)x, (float)y, (float)w, (float)h), u0, v0, u1, v1);
            return;
        }

        foreach (Cell cell in _cells!)
        {
            RectangleF r = cell.logical;
            double left = Math.Max(x, r.X), top = Math.Max(y, r.Y);
            double right = Math.Min(x + w, r.X + r.Width), bottom = Math.Min(y + h, r.Y + r.Height);
            if (!(right > left) || !(bottom > top)) continue;
            UvInCell(cell, left, top, right - left, bottom - top, out float u0, out float v0, out float u1, out float v1);
            draw(ref state, new RectangleF((float)left, (float)top, (float)(right - left), (float)(bottom - top)),
                u0, v0, u1, v1);
        }
    }

    /// <summary>The colour multiplier times the view tint (alpha untouched); unchanged for render textures.</summary>
    public Vector4 Tinted(Vector4 mul) =>
        _rt == null && _tinted ? new Vector4(mul.X * _tint.X, mul.Y * _tint.Y, mul.Z * _tint.Z, mul.W) : mul;

    /// <summary>
    /// A new view of a rectangle of this view, made of the pieces of texture inside it; a rectangle no
    /// piece shows in gives a transparent render-texture bitmap of that size.
    /// </summary>
    public BitmapData subView(double x, double y, double w, double h)
    {
        if (!isView) throw new Error("subView needs a view");
        int sw = Math.Max(1, (int)Math.Truncate(w)), sh = Math.Max(1, (int)Math.Truncate(h));
        var pieces = new SubViewPieces(x, y, _source!.Width, _source.Height);
        ForEachPart(x, y, w, h, ref pieces, static (ref SubViewPieces s, RectangleF part, float u0, float v0, float u1, float v1) =>
            s.cells.Add(new Cell(
                new RectangleF((float)(part.X - s.x), (float)(part.Y - s.y), part.Width, part.Height),
                new RectangleF(u0 * s.tw, v0 * s.th, (u1 - u0) * s.tw, (v1 - v0) * s.th))));

        if (pieces.cells.Count == 0) return new BitmapData(sw, sh, true, 0);
        var view = new BitmapData(_source, sw, sh, pieces.cells.ToArray());
        view._tint = _tint;
        view._tinted = _tinted;
        return view;
    }

    /// <summary>
    /// Sets how the bitmap's texture wraps. Repeating a view that covers only part of its texture makes
    /// the bitmap writable first, so that the repeat covers the bitmap and nothing else of the texture.
    /// </summary>
    public void SetRepeat(bool repeat)
    {
        _wrap = repeat ? GpuWrap.Repeat : GpuWrap.Clamp;
        if (repeat && isView && (_cells != null || !CoversWholeSource())) MakeWritable();
        GpuTexture? current = texture;
        if (current != null && current.Wrap != _wrap) Gpu.Device.SetTextureWrap(current, _wrap);
    }

    /// <summary>
    /// Turns a view into a render-texture bitmap holding what the view shows (its tint baked in). Raises
    /// "BitmapData was disposed" after <see cref="dispose"/>.
    /// </summary>
    public void MakeWritable()
    {
        if (_disposed) throw new Error("BitmapData was disposed");
        if (_rt != null) return;

        GpuRenderTarget rt = NewRenderTexture();
        Gpu.SetTarget(rt, _width, _height);
        Gpu.Clear(0, 0, 0, 0);
        if (_source != null)
        {
            // The pieces are those of the view, so they are gathered before the bitmap owns the render texture.
            var copy = new QuadState(_source, SrcKind.Straight, GpuBlend.Copy, _tinted ? _tint : Vector4.One, Vector4.Zero, null);
            ForEachPart(0, 0, _width, _height, ref copy, QuadState.DrawPart);
        }

        _rt = rt;
        RemoveView(_source);
        _source = null;
        _cells = null;
        _tint = Vector4.One;
        _tinted = false;
    }

    /// <summary>Makes the bitmap writable and the renderer's target in logical pixels, and bumps its content version.</summary>
    public void BeginDraw()
    {
        MakeWritable();
        Gpu.SetTarget(_rt!, _width, _height);
        _version++;
    }

    /// <summary>
    /// Lets go of the bitmap's textures: a render texture and a texture decoded from bytes are destroyed
    /// a few frames later (a decoded texture only once no other view uses it). Width and height read 0
    /// from then on; a second call does nothing.
    /// </summary>
    public void dispose()
    {
        if (_disposed) return;
        _disposed = true;
        GC.SuppressFinalize(this);
        if (_rt != null)
        {
            Gpu.FlushBatch();
            Gpu.ExecuteOffscreen();
            Gpu.DestroyLater(_rt);
            _rt = null;
        }
        RemoveView(_source);
        _source = null;
        _cells = null;
        ReleaseOwnedSource(_ownedSource);
        _ownedSource = null;
        _readback = null;
    }

    // A bitmap dropped without dispose must not keep its textures forever. The finalizer runs on
    // another thread, so it only posts what to release; the renderer releases it on the main thread.
    ~BitmapData()
    {
        if (_disposed) return;
        if (_source != null || _ownedSource != null || _rt != null)
            CollectedBitmaps.Post(new CollectedBitmaps.Release(_device, _source, _ownedSource, _rt));
    }

    /// <summary>Releases what collected bitmaps left behind; the renderer runs this on the main thread every frame (<see cref="Gpu.ReleaseCollected"/>).</summary>
    public static void ProcessCollected()
    {
        while (CollectedBitmaps.TryTake(out CollectedBitmaps.Release release))
        {
            RemoveView(release.view);
            if (release.device != Gpu.Device) continue;
            ReleaseOwnedSource(release.ownedSource);
            if (release.renderTexture != null) Gpu.DestroyLater(release.renderTexture);
        }
    }

    /// <summary>The colour transform as the renderer's multiplier (its multipliers) and offset (its offsets / 255); null gives white and zero.</summary>
    public static void ColorTransformVectors(ColorTransform? ct, out Vector4 mul, out Vector4 add)
    {
        if (ct == null)
        {
            mul = Vector4.One;
            add = Vector4.Zero;
            return;
        }
        mul = new Vector4((float)ct.redMultiplier, (float)ct.greenMultiplier, (float)ct.blueMultiplier,
            (float)ct.alphaMultiplier);
        if (!ct.hasOffsets)
        {
            add = Vector4.Zero;
            return;
        }

        add = new Vector4((float)(ct.redOffset / 255), (float)(ct.greenOffset / 255), (float)(ct.blueOffset / 255),
            (float)(ct.alphaOffset / 255));
    }

    /// <summary>A 0xRRGGBB colour and an alpha as (r/255, g/255, b/255, alpha).</summary>
    public static Vector4 ToVector(int rgb, double alpha) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, (float)alpha);

    /// <summary>An ARGB colour as straight (r/255, g/255, b/255, a/255).</summary>
    public static Vector4 ToStraightColor(uint argb) =>
        new(((argb >> 16) & 0xFF) / 255f, ((argb >> 8) & 0xFF) / 255f, (argb & 0xFF) / 255f, (argb >> 24) / 255f);

    /// <summary>An ARGB colour premultiplied: (r/255·a, g/255·a, b/255·a, a) with a = alpha/255.</summary>
    public static Vector4 ToPremultipliedColor(uint argb)
    {
        Vector4 c = ToStraightColor(argb);
        return new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
    }

    /// <summary>Counts one more live view of the texture (null ignored).</summary>
    public static void AddView(GpuTexture? t)
    {
        if (t == null) return;
        _views[t] = _views.TryGetValue(t, out int n) ? n + 1 : 1;
    }

    /// <summary>Counts one view less; the entry goes at 0 (null ignored).</summary>
    public static void RemoveView(GpuTexture? t)
    {
        if (t == null || !_views.TryGetValue(t, out int n)) return;
        if (n > 1)
        {
            _views[t] = n - 1;
            return;
        }
        _views.Remove(t);
        if (_orphanedSources.Remove(t)) Gpu.DestroyLater(t);
    }

    /// <summary>Whether any live view uses the texture.</summary>
    public static bool IsViewed(GpuTexture? t) => t != null && _views.ContainsKey(t);

    // A decoded texture goes with its owner unless copies or sub-views still show it; then it goes with
    // the last of them.
    private static void ReleaseOwnedSource(GpuTexture? owned)
    {
        if (owned == null) return;
        if (IsViewed(owned)) _orphanedSources.Add(owned);
        else Gpu.DestroyLater(owned);
    }

    private bool CoversWholeSource() =>
        _source != null && _sourceRect.X == 0 && _sourceRect.Y == 0
        && _sourceRect.Width == _source.Width && _sourceRect.Height == _source.Height;

    private void UvInCell(Cell c, double x, double y, double w, double h, out float u0, out float v0, out float u1, out float v1)
    {
        double tw = _source!.Width, th = _source.Height;
        double sx = c.texel.Width / c.logical.Width, sy = c.texel.Height / c.logical.Height;
        u0 = (float)((c.texel.X + (x - c.logical.X) * sx) / tw);
        v0 = (float)((c.texel.Y + (y - c.logical.Y) * sy) / th);
        u1 = (float)((c.texel.X + (x + w - c.logical.X) * sx) / tw);
        v1 = (float)((c.texel.Y + (y + h - c.logical.Y) * sy) / th);
    }

    /// <summary>
    /// The render texture: the logical size, scaled down to fit <see cref="MaxTextureSize"/> a side,
    /// with mipmaps when asked for and the bitmap's wrap mode.
    /// </summary>
    private GpuRenderTarget NewRenderTexture()
    {
        int w = Math.Max(1, _width), h = Math.Max(1, _height);
        double k = Math.Min(1.0, (double)MaxTextureSize / Math.Max(w, h));
        int rw = Math.Max(1, Math.Min(MaxTextureSize, (int)Math.Ceiling(k * w)));
        int rh = Math.Max(1, Math.Min(MaxTextureSize, (int)Math.Ceiling(k * h)));
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(rw, rh, _wrap);
        // The renderer regenerates mipmaps of a texture that has them whenever drawing into it finishes.
        if (_mipmaps) Gpu.Device.GenerateMipmaps(rt.Texture);
        return rt;
    }

    private void CreateRenderTexture() => _rt = NewRenderTexture();

    /// <summary>Draws a premultiplied texture over the whole current target as it is.</summary>
    private void DrawWholeTexture(GpuTexture source) =>
        Gpu.Quad(source, SrcKind.Premultiplied, GpuBlend.Copy,
            new Vector2(0, 0), new Vector2(_width, 0), new Vector2(_width, _height), new Vector2(0, _height),
            0, 0, 1, 1, Vector4.One, Vector4.Zero);

    private struct SubViewPieces
    {
        public readonly List<Cell> cells;
        public readonly double x, y;
        public readonly float tw, th;

        public SubViewPieces(double x, double y, float tw, float th)
        {
            cells = new List<Cell>();
            this.x = x;
            this.y = y;
            this.tw = tw;
            this.th = th;
        }
    }
}
