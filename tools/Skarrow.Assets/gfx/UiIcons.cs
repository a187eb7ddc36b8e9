/*
 * Paints the interface icons and gathers them into one symbol sheet. The entry point is sheet(),
 * which hands the sheet one painter method per icon; each painter receives a Picture and draws on
 * a 96 x 96 grid whose centre is (C, C). Painters hold no state of their own and share only the
 * constants, the palette and small helpers such as line and shine. Within a painter the order of
 * calls is the stacking order: dark outline first, colour over it, highlights last.
 */
using System;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The interface's pictograms, one frame each of the symbol sheet "uiIcons" (48 x 48, drawn at
/// 96 x 96): bold simple shapes with the dark interface outline, readable on the navy panels.
/// </summary>
public static class UiIcons
{
    public const string SHEET = "uiIcons";

    /// <summary>The frames in order; the frame number of an icon is its index here.</summary>
    public static readonly string[] NAMES = ["cash", "retry", "star", "trophy", "settings", "sound", "music", "back", "play", "lock", "check", "cross",
        "leanBack", "leanForward", "brake", "accelerate", "pointer", "phone"];

    /// <summary>
    /// Width of the visible dark rim. A stroke is centred on its path, so half of it falls on each
    /// side; that is why the strokes below add OUTLINE * 2 to the width of the colour.
    /// </summary>
    private const double OUTLINE = 4;
    /// <summary>
    /// The middle of the 96-pixel drawing, on both axes.
    /// </summary>
    private const double C = 48;

    public static SymbolSheet sheet()
    {
        // The order of the add calls fixes the frame numbers and must stay in step with NAMES:
        // padlock is the tenth call and "lock" has index 9. A new icon needs its entry at the same
        // position in both.
        var sheet = new SymbolSheet(SHEET, 48, 48, 4);
        sheet.add(cash).add(retry).add(star).add(trophy).add(settings).add(sound)
             .add(music).add(back).add(play).add(padlock).add(check).add(cross)
             .add(leanBack).add(leanForward).add(brake).add(accelerate).add(pointer).add(phone);
        return sheet;
    }

    /// <summary>A thick line with the outline around it and round ends.</summary>
    private static void line(Picture picture, SKPath path, double width, Rgb color)
    {
        // With width 14 the dark stroke is 22 wide, and the coloured one over it leaves 4 visible
        // on each side. The other way round, the dark stroke would cover the colour.
        picture.stroke(path, width + OUTLINE * 2, Paint.solid(Palette.OUTLINE));
        picture.stroke(path, width, Paint.solid(color));
    }

    /// <summary>
    /// A translucent white ellipse, called after the fills so that it lies on top of them as a
    /// gloss.
    /// </summary>
    private static void shine(Picture picture, double cx, double cy, double rx, double ry) =>
        picture.fill(Shapes.ellipse(cx, cy, rx, ry), Paint.solid(Palette.WHITE, 0.45));

    private static void cash(Picture p)
    {
        // The gradient runs from 12 to 84, the top and bottom of a circle of radius 36 around 48.
        p.outlined(Shapes.circle(C, C, 36), Paint.vertical(Palette.GOLD.lighter(0.35), Palette.GOLD, 12, 84), Palette.OUTLINE, OUTLINE);
        p.stroke(Shapes.circle(C, C, 26), 4, Paint.solid(Palette.GOLD_DARK));
        p.fill(Shapes.star(C, C + 1, 15, 6.5, 5), Paint.solid(Palette.GOLD_DARK));
        shine(p, 34, 30, 9, 5);
    }

