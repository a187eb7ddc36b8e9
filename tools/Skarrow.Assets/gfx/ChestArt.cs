using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The reward chest's pictures. "uiChest" holds a closed chest (frame 0) and then five colour pairs, each
/// a chest body (odd frames) and its lid (the even frame after it), drawn on cells of one size so that a
/// lid laid on its chest closes it. "uiChestGlow" is the light behind an opening chest, "uiChestBurst"
/// the rays behind a reward as it flies out, "uiPowerupIcons" the twelve powerups' pictograms on badges
/// of their tier colours, "uiChestOffer" the advert choice's wheel (one chest, two chests) and "uiCashWheel" the cash
/// shop's wheel (a small, a middle and a large pile of coins on bronze, silver and gold plates).
/// </summary>
public static class ChestArt
{
    public const string CHEST = "uiChest";
    public const string GLOW = "uiChestGlow";
    public const string BURST = "uiChestBurst";
    public const string POWERUPS = "uiPowerupIcons";
    public const string OFFER = "uiChestOffer";
    public const string CASH_WHEEL = "uiCashWheel";

    /// <summary>The chest cell, in logical pixels (drawn at twice that).</summary>
    public const int W = 110, H = 100;

    /// <summary>Where the lid meets the body, in cell pixels (drawn size).</summary>
    private const double SEAM = 96;

    private const double OUTLINE = 5;

    /// <summary>The five chest colours: wood, royal blue, emerald, ruby and violet, each with its band colour.</summary>
    private static readonly (Rgb wood, Rgb band)[] COLOURS =
    [
        (new Rgb(0xB8742E), Palette.GOLD),
        (new Rgb(0x2F6FD6), Palette.STEEL),
        (new Rgb(0x2FA653), Palette.GOLD),
        (new Rgb(0xC23A4A), Palette.GOLD),
        (new Rgb(0x7D48C9), Palette.STEEL),
    ];

    public static IEnumerable<SymbolSheet> sheets() =>
        [chests(), glow(), burst(), powerupIcons(), offer(), cashWheel()];

    public static SymbolSheet chests()
    {
        var sheet = new SymbolSheet(CHEST, W, H, 6);
        sheet.add(p => { body(p, COLOURS[0]); lid(p, COLOURS[0]); });
        foreach ((Rgb wood, Rgb band) colour in COLOURS)
        {
            var c = colour;
            sheet.add(p => body(p, c));
            sheet.add(p => lid(p, c));
        }
        return sheet;
    }

    /// <summary>The chest's box: planks under a metal band, a lock plate on the front.</summary>
    private static void body(Picture p, (Rgb wood, Rgb band) c)
    {
        double x = 16, w = W * 2 - 32, top = SEAM, bottom = H * 2 - 22;
        SKPath box = Shapes.roundRect(x, top, w, bottom - top, 14);
        p.shadow(box, 0, 6, 5, Palette.SHADOW, 0.4);
        p.outlined(box, Paint.vertical(c.wood.lighter(0.18), c.wood.darker(0.25), top, bottom), Palette.OUTLINE, OUTLINE);
        // Planks.
        for (int i = 1; i < 3; i++)
            p.fill(Shapes.roundRect(x + 6, top + i * (bottom - top) / 3 - 2, w - 12, 4, 2), Paint.solid(c.wood.darker(0.4), 0.7));
        // Corner bands.
        foreach (double bx in new[] { x + 14, x + w - 30 })
            p.outlined(Shapes.roundRect(bx, top + 2, 16, bottom - top - 4, 4), Paint.vertical(c.band.lighter(0.3), c.band.darker(0.2), top, bottom),
                Palette.OUTLINE, 3);
        // Lock plate.
        double cx = W;
        p.outlined(Shapes.roundRect(cx - 18, top - 6, 36, 40, 8), Paint.vertical(Palette.GOLD.lighter(0.4), Palette.GOLD_DARK, top, top + 34),
            Palette.OUTLINE, 3);
        p.fill(Shapes.circle(cx, top + 10, 5), Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.roundRect(cx - 2, top + 12, 4, 12, 2), Paint.solid(Palette.OUTLINE));
    }

    /// <summary>The lid: a rounded top with the band across it, its lower edge on the seam.</summary>
    private static void lid(Picture p, (Rgb wood, Rgb band) c)
    {
        double x = 10, w = W * 2 - 20, top = 30, bottom = SEAM + 4;
        SKPath shape = Shapes.roundRect(x, top, w, bottom - top, 28);
        p.outlined(shape, Paint.vertical(c.wood.lighter(0.3), c.wood.darker(0.1), top, bottom), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.roundRect(x + 10, bottom - 14, w - 20, 8, 3), Paint.solid(c.wood.darker(0.35), 0.8));
        foreach (double bx in new[] { x + 20, x + w - 36 })
            p.outlined(Shapes.roundRect(bx, top + 2, 16, bottom - top - 4, 4), Paint.vertical(c.band.lighter(0.3), c.band.darker(0.2), top, bottom),
                Palette.OUTLINE, 3);
        p.fill(Shapes.ellipse(x + w * 0.3, top + 16, 30, 7), Paint.solid(Palette.WHITE, 0.35));
    }

