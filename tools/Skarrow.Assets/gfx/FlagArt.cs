/*
 * Draws small flag pictures by running one drawing routine per country code from a table.
 * Enumerating all() walks DESIGNS in order and hands each design to picture(), which creates a
 * blank Picture, lets the design paint it, then applies the rounded frame, border and sheen.
 * Designs place shapes by fractions of the flag's face, which X and Y turn into picture units, and
 * build on shared helpers for bands, discs, stars, crescents and shields. Paint order is the
 * layering: a later shape covers an earlier one, so backgrounds come first and emblems last. The
 * static fields are readonly colours and the table, and each design draws only on the Picture it
 * is given.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The country flags "&lt;code&gt;.png" of the flag picker and the profile card, drawn from a table of
/// their designs: stripes, crosses, discs, triangles and simplified emblems, in a rounded frame.
/// "zz.png", the unknown country, is a globe. Which countries the picker offers is this table's order.
/// </summary>
public static class FlagArt
{
    /// <summary>
    /// Raw drawing units of every flag; fill() and the frame in picture() work in these, while most
    /// designs use fractions of the face.
    /// </summary>
    public const int WIDTH = 240;
    public const int HEIGHT = 160;
    /// <summary>
    /// Margin between the picture's edge and the flag's face. It leaves a face of 230 by 150 units,
    /// so H / W is about 0.652, the factor that turns a fraction of the height into a fraction of
    /// the width.
    /// </summary>
    private const double INSET = 5;
    private const double W = WIDTH - 2 * INSET, H = HEIGHT - 2 * INSET;

    public const string UNKNOWN = "zz";

    /// <summary>
    /// Colours shared by several designs and helpers: changing one recolours each flag that names
    /// it, and White is also the outline of shield().
    /// </summary>
    private static readonly Rgb Red = new(0xD52B2B), White = new(0xFFFFFF), Blue = new(0x1F4FA8), Navy = new(0x142A6E),
        Green = new(0x1E8A44), Yellow = new(0xFFCD1E), Black = new(0x1A1A1A), Orange = new(0xF08A24), Sky = new(0x75AADB),
        Saffron = new(0xFF9933), Carmine = new(0x9E3039), Gold = new(0xF2B01E);

    /// <summary>The countries in the picker's order (codes as ISO writes them in lower case), the unknown one last.</summary>
    public static readonly (string code, Action<Picture> design)[] DESIGNS =
    [
        ("us", usa), ("gb", p => unionJack(p, 0, 0, 1, 1)), ("ca", canada), ("au", p => southernCross(p, true)),
        ("nz", p => southernCross(p, false)), ("ie", p => vertical(p, Green, White, Orange)), ("fr", p => vertical(p, Blue, White, Red)),
        ("de", p => horizontal(p, Black, Red, Yellow)), ("it", p => vertical(p, Green, White, Red)), ("es", spain),
        ("pt", portugal), ("nl", p => horizontal(p, Red, White, Blue)), ("be", p => vertical(p, Black, Yellow, Red)),
        ("lu", p => horizontal(p, Red, White, Sky)), ("ch", swiss), ("at", p => horizontal(p, Red, White, Red)),
        ("dk", p => nordic(p, Red, White, null)), ("se", p => nordic(p, new Rgb(0x006AA7), Yellow, null)),
        ("no", p => nordic(p, Red, White, Navy)), ("fi", p => nordic(p, White, new Rgb(0x1A4FA0), null)),
        ("is", p => nordic(p, new Rgb(0x02529C), White, Red)), ("pl", p => horizontal(p, White, Red)), ("cz", czech),
        ("sk", slovakia), ("hu", p => horizontal(p, Red, White, Green)), ("ro", p => vertical(p, Blue, Yellow, Red)),
        ("bg", p => horizontal(p, White, Green, Red)), ("gr", greece), ("tr", turkey), ("ru", p => horizontal(p, White, Blue, Red)),
        ("ua", p => horizontal(p, new Rgb(0x0057B7), new Rgb(0xFFD700))), ("ee", p => horizontal(p, new Rgb(0x0072CE), Black, White)),
        ("lv", p => stripes(p, false, [Carmine, White, Carmine], [2, 1, 2])), ("lt", p => horizontal(p, Yellow, Green, Red)),
        ("hr", croatia), ("si", slovenia), ("rs", serbia), ("jp", japan), ("kr", korea), ("cn", china), ("tw", taiwan),
        ("in", india), ("id", p => horizontal(p, Red, White)), ("th", p => stripes(p, false, [Red, White, Navy, White, Red], [1, 1, 2, 1, 1])),
        ("vn", p => { fill(p, Red); star(p, 0.5, 0.5, 0.3, Yellow); }), ("ph", philippines), ("my", malaysia), ("sg", singapore),
        ("br", brazil), ("ar", argentina), ("cl", chile), ("co", p => stripes(p, false, [Yellow, Blue, Red], [2, 1, 1])),
        ("mx", mexico), ("pe", p => vertical(p, Red, White, Red)), ("za", southAfrica), ("ng", p => vertical(p, Green, White, Green)),
        ("eg", egypt), ("ma", morocco), ("il", israel), ("ae", emirates), ("bd", bangladesh), ("pk", pakistan),
        (UNKNOWN, globe),
    ];

    /// <summary>
    /// Lazy: each flag is drawn only when the caller advances to it, and a second enumeration draws
    /// them again. Files come in the order of DESIGNS, so "us.png" is first and "zz.png" last.
    /// </summary>
    public static IEnumerable<(string file, Picture picture)> all()
    {
        foreach ((string code, Action<Picture> design) in DESIGNS) yield return (code + ".png", picture(design));
    }

    /// <summary>
    /// Turns one design into a finished flag. The design runs first on an empty picture, so it must
    /// paint its own background; the border and sheen follow, so they lie over whatever it drew.
    /// </summary>
    public static Picture picture(Action<Picture> design)
    {
        var p = new Picture(WIDTH, HEIGHT);
        design(p);
        // One path serves both the clip and the border, which keeps the rounded edge of the
        // artwork and its outline in step.
        SKPath frame = Shapes.roundRect(INSET, INSET, W, H, 12);
        p.clip(frame);
        p.stroke(frame, 4, Paint.solid(Palette.OUTLINE, 0.85));
        // A light sheen across the top, as the interface's buttons have.
        p.fill(Shapes.roundRect(INSET + 8, INSET + 6, W - 16, H * 0.22, 8), Paint.solid(Palette.WHITE, 0.09));
        return p;
    }

    // Positions of the designs are fractions of the flag's face: (0, 0) its top-left, (1, 1) its bottom-right.
    private static double X(double u) => INSET + u * W;
    /// <summary>
    /// Neither X nor Y clamps. Y(0.5) is 80, but Y(-0.1) is -10 and X(1.1) is 258, both outside the
    /// 240 by 160 picture; designs use such values to run colour past the face's edge.
    /// </summary>
    private static double Y(double v) => INSET + v * H;

    /// <summary>
    /// Takes two corners, top-left then bottom-right, and converts them to a position and size.
    /// Equal fractions are not equal lengths: 0.1 is 23 units across but 15 down, so a shape that
    /// must look square needs its width multiplied by H / W.
    /// </summary>
    private static void rect(Picture p, double u0, double v0, double u1, double v1, Rgb c) =>
        p.fill(Shapes.roundRect(X(u0), Y(v0), (u1 - u0) * W, (v1 - v0) * H, 0), Paint.solid(c));

    /// <summary>
    /// Covers the whole picture, margin included, and hides anything drawn before it, so a design
    /// calls it first.
    /// </summary>
    private static void fill(Picture p, Rgb c) => p.fill(Shapes.roundRect(0, 0, WIDTH, HEIGHT, 0), Paint.solid(c));

    /// <summary>
    /// A filled polygon with corners in face fractions, joined in the order given; corners may lie
    /// outside 0 to 1.
    /// </summary>
    private static void poly(Picture p, Rgb c, params (double u, double v)[] points)
    {
        var corners = new (double, double)[points.Length];
        for (int i = 0; i < points.Length; i++) corners[i] = (X(points[i].u), Y(points[i].v));
        p.fill(Shapes.polygon(corners), Paint.solid(c));
    }

    /// <summary>A disc whose radius is a fraction of the face's height.</summary>
    private static void disc(Picture p, double u, double v, double r, Rgb c) => p.fill(Shapes.circle(X(u), Y(v), r * H), Paint.solid(c));

    /// <summary>
    /// The radius is a fraction of the face's height, as for disc, and the inner radius is fixed at
    /// 0.4 of it. Stars that need other proportions call Shapes.star directly.
    /// </summary>
    private static void star(Picture p, double u, double v, double r, Rgb c, int points = 5) =>
        p.fill(Shapes.star(X(u), Y(v), r * H, r * H * 0.4, points), Paint.solid(c));

    /// <summary>A crescent: a disc with a smaller one of the background moved by (du, dv) radii over it.</summary>
    private static void crescent(Picture p, double u, double v, double r, double du, Rgb c, Rgb background, double dv = 0)
    {
        disc(p, u, v, r, c);
        // Covers part of the first disc rather than cutting it, so background must match the
        // colour underneath, and a star inside the crescent's mouth must be drawn afterwards. The
        // H / W factor makes du a true distance. For Turkey, r 0.26 and du 0.32 give a disc of
        // radius 39, covered by one of about 32 shifted 12.5 to the right, which passes the right
        // rim and opens the crescent there.
        disc(p, u + du * r * H / W, v + dv * r, r * 0.82, background);
    }

    /// <summary>
    /// Paints bands in proportion to their weights, left to right when vertical is true and top to
    /// bottom otherwise. Only the ratios count: weights 2, 1, 2 put the seams at 0.4 and 0.6. Both
    /// arrays need the same length, since a missing weight throws and a surplus one still counts in
    /// the total, leaving part of the face unpainted.
    /// </summary>
    private static void stripes(Picture p, bool vertical, Rgb[] colours, double[] weights)
    {
        double total = 0;
        foreach (double w in weights) total += w;
        double at = 0;
        for (int i = 0; i < colours.Length; i++)
        {
            double next = at + weights[i] / total;
            // Each band reaches a little into the next, so no seam shows between them.
            if (vertical) rect(p, at, -0.1, Math.Min(1.1, next + 0.01), 1.1, colours[i]);
            else rect(p, -0.1, at, 1.1, Math.Min(1.1, next + 0.01), colours[i]);
            // Advances to the true seam, not the widened edge, so the overlap does not add up from
            // band to band; the next band paints over it.
            at = next;
        }
    }

    /// <summary>
    /// The name gives the direction the bands run: they lie across the flag, the first colour at
    /// the top.
    /// </summary>
    private static void horizontal(Picture p, params Rgb[] colours) => stripes(p, false, colours, equal(colours.Length));

    /// <summary>
    /// Upright bands of equal width, the first colour at the left.
    /// </summary>
    private static void vertical(Picture p, params Rgb[] colours) => stripes(p, true, colours, equal(colours.Length));

    /// <summary>
    /// stripes() divides by the total, so a 1 for each band is enough to make them equal.
    /// </summary>
    private static double[] equal(int n)
    {
        var weights = new double[n];
        Array.Fill(weights, 1.0);
        return weights;
    }

    /// <summary>
    /// An off-centre cross over a plain field, with an optional narrower cross on top; a null inner
    /// leaves it at two colours.
    /// </summary>
    private static void nordic(Picture p, Rgb background, Rgb cross, Rgb? inner)
    {
        fill(p, background);
        double cx = 0.36, half = 0.1;
        // Multiplying by H / W makes the upright as thick as the crossbar below: both come to 30
        // units, 0.2 of the height.
        rect(p, cx - half * H / W, -0.1, cx + half * H / W, 1.1, cross);
        rect(p, -0.1, 0.5 - half, 1.1, 0.5 + half, cross);
        if (inner is Rgb c)
        {
            // Half the thickness of the outer cross, which leaves 7.5 units of its colour showing
            // on each side.
            double thin = half * 0.5;
            rect(p, cx - thin * H / W, -0.1, cx + thin * H / W, 1.1, c);
            rect(p, -0.1, 0.5 - thin, 1.1, 0.5 + thin, c);
        }
    }

    private static void usa(Picture p)
    {
        var colours = new Rgb[13];
        // Even rows are red, so with 13 stripes both the top and the bottom one are red.
        for (int i = 0; i < 13; i++) colours[i] = i % 2 == 0 ? new Rgb(0xB22234) : White;
        stripes(p, false, colours, equal(13));
        // Ends at 7/13 so that the canton's lower edge falls on the seam under the seventh stripe.
        rect(p, -0.1, -0.1, 0.42, 7.0 / 13, new Rgb(0x3C3B6E));
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 6; col++)
                disc(p, 0.04 + col * 0.062 + (row % 2) * 0.031, 0.06 + row * 0.1, 0.022, White);
    }

    /// <summary>The union flag over a part of the face (whole face: 0, 0, 1, 1).</summary>
    private static void unionJack(Picture p, double u0, double v0, double u1, double v1)
    {
        // The field runs past the face only on a side where the part starts at 0. Its right and
        // bottom edges stop exactly at u1 and v1, so a canton does not spill into the flag around
        // it.
        rect(p, u0 - (u0 == 0 ? 0.1 : 0), v0 - (v0 == 0 ? 0.1 : 0), u1, v1, new Rgb(0x012169));
        // All thicknesses below derive from h, the height of the part, so the same code serves a
        // full flag and a canton: the white diagonals are 30 units thick at full size and 15 in a
        // half-height canton.
        double x0 = X(u0), y0 = Y(v0), x1 = X(u1), y1 = Y(v1), h = y1 - y0;
        p.stroke(Shapes.polyline((x0, y0), (x1, y1)), h * 0.2, Paint.solid(White));
        p.stroke(Shapes.polyline((x1, y0), (x0, y1)), h * 0.2, Paint.solid(White));
        p.stroke(Shapes.polyline((x0, y0), (x1, y1)), h * 0.07, Paint.solid(new Rgb(0xC8102E)));
        p.stroke(Shapes.polyline((x1, y0), (x0, y1)), h * 0.07, Paint.solid(new Rgb(0xC8102E)));
        double mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        // The upright cross comes after both pairs of diagonals so that it covers their crossing;
        // its white goes down before its red, leaving a white edge.
        p.fill(Shapes.roundRect(x0, my - h * 0.17, x1 - x0, h * 0.34, 0), Paint.solid(White));
        p.fill(Shapes.roundRect(mx - h * 0.17, y0, h * 0.34, h, 0), Paint.solid(White));
        p.fill(Shapes.roundRect(x0, my - h * 0.1, x1 - x0, h * 0.2, 0), Paint.solid(new Rgb(0xC8102E)));
        p.fill(Shapes.roundRect(mx - h * 0.1, y0, h * 0.2, h, 0), Paint.solid(new Rgb(0xC8102E)));
    }

    /// <summary>
    /// Draws the canton and four stars at the same positions for both flags; the flag chooses their
    /// style, and australia adds a large star below the canton.
    /// </summary>
    private static void southernCross(Picture p, bool australia)
    {
        fill(p, new Rgb(0x012169));
        unionJack(p, 0, 0, 0.5, 0.5);
        if (australia)
        {
            star(p, 0.25, 0.76, 0.13, White, 7);
            foreach ((double u, double v) in new[] { (0.75, 0.2), (0.62, 0.48), (0.88, 0.42), (0.75, 0.82) }) star(p, u, v, 0.07, White, 7);
        }
        else
        {
            foreach ((double u, double v) in new[] { (0.75, 0.2), (0.62, 0.48), (0.88, 0.42), (0.75, 0.82) })
            {
                // The larger white star goes first, so the smaller red one leaves a white rim.
                star(p, u, v, 0.09, White);
                star(p, u, v, 0.065, new Rgb(0xC8102E));
            }
        }
    }

    private static void canada(Picture p)
    {
        // Weights 1, 2, 1 give the white middle half the width, from 0.25 to 0.75, and the leaf is
        // centred in it.
        stripes(p, true, [Red, White, Red], [1, 2, 1]);
        // The maple leaf, simplified: a many-pointed leaf on a short stem.
        rect(p, 0.49, 0.6, 0.51, 0.8, Red);
        p.fill(Shapes.star(X(0.5), Y(0.47), 0.34 * H, 0.17 * H, 9), Paint.solid(Red));
    }

    private static void spain(Picture p)
    {
        stripes(p, false, [new Rgb(0xAA151B), new Rgb(0xF1BF00), new Rgb(0xAA151B)], [1, 2, 1]);
        // The fill and the rim below use the same rectangle; move or resize both together.
        p.fill(Shapes.roundRect(X(0.22), Y(0.34), 0.14 * W, 0.34 * H, 8), Paint.solid(new Rgb(0xAA151B)));
        p.stroke(Shapes.roundRect(X(0.22), Y(0.34), 0.14 * W, 0.34 * H, 8), 3, Paint.solid(new Rgb(0x8C6A10)));
    }

    private static void portugal(Picture p)
    {
        // Weights 2 and 3 put the seam at 0.4, the same position the discs and shield are centred
        // on, so a change to one needs the other.
        stripes(p, true, [new Rgb(0x046A38), new Rgb(0xDA291C)], [2, 3]);
        disc(p, 0.4, 0.5, 0.24, Yellow);
        disc(p, 0.4, 0.5, 0.15, new Rgb(0xDA291C));
        p.fill(Shapes.roundRect(X(0.4) - 0.09 * H, Y(0.4), 0.18 * H, 0.22 * H, 6), Paint.solid(White));
    }

    private static void swiss(Picture p)
    {
        fill(p, Red);
        rect(p, 0.5 - 0.07 * H / W * 2.2, 0.2, 0.5 + 0.07 * H / W * 2.2, 0.8, White);
        rect(p, 0.5 - 0.3 * H / W, 0.5 - 0.1, 0.5 + 0.3 * H / W, 0.5 + 0.1, White);
    }

    private static void czech(Picture p)
    {
        horizontal(p, White, new Rgb(0xD7141A));
        // The slanted edges start outside the face but pass exactly through its left corners: the
        // line from (-0.1, -0.1) to (0.5, 0.5) crosses (0, 0).
        poly(p, new Rgb(0x11457E), (-0.1, -0.1), (0.5, 0.5), (-0.1, 1.1));
    }

    private static void slovakia(Picture p)
    {
        horizontal(p, White, new Rgb(0x0B4EA2), new Rgb(0xEE1C25));
        shield(p, 0.3, 0.5, Red, White);
    }

    private static void serbia(Picture p)
    {
        horizontal(p, new Rgb(0xC6363C), new Rgb(0x0C4076), White);
        shield(p, 0.32, 0.45, new Rgb(0xC6363C), White);
    }

    /// <summary>A simplified coat of arms: a shield with a cross.</summary>
    private static void shield(Picture p, double u, double v, Rgb face, Rgb cross)
    {
        // The shield is 48 units wide and 72 high. It starts 0.22 of the height above v and ends
        // 0.26 below it, so v lies slightly above its middle.
        double w = 0.32 * H, top = Y(v) - 0.22 * H, x = X(u);
        var path = new SKPath();
        path.MoveTo((float)(x - w / 2), (float)top);
        path.LineTo((float)(x + w / 2), (float)top);
        path.LineTo((float)(x + w / 2), (float)(top + 0.24 * H));
        // The sides are straight for the upper half; two mirrored curves then meet at the bottom
        // point. The path runs clockwise from the top left, each segment starting where the last
        // one ended.
        path.QuadTo((float)(x + w / 2), (float)(top + 0.42 * H), (float)x, (float)(top + 0.48 * H));
        path.QuadTo((float)(x - w / 2), (float)(top + 0.42 * H), (float)(x - w / 2), (float)(top + 0.24 * H));
        path.Close();
        p.outlined(path, Paint.solid(face), White, 3);
        p.fill(Shapes.roundRect(x - 0.035 * H, top + 0.06 * H, 0.07 * H, 0.34 * H, 0), Paint.solid(cross));
        p.fill(Shapes.roundRect(x - 0.11 * H, top + 0.14 * H, 0.22 * H, 0.06 * H, 0), Paint.solid(cross));
    }

    private static void greece(Picture p)
    {
        var colours = new Rgb[9];
        Rgb blue = new(0x0D5EAF);
        for (int i = 0; i < 9; i++) colours[i] = i % 2 == 0 ? blue : White;
        stripes(p, false, colours, equal(9));
        // 5.0 / 9 * H / W makes the canton square on the face, and its lower edge falls on the
        // seam under the fifth stripe.
        rect(p, -0.1, -0.1, 5.0 / 9 * H / W, 5.0 / 9, blue);
        double side = 5.0 / 9 * H / W;
        // The arms are centred on the visible canton, from 0 to side, not on the rectangle that
        // runs past the edge; that is why the centre is side / 2 and 5/18.
        rect(p, side / 2 - 0.1 * H / W, -0.1, side / 2 + 0.1 * H / W, 5.0 / 9, White);
        rect(p, -0.1, 5.0 / 18 - 0.1, side, 5.0 / 18 + 0.1, White);
    }

    private static void turkey(Picture p)
    {
        Rgb red = new(0xE30A17);
        fill(p, red);
        crescent(p, 0.38, 0.5, 0.26, 0.32, White, red);
        // Drawn after the crescent because its left points reach into the disc that covers the
        // crescent.
        star(p, 0.6, 0.5, 0.12, White);
    }

    private static void croatia(Picture p)
    {
        horizontal(p, new Rgb(0xFF0000), White, new Rgb(0x171796));
        // One square of the board is 10.5 units. Five make 52.5, so starting 2.5 squares left of
        // the middle centres the board; an even row plus column is red, which makes all four
        // corners red.
        double size = 0.07 * H;
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 5; col++)
                p.fill(Shapes.roundRect(X(0.5) - 2.5 * size + col * size, Y(0.3) + row * size, size, size, 0),
                    Paint.solid((row + col) % 2 == 0 ? new Rgb(0xFF0000) : White));
        p.stroke(Shapes.roundRect(X(0.5) - 2.5 * size, Y(0.3), 5 * size, 5 * size, 2), 3, Paint.solid(new Rgb(0x171796)));
    }

    private static void slovenia(Picture p)
    {
        horizontal(p, White, new Rgb(0x005DA4), new Rgb(0xED1C24));
        double x = X(0.28), top = Y(0.16), w = 0.3 * H;
        // A shorter shield than shield() draws, 0.42 of the height, built here with its own path
        // and colours, so changes to that helper do not reach it.
        var path = new SKPath();
        path.MoveTo((float)(x - w / 2), (float)top);
        path.LineTo((float)(x + w / 2), (float)top);
        path.LineTo((float)(x + w / 2), (float)(top + 0.2 * H));
        path.QuadTo((float)(x + w / 2), (float)(top + 0.38 * H), (float)x, (float)(top + 0.42 * H));
        path.QuadTo((float)(x - w / 2), (float)(top + 0.38 * H), (float)(x - w / 2), (float)(top + 0.2 * H));
        path.Close();
        p.outlined(path, Paint.solid(new Rgb(0x005DA4)), new Rgb(0xED1C24), 2.5);
        // Two white peaks with a dip between them, on a flat base that closes the polygon.
        p.fill(Shapes.polygon((x - w * 0.4, top + 0.3 * H), (x - w * 0.15, top + 0.14 * H), (x, top + 0.24 * H), (x + w * 0.15, top + 0.14 * H),
            (x + w * 0.4, top + 0.3 * H)), Paint.solid(White));
    }

    private static void japan(Picture p)
    {
        fill(p, White);
        disc(p, 0.5, 0.5, 0.3, new Rgb(0xBC002D));
    }

    private static void korea(Picture p)
    {
        fill(p, White);
        double cx = X(0.5), cy = Y(0.5), r = 0.25 * H;
        var top = new SKPath();
        // Skia measures arc angles clockwise from the right, so 180 plus a sweep of 180 runs over
        // the top; closing it gives the upper half disc.
        top.AddArc(new SKRect((float)(cx - r), (float)(cy - r), (float)(cx + r), (float)(cy + r)), 180, 180);
        top.Close();
        // The order builds the S-shaped division: a blue disc, a red upper half, then two discs of
        // half the radius, red on the left and blue on the right, that push each colour across the
        // middle line.
        p.fill(Shapes.circle(cx, cy, r), Paint.solid(new Rgb(0x003478)));
        p.fill(top, Paint.solid(new Rgb(0xCD2E3A)));
        p.fill(Shapes.circle(cx - r / 2, cy, r / 2), Paint.solid(new Rgb(0xCD2E3A)));
        p.fill(Shapes.circle(cx + r / 2, cy, r / 2), Paint.solid(new Rgb(0x003478)));
        // The four trigrams, three bars each, on the diagonals.
        foreach ((double du, double dv, double angle) in new[] { (-1.0, -1.0, 56.0), (1.0, 1.0, 56.0), (1.0, -1.0, -56.0), (-1.0, 1.0, -56.0) })
        {
            double bx = cx + du * 0.5 * H * 0.95, by = cy + dv * 0.32 * H;
            for (int k = -1; k <= 1; k++)
            {
                // (ox, oy) steps from bar to bar and (lx, ly) is half a bar's length, at right
                // angles to it. Steps of 7.5 units with bars 4.8 thick leave a gap of 2.7.
                double ox = k * 0.05 * H * Math.Cos(angle * Math.PI / 180), oy = k * 0.05 * H * Math.Sin(angle * Math.PI / 180);
                double lx = 0.1 * H * Math.Sin(angle * Math.PI / 180), ly = -0.1 * H * Math.Cos(angle * Math.PI / 180);
                p.stroke(Shapes.polyline((bx + ox - lx, by + oy - ly), (bx + ox + lx, by + oy + ly)), 0.032 * H, Paint.solid(Black));
            }
        }
    }

    private static void china(Picture p)
    {
        fill(p, new Rgb(0xDE2910));
        star(p, 0.17, 0.27, 0.16, new Rgb(0xFFDE00));
        foreach ((double u, double v) in new[] { (0.33, 0.1), (0.4, 0.2), (0.4, 0.35), (0.33, 0.45) }) star(p, u, v, 0.055, new Rgb(0xFFDE00));
    }

    private static void taiwan(Picture p)
    {
        fill(p, new Rgb(0xFE0000));
        rect(p, -0.1, -0.1, 0.5, 0.5, new Rgb(0x000095));
        p.fill(Shapes.star(X(0.25), Y(0.25), 0.19 * H, 0.11 * H, 12), Paint.solid(White));
        // Smaller than the rays' inner radius of 0.11, so it lies within the white star; the white
        // disc after it leaves a blue ring about 2 units wide.
        disc(p, 0.25, 0.25, 0.085, new Rgb(0x000095));
        disc(p, 0.25, 0.25, 0.07, White);
    }

    private static void india(Picture p)
    {
        horizontal(p, Saffron, White, new Rgb(0x138808));
        p.stroke(Shapes.circle(X(0.5), Y(0.5), 0.13 * H), 0.03 * H, Paint.solid(new Rgb(0x000080)));
        // Each line is a full diameter, so twelve of them, 15 degrees apart over half a turn, make
        // 24 spokes.
        for (int k = 0; k < 12; k++)
        {
            double a = k * Math.PI / 12;
            double dx = Math.Cos(a) * 0.13 * H, dy = Math.Sin(a) * 0.13 * H;
            p.stroke(Shapes.polyline((X(0.5) - dx, Y(0.5) - dy), (X(0.5) + dx, Y(0.5) + dy)), 1.5, Paint.solid(new Rgb(0x000080)));
        }
    }

    private static void philippines(Picture p)
    {
        horizontal(p, new Rgb(0x0038A8), new Rgb(0xCE1126));
        // Covers the left part of both bands, so it follows them and precedes the sun and stars
        // that lie on it.
        poly(p, White, (-0.1, -0.1), (0.44, 0.5), (-0.1, 1.1));
        p.fill(Shapes.star(X(0.15), Y(0.5), 0.15 * H, 0.08 * H, 8), Paint.solid(new Rgb(0xFCD116)));
        foreach ((double u, double v) in new[] { (0.05, 0.12), (0.05, 0.88), (0.36, 0.5) }) star(p, u, v, 0.05, new Rgb(0xFCD116));
    }

    private static void malaysia(Picture p)
    {
        var colours = new Rgb[14];
        for (int i = 0; i < 14; i++) colours[i] = i % 2 == 0 ? new Rgb(0xCC0001) : White;
        stripes(p, false, colours, equal(14));
        // Ends at 8/14, on the seam under the eighth stripe. The crescent's background must stay
        // the same colour as this canton.
        rect(p, -0.1, -0.1, 0.5, 8.0 / 14, new Rgb(0x010066));
        crescent(p, 0.17, 0.29, 0.2, 0.35, new Rgb(0xFFCC00), new Rgb(0x010066));
        // Drawn after the crescent, whose covering disc would otherwise hide the star's left
        // points.
        p.fill(Shapes.star(X(0.33), Y(0.29), 0.14 * H, 0.06 * H, 14), Paint.solid(new Rgb(0xFFCC00)));
    }

    private static void singapore(Picture p)
    {
        horizontal(p, new Rgb(0xEF3340), White);
        crescent(p, 0.18, 0.25, 0.16, 0.4, White, new Rgb(0xEF3340));
        for (int k = 0; k < 5; k++)
        {
            // Starts at the top, since y grows downward, and steps 72 degrees. The different
            // factors below, 0.06 of the width and 0.085 of the height, are 13.8 and 12.75 units,
            // so the ring looks nearly round.
            double a = -Math.PI / 2 + k * 2 * Math.PI / 5;
            star(p, 0.28 + Math.Cos(a) * 0.06, 0.25 + Math.Sin(a) * 0.085, 0.035, White);
        }
    }

    private static void brazil(Picture p)
    {
        fill(p, new Rgb(0x009C3B));
        poly(p, new Rgb(0xFFDF00), (0.08, 0.5), (0.5, 0.1), (0.92, 0.5), (0.5, 0.9));
        disc(p, 0.5, 0.5, 0.24, new Rgb(0x002776));
        var band = new SKPath();
        // Part of a circle of radius 0.5 H centred 0.4 H below the disc's centre. From 235 degrees
        // a sweep of 70 ends at 305, symmetric about the top at 270, so the band peaks 15 units
        // above the disc's centre.
        band.AddArc(new SKRect((float)(X(0.5) - 0.5 * H), (float)(Y(0.5) - 0.1 * H), (float)(X(0.5) + 0.5 * H), (float)(Y(0.5) + 0.9 * H)), 235, 70);
        p.stroke(band, 0.045 * H, Paint.solid(White));
    }

    private static void argentina(Picture p)
    {
        horizontal(p, Sky, White, Sky);
        p.fill(Shapes.star(X(0.5), Y(0.5), 0.13 * H, 0.08 * H, 16), Paint.solid(Gold));
        disc(p, 0.5, 0.5, 0.07, Gold.darker(0.1));
    }

    private static void chile(Picture p)
    {
        horizontal(p, White, new Rgb(0xD52B1E));
        // Half the height in both directions once H / W is applied, a square of 75 units, with the
        // star at its middle.
        rect(p, -0.1, -0.1, 0.5 * H / W, 0.5, new Rgb(0x0039A6));
        star(p, 0.25 * H / W, 0.25, 0.12, White);
    }

    private static void mexico(Picture p)
    {
        vertical(p, new Rgb(0x006847), White, new Rgb(0xCE1126));
        // The eagle on its cactus, simplified: a brown bird shape over a green wreath.
        p.stroke(Shapes.arc(X(0.5), Y(0.52), 0.16 * H, 20, 140), 0.04 * H, Paint.solid(new Rgb(0x3F8A3A)));
        p.fill(Shapes.ellipse(X(0.5), Y(0.45), 0.09 * H, 0.12 * H), Paint.solid(new Rgb(0x8A5A2B)));
        p.fill(Shapes.polygon((X(0.5) - 0.16 * H, Y(0.36)), (X(0.5), Y(0.44)), (X(0.5) + 0.16 * H, Y(0.36)), (X(0.5), Y(0.52))), Paint.solid(new Rgb(0x6B4420)));
    }

    private static void southAfrica(Picture p)
    {
        horizontal(p, new Rgb(0xE03C31), new Rgb(0x001489));
        Rgb green = new(0x007749);
        // White goes down first, both this forked stroke and the bar to the right, then green
        // along the same lines. A white bar drawn after the green fork would cut across the joint.
        // Widths of 0.36 and 0.22 leave 10.5 units of white on each side, and the bars use the
        // same two heights so that the edges line up.
        p.stroke(Shapes.polyline((X(-0.05), Y(0)), (X(0.42), Y(0.5)), (X(-0.05), Y(1))), 0.36 * H, Paint.solid(White));
        rect(p, 0.4, 0.5 - 0.18, 1.1, 0.5 + 0.18, White);
        p.stroke(Shapes.polyline((X(-0.05), Y(0)), (X(0.42), Y(0.5)), (X(-0.05), Y(1))), 0.22 * H, Paint.solid(green));
        rect(p, 0.4, 0.5 - 0.11, 1.1, 0.5 + 0.11, green);
        // The black triangle after it is smaller, so a yellow border remains along the slanted
        // sides.
        poly(p, new Rgb(0xFFB81C), (-0.1, 0.1), (0.32, 0.5), (-0.1, 0.9));
        poly(p, Black, (-0.1, 0.2), (0.24, 0.5), (-0.1, 0.8));
    }

    private static void egypt(Picture p)
    {
        horizontal(p, new Rgb(0xCE1126), White, Black);
        p.fill(Shapes.polygon((X(0.5), Y(0.38)), (X(0.5) + 0.1 * H, Y(0.46)), (X(0.5) + 0.07 * H, Y(0.62)), (X(0.5) - 0.07 * H, Y(0.62)),
            (X(0.5) - 0.1 * H, Y(0.46))), Paint.solid(new Rgb(0xC09300)));
    }

    private static void morocco(Picture p)
    {
        fill(p, new Rgb(0xC1272D));
        SKPath pentagram = new();
        for (int k = 0; k < 5; k++)
        {
            // Steps of 144 degrees visit every second corner, so one closed line of five strokes
            // draws the interlaced star; steps of 72 would give a plain pentagon.
            double a = -Math.PI / 2 + k * 4 * Math.PI / 5;
            float x = (float)(X(0.5) + Math.Cos(a) * 0.26 * H), y = (float)(Y(0.52) + Math.Sin(a) * 0.26 * H);
            if (k == 0) pentagram.MoveTo(x, y);
            else pentagram.LineTo(x, y);
        }
        pentagram.Close();
        p.stroke(pentagram, 0.045 * H, Paint.solid(new Rgb(0x006233)));
    }

    private static void israel(Picture p)
    {
        fill(p, White);
        Rgb blue = new(0x0038B8);
        rect(p, -0.1, 0.08, 1.1, 0.2, blue);
        rect(p, -0.1, 0.8, 1.1, 0.92, blue);
        double cx = X(0.5), cy = Y(0.5), r = 0.2 * H;
        for (int flip = 0; flip < 2; flip++)
        {
            // The sign turns the second triangle upside down. With r at 30, the first has its tip
            // at y 50 and its base at 95, the second its tip at 110 and its base at 65; 0.866 is
            // the sine of 60 degrees, which makes the sides equal.
            double s = flip == 0 ? 1 : -1;
            var triangle = Shapes.polygon((cx, cy - s * r), (cx + r * 0.866, cy + s * r / 2), (cx - r * 0.866, cy + s * r / 2));
            p.stroke(triangle, 0.035 * H, Paint.solid(blue));
        }
    }

    private static void emirates(Picture p)
    {
        horizontal(p, new Rgb(0x00732F), White, Black);
        rect(p, -0.1, -0.1, 0.25, 1.1, new Rgb(0xFF0000));
    }

    private static void bangladesh(Picture p)
    {
        fill(p, new Rgb(0x006A4E));
        disc(p, 0.45, 0.5, 0.3, new Rgb(0xF42A41));
    }

    private static void pakistan(Picture p)
    {
        Rgb green = new(0x01411C);
        fill(p, green);
        rect(p, -0.1, -0.1, 0.25, 1.1, White);
        // Moving the covering disc right and up by the same 9.9 units turns the opening to the
        // upper right, where the star is drawn afterwards.
        crescent(p, 0.6, 0.52, 0.3, 0.22, White, green, -0.22);
        star(p, 0.7, 0.36, 0.1, White);
    }

    private static void globe(Picture p)
    {
        fill(p, Palette.NAVY_LIGHT);
        double cx = X(0.5), cy = Y(0.5), r = 0.36 * H;
        p.fill(Shapes.circle(cx, cy, r), Paint.vertical(Palette.SKY_TOP.lighter(0.2), Palette.SKY_TOP, cy - r, cy + r));
        var line = Paint.solid(Palette.WHITE, 0.85);
        p.stroke(Shapes.circle(cx, cy, r), 4, line);
        p.stroke(Shapes.ellipse(cx, cy, r * 0.45, r), 3, line);
        p.stroke(Shapes.polyline((cx, cy - r), (cx, cy + r)), 3, line);
        p.stroke(Shapes.polyline((cx - r, cy), (cx + r, cy)), 3, line);
        // At half the radius above the centre the circle is 0.87 r wide on each side, the cosine
        // of 30 degrees, so this line and its mirror below end on the rim.
        p.stroke(Shapes.polyline((cx - r * 0.87, cy - r * 0.5), (cx + r * 0.87, cy - r * 0.5)), 3, line);
        p.stroke(Shapes.polyline((cx - r * 0.87, cy + r * 0.5), (cx + r * 0.87, cy + r * 0.5)), 3, line);
    }
}
