using System;
using System.Collections.Generic;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The track objects' pictures: the checkpoint post (a red flag on top and a chequered one underneath,
/// which the post's half turn brings up once passed; both flags wave), the speed-boost pad with arrows
/// running along it, the spring, the gravity switcher (its arrow points the way the vehicle goes), and
/// the moving platforms' girder, the vector platforms' edge band and the bridge's plank.
/// </summary>
public static class TrackArt
{
    public const string CHECKPOINT = "trackCheckpoint";
    public const string SPEED_BOOST = "trackSpeedBoost";
    public const string SPRING = "trackSpring";
    public const string GRAVITY_SWITCHER = "trackGravitySwitcher";
    public const int CHECKPOINT_FRAMES = 4;
    public const int SPEED_BOOST_FRAMES = 4;
    public const int GRAVITY_SWITCHER_FRAMES = 4;

    public const string PLATFORM = "track/platform.png";
    public const string PLATFORM_BAND = "track/platformBand.png";
    public const string PLANK = "track/plank.png";

    /// <summary>Sizes in scene units of the pictures above.</summary>
    public const int CHECKPOINT_WIDTH = 48, CHECKPOINT_HEIGHT = 160;
    public const int SPEED_BOOST_WIDTH = 160, SPEED_BOOST_HEIGHT = 32;
    public const int SPRING_SIZE = 64;
    public const int GRAVITY_SWITCHER_SIZE = 80;
    public const int PLATFORM_WIDTH = 200, PLATFORM_HEIGHT = 24;
    public const int PLANK_WIDTH = 80, PLANK_HEIGHT = 16;

    private static readonly Rgb Pole = Palette.STEEL;
    private static readonly Rgb Pad = new(0x2E3440);
    private static readonly Rgb Coil = new(0xC9CED6);
    private static readonly Rgb Switcher = new(0x7B4FC9);
    private static readonly Rgb Girder = new(0x4F6D8F);
    private static readonly Rgb Wood = new(0xB07A44);
    private const double OUTLINE = 4;

    public static IEnumerable<SymbolSheet> sheets() => [checkpoint(), speedBoost(), spring(), gravitySwitcher()];

    public static IEnumerable<(string id, Picture picture)> bitmaps() =>
        [(PLATFORM, platform()), (PLATFORM_BAND, platformBand()), (PLANK, plank())];

    public static SymbolSheet checkpoint()
    {
        var sheet = new SymbolSheet(CHECKPOINT, CHECKPOINT_WIDTH, CHECKPOINT_HEIGHT, CHECKPOINT_FRAMES);
        for (int i = 0; i < CHECKPOINT_FRAMES; i++)
        {
            double wave = 2 * Math.PI * i / CHECKPOINT_FRAMES;
            sheet.add(p => post(p, wave));
        }
        return sheet;
    }

    private static void post(Picture p, double wave)
    {
        double w = p.width, h = p.height, cx = w / 2;
        p.outlined(Shapes.roundRect(cx - 5, 12, 10, h - 24, 5), Paint.vertical(Pole.lighter(0.3), Pole, 0, h), Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.circle(cx, 14, 8), Paint.solid(Palette.HIGHLIGHT), Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.circle(cx, h - 14, 8), Paint.solid(Palette.HIGHLIGHT), Palette.OUTLINE, OUTLINE);
        // The flag still to pass flies on top; the chequered flag of a passed post hangs underneath, the
        // other way up, so that the half turn shows it flying on top.
        flag(p, cx + 4, 24, 1, wave, Palette.WARNING, Palette.WARNING.darker(0.25), false);
        flag(p, cx - 4, h - 24, -1, wave, Palette.WHITE, Palette.OUTLINE, true);
    }

