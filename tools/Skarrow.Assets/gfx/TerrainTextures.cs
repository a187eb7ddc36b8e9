using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The textures of track terrain, drawn along and inside a terrain outline by the polygon renderer:
/// the grass band of the top, the rock band of the sides and underside, the dirt that fills the body
/// and a strip of grass end caps where the grass meets the rock. Band textures lie along the band
/// with their top row on the outer edge and repeat sideways; the fill repeats both ways. Everything
/// is drawn for a band 40 units thick at asset scale 2.
/// </summary>
public static class TerrainTextures
{
    public const string GRASS = "terrain/terrainGrass.png";
    public const string ROCK = "terrain/terrainRock.png";
    public const string DIRT = "terrain/terrainDirt.png";
    public const string GRASS_CAP = "terrain/terrainGrassCap.png";

    public const int BAND_WIDTH = 256;
    /// <summary>
    /// The band textures are 64 units tall with everything drawn in their top 40: the corner of a band
    /// segment can lie further from its outer edge than the band is thick, and the texture repeats,
    /// so the rows below the band stay clear.
    /// </summary>
    public const int BAND_HEIGHT = 128;
    /// <summary>A cap spans the band's thickness exactly.</summary>
    public const int CAP_HEIGHT = 80;
    public const int FILL_SIZE = 256;
    public const int CAP_FRAMES = 4;
    /// <summary>One cap frame: the band's thickness plus 10 units at each end, at asset scale 2.</summary>
    public const int CAP_WIDTH = 120;

    private const double Outline = 4;
    // The grass body: from under the blades down to a wavy lower edge.
    private const double GrassTop = 14;
    private const double GrassBottom = 50;

    /// <summary>Grass: a lighter top over a darker body, blades along the outer edge, a wavy lower edge over the dirt.</summary>
    public static Picture grass() => top(Palette.GRASS, blades: true);

    /// <summary>
    /// A top band in the grass's shape for another surface (sand, snow, asphalt, mud): the lighter top
    /// over a darker body with the same wavy lower edge, with blades only where the surface grows them.
    /// </summary>
    public static Picture top(Rgb color, bool blades)
    {
        var p = new Picture(BAND_WIDTH, BAND_HEIGHT);
        grassBody(p, color, 0, BAND_WIDTH, wrap: true);
        for (int i = 0; i < (blades ? 22 : 0); i++)
        {
            double x = i * BAND_WIDTH / 22.0 + (hash(i, 1) - 0.5) * 6;
            double height = 7 + hash(i, 2) * 8;
            double lean = (hash(i, 3) - 0.5) * 8;
            wrapped(x, BAND_WIDTH, dx => blade(p, color, dx, height, lean));
        }
        return p;
    }

    /// <summary>Rock: a row of rounded grey stones along the outer edge, outlined, thinning out inward over the dirt.</summary>
    public static Picture rock()
    {
        var p = new Picture(BAND_WIDTH, BAND_HEIGHT);
        Rgb stone = Palette.ROCK;
        // The band's outer edge: a solid strip the stones sit in, clear of the top rows so that the
        // texture's repeat brings no outline in along the band's inner edge.
        p.outlined(Shapes.roundRect(-8, 6, BAND_WIDTH + 16, 30, 6), Paint.vertical(stone.lighter(0.1), stone.darker(0.15), 6, 36),
            Palette.ROCK.darker(0.55), Outline);
        const int stones = 8;
        for (int i = 0; i < stones; i++)
        {
            double cx = (i + 0.5) * BAND_WIDTH / stones + (hash(i, 4) - 0.5) * 8;
            double cy = 26 + hash(i, 5) * 16;
            double rx = 14 + hash(i, 6) * 6, ry = 12 + hash(i, 7) * 6;
            Rgb face = stone.mix(Palette.CLAY, hash(i, 8) * 0.25);
            wrapped(cx, BAND_WIDTH, dx =>
            {
                p.outlined(Shapes.ellipse(dx, cy, rx, ry), Paint.vertical(face.lighter(0.25), face.darker(0.2), cy - ry, cy + ry),
                    Palette.ROCK.darker(0.55), Outline);
                p.fill(Shapes.ellipse(dx - rx * 0.3, cy - ry * 0.4, rx * 0.35, ry * 0.22), Paint.solid(Palette.WHITE, 0.3));
            });
        }
        return p;
    }

    /// <summary>Dirt: a warm brown with pebbles and darker specks, seamless both ways.</summary>
    public static Picture dirt() => fill(Palette.DIRT);

