using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// The vector drawing surface of a Sprite or Shape. It keeps no path description: every call becomes
/// GPU-ready records at once, or when the open path ends. Fills and lines with the same texture share
/// one mesh, so a whole vector picture is usually one draw. Records, contours and tile arrays are pooled
/// and reused after <see cref="clear"/>, so redrawing the same picture every frame allocates nothing.
/// Main thread only.
/// </summary>
public sealed partial class Graphics
{
    public const int TILE_SCALE = 1;
    public const int TILE_ROTATION = 2;
    public const int TILE_RGB = 4;
    public const int TILE_ALPHA = 8;
    public const int TILE_TRANS_2x2 = 16;
    /// <summary>Accepted for callers; changes nothing.</summary>
    public const int TILE_RECT = 32;
    /// <summary>Accepted for callers; changes nothing.</summary>
    public const int TILE_ORIGIN = 64;
    public const int TILE_BLEND_NORMAL = 0;
    public const int TILE_BLEND_ADD = 0x10000;
    public const int TILE_BLEND_MULTIPLY = 0x20000;
    public const int TILE_BLEND_SCREEN = 0x40000;
    public const int TILE_BLEND_MASK = 0xF0000;

    /// <summary>Consecutive fills share one mesh up to this many points.</summary>
    private const int MaxSharedFillPoints = 30000;

    /// <summary>Points closer than this (squared) to the previous one are the same point.</summary>
    private const double SamePointSquared = 1e-8;

    private static readonly Vector2 WhiteUv = new(0.5f, 0.5f);

    /// <summary>
    /// Goes up with every drawing call and with <see cref="clear"/>, never with <see cref="Render"/> or
    /// <see cref="Bounds"/>; the display renderer uses it to know when a cached filter result is stale.
    /// </summary>
    public int version;

    private readonly List<GraphicsCmd> _cmds = new();
    private readonly List<TilesCmd> _tilePool = new();
    private int _tilePoolUsed;
    private readonly List<MeshCmd> _meshPool = new();
    private int _meshPoolUsed;
    private readonly List<List<Vector2>> _contourPool = new();
    private int _contourPoolUsed;

    private FillKind _fill = FillKind.None;
    private Vector4 _fillColor;
    private BitmapData? _fillBitmap;
    private Matrix? _fillMatrixInv;
    private bool _fillRepeat;
    private GradientEntry? _gradient;
    private bool _gradientRadial;

    private readonly List<List<Vector2>> _contours = new();
    private List<Vector2>? _contour;

    private double _lineThickness = -1;
    private Vector4 _lineColor;

    private Vector2 _pen;

    private Rectangle? _bounds;
    private bool _boundsDirty = true;

    // Shared by every Graphics: contour cleaning writes here.
    private static readonly List<Vector2> _clean = new();

    /// <summary>The records in drawing order.</summary>
    public IReadOnlyList<GraphicsCmd> Commands => _cmds;

    public void beginFill(int color = 0, double alpha = 1)
    {
        version++;
        EndPath();
        _fill = FillKind.Solid;
        _fillColor = BitmapData.ToVector(color, alpha);
    }

