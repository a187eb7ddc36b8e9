using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.scenes;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The fleet's art, drawn from each vehicle's design at twice the scene size: a body symbol per paint job
/// (the plain paint 0 and three paints), wheels with tyre, rim and hub, a helmeted driver in five poses,
/// and the small parts every vehicle shares (lights, bumper, crate).
/// </summary>
public static class VehicleFleetArt
{
    public const string FOLDER = "vehicles/fleet/";
    public const string HEADLIGHT = FOLDER + "headlight.png";
    public const string BRAKE_LIGHT = FOLDER + "brakeLight.png";
    public const string TURBO_LIGHT = FOLDER + "turboLight.png";
    public const string BUMPER = FOLDER + "bumper.png";
    public const string LOAD = FOLDER + "load.png";
    public const string NAME_TAG_PICTURE = FOLDER + "nameTagPicture.png";

    /// <summary>The driver's picture over the name tag, in scene units: a round framed head until avatars are drawn into it.</summary>
    public const int NAME_TAG_PICTURE_SIZE = 22;

    /// <summary>The lights' sprites in scene units: a lamp in the middle of its glow, the headlight's the widest.</summary>
    public const int HEADLIGHT_SIZE = 22, LAMP_SIZE = 16;

    /// <summary>Plain paint 0: what a vehicle shows before a paint job is chosen.</summary>
    public static readonly Rgb PLAIN = new(0xA7AFBA);
    public static readonly Rgb PLAIN_TRIM = new(0x6C7480);

    private static readonly Rgb Outline = Palette.OUTLINE;
    private static readonly Rgb Glass = new(0x9FD3F0);
    private static readonly Rgb Tyre = new(0x2B2D33);
    private static readonly Rgb Rim = Palette.STEEL;
    private static readonly Rgb Hub = new(0x5A6270);
    private static readonly Rgb Skin = new(0xF2C49B);
    private static readonly Rgb Suit = new(0x2B4272);
    private static readonly Rgb Seat = new(0x7A4A2A);
    private static readonly Rgb Wafer = new(0xE0A95A);
    private static readonly Rgb Scoop = new(0xF7A8C8);

    public static string wheel(int vehicle, double radius) => FOLDER + "vehicle" + vehicle + "/wheel" + (int)radius + ".png";
    public static string driver(int vehicle) => FOLDER + "vehicle" + vehicle + "/driver.png";

    /// <summary>The plain bitmaps: wheels and drivers of every design, and the shared small parts.</summary>
    public static IEnumerable<(string id, Picture picture)> bitmaps(IEnumerable<VehicleDesign> designs)
    {
        yield return (HEADLIGHT, glow(HEADLIGHT_SIZE, new Rgb(0xFFF2A0)));
        yield return (BRAKE_LIGHT, glow(LAMP_SIZE, new Rgb(0xFF2020)));
        yield return (TURBO_LIGHT, glow(LAMP_SIZE, new Rgb(0x40C0FF)));
        yield return (BUMPER, box(12, 14, Palette.STEEL));
        yield return (LOAD, crate(28, 24));
        yield return (NAME_TAG_PICTURE, nameTagPicture(NAME_TAG_PICTURE_SIZE));
        foreach (VehicleDesign d in designs)
        {
            foreach (double r in d.wheels.Select(w => w.radius).Distinct())
                yield return (wheel(d.number, r), wheelPicture(r, lugged(d)));
            yield return (driver(d.number), driverPicture(new Rgb(d.paints[0].trim)));
        }
    }

