using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The garage's own pictures: the workshop behind the carousel (a back wall of ribbed door panels under a
/// row of windows, a pegboard of tools, stacked tyres and a concrete floor), the floor spot under each
/// vehicle, the hanging lamp with its cone of light, the padlock (body and shackle apart, so the shackle
/// can spring open), and the symbol sheets of the upgrade panel: the five upgrade pictograms, the two reward
/// marks over the bars, the badge of the powerups button and the twelve powerup icons.
/// </summary>
public static class GarageArt
{
    public const string FOLDER = "garage/";
    public const string WALL = FOLDER + "garageWall.png";
    public const string SPOT = FOLDER + "garageSpot.png";
    public const string LAMP = FOLDER + "garageLamp.png";
    public const string PADLOCK = FOLDER + "padlock.png";
    public const string PADLOCK_PULL = FOLDER + "padlockPull.png";
    public const string UPGRADE_BAR = FOLDER + "upgradeBar.png";

    public const string UPGRADE_ICONS = "uiUpgradeIcons";
    public const string UPGRADE_UNLOCK = "uiUpgradeUnlock";
    public const string UPGRADE_COUNT = "uiUpgradeCount";

    /// <summary>The wall's design size; the picture is drawn at twice it.</summary>
    public const int WALL_WIDTH = 800, WALL_HEIGHT = 400;

    /// <summary>The lamp's design size: the shade at the top, the cone of light below it.</summary>
    public const int LAMP_WIDTH = 160, LAMP_HEIGHT = 230;

    public const int PADLOCK_WIDTH = 44, PADLOCK_HEIGHT = 38, PULL_WIDTH = 32, PULL_HEIGHT = 30;

    private const double OUTLINE = 4;
    private static readonly Rgb Wall = new(0x35507E);
    private static readonly Rgb Door = new(0x4A6796);
    private static readonly Rgb Floor = new(0x767C86);
    private static readonly Rgb Board = new(0xC79A5E);
    private static readonly Rgb Tyre = new(0x2B2D33);

    public static IEnumerable<(string id, Picture picture)> bitmaps()
    {
        yield return (WALL, wall());
        yield return (SPOT, spot());
        yield return (LAMP, lamp());
        yield return (PADLOCK, padlock());
        yield return (PADLOCK_PULL, padlockPull());
        yield return (UPGRADE_BAR, upgradeBar());
    }

    public static IEnumerable<SymbolSheet> sheets() => [upgradeIcons(), upgradeUnlock(), upgradeCount()];

    /// <summary>The back wall, floor and props, 800 x 400 at design size; the layout stretches it over the screen.</summary>
    public static Picture wall()
    {
        const int w = WALL_WIDTH * 2, h = WALL_HEIGHT * 2;
        const double floorTop = 560;
        var p = new Picture(w, h);
        p.fill(Shapes.roundRect(-20, -20, w + 40, floorTop + 40, 0), Paint.vertical(Wall.darker(0.35), Wall, 0, floorTop));
        // Windows high on the wall, dusk outside.
        for (int i = 0; i < 6; i++)
        {
            double x = 70 + i * 250;
            p.outlined(Shapes.roundRect(x, 40, 190, 90, 12), Paint.vertical(Palette.DUSK_TOP, Palette.DUSK_HORIZON, 40, 130), Palette.OUTLINE, OUTLINE);
            p.fill(Shapes.roundRect(x + 93, 44, 4, 82, 2), Paint.solid(Palette.OUTLINE));
        }
        // Three roller doors with their ribs.
        for (int d = 0; d < 3; d++)
        {
            double x = 90 + d * 500;
            p.outlined(Shapes.roundRect(x, 170, 420, floorTop - 160, 14), Paint.vertical(Door.lighter(0.12), Door.darker(0.1), 170, floorTop), Palette.OUTLINE, OUTLINE);
            for (double y = 200; y < floorTop - 10; y += 34)
                p.fill(Shapes.roundRect(x + 12, y, 396, 6, 3), Paint.solid(Door.darker(0.3), 0.6));
        }
        // A pegboard with tools between the first two doors, tyres stacked by the last.
        p.outlined(Shapes.roundRect(1280, 200, 220, 150, 10), Paint.solid(Board), Palette.OUTLINE, OUTLINE);
        for (double y = 220; y < 340; y += 22)
            for (double x = 1300; x < 1490; x += 22)
                p.fill(Shapes.circle(x, y, 2.5), Paint.solid(Board.darker(0.35)));
        p.outlined(Shapes.roundRect(1320, 230, 14, 90, 6), Paint.solid(Palette.STEEL), Palette.OUTLINE, 3);
        p.outlined(Shapes.circle(1327, 232, 16), Paint.solid(Palette.STEEL), Palette.OUTLINE, 3);
        p.outlined(Shapes.roundRect(1380, 240, 70, 18, 8), Paint.solid(Palette.WARNING), Palette.OUTLINE, 3);
        p.outlined(Shapes.roundRect(1440, 236, 12, 80, 5), Paint.solid(Palette.STEEL.darker(0.1)), Palette.OUTLINE, 3);
        for (int t = 0; t < 3; t++)
            tyre(p, 40, floorTop - 30 - t * 52, 56);
        tyre(p, 1560, floorTop - 30, 56);
        tyre(p, 1560, floorTop - 82, 56);
        // The concrete floor: a lighter top band over the slab, with its joints.
        p.fill(Shapes.roundRect(-20, floorTop, w + 40, h - floorTop + 20, 0), Paint.vertical(Floor.lighter(0.15), Floor.darker(0.3), floorTop, h));
        p.fill(Shapes.roundRect(-20, floorTop, w + 40, 14, 0), Paint.solid(Floor.lighter(0.35)));
        p.fill(Shapes.roundRect(-20, floorTop + 14, w + 40, 5, 0), Paint.solid(Palette.OUTLINE, 0.6));
        for (double x = 120; x < w; x += 300)
            p.fill(Shapes.polygon((x, floorTop + 19), (x + 4, floorTop + 19), (x - 60, h), (x - 64, h)), Paint.solid(Floor.darker(0.35), 0.5));
        return p;
    }

