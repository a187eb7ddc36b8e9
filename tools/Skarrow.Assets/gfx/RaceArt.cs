using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The race's badges: the start-light gantry "uiStartLight" (off, one, two, three red lights, all
/// green), the place badge "uiRacePosition" (places 1 to 6, gold, silver, bronze, then navy) and the
/// wobbling alert badge "uiAlert".
/// </summary>
public static class RaceArt
{
    public const string START_LIGHT = "uiStartLight";
    public const string RACE_POSITION = "uiRacePosition";
    public const string ALERT = "uiAlert";
    public const string MARKER = "uiMiniMapMarker";
    public const string MINI_MAP_BAR = "ui/uiMiniMap.png";
    public const int PLACES = 6;
    private const double OUTLINE = 4;

    private static readonly Rgb LampOff = new(0x3A2326);
    private static readonly Rgb LampRed = new(0xFF3B2F);
    private static readonly Rgb LampGreen = new(0x4BE35A);

    public static IEnumerable<SymbolSheet> sheets() => [startLight(), racePosition(), alert(), marker()];

    /// <summary>The minimap bar, 300 x 20: a navy trough with a chequered finish at 88 % of its length.</summary>
    public static Picture miniMapBar()
    {
        var p = new Picture(600, 40);
        p.outlined(Shapes.roundRect(3, 3, 594, 34, 17), Paint.vertical(Palette.NAVY_DEEP, Palette.NAVY, 3, 37), Palette.OUTLINE, 4);
        double finish = 600 * 0.88 + 16;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 2; col++)
                p.fill(Shapes.roundRect(finish + col * 8, 8 + row * 8, 8, 8, 1), Paint.solid((row + col) % 2 == 0 ? Palette.WHITE : Palette.OUTLINE));
        return p;
    }

    /// <summary>A minimap marker: a white dot in the outline, tinted by the layout.</summary>
    public static SymbolSheet marker()
    {
        var sheet = new SymbolSheet(MARKER, 48, 48, 1);
        sheet.add(static p => p.outlined(Shapes.circle(48, 48, 36), Paint.solid(Palette.WHITE), Palette.OUTLINE, 8));
        return sheet;
    }

    public static SymbolSheet startLight()
    {
        var sheet = new SymbolSheet(START_LIGHT, 120, 48, 5);
        for (int lit = 0; lit <= 4; lit++)
        {
            int frame = lit;
            sheet.add(p => gantry(p, frame));
        }
        return sheet;
    }

    private static void gantry(Picture p, int frame)
    {
        p.outlined(Shapes.roundRect(8, 8, 224, 80, 20), Paint.vertical(Palette.NAVY_LIGHT, Palette.NAVY, 8, 88), Palette.OUTLINE, OUTLINE);
        for (int i = 0; i < 3; i++)
        {
            Rgb color = frame == 4 ? LampGreen : i < frame ? LampRed : LampOff;
            double cx = 50 + i * 70;
            p.outlined(Shapes.circle(cx, 48, 26), Paint.vertical(color.lighter(0.3), color, 22, 74), Palette.OUTLINE, OUTLINE);
            if (frame == 4 || i < frame)
                p.fill(Shapes.ellipse(cx - 8, 38, 9, 6), Paint.solid(Palette.WHITE, 0.5));
        }
    }

    public static SymbolSheet racePosition()
    {
        var sheet = new SymbolSheet(RACE_POSITION, 48, 48, PLACES);
        for (int place = 1; place <= PLACES; place++)
        {
            int n = place;
            sheet.add(p => badge(p, n));
        }
        return sheet;
    }

    private static void badge(Picture p, int place)
    {
        Rgb color = place switch { 1 => Palette.GOLD, 2 => Palette.STEEL, 3 => new Rgb(0xD08A4E), _ => Palette.NAVY_LIGHT };
        p.outlined(Shapes.circle(48, 48, 40), Paint.vertical(color.lighter(0.3), color, 8, 88), Palette.OUTLINE, OUTLINE);
        Rgb ink = place <= 3 ? Palette.OUTLINE : Palette.WHITE;
        Digit.draw(p, place, 28, 18, 40, 60, 10, Paint.solid(ink));
    }

    public static SymbolSheet alert()
    {
        var sheet = new SymbolSheet(ALERT, 32, 32, 1);
        sheet.add(static p =>
        {
            p.outlined(Shapes.circle(32, 32, 26), Paint.vertical(Palette.WARNING.lighter(0.3), Palette.WARNING, 6, 58), Palette.OUTLINE, OUTLINE);
            p.fill(Shapes.roundRect(27, 14, 10, 24, 4), Paint.solid(Palette.WHITE));
            p.fill(Shapes.circle(32, 46, 5), Paint.solid(Palette.WHITE));
        });
        return sheet;
    }

    /// <summary>
    /// Digits 0 to 9 as pen strokes with round ends, drawn without a font file: a 1 with its flag and foot,
    /// a 2 and a 3 with their curves, an open 4, so each reads at a badge's size as the digit it is.
    /// </summary>
    internal static class Digit
    {
        /// <summary>Strokes the digit into the box (x, y, w, h) with a pen <paramref name="t"/> wide; the ink stays inside the box.</summary>
        public static void draw(Picture p, int digit, double x, double y, double w, double h, double t, Paint ink)
        {
            foreach (SKPath stroke in strokes(digit, x, y, w, h, t))
                p.stroke(stroke, t, ink);
        }

        /// <summary>The digit's centre lines in the box, inset by half the pen so the strokes stay inside it.</summary>
        public static IEnumerable<SKPath> strokes(int digit, double x, double y, double w, double h, double t)
        {
            double left = x + t / 2, top = y + t / 2, width = w - t, height = h - t;
            var pen = new Pen(left, top, width, height);
            switch (Math.Clamp(digit, 0, 9))
            {
                case 0:
                    yield return pen.oval(0.5, 0.5, 0.5, 0.5);
                    break;
                case 1:
                    yield return pen.line((0.15, 0.24), (0.58, 0), (0.58, 1));
                    yield return pen.line((0.2, 1), (0.95, 1));
                    break;
                case 2:
                    yield return pen.path(static d => d.move(0.03, 0.27).curve(0.08, -0.06, 0.97, -0.08, 0.97, 0.3)
                        .curve(0.97, 0.55, 0.45, 0.7, 0, 1).to(1, 1));
                    break;
                case 3:
                    yield return pen.path(static d => d.move(0.04, 0.15).curve(0.3, -0.06, 0.94, -0.05, 0.92, 0.25)
                        .curve(0.9, 0.44, 0.64, 0.47, 0.4, 0.47));
                    yield return pen.path(static d => d.move(0.4, 0.47).curve(0.74, 0.47, 1, 0.58, 0.98, 0.76)
                        .curve(0.95, 1.04, 0.26, 1.05, 0, 0.85));
                    break;
                case 4:
                    yield return pen.line((0.72, 1), (0.72, 0), (0, 0.68), (1, 0.68));
                    break;
                case 5:
                    yield return pen.path(static d => d.move(0.94, 0).to(0.14, 0).to(0.08, 0.46)
                        .curve(0.4, 0.3, 1, 0.36, 0.98, 0.68).curve(0.96, 1.03, 0.3, 1.05, 0, 0.86));
                    break;
                case 6:
                    yield return pen.path(static d => d.move(0.88, 0.04).curve(0.42, -0.06, 0.02, 0.24, 0.02, 0.68));
                    yield return pen.oval(0.5, 0.68, 0.48, 0.32);
                    break;
                case 7:
                    yield return pen.line((0, 0), (1, 0), (0.34, 1));
                    break;
                case 8:
                    yield return pen.oval(0.5, 0.24, 0.4, 0.24);
                    yield return pen.oval(0.5, 0.73, 0.48, 0.27);
                    break;
                default:
                    yield return pen.oval(0.5, 0.32, 0.48, 0.32);
                    yield return pen.path(static d => d.move(0.98, 0.32).curve(0.98, 0.76, 0.58, 1.06, 0.12, 0.96));
                    break;
            }
        }

        /// <summary>Draws in the digit's box in shares of its width and height (0 to 1, y down).</summary>
        private sealed class Pen(double left, double top, double width, double height)
        {
            private float px(double u) => (float)(left + u * width);

            private float py(double v) => (float)(top + v * height);

            public SKPath line(params (double u, double v)[] points) =>
                Shapes.polyline(Array.ConvertAll(points, q => ((double)px(q.u), (double)py(q.v))));

            public SKPath oval(double cu, double cv, double ru, double rv) =>
                Shapes.ellipse(px(cu), py(cv), ru * width, rv * height);

            public SKPath path(Func<Drawing, Drawing> draw) => draw(new Drawing(this)).result;

            /// <summary>A path built stroke by stroke in the pen's shares.</summary>
            public sealed class Drawing(Pen pen)
            {
                public readonly SKPath result = new();

                public Drawing move(double u, double v)
                {
                    result.MoveTo(pen.px(u), pen.py(v));
                    return this;
                }

                public Drawing to(double u, double v)
                {
                    result.LineTo(pen.px(u), pen.py(v));
                    return this;
                }

                public Drawing curve(double u1, double v1, double u2, double v2, double u, double v)
                {
                    result.CubicTo(pen.px(u1), pen.py(v1), pen.px(u2), pen.py(v2), pen.px(u), pen.py(v));
                    return this;
                }
            }
        }
    }
}
