/*
 * Draws the bitmaps that dress the fleet's vehicles and pairs each with the id it is stored under.
 * Callers enumerate bitmaps(), which passes through the badges, the fixed parts and the cargo, and
 * then takes the wheel radii from the designs to draw one traction ring per size. Each private
 * method builds and returns a fresh Picture, so they share only colours and size constants. The
 * public ids and sizes let other code refer to the same images; sizes are in scene units and are
 * doubled when a picture is created.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.scenes;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The fleet's powerup dressing, drawn at twice the scene size: a coloured badge with a pictogram for each
/// powerup shown as a badge, the boost pipe, the white boost flame in four frames (tinted as it burns),
/// a studded traction ring per wheel size, the turbo-start rocket and the carried cargo.
/// </summary>
public static class VehicleDressingArt
{
    public const string FOLDER = VehicleFleetArt.FOLDER + "dressing/";
    public const string PIPE = FOLDER + "pipe.png";
    public const string FLAME = FOLDER + "flame.png";
    public const string ROCKET = FOLDER + "rocket.png";
    public const string DRUM = FOLDER + "drum.png";
    public const string BOX = FOLDER + "box.png";
    public const string PARCEL = FOLDER + "parcel.png";
    public const string CRATE = FOLDER + "crate.png";

    /// <summary>
    /// Scene units, so the badge picture is 24 x 24 pixels.
    /// </summary>
    public const int BADGE = 12;
    public const int PIPE_LENGTH = 16, PIPE_WIDTH = 8;
    /// <summary>
    /// The length and width are those of one frame; the whole strip is 24 * 2 * 4 = 192 pixels wide
    /// and 24 high.
    /// </summary>
    public const int FLAME_LENGTH = 24, FLAME_WIDTH = 12, FLAME_FRAMES = 4;
    public const int ROCKET_LENGTH = 34, ROCKET_HEIGHT = 10;

    private static readonly Rgb Outline = Palette.OUTLINE;
    private static readonly Rgb Glyph = Palette.WHITE;

    /// <summary>
    /// The powerup's name becomes the file name, as in "vehicles/fleet/dressing/superJump.png", so
    /// renaming an entry of BADGES also changes its id.
    /// </summary>
    public static string badge(string powerup) => FOLDER + powerup + ".png";

    /// <summary>
    /// The cast drops the fraction: a radius of 18.5 gives "traction18.png". Ids therefore tell
    /// radii apart by their whole part only.
    /// </summary>
    public static string traction(double radius) => FOLDER + "traction" + (int)radius + ".png";

    /// <summary>The badge colour of each powerup shown as a badge.</summary>
    public static readonly (string powerup, Rgb color)[] BADGES =
    [
        ("cashMagnet", new Rgb(0xE2463B)),
        ("cashBoost", Palette.GOLD),
        ("superTurbo", new Rgb(0x2F7DE1)),
        ("superSpin", new Rgb(0x8E44AD)),
        ("superJump", Palette.SUCCESS),
        ("superBrakes", new Rgb(0xD02020)),
    ];

    /// <summary>
    /// An iterator: nothing is drawn until the caller enumerates it, and a second enumeration draws
    /// everything again. With no designs it still yields the badges, parts and cargo, but no rings.
    /// </summary>
    public static IEnumerable<(string id, Picture picture)> bitmaps(IEnumerable<VehicleDesign> designs)
    {
        foreach ((string powerup, Rgb color) in BADGES)
            yield return (badge(powerup), badgePicture(powerup, color));
        yield return (PIPE, pipe());
        yield return (FLAME, flames());
        yield return (ROCKET, rocket());
        yield return (DRUM, drum(20, 28));
        yield return (BOX, box(26, 22));
        yield return (PARCEL, parcel(20, 14));
        yield return (CRATE, crate(24, 20));
        // Vehicles with equal wheel radii share one ring, and sorting keeps the output order
        // independent of the order of the designs. Distinct compares the doubles exactly.
        foreach (double r in designs.SelectMany(d => d.wheels.Select(w => w.radius)).Distinct().OrderBy(r => r))
            yield return (traction(r), ring(r));
    }

    /// <summary>
    /// The colour comes from BADGES but the pictogram is chosen by name in the switch, so a new
    /// powerup needs both; a name without a case yields the bare disc.
    /// </summary>
    private static Picture badgePicture(string powerup, Rgb color)
    {
        const int s = BADGE * 2;
        var p = new Picture(s, s);
        double c = s / 2.0;
        // The radius stops 2 short of the picture's edge to leave room for the outline.
        p.outlined(Shapes.circle(c, c, c - 2), Paint.vertical(color.lighter(0.3), color.darker(0.15), 0, s), Outline, 2);
        Paint glyph = Paint.solid(Glyph);
        switch (powerup)
        {
            case "cashMagnet":
                // A horseshoe magnet, poles down.
                p.stroke(Shapes.arc(c, c - 1, 6, 180, 180), 4, glyph);
                // The bow above is 4 wide at radius 6, so it covers 4 to 8 from the centre. The
                // poles take the same span on each side and continue it downwards.
                p.fill(Shapes.roundRect(c - 8, c - 1, 4, 7, 1), glyph);
                p.fill(Shapes.roundRect(c + 4, c - 1, 4, 7, 1), glyph);
                break;
            case "cashBoost":
                p.outlined(Shapes.circle(c, c, 6), Paint.solid(Palette.GOLD_DARK), Glyph, 2);
                break;
            case "superTurbo":
                // Two chevrons pointing forward.
                p.stroke(Shapes.polyline((c - 7, c - 6), (c - 2, c), (c - 7, c + 6)), 3, glyph);
                // The first chevron moved 7 to the right.
                p.stroke(Shapes.polyline((c, c - 6), (c + 5, c), (c, c + 6)), 3, glyph);
                break;
            case "superSpin":
                // Sweeps clockwise from 200 to 450 degrees, from the left over the top and round
                // to the bottom. The arrowhead sits on the ring's top, at c - 6, and points right,
                // along the turn.
                p.stroke(Shapes.arc(c, c, 6, 200, 250), 3, glyph);
                p.fill(Shapes.polygon((c + 2, c - 10), (c + 8, c - 6), (c + 2, c - 2)), glyph);
                break;
            case "superJump":
                // An upward arrow: the head spans 7 to either side, the shaft 3.
                p.fill(Shapes.polygon((c, c - 8), (c + 7, c), (c + 3, c), (c + 3, c + 7), (c - 3, c + 7), (c - 3, c), (c - 7, c)), glyph);
                break;
            case "superBrakes":
                // A brake disc with its caliper.
                p.stroke(Shapes.circle(c, c, 6), 3, glyph);
                // Spans c - 9 to c - 3, centred on the ring's top edge at c - 6.
                p.fill(Shapes.roundRect(c - 3, c - 9, 6, 6, 2), glyph);
                break;
        }
        return p;
    }

    /// <summary>A steel pipe, open to the right.</summary>
    private static Picture pipe()
    {
        int w = PIPE_LENGTH * 2, h = PIPE_WIDTH * 2;
        var p = new Picture(w, h);
        p.outlined(Shapes.roundRect(2, 3, w - 4, h - 6, 3), Paint.vertical(Palette.STEEL.lighter(0.3), Palette.STEEL.darker(0.3), 3, h - 3), Outline, 2);
        // The collar at the mouth is taller than the tube (1 to 15 against 3 to 13) and covers its
        // right end; the dark slot drawn over it reads as the opening.
        p.outlined(Shapes.roundRect(w - 9, 1, 7, h - 2, 2), Paint.solid(Palette.STEEL.darker(0.15)), Outline, 2);
        p.fill(Shapes.roundRect(w - 6, 4, 3, h - 8, 1), Paint.solid(Outline));
        return p;
    }

    /// <summary>A white tongue of flame pointing right, a little longer in each frame, with a brighter core.</summary>
    private static Picture flames()
    {
        int w = FLAME_LENGTH * 2, h = FLAME_WIDTH * 2;
        var p = new Picture(w * FLAME_FRAMES, h);
        for (int i = 0; i < FLAME_FRAMES; i++)
        {
            // The reach grows from 0.78 to 0.99 of the frame's width, about 37 to 47.5 of 48
            // pixels, so the longest tongue still ends inside its own frame. More frames or a
            // larger step would spill into the neighbour. The wobble moves the tip 1.2 pixels up
            // in even frames and down in odd ones.
            double x0 = i * w, reach = w * (0.78 + 0.07 * i), wobble = (i % 2 == 0 ? -1 : 1) * h * 0.05;
            // The two corners at the base take no wobble, so the root of the flame holds still
            // while the rest flickers.
            p.fill(Shapes.polygon((x0 + 2, h * 0.12), (x0 + reach * 0.6, h * 0.3 + wobble), (x0 + reach, h * 0.5 + wobble),
                (x0 + reach * 0.6, h * 0.7 + wobble), (x0 + 2, h * 0.88)), Paint.solid(Glyph, 0.75));
            p.fill(Shapes.polygon((x0 + 2, h * 0.3), (x0 + reach * 0.7, h * 0.5 + wobble), (x0 + 2, h * 0.7)), Paint.solid(Glyph));
        }
        return p;
    }

    /// <summary>The turbo-start rocket, nose to the right: a white tube with a red nose, fins and a dark nozzle.</summary>
    private static Picture rocket()
    {
        int w = ROCKET_LENGTH * 2, h = ROCKET_HEIGHT * 2;
        var p = new Picture(w, h);
        var red = new Rgb(0xE2463B);
        // The fins come first so that the tube, which starts at x = 12, covers their front part.
        p.outlined(Shapes.polygon((6, 2), (16, 6), (16, h - 6), (6, h - 2)), Paint.solid(red), Outline, 2);
        p.outlined(Shapes.polygon((12, 5), (w - 16, 5), (w - 3, h / 2.0), (w - 16, h - 5), (12, h - 5)),
            Paint.vertical(new Rgb(0xF4F6FA), new Rgb(0xB9C2D0), 5, h - 5), Outline, 2);
        // Repaints the tube's tip in red from the same three corners, so the nose fits the tube's
        // edges exactly. A change to one polygon must be made in the other.
        p.outlined(Shapes.polygon((w - 16, 5), (w - 3, h / 2.0), (w - 16, h - 5)), Paint.solid(red), Outline, 2);
        p.outlined(Shapes.roundRect(2, 6, 8, h - 12, 2), Paint.solid(Palette.ASPHALT), Outline, 2);
        return p;
    }

    private static Picture ring(double radius)
    {
        // Rounding up before doubling gives whole pixels and never less than the wheel's diameter:
        // a radius of 17.3 gives 35 * 2 = 70.
        int size = (int)Math.Ceiling(radius * 2) * 2;
        var p = new Picture(size, size);
        // The ring runs 4 pixels inside the wheel's edge, which leaves room for studs of radius 3
        // centred on it.
        double c = size / 2.0, r = radius * 2 - 4;
        var orange = new Rgb(0xFF9A20);
        p.stroke(Shapes.circle(c, c, r), 5, Paint.solid(Outline));
        p.stroke(Shapes.circle(c, c, r), 3, Paint.solid(orange));
        // Larger wheels get more studs, but never fewer than 8: a radius of 18 would give 6 and
        // gets 8, a radius of 30 gets 10.
        int studs = Math.Max(8, (int)(radius / 3));
        for (int i = 0; i < studs; i++)
        {
            double a = i * 2 * Math.PI / studs;
            p.outlined(Shapes.circle(c + Math.Cos(a) * r, c + Math.Sin(a) * r, 3), Paint.solid(orange.lighter(0.3)), Outline, 1.5);
        }
        return p;
    }

    private static Picture drum(int width, int height)
    {
        var p = new Picture(width * 2, height * 2);
        var blue = new Rgb(0x2F6FB0);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, 5), Paint.vertical(blue.lighter(0.25), blue.darker(0.2), 3, height * 2 - 3), Outline, 3);
        // The picture is twice the height, so these factors put the hoops at about one and two
        // thirds of it. For a height of 28 that is 18.5 and 37.2 of 56 pixels, with the label
        // centred between them.
        foreach (double y in new[] { height * 0.66, height * 1.33 })
            p.fill(Shapes.roundRect(3, y - 2, width * 2 - 6, 4, 2), Paint.solid(Outline));
        p.fill(Shapes.roundRect(width * 0.6, height * 0.9, width * 0.8, height * 0.2, 2), Paint.solid(Palette.HIGHLIGHT));
        return p;
    }

    private static Picture box(int width, int height)
    {
        var p = new Picture(width * 2, height * 2);
        var card = new Rgb(0xC9A36A);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, 3), Paint.solid(card), Outline, 3);
        // In pixels the picture is width * 2 wide, so width is its middle and the 6-pixel tape is
        // centred on it.
        p.fill(Shapes.roundRect(width - 3, 3, 6, height * 2 - 6, 0), Paint.solid(new Rgb(0xE8D8B0)));
        return p;
    }

    private static Picture parcel(int width, int height)
    {
        var p = new Picture(width * 2, height * 2);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, 6), Paint.solid(new Rgb(0xE8D8B0)), Outline, 3);
        p.fill(Shapes.roundRect(width - 2, 3, 4, height * 2 - 6, 0), Paint.solid(new Rgb(0xE2463B)));
        // Crosses the upright ribbon at the picture's centre; both are 4 wide and so start 2
        // before the middle.
        p.fill(Shapes.roundRect(3, height - 2, width * 2 - 6, 4, 0), Paint.solid(new Rgb(0xE2463B)));
        return p;
    }

    private static Picture crate(int width, int height)
    {
        var p = new Picture(width * 2, height * 2);
        var wood = new Rgb(0xB58A4C);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, 3), Paint.solid(wood), Outline, 3);
        // The brace stays 8 pixels away from the corners, clear of the outline: for 24 x 20 it
        // runs from (8, 8) to (40, 32).
        p.stroke(Shapes.polyline((8, 8), (width * 2 - 8, height * 2 - 8)), 4, Paint.solid(wood.darker(0.3)));
        return p;
    }
}
