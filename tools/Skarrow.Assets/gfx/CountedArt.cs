/*
 * Draws the sprite sheets of the counted track objects from plain shapes. Each builder creates a
 * SymbolSheet with its cell size and adds one painter per frame, so the order of the add calls is
 * the frame order. A painter takes the Picture to draw on, and where frames differ also a look, a
 * pose or the lit lamps, and lays its shapes from back to front, later ones covering the joints of
 * earlier ones. The builders share nothing but the constants and base colours, so they can be
 * called singly, or together through sheets().
 */
using System;
using System.Collections.Generic;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The counted track objects' pictures: crates, cardboard boxes, snowballs and snowmen in a few looks
/// each, the trash can, the traffic cone and the oil drum, the traffic light (red, red and amber,
/// amber, then green as frame 3, the "go" the player must pass on), the speed camera on its post and
/// its flash lamp, the beach ball, and people whose sheet holds the same poses again holding an ice
/// cream in its second half.
/// </summary>
public static class CountedArt
{
    public const string CRATE = "countedCrate";
    public const string BOX = "countedBox";
    public const string SNOWBALL = "countedSnowball";
    public const string SNOWMAN = "countedSnowman";
    public const string TRASH_CAN = "countedTrashCan";
    public const string CONE = "countedCone";
    public const string OIL_DRUM = "countedOilDrum";
    public const string TRAFFIC_LIGHT = "countedTrafficLight";
    public const string SPEED_CAMERA = "countedSpeedCamera";
    public const string CAMERA_LIGHT = "countedCameraLight";
    public const string BEACHBALL = "countedBeachball";
    public const string PEOPLE = "countedPeople";

    /// <summary>
    /// Cell sizes as given to SymbolSheet. The painters work in the picture's own pixels instead,
    /// read from p.width and p.height, so a fixed offset such as 5 in a painter is not in these
    /// units. The snowman and the person are laid out in these units and multiplied up.
    /// </summary>
    public const int CRATE_SIZE = 48;
    public const int BOX_WIDTH = 48, BOX_HEIGHT = 40;
    public const int SNOWBALL_SIZE = 40;
    public const int SNOWMAN_WIDTH = 56, SNOWMAN_HEIGHT = 96;
    public const int CAN_WIDTH = 40, CAN_HEIGHT = 56;
    public const int CONE_WIDTH = 32, CONE_HEIGHT = 48;
    public const int DRUM_WIDTH = 40, DRUM_HEIGHT = 56;
    public const int LIGHT_WIDTH = 32, LIGHT_HEIGHT = 112;
    public const int CAMERA_WIDTH = 48, CAMERA_HEIGHT = 160;
    public const int LAMP_SIZE = 64;
    public const int BALL_SIZE = 40;
    public const int PERSON_WIDTH = 40, PERSON_HEIGHT = 80;

    /// <summary>
    /// These counts drive the builders' loops. Raising one does not bring a new drawing by itself:
    /// a crate or box look without a case of its own repeats look 0, and a further snowman look
    /// repeats look 1.
    /// </summary>
    public const int CRATE_FRAMES = 3, BOX_FRAMES = 3, SNOWBALL_FRAMES = 3, SNOWMAN_FRAMES = 2;
    public const int LIGHT_FRAMES = 4;

    /// <summary>Poses of a person; the sheet holds them plain, then again with an ice cream.</summary>
    public const int POSES = 3;

    /// <summary>
    /// Stroke width of the main shapes, in picture pixels; small parts use 1.5 to 3. Main shapes
    /// start about 5 in from the picture's edge, which leaves room for this stroke, so a thicker
    /// outline needs deeper insets too.
    /// </summary>
    private const double OUTLINE = 4;
    private static readonly Rgb Wood = new(0xB07A44);
    private static readonly Rgb Card = new(0xC9A06A);
    private static readonly Rgb Metal = new(0x8D99A8);
    private static readonly Rgb Drum = new(0xD2452F);
    /// <summary>
    /// Also colours the snowman's nose, so a change here shows on both.
    /// </summary>
    private static readonly Rgb Cone = new(0xF07A1E);