    /// <summary>
    /// A round frame in the outline colour around a friendly head and shoulders, as a picture of a driver is
    /// framed: round, never a square cut out of its picture.
    /// </summary>
    private static Picture nameTagPicture(int size)
    {
        int side = size * 2;
        double c = side / 2.0, r = c - 3;
        var p = new Picture(side, side);
        p.outlined(Shapes.circle(c, c, r), Paint.vertical(Palette.NAVY_LIGHT.lighter(0.2), Palette.NAVY_LIGHT, 3, side - 3), Outline, 3);
        SkiaSharp.SKPath clip = Shapes.circle(c, c, r - 1);
        SkiaSharp.SKPath shoulders = Shapes.ellipse(c, side - 6, r * 0.72, r * 0.5).Op(clip, SkiaSharp.SKPathOp.Intersect);
        p.fill(shoulders, Paint.solid(Suit.lighter(0.25)));
        p.outlined(Shapes.circle(c, c - r * 0.12, r * 0.36), Paint.solid(Skin), Outline, 1.5);
        return p;
    }

    /// <summary>Monster trucks and tractors roll on chunky lugged tyres.</summary>
    internal static bool lugged(VehicleDesign d) => d.body is save.VehicleBaseStats.Body.Monster or save.VehicleBaseStats.Body.Tractor;

    /// <summary>One single-frame sheet per body symbol: paint jobs 0 to 3 of every design.</summary>
    public static IEnumerable<SymbolSheet> bodySheets(IEnumerable<VehicleDesign> designs)
    {
        foreach (VehicleDesign d in designs)
        {
            (double _, double _, double w, double h) = d.bounds();
            for (int job = 0; job <= 3; job++)
            {
                int paintJob = job;
                yield return new SymbolSheet(d.bodySymbol(job), (int)w, (int)h, 1).add(p => bodyPicture(p, d, paintJob));
            }
        }
    }

