using System;
using System.Collections.Generic;
using Skarrow.Physics;
using vuz;

namespace kestrow;

// The polygon renderer: track terrain and other large shapes are an outline turned once, at build
// time, into retained graphics: a fill of the polygon (a colour or a tiled bitmap) and an edge band
// of a given thickness along the outline, textured per segment by the segment's direction, so that
// the top of a terrain piece gets grass and its sides rock, with end caps where the band's texture
// changes. Main thread only: the working lists are shared by every call. KesUtil.drawVector is its
// entry point.
internal static partial class VectorOutline
{
    private const double ToDegrees = 180 / Math.PI;

    // An edge that turns back on the one before it by less than about a millionth of a radian counts
    // as a reversal: its mitre would lie thousands of band widths away.
    private const double ReversalTolerance = 1e-12;

    /// <summary>The band's corners; entry i belongs to vertex (i + 1) mod n.</summary>
    internal static readonly List<VectorBandPoint> _bandPoints = new();

    /// <summary>The corners of the end caps, four per cap.</summary>
    internal static readonly List<Vec2> _capCorners = new();

    /// <summary>
    /// The bitmaps of the call by id. The cache would give the same bitmap for the same id again, but
    /// would build its key text at every change of the band's texture.
    /// </summary>
    internal static readonly Dictionary<string, BitmapData?> _vectorBitmaps = new(StringComparer.Ordinal);

    private static readonly Matrix _vectorMatrix = new(1, 0, 0, 1, 0, 0);
    private static readonly int[] _quadIndices = { 0, 1, 2, 2, 3, 0 };
    private static readonly double[] _quadVertices = new double[8];
    private static readonly double[] _quadUvs = new double[8];

    /// <summary>What <see cref="KesUtil.drawVector"/> says.</summary>
    internal static void draw(IKesVectorCanvas sprite, IReadOnlyList<Vec2> verts, Vec2 offset, string fillTexture,
        int fillTextureColor, int fillColor, bool fillRotateToVector, bool fillSeamless, double fillScale,
        double lineOffset, double lineSize, IReadOnlyList<string> lineData, bool lineRotateToVector, bool lineRandomize,
        double lineEndOffset, int lineEndFrames, string lineEndBitmap, bool useDrawTriangles)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(verts);
        ArgumentNullException.ThrowIfNull(fillTexture);
        ArgumentNullException.ThrowIfNull(lineData);
        ArgumentNullException.ThrowIfNull(lineEndBitmap);

        int n = verts.Count;
        bool fill = fillTexture.Length > 0 || (uint)fillColor > 0xFFFFFF;
        if (n == 0 || (lineSize == 0 && !fill)) return;