    private static void tyre(Picture p, double x, double y, double r)
    {
        p.outlined(Shapes.ellipse(x + r, y, r, r * 0.45), Paint.solid(Tyre), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.ellipse(x + r, y - 4, r * 0.5, r * 0.2), Paint.solid(Tyre.lighter(0.2)));
    }

    /// <summary>A lit ellipse of floor under a vehicle, 260 x 40 at design size.</summary>
    public static Picture spot()
    {
        var p = new Picture(520, 80);
        p.shadow(Shapes.ellipse(260, 40, 230, 26), 0, 0, 10, new Rgb(0xFFF3C4), 0.55);
        p.fill(Shapes.ellipse(260, 40, 200, 20), Paint.solid(new Rgb(0xFFF8DC), 0.25));
        return p;
    }

    /// <summary>The lamp: a cord from the top, an enamel shade with its bulb, and a soft cone of light below.</summary>
    public static Picture lamp()
    {
        const int w = LAMP_WIDTH * 2, h = LAMP_HEIGHT * 2;
        double c = w / 2.0;
        var p = new Picture(w, h);
        SKPath cone = Shapes.polygon((c - 40, 96), (c + 40, 96), (w - 8, h - 4), (8, h - 4));
        p.shadow(cone, 0, 0, 12, new Rgb(0xFFF3C4), 0.28);
        p.fill(Shapes.polygon((c - 34, 96), (c + 34, 96), (w - 40, h - 10), (40, h - 10)), Paint.vertical(new Rgb(0xFFF8DC), new Rgb(0xFFF8DC), 96, h, 0.22));
        p.fill(Shapes.roundRect(c - 3, 0, 6, 52, 3), Paint.solid(Palette.OUTLINE));
        SKPath shade = Shapes.polygon((c - 18, 50), (c + 18, 50), (c + 48, 96), (c - 48, 96));
        p.outlined(shade, Paint.vertical(Palette.SUCCESS.lighter(0.2), Palette.SUCCESS.darker(0.25), 50, 96), Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.ellipse(c, 98, 18, 10), Paint.solid(new Rgb(0xFFF6B8)), Palette.OUTLINE, 3);
        return p;
    }

    /// <summary>The padlock's body, gold with a keyhole; the screen tints it dark until its vehicle stands in the centre.</summary>
    public static Picture padlock()
    {
        const int w = PADLOCK_WIDTH * 2, h = PADLOCK_HEIGHT * 2;
        var p = new Picture(w, h);
        p.outlined(Shapes.roundRect(4, 4, w - 8, h - 8, 14), Paint.vertical(Palette.GOLD.lighter(0.3), Palette.GOLD_DARK, 4, h - 4), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.roundRect(12, 10, w - 24, 8, 4), Paint.solid(Palette.WHITE, 0.4));
        p.fill(Shapes.circle(w / 2.0, h * 0.45, 8), Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.polygon((w / 2.0 - 5, h * 0.45), (w / 2.0 + 5, h * 0.45), (w / 2.0 + 7, h * 0.75), (w / 2.0 - 7, h * 0.75)), Paint.solid(Palette.OUTLINE));
        return p;
    }