    /// <summary>The body in one paint: shaded paintwork, a trim band, glass or a roll bar, and its extras.</summary>
    public static void bodyPicture(Picture p, VehicleDesign d, int job)
    {
        (double left, double top, double _, double _) = d.bounds();
        (double x, double y) px(double x, double y) => ((x - left) * 2, (y - top) * 2);
        (double x, double y)[] pts((double x, double y)[] list) => list.Select(q => px(q.x, q.y)).ToArray();
        Rgb paint = d.paint(job), trim = d.trim(job);
        double half = d.length / 2, chTop = -d.chassisHeight / 2, chBottom = d.chassisHeight / 2;
        double line = Math.Max(3, d.chassisHeight * 0.12);

        (double x, double y)[] outline = d.outline();
        if (d.openCab)
            outline = outline.Where((_, i) => i < 4 || i > 7).ToArray();
        double yTop = px(0, outline.Min(q => q.y)).y, yBottom = px(0, chBottom).y;

        // Behind the body: what stands up from it.
        if (d.has(VehicleExtras.Spoiler))
        {
            p.outlined(Shapes.roundRect(px(-half + 6, 0).x, px(0, chTop - d.tail - 16).y, 10, (d.tail + 16) * 2, 2), Paint.solid(Hub), Outline, 2);
            p.outlined(Shapes.polygon(pts([(-half, chTop - d.tail - 18), (-half + 30, chTop - d.tail - 16), (-half + 28, chTop - d.tail - 10), (-half, chTop - d.tail - 10)])), Paint.solid(trim), Outline, 3);
        }
        if (d.has(VehicleExtras.Fin))
            p.outlined(Shapes.polygon(pts(d.fin())), Paint.solid(trim), Outline, 3);
        if (d.has(VehicleExtras.Stack))
        {
            double sx = d.cabX + d.cabWidth / 2 + d.rake + 6;
            p.outlined(Shapes.roundRect(px(sx, 0).x, px(0, chTop - d.cabHeight - 14).y, 12, (d.cabHeight + 14) * 2, 3), Paint.solid(Rim), Outline, 2);
        }

        p.outlined(Shapes.polygon(pts(outline)), Paint.vertical(paint.lighter(0.25), paint.darker(0.18), yTop, yBottom), Outline, line);
        // The trim band along the flank, clear of the sloping nose.
        double bandTop = chTop + d.chassisHeight * 0.35, bandHeight = Math.Max(4, d.chassisHeight * 0.22);
        p.fill(Shapes.roundRect(px(-half + 5, 0).x, px(0, bandTop).y, (d.length - d.nose - 12) * 2, bandHeight * 2, 3), Paint.solid(trim));
        // Lower sill in shadow.
        p.fill(Shapes.roundRect(px(-half + 4, 0).x, px(0, chBottom - 5).y, (d.length - 8) * 2, 6, 3), Paint.solid(paint.darker(0.35)));

        double cabL = d.cabX - d.cabWidth / 2, cabR = d.cabX + d.cabWidth / 2, cabTop = chTop - d.cabHeight;
        if (d.openCab)
        {
            // A roll bar over the open seat.
            var bar = Shapes.polyline(pts([(cabL - d.cabHeight * 0.15, chTop), (cabL, cabTop), (cabR, cabTop), (cabR + d.rake, chTop)]));
            p.stroke(bar, line * 2 + 4, Paint.solid(Outline));
            p.stroke(bar, line * 2 - 1, Paint.solid(Rim));
        }
        else
        {
            double inset = Math.Max(3, d.cabHeight * 0.15);
            p.outlined(Shapes.polygon(pts([(cabL + inset * 0.6, chTop - 1), (cabL + inset, cabTop + inset), (cabR - inset * 0.4, cabTop + inset), (cabR + d.rake - inset * 1.2, chTop - 1)])),
                Paint.vertical(Glass.lighter(0.3), Glass, px(0, cabTop).y, px(0, chTop).y), Outline, 2);
        }

        if (d.has(VehicleExtras.Seats))
        {
            // Benches for the people it picks up, facing forward behind the driver.
            double seatRight = cabL - 10;
            for (int i = 0; i < 2; i++)
            {
                double sx = seatRight - i * 24;
                p.outlined(Shapes.roundRect(px(sx - 8, 0).x, px(0, chTop - 20).y, 14, 40, 4), Paint.solid(Seat), Outline, 2);
                p.outlined(Shapes.roundRect(px(sx - 8, 0).x, px(0, chTop - 6).y, 36, 12, 3), Paint.solid(Seat.lighter(0.2)), Outline, 2);
            }
        }
        if (d.has(VehicleExtras.IceCream))
        {
            // A serving hatch with a striped awning behind the cab, and the cone sign on the roof.
            double hx = -half + 14, hw = cabL - hx - 10;
            p.outlined(Shapes.roundRect(px(hx, 0).x, px(0, chTop + 3).y, hw * 2, (d.chassisHeight * 0.45) * 2, 4), Paint.solid(new Rgb(0xFFF6E0)), Outline, 2);
            for (int i = 0; i < 4; i++)
                p.fill(Shapes.roundRect(px(hx + hw * i / 4, 0).x, px(0, chTop - 2).y, hw / 4 * 2, 10, 0), Paint.solid(i % 2 == 0 ? Palette.WARNING : Palette.WHITE));
            double cx = d.cabX, baseY = cabTop;
            p.outlined(Shapes.polygon(pts([(cx - 8, baseY - 14), (cx + 8, baseY - 14), (cx, baseY)])), Paint.solid(Wafer), Outline, 2);
            p.outlined(Shapes.circle(px(cx, 0).x, px(0, baseY - 19).y, 18), Paint.solid(Scoop), Outline, 2);
        }
        if (d.has(VehicleExtras.Fin))
            p.outlined(Shapes.circle(px(-half + d.chassisHeight * 0.25 + 1, 0).x, px(0, chBottom - d.chassisHeight * 0.45).y, d.chassisHeight * 0.5), Paint.solid(Hub), Outline, 2);
    }