        Graphics graphics = sprite.graphics;
        bool smooth = sprite.smoothing;
        try
        {
            if (fill) beginVectorFill(sprite, graphics, smooth, verts, offset, fillTexture, fillTextureColor, fillColor,
                fillRotateToVector, fillSeamless, fillScale);
            outlineAndBounds(sprite.bounds, graphics, verts, offset, fill);
            if (lineSize == 0) return;

            Rectangle bounds = sprite.bounds;
            bounds.x -= lineSize;
            bounds.y -= lineSize;
            bounds.width += lineSize;
            bounds.height += lineSize;

            bandPoints(verts, offset, fill, lineOffset, lineSize);
            var band = new VectorBand(graphics, smooth, fillTextureColor, lineSize, lineData, lineRotateToVector,
                lineRandomize, lineEndOffset, lineEndBitmap, useDrawTriangles);
            drawBandSegments(ref band, closed: fill);
            drawCaps(graphics, smooth, fillTextureColor, lineEndFrames, lineEndBitmap);
        }
        finally
        {
            _bandPoints.Clear();
            _capCorners.Clear();
            _vectorBitmaps.Clear();
        }
    }

    /// <summary>A bitmap of the call: tinted, at the authoring scale, from the bitmap cache.</summary>
    private static BitmapData? vectorBitmap(string id, int tint)
    {
        if (_vectorBitmaps.TryGetValue(id, out BitmapData? known)) return known;
        BitmapData? bitmap = KesAssets.getBitmapData(id, tint, scaleX: KesAssets.assetScale, scaleY: KesAssets.assetScale);
        _vectorBitmaps[id] = bitmap;
        return bitmap;
    }

    private static void beginVectorFill(IKesVectorCanvas sprite, Graphics graphics, bool smooth, IReadOnlyList<Vec2> verts,
        Vec2 offset, string fillTexture, int fillTextureColor, int fillColor, bool fillRotateToVector, bool fillSeamless,
        double fillScale)
    {
        if (fillTexture.Length == 0)
        {
            graphics.beginFill(fillColor & 0xFFFFFF, ((uint)fillColor >> 24) / 255.0);
            return;
        }

        // A missing bitmap has been reported by the cache; the outline then goes unfilled.
        BitmapData? bitmap = vectorBitmap(fillTexture, fillTextureColor);
        if (bitmap == null) return;

        double scale = KesAssets.objectScale * fillScale;
        Matrix matrix = _vectorMatrix;
        matrix.setTo(scale, 0, 0, scale, 0, 0);
        if (fillRotateToVector && verts.Count >= 2)
        {
            Vec2 first = verts[0], second = verts[1];
            matrix.rotate(Math.Atan2(second.y - first.y, second.x - first.x));
            matrix.translate(first.x + offset.x, first.y + offset.y);
        }
        else if (fillSeamless)
        {
            // Tiles start where the world's tiles start, so that neighbouring shapes continue one texture.
            // A drawn point p lies at world + p whatever the offset, so the offset takes no part here.
            matrix.translate(-(sprite.worldX % (scale * bitmap.width)), -(sprite.worldY % (scale * bitmap.height)));
        }
        graphics.beginBitmapFill(bitmap, matrix, true, smooth);
    }

    /// <summary>
    /// The bounds become the extent of the moved vertices in min/max form; a filled outline is drawn
    /// as one path that the fill closes.
    /// </summary>
    private static void outlineAndBounds(Rectangle bounds, Graphics graphics, IReadOnlyList<Vec2> verts, Vec2 offset, bool fill)
    {
        double minX = 10000000, minY = 10000000, maxX = -10000000, maxY = -10000000;
        for (int i = 0; i < verts.Count; i++)
        {
            double x = verts[i].x + offset.x, y = verts[i].y + offset.y;
            if (x < minX) minX = x;
            if (y < minY) minY = y;
            if (x > maxX) maxX = x;
            if (y > maxY) maxY = y;
        }
        bounds.x = minX;
        bounds.y = minY;
        bounds.width = maxX;
        bounds.height = maxY;

        if (!fill) return;
        graphics.moveTo(verts[0].x + offset.x, verts[0].y + offset.y);
        for (int i = 0; i < verts.Count; i++) graphics.lineTo(verts[i].x + offset.x, verts[i].y + offset.y);
        graphics.endFill();
    }

    /// <summary>
    /// The band's corner at every vertex, into <see cref="_bandPoints"/>: at a joint the mitre of the two
    /// edges moved out by <paramref name="lineOffset"/> and in by the rest of the band; at the two ends
    /// of an open outline a square end along the end edge's normal.
    /// </summary>
    private static void bandPoints(IReadOnlyList<Vec2> verts, Vec2 offset, bool closed, double lineOffset, double lineSize)
    {
        int n = verts.Count;
        double inset = lineOffset - lineSize;
        // A band centred on the outline is symmetric about it: the inner corner mirrors the outer one.
        bool centred = lineOffset == lineSize / 2;
        for (int i = 0; i < n; i++)
        {
            Vec2 a = verts[i] + offset, b = verts[(i + 1) % n] + offset, c = verts[(i + 2) % n] + offset;
            var point = new VectorBandPoint();
            if (closed || i < n - 2)
            {
                edgeNormal(a, b, out double n1x, out double n1y);
                edgeNormal(b, c, out double n2x, out double n2y);
                point.hasOuter = movedEdgesMeet(b, n1x, n1y, n2x, n2y, lineOffset, out point.outerX, out point.outerY);
                if (centred)
                {
                    point.innerX = point.hasOuter ? 2 * b.x - point.outerX : b.x;
                    point.innerY = point.hasOuter ? 2 * b.y - point.outerY : b.y;
                }
                else if (!movedEdgesMeet(b, n1x, n1y, n2x, n2y, inset, out point.innerX, out point.innerY))
                {
                    point.hasOuter = false;
                }
            }
            else
            {
                // The last vertex ends along the last edge, the first along the first edge.
                Vec2 from = i == n - 2 ? a : verts[0] + offset;
                Vec2 to = i == n - 2 ? b : verts[1 % n] + offset;
                edgeNormal(from, to, out double nx, out double ny);
                point.hasOuter = true;
                point.outerX = b.x + lineOffset * nx;
                point.outerY = b.y + lineOffset * ny;
                point.innerX = b.x + inset * nx;
                point.innerY = b.y + inset * ny;
            }
            _bandPoints.Add(point);
        }
    }

    /// <summary>The edge's angle turned back a quarter turn: up for an edge pointing right (y grows down).</summary>
    private static void edgeNormal(Vec2 from, Vec2 to, out double x, out double y)
    {
        double angle = Math.Atan2(to.y - from.y, to.x - from.x);
        x = Math.Sin(angle);
        y = -Math.Cos(angle);
    }

    /// <summary>
    /// Where the lines of A→B and B→C meet once each is moved <paramref name="distance"/> along its
    /// (unit) normal: the point whose distance from both lines is that, B + d (n1 + n2) / (1 + n1·n2).
    /// Edges running on in one straight line meet at B moved along their common normal, so a straight
    /// run with a vertex in its middle keeps its band; edges that turn right back have no such point.
    /// </summary>
    private static bool movedEdgesMeet(Vec2 b, double n1x, double n1y, double n2x, double n2y,
        double distance, out double x, out double y)
    {
        double cosine = 1 + n1x * n2x + n1y * n2y;
        if (cosine <= ReversalTolerance)
        {
            x = y = 0;
            return false;
        }
        double k = distance / cosine;
        x = b.x + k * (n1x + n2x);
        y = b.y + k * (n1y + n2y);
        return true;
    }

    /// <summary>The band segments: n of a closed outline, n − 1 of an open one, from vertex 0 to vertex 1 on.</summary>
    private static void drawBandSegments(ref VectorBand band, bool closed)
    {
        int n = _bandPoints.Count;
        int segments = closed ? n : n - 1;
        bool started = false;
        for (int s = 0; s < segments; s++)
        {
            int j = (s + n - 1) % n;
            VectorBandPoint from = _bandPoints[j], to = _bandPoints[s];
            if (!from.hasOuter || !to.hasOuter) continue;
            double angle = Math.Atan2(to.outerY - from.outerY, to.outerX - from.outerX);
            if (!started)
            {
                // The texture before the first segment is that of the closing edge, so a closed outline
                // whose closing edge has the same texture gets no cap at its start.
                started = true;
                VectorBandPoint before = _bandPoints[(j + n - 1) % n];
                if (before.hasOuter) band.startAfter(Math.Atan2(from.outerY - before.outerY, from.outerX - before.outerX));
                else band.startAfter(angle, "");
            }
            band.segment(in from, in to, angle);
        }
        band.finish();
    }

    /// <summary>Every collected cap as one quad of the cap strip, its frames in turn from frame 1.</summary>
    private static void drawCaps(Graphics graphics, bool smooth, int tint, int lineEndFrames, string lineEndBitmap)
    {
        if (_capCorners.Count == 0) return;
        BitmapData? strip = vectorBitmap(lineEndBitmap, tint);
        if (strip == null) return;

        // A strip of no frames would divide by zero: it is one picture.
        int frames = Math.Max(1, lineEndFrames);
        int frame = 0;
        graphics.beginBitmapFill(strip, null, false, smooth);
        for (int c = 0; c + 3 < _capCorners.Count; c += 4)
        {
            frame = (frame + 1) % frames;
            double u0 = (double)frame / frames, u1 = (double)(frame + 1) / frames;
            for (int k = 0; k < 4; k++)
            {
                _quadVertices[2 * k] = _capCorners[c + k].x;
                _quadVertices[2 * k + 1] = _capCorners[c + k].y;
            }
            setQuadUvs(u0, u1);
            graphics.drawTriangles(_quadVertices, _quadIndices, _quadUvs);
        }
        graphics.endFill();
    }

    /// <summary>Texture coordinates of a quad's corners in drawing order: u from u0 to u1 along the top, v from 0 to 1.</summary>
    private static void setQuadUvs(double u0, double u1)
    {
        _quadUvs[0] = u0;
        _quadUvs[1] = 0;
        _quadUvs[2] = u1;
        _quadUvs[3] = 0;
        _quadUvs[4] = u1;
        _quadUvs[5] = 1;
        _quadUvs[6] = u0;
        _quadUvs[7] = 1;
    }
}
