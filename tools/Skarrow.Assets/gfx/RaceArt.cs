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
        foreach (SKPath segment in Digit.segments(place, 30, 18, 36, 60, 8))
            p.fill(segment, Paint.solid(ink));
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

    /// <summary>Digits 0 to 9 as seven bars, which read at any size without a font file.</summary>
    internal static class Digit
    {
        // a top, b top right, c bottom right, d bottom, e bottom left, f top left, g middle
        private static readonly string[] Bars = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

        public static IEnumerable<SKPath> segments(int digit, double x, double y, double w, double h, double t)
        {
            string bars = Bars[Math.Clamp(digit, 0, 9)];
            double half = h / 2;
            foreach (char bar in bars)
            {
                yield return bar switch
                {
                    'a' => Shapes.roundRect(x, y, w, t, t / 2),
                    'b' => Shapes.roundRect(x + w - t, y, t, half + t / 2, t / 2),
                    'c' => Shapes.roundRect(x + w - t, y + half - t / 2, t, half + t / 2, t / 2),
                    'd' => Shapes.roundRect(x, y + h - t, w, t, t / 2),
                    'e' => Shapes.roundRect(x, y + half - t / 2, t, half + t / 2, t / 2),
                    'f' => Shapes.roundRect(x, y, t, half + t / 2, t / 2),
                    _ => Shapes.roundRect(x, y + half - t / 2, w, t, t / 2),
                };
            }
        }
    }
}
