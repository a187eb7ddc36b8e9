using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// The backdrop pictures: for each world three strips, far to near, each a skyline that repeats
/// sideways without a seam over a solid body, in the world's day colours (night tints them). Nearer
/// layers have smaller, busier shapes and stand lower.
/// </summary>
public static class LevelBackdrops
{
    /// <summary>A strip's size in pixels at asset scale 2; in the level it is half that in units.</summary>
    public const int WIDTH = 1024;
    public const int HEIGHT = 512;
    public const int LAYERS = 3;

    public static string file(LevelWorld world, int layer) => "backdrops/" + world.theme + (layer + 1) + ".png";

    public static IEnumerable<(string id, Picture picture)> pictures()
    {
        foreach (LevelWorld world in LevelWorld.ALL)
            for (int layer = 0; layer < LAYERS; layer++)
                yield return (file(world, layer), picture(world, layer));
    }

    public static Picture picture(LevelWorld world, int layer)
    {
        var random = new LevelRandom(world.number * 31 + layer);
        List<(double x, double y)> top = skyline(world.skyline, layer, random);
        var outline = new List<(double x, double y)>(top) { (WIDTH + 40, HEIGHT + 10), (-40, HEIGHT + 10) };
        var p = new Picture(WIDTH, HEIGHT);
        var body = new Rgb(world.dayBackdrops[layer]);
        double peak = double.MaxValue;
        foreach ((double _, double y) in top) peak = Math.Min(peak, y);
        // Hazier towards the bottom, so that the track in front stands out against it.
        p.outlined(Shapes.polygon(outline.ToArray()), Paint.vertical(body.lighter(0.08), body.lighter(0.45), peak, HEIGHT), body.darker(0.3), 4);
        return p;
    }

    /// <summary>The top line from a little left of the strip to a little right of it, the same at both ends.</summary>
    private static List<(double x, double y)> skyline(Skyline skyline, int layer, LevelRandom random)
    {
        var top = new List<(double x, double y)>();
        double scale = 1 - layer * 0.2;
        // Everything stands on a line 85 % down the strip; the silhouettes rise above it. The strip
        // ends soon below: the terrain is drawn under every sprite, so a strip must end above the track.
        double baseY = HEIGHT * 0.85;
        switch (skyline)
        {
            case Skyline.Hills:
            case Skyline.Dunes:
                {
                    double height = (skyline == Skyline.Hills ? 240 : 150) * scale;
                    int k1 = 1 + layer, k2 = 3 + layer * 2;
                    double phase1 = random.between(0, 6), phase2 = random.between(0, 6);
                    for (double x = -40; x <= WIDTH + 40; x += 8)
                    {
                        double t = x / WIDTH * 2 * Math.PI;
                        top.Add((x, baseY - height * (0.55 + 0.3 * Math.Sin(k1 * t + phase1) + 0.15 * Math.Sin(k2 * t + phase2))));
                    }
                    break;
                }
            case Skyline.Mountains:
            case Skyline.Volcanoes:
                {
                    int peaks = 3 + layer * 2;
                    var shapes = new List<(double x, double y)>();
                    for (int i = 0; i < peaks; i++)
                    {
                        double x = (i + random.between(0.2, 0.8)) * WIDTH / peaks;
                        shapes.Add((x, baseY - random.between(170, 300) * scale));
                    }
                    // A ridge of straight flanks between the peaks, wrapped round the strip's ends.
                    (double x, double y) first = shapes[0], last = shapes[^1];
                    top.Add((last.x - WIDTH, last.y));
                    for (int i = 0; i < peaks; i++)
                    {
                        (double x0, double y0) = i == 0 ? (last.x - WIDTH, last.y) : shapes[i - 1];
                        (double x1, double y1) = shapes[i];
                        top.Add(((x0 + x1) / 2, baseY - (skyline == Skyline.Mountains ? 40 : 10) * scale));
                        top.Add((x1, y1));
                    }
                    top.Add(((last.x + first.x + WIDTH) / 2, baseY - (skyline == Skyline.Mountains ? 40 : 10) * scale));
                    top.Add((first.x + WIDTH, first.y));
                    break;
                }
            case Skyline.Town:
                {
                    // Blocks of houses and towers; the first block is repeated past the right end.
                    var blocks = new List<(double width, double height)>();
                    for (double x = 0; x < WIDTH - 60;)
                    {
                        double width = Math.Min(random.between(50, 130) * scale, WIDTH - x);
                        blocks.Add((width, random.between(80, 300) * scale));
                        x += width;
                    }
                    double rest = WIDTH - Sum(blocks);
                    blocks.Add((rest, 60 * scale));
                    double bx = -blocks[^1].width;
                    foreach ((double w, double h) in new[] { blocks[^1] })
                    {
                        top.Add((bx, baseY - h));
                        top.Add((bx + w, baseY - h));
                        bx += w;
                    }
                    foreach ((double w, double h) in blocks)
                    {
                        top.Add((bx, baseY - h));
                        top.Add((bx + w, baseY - h));
                        bx += w;
                    }
                    top.Add((bx, baseY - blocks[0].height));
                    top.Add((bx + blocks[0].width, baseY - blocks[0].height));
                    break;
                }
        }
        return top;
    }

    private static double Sum(List<(double width, double height)> blocks)
    {
        double s = 0;
        foreach ((double w, double _) in blocks) s += w;
        return s;
    }
}