    /// <summary>Fills with a bitmap seen through <paramref name="matrix"/>; smoothing is always on.</summary>
    public void beginBitmapFill(BitmapData bitmap, Matrix? matrix = null, bool repeat = true, bool smooth = false)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        version++;
        EndPath();
        _fill = FillKind.Bitmap;
        _fillBitmap = bitmap;
        _fillRepeat = repeat;
        bitmap.SetRepeat(repeat);
        SetFillMatrix(matrix);
        _fillColor = Vector4.One;
    }

    /// <summary>
    /// Fills with a linear gradient, or a radial one when <paramref name="type"/> is "radial". The
    /// gradient square of the matrix spans −819.2..819.2; spread, interpolation and focal point are
    /// not supported and ignored.
    /// </summary>
    public void beginGradientFill(string type, int[] colors, double[] alphas, double[] ratios, Matrix? matrix = null,
        string? spreadMethod = null, string? interpolationMethod = null, double focalPointRatio = 0) =>
        BeginGradient(type, colors, alphas, ratios, null, matrix);

    public void beginGradientFill(string type, int[] colors, double[] alphas, int[] ratios, Matrix? matrix = null,
        string? spreadMethod = null, string? interpolationMethod = null, double focalPointRatio = 0) =>
        BeginGradient(type, colors, alphas, null, ratios, matrix);

    public void endFill()
    {
        version++;
        EndPath();
        _fill = FillKind.None;
    }

    /// <summary>
    /// Lines of at least 1 unit, or none when <paramref name="thickness"/> is NaN. Lines have no caps
    /// and no joins, so the other arguments change nothing.
    /// </summary>
    public void lineStyle(double thickness = double.NaN, int color = 0, double alpha = 1, bool pixelHinting = false,
        string? scaleMode = null, string? caps = null, string? joints = null, double miterLimit = 3)
    {
        version++;
        _lineThickness = double.IsNaN(thickness) ? -1 : Math.Max(thickness, 1);
        _lineColor = BitmapData.ToVector(color, alpha);
    }

    public void moveTo(double x, double y)
    {
        version++;
        _pen = new Vector2((float)x, (float)y);
        if (_fill != FillKind.None)
        {
            _contour = NewContour();
            _contour.Add(_pen);
            _contours.Add(_contour);
        }
    }

    public void lineTo(double x, double y)
    {
        version++;
        var to = new Vector2((float)x, (float)y);
        if (_lineThickness > 0) AddLine(_pen, to);
        if (_fill != FillKind.None)
        {
            if (_contour == null)
            {
                _contour = NewContour();
                _contour.Add(_pen);
                _contours.Add(_contour);
            }
            _contour.Add(to);
        }
        _pen = to;
    }

    /// <summary>A quadratic curve from the pen through the control point to the anchor, in 12 straight steps.</summary>
    public void curveTo(double cx, double cy, double ax, double ay)
    {
        double x0 = _pen.X, y0 = _pen.Y;
        for (int i = 1; i <= 12; i++)
        {
            double t = i / 12.0, u = 1 - t;
            lineTo(u * u * x0 + 2 * t * u * cx + t * t * ax, u * u * y0 + 2 * t * u * cy + t * t * ay);
        }
    }

    public void drawRect(double x, double y, double w, double h)
    {
        moveTo(x, y);
        lineTo(x + w, y);
        lineTo(x + w, y + h);
        lineTo(x, y + h);
        lineTo(x, y);
    }

    /// <summary>
    /// A rectangle with elliptic corners of the given diameters; a NaN height uses the width for both.
    /// Each corner is 8 straight steps.
    /// </summary>
    public void drawRoundRect(double x, double y, double w, double h, double ellipseWidth, double ellipseHeight = double.NaN)
    {
        double e = double.IsNaN(ellipseHeight) ? ellipseWidth : ellipseHeight;
        double rx = Math.Min(ellipseWidth * 0.5, w * 0.5);
        double ry = Math.Min(e * 0.5, h * 0.5);
        if (!(rx > 0) || !(ry > 0))
        {
            drawRect(x, y, w, h);
            return;
        }

        // Corners clockwise from the top right, each a quarter turn further round.
        for (int k = 0; k < 4; k++)
        {
            double cx = k == 0 || k == 1 ? x + w - rx : x + rx;
            double cy = k == 0 || k == 3 ? y + ry : y + h - ry;
            double start = -90 + 90 * k;
            for (int j = 0; j <= 8; j++)
            {
                double phi = (start + j * 11.25) * Math.PI / 180;
                double px = cx + rx * Math.Cos(phi), py = cy + ry * Math.Sin(phi);
                if (k == 0 && j == 0) moveTo(px, py);
                else lineTo(px, py);
            }
        }
        lineTo(x + w - rx, y);
    }

    public void drawCircle(double x, double y, double radius) =>
        drawEllipse(x - radius, y - radius, 2 * radius, 2 * radius);

    /// <summary>An ellipse in the bounding box as a polygon of 16 to 64 sides, more for larger ellipses.</summary>
    public void drawEllipse(double x, double y, double w, double h)
    {
        double rx = w / 2, ry = h / 2, cx = x + rx, cy = y + ry;
        double sides = Math.Truncate(Math.Max(rx, ry) * 0.5);
        int n = sides >= 64 ? 64 : sides > 16 ? (int)sides : 16;
        moveTo(x + 2 * rx, y + ry);
        for (int i = 1; i <= n; i++)
        {
            double theta = 2 * Math.PI * i / n;
            lineTo(cx + rx * Math.Cos(theta), cy + ry * Math.Sin(theta));
        }
    }

    /// <summary>
    /// Adds a triangle list to the fill mesh: <paramref name="vertices"/> as x, y pairs, three
    /// <paramref name="indices"/> per triangle (all vertices in order when null) and, for bitmap fills,
    /// texture coordinates as (u, v) or (u, v, t) per vertex. Culling is not supported.
    /// </summary>
    public void drawTriangles(double[] vertices, int[]? indices = null, double[]? uvtData = null, string? culling = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        int n = vertices.Length / 2;
        CheckTriangleIndices(indices, n);
        version++;
        EndPath();
        if (n == 0) return;

        MeshCmd mesh = NewFillCmd();
        int first = mesh.pos.Count;
        bool uvGiven = uvtData != null && _fill == FillKind.Bitmap;
        int uvStride = uvGiven ? uvtData!.Length / n : 0;
        if (uvGiven && uvStride < 2)
        {
            throw new ArgumentError($"drawTriangles needs at least 2 texture numbers per vertex, got {uvtData!.Length} for {n} vertices");
        }

        for (int j = 0; j < n; j++)
        {
            var p = new Vector2((float)vertices[2 * j], (float)vertices[2 * j + 1]);
            mesh.pos.Add(p);
            mesh.uv.Add(uvGiven
                ? BitmapUV((float)uvtData![j * uvStride], (float)uvtData[j * uvStride + 1])
                : FillUV(p));
            mesh.col.Add(_fillColor);
        }

        if (indices == null)
        {
            for (int j = 0; j < n; j++) mesh.idx.Add(first + j);
        }
        else
        {
            foreach (int index in indices) mesh.idx.Add(first + index);
        }
        _boundsDirty = true;
    }

    /// <summary>
    /// Records a batch of tiles of <paramref name="sheet"/>; the numbers per tile follow from
    /// <paramref name="flags"/> and are read when the batch is drawn. A negative count means the whole array.
    /// </summary>
    public void drawTiles(Tilesheet sheet, double[] data, bool smooth = false, int flags = 0, int count = -1)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentNullException.ThrowIfNull(data);
        version++;
        EndPath();
        if (count < 0 || count > data.Length) count = data.Length;

        TilesCmd cmd;
        if (_tilePoolUsed < _tilePool.Count)
        {
            cmd = _tilePool[_tilePoolUsed];
            if (cmd.data.Length < count)
                cmd.data = new double[Math.Max(count, 2 * cmd.data.Length)];
        }
        else
        {
            cmd = new TilesCmd { data = new double[Math.Max(64, count)] };
            _tilePool.Add(cmd);
        }
        _tilePoolUsed++;

        Array.Copy(data, cmd.data, count);
        cmd.sheet = sheet;
        cmd.flags = flags;
        cmd.count = count;
        _cmds.Add(cmd);
        _boundsDirty = true;
    }

    /// <summary>Drops everything drawn; the pooled records stay for the next picture.</summary>
    public void clear()
    {
        _cmds.Clear();
        _contours.Clear();
        _contour = null;
        _tilePoolUsed = 0;
        _meshPoolUsed = 0;
        _contourPoolUsed = 0;
        _fill = FillKind.None;
        _fillBitmap = null;
        _gradient = null;
        _lineThickness = -1;
        _boundsDirty = true;
        version++;
    }

    /// <summary>The bounds of every mesh vertex (lines at full width, tiles not counted), or null when there is none.</summary>
    public Rectangle? Bounds()
    {
        EndPath();
        if (!_boundsDirty) return _bounds;
        _boundsDirty = false;

        float minX = float.PositiveInfinity, minY = float.PositiveInfinity;
        float maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        bool any = false;
        foreach (GraphicsCmd cmd in _cmds)
        {
            if (cmd is not MeshCmd mesh) continue;
            foreach (Vector2 p in mesh.pos)
            {
                any = true;
                if (p.X < minX) minX = p.X;
                if (p.X > maxX) maxX = p.X;
                if (p.Y < minY) minY = p.Y;
                if (p.Y > maxY) maxY = p.Y;
            }
        }
        _bounds = any ? new Rectangle(minX, minY, (double)maxX - minX, (double)maxY - minY) : null;
        return _bounds;
    }

    private void BeginGradient(string type, int[] colors, double[] alphas, double[]? ratiosD, int[]? ratiosI, Matrix? matrix)
    {
        CheckGradientStops(colors, alphas, ratiosD?.Length ?? ratiosI?.Length ?? -1);
        version++;
        EndPath();
        _fill = FillKind.Gradient;
        _gradientRadial = type == "radial";
        _gradient = FindGradient(colors, alphas, ratiosD, ratiosI);
        SetFillMatrix(matrix);
        _fillColor = Vector4.One;
    }

    private static void CheckGradientStops(int[] colors, double[] alphas, int ratioCount)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(alphas);
        if (ratioCount < 0) throw new ArgumentNullException("ratios");
        if (colors.Length == 0 || colors.Length != alphas.Length || colors.Length != ratioCount)
        {
            throw new ArgumentError(
                $"beginGradientFill needs as many colours, alphas and ratios, at least one: got {colors.Length}, {alphas.Length} and {ratioCount}");
        }
    }

    private static void CheckTriangleIndices(int[]? indices, int vertexCount)
    {
        if (indices == null) return;
        if (indices.Length % 3 != 0)
            throw new ArgumentError($"drawTriangles needs three indices per triangle, got {indices.Length}");
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertexCount)
                throw new ArgumentError($"drawTriangles index {index} is outside the {vertexCount} vertices");
        }
    }

    private void SetFillMatrix(Matrix? matrix)
    {
        _fillMatrixInv ??= new Matrix(1, 0, 0, 1, 0, 0);
        if (matrix != null) _fillMatrixInv.copyFrom(matrix);
        else _fillMatrixInv.identity();
        _fillMatrixInv.invert();
    }

    private List<Vector2> NewContour()
    {
        List<Vector2> contour;
        if (_contourPoolUsed < _contourPool.Count)
        {
            contour = _contourPool[_contourPoolUsed];
            contour.Clear();
        }
        else
        {
            contour = new List<Vector2>();
            _contourPool.Add(contour);
        }
        _contourPoolUsed++;
        return contour;
    }

    private MeshCmd NewMesh(GpuTexture? texture, bool straight, BitmapData? bitmap, GradientEntry? gradient)
    {
        MeshCmd mesh;
        if (_meshPoolUsed < _meshPool.Count)
        {
            mesh = _meshPool[_meshPoolUsed];
        }
        else
        {
            mesh = new MeshCmd();
            _meshPool.Add(mesh);
        }
        _meshPoolUsed++;
        mesh.Reset(texture, straight, bitmap, gradient);
        _cmds.Add(mesh);
        return mesh;
    }

    /// <summary>The mesh the current fill goes into: the last one when it draws the same way and has room.</summary>
    private MeshCmd NewFillCmd()
    {
        GpuTexture? texture;
        bool straight = true;
        BitmapData? bitmap = null;
        GradientEntry? gradient = null;
        if (_fill == FillKind.Gradient && _gradient != null)
        {
            gradient = _gradient;
            texture = GradientTexture(gradient);
        }
        else if (_fill == FillKind.Bitmap && _fillBitmap != null)
        {
            bitmap = _fillBitmap;
            texture = bitmap.texture;
            straight = bitmap.straightAlpha;
        }
        else
        {
            texture = Gpu.White;
        }

        if (_cmds.Count > 0 && _cmds[^1] is MeshCmd last && last.texture == texture && last.bitmap == bitmap
            && last.gradient == gradient && last.pos.Count < MaxSharedFillPoints)
        {
            return last;
        }
        return NewMesh(texture, straight, bitmap, gradient);
    }

    /// <summary>Fills every contour of the open path as its own polygon and starts a new path.</summary>
    private void EndPath()
    {
        if (_fill != FillKind.None && _contours.Count > 0)
        {
            MeshCmd? mesh = null;
            foreach (List<Vector2> contour in _contours)
            {
                Clean(contour);
                if (_clean.Count < 3) continue;
                mesh ??= NewFillCmd();
                if (_fill == FillKind.Gradient && _gradientRadial)
                {
                    AddRadial(mesh, _clean);
                    continue;
                }

                int first = mesh.pos.Count;
                foreach (Vector2 p in _clean)
                {
                    mesh.pos.Add(p);
                    mesh.uv.Add(FillUV(p));
                    mesh.col.Add(_fillColor);
                }
                Triangulator.EarClip(_clean, mesh.idx, first);
            }
            _boundsDirty = true;
        }
        _contours.Clear();
        _contour = null;
    }

    /// <summary>Copies the contour into <see cref="_clean"/> without repeated points or a repeated start point.</summary>
    private static void Clean(List<Vector2> contour)
    {
        _clean.Clear();
        foreach (Vector2 p in contour)
        {
            if (_clean.Count > 0 && DistanceSquared(p, _clean[^1]) <= SamePointSquared) continue;
            _clean.Add(p);
        }
        if (_clean.Count > 1 && DistanceSquared(_clean[0], _clean[^1]) <= SamePointSquared)
            _clean.RemoveAt(_clean.Count - 1);
    }

    private static double DistanceSquared(Vector2 p, Vector2 q)
    {
        double dx = (double)p.X - q.X, dy = (double)p.Y - q.Y;
        return dx * dx + dy * dy;
    }

    /// <summary>One quad along the segment, half the thickness on either side; no caps, no joins.</summary>
    private void AddLine(Vector2 a, Vector2 b)
    {
        double dx = (double)b.X - a.X, dy = (double)b.Y - a.Y;
        double length = Math.Sqrt(dx * dx + dy * dy);
        if (!(length > 0)) return;
        double h = _lineThickness * 0.5;
        var n = new Vector2((float)(-dy / length * h), (float)(dx / length * h));

        GpuTexture white = Gpu.White;
        MeshCmd mesh = _cmds.Count > 0 && _cmds[^1] is MeshCmd last && last.texture == white && last.bitmap == null
            ? last
            : NewMesh(white, true, null, null);
        int first = mesh.pos.Count;
        mesh.pos.Add(a + n);
        mesh.pos.Add(b + n);
        mesh.pos.Add(b - n);
        mesh.pos.Add(a - n);
        for (int i = 0; i < 4; i++)
        {
            mesh.uv.Add(WhiteUv);
            mesh.col.Add(_lineColor);
        }
        mesh.idx.Add(first);
        mesh.idx.Add(first + 1);
        mesh.idx.Add(first + 2);
        mesh.idx.Add(first);
        mesh.idx.Add(first + 2);
        mesh.idx.Add(first + 3);
        _boundsDirty = true;
    }

    /// <summary>The texture coordinate of a local point under the current fill.</summary>
    private Vector2 FillUV(Vector2 p)
    {
        if (_fill == FillKind.None || _fill == FillKind.Solid || _fillMatrixInv == null) return WhiteUv;
        Matrix m = _fillMatrixInv;
        double x = m.a * p.X + m.c * p.Y + m.tx;
        double y = m.b * p.X + m.d * p.Y + m.ty;
        if (_fill == FillKind.Bitmap)
        {
            BitmapData? bitmap = _fillBitmap;
            double w = bitmap?.width ?? 0, h = bitmap?.height ?? 0;
            return BitmapUV((float)(x / w), (float)(y / h));
        }
        if (_gradientRadial) return new Vector2((float)(Math.Sqrt(x * x + y * y) / 819.2), 0.5f);
        return new Vector2((float)((x + 819.2) / 1638.4), 0.5f);
    }

    /// <summary>
    /// A repeating bitmap fill wraps its texture, so the coordinate stays as it is; otherwise it is
    /// mapped into the part of the texture the bitmap occupies.
    /// </summary>
    private Vector2 BitmapUV(float u, float v)
    {
        BitmapData? bitmap = _fillBitmap;
        if (_fillRepeat || bitmap == null) return new Vector2(u, v);
        bitmap.GetUV(0, 0, bitmap.width, bitmap.height, out float u0, out float v0, out float u1, out float v1);
        return new Vector2(u0 + u * (u1 - u0), v0 + v * (v1 - v0));
    }
}