    /// <summary>The dirt's fill in another soil colour (sand, packed snow, ash).</summary>
    public static Picture fill(Rgb soil)
    {
        var p = new Picture(FILL_SIZE, FILL_SIZE);
        p.fill(Shapes.roundRect(-1, -1, FILL_SIZE + 2, FILL_SIZE + 2, 0), Paint.solid(soil));
        for (int i = 0; i < 40; i++)
        {
            double cx = hash(i, 9) * FILL_SIZE, cy = hash(i, 10) * FILL_SIZE;
            double r = 3 + hash(i, 11) * 4;
            wrapped(cx, cy, FILL_SIZE, (dx, dy) =>
                p.fill(Shapes.ellipse(dx, dy, r * 1.3, r), Paint.solid(soil.darker(0.3), 0.7)));
        }
        for (int i = 0; i < 14; i++)
        {
            double cx = hash(i, 12) * FILL_SIZE, cy = hash(i, 13) * FILL_SIZE;
            double r = 6 + hash(i, 14) * 6;
            Rgb pebble = soil.mix(Palette.ROCK, 0.5 + hash(i, 15) * 0.3);
            wrapped(cx, cy, FILL_SIZE, (dx, dy) =>
            {
                p.outlined(Shapes.ellipse(dx, dy, r * 1.25, r), Paint.vertical(pebble.lighter(0.2), pebble.darker(0.1), dy - r, dy + r),
                    soil.darker(0.45), 3);
            });
        }
        return p;
    }

    /// <summary>
    /// Grass end caps, <see cref="CAP_FRAMES"/> frames side by side: the left end of each is the rounded
    /// tip where the grass stops, the rest is the grass band itself, so a cap laid over the band's end
    /// shows no seam. The frames differ in their tufts.
    /// </summary>
    public static Picture grassCap() => cap(Palette.GRASS, blades: true);

    /// <summary>The end caps of a <see cref="top"/> band of that colour.</summary>
    public static Picture cap(Rgb color, bool blades)
    {
        var strip = new Picture(CAP_WIDTH * CAP_FRAMES, CAP_HEIGHT);
        for (int f = 0; f < CAP_FRAMES; f++)
        {
            var frame = new Picture(CAP_WIDTH, CAP_HEIGHT);
            grassBody(frame, color, 10, CAP_WIDTH + 40, wrap: false);
            int tufts = 3 + f % 2;
            for (int i = 0; i < (blades ? tufts : 0); i++)
            {
                double x = 20 + i * 24 + hash(f * 7 + i, 16) * 10;
                blade(frame, color, x, 8 + hash(f * 7 + i, 17) * 9, (hash(f * 7 + i, 18) - 0.6) * 10);
            }
            strip.draw(frame, f * CAP_WIDTH, 0);
        }
        return strip;
    }

    /// <summary>
    /// The grass body from <paramref name="left"/> to <paramref name="right"/>, its lower edge waving
    /// with periods that divide the band's width (so the band repeats without a step); a cap's body
    /// starts with a rounded tip instead of running on past the left edge.
    /// </summary>
    private static void grassBody(Picture p, Rgb grass, double left, double right, bool wrap)
    {
        const double tipRadius = 18;
        double start = wrap ? -32 : left + tipRadius;
        double end = wrap ? BAND_WIDTH + 32 : right;
        var points = new List<(double x, double y)> { (start, GrassTop), (end, GrassTop) };
        const int steps = 96;
        for (int i = 0; i <= steps; i++)
        {
            double x = end + (start - end) * i / steps;
            points.Add((x, lowerEdge(x)));
        }
        if (!wrap)
        {
            // Round the tip from the lower edge up to the top.
            double bottom = lowerEdge(start), middle = (GrassTop + bottom) / 2, ry = (bottom - GrassTop) / 2;
            for (int i = 1; i < 16; i++)
            {
                double t = Math.PI / 2 + Math.PI * i / 16;
                points.Add((start + tipRadius * Math.Cos(t), middle - ry * Math.Sin(t)));
            }
        }
        p.outlined(Shapes.polygon(points.ToArray()), Paint.vertical(grass.lighter(0.25), grass.darker(0.12), GrassTop, GrassBottom),
            grass.darker(0.55), Outline);
        // A bright lip along the top.
        p.fill(Shapes.roundRect(start + (wrap ? 0 : 4), GrassTop + 3, end - start, 5, 2.5), Paint.solid(grass.lighter(0.45), 0.7));
    }

    private static double lowerEdge(double x) =>
        GrassBottom + Math.Sin(x / BAND_WIDTH * Math.PI * 4) * 4 + Math.Sin(x / BAND_WIDTH * Math.PI * 10) * 2;

    /// <summary>A grass blade standing on the body's top at x, leaning by <paramref name="lean"/>.</summary>
    private static void blade(Picture p, Rgb grass, double x, double height, double lean)
    {
        SKPath shape = Shapes.polygon((x - 4, GrassTop + 3), (x + lean, GrassTop + 2 - height), (x + 4, GrassTop + 3));
        p.outlined(shape, Paint.solid(grass.lighter(0.2)), grass.darker(0.55), 2);
    }

    /// <summary>Draws at x and one period either side, so a shape crossing an edge comes back in on the other.</summary>
    private static void wrapped(double x, double period, Action<double> draw)
    {
        for (int k = -1; k <= 1; k++) draw(x + k * period);
    }

    /// <summary>The same both ways, for a texture that repeats in both directions.</summary>
    private static void wrapped(double x, double y, double period, Action<double, double> draw)
    {
        for (int kx = -1; kx <= 1; kx++)
            for (int ky = -1; ky <= 1; ky++)
                draw(x + kx * period, y + ky * period);
    }

    /// <summary>A fixed pseudo-random number in [0, 1) for a shape and a purpose, the same on every run.</summary>
    private static double hash(int i, int salt)
    {
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (double)0x1000000;
    }
}
