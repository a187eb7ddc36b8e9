/*
 * Paints one landscape for each entry of ArenaPlan.ALL and yields it with its file name. picture()
 * stacks five layers from back to front, sky, horizon, middle ground, landmark and ground, and
 * each layer covers parts of the ones before it, so their order is part of the design. A single
 * Random, seeded from the plan's tier, runs through the first four layers, which makes a picture
 * repeatable but also ties each layer's scatter to the draws made before it. The plan's enums and
 * colours choose what a layer paints, and the small prop methods (tree, palm, house and so on) are
 * shared between layers. No state is kept from one picture to the next.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;
using Skarrow.Assets.scenes;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The arena map's twenty pictures, "arenas/arena&lt;n&gt;.png": each arena's landscape under an open sky (the
/// arena's gradient backdrop shows through it), far silhouettes of its world, a middle ground, its
/// landmark in the middle and the ground its path runs over. A picture is 940 x 400 pixels, twice the
/// 470 x 200 it is authored at; the layout scales it to the screen's height, so a wider picture than the
/// design screen leaves no gap on a wide window and the landmark stays in view on a 4:3 one.
/// </summary>
public static class ArenaArt
{
    /// <summary>
    /// Coordinates below are in these pixels, and many are plain numbers that assume them, such as
    /// the centre at x 470 and the moon at x 760. Changing WIDTH or HEIGHT alone stretches the wave
    /// lines and the scatter but leaves those shapes where they are.
    /// </summary>
    public const int WIDTH = 940;
    public const int HEIGHT = 400;

    /// <summary>Where the ground the path runs on starts, from the top.</summary>
    public const double GROUND_Y = 258;

    /// <summary>
    /// The stroke width of large shapes. Small details pass 1.5 or 2 instead, so that their border
    /// does not swallow them.
    /// </summary>
    private const double OUTLINE = 3;

    /// <summary>
    /// The name also serves as the id that pictures() yields, so a change here changes both.
    /// </summary>
    public static string file(int tier) => "arenas/arena" + tier + ".png";

    /// <summary>
    /// An iterator: a picture is drawn only when the caller steps to it, and enumerating a second
    /// time draws everything again.
    /// </summary>
    public static IEnumerable<(string id, Picture picture)> pictures()
    {
        foreach (ArenaPlan plan in ArenaPlan.ALL)
            yield return (file(plan.tier), picture(plan));
    }

    public static Picture picture(ArenaPlan plan)
    {
        var p = new Picture(WIDTH, HEIGHT);
        // The seed depends on the tier alone (tier 2 gives 15838), so a rerun scatters the same
        // way. Adding, removing or reordering a NextDouble call moves everything drawn from this
        // generator after it in the same picture, later layers included.
        var random = new Random(plan.tier * 7919);
        sky(p, plan, random);
        horizon(p, plan, random);
        middle(p, plan, random);
        landmark(p, plan, random);
        // Takes no random numbers and comes last, so it hides the feet of the landmark and the
        // closing edges of the hills.
        ground(p, plan);
        return p;
    }

    // ---- the sky's own lights ----

    private static void sky(Picture p, ArenaPlan plan, Random random)
    {
        // Night is tested first and returns, so a night arena gets neither storm clouds nor a sun,
        // whatever its other values are.
        if (plan.night)
        {
            // Stars stay above y 190, with radii from 0.8 to 2.2 and opacity from 0.5 to 1.
            for (int i = 0; i < 70; i++)
                p.fill(Shapes.circle(random.NextDouble() * WIDTH, random.NextDouble() * 190, 0.8 + random.NextDouble() * 1.4),
                    Paint.solid(Palette.WHITE, 0.5 + random.NextDouble() * 0.5));
            p.fill(Shapes.circle(760, 70, 30), Paint.solid(new Rgb(0xF4F1DC)));
            // Cuts the moon to a crescent: a slightly smaller disc in the sky's top colour,
            // shifted 12 right and 8 up, leaves only the lower left rim bright. It must follow the
            // moon's own disc.
            p.fill(Shapes.circle(772, 62, 26), Paint.solid(new Rgb(plan.skyTop), 0.9));
            return;
        }
        if (plan.lightningChance > 0)
        {
            // Six dark clouds, 160 apart with up to 40 of jitter, span the picture. Returning here
            // keeps the sun and the white clouds out of a storm.
            for (int i = 0; i < 6; i++)
                cloud(p, 60 + i * 160 + random.NextDouble() * 40, 40 + random.NextDouble() * 40, 1.3, new Rgb(plan.far).darker(0.2), 0.9);
            return;
        }
        // The low sun depends on the landmark, not on a colour or flag of the plan, so a new
        // landmark gets the high daytime sun unless it is added here.
        bool sunset = plan.landmark is ArenaLandmark.Pier or ArenaLandmark.Castle or ArenaLandmark.Stadium;
        if (sunset)
        {
            p.fill(Shapes.circle(470, 250, 90), Paint.solid(new Rgb(0xFFE07A), 0.35));
            // The disc sits behind the landmark and spans y 190 to 310. The ground, painted later,
            // starts near y 258, so the sun looks partly set.
            p.fill(Shapes.circle(470, 250, 60), Paint.vertical(new Rgb(0xFFF1B0), new Rgb(0xFF9A4E), 190, 310));
        }
        else if (plan.horizon != ArenaHorizon.Volcanoes)
        {
            // Volcano worlds are excluded above and so have no sun, but they still get the clouds
            // below.
            p.fill(Shapes.circle(720, 150, 44), Paint.solid(new Rgb(0xFFF4B8), 0.35));
            p.outlined(Shapes.circle(720, 150, 30), Paint.vertical(new Rgb(0xFFF6C8), Palette.GOLD, 120, 180), Palette.GOLD_DARK, 2);
        }
        // Reached by sunset, daytime and volcano skies alike; night and storm have returned by
        // now.
        for (int i = 0; i < 4; i++)
            cloud(p, 220 + i * 200 + random.NextDouble() * 60, 50 + random.NextDouble() * 60, 0.8 + random.NextDouble() * 0.5, Palette.WHITE, 0.85);
    }

    private static void cloud(Picture p, double x, double y, double scale, Rgb color, double opacity)
    {
        // The three lumps are joined in one path and filled once. Filled one by one, a translucent
        // cloud would show darker patches where they overlap.
        var path = new SKPath();
        path.AddPath(Shapes.ellipse(x, y, 38 * scale, 16 * scale));
        path.AddPath(Shapes.circle(x - 16 * scale, y - 8 * scale, 16 * scale));
        path.AddPath(Shapes.circle(x + 10 * scale, y - 14 * scale, 20 * scale));
        p.fill(path, Paint.solid(color, opacity));
    }

    // ---- far and middle ground ----

    private static void horizon(Picture p, ArenaPlan plan, Random random)
    {
        var far = new Rgb(plan.far);
        // The silhouette's top edge, from left to right. Two corner points close it after the
        // switch; the sea is the exception, painting itself and returning before that.
        var line = new List<(double x, double y)>();
        switch (plan.horizon)
        {
            case ArenaHorizon.Hills:
                // Two sine waves of different length give y 152 to 248, smaller being higher. The
                // tier shifts their phase, so arenas get different hills without using the random
                // generator.
                for (double x = -10; x <= WIDTH + 10; x += 10)
                    line.Add((x, 200 - 34 * Math.Sin(x / 130 + plan.tier) - 14 * Math.Sin(x / 47 + plan.tier * 2)));
                break;
            case ArenaHorizon.Sea:
                // A flat band instead of a silhouette. Its bottom at y 334 lies under the ground,
                // and the glints stay between y 222 and 265, near the waterline.
                p.fill(Shapes.roundRect(-10, 214, WIDTH + 20, 120, 0), Paint.vertical(far.lighter(0.2), far.darker(0.15), 214, 300));
                for (int i = 0; i < 14; i++)
                    p.fill(Shapes.roundRect(random.NextDouble() * WIDTH, 222 + random.NextDouble() * 40, 26 + random.NextDouble() * 30, 3, 1.5),
                        Paint.solid(Palette.WHITE, 0.5));
                return;
            case ArenaHorizon.Mountains:
            case ArenaHorizon.Volcanoes:
                {
                    double x = -40;
                    line.Add((x, 240));
                    // Each pass starts from a valley point, adds a summit and then the next
                    // valley, and the last valley falls beyond the right edge. For mountains this
                    // puts valleys at even indexes and peaks at odd ones, which the snow caps
                    // below rely on.
                    while (x < WIDTH + 40)
                    {
                        double width = 90 + random.NextDouble() * 90;
                        double peak = 90 + random.NextDouble() * 80;
                        if (plan.horizon == ArenaHorizon.Volcanoes)
                        {
                            // A volcano gets two summit points for a flat crater rim: with a width
                            // of 100 the rim runs from x + 42 to x + 58, 4 pixels below where a
                            // mountain's peak would be.
                            line.Add((x + width * 0.42, peak + 4));
                            line.Add((x + width * 0.58, peak + 4));
                        }
                        else
                            line.Add((x + width / 2, peak));
                        x += width;
                        line.Add((x, 200 + random.NextDouble() * 30));
                    }
                    break;
                }
            case ArenaHorizon.City:
                {
                    double x = -10;
                    while (x < WIDTH + 10)
                    {
                        // Two points at the same height make a flat roof, 26 to 66 wide. The next
                        // building starts 2 pixels further on, so the line drops or climbs almost
                        // straight between roofs.
                        double width = 26 + random.NextDouble() * 40, top = 120 + random.NextDouble() * 90;
                        line.Add((x, top));
                        line.Add((x + width, top));
                        x += width + 2;
                    }
                    break;
                }
        }
        // Closes the shape at y 320, deep enough for the ground to cover its bottom edge and
        // outline.
        line.Add((WIDTH + 10, 320));
        line.Add((-10, 320));
        p.outlined(Shapes.polygon(line.ToArray()), Paint.vertical(far.lighter(0.1), far.lighter(0.35), 100, 300), far.darker(0.25), OUTLINE);
        // The loop steps over the odd indexes and stops before the two closing points. With two
        // mountains the list holds five ridge points plus two corners, so i takes 1 and 3, the two
        // peaks. Volcanoes have two points per summit and would break this count.
        if (plan.horizon == ArenaHorizon.Mountains)
        {
            // Snow caps on the peaks.
            for (int i = 1; i + 1 < line.Count - 2; i += 2)
            {
                (double px, double py) = line[i];
                // Smaller y is higher: peaks lie between y 90 and 170, and those below the 150
                // line stay bare.
                if (py > 150)
                    continue;
                p.fill(Shapes.polygon((px, py), (px + 22, py + 26), (px + 8, py + 20), (px - 6, py + 30), (px - 22, py + 26)),
                    Paint.solid(Palette.SNOW, 0.95));
            }
        }
    }

    private static void middle(Picture p, ArenaPlan plan, Random random)
    {
        var mid = new Rgb(plan.mid);
        var hills = new List<(double x, double y)>();
        // The nearer hills, y 214 to 262, again shaped by sines and the tier only. The props below
        // repeat this formula to find the surface.
        for (double x = -10; x <= WIDTH + 10; x += 8)
            hills.Add((x, 238 - 16 * Math.Sin(x / 90 + plan.tier * 1.3) - 8 * Math.Sin(x / 31 + plan.tier)));
        hills.Add((WIDTH + 10, 330));
        hills.Add((-10, 330));
        p.outlined(Shapes.polygon(hills.ToArray()), Paint.vertical(mid.lighter(0.15), mid.darker(0.1), 210, 300), mid.darker(0.3), OUTLINE);
        // Small life on the hills: bushes, dunes' grass, snowy firs, rocks or lamp posts by world.
        for (int i = 0; i < 9; i++)
        {
            // Drawn before the skip below, so nine numbers are used up whichever props are left
            // out.
            double x = 30 + i * 100 + random.NextDouble() * 50;
            // Leaves 140 pixels free on either side of x 470 for the landmark.
            if (x > 330 && x < 610)
                continue;
            // The same curve as the hills with 246 in place of 238, which sinks each prop 8 pixels
            // below the crest line so that it does not float. Change both formulas together.
            double y = 246 - 16 * Math.Sin(x / 90 + plan.tier * 1.3) - 8 * Math.Sin(x / 31 + plan.tier);
            // The prop follows the plan's horizon, not its landmark, so arenas of one world share
            // their small life.
            switch (plan.horizon)
            {
                case ArenaHorizon.Hills:
                    tree(p, x, y, 0.7, new Rgb(0x3E8A35));
                    break;
                case ArenaHorizon.Sea:
                    palm(p, x, y, 0.45);
                    break;
                case ArenaHorizon.Mountains:
                    fir(p, x, y, 0.6, new Rgb(0x2F6B5A), true);
                    break;
                case ArenaHorizon.Volcanoes:
                    p.outlined(Shapes.polygon((x - 14, y + 6), (x - 6, y - 12), (x + 8, y - 8), (x + 14, y + 6)), Paint.solid(mid.darker(0.3)), mid.darker(0.5), 2);
                    break;
                case ArenaHorizon.City:
                    lamp(p, x, y, plan.night);
                    break;
            }
        }
    }

    private static void ground(Picture p, ArenaPlan plan)
    {
        var top = new Rgb(plan.groundTop);
        var body = new Rgb(plan.ground);
        // A shallow wave between y 252 and 264, extended 10 pixels beyond the picture on three
        // sides so that the outline shows only along the top.
        var outline = new List<(double x, double y)>();
        for (double x = -10; x <= WIDTH + 10; x += 8)
            outline.Add((x, GROUND_Y - 6 * Math.Sin(x / 70 + plan.tier)));
        outline.Add((WIDTH + 10, HEIGHT + 10));
        outline.Add((-10, HEIGHT + 10));
        p.outlined(Shapes.polygon(outline.ToArray()), Paint.vertical(top, body, GROUND_Y, HEIGHT), body.darker(0.35), OUTLINE);
        // The lighter top band of every track surface.
        var band = new List<(double x, double y)>();
        // Walks the surface to the right, then the loop below returns 10 pixels lower, which
        // closes a ribbon of even height. The span of 960 divides exactly by the step of 8, so
        // both passes sample the same x values. The wave must match the ground's.
        for (double x = -10; x <= WIDTH + 10; x += 8)
            band.Add((x, GROUND_Y - 6 * Math.Sin(x / 70 + plan.tier)));
        for (double x = WIDTH + 10; x >= -10; x -= 8)
            band.Add((x, GROUND_Y + 10 - 6 * Math.Sin(x / 70 + plan.tier)));
        p.fill(Shapes.polygon(band.ToArray()), Paint.solid(top.lighter(0.25), 0.8));
    }

    // ---- props ----

    private static void tree(Picture p, double x, double y, double s, Rgb leaves)
    {
        // (x, y) is the foot of the tree and s scales everything but the outline. The trunk
        // reaches 2 * s below the foot, and the crown's top is 60 * s above it, or 78 pixels at
        // scale 1.3.
        p.outlined(Shapes.roundRect(x - 4 * s, y - 26 * s, 8 * s, 28 * s, 3 * s), Paint.solid(new Rgb(0x7A4A2A)), new Rgb(0x4A2A14), 2);
        p.outlined(Shapes.circle(x, y - 38 * s, 22 * s), Paint.vertical(leaves.lighter(0.25), leaves, y - 60 * s, y - 16 * s), leaves.darker(0.35), 2);
    }

    private static void fir(Picture p, double x, double y, double s, Rgb color, bool snowy)
    {
        p.outlined(Shapes.roundRect(x - 4 * s, y - 14 * s, 8 * s, 16 * s, 2), Paint.solid(new Rgb(0x6A4024)), new Rgb(0x3A2010), 2);
        for (int k = 0; k < 3; k++)
        {
            // Three triangles, each 34 * s tall but only 22 * s above the last, so they overlap,
            // with half widths of 34, 26 and 18 times s. Painting from the bottom up lets each
            // tier cover the tip of the one below; the tree ends 92 * s above its foot.
            double t = y - 14 * s - k * 22 * s, w = (34 - k * 8) * s;
            p.outlined(Shapes.polygon((x - w, t), (x, t - 34 * s), (x + w, t)), Paint.vertical(color.lighter(0.15), color, t - 34 * s, t), color.darker(0.4), 2);
            if (snowy)
                p.fill(Shapes.polygon((x - w * 0.45, t - 20 * s), (x, t - 34 * s), (x + w * 0.45, t - 20 * s), (x, t - 24 * s)), Paint.solid(Palette.SNOW));
        }
    }

    private static void palm(Picture p, double x, double y, double s)
    {
        var trunk = new SKPath();
        trunk.MoveTo((float)x, (float)y);
        trunk.QuadTo((float)(x + 30 * s), (float)(y - 80 * s), (float)(x + 10 * s), (float)(y - 150 * s));
        // The same curve is stroked twice, first 4 pixels wider and darker, which leaves a border
        // of 2 pixels on each side of the trunk.
        p.stroke(trunk, 14 * s + 4, Paint.solid(new Rgb(0x5A3A1E)));
        p.stroke(trunk, 14 * s, Paint.solid(new Rgb(0xA8774A)));
        double cx = x + 10 * s, cy = y - 150 * s;
        for (int k = 0; k < 6; k++)
        {
            // Six fronds, 45 degrees apart, from 162 to 387 degrees. As y grows downwards, this
            // fans them over the top, with the first and last hanging just below the horizontal.
            double a = Math.PI * (0.9 + k * 0.25);
            double ex = cx + Math.Cos(a) * 70 * s, ey = cy + Math.Sin(a) * 40 * s + 20 * s;
            // A frond is a thin triangle: the crown, the tip, and their midpoint raised by 12 * s,
            // which gives it an arched back.
            p.outlined(Shapes.polygon((cx, cy), (ex, ey), (cx + (ex - cx) * 0.5, cy + (ey - cy) * 0.5 - 12 * s)),
                Paint.solid(new Rgb(0x3FA64A)), new Rgb(0x1E6A2A), 2);
        }
    }

    private static void lamp(Picture p, double x, double y, bool lit)
    {
        p.fill(Shapes.roundRect(x - 2, y - 40, 4, 42, 2), Paint.solid(new Rgb(0x2E3440)));
        // The glow goes under the bulb, so that the bulb keeps its full colour.
        if (lit)
            p.fill(Shapes.circle(x, y - 42, 14), Paint.solid(new Rgb(0xFFE08A), 0.35));
        p.fill(Shapes.circle(x, y - 42, 5), Paint.solid(new Rgb(lit ? 0xFFF0B0 : 0xE8E8E8)));
    }

    private static void house(Picture p, double x, double y, double w, double h, Rgb wall, Rgb roof, bool lit)
    {
        // x is the left wall and y the foot, unlike the trees, which are placed by their centre.
        // The roof adds half the width to the height and overhangs 8 pixels on each side: a house
        // of 120 by 80 stands 140 tall.
        p.outlined(Shapes.roundRect(x, y - h, w, h, 3), Paint.vertical(wall.lighter(0.15), wall, y - h, y), wall.darker(0.4), OUTLINE);
        p.outlined(Shapes.polygon((x - 8, y - h), (x + w / 2, y - h - w * 0.5), (x + w + 8, y - h)), Paint.solid(roof), roof.darker(0.4), OUTLINE);
        // lit changes the windows only; walls, roof and door keep their colours.
        var window = new Rgb(lit ? 0xFFE27A : 0xBFE3F5);
        p.outlined(Shapes.roundRect(x + w * 0.18, y - h * 0.7, w * 0.22, h * 0.28, 2), Paint.solid(window), Palette.OUTLINE, 2);
        p.outlined(Shapes.roundRect(x + w * 0.6, y - h * 0.7, w * 0.22, h * 0.28, 2), Paint.solid(window), Palette.OUTLINE, 2);
        p.outlined(Shapes.roundRect(x + w * 0.4, y - h * 0.38, w * 0.2, h * 0.38, 2), Paint.solid(roof.darker(0.2)), Palette.OUTLINE, 2);
    }

    private static void tower(Picture p, double x, double y, double w, double h, Rgb wall, bool lit, Random random)
    {
        p.outlined(Shapes.roundRect(x, y - h, w, h, 2), Paint.vertical(wall.lighter(0.2), wall, y - h, y), wall.darker(0.45), OUTLINE);
        // The grid starts 10 below the roof and stops 14 above the foot; a tower of 70 by 150 gets
        // five columns and eight rows. Random numbers are drawn only when lit is true, because &&
        // stops early, so dark towers leave the generator untouched.
        for (double wy = y - h + 10; wy < y - 14; wy += 16)
            for (double wx = x + 6; wx < x + w - 8; wx += 12)
                p.fill(Shapes.roundRect(wx, wy, 6, 8, 1), Paint.solid(new Rgb(lit && random.NextDouble() < 0.6 ? 0xFFE27A : 0x9FC6E0)));
    }

    // ---- the landmarks ----

    private static void landmark(Picture p, ArenaPlan plan, Random random)
    {
        // The middle of the picture and a base line at y 254. The ground's surface waves between
        // 252 and 264, so a foot a few pixels below gy is tucked in rather than left hovering.
        const double cx = 470, gy = GROUND_Y - 4;
        // There is no default case, so a landmark that is not listed paints nothing. This is the
        // last layer to draw random numbers, so extra draws here cannot disturb the others.
        switch (plan.landmark)
        {
            case ArenaLandmark.Barn:
                house(p, cx - 70, gy, 120, 80, new Rgb(0xC0392B), new Rgb(0x7A2A20), false);
                p.outlined(Shapes.roundRect(cx + 62, gy - 130, 40, 130, 18), Paint.vertical(new Rgb(0xD9DEE6), new Rgb(0x9AA3AE), gy - 130, gy), Palette.OUTLINE, OUTLINE);
                fence(p, cx + 120, gy + 4, 6);
                tree(p, cx - 130, gy, 1.2, new Rgb(0x3E8A35));
                break;
            case ArenaLandmark.Windmill:
                p.outlined(Shapes.polygon((cx - 34, gy), (cx - 20, gy - 140), (cx + 20, gy - 140), (cx + 34, gy)),
                    Paint.vertical(new Rgb(0xF2E6D0), new Rgb(0xC9B48E), gy - 140, gy), Palette.OUTLINE, OUTLINE);
                p.outlined(Shapes.polygon((cx - 26, gy - 140), (cx, gy - 168), (cx + 26, gy - 140)), Paint.solid(new Rgb(0xB03A2E)), Palette.OUTLINE, OUTLINE);
                for (int k = 0; k < 4; k++)
                {
                    double a = Math.PI / 4 + k * Math.PI / 2;
                    double ex = cx + Math.Cos(a) * 110, ey = gy - 140 + Math.Sin(a) * 110;
                    // (nx, ny) is the blade's direction turned by 90 degrees, 16 long. Each blade
                    // lies on one side of its spoke and narrows from 16 pixels at the tip to 4.8
                    // at the hub.
                    double nx = -Math.Sin(a) * 16, ny = Math.Cos(a) * 16;
                    p.outlined(Shapes.polygon((cx, gy - 140), (ex, ey), (ex + nx, ey + ny), (cx + nx * 0.3, gy - 140 + ny * 0.3)),
                        Paint.solid(new Rgb(0xF7F1E3)), new Rgb(0x6A5A44), 2);
                }
                // Painted after the blades to hide where they meet.
                p.outlined(Shapes.circle(cx, gy - 140, 9), Paint.solid(new Rgb(0x5A3A1E)), Palette.OUTLINE, 2);
                for (int k = 0; k < 7; k++)
                    sunflower(p, cx - 220 + k * 26, gy + 2);
                break;
            case ArenaLandmark.Orchard:
                for (int k = 0; k < 5; k++)
                {
                    double x = cx - 200 + k * 100;
                    tree(p, x, gy, 1.3, new Rgb(0x4A9A3A));
                    // The crown's centre is about 49 above gy with a radius of about 29, so this
                    // box of 36 by 36 keeps the middle of every apple inside the leaves. Changing
                    // the tree's scale means changing these numbers too.
                    for (int a = 0; a < 5; a++)
                        p.outlined(Shapes.circle(x - 18 + random.NextDouble() * 36, gy - 66 + random.NextDouble() * 36, 5), Paint.solid(new Rgb(0xE0402E)), new Rgb(0x7A1A10), 1.5);
                }
                p.fill(Shapes.roundRect(cx - 260, gy + 14, 520, 16, 8), Paint.vertical(new Rgb(0x7FD0F0), new Rgb(0x3E9AD0), gy + 14, gy + 30));
                break;
            case ArenaLandmark.Castle:
                {
                    var stone = new Rgb(0xA9A4B8);
                    p.outlined(Shapes.roundRect(cx - 120, gy - 90, 240, 90, 2), Paint.vertical(stone.lighter(0.15), stone, gy - 90, gy), Palette.OUTLINE, OUTLINE);
                    foreach (double tx in new[] { cx - 150.0, cx - 30, cx + 90 })
                    {
                        // Comparing doubles for equality works here because both sides are the
                        // same whole number, 440. The middle tower is 170 tall, the side towers
                        // 130.
                        double th = tx == cx - 30 ? 170 : 130;
                        p.outlined(Shapes.roundRect(tx, gy - th, 60, th, 2), Paint.vertical(stone.lighter(0.2), stone, gy - th, gy), Palette.OUTLINE, OUTLINE);
                        p.outlined(Shapes.polygon((tx - 6, gy - th), (tx + 30, gy - th - 46), (tx + 66, gy - th)), Paint.solid(new Rgb(0x5B3A8C)), Palette.OUTLINE, OUTLINE);
                        p.fill(Shapes.polygon((tx + 30, gy - th - 46), (tx + 30, gy - th - 74), (tx + 56, gy - th - 66)), Paint.solid(Palette.HIGHLIGHT));
                        p.outlined(Shapes.roundRect(tx + 22, gy - th + 30, 16, 24, 8), Paint.solid(new Rgb(0xFFD27A)), Palette.OUTLINE, 2);
                    }
                    // The gate comes after the towers because the middle one stands exactly where
                    // it goes.
                    p.outlined(Shapes.roundRect(cx - 22, gy - 50, 44, 50, 20), Paint.solid(new Rgb(0x5A3A1E)), Palette.OUTLINE, OUTLINE);
                    break;
                }
            case ArenaLandmark.Palms:
                palm(p, cx - 150, gy + 6, 1.0);
                palm(p, cx + 40, gy + 6, 1.2);
                palm(p, cx + 170, gy + 6, 0.85);
                beachBall(p, cx - 40, gy - 4);
                break;
            case ArenaLandmark.Lighthouse:
                p.outlined(Shapes.polygon((cx - 120, gy + 6), (cx - 80, gy - 40), (cx + 60, gy - 46), (cx + 110, gy + 6)), Paint.solid(new Rgb(0x7D7A76)), Palette.OUTLINE, OUTLINE);
                p.outlined(Shapes.polygon((cx - 30, gy - 40), (cx - 20, gy - 200), (cx + 20, gy - 200), (cx + 30, gy - 40)), Paint.solid(Palette.WHITE), Palette.OUTLINE, OUTLINE);
                for (int k = 0; k < 4; k++)
                {
                    double y0 = gy - 60 - k * 40;
                    // The tower narrows by 10 pixels per side over its 160 of height, so these are
                    // the insets at a stripe's bottom and top. The first stripe starts 20 above
                    // the base: 10 * 20 / 160 = 1.25, then 2.5 at its top. Without them the
                    // stripes would stick out of the walls.
                    double i0 = 10 * (gy - 40 - y0) / 160, i1 = 10 * (gy - 40 - y0 + 20) / 160;
                    p.fill(Shapes.polygon((cx - 30 + i0, y0), (cx + 30 - i0, y0), (cx + 30 - i1, y0 - 20), (cx - 30 + i1, y0 - 20)), Paint.solid(Palette.WARNING));
                }
                p.outlined(Shapes.roundRect(cx - 24, gy - 232, 48, 32, 6), Paint.solid(new Rgb(0xFFE27A)), Palette.OUTLINE, OUTLINE);
                p.outlined(Shapes.polygon((cx - 30, gy - 232), (cx, gy - 256), (cx + 30, gy - 232)), Paint.solid(Palette.WARNING), Palette.OUTLINE, OUTLINE);
                p.fill(Shapes.polygon((cx + 24, gy - 222), (cx + 260, gy - 260), (cx + 260, gy - 180)), Paint.solid(new Rgb(0xFFF1A8), 0.35));
                break;
            case ArenaLandmark.Pier:
                p.outlined(Shapes.roundRect(cx - 40, gy - 70, 320, 14, 3), Paint.solid(new Rgb(0x9A6A3E)), Palette.OUTLINE, OUTLINE);
                for (int k = 0; k < 7; k++)
                    p.outlined(Shapes.roundRect(cx - 30 + k * 48, gy - 56, 10, 60, 2), Paint.solid(new Rgb(0x6E4A2A)), Palette.OUTLINE, 2);
                // The hut's foot is gy - 70, the top of the deck, so the two must move together.
                house(p, cx + 180, gy - 70, 70, 46, new Rgb(0x3E8AC0), new Rgb(0xE8E0D0), false);
                for (int k = 0; k < 5; k++)
                    p.fill(Shapes.roundRect(cx - 200 + k * 30, gy - 130 + k * 6, 18, 3, 1.5), Paint.solid(new Rgb(0x3A2A4A), 0.8));
                break;
            case ArenaLandmark.Island:
                p.outlined(Shapes.ellipse(cx + 10, gy - 20, 170, 40), Paint.vertical(new Rgb(0xF6E2A8), new Rgb(0xD9B46A), gy - 60, gy + 20), new Rgb(0x9A7A3E), OUTLINE);
                // The palm and the hut stand above gy because the sand mound rises to gy - 60.
                palm(p, cx - 60, gy - 34, 0.9);
                house(p, cx + 40, gy - 40, 80, 50, new Rgb(0xC98A4E), new Rgb(0xE0C060), false);
                p.outlined(Shapes.arc(cx - 170, gy - 40, 40, 180, 180), Paint.solid(Palette.WARNING), Palette.OUTLINE, 2);
                p.fill(Shapes.roundRect(cx - 172, gy - 40, 4, 44, 2), Paint.solid(Palette.OUTLINE));
                break;
            case ArenaLandmark.Pines:
                // The sine gives uneven heights without random numbers: the scales begin 1.1,
                // 1.35, 1.04.
                for (int k = 0; k < 6; k++)
                    fir(p, cx - 220 + k * 88, gy + 4, 1.1 + 0.25 * Math.Sin(k * 1.7), new Rgb(0x2F7A5A), true);
                break;
            case ArenaLandmark.Igloos:
                foreach ((double x, double r) in new[] { (cx - 110, 70.0), (cx + 80, 56.0) })
                {
                    p.outlined(Shapes.arc(x, gy, r, 180, 180), Paint.vertical(Palette.WHITE, new Rgb(0xCFE0F0), gy - r, gy), new Rgb(0x7A98B8), OUTLINE);
                    // Two inner arcs at one and two thirds of the radius stand for the rows of
                    // blocks. The door follows them, so it covers the part of the inner arc that
                    // it meets.
                    for (int row = 1; row < 3; row++)
                        p.stroke(Shapes.arc(x, gy, r * row / 3.0, 180, 180), 2, Paint.solid(new Rgb(0x9AB4D0)));
                    p.outlined(Shapes.arc(x, gy, r * 0.3, 180, 180), Paint.solid(new Rgb(0x2A3A5A)), new Rgb(0x7A98B8), 2);
                }
                p.fill(Shapes.roundRect(cx + 190, gy - 110, 4, 110, 2), Paint.solid(Palette.OUTLINE));
                p.outlined(Shapes.polygon((cx + 194, gy - 110), (cx + 250, gy - 96), (cx + 194, gy - 82)), Paint.solid(Palette.WARNING), Palette.OUTLINE, 2);
                break;
            case ArenaLandmark.Aurora:
                for (int band = 0; band < 3; band++)
                {
                    // A ribbon: the upper edge runs right and the lower edge runs back. The lower
                    // edge has an extra ripple of 20, so the thickness varies from 20 to 60. Being
                    // painted with the landmark, the translucent bands also tint any part of the
                    // horizon they cross.
                    var wave = new List<(double x, double y)>();
                    for (double x = 0; x <= WIDTH; x += 10)
                        wave.Add((x, 60 + band * 22 + 26 * Math.Sin(x / 110 + band)));
                    for (double x = WIDTH; x >= 0; x -= 10)
                        wave.Add((x, 100 + band * 22 + 26 * Math.Sin(x / 110 + band) + 20 * Math.Sin(x / 37)));
                    p.fill(Shapes.polygon(wave.ToArray()), Paint.vertical(new Rgb(band == 1 ? 0x9A6AE0 : 0x5AF0B0), new Rgb(0x2A8A9A), 40, 160, 0.35));
                }
                p.outlined(Shapes.ellipse(cx, gy + 10, 240, 22), Paint.vertical(new Rgb(0xBFE6FF), new Rgb(0x7AAED6), gy - 12, gy + 32), new Rgb(0x4A6A9A), OUTLINE);
                fir(p, cx - 290, gy + 4, 1.2, new Rgb(0x1E4A4A), true);
                fir(p, cx + 290, gy + 4, 1.0, new Rgb(0x1E4A4A), true);
                break;
            case ArenaLandmark.Peaks:
                p.outlined(Shapes.polygon((cx - 200, gy), (cx - 60, gy - 220), (cx + 10, gy - 150), (cx + 80, gy - 240), (cx + 220, gy)),
                    Paint.vertical(new Rgb(0x8A9AB0), new Rgb(0x5A6A80), gy - 240, gy), Palette.OUTLINE, OUTLINE);
                // Both snow caps start from summit points of the polygon above, so moving a summit
                // means moving its cap.
                p.fill(Shapes.polygon((cx - 60, gy - 220), (cx - 20, gy - 160), (cx - 50, gy - 170), (cx - 90, gy - 160)), Paint.solid(Palette.SNOW));
                p.fill(Shapes.polygon((cx + 80, gy - 240), (cx + 120, gy - 176), (cx + 86, gy - 186), (cx + 50, gy - 172)), Paint.solid(Palette.SNOW));
                fir(p, cx - 240, gy + 4, 0.9, new Rgb(0x2F5A5A), true);
                break;
            case ArenaLandmark.AshVolcano:
                volcano(p, cx + 40, gy, 260, 190, new Rgb(0x6A4A3A), false);
                // Each puff is 24 further right, 34 higher and 8 larger in radius than the last,
                // so the plume leans and widens towards the top edge of the picture.
                for (int k = 0; k < 4; k++)
                    p.fill(Shapes.circle(cx + 40 + k * 24, gy - 220 - k * 34, 22 + k * 8), Paint.solid(new Rgb(0x8A7A72), 0.55));
                deadTree(p, cx - 210, gy + 2);
                deadTree(p, cx - 150, gy + 2);
                break;
            case ArenaLandmark.LavaFall:
                p.outlined(Shapes.polygon((cx - 180, gy), (cx - 150, gy - 200), (cx + 40, gy - 210), (cx + 90, gy)), Paint.solid(new Rgb(0x4A3430)), Palette.OUTLINE, OUTLINE);
                p.fill(Shapes.polygon((cx - 40, gy - 208), (cx + 4, gy - 208), (cx + 20, gy), (cx - 52, gy)), Paint.vertical(new Rgb(0xFFD24A), new Rgb(0xE0461E), gy - 208, gy));
                // The pool is centred near the ground's surface, so the ground painted later cuts
                // off its lower part.
                p.fill(Shapes.ellipse(cx - 10, gy + 8, 140, 14), Paint.vertical(new Rgb(0xFFB03A), new Rgb(0xD83A1A), gy - 6, gy + 22));
                break;
            case ArenaLandmark.Crater:
                volcano(p, cx, gy, 320, 170, new Rgb(0x3E2E2E), true);
                for (int k = 0; k < 9; k++)
                {
                    // k = 4 points straight up and the rest spread 0.28 radians apart, about 64
                    // degrees to each side. The distance grows from 60 to 132 with k, so the
                    // sparks fly further on the right.
                    double a = -Math.PI / 2 + (k - 4) * 0.28;
                    p.fill(Shapes.circle(cx + Math.Cos(a) * (60 + k * 9), gy - 190 + Math.Sin(a) * (60 + k * 9), 5 + k % 3), Paint.solid(new Rgb(0xFF8A2A)));
                }
                break;
            case ArenaLandmark.Spires:
                for (int k = 0; k < 5; k++)
                {
                    // Heights lie between 120 and 180, varied by a sine instead of the random
                    // generator; the first is 120, the second about 177.
                    double x = cx - 200 + k * 100, h = 120 + 60 * Math.Abs(Math.Sin(k * 1.9));
                    p.outlined(Shapes.polygon((x - 26, gy), (x - 4, gy - h), (x + 6, gy - h + 10), (x + 28, gy)),
                        Paint.vertical(new Rgb(0x4A3A6A), new Rgb(0x1A1226), gy - h, gy), new Rgb(0x0A0612), OUTLINE);
                    p.stroke(Shapes.polyline((x, gy - 10), (x - 6, gy - h * 0.4), (x + 2, gy - h * 0.7)), 3, Paint.solid(new Rgb(0xFF6A2A), 0.9));
                }
                break;
            case ArenaLandmark.Houses:
                house(p, cx - 210, gy, 90, 60, new Rgb(0xE8D8B8), new Rgb(0xC0392B), false);
                house(p, cx - 60, gy, 110, 80, new Rgb(0xB8D8E8), new Rgb(0x3E5A8A), false);
                house(p, cx + 110, gy, 90, 64, new Rgb(0xF0C8A0), new Rgb(0x7A4A2A), false);
                tree(p, cx + 240, gy, 1.1, new Rgb(0xD9682A));
                tree(p, cx - 270, gy, 1.0, new Rgb(0xE0A030));
                break;
            case ArenaLandmark.Skyline:
                tower(p, cx - 230, gy, 70, 150, new Rgb(0x6A8AB0), false, random);
                tower(p, cx - 140, gy, 80, 230, new Rgb(0x4A6A9A), false, random);
                tower(p, cx - 40, gy, 60, 180, new Rgb(0x8AA0B8), false, random);
                tower(p, cx + 40, gy, 90, 250, new Rgb(0x3E5A80), false, random);
                p.fill(Shapes.roundRect(cx + 82, gy - 300, 6, 50, 3), Paint.solid(Palette.OUTLINE));
                tower(p, cx + 150, gy, 70, 160, new Rgb(0x7A94B0), false, random);
                break;
            case ArenaLandmark.Harbour:
                // The only lit towers: their windows draw from the generator, so their sizes and
                // order affect the pattern of lights.
                tower(p, cx - 250, gy, 60, 140, new Rgb(0x2E3A5E), true, random);
                tower(p, cx - 180, gy, 70, 200, new Rgb(0x36446A), true, random);
                tower(p, cx - 100, gy, 54, 160, new Rgb(0x2A3558), true, random);
                p.outlined(Shapes.roundRect(cx + 80, gy - 190, 14, 190, 2), Paint.solid(new Rgb(0xE0A030)), Palette.OUTLINE, OUTLINE);
                p.outlined(Shapes.roundRect(cx + 20, gy - 200, 180, 14, 2), Paint.solid(new Rgb(0xE0A030)), Palette.OUTLINE, OUTLINE);
                // The cable hangs from the underside of the jib at gy - 186 and ends at the
                // crate's top, above the crate's middle.
                p.stroke(Shapes.polyline((cx + 180, gy - 186), (cx + 180, gy - 110)), 2, Paint.solid(Palette.OUTLINE));
                p.outlined(Shapes.roundRect(cx + 162, gy - 110, 36, 22, 2), Paint.solid(new Rgb(0xC0392B)), Palette.OUTLINE, 2);
                // The hull is painted after the crane so that it covers the foot of the mast.
                p.outlined(Shapes.polygon((cx + 20, gy - 30), (cx + 260, gy - 30), (cx + 240, gy), (cx + 40, gy)), Paint.solid(new Rgb(0x3E6A9A)), Palette.OUTLINE, OUTLINE);
                break;
            case ArenaLandmark.Stadium:
                {
                    var wall = new Rgb(0xD8DCE4);
                    p.outlined(Shapes.ellipse(cx, gy - 80, 230, 40), Paint.solid(new Rgb(0x3E8A3E)), Palette.OUTLINE, OUTLINE);
                    // The front wall starts at the ellipse's middle and hides its near half, so
                    // that the pitch appears to lie inside the stadium.
                    p.outlined(Shapes.polygon((cx - 240, gy - 80), (cx + 240, gy - 80), (cx + 220, gy), (cx - 220, gy)),
                        Paint.vertical(wall, wall.darker(0.2), gy - 80, gy), Palette.OUTLINE, OUTLINE);
                    for (int k = 0; k < 9; k++)
                        p.fill(Shapes.roundRect(cx - 200 + k * 46, gy - 60, 26, 40, 4), Paint.solid(new Rgb(0x5A6A8A)));
                    foreach (double x in new[] { cx - 250.0, cx + 250 })
                    {
                        p.fill(Shapes.roundRect(x - 3, gy - 210, 6, 130, 2), Paint.solid(Palette.OUTLINE));
                        p.outlined(Shapes.roundRect(x - 22, gy - 230, 44, 24, 4), Paint.solid(new Rgb(0xFFF4C0)), Palette.OUTLINE, 2);
                        p.fill(Shapes.circle(x, gy - 218, 40), Paint.solid(new Rgb(0xFFF4C0), 0.25));
                    }
                    // Bursts are given as x, y and colour. x is measured from the centre, but y is
                    // an absolute height in the picture, so raising the ground does not move them.
                    foreach ((double fx, double fy, int color) in new[] { (cx - 140, 90.0, 0xFE5A8A), (cx + 120, 70.0, 0xFEC400), (cx + 10, 120.0, 0x5AE0F0) })
                        for (int k = 0; k < 12; k++)
                        {
                            // Twelve rays, 30 degrees apart, run from radius 8 to 30 and leave the
                            // middle of the burst open.
                            double a = k * Math.PI / 6;
                            p.stroke(Shapes.polyline((fx + Math.Cos(a) * 8, fy + Math.Sin(a) * 8), (fx + Math.Cos(a) * 30, fy + Math.Sin(a) * 30)), 3, Paint.solid(new Rgb(color)));
                        }
                    break;
                }
        }
    }

    private static void fence(Picture p, double x, double y, int posts)
    {
        var wood = new Rgb(0xE8D8B8);
        for (int k = 0; k < posts; k++)
            p.outlined(Shapes.roundRect(x + k * 18, y - 30, 6, 30, 2), Paint.solid(wood), new Rgb(0x6A5A44), 1.5);
        // The rails are painted over the posts and reach 4 pixels before the first and 8 past the
        // last: with six posts they run from x - 4 to x + 104.
        p.outlined(Shapes.roundRect(x - 4, y - 24, posts * 18, 5, 2), Paint.solid(wood), new Rgb(0x6A5A44), 1.5);
        p.outlined(Shapes.roundRect(x - 4, y - 13, posts * 18, 5, 2), Paint.solid(wood), new Rgb(0x6A5A44), 1.5);
    }

    private static void sunflower(Picture p, double x, double y)
    {
        p.fill(Shapes.roundRect(x - 1.5, y - 34, 3, 34, 1.5), Paint.solid(new Rgb(0x3E7A2A)));
        p.outlined(Shapes.star(x, y - 38, 12, 6, 10), Paint.solid(Palette.GOLD), Palette.GOLD_DARK, 1.5);
        p.fill(Shapes.circle(x, y - 38, 5), Paint.solid(new Rgb(0x5A3A1E)));
    }

    private static void beachBall(Picture p, double x, double y)
    {
        // y is where the ball rests, so its centre is 16 higher. The coloured arcs have radius 15
        // to stay inside the outline, and they cover every other 60 degrees, leaving white between
        // them.
        p.outlined(Shapes.circle(x, y - 16, 16), Paint.solid(Palette.WHITE), Palette.OUTLINE, 2);
        p.fill(Shapes.arc(x, y - 16, 15, -60, 60), Paint.solid(Palette.WARNING));
        p.fill(Shapes.arc(x, y - 16, 15, 60, 60), Paint.solid(Palette.HIGHLIGHT));
        p.fill(Shapes.arc(x, y - 16, 15, 180, 60), Paint.solid(new Rgb(0x2E86DE)));
    }

    private static void volcano(Picture p, double x, double y, double width, double height, Rgb rock, bool erupting)
    {
        // (x, y) is the middle of the base. The rim is 34 to each side and the lava runs 52 below
        // it whatever the size, so width must be well over 68 and height over 52 for the mountain
        // to keep its shape.
        double top = y - height;
        p.outlined(Shapes.polygon((x - width / 2, y), (x - 34, top), (x + 34, top), (x + width / 2, y)),
            Paint.vertical(rock.lighter(0.2), rock, top, y), Palette.OUTLINE, OUTLINE);
        var glow = new Rgb(erupting ? 0xFF7A2A : 0xE0602A);
        p.fill(Shapes.polygon((x - 30, top + 2), (x + 30, top + 2), (x + 14, top + 40), (x + 4, top + 26), (x - 10, top + 52), (x - 16, top + 30)), Paint.solid(glow));
        if (erupting)
            p.fill(Shapes.ellipse(x, top - 20, 50, 24), Paint.solid(new Rgb(0xFFB03A), 0.7));
    }

    private static void deadTree(Picture p, double x, double y)
    {
        var color = Paint.solid(new Rgb(0x3A2A24));
        // The size is fixed. The branches start 40 and 55 above the foot, both on the trunk's 70
        // pixels, and share its paint.
        p.stroke(Shapes.polyline((x, y), (x, y - 70)), 6, color);
        p.stroke(Shapes.polyline((x, y - 40), (x - 22, y - 62)), 4, color);
        p.stroke(Shapes.polyline((x, y - 55), (x + 20, y - 80)), 4, color);
    }
}
