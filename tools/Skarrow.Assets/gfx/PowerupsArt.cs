using System;
using System.Collections.Generic;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The powerups screen's pictures and the powerups' pictograms. "uiPowerupSlot" and "uiPaintJobSlot" are
/// the tiles' buttons, a rim round a see-through middle: frame 0 the normal steel rim, frame 1 pressed
/// (lighter), frame 2 the gold rim of a powerup held or the paint job chosen; "uiPowerupTile" is the
/// white card under a tile, which the screen tints in the tier's colour.
/// </summary>
public static class PowerupsArt
{
    public const string SLOT = "uiPowerupSlot";
    public const string PAINT_SLOT = "uiPaintJobSlot";
    public const string TILE = "uiPowerupTile";

    /// <summary>The powerup tile's and the paint-job tile's sizes, in design units.</summary>
    public const int SLOT_W = 118, SLOT_H = 78, PAINT_W = 150, PAINT_H = 170;

    private const double OUTLINE = 4;

    public static IEnumerable<SymbolSheet> sheets() => [slots(SLOT, SLOT_W, SLOT_H), slots(PAINT_SLOT, PAINT_W, PAINT_H), tile()];

    private static SymbolSheet slots(string name, int w, int h)
    {
        var sheet = new SymbolSheet(name, w, h, 3);
        Rgb[] rims = [Palette.STEEL, Palette.WHITE, Palette.HIGHLIGHT];
        foreach (Rgb rim in rims)
        {
            Rgb colour = rim;
            sheet.add(p =>
            {
                double W = w * 2, H = h * 2;
                // The outline lies outside the rim; the cell's border stays clear.
                var ring = Shapes.cutOut(Shapes.roundRect(7, 7, W - 14, H - 14, 26), Shapes.roundRect(19, 19, W - 38, H - 38, 18));
                p.outlined(ring, Paint.vertical(colour.lighter(0.25), colour.darker(0.15), 4, H - 4), Palette.OUTLINE, OUTLINE);
            });
        }
        return sheet;
    }

    private static SymbolSheet tile()
    {
        var sheet = new SymbolSheet(TILE, 100, 70, 1);
        sheet.add(static p => p.fill(Shapes.roundRect(2, 2, 196, 136, 18), Paint.vertical(Palette.WHITE, new Rgb(0xA8B2C2), 2, 138)));
        return sheet;
    }