    /// <summary>
    /// Every call builds the sheets anew. Objects with one drawing go through single, the others
    /// have a builder of their own; a new object has to be listed here to be included.
    /// </summary>
    public static IEnumerable<SymbolSheet> sheets() =>
    [
        crates(), boxes(), snowballs(), snowmen(), single(TRASH_CAN, CAN_WIDTH, CAN_HEIGHT, trashCan),
        single(CONE, CONE_WIDTH, CONE_HEIGHT, cone), single(OIL_DRUM, DRUM_WIDTH, DRUM_HEIGHT, oilDrum), trafficLight(),
        single(SPEED_CAMERA, CAMERA_WIDTH, CAMERA_HEIGHT, speedCamera), single(CAMERA_LIGHT, LAMP_SIZE, LAMP_SIZE, lamp),
        single(BEACHBALL, BALL_SIZE, BALL_SIZE, beachball), people(),
    ];

    /// <summary>
    /// Returns what add returns, so it relies on add handing back the sheet itself.
    /// </summary>
    private static SymbolSheet single(string name, int w, int h, Action<Picture> paint) => new SymbolSheet(name, w, h, 1).add(paint);

    public static SymbolSheet crates()
    {
        var sheet = new SymbolSheet(CRATE, CRATE_SIZE, CRATE_SIZE, CRATE_FRAMES);
        for (int i = 0; i < CRATE_FRAMES; i++)
        {
            // A for loop has one variable for all its rounds, so a lambda run after the loop would
            // see its final value. The copy gives each frame its own look; the other builders with
            // such loops do the same.
            int look = i;
            sheet.add(p => crate(p, look));
        }
        return sheet;
    }

    private static void crate(Picture p, int look)
    {
        // The cell is square, so the width serves for both axes.
        double s = p.width;
        // Look 0 is the plain crate, look 1 turns the brace the other way and look 2 keeps look
        // 0's brace on darker wood.
        Rgb wood = look == 2 ? Wood.darker(0.2) : Wood;
        p.outlined(Shapes.roundRect(5, 5, s - 10, s - 10, 4), Paint.vertical(wood.lighter(0.2), wood, 0, s), Palette.OUTLINE, OUTLINE);
        // Planks across, and a brace corner to corner.
        for (int k = 1; k < 3; k++)
            p.fill(Shapes.roundRect(7, 5 + k * (s - 10) / 3 - 1, s - 14, 2, 1), Paint.solid(wood.darker(0.35)));
        // Each brace is a thin four-cornered strip whose ends are cut across the corner. Look 1
        // rises from bottom left to top right, the others fall from top left to bottom right.
        var brace = look == 1
            ? Shapes.polygon((8, s - 12), (s - 12, 8), (s - 8, 12), (12, s - 8))
            : Shapes.polygon((8, 12), (12, 8), (s - 8, s - 12), (s - 12, s - 8));
        p.outlined(brace, Paint.solid(wood.lighter(0.1)), wood.darker(0.45), 2);
    }

    public static SymbolSheet boxes()
    {
        var sheet = new SymbolSheet(BOX, BOX_WIDTH, BOX_HEIGHT, BOX_FRAMES);
        for (int i = 0; i < BOX_FRAMES; i++)
        {
            int look = i;
            sheet.add(p => box(p, look));
        }
        return sheet;
    }

    private static void box(Picture p, int look)
    {
        double w = p.width, h = p.height;
        // Look 1 differs from look 0 by its paler card alone; look 2 differs by the mark below.
        Rgb card = look == 1 ? Card.lighter(0.12) : Card;
        p.outlined(Shapes.roundRect(5, 6, w - 10, h - 11, 3), Paint.vertical(card.lighter(0.15), card, 0, h), Palette.OUTLINE, OUTLINE);
        // The flaps' seam and the tape over it.
        p.fill(Shapes.roundRect(w / 2 - 4, 6, 8, h - 11, 1), Paint.solid(new Rgb(0xE8D6A8)));
        // The mark is a diamond reaching 6 each way from (16, h - 14) on look 2, and a small flat
        // label on the others.
        if (look == 2)
            p.fill(Shapes.polygon((10, h - 14), (16, h - 20), (22, h - 14), (16, h - 8)), Paint.solid(card.darker(0.4)));
        else
            p.fill(Shapes.roundRect(8, h - 14, 10, 4, 1), Paint.solid(card.darker(0.4)));
    }

