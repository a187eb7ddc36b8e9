using System;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

public partial class TextField
{
    private static readonly Vector2[] _tmpPos = new Vector2[4];
    private static readonly Vector2[] _tmpUv = new Vector2[4];
    /// <summary>Two triangles over the corners top left, top right, bottom right, bottom left.</summary>
    private static readonly int[] QuadIdx = { 0, 1, 2, 0, 2, 3 };

    /// <summary>
    /// Draws the background, the glyphs and the border. Glyphs are rasterised at the size they appear at
    /// on screen (the world matrix's scale times the shrink scale) and mapped back into field units, so
    /// text stays sharp at any zoom.
    /// </summary>
    public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend)
    {
        Layout();
        BitmapData.ColorTransformVectors(ct, out Vector4 mul, out Vector4 add);
        if (background) DrawRect(world, backgroundColor, blend, 0, 0, _width, _height, mul, add);
        if (_text.Length == 0) return;

        double worldScale = Math.Sqrt(Math.Abs(world.a * world.d - world.b * world.c));
        if (!(worldScale > 0)) return;
        double rasterScale = worldScale * _fitScale;
        RequestScaledGlyphs(rasterScale);

        // The text block shrinks around its vertical centre.
        double cy = _textHeight / 2 + GUTTER;
        foreach (Line line in _lines)
        {
            if (line.y > _height + 1 && _autoSize == TextFieldAutoSize.NONE) break;
            double baseline = line.y + line.ascent;
            foreach (Glyph glyph in line.glyphs)
            {
                if (glyph.c == ' ') continue;
                TextFormat format = glyph.format;
                DynamicFont? font = FontLibrary.For(FontLibrary.Get(format.font), glyph.c);
                if (font == null) continue;
                int layoutSize = SizeOf(format);
                int rasterSize = RasterSize(rasterScale * layoutSize);
                if (!font.GetCharacterInfo(glyph.c, out CharacterInfo info, rasterSize, StyleOf(format)) || info.page < 0) continue;

                double k = layoutSize / (double)rasterSize;
                double gx = line.offsetX + GUTTER + _fitScale * (glyph.x + k * info.minX);
                double gy = cy + _fitScale * (baseline - k * info.maxY - cy);
                double gw = _fitScale * k * (info.maxX - info.minX);
                double gh = _fitScale * k * (info.maxY - info.minY);
                GlyphQuad(font.TextureOf(info.page), world, blend, gx, gy, gw, gh,
                    info.uvTopLeft, info.uvTopRight, info.uvBottomRight, info.uvBottomLeft, Tint(format.color ?? 0, mul), add);
            }
        }

        // Drawing into a render texture: its glyphs go out now, with the atlas as it is.
        if (!Gpu.TargetIsScreen) Gpu.ExecuteOffscreen();

        if (border)
        {
            DrawRect(world, borderColor, blend, 0, 0, _width, 1, mul, add);
            DrawRect(world, borderColor, blend, 0, _height - 1, _width, 1, mul, add);
            DrawRect(world, borderColor, blend, 0, 0, 1, _height, mul, add);
            DrawRect(world, borderColor, blend, _width - 1, 0, 1, _height, mul, add);
        }
    }

    /// <summary>Puts the field's characters into the font atlases at their sizes times <paramref name="scale"/>.</summary>
    public void RequestScaledGlyphs(double scale)
    {
        Layout();
        // The atlas only grows, so what was requested at this scale since the last layout is there still.
        if (scale == _requestedRasterScale) return;
        RequestGlyphs(scale);
        _requestedRasterScale = scale;
    }

    /// <summary>One glyph: a quad over (x, y, w, h) in field units with the atlas corners given bottom-up.</summary>
    internal static void GlyphQuad(GpuTexture texture, Matrix matrix, GpuBlend blend, double x, double y, double w, double h,
        Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Vector2 uvBottomLeft, Vector4 mul, Vector4 add)
    {
        // The atlas reports v up; the renderer takes v down (and turns it up again for the device).
        Vector2 tl = new(uvTopLeft.X, 1 - uvTopLeft.Y), tr = new(uvTopRight.X, 1 - uvTopRight.Y);
        Vector2 br = new(uvBottomRight.X, 1 - uvBottomRight.Y), bl = new(uvBottomLeft.X, 1 - uvBottomLeft.Y);
        Vector2 p0 = Transform(matrix, x, y), p1 = Transform(matrix, x + w, y);
        Vector2 p2 = Transform(matrix, x + w, y + h), p3 = Transform(matrix, x, y + h);
        if (Math.Abs(tl.X - bl.X) > 0.000001)
        {
            // Stored turned in the atlas: each corner takes its own texture coordinate.
            _tmpPos[0] = p0;
            _tmpPos[1] = p1;
            _tmpPos[2] = p2;
            _tmpPos[3] = p3;
            _tmpUv[0] = tl;
            _tmpUv[1] = tr;
            _tmpUv[2] = br;
            _tmpUv[3] = bl;
            Gpu.Triangles(texture, SrcKind.AlphaOnly, blend, _tmpPos, _tmpUv, QuadIdx, mul, add);
            return;
        }
        Gpu.Quad(texture, SrcKind.AlphaOnly, blend, p0, p1, p2, p3, tl.X, tl.Y, br.X, br.Y, mul, add);
    }

    /// <summary>One solid rectangle in a 0xRRGGBB colour, in field units.</summary>
    internal static void DrawRect(Matrix matrix, int rgb, GpuBlend blend, double x, double y, double w, double h, Vector4 mul, Vector4 add)
    {
        Gpu.Quad(Gpu.White, SrcKind.Straight, blend,
            Transform(matrix, x, y), Transform(matrix, x + w, y), Transform(matrix, x + w, y + h), Transform(matrix, x, y + h),
            0, 0, 1, 1, Tint(rgb, mul), add);
    }

    private static Vector4 Tint(int rgb, Vector4 mul) =>
        new(((rgb >> 16) & 0xFF) / 255f * mul.X, ((rgb >> 8) & 0xFF) / 255f * mul.Y, (rgb & 0xFF) / 255f * mul.Z, mul.W);

    private static Vector2 Transform(Matrix m, double x, double y) =>
        new((float)(m.a * x + m.c * y + m.tx), (float)(m.b * x + m.d * y + m.ty));
}