    /// <summary>A soft round light, white so the chest can tint it.</summary>
    public static SymbolSheet glow()
    {
        var sheet = new SymbolSheet(GLOW, 170, 170, 1);
        sheet.add(p =>
        {
            for (int r = 160; r > 0; r -= 8)
                p.fill(Shapes.circle(170, 170, r), Paint.solid(Palette.WHITE, 0.06 + 0.5 * (1 - r / 160.0) * (1 - r / 160.0)));
        });
        return sheet;
    }

    /// <summary>Gold rays behind a reward.</summary>
    public static SymbolSheet burst()
    {
        var sheet = new SymbolSheet(BURST, 100, 100, 1);
        sheet.add(p =>
        {
            const double c = 100;
            for (int i = 0; i < 12; i++)
            {
                double a = i * Math.PI / 6, b = a + Math.PI / 18;
                p.fill(Shapes.polygon((c, c), (c + 96 * Math.Cos(a), c + 96 * Math.Sin(a)), (c + 96 * Math.Cos(b), c + 96 * Math.Sin(b))),
                    Paint.solid(Palette.HIGHLIGHT, 0.35));
            }
            for (int r = 70; r > 0; r -= 7)
                p.fill(Shapes.circle(c, c, r), Paint.solid(Palette.WHITE, 0.05 + 0.25 * (1 - r / 70.0)));
        });
        return sheet;
    }

    /// <summary>The tier colours of the twelve kinds: four common, four rare, four epic.</summary>
    private static readonly Rgb[] TIERS = [new(0x5DABC8), new(0x85BD5C), new(0xBE4450)];

    public static SymbolSheet powerupIcons()
    {
        var sheet = new SymbolSheet(POWERUPS, 48, 48, 4);
        for (int kind = 1; kind <= 12; kind++)
        {
            int k = kind;
            sheet.add(p => powerupIcon(p, k));
        }
        return sheet;
    }

    private static void powerupIcon(Picture p, int kind)
    {
        Rgb tier = TIERS[(kind - 1) / 4];
        p.outlined(Shapes.roundRect(8, 8, 80, 80, 22), Paint.vertical(tier.lighter(0.35), tier.darker(0.2), 8, 88), Palette.OUTLINE, 4);
        PowerupsArt.pictogram(p, kind, tier);
        p.fill(Shapes.ellipse(30, 22, 14, 6), Paint.solid(Palette.WHITE, 0.35));
    }

    /// <summary>The advert choice's wheel: one chest, then two chests.</summary>
    public static SymbolSheet offer()
    {
        var sheet = new SymbolSheet(OFFER, 110, 70, 2);
        for (int n = 1; n <= 2; n++)
        {
            int count = n;
            sheet.add(p =>
            {
                p.outlined(Shapes.roundRect(6, 6, 208, 128, 26), Paint.vertical(Palette.NAVY_LIGHT, Palette.NAVY, 6, 134), Palette.OUTLINE, 4);
                for (int i = 0; i < count; i++)
                {
                    double cx = count == 1 ? 110 : 74 + i * 72;
                    miniChest(p, cx, 76, COLOURS[i + 1]);
                }
            });
        }
        return sheet;
    }

    private static void miniChest(Picture p, double cx, double cy, (Rgb wood, Rgb band) c)
    {
        SKPath box = Shapes.roundRect(cx - 32, cy - 8, 64, 42, 7);
        p.outlined(box, Paint.vertical(c.wood.lighter(0.18), c.wood.darker(0.25), cy - 8, cy + 34), Palette.OUTLINE, 3);
        p.outlined(Shapes.roundRect(cx - 36, cy - 34, 72, 30, 12), Paint.vertical(c.wood.lighter(0.3), c.wood.darker(0.1), cy - 34, cy - 4),
            Palette.OUTLINE, 3);
        p.outlined(Shapes.roundRect(cx - 8, cy - 12, 16, 20, 4), Paint.solid(Palette.GOLD), Palette.OUTLINE, 2);
    }


    public static SymbolSheet cashWheel()
    {
        var sheet = new SymbolSheet(CASH_WHEEL, 90, 70, 3);
        Rgb[] plates = [new(0xC07A3C), Palette.STEEL, Palette.GOLD];
        for (int n = 0; n < 3; n++)
        {
            int size = n;
            sheet.add(p =>
            {
                p.outlined(Shapes.roundRect(6, 6, 168, 128, 26), Paint.vertical(plates[size].lighter(0.25), plates[size].darker(0.2), 6, 134),
                    Palette.OUTLINE, 4);
                int coins = 2 + 2 * size;
                for (int i = 0; i < coins; i++)
                {
                    double cx = 90 + (i % 3 - 1) * 34 + (i / 3) * 17, cy = 100 - (i / 3) * 26 - (i % 2) * 6;
                    p.outlined(Shapes.ellipse(cx, cy, 24, 16), Paint.vertical(Palette.GOLD.lighter(0.35), Palette.GOLD_DARK, cy - 16, cy + 16),
                        Palette.OUTLINE, 3);
                    p.fill(Shapes.star(cx, cy, 8, 3.5, 5), Paint.solid(Palette.GOLD_DARK));
                }
            });
        }
        return sheet;
    }
}