    public static SymbolSheet snowballs()
    {
        var sheet = new SymbolSheet(SNOWBALL, SNOWBALL_SIZE, SNOWBALL_SIZE, SNOWBALL_FRAMES);
        for (int i = 0; i < SNOWBALL_FRAMES; i++)
        {
            int look = i;
            sheet.add(p => snowball(p, look));
        }
        return sheet;
    }

    private static void snowball(Picture p, int look)
    {
        double c = p.width / 2.0;
        p.outlined(Shapes.circle(c, c, c - 5), Paint.vertical(Palette.WHITE, Palette.SNOW.darker(0.12), 0, p.height), Palette.OUTLINE, OUTLINE);
        // Lumps of packed snow, placed a little differently on each.
        for (int k = 0; k < 3; k++)
        {
            // Angles in radians: 2.1 is about a third of a turn, which spreads the three lumps
            // round the ball, and 1.3 per look turns the whole set. Look 1 has them at 1.3, 3.4
            // and 5.5.
            double a = (look * 1.3 + k * 2.1);
            p.fill(Shapes.circle(c + Math.Cos(a) * 9, c + Math.Sin(a) * 9, 3.5), Paint.solid(Palette.SNOW.darker(0.18)));
        }
    }

    public static SymbolSheet snowmen()
    {
        var sheet = new SymbolSheet(SNOWMAN, SNOWMAN_WIDTH, SNOWMAN_HEIGHT, SNOWMAN_FRAMES);
        for (int i = 0; i < SNOWMAN_FRAMES; i++)
        {
            int look = i;
            sheet.add(p => snowman(p, look));
        }
        return sheet;
    }

    private static void snowman(Picture p, int look)
    {
        // Laid out on the scene size and scaled to the sheet's cell.
        double k = p.width / (double)SNOWMAN_WIDTH, w = SNOWMAN_WIDTH, h = SNOWMAN_HEIGHT, cx = w / 2;
        // The gradient spans the whole picture rather than one ball, so the lower ball comes out
        // darker than the head.
        Paint snow = Paint.vertical(Palette.WHITE, Palette.SNOW.darker(0.12), 0, p.height);
        // In layout units the body covers y 50 to 92 and the head 21 to 51, so they overlap by 1
        // and no gap shows between them. Positions and radii scale with k, but the stroke widths
        // do not.
        p.outlined(Shapes.circle(k * cx, k * (h - 25), k * 21), snow, Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.circle(k * cx, k * (h - 60), k * 15), snow, Palette.OUTLINE, OUTLINE);
        Rgb hat = look == 0 ? Palette.NAVY : Palette.WARNING;
        // Look 0 wears a brimmed hat, with the crown reaching 1 unit into the brim; look 1 wears a
        // pointed cap with a white bobble over its tip.
        if (look == 0)
        {
            p.outlined(Shapes.roundRect(k * (cx - 15), k * 20, k * 30, k * 4, k), Paint.solid(hat), Palette.OUTLINE, 3);
            p.outlined(Shapes.roundRect(k * (cx - 9), k * 5, k * 18, k * 16, k), Paint.solid(hat), Palette.OUTLINE, 3);
        }
        else
        {
            p.outlined(Shapes.polygon((k * (cx - 13), k * 24), (k * (cx + 13), k * 24), (k * cx, k * 8)), Paint.solid(hat), Palette.OUTLINE, 3);
            p.outlined(Shapes.circle(k * cx, k * 7, k * 3), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2);
        }
        p.fill(Shapes.circle(k * (cx - 5), k * (h - 64), k * 2), Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.circle(k * (cx + 5), k * (h - 64), k * 2), Paint.solid(Palette.OUTLINE));
        p.outlined(Shapes.polygon((k * cx, k * (h - 60)), (k * (cx + 12), k * (h - 57)), (k * cx, k * (h - 55))), Paint.solid(Cone), Palette.OUTLINE, 1.5);
        for (int i = 0; i < 3; i++)
            p.fill(Shapes.circle(k * cx, k * (h - 38 + i * 9), k * 2), Paint.solid(Palette.OUTLINE));
        // The scarf covers y 49 to 53, hiding the joint of head and body at 50 to 51, so it must
        // be drawn after both.
        p.fill(Shapes.roundRect(k * (cx - 14), k * (h - 47), k * 28, k * 4, k), Paint.solid(look == 0 ? Palette.WARNING : Palette.SUCCESS));
    }