    /// <summary>A powerup's pictogram on the middle of a 96 x 96 cell: white shapes with the dark outline, details in the tier's colour.</summary>
    public static void pictogram(Picture p, int kind, Rgb tier)
    {
        Paint white = Paint.solid(Palette.WHITE);
        Paint deep = Paint.solid(tier.darker(0.35));
        Paint gold = Paint.solid(Palette.GOLD);
        switch (kind)
        {
            case 1: // cash magnet: a horseshoe magnet over a coin
                p.outlined(Shapes.cutOut(Shapes.roundRect(22, 18, 52, 50, 26), Shapes.roundRect(36, 32, 24, 50, 12)), Paint.solid(Palette.WARNING), Palette.OUTLINE, 3);
                p.outlined(Shapes.roundRect(22, 56, 14, 14, 3), white, Palette.OUTLINE, 3);
                p.outlined(Shapes.roundRect(60, 56, 14, 14, 3), white, Palette.OUTLINE, 3);
                p.outlined(Shapes.circle(48, 76, 9), gold, Palette.OUTLINE, 3);
                break;
            case 2: // super traction: a tyre with its tread
                p.outlined(Shapes.circle(48, 48, 28), Paint.solid(new Rgb(0x2A2F3A)), Palette.OUTLINE, 3);
                for (int k = 0; k < 10; k++)
                {
                    double a = k * Math.PI / 5;
                    p.fill(Shapes.circle(48 + 25 * Math.Cos(a), 48 + 25 * Math.Sin(a), 4), Paint.solid(new Rgb(0x555C6A)));
                }
                p.outlined(Shapes.circle(48, 48, 13), white, Palette.OUTLINE, 3);
                p.fill(Shapes.circle(48, 48, 5), deep);
                break;
            case 3: // cash boost: a coin with an arrow up
                p.outlined(Shapes.circle(42, 54, 22), gold, Palette.OUTLINE, 3);
                p.fill(Shapes.roundRect(38, 42, 8, 24, 3), Paint.solid(Palette.GOLD_DARK));
                p.outlined(Shapes.polygon((64, 16), (80, 36), (70, 36), (70, 52), (58, 52), (58, 36), (48, 36)), white, Palette.OUTLINE, 3);
                break;
            case 4: // super brakes: a brake disc and its caliper
                p.outlined(Shapes.circle(46, 50, 27), Paint.solid(Palette.STEEL), Palette.OUTLINE, 3);
                for (int k = 0; k < 6; k++)
                {
                    double a = k * Math.PI / 3;
                    p.fill(Shapes.circle(46 + 17 * Math.Cos(a), 50 + 17 * Math.Sin(a), 3.5), deep);
                }
                p.outlined(Shapes.circle(46, 50, 8), white, Palette.OUTLINE, 3);
                p.outlined(Shapes.roundRect(62, 24, 16, 34, 6), Paint.solid(Palette.WARNING), Palette.OUTLINE, 3);
                break;
            case 5: // super spin: a round arrow
                p.stroke(Shapes.arc(48, 50, 22, 200, 290), 16, Paint.solid(Palette.OUTLINE));
                p.stroke(Shapes.arc(48, 50, 22, 200, 290), 9, white);
                p.outlined(Shapes.polygon((14, 34), (38, 30), (24, 52)), white, Palette.OUTLINE, 3);
                break;
            case 6: // wheelie boost: a rear wheel with the front raised, and speed lines behind
                p.outlined(Shapes.polygon((42, 62), (72, 28), (80, 35), (50, 70)), white, Palette.OUTLINE, 3);
                p.outlined(Shapes.circle(46, 66, 14), Paint.solid(new Rgb(0x2A2F3A)), Palette.OUTLINE, 3);
                p.fill(Shapes.circle(46, 66, 5), white);
                p.outlined(Shapes.circle(76, 30, 9), Paint.solid(new Rgb(0x2A2F3A)), Palette.OUTLINE, 3);
                foreach ((double y, double length) in new[] { (46.0, 14.0), (58.0, 18.0), (70.0, 12.0) })
                    p.outlined(Shapes.roundRect(28 - length, y, length, 5, 2.5), deep, Palette.OUTLINE, 2);
                break;
            case 7: // turbo start: a chequered flag on its pole
                p.outlined(Shapes.roundRect(24, 16, 6, 64, 3), white, Palette.OUTLINE, 3);
                p.outlined(Shapes.roundRect(30, 18, 44, 32, 3), white, Palette.OUTLINE, 3);
                for (int r = 0; r < 4; r++)
                    for (int col = 0; col < 5; col++)
                        if ((r + col) % 2 == 0)
                            p.fill(Shapes.polygon((31 + col * 8.6, 19 + r * 7.5), (39.6 + col * 8.6, 19 + r * 7.5), (39.6 + col * 8.6, 26.5 + r * 7.5), (31 + col * 8.6, 26.5 + r * 7.5)),
                                Paint.solid(new Rgb(0x2A2F3A)));
                break;
            case 8: // super jump: a spring under an arrow up
                p.stroke(Shapes.polyline((30, 78), (66, 72), (30, 66), (66, 60), (30, 54), (66, 48)), 11, Paint.solid(Palette.OUTLINE));
                p.stroke(Shapes.polyline((30, 78), (66, 72), (30, 66), (66, 60), (30, 54), (66, 48)), 5, Paint.solid(Palette.STEEL));
                p.outlined(Shapes.polygon((48, 12), (68, 34), (56, 34), (56, 42), (40, 42), (40, 34), (28, 34)), white, Palette.OUTLINE, 3);
                break;
            case 9: // landing boost: an arrow down onto the ground, with a spark
                p.outlined(Shapes.roundRect(16, 70, 64, 10, 5), deep, Palette.OUTLINE, 3);
                p.outlined(Shapes.polygon((40, 14), (56, 14), (56, 40), (68, 40), (48, 64), (28, 40), (40, 40)), white, Palette.OUTLINE, 3);
                p.outlined(Shapes.star(74, 56, 10, 4, 4), gold, Palette.OUTLINE, 2);
                break;
            case 10: // super turbo: two flames
                foreach ((double x, double scale) in new[] { (36.0, 1.0), (60.0, 0.8) })
                {
                    double top = 80 - 60 * scale;
                    p.outlined(Shapes.polygon((x, top), (x + 14 * scale, 62), (x + 10 * scale, 78), (x - 10 * scale, 78), (x - 14 * scale, 62)),
                        Paint.vertical(Palette.GOLD, Palette.WARNING, top, 78), Palette.OUTLINE, 3);
                    p.fill(Shapes.ellipse(x, 68, 5 * scale, 8 * scale), white);
                }
                break;
            case 11: // air jump: two chevrons up over a cloud
                p.outlined(Shapes.ellipse(48, 72, 26, 9), white, Palette.OUTLINE, 3);
                foreach (double y in new[] { 22.0, 42 })
                    p.outlined(Shapes.polygon((48, y), (70, y + 18), (62, y + 24), (48, y + 12), (34, y + 24), (26, y + 18)), white, Palette.OUTLINE, 3);
                break;
            default: // air drop: two chevrons down onto a line
                p.outlined(Shapes.roundRect(20, 72, 56, 8, 4), deep, Palette.OUTLINE, 3);
                foreach (double y in new[] { 16.0, 38 })
                    p.outlined(Shapes.polygon((48, y + 24), (70, y + 6), (62, y), (48, y + 12), (34, y), (26, y + 6)), white, Palette.OUTLINE, 3);
                break;
        }
    }
}