    private static void retry(Picture p)
    {
        Rgb color = Palette.SUCCESS.lighter(0.2);
        // Starts at -20 degrees and sweeps 280, so it ends at 260 degrees, just left of the top,
        // with the gap on the upper right.
        SKPath arc = Shapes.arc(C, C + 2, 26, -20, 280);
        // The arrow head at the arc's end, pointing along the turn.
        double end = (-20 + 280) * Math.PI / 180;
        double ex = C + 26 * Math.Cos(end), ey = C + 2 + 26 * Math.Sin(end);
        // The unit vector along the turn and, below it, the one pointing outwards from the centre.
        // The head's tip lies 16 beyond the arc's end along the first; its base lies 4 behind the
        // end and reaches 16 to either side along the second.
        double tx = -Math.Sin(end), ty = Math.Cos(end);
        double nx = Math.Cos(end), ny = Math.Sin(end);
        SKPath head = Shapes.polygon(
            (ex + tx * 16, ey + ty * 16),
            (ex + nx * 16 - tx * 4, ey + ny * 16 - ty * 4),
            (ex - nx * 16 - tx * 4, ey - ny * 16 - ty * 4));
        // Both dark shapes go down before either coloured one, so no outline cuts across the place
        // where head and arc meet.
        p.stroke(arc, 14 + OUTLINE * 2, Paint.solid(Palette.OUTLINE));
        p.stroke(head, OUTLINE * 2, Paint.solid(Palette.OUTLINE));
        p.fill(head, Paint.solid(Palette.OUTLINE));
        p.stroke(arc, 14, Paint.solid(color));
        p.fill(head, Paint.solid(color));
    }

    private static void star(Picture p)
    {
        SKPath shape = Shapes.star(C, C + 3, 40, 18, 5);
        // The bright stroke below swells the star by 1 on each side, so the dark one is 2 wider
        // than usual: 10 / 2 - 1 leaves the usual rim of 4.
        p.stroke(shape, OUTLINE * 2 + 2, Paint.solid(Palette.OUTLINE));
        p.stroke(shape, 2, Paint.solid(Palette.HIGHLIGHT));
        p.fill(shape, Paint.vertical(Palette.HIGHLIGHT.lighter(0.45), Palette.HIGHLIGHT, 8, 80));
        shine(p, 40, 34, 6, 4);
    }

    private static void trophy(Picture p)
    {
        Paint gold = Paint.vertical(Palette.GOLD.lighter(0.35), Palette.GOLD, 14, 60);
        SKPath handles = new();
        // Half circles bulging outwards: 90 to 270 degrees passes through the left, -90 to 90
        // through the right. They are drawn before the cup, which is painted over their inner
        // ends.
        handles.AddPath(Shapes.arc(26, 34, 12, 90, 180));
        handles.AddPath(Shapes.arc(70, 34, 12, -90, 180));
        line(p, handles, 6, Palette.GOLD);
        SKPath cup = new();
        cup.MoveTo(22, 14);
        cup.LineTo(74, 14);
        // The two curves mirror each other about x = 48 (74 and 22, 64 and 32), so change them
        // together to keep the cup symmetrical.
        cup.CubicTo(74, 44, 64, 58, 48, 60);
        cup.CubicTo(32, 58, 22, 44, 22, 14);
        cup.Close();
        p.outlined(cup, gold, Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.roundRect(42, 58, 12, 14, 2), Paint.solid(Palette.GOLD_DARK), Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.roundRect(28, 70, 40, 12, 4), Paint.solid(Palette.GOLD_DARK), Palette.OUTLINE, OUTLINE);
        shine(p, 34, 24, 5, 8);
    }

    private static void settings(Picture p)
    {
        const int teeth = 8;
        var corners = new (double, double)[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            double centre = i * 2 * Math.PI / teeth;
            // Each tooth is wider at its root (radius 28) than at its tip (radius 38). Teeth are
            // about 0.785 radians apart and 0.60 wide at the root, which leaves a gap of about
            // 0.185. The angles must rise through the list, or the polygon would cross itself.
            double[] angles = [centre - 0.30, centre - 0.18, centre + 0.18, centre + 0.30];
            double[] radii = [28, 38, 38, 28];
            for (int k = 0; k < 4; k++) corners[i * 4 + k] = (C + radii[k] * Math.Cos(angles[k]), C + radii[k] * Math.Sin(angles[k]));
        }
        SKPath gear = Shapes.cutOut(Shapes.polygon(corners), Shapes.circle(C, C, 11));
        p.outlined(gear, Paint.vertical(Palette.STEEL.lighter(0.4), Palette.STEEL, 10, 86), Palette.OUTLINE, OUTLINE);
    }

