/*
 * Draws every player picture in code and encodes it as JPEG, with no source images. all() walks
 * the numbers from 0, and picture(n) does the work for each: parts(n) turns the number into part
 * indices by arithmetic alone, so a number gives the same picture on every run. The layers are
 * then painted back to front on one Picture: backdrop, light disc, head, face, and last a hat or
 * bow. Coordinates are absolute on a 192-pixel square with the head centred on x = 96, so the head
 * shapes, eye positions and hat heights in the separate methods have to agree.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The players' pictures: friendly heads from combinable parts (kind of head, eyes, mouth, hat) on a
/// coloured disc, so that every number of the set gets its own. Picture 0 is the blank silhouette of a
/// player who has chosen none. Stored as JPEG, the way the game's pictures of players travel.
/// </summary>
public static class AvatarArt
{
    /// <summary>Pictures "a_000.jpg" to "a_151.jpg".</summary>
    public const int COUNT = 152;

    /// <summary>
    /// Side of the square canvas in pixels. The backdrop scales with it, but the heads, faces and
    /// hats use fixed coordinates around x = 96, so a new value here also needs those redrawn.
    /// </summary>
    public const int SIZE = 192;

    public const int JPEG_QUALITY = 90;

    /// <summary>
    /// The number is padded to at least three digits whatever the machine's culture, so 7 gives
    /// "a_007.jpg".
    /// </summary>
    public static string file(int avatar) => "a_" + avatar.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + ".jpg";

    /// <summary>
    /// The order matters: parts() yields a plain number that picture() casts to this enum, so
    /// moving an entry changes the animal on existing picture numbers.
    /// </summary>
    private enum Kind { Human, Cat, Bear, Rabbit, Fox, Panda, Frog, Robot }

    /// <summary>
    /// Sizes of the index ranges used in parts(). KINDS must equal the number of entries in Kind;
    /// HATS counts "no hat" as index 0, so there are four real hats. Kind, eyes and hat give 8 * 4
    /// * 5 = 160 combinations, enough for the 151 numbered pictures.
    /// </summary>
    private const int KINDS = 8, EYES = 4, HATS = 5, MOUTHS = 4;

    /// <summary>
    /// Indexed modulo the array's length, so colours can be added freely, though that reshuffles
    /// the backdrops of existing pictures.
    /// </summary>
    private static readonly Rgb[] Backdrops =
    [
        new(0x3C8FDB), new(0x5DB93A), new(0xE2463B), new(0xFEC400), new(0x8A5AC8), new(0x2BB3A8),
        new(0xF08A3C), new(0xE46AA6), new(0x4B6FD8), new(0x9BC23A),
    ];

    /// <summary>
    /// Used for human heads only, as is Hair; the other kinds carry their own colours in head().
    /// </summary>
    private static readonly Rgb[] Skins = [new(0xF6D2B0), new(0xE3B08A), new(0xC68A60), new(0x9A6440), new(0x6E452C)];
    private static readonly Rgb[] Hair = [new(0x2B1E16), new(0x6B3F1F), new(0xD9A441), new(0xB4462B), new(0x3A3A48), new(0xEDE4D0)];
    private static readonly Rgb[] HatColours = [new(0xE2463B), new(0x3C8FDB), new(0x3DBE4F), new(0xFEC400), new(0x8A5AC8), new(0xF08A3C)];

    /// <summary>
    /// Lazy: each picture is drawn and encoded only when the caller asks for the next item, and
    /// enumerating twice draws everything twice.
    /// </summary>
    public static IEnumerable<(string file, byte[] jpeg)> all()
    {
        for (int n = 0; n < COUNT; n++) yield return (file(n), picture(n).toJpeg(JPEG_QUALITY));
    }

    /// <summary>The parts of picture n (1..151): each number has its own kind, eyes and hat together.</summary>
    public static (int kind, int eyes, int hat, int mouth, int tone) parts(int n)
    {
        // Shifts to a zero-based index. n must be at least 1, since a negative i would give
        // negative indices; picture() handles 0 and below before calling here.
        int i = n - 1;
        // Kind, eyes and hat are the digits of i in a mixed base: kind changes with every number,
        // eyes every 8, hat every 32. Picture 42 has i = 41, so kind 1 (cat), eyes 41 / 8 % 4 = 1
        // and hat 41 / 32 % 5 = 1. The triple repeats only from i = 160.
        int kind = i % KINDS;
        int eyes = i / KINDS % EYES;
        int hat = i / (KINDS * EYES) % HATS;
        // Numbers of one kind lie 8 apart, and i * 7 alone would leave them all with the same
        // mouth; adding i / KINDS moves it on by one each time. The result depends on kind and
        // eyes only, so it adds no new combinations. For i = 41: (287 + 5) % 4 = 0.
        int mouth = (i * 7 + i / KINDS) % MOUTHS;
        // A running number rather than an index: each user takes its own modulo, so one value
        // picks skin, hair, fur and hat colour. For i = 41 it is 205 + 13 = 218, which gives a cat
        // fur 218 % 4 = 2.
        int tone = i * 5 + i / 3;
        return (kind, eyes, hat, mouth, tone);
    }

    /// <summary>
    /// Returns a new picture on each call. Zero and negative numbers give the blank silhouette;
    /// numbers past the set still draw, but from 161 on they repeat earlier combinations of kind,
    /// eyes and hat.
    /// </summary>
    public static Picture picture(int n)
    {
        var p = new Picture(SIZE, SIZE);
        if (n <= 0)
        {
            blank(p);
            return p;
        }
        (int kind, int eyes, int hat, int mouth, int tone) = parts(n);
        // Neighbouring numbers step through the list by more than one place, so they differ in
        // colour. Picture 42, a cat, gets (126 + 1) % 10 = 7.
        Rgb back = Backdrops[(n * 3 + kind) % Backdrops.Length];
        p.fill(Shapes.roundRect(0, 0, SIZE, SIZE, 0), Paint.vertical(back.lighter(0.25), back.darker(0.1), 0, SIZE));
        // A soft ring of light behind the head, so the head stands out on every backdrop.
        p.fill(Shapes.circle(96, 104, 80), Paint.solid(Palette.WHITE, 0.18));
        // The head has to come before the face, because it paints solid areas, such as the panda's
        // eye patches and the robot's screen, that the eyes lie on.
        head(p, (Kind)kind, tone);
        face(p, (Kind)kind, eyes, mouth);
        // A rabbit's ears fill the space where a hat would sit, so any hat index other than 0
        // becomes a bow there. Adding the hat index to tone shifts the colour along with the hat:
        // tone 218 with hat 1 gives 219 % 6 = 3.
        if (hat != 0 && (Kind)kind is not (Kind.Rabbit)) hatOn(p, hat, HatColours[(tone + hat) % HatColours.Length], (Kind)kind);
        else if (hat != 0) bow(p, HatColours[(tone + hat) % HatColours.Length]);
        return p;
    }

    /// <summary>
    /// Outline width in pixels for the large shapes; small details pass a thinner one of their own.
    /// </summary>
    private const double OUT = 4;

    private static void blank(Picture p)
    {
        Rgb back = new(0x8E9AB0);
        p.fill(Shapes.roundRect(0, 0, SIZE, SIZE, 0), Paint.vertical(back.lighter(0.2), back.darker(0.1), 0, SIZE));
        Rgb shape = new(0xD8DEE8);
        // Shoulders first, so that the head overlaps them. The ellipse's centre lies below the
        // bottom edge at 192, which leaves just its upper part in view.
        p.outlined(Shapes.ellipse(96, 196, 70, 58), Paint.vertical(shape, shape.darker(0.1), 140, 200), Palette.NAVY, OUT);
        p.outlined(Shapes.circle(96, 84, 40), Paint.vertical(shape.lighter(0.2), shape, 44, 124), Palette.NAVY, OUT);
    }

    /// <summary>
    /// Paints the head without eyes or mouth. Ears and other side parts are drawn before the skull
    /// in each case, so the skull covers their inner edges and they look attached.
    /// </summary>
    private static void head(Picture p, Kind kind, int tone)
    {
        Rgb skin = Skins[tone % Skins.Length];
        // Halving tone first makes hair run at a different pace from skin. Picture 9 has tone 42:
        // skin 42 % 5 = 2, hair 21 % 6 = 3.
        Rgb hair = Hair[tone / 2 % Hair.Length];
        switch (kind)
        {
            case Kind.Human:
                p.outlined(Shapes.circle(48, 108, 14), Paint.solid(skin.darker(0.08)), Palette.OUTLINE, OUT);
                p.outlined(Shapes.circle(144, 108, 14), Paint.solid(skin.darker(0.08)), Palette.OUTLINE, OUT);
                // The last two numbers of the gradient are the shape's top and bottom, here 104 -
                // 52 and 104 + 52; move them along with the shape.
                p.outlined(Shapes.circle(96, 104, 52), Paint.vertical(skin.lighter(0.1), skin.darker(0.05), 52, 156), Palette.OUTLINE, OUT);
                // Hair: a cap of it over the brow.
                var fringe = Shapes.cutOut(Shapes.circle(96, 96, 54), Shapes.ellipse(96, 128, 60, 46));
                p.outlined(fringe, Paint.vertical(hair.lighter(0.15), hair, 42, 100), Palette.OUTLINE, OUT);
                break;
            case Kind.Cat:
            {
                // The literal modulus must match the length of the list beside it, here and in the
                // cases below: a larger one would index past the end, a smaller one would leave
                // colours unused.
                Rgb fur = new[] { new Rgb(0xF0A04B), new Rgb(0x9A9AA6), new Rgb(0x3A3A44), new Rgb(0xF2EDE4) }[tone % 4];
                ear(p, (52, 86), (46, 34), (86, 60), fur);
                ear(p, (140, 86), (146, 34), (106, 60), fur);
                p.outlined(Shapes.ellipse(96, 108, 56, 50), Paint.vertical(fur.lighter(0.12), fur.darker(0.05), 58, 158), Palette.OUTLINE, OUT);
                // Two whiskers on each side, mirrored by the sign of side. On the left they run
                // from (66, 124) to (34, 118) and from (66, 132) to (34, 132).
                for (int side = -1; side <= 1; side += 2)
                    for (int k = 0; k < 2; k++)
                        p.stroke(Shapes.polyline((96 + side * 30, 124 + k * 8), (96 + side * 62, 118 + k * 14)), 2.5, Paint.solid(Palette.OUTLINE, 0.7));
                break;
            }
            case Kind.Bear:
            {
                Rgb fur = new[] { new Rgb(0x8A5A36), new Rgb(0xC08A52), new Rgb(0x5A3A26) }[tone % 3];
                p.outlined(Shapes.circle(54, 62, 20), Paint.solid(fur), Palette.OUTLINE, OUT);
                p.outlined(Shapes.circle(138, 62, 20), Paint.solid(fur), Palette.OUTLINE, OUT);
                p.fill(Shapes.circle(54, 62, 10), Paint.solid(fur.lighter(0.35)));
                p.fill(Shapes.circle(138, 62, 10), Paint.solid(fur.lighter(0.35)));
                p.outlined(Shapes.circle(96, 106, 54), Paint.vertical(fur.lighter(0.12), fur.darker(0.05), 52, 160), Palette.OUTLINE, OUT);
                // The muzzle spans y 110 to 150; face() lowers the bear's mouth line to 136 so
                // that nose and mouth fall on it.
                p.fill(Shapes.ellipse(96, 130, 26, 20), Paint.solid(fur.lighter(0.45)));
                break;
            }
            case Kind.Rabbit:
            {
                Rgb fur = new[] { new Rgb(0xF4F1EC), new Rgb(0xC9B8A6), new Rgb(0x9A9AA6) }[tone % 3];
                // The ears reach up to y = 4 and down to 84, where the head, whose top is at 66,
                // covers their lower ends.
                foreach (double x in new[] { 70.0, 122.0 })
                {
                    p.outlined(Shapes.ellipse(x, 44, 15, 40), Paint.solid(fur), Palette.OUTLINE, OUT);
                    p.fill(Shapes.ellipse(x, 46, 7, 30), Paint.solid(new Rgb(0xF2A7B8)));
                }
                p.outlined(Shapes.ellipse(96, 114, 52, 48), Paint.vertical(fur, fur.darker(0.08), 66, 162), Palette.OUTLINE, OUT);
                break;
            }
            case Kind.Fox:
            {
                Rgb fur = new[] { new Rgb(0xE8742C), new Rgb(0xC9552A), new Rgb(0xD9A441) }[tone % 3];
                ear(p, (50, 90), (40, 30), (88, 62), fur);
                ear(p, (142, 90), (152, 30), (104, 62), fur);
                p.outlined(Shapes.polygon((40, 90), (96, 62), (152, 90), (140, 136), (96, 162), (52, 136)),
                    Paint.vertical(fur.lighter(0.1), fur, 60, 160), Palette.OUTLINE, OUT);
                p.fill(Shapes.polygon((48, 112), (96, 126), (144, 112), (130, 140), (96, 158), (62, 140)), Paint.solid(new Rgb(0xFFF6EA)));
                break;
            }
            case Kind.Panda:
                p.outlined(Shapes.circle(52, 62, 20), Paint.solid(new Rgb(0x24242C)), Palette.OUTLINE, OUT);
                p.outlined(Shapes.circle(140, 62, 20), Paint.solid(new Rgb(0x24242C)), Palette.OUTLINE, OUT);
                p.outlined(Shapes.circle(96, 106, 54), Paint.vertical(new Rgb(0xFFFFFF), new Rgb(0xE4E8EE), 52, 160), Palette.OUTLINE, OUT);
                // The patches are centred 22 pixels either side of x = 96, the same spread face()
                // uses for the eyes.
                p.fill(Shapes.ellipse(74, 98, 16, 20), Paint.solid(new Rgb(0x24242C)));
                p.fill(Shapes.ellipse(118, 98, 16, 20), Paint.solid(new Rgb(0x24242C)));
                break;
            case Kind.Frog:
            {
                Rgb skinF = new[] { new Rgb(0x5DB93A), new Rgb(0x2BB3A8), new Rgb(0x9BC23A) }[tone % 3];
                // These bumps hold the eyes: their centres, x 64 and 128 at y 70, match the frog's
                // own eye height and spread of 32 in face().
                p.outlined(Shapes.circle(64, 70, 24), Paint.solid(skinF), Palette.OUTLINE, OUT);
                p.outlined(Shapes.circle(128, 70, 24), Paint.solid(skinF), Palette.OUTLINE, OUT);
                p.outlined(Shapes.ellipse(96, 116, 64, 44), Paint.vertical(skinF.lighter(0.12), skinF.darker(0.05), 72, 160), Palette.OUTLINE, OUT);
                p.fill(Shapes.ellipse(96, 138, 40, 14), Paint.solid(skinF.lighter(0.35)));
                break;
            }
            case Kind.Robot:
            {
                Rgb metal = new[] { Palette.STEEL, new Rgb(0xD9C27A), new Rgb(0x9FC7E6) }[tone % 3];
                // The antenna stands where a hat goes, so on a robot with a hat the hat is painted
                // over part of it.
                p.stroke(Shapes.polyline((96, 52), (96, 30)), 6, Paint.solid(Palette.OUTLINE));
                p.outlined(Shapes.circle(96, 28, 9), Paint.solid(Palette.WARNING), Palette.OUTLINE, 3);
                p.outlined(Shapes.roundRect(36, 98, 16, 30, 5), Paint.solid(metal.darker(0.2)), Palette.OUTLINE, OUT);
                p.outlined(Shapes.roundRect(140, 98, 16, 30, 5), Paint.solid(metal.darker(0.2)), Palette.OUTLINE, OUT);
                p.outlined(Shapes.roundRect(48, 54, 96, 102, 22), Paint.vertical(metal.lighter(0.2), metal.darker(0.1), 54, 156), Palette.OUTLINE, OUT);
                // The dark screen behind the eyes runs from y 80 to 120, and face() puts the
                // robot's eyes at its middle, y = 100.
                p.fill(Shapes.roundRect(60, 80, 72, 40, 12), Paint.solid(Palette.NAVY_DEEP));
                break;
            }
        }
    }

    /// <summary>
    /// Draws a triangular ear from two base corners and a tip, plus a smaller pink triangle inside.
    /// Call it before the skull is drawn, so that the base edge is hidden.
    /// </summary>
    private static void ear(Picture p, (double x, double y) a, (double x, double y) tip, (double x, double y) b, Rgb fur)
    {
        p.outlined(Shapes.polygon(a, tip, b), Paint.solid(fur), Palette.OUTLINE, OUT);
        (double x, double y) mid = ((a.x + b.x) / 2, (a.y + b.y) / 2);
        // Pulling each corner towards the middle of the base shrinks the inner triangle and keeps
        // it resting near the head. For the cat's left ear the middle is (69, 73), so the tip (46,
        // 34) moves to (52.9, 45.7).
        p.fill(Shapes.polygon(lerp(a, mid, 0.35), lerp(tip, mid, 0.3), lerp(b, mid, 0.35)), Paint.solid(new Rgb(0xF2A7B8)));
    }

    /// <summary>
    /// Point on the line between the two: t = 0 gives from, t = 1 gives to.
    /// </summary>
    private static (double x, double y) lerp((double x, double y) from, (double x, double y) to, double t) =>
        (from.x + (to.x - from.x) * t, from.y + (to.y - from.y) * t);

    /// <summary>
    /// Places eyes, cheeks, nose and mouth on the head already painted. Positions hang on eyeY,
    /// spread and mouthY, which depend on the kind and must follow the shapes in head().
    /// </summary>
    private static void face(Picture p, Kind kind, int eyes, int mouth)
    {
        double eyeY = kind switch { Kind.Frog => 70, Kind.Robot => 100, Kind.Panda => 100, _ => 102 };
        double spread = kind == Kind.Frog ? 32 : 22;
        Rgb pupil = kind == Kind.Robot ? new Rgb(0x5FE3FF) : Palette.OUTLINE;
        for (int side = -1; side <= 1; side += 2)
        {
            double x = 96 + side * spread;
            // Robots are sent to the default branch whatever their eye index; that index then
            // chooses the screen style in robotEye().
            switch (kind == Kind.Robot ? 3 : eyes)
            {
                case 0: // dots with a glint
                    p.fill(Shapes.circle(x, eyeY, 7.5), Paint.solid(Palette.OUTLINE));
                    p.fill(Shapes.circle(x + 2.5, eyeY - 2.5, 2.5), Paint.solid(Palette.WHITE));
                    break;
                case 1: // big eyes
                    p.outlined(Shapes.ellipse(x, eyeY, 11, 13), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2.5);
                    // The pupil is shifted outwards by side * 2, while its glint stays up and to
                    // the right on both eyes, as if lit from one direction.
                    p.fill(Shapes.circle(x + side * 2, eyeY + 2, 6), Paint.solid(Palette.OUTLINE));
                    p.fill(Shapes.circle(x + side * 2 + 2, eyeY, 2), Paint.solid(Palette.WHITE));
                    break;
                case 2: // happy, closed
                    p.stroke(Shapes.arc(x, eyeY + 4, 9, 200, 140), 4.5, Paint.solid(Palette.OUTLINE));
                    break;
                default: // square screens of a robot, or a wink on the left of the others
                    if (kind == Kind.Robot) robotEye(p, x, eyeY, eyes, pupil);
                    else if (side < 0) p.stroke(Shapes.polyline((x - 8, eyeY), (x + 8, eyeY)), 4.5, Paint.solid(Palette.OUTLINE));
                    else p.fill(Shapes.circle(x, eyeY, 7.5), Paint.solid(Palette.OUTLINE));
                    break;
            }
        }
        if (kind is Kind.Human or Kind.Rabbit or Kind.Fox or Kind.Frog)
        {
            p.fill(Shapes.ellipse(62, 124, 9, 5), Paint.solid(new Rgb(0xF27A8A), 0.45));
            p.fill(Shapes.ellipse(130, 124, 9, 5), Paint.solid(new Rgb(0xF27A8A), 0.45));
        }
        double mouthY = kind switch { Kind.Frog => 128, Kind.Robot => 136, Kind.Bear => 136, _ => 132 };
        if (kind is Kind.Cat or Kind.Bear or Kind.Fox or Kind.Panda or Kind.Rabbit)
        {
            // The nose hangs on mouthY, from 14 to 6 pixels above it, so it moves with the mouth;
            // for a bear that is y 122 to 130.
            Rgb nose = kind == Kind.Cat || kind == Kind.Rabbit ? new Rgb(0xE46A86) : Palette.OUTLINE;
            p.fill(Shapes.polygon((88, mouthY - 14), (104, mouthY - 14), (96, mouthY - 6)), Paint.solid(nose));
        }
        if (kind == Kind.Robot)
        {
            p.fill(Shapes.roundRect(72, mouthY - 6, 48, 12, 4), Paint.solid(Palette.NAVY_DEEP));
            // Four lit bars, 7 wide and 11 apart, from x 76 to 116, which leaves a 4-pixel margin
            // at both ends of the panel. The mouth index has no effect on a robot, hence the early
            // return.
            for (int k = 0; k < 4; k++) p.fill(Shapes.roundRect(76 + k * 11, mouthY - 3, 7, 6, 2), Paint.solid(new Rgb(0x5FE3FF)));
            return;
        }
        switch (mouth)
        {
            case 0:
                p.stroke(Shapes.arc(96, mouthY - 10, 16, 30, 120), 4.5, Paint.solid(Palette.OUTLINE));
                break;
            case 1:
            {
                var open = new SKPath();
                open.MoveTo(78, (float)mouthY - 4);
                open.LineTo(114, (float)mouthY - 4);
                // The oval's middle is at mouthY - 4, the height of the straight lip, so the half
                // turn starts where the line ended and sweeps down and back to its start. Passing
                // false continues the same contour, which makes one closed shape.
                open.ArcTo(new SKRect(78, (float)mouthY - 22, 114, (float)mouthY + 14), 0, 180, false);
                open.Close();
                p.outlined(open, Paint.solid(new Rgb(0x8C2A32)), Palette.OUTLINE, 2.5);
                p.fill(Shapes.ellipse(96, mouthY + 8, 9, 4), Paint.solid(new Rgb(0xF27A8A)));
                break;
            }
            case 2:
                p.outlined(Shapes.ellipse(96, mouthY, 7, 8), Paint.solid(new Rgb(0x8C2A32)), Palette.OUTLINE, 2.5);
                break;
            default:
                p.outlined(Shapes.roundRect(78, mouthY - 6, 36, 14, 7), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2.5);
                p.stroke(Shapes.polyline((78, mouthY + 1), (114, mouthY + 1)), 1.5, Paint.solid(Palette.OUTLINE, 0.6));
                break;
        }
    }

    /// <summary>
    /// Draws hats 1 to 4; the caller must keep 0 out, as the default branch would give it a helmet.
    /// </summary>
    private static void hatOn(Picture p, int hat, Rgb colour, Kind kind)
    {
        // The height of the head's crown, from which every hat is measured. The frog's 46 is the
        // top of its eye bumps, 70 - 24.
        double top = kind switch { Kind.Frog => 46, Kind.Robot => 50, _ => 52 };
        switch (hat)
        {
            case 1: // cap with a peak
                p.outlined(Shapes.ellipse(118, top + 14, 40, 9), Paint.solid(colour.darker(0.2)), Palette.OUTLINE, OUT);
                var dome = new SKPath();
                // The arc is the upper half of the oval, so the dome's flat edge lies at the
                // oval's middle: top + 8, or y = 60 for most heads. The peak is drawn earlier and
                // shows only where it sticks out.
                dome.AddArc(new SKRect(50, (float)top - 30, 142, (float)top + 46), 180, 180);
                dome.Close();
                p.outlined(dome, Paint.vertical(colour.lighter(0.2), colour, top - 30, top + 8), Palette.OUTLINE, OUT);
                p.fill(Shapes.circle(96, top - 28, 5), Paint.solid(colour.darker(0.2)));
                break;
            case 2: // beanie with a bobble
                // The bobble's centre is level with the beanie's highest point, so drawing it
                // first leaves its upper half showing.
                p.outlined(Shapes.circle(96, top - 34, 11), Paint.solid(Palette.WHITE), Palette.OUTLINE, OUT);
                var beanie = new SKPath();
                beanie.AddArc(new SKRect(48, (float)top - 34, 144, (float)top + 40), 180, 180);
                beanie.Close();
                p.outlined(beanie, Paint.vertical(colour.lighter(0.2), colour, top - 34, top + 4), Palette.OUTLINE, OUT);
                // The band goes on last, to cover the dome's flat edge at about top + 3.
                p.outlined(Shapes.roundRect(46, top - 2, 100, 16, 8), Paint.solid(colour.darker(0.15)), Palette.OUTLINE, OUT);
                break;
            case 3: // crown
                p.outlined(Shapes.polygon((62, top + 8), (60, top - 26), (78, top - 8), (96, top - 34), (114, top - 8), (132, top - 26), (130, top + 8)),
                    Paint.vertical(Palette.GOLD.lighter(0.2), Palette.GOLD_DARK, top - 34, top + 8), Palette.OUTLINE, OUT);
                p.fill(Shapes.circle(96, top - 4, 5), Paint.solid(Palette.WARNING));
                break;
            default: // racing helmet's visor band
                var helmet = new SKPath();
                helmet.AddArc(new SKRect(42, (float)top - 30, 150, (float)top + 56), 180, 180);
                helmet.Close();
                p.outlined(helmet, Paint.vertical(colour.lighter(0.25), colour, top - 30, top + 12), Palette.OUTLINE, OUT);
                p.fill(Shapes.roundRect(60, top - 12, 72, 8, 4), Paint.solid(Palette.WHITE, 0.8));
                break;
        }
    }

    /// <summary>
    /// Draws one lit eye. The glow colour applies to the round and square styles; the bar and the
    /// star have their own colours.
    /// </summary>
    private static void robotEye(Picture p, double x, double y, int style, Rgb glow)
    {
        switch (style)
        {
            case 0: p.fill(Shapes.circle(x, y, 9), Paint.solid(glow)); break;
            case 1: p.fill(Shapes.roundRect(x - 9, y - 9, 18, 18, 4), Paint.solid(glow)); break;
            case 2: p.fill(Shapes.roundRect(x - 13, y - 4, 26, 8, 4), Paint.solid(new Rgb(0xFF6A5F))); break;
            default: p.fill(Shapes.star(x, y, 11, 5, 4), Paint.solid(new Rgb(0xFEC400))); break;
        }
    }

    private static void bow(Picture p, Rgb colour)
    {
        p.outlined(Shapes.polygon((96, 74), (70, 60), (70, 88)), Paint.solid(colour), Palette.OUTLINE, 3);
        p.outlined(Shapes.polygon((96, 74), (122, 60), (122, 88)), Paint.solid(colour), Palette.OUTLINE, 3);
        p.outlined(Shapes.circle(96, 74, 7), Paint.solid(colour.darker(0.2)), Palette.OUTLINE, 3);
    }
}