    private static void trashCan(Picture p)
    {
        double w = p.width, h = p.height;
        p.outlined(Shapes.polygon((7, 13), (w - 7, 13), (w - 10, h - 6), (10, h - 6)), Paint.vertical(Metal.lighter(0.25), Metal, 0, h),
            Palette.OUTLINE, OUTLINE);
        // The ribs stand at the quarter points between x = 9 and w - 9. On a picture 80 wide their
        // left edges are at 23.5, 39 and 54.5.
        for (int k = 1; k < 4; k++)
            p.fill(Shapes.roundRect(9 + k * (w - 18) / 4 - 1, 17, 2, h - 27, 1), Paint.solid(Metal.darker(0.3)));
        // The lid lies over the body's top edge at y = 13, and the handle then overlaps the lid by
        // 1.
        p.outlined(Shapes.roundRect(5, 8, w - 10, 7, 3), Paint.solid(Metal.lighter(0.35)), Palette.OUTLINE, 3);
        p.outlined(Shapes.roundRect(w / 2 - 6, 4, 12, 5, 2), Paint.solid(Metal.darker(0.2)), Palette.OUTLINE, 2);
    }

    private static void cone(Picture p)
    {
        double w = p.width, h = p.height, cx = w / 2;
        p.outlined(Shapes.roundRect(5, h - 11, w - 10, 6, 2), Paint.solid(Cone.darker(0.2)), Palette.OUTLINE, 3);
        // The cone's foot ends exactly on the top edge of the base plate, at h - 11.
        p.outlined(Shapes.polygon((cx - 3, 6), (cx + 3, 6), (w - 8, h - 11), (8, h - 11)), Paint.vertical(Cone.lighter(0.2), Cone, 0, h),
            Palette.OUTLINE, 3);
        // The band's half widths, 7 and 9, are fixed and do not follow the cone's slope. On a 64
        // by 96 picture the cone is about 10 and 14 wide to each side at those heights, so the
        // band stays inside; a slimmer cone would need a narrower band.
        p.fill(Shapes.polygon((cx - 7, h * 0.35), (cx + 7, h * 0.35), (cx + 9, h * 0.5), (cx - 9, h * 0.5)), Paint.solid(Palette.WHITE));
    }

    private static void oilDrum(Picture p)
    {
        double w = p.width, h = p.height;
        p.outlined(Shapes.roundRect(5, 5, w - 10, h - 10, 5), Paint.vertical(Drum.lighter(0.2), Drum.darker(0.1), 0, h), Palette.OUTLINE, OUTLINE);
        // The hoops at 0.33 and 0.66 of the height leave the space between them for the mark,
        // which runs from 0.38 to 0.6.
        foreach (double y in new[] { h * 0.33, h * 0.66 })
            p.fill(Shapes.roundRect(6, y - 2, w - 12, 4, 1), Paint.solid(Drum.darker(0.4)));
        // The flame mark of what it holds.
        p.outlined(Shapes.polygon((w / 2, h * 0.38), (w / 2 + 6, h * 0.5), (w / 2, h * 0.6), (w / 2 - 6, h * 0.5)), Paint.solid(Palette.HIGHLIGHT),
            Palette.OUTLINE, 2);
    }