    /// <summary>The shackle: a steel arch whose feet meet the body's top.</summary>
    public static Picture padlockPull()
    {
        const int w = PULL_WIDTH * 2, h = PULL_HEIGHT * 2;
        var p = new Picture(w, h);
        SKPath arch = Shapes.arc(w / 2.0, w / 2.0 - 2, w / 2.0 - 12, 180, 180);
        arch.LineTo((float)(w - 12), h);
        arch.MoveTo(12, h);
        arch.LineTo(12, (float)(w / 2.0 - 2));
        p.stroke(arch, 14 + OUTLINE * 2, Paint.solid(Palette.OUTLINE));
        p.stroke(arch, 14, Paint.solid(Palette.STEEL));
        return p;
    }

    /// <summary>One upgrade bar, 12 x 22 at design size: white, so the screen colours it.</summary>
    public static Picture upgradeBar()
    {
        var p = new Picture(24, 44);
        p.outlined(Shapes.roundRect(2, 2, 20, 40, 6), Paint.vertical(Palette.WHITE, Palette.WHITE.darker(0.2), 2, 42), Palette.OUTLINE, 2.5);
        return p;
    }

    /// <summary>The five steps of the garage's upgrade cycle: top speed, acceleration, turbo, handling, traction.</summary>
    public static SymbolSheet upgradeIcons()
    {
        var sheet = new SymbolSheet(UPGRADE_ICONS, 48, 48, 5);
        sheet.add(static p => // top speed: a speedometer with its needle up
        {
            disc(p, Palette.NAVY_LIGHT);
            p.stroke(Shapes.arc(48, 54, 26, 180, 180), 6, Paint.solid(Palette.WHITE));
            needle(p, 48, 54, 26, -60, Palette.HIGHLIGHT);
        });
        sheet.add(static p => // acceleration: a forward double chevron
        {
            disc(p, Palette.NAVY_LIGHT);
            chevron(p, 34, Palette.SUCCESS.lighter(0.2));
            chevron(p, 54, Palette.SUCCESS.lighter(0.2));
        });
        sheet.add(static p => // turbo: a flame
        {
            disc(p, Palette.NAVY_LIGHT);
            flame(p, 48, 50, 1);
        });
        sheet.add(static p => // handling: a steering wheel
        {
            disc(p, Palette.NAVY_LIGHT);
            p.stroke(Shapes.circle(48, 48, 24), 7 + OUTLINE, Paint.solid(Palette.OUTLINE));
            p.stroke(Shapes.circle(48, 48, 24), 7, Paint.solid(Palette.STEEL));
            p.fill(Shapes.roundRect(26, 44, 44, 8, 4), Paint.solid(Palette.STEEL));
            p.fill(Shapes.roundRect(44, 48, 8, 22, 4), Paint.solid(Palette.STEEL));
            p.outlined(Shapes.circle(48, 48, 8), Paint.solid(Palette.HIGHLIGHT), Palette.OUTLINE, 2);
        });
        sheet.add(static p => // traction: a tyre with its tread
        {
            disc(p, Palette.NAVY_LIGHT);
            p.outlined(Shapes.circle(48, 48, 26), Paint.solid(Tyre), Palette.OUTLINE, 3);
            p.outlined(Shapes.circle(48, 48, 12), Paint.solid(Palette.STEEL), Palette.OUTLINE, 2);
            for (int k = 0; k < 8; k++)
            {
                double a = k * Math.PI / 4;
                p.fill(Shapes.circle(48 + 20 * Math.Cos(a), 48 + 20 * Math.Sin(a), 3), Paint.solid(Tyre.lighter(0.35)));
            }
        });
        return sheet;
    }

