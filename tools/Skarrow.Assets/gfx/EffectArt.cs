using System;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The pictures of the race's weather and effects: rain streaks, snowflakes, embers, smoke, the jump-start puff,
/// ticker tape, lightning bolts, the light beam and the vignette. Particles are soft shapes without outlines
/// (they are small and many); the tape and the vignette are white so the game tints them. Sizes are at asset scale 2.
/// </summary>
public static class EffectArt
{
    public const string RAIN = "effects/rain.png";
    public const string SNOW = "effects/snow.png";
    public const string EMBER = "effects/ember.png";
    public const string SMOKE = "effects/smoke.png";
    public const string PUFF = "effects/puff.png";
    public const string TICKER_TAPE = "effects/tickerTape.png";
    public const string LIGHTNING = "effects/lightning.png";
    public const string LIGHT_BEAM = "effects/lightBeam.png";
    public const string VIGNETTE = "effects/vignette.png";

    public const int SNOW_FRAMES = 3;
    public const int TAPE_FRAMES = 7;
    public const int BOLT_FRAMES = 3;

    /// <summary>A falling streak: bright at its head, fading up its tail.</summary>
    public static Picture rain()
    {
        var p = new Picture(12, 72);
        p.fill(Shapes.roundRect(4, 4, 4, 64, 2), Paint.vertical(Palette.SKY_HORIZON.lighter(0.6), Palette.WHITE, 4, 68, 0.8));
        return p;
    }

    /// <summary>Three flakes of growing size, side by side in square frames.</summary>
    public static Picture snow()
    {
        const int cell = 48;
        var p = new Picture(cell * SNOW_FRAMES, cell);
        for (int i = 0; i < SNOW_FRAMES; i++)
        {
            double cx = i * cell + cell / 2.0, r = 7 + i * 5;
            p.shadow(Shapes.circle(cx, cell / 2.0, r), 0, 0, 2, Palette.SNOW, 0.35);
            p.fill(Shapes.circle(cx, cell / 2.0, r), Paint.vertical(Palette.WHITE, Palette.SNOW, cell / 2.0 - r, cell / 2.0 + r, 0.95));
        }
        return p;
    }

    /// <summary>A glowing spark: a soft orange halo round a yellow-white core.</summary>
    public static Picture ember()
    {
        var p = new Picture(32, 32);
        p.shadow(Shapes.circle(16, 16, 9), 0, 0, 4, new Rgb(0xFF6A1A), 0.9);
        p.fill(Shapes.circle(16, 16, 5), Paint.vertical(new Rgb(0xFFF2B0), Palette.HIGHLIGHT, 11, 21));
        return p;
    }

    /// <summary>A round puff of grey smoke, lighter on top.</summary>
    public static Picture smoke() => puffOf(new Rgb(0x7A7A80), 128);

    /// <summary>The jump start's puff of pale dust.</summary>
    public static Picture puff() => puffOf(Palette.SAND.lighter(0.55), 96);

    private static Picture puffOf(Rgb colour, int size)
    {
        var p = new Picture(size, size);
        double c = size / 2.0, r = size * 0.22;
        var path = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            double a = i * Math.PI * 2 / 5;
            path.AddPath(Shapes.circle(c + Math.Cos(a) * r * 0.75, c + Math.Sin(a) * r * 0.6, r));
        }
        p.shadow(path, 0, 0, size / 16, colour, 0.85);
        p.fill(Shapes.circle(c - r * 0.3, c - r * 0.4, r * 0.7), Paint.solid(colour.lighter(0.35), 0.35));
        return p;
    }

    /// <summary>
    /// A strip of tape turning as it falls, seven square frames from face-on to edge-on; white, so each emitter
    /// tints it in its own colours.
    /// </summary>
    public static Picture tickerTape()
    {
        const int cell = 48;
        var p = new Picture(cell * TAPE_FRAMES, cell);
        for (int i = 0; i < TAPE_FRAMES; i++)
        {
            double turn = Math.Cos(i * Math.PI / (TAPE_FRAMES - 1) / 2);
            double w = Math.Max(3, 14 * turn), h = 34;
            double x = i * cell + (cell - w) / 2, y = (cell - h) / 2;
            p.fill(Shapes.roundRect(x, y, w, h, 1.5), Paint.vertical(Palette.WHITE, Palette.WHITE.darker(0.25 * (1 - turn)), y, y + h));
        }
        return p;
    }

    /// <summary>Three forked bolts, each a frame of 128 x 512 (a bright core in a pale glow).</summary>
    public static Picture lightning()
    {
        const int w = 128, h = 512;
        var p = new Picture(w * BOLT_FRAMES, h);
        for (int f = 0; f < BOLT_FRAMES; f++)
        {
            var points = new (double x, double y)[9];
            double x = f * w + w / 2.0;
            for (int i = 0; i < points.Length; i++)
            {
                points[i] = (x, i * (h - 16) / (points.Length - 1.0) + 8);
                x += (hash(f * 16 + i, 1) - 0.5) * 44;
                x = Math.Clamp(x, f * w + 16, f * w + w - 16);
            }
            SKPath bolt = Shapes.polyline(points);
            int fork = 3 + f % 3;
            SKPath branch = Shapes.polyline(points[fork], (points[fork].x + (f % 2 == 0 ? 30 : -30), points[fork].y + 70),
                (points[fork].x + (f % 2 == 0 ? 22 : -22), points[fork].y + 130));
            p.stroke(bolt, 26, Paint.solid(new Rgb(0xBFD8FF), 0.25));
            p.stroke(bolt, 14, Paint.solid(new Rgb(0xBFD8FF), 0.5));
            p.stroke(bolt, 7, Paint.solid(Palette.WHITE));
            p.stroke(branch, 4, Paint.solid(Palette.WHITE, 0.9));
        }
        return p;
    }

    /// <summary>A cone of warm light from its lamp at the left, widening and fading to the right (a light at angle 0 shines rightward).</summary>
    public static Picture lightBeam()
    {
        const int w = 512, h = 256;
        var p = new Picture(w, h);
        SKPath cone = Shapes.polygon((0, h / 2.0 - 10), (0, h / 2.0 + 10), (w, h - 8), (w, 8));
        p.shadow(cone, 0, 0, 10, new Rgb(0xFFF3C4), 0.5);
        p.fill(Shapes.polygon((0, h / 2.0 - 6), (0, h / 2.0 + 6), (w, h * 0.7), (w, h * 0.3)), Paint.solid(new Rgb(0xFFF8DC), 0.3));
        p.fill(Shapes.circle(10, h / 2.0, 10), Paint.solid(Palette.WHITE, 0.9));
        return p;
    }

    /// <summary>A screen-sized frame of soft darkness: clear in the middle, deepening toward the edges; white, tinted by the race.</summary>
    public static Picture vignette()
    {
        const int w = 512, h = 256;
        var p = new Picture(w, h);
        SKPath frame = Shapes.cutOut(Shapes.roundRect(-160, -160, w + 320, h + 320, 0), Shapes.ellipse(w / 2.0, h / 2.0, w * 0.42, h * 0.38));
        p.shadow(frame, 0, 0, 40, Palette.WHITE, 0.75);
        return p;
    }

    private static double hash(int i, int salt)
    {
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (double)0x1000000;
    }
}
