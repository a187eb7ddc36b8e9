/*
 * Draws three symbol sheets for the results panel, which sheets() yields together. Each builder
 * makes a SymbolSheet and adds one drawing callback per frame, in frame order; the callbacks paint
 * in coordinates twice the sheet's stated size, so a 32-unit cell spans 64. Numerals are pen
 * strokes borrowed from RaceArt.Digit.
 */
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The results panel's own pictures: the retry badge "uiRetryCount" (1 to 9, then 10 for ten or more
/// retries, on the red alert disc), the doubler spinner "uiCashDoubler" (x1.5, x2 and x2.5 on gold,
/// silver and bronze plates, one frame each) and the tap-here pointer "uiTapHere".
/// </summary>
public static class ResultsArt
{
    public const string RETRY_COUNT = "uiRetryCount";
    public const string CASH_DOUBLER = "uiCashDoubler";
    public const string TAP_HERE = "uiTapHere";
    /// <summary>
    /// Raising this only adds more frames reading 10, since each count from 10 up takes the same
    /// branch.
    /// </summary>
    public const int RETRY_FRAMES = 10;
    private const double OUTLINE = 4;

    public static IEnumerable<SymbolSheet> sheets() => [retryCount(), cashDoubler(), tapHere()];

    public static SymbolSheet retryCount()
    {
        var sheet = new SymbolSheet(RETRY_COUNT, 32, 32, 5);
        for (int n = 1; n <= RETRY_FRAMES; n++)
        {
            // A for loop shares one variable across its passes, so each callback captures its own
            // copy; otherwise a callback run after the loop would see 11.
            int count = n;
            sheet.add(p =>
            {
                p.outlined(Shapes.circle(32, 32, 27), Paint.vertical(Palette.WARNING.lighter(0.3), Palette.WARNING, 5, 59), Palette.OUTLINE, OUTLINE);
                if (count < 10)
                    digits(p, count, 23, 18, 18, 28, 6);
                else
                {
                    // Ten needs two calls because Digit clamps its input to 0 to 9, so a single 10
                    // would come out as a 9.
                    digits(p, 1, 13, 18, 16, 28, 6);
                    digits(p, 0, 33, 18, 16, 28, 6);
                }
            });
        }
        return sheet;
    }

    public static SymbolSheet cashDoubler()
    {
        var sheet = new SymbolSheet(CASH_DOUBLER, 96, 48, 3);
        (Rgb plate, int whole, int tenth)[] faces = [(new Rgb(0xD08A4E), 1, 5), (Palette.STEEL, 2, -1), (Palette.GOLD, 2, 5)];
        // Frames run bronze x1.5, steel x2, gold x2.5; a tenth of -1 means no decimal part,
        // whereas 0 would draw ".0".
        foreach ((Rgb plate, int whole, int tenth) in faces)
        {
            sheet.add(p =>
            {
                p.outlined(Shapes.roundRect(6, 6, 180, 84, 24), Paint.vertical(plate.lighter(0.35), plate, 6, 90), Palette.OUTLINE, OUTLINE);
                // "x", the whole number, and the tenth after a point when there is one.
                double left = tenth < 0 ? 52 : 30;
                // For x2.5, left is 30: the cross spans 19 to 41, the 2 fills 64 to 90, the point
                // sits at 102 and the 5 fills 114 to 140.
                cross(p, left, 38, 22);
                digits(p, whole, left + 34, 22, 26, 50, 9, Palette.OUTLINE);
                if (tenth >= 0)
                {
                    p.fill(Shapes.circle(left + 72, 66, 6), Paint.solid(Palette.OUTLINE));
                    digits(p, tenth, left + 84, 22, 26, 50, 9, Palette.OUTLINE);
                }
            });
        }
        return sheet;
    }

    public static SymbolSheet tapHere()
    {
        var sheet = new SymbolSheet(TAP_HERE, 48, 48, 1);
        sheet.add(static p =>
        {
            SKPath arrow = Shapes.polygon((36, 8), (60, 8), (60, 46), (80, 46), (48, 88), (16, 46), (36, 46));
            p.outlined(arrow, Paint.vertical(Palette.HIGHLIGHT.lighter(0.3), Palette.HIGHLIGHT, 8, 88), Palette.OUTLINE, OUTLINE);
        });
        return sheet;
    }

    private static void digits(Picture p, int digit, double x, double y, double w, double h, double t, Rgb? ink = null)
    {
        // A null ink means white.
        RaceArt.Digit.draw(p, digit, x, y, w, h, t, Paint.solid(ink ?? Palette.WHITE));
    }

    private static void cross(Picture p, double cx, double cy, double size)
    {
        double r = size / 2;
        // Each bar is a diagonal band whose ends are cut 4 units along both axes, making it about
        // 5.7 thick whatever the size.
        p.fill(Shapes.polygon((cx - r, cy - r + 4), (cx - r + 4, cy - r), (cx + r, cy + r - 4), (cx + r - 4, cy + r)), Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.polygon((cx + r - 4, cy - r), (cx + r, cy - r + 4), (cx - r + 4, cy + r), (cx - r, cy + r - 4)), Paint.solid(Palette.OUTLINE));
    }
}