    /// <summary>The reward marks over the bars: frame 0 a gift (a paint job or a powerup), frame 1 a star (anything else). White, tinted by the screen.</summary>
    public static SymbolSheet upgradeUnlock()
    {
        var sheet = new SymbolSheet(UPGRADE_UNLOCK, 24, 24, 2);
        sheet.add(static p =>
        {
            p.outlined(Shapes.roundRect(6, 18, 36, 26, 5), Paint.solid(Palette.WHITE), Palette.OUTLINE, 3);
            p.outlined(Shapes.roundRect(4, 12, 40, 10, 4), Paint.solid(Palette.WHITE.darker(0.08)), Palette.OUTLINE, 3);
            p.fill(Shapes.roundRect(21, 12, 6, 32, 2), Paint.solid(Palette.OUTLINE, 0.7));
            p.outlined(Shapes.ellipse(17, 9, 7, 5), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2.5);
            p.outlined(Shapes.ellipse(31, 9, 7, 5), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2.5);
        });
        sheet.add(static p => p.outlined(Shapes.star(24, 25, 17, 7.5, 5), Paint.solid(Palette.WHITE), Palette.OUTLINE, 3));
        return sheet;
    }

    /// <summary>The powerups button's badge: 1 to 9 new items, "9+" for ten or more, and "!" for powerups to top up.</summary>
    public static SymbolSheet upgradeCount()
    {
        var sheet = new SymbolSheet(UPGRADE_COUNT, 32, 32, 6);
        for (int n = 1; n <= 10; n++)
        {
            int count = n;
            sheet.add(p =>
            {
                p.outlined(Shapes.circle(32, 32, 27), Paint.vertical(Palette.WARNING.lighter(0.3), Palette.WARNING, 5, 59), Palette.OUTLINE, OUTLINE);
                if (count < 10)
                    RaceArt.Digit.draw(p, count, 23, 18, 18, 28, 6, Paint.solid(Palette.WHITE));
                else
                {
                    RaceArt.Digit.draw(p, 9, 13, 18, 16, 28, 6, Paint.solid(Palette.WHITE));
                    p.fill(Shapes.roundRect(36, 29, 16, 6, 3), Paint.solid(Palette.WHITE));
                    p.fill(Shapes.roundRect(41, 24, 6, 16, 3), Paint.solid(Palette.WHITE));
                }
            });
        }
        sheet.add(static p =>
        {
            p.outlined(Shapes.circle(32, 32, 27), Paint.vertical(Palette.HIGHLIGHT.lighter(0.3), Palette.GOLD_DARK, 5, 59), Palette.OUTLINE, OUTLINE);
            p.fill(Shapes.roundRect(27, 14, 10, 24, 4), Paint.solid(Palette.OUTLINE));
            p.fill(Shapes.circle(32, 46, 5), Paint.solid(Palette.OUTLINE));
        });
        return sheet;
    }

    private static void disc(Picture p, Rgb colour) =>
        p.outlined(Shapes.circle(48, 48, 42), Paint.vertical(colour.lighter(0.2), colour.darker(0.2), 6, 90), Palette.OUTLINE, OUTLINE);

    private static void needle(Picture p, double cx, double cy, double length, double degrees, Rgb colour)
    {
        double a = degrees * Math.PI / 180;
        SKPath line = Shapes.polyline((cx, cy), (cx + length * Math.Sin(a), cy - length * Math.Cos(a)));
        p.stroke(line, 6 + OUTLINE, Paint.solid(Palette.OUTLINE));
        p.stroke(line, 6, Paint.solid(colour));
        p.outlined(Shapes.circle(cx, cy, 6), Paint.solid(colour), Palette.OUTLINE, 2);
    }

    private static void chevron(Picture p, double x, Rgb colour) =>
        p.outlined(Shapes.polygon((x - 10, 26), (x + 4, 26), (x + 20, 48), (x + 4, 70), (x - 10, 70), (x + 6, 48)), Paint.solid(colour), Palette.OUTLINE, 3);

    private static void flame(Picture p, double cx, double cy, double scale)
    {
        (double x, double y) at(double x, double y) => (cx + x * scale, cy + y * scale);
        p.outlined(Shapes.polygon(at(0, -32), at(14, -8), at(22, 10), at(12, 26), at(-12, 26), at(-22, 10), at(-14, -8)),
            Paint.vertical(Palette.HIGHLIGHT, Palette.WARNING, cy - 32 * scale, cy + 26 * scale), Palette.OUTLINE, 3);
        p.fill(Shapes.polygon(at(0, -8), at(8, 8), at(6, 20), at(-6, 20), at(-8, 8)), Paint.solid(new Rgb(0xFFF6B8)));
    }








}