    /// <summary>A waving flag from the pole at (x, y), 36 wide and 40 deep, growing along <paramref name="dir"/>.</summary>
    private static void flag(Picture p, double x, double y, int dir, double wave, Rgb light, Rgb dark, bool chequered)
    {
        const double length = 34, depth = 40;
        double bend(double t) => 5 * Math.Sin(wave + t * Math.PI * 1.5) * t;
        var outline = new List<(double, double)>();
        for (int k = 0; k <= 8; k++)
        {
            double t = k / 8.0;
            outline.Add((x + t * length, y + dir * bend(t)));
        }
        for (int k = 8; k >= 0; k--)
        {
            double t = k / 8.0;
            outline.Add((x + t * length, y + dir * (depth + bend(t))));
        }
        var shape = Shapes.polygon(outline.ToArray());
        p.outlined(shape, Paint.solid(light), Palette.OUTLINE, OUTLINE);
        if (!chequered)
        {
            p.fill(Shapes.polygon((x + 4, y + dir * (depth * 0.55 + bend(0.1))), (x + length - 4, y + dir * (depth * 0.55 + bend(0.9))),
                (x + length - 4, y + dir * (depth - 4 + bend(0.9))), (x + 4, y + dir * (depth - 4 + bend(0.1)))), Paint.solid(dark));
            return;
        }
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                if ((row + col) % 2 == 0)
                    continue;
                double t0 = col / 4.0, t1 = (col + 1) / 4.0;
                double y0 = row * depth / 4, y1 = (row + 1) * depth / 4;
                p.fill(Shapes.polygon((x + t0 * length + 1, y + dir * (y0 + bend(t0))), (x + t1 * length - 1, y + dir * (y0 + bend(t1))),
                    (x + t1 * length - 1, y + dir * (y1 + bend(t1))), (x + t0 * length + 1, y + dir * (y1 + bend(t0)))), Paint.solid(dark));
            }
    }

    public static SymbolSheet speedBoost()
    {
        var sheet = new SymbolSheet(SPEED_BOOST, SPEED_BOOST_WIDTH, SPEED_BOOST_HEIGHT, SPEED_BOOST_FRAMES);
        for (int i = 0; i < SPEED_BOOST_FRAMES; i++)
        {
            int lit = i;
            sheet.add(p => boostPad(p, lit));
        }
        return sheet;
    }

    private static void boostPad(Picture p, int lit)
    {
        double w = p.width, h = p.height;
        p.outlined(Shapes.roundRect(6, 8, w - 12, h - 16, 14), Paint.vertical(Pad.lighter(0.2), Pad, 8, h - 8), Palette.OUTLINE, OUTLINE);
        // Four chevrons pointing along the pad; the bright one runs forward frame by frame.
        for (int k = 0; k < SPEED_BOOST_FRAMES; k++)
        {
            double x = 40 + k * 66;
            Rgb color = k == lit ? Palette.HIGHLIGHT.lighter(0.4) : Palette.HIGHLIGHT.darker(k == (lit + 3) % 4 ? 0.15 : 0.45);
            p.fill(Shapes.polygon((x, 16), (x + 22, 16), (x + 46, h / 2), (x + 22, h - 16), (x, h - 16), (x + 24, h / 2)), Paint.solid(color));
        }
    }

    public static SymbolSheet spring()
    {
        var sheet = new SymbolSheet(SPRING, SPRING_SIZE, SPRING_SIZE, 1);
        sheet.add(static p =>
        {
            double w = p.width, h = p.height;
            p.outlined(Shapes.roundRect(8, h - 24, w - 16, 16, 6), Paint.vertical(Palette.ASPHALT.lighter(0.2), Palette.ASPHALT, h - 22, h - 6),
                Palette.OUTLINE, OUTLINE);
            // The coil: five turns seen from the side, each a flat ring, light on top.
            const int turns = 5;
            double top = 36, bottom = h - 30;
            for (int k = 0; k < turns; k++)
            {
                double y = bottom - (bottom - top) * k / (turns - 1);
                p.stroke(Shapes.ellipse(w / 2, y, w / 2 - 22, 7), 11, Paint.solid(Palette.OUTLINE));
                p.stroke(Shapes.ellipse(w / 2, y, w / 2 - 22, 7), 5, Paint.vertical(Coil.lighter(0.5), Coil.darker(0.1), y - 7, y + 7));
            }
            p.outlined(Shapes.roundRect(6, 14, w - 12, 18, 8), Paint.vertical(Palette.WARNING.lighter(0.3), Palette.WARNING, 14, 32),
                Palette.OUTLINE, OUTLINE);
        });
        return sheet;
    }

    public static SymbolSheet gravitySwitcher()
    {
        var sheet = new SymbolSheet(GRAVITY_SWITCHER, GRAVITY_SWITCHER_SIZE, GRAVITY_SWITCHER_SIZE, GRAVITY_SWITCHER_FRAMES);
        for (int i = 0; i < GRAVITY_SWITCHER_FRAMES; i++)
        {
            int frame = i;
            sheet.add(p => switcher(p, frame));
        }
        return sheet;
    }

    private static void switcher(Picture p, int frame)
    {
        double c = p.width / 2.0, r = c - 8;
        p.outlined(Shapes.circle(c, c, r), Paint.vertical(Switcher.lighter(0.35), Switcher, c - r, c + r), Palette.OUTLINE, OUTLINE);
        // A ring of lights running round: the switcher is on.
        for (int k = 0; k < 12; k++)
        {
            double a = 2 * Math.PI * k / 12;
            bool on = k % GRAVITY_SWITCHER_FRAMES == frame;
            p.fill(Shapes.circle(c + Math.Cos(a) * (r - 12), c + Math.Sin(a) * (r - 12), on ? 7 : 5),
                Paint.solid(on ? Palette.WHITE : Switcher.lighter(0.6), on ? 1 : 0.6));
        }
        // The arrow points to the switcher's top: the way gravity will pull, and the way the vehicle goes.
        double bob = 3 * Math.Sin(2 * Math.PI * frame / GRAVITY_SWITCHER_FRAMES);
        p.outlined(Shapes.polygon((c, c - 44 + bob), (c + 28, c - 10 + bob), (c + 11, c - 10 + bob), (c + 11, c + 36 + bob),
            (c - 11, c + 36 + bob), (c - 11, c - 10 + bob), (c - 28, c - 10 + bob)), Paint.solid(Palette.HIGHLIGHT), Palette.OUTLINE, OUTLINE);
    }

    /// <summary>A steel girder with hazard bands at both ends, 200 x 24.</summary>
    public static Picture platform()
    {
        var p = new Picture(PLATFORM_WIDTH * 2, PLATFORM_HEIGHT * 2);
        double w = p.width, h = p.height;
        p.outlined(Shapes.roundRect(3, 3, w - 6, h - 6, 10), Paint.vertical(Girder.lighter(0.35), Girder, 3, h - 3), Palette.OUTLINE, OUTLINE);
        // Rivets along the middle, hazard stripes at the ends.
        for (double x = 70; x < w - 70; x += 40)
            p.fill(Shapes.circle(x, h / 2, 4), Paint.solid(Girder.darker(0.35)));
        foreach (double x0 in new[] { 10.0, w - 50 })
        {
            p.fill(Shapes.roundRect(x0, 9, 40, h - 18, 4), Paint.solid(Palette.HIGHLIGHT));
            for (int k = 0; k < 3; k++)
                p.fill(Shapes.polygon((x0 + 4 + k * 14, h - 9), (x0 + 12 + k * 14, h - 9), (x0 + 22 + k * 14, 9), (x0 + 14 + k * 14, 9)),
                    Paint.solid(Palette.OUTLINE));
        }
        return p;
    }

    /// <summary>The edge band of vector platforms: a hazard stripe that repeats along the outline, 32 x 16.</summary>
    public static Picture platformBand()
    {
        var p = new Picture(64, 32);
        p.fill(Shapes.roundRect(0, 4, 64, 24, 4), Paint.solid(Palette.HIGHLIGHT));
        for (int k = -1; k < 3; k++)
            p.fill(Shapes.polygon((k * 32 + 4, 28), (k * 32 + 18, 28), (k * 32 + 34, 4), (k * 32 + 20, 4)), Paint.solid(Palette.OUTLINE));
        p.stroke(Shapes.polyline((0, 4), (64, 4)), 3, Paint.solid(Palette.OUTLINE));
        p.stroke(Shapes.polyline((0, 28), (64, 28)), 3, Paint.solid(Palette.OUTLINE));
        return p;
    }

    /// <summary>A bridge plank with its grain and two nails, 80 x 16.</summary>
    public static Picture plank()
    {
        var p = new Picture(PLANK_WIDTH * 2, PLANK_HEIGHT * 2);
        double w = p.width, h = p.height;
        p.outlined(Shapes.roundRect(3, 3, w - 6, h - 6, 6), Paint.vertical(Wood.lighter(0.25), Wood, 3, h - 3), Palette.OUTLINE, 3);
        p.stroke(Shapes.polyline((20, h / 2 - 2), (w * 0.45, h / 2 + 2), (w - 30, h / 2 - 1)), 2, Paint.solid(Wood.darker(0.3)));
        p.fill(Shapes.circle(14, h / 2, 3), Paint.solid(Palette.STEEL.darker(0.3)));
        p.fill(Shapes.circle(w - 14, h / 2, 3), Paint.solid(Palette.STEEL.darker(0.3)));
        return p;
    }
}