    /// <summary>Frames 0..3: red, red and amber, amber, green (the "go" the player must pass on).</summary>
    public static SymbolSheet trafficLight()
    {
        var sheet = new SymbolSheet(TRAFFIC_LIGHT, LIGHT_WIDTH, LIGHT_HEIGHT, LIGHT_FRAMES);
        // One row per frame, each listing the top, middle and bottom lamp. Reordering the rows
        // changes which frame means go, and LIGHT_FRAMES states their number.
        bool[][] lit = [[true, false, false], [true, true, false], [false, true, false], [false, false, true]];
        foreach (bool[] l in lit)
        {
            bool[] on = l;
            sheet.add(p => light(p, on));
        }
        return sheet;
    }

    private static void light(Picture p, bool[] on)
    {
        double w = p.width, cx = w / 2;
        // The post starts at y = 60, behind the housing that ends at 68, so it has to be drawn
        // first.
        p.outlined(Shapes.roundRect(cx - 3, 60, 6, p.height - 66, 3), Paint.solid(Palette.STEEL.darker(0.3)), Palette.OUTLINE, 3);
        p.outlined(Shapes.roundRect(6, 6, w - 12, 62, 7), Paint.solid(new Rgb(0x2A2F38)), Palette.OUTLINE, OUTLINE);
        // Runs from top to bottom, matching the indexes of on.
        Rgb[] colours = [Palette.WARNING, Palette.HIGHLIGHT, Palette.SUCCESS];
        for (int k = 0; k < 3; k++)
        {
            // Unlit lamps are drawn in a dark shade of their own colour, so all three stay visible
            // in every frame.
            Rgb c = on[k] ? colours[k].lighter(0.15) : colours[k].darker(0.65);
            p.outlined(Shapes.circle(cx, 17 + k * 20, 7), Paint.solid(c), Palette.OUTLINE, 2);
        }
    }

    private static void speedCamera(Picture p)
    {
        double w = p.width, h = p.height, cx = w / 2;
        // The post's top at y = 40 is tucked under the camera box, which reaches down to 42 and is
        // drawn next.
        p.outlined(Shapes.roundRect(cx - 4, 40, 8, h - 46, 4), Paint.solid(Palette.STEEL.darker(0.2)), Palette.OUTLINE, 3);
        p.outlined(Shapes.roundRect(5, 8, w - 10, 34, 5), Paint.vertical(Palette.HIGHLIGHT.lighter(0.2), Palette.HIGHLIGHT, 8, 42),
            Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.circle(cx - 6, 25, 8), Paint.solid(Palette.NAVY_DEEP), Palette.OUTLINE, 3);
        p.fill(Shapes.circle(cx - 8, 22, 2.5), Paint.solid(Palette.WHITE, 0.8));
        p.outlined(Shapes.roundRect(cx + 6, 16, 10, 8, 2), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2);
    }

    private static void lamp(Picture p)
    {
        double c = p.width / 2.0;
        // Six discs from the largest to the smallest, with opacity rising from 0.2 to 0.9 in steps
        // of 0.14. They overlap, so the light is strongest in the middle and fades outwards.
        for (int k = 6; k >= 1; k--)
            p.fill(Shapes.circle(c, c, (c - 4) * k / 6.0), Paint.solid(Palette.WHITE.mix(Palette.HIGHLIGHT, 0.15), 0.2 + 0.14 * (6 - k)));
    }

    private static void beachball(Picture p)
    {
        double c = p.width / 2.0, r = c - 5;
        p.outlined(Shapes.circle(c, c, r), Paint.solid(Palette.WHITE), Palette.OUTLINE, OUTLINE);
        Rgb[] stripes = [Palette.WARNING, Palette.HIGHLIGHT, new Rgb(0x2F7FE0)];
        for (int k = 0; k < 3; k++)
        {
            // Each stripe spans 60 degrees and starts 120 degrees after the last, leaving equal
            // white wedges between. The extra point halfway along makes the outer edge follow the
            // ball more closely than one straight line would, and r - 2 keeps it off the rim.
            double a0 = k * 2 * Math.PI / 3, a1 = a0 + Math.PI / 3;
            p.fill(Shapes.polygon((c, c), (c + Math.Cos(a0) * (r - 2), c + Math.Sin(a0) * (r - 2)),
                (c + Math.Cos((a0 + a1) / 2) * (r - 2), c + Math.Sin((a0 + a1) / 2) * (r - 2)),
                (c + Math.Cos(a1) * (r - 2), c + Math.Sin(a1) * (r - 2))), Paint.solid(stripes[k]));
        }
        // The hub covers the point where the stripes meet, so it comes last.
        p.outlined(Shapes.circle(c, c, 4), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2);
    }