    internal static Picture wheelPicture(double radius, bool lugs)
    {
        int size = (int)Math.Ceiling(radius * 2);
        var p = new Picture(size * 2, size * 2);
        double c = size, r = radius * 2 - 2;
        p.outlined(Shapes.circle(c, c, r), Paint.solid(Tyre), Outline, 3);
        // Tread blocks on the tyre, chunkier on the big off-road tyres.
        int blocks = lugs ? 14 : 20;
        for (int i = 0; i < blocks; i++)
        {
            double a = i * 2 * Math.PI / blocks, w = lugs ? r * 0.2 : r * 0.1;
            double bx = c + Math.Cos(a) * (r - w * 0.4), by = c + Math.Sin(a) * (r - w * 0.4);
            p.fill(Shapes.circle(bx, by, w * 0.5), Paint.solid(Tyre.lighter(0.18)));
        }
        p.outlined(Shapes.circle(c, c, r * 0.6), Paint.vertical(Rim.lighter(0.3), Rim.darker(0.2), c - r * 0.6, c + r * 0.6), Outline, 2);
        for (int i = 0; i < 5; i++)
        {
            double a = i * 2 * Math.PI / 5;
            p.fill(Shapes.circle(c + Math.Cos(a) * r * 0.38, c + Math.Sin(a) * r * 0.38, r * 0.07), Paint.solid(Hub));
        }
        p.outlined(Shapes.circle(c, c, r * 0.22), Paint.solid(Hub), Outline, 2);
        return p;
    }

    /// <summary>Five poses side by side, as the driver's animation plays them: at rest, leaning forward, forward, leaning back, thrown back.</summary>
    internal static Picture driverPicture(Rgb helmet)
    {
        const int w = 44, h = 56;
        var p = new Picture(w * 5, h);
        double[] lean = [0, 4, 8, -4, -8];
        for (int i = 0; i < 5; i++)
        {
            double cx = i * w + w / 2.0;
            double hx = cx + lean[i];
            p.outlined(Shapes.roundRect(cx - 9, h * 0.42, 18, h * 0.55, 6), Paint.solid(Suit), Outline, 2);
            p.outlined(Shapes.circle(hx, h * 0.26, 13), Paint.vertical(helmet.lighter(0.3), helmet.darker(0.15), 0, h * 0.5), Outline, 2);
            // The visor faces forward, to the right.
            p.outlined(Shapes.roundRect(hx + 1, h * 0.2, 11, 8, 3), Paint.solid(Outline.lighter(0.25)), Outline, 1);
            p.fill(Shapes.circle(hx + 7, h * 0.36, 2.5), Paint.solid(Skin));
        }
        return p;
    }

    /// <summary>A lamp of a third of the size with an outline, in a soft halo of its colour that fades to nothing at the edge.</summary>
    private static Picture glow(int size, Rgb color)
    {
        var p = new Picture(size * 2, size * 2);
        double c = size;
        const int rings = 10;
        for (int i = 0; i < rings; i++)
        {
            double r = size * (1 - i / (double)rings * 0.65);
            p.fill(Shapes.circle(c, c, r), Paint.solid(color.lighter(0.3), 0.07 + 0.02 * i));
        }
        p.outlined(Shapes.circle(c, c, size * 0.34), Paint.solid(color.lighter(0.2)), Outline, 2);
        p.fill(Shapes.circle(c - size * 0.1, c - size * 0.1, size * 0.12), Paint.solid(Palette.WHITE, 0.8));
        return p;
    }

    private static Picture box(int width, int height, Rgb color)
    {
        var p = new Picture(width * 2, height * 2);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, 4), Paint.solid(color), Outline, 3);
        return p;
    }

    private static Picture crate(int width, int height)
    {
        var p = new Picture(width * 2, height * 2);
        var wood = new Rgb(0xB58A4C);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, 3), Paint.solid(wood), Outline, 3);
        p.stroke(Shapes.polyline((8, 8), (width * 2 - 8, height * 2 - 8)), 4, Paint.solid(wood.darker(0.3)));
        p.stroke(Shapes.polyline((width * 2 - 8, 8), (8, height * 2 - 8)), 4, Paint.solid(wood.darker(0.3)));
        return p;
    }
}