    private static void sound(Picture p)
    {
        SKPath speaker = Shapes.polygon((16, 38), (30, 38), (48, 22), (48, 74), (30, 58), (16, 58));
        // The white stroke of 4 swells the shape by 2, and 12 / 2 - 2 leaves a rim of 4.
        p.stroke(speaker, OUTLINE * 2 + 4, Paint.solid(Palette.OUTLINE));
        p.stroke(speaker, 4, Paint.solid(Palette.WHITE));
        p.fill(speaker, Paint.solid(Palette.WHITE));
        // Two waves around one centre, opening to the right. With its outline each is 14 wide, so
        // the inner one ends at radius 21, where the outer one begins.
        line(p, Shapes.arc(50, 48, 14, -45, 90), 6, Palette.WHITE);
        line(p, Shapes.arc(50, 48, 28, -45, 90), 6, Palette.WHITE);
    }

    private static void music(Picture p)
    {
        SKPath flag = new();
        flag.MoveTo(46, 14);
        flag.CubicTo(58, 20, 70, 26, 70, 42);
        flag.CubicTo(64, 34, 56, 32, 46, 30);
        flag.Close();
        SKPath stem = Shapes.roundRect(42, 14, 8, 56, 3);
        SKPath head = Shapes.ellipse(36, 70, 14, 11);
        // Two loops rather than one: all outlines lie beneath all fills, so the overlapping parts
        // read as a single note without dark seams.
        foreach (SKPath part in new[] { flag, stem, head }) p.stroke(part, OUTLINE * 2, Paint.solid(Palette.OUTLINE));
        foreach (SKPath part in new[] { flag, stem, head }) p.fill(part, Paint.solid(Palette.WHITE));
    }

    private static void back(Picture p)
    {
        SKPath arrow = Shapes.polygon((14, 48), (44, 18), (44, 36), (80, 36), (80, 60), (44, 60), (44, 78));
        p.stroke(arrow, OUTLINE * 2 + 4, Paint.solid(Palette.OUTLINE));
        p.stroke(arrow, 4, Paint.solid(Palette.WHITE));
        p.fill(arrow, Paint.solid(Palette.WHITE));
    }

    private static void play(Picture p)
    {
        SKPath triangle = Shapes.polygon((30, 18), (78, 48), (30, 78));
        // The wide white stroke swells the triangle by 4; 16 / 2 - 4 again leaves a rim of 4.
        p.stroke(triangle, OUTLINE * 2 + 8, Paint.solid(Palette.OUTLINE));
        p.stroke(triangle, 8, Paint.solid(Palette.WHITE));
        p.fill(triangle, Paint.solid(Palette.WHITE));
    }

    /// <summary>
    /// Draws the frame named "lock", a word that C# reserves as a keyword.
    /// </summary>
    private static void padlock(Picture p)
    {
        SKPath shackle = new();
        shackle.MoveTo(32, 48);
        shackle.LineTo(32, 34);
        // Half a circle from the left over the top to the right, starting at (32, 34) where the
        // line above ends. The false keeps it in the same contour, so the shackle is one
        // continuous stroke.
        shackle.ArcTo(new SKRect(32, 18, 64, 50), 180, 180, false);
        shackle.LineTo(64, 48);
        line(p, shackle, 8, Palette.STEEL);
        // Starts at y = 44 and is drawn after the shackle, so it hides the shackle's ends at y =
        // 48.
        p.outlined(Shapes.roundRect(20, 44, 56, 40, 8), Paint.vertical(Palette.GOLD.lighter(0.3), Palette.GOLD, 44, 84), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.circle(C, 60, 6), Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.roundRect(45, 62, 6, 12, 2), Paint.solid(Palette.OUTLINE));
    }

    private static void check(Picture p) => line(p, Shapes.polyline((20, 50), (40, 70), (76, 28)), 14, Palette.SUCCESS.lighter(0.2));