    /// <summary>Three poses plain, then the same three holding an ice cream.</summary>
    public static SymbolSheet people()
    {
        var sheet = new SymbolSheet(PEOPLE, PERSON_WIDTH, PERSON_HEIGHT, POSES * 2);
        // The frame number is ice * POSES + pose: pose 2 is frame 2 plain and frame 5 with an ice
        // cream.
        for (int ice = 0; ice < 2; ice++)
            for (int pose = 0; pose < POSES; pose++)
            {
                int k = pose;
                bool iceCream = ice == 1;
                sheet.add(p => person(p, k, iceCream));
            }
        return sheet;
    }

    private static void person(Picture p, int pose, bool iceCream)
    {
        // Laid out on the scene size and scaled to the sheet's cell.
        double k = p.width / (double)PERSON_WIDTH, h = PERSON_HEIGHT, cx = PERSON_WIDTH / 2.0;
        Rgb[] shirts = [new Rgb(0x2F7FE0), Palette.SUCCESS, new Rgb(0xC04CC9)];
        // The pose indexes the shirts directly, so raising POSES without adding a shirt colour
        // fails with an index out of range.
        Rgb skin = new(0xF1C27D), shirt = shirts[pose];
        (double, double) at(double x, double y) => (k * x, k * y);
        // Legs, body, head; one arm waves by the pose, the other holds the cone when there is one.
        p.outlined(Shapes.roundRect(k * (cx - 7), k * (h - 32), k * 6, k * 28, k * 2), Paint.solid(Palette.NAVY), Palette.OUTLINE, 2);
        p.outlined(Shapes.roundRect(k * (cx + 1), k * (h - 32), k * 6, k * 28, k * 2), Paint.solid(Palette.NAVY), Palette.OUTLINE, 2);
        p.outlined(Shapes.roundRect(k * (cx - 9), k * 24, k * 18, k * 28, k * 5), Paint.solid(shirt), Palette.OUTLINE, 3);
        // Lowers the raised hand by 8 units per pose: its outer corner is at y 14, 22 and 30,
        // against a shoulder at 28, so the arm goes from raised to about level.
        double wave = pose * 8;
        p.outlined(Shapes.polygon(at(cx - 8, 28), at(cx - 11, 28), at(cx - 15, 14 + wave), at(cx - 12, 12 + wave)), Paint.solid(skin), Palette.OUTLINE, 2);
        p.outlined(Shapes.polygon(at(cx + 8, 28), at(cx + 11, 28), at(cx + 13, 42), at(cx + 10, 43)), Paint.solid(skin), Palette.OUTLINE, 2);
        p.outlined(Shapes.circle(k * cx, k * 14, k * 9), Paint.solid(skin), Palette.OUTLINE, 3);
        p.fill(Shapes.circle(k * (cx + 3), k * 12, k * 1.4), Paint.solid(Palette.OUTLINE));
        if (!iceCream)
            return;
        // The wafer spans y 38 to 48 round the hand at 42 to 43, and the scoop reaches down to 39,
        // over the wafer's top edge.
        p.outlined(Shapes.polygon(at(cx + 9, 38), at(cx + 15, 38), at(cx + 12, 48)), Paint.solid(new Rgb(0xD9A25C)), Palette.OUTLINE, 1.5);
        p.outlined(Shapes.circle(k * (cx + 12), k * 35, k * 4), Paint.solid(new Rgb(0xFFB6D0)), Palette.OUTLINE, 1.5);
    }
}