    private static void cross(Picture p)
    {
        // Both diagonals share one path so that line draws their outlines together; two separate
        // calls would lay the second outline across the first bar.
        SKPath cross = new();
        cross.AddPath(Shapes.polyline((24, 24), (72, 72)));
        cross.AddPath(Shapes.polyline((72, 24), (24, 72)));
        line(p, cross, 14, Palette.WARNING);
    }

    // The race's touch controls: a round navy button with a white arrow for each lean, and a pedal for
    // each foot, red for the brake and green for the accelerator.
    private static void leanBack(Picture p) => leanButton(p, -1);

    private static void leanForward(Picture p) => leanButton(p, 1);

    /// <summary>
    /// The direction is -1 for left or 1 for right and mirrors the arrow's x offsets about the
    /// centre: the tip is at 72 for 1 and at 24 for -1.
    /// </summary>
    private static void leanButton(Picture p, int direction)
    {
        p.outlined(Shapes.circle(C, C, 40), Paint.vertical(Palette.NAVY_LIGHT, Palette.NAVY, 8, 88), Palette.OUTLINE, OUTLINE);
        SKPath arrow = Shapes.polygon((C + direction * 24, C), (C - direction * 8, C - 22), (C - direction * 8, C - 9),
            (C - direction * 22, C - 9), (C - direction * 22, C + 9), (C - direction * 8, C + 9), (C - direction * 8, C + 22));
        p.stroke(arrow, OUTLINE * 2, Paint.solid(Palette.OUTLINE));
        p.fill(arrow, Paint.solid(Palette.WHITE));
    }

    private static void brake(Picture p) => pedal(p, Palette.WARNING);

    private static void accelerate(Picture p) => pedal(p, Palette.SUCCESS);

    private static void pedal(Picture p, Rgb color)
    {
        // The ribs that follow start at y = 22, 37, 52 and 67; the last ends at 73, inside the
        // pedal's lower edge at 86.
        p.outlined(Shapes.roundRect(22, 10, 52, 76, 12), Paint.vertical(color.lighter(0.35), color, 10, 86), Palette.OUTLINE, OUTLINE);
        // The tread's ribs.
        for (int i = 0; i < 4; i++)
            p.fill(Shapes.roundRect(32, 22 + i * 15, 32, 6, 3), Paint.solid(Palette.OUTLINE, 0.35));
        shine(p, 36, 20, 8, 4);
    }

    // The tutorials' pointing hand (its finger up; turned, it points anywhere) and the phone that rocks
    // in the tilt tutorials.
    private static void pointer(Picture p)
    {
        SKPath hand = new();
        // Finger and palm overlap in one path. The outline is stroked first and the fill then
        // covers the part of it that runs inside the hand, so the two join without a seam.
        hand.AddPath(Shapes.roundRect(38, 6, 20, 52, 10));
        hand.AddPath(Shapes.roundRect(24, 40, 50, 46, 16));
        p.stroke(hand, OUTLINE * 2, Paint.solid(Palette.OUTLINE));
        p.fill(hand, Paint.vertical(Palette.WHITE, Palette.STEEL, 6, 86));
        for (int i = 0; i < 3; i++)
            p.fill(Shapes.roundRect(30 + i * 13, 46, 4, 14, 2), Paint.solid(Palette.OUTLINE, 0.3));
        shine(p, 44, 16, 3, 6);
    }

    private static void phone(Picture p)
    {
        p.outlined(Shapes.roundRect(26, 6, 44, 84, 9), Paint.vertical(Palette.NAVY_LIGHT, Palette.NAVY, 6, 90), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.roundRect(31, 16, 34, 60, 3), Paint.vertical(Palette.SKY_TOP, Palette.SKY_HORIZON, 16, 76));
        // The button sits midway between the screen's end at 76 and the phone's lower edge at 90.
        p.fill(Shapes.circle(C, 83, 3.5), Paint.solid(Palette.STEEL));
    }
}
