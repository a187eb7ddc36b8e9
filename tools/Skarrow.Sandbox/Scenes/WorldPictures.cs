using System;
using vuz;
using Matrix = vuz.Matrix;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// The framework scene's own scenery, drawn once as vector shapes into bitmaps so that sprites can show it:
/// a strip of rolling ground with a grass band, a ridge of far hills and a cloud. Colours follow the game's
/// palette: grass green over warm earth, dark outlines, soft hills that sit back from the ground.
/// Sizes are in world pixels; the bitmaps hold <see cref="Detail"/> texels per world pixel, so that shown
/// scaled down by as much their edges come out smooth.
/// </summary>
internal static class WorldPictures
{
    /// <summary>Texels per world pixel of every picture.</summary>
    public const int Detail = 3;

    public const int Outline = 0x0B1226;

    private const int GrassLight = 0x8EDB5C;
    private const int Grass = 0x5DB93A;
    private const int GrassEdge = 0x3F8A2C;
    private const int EarthTop = 0xB56A3E;
    private const int EarthBottom = 0x7A3F22;
    private const int Pebble = 0xC98656;

    /// <summary>The height of the ground's surface below the top of its picture, at x.</summary>
    public static double GroundSurface(double x) => 44 + 16 * Math.Sin(x / 170) + 9 * Math.Sin(x / 67 + 1);

    /// <summary>Rolling ground: earth below a grass band, with the dark outline along the top.</summary>
    public static BitmapData Ground(int width, int height)
    {
        const double band = 22;
        var shape = new Shape();
        Graphics g = shape.graphics;

        var box = new Matrix(1, 0, 0, 1, 0, 0);
        box.createGradientBox(width, height, Math.PI / 2, 0, 0);
        g.beginGradientFill("linear", new[] { EarthTop, EarthBottom }, new double[] { 1, 1 }, new double[] { 60, 255 }, box);
        Surface(g, width, 0, true);
        g.lineTo(width, height);
        g.lineTo(0, height);
        g.endFill();

        // Pebbles in the earth, placed by a fixed rule so the picture is the same on every run.
        g.beginFill(Pebble, 0.55);
        for (int i = 0; i < width / 46; i++)
        {
            double x = i * 46 + 23 + 14 * Math.Sin(i * 2.3);
            double y = GroundSurface(x) + band + 22 + (height - GroundSurface(x) - band - 40) * (0.5 + 0.5 * Math.Sin(i * 1.7));
            g.drawEllipse(x - 7, y - 4, 14, 8);
        }

        g.endFill();

        var grassBox = new Matrix(1, 0, 0, 1, 0, 0);
        grassBox.createGradientBox(width, 90, Math.PI / 2, 0, 20);
        g.beginGradientFill("linear", new[] { GrassLight, Grass }, new double[] { 1, 1 }, new double[] { 0, 255 }, grassBox);
        Surface(g, width, 0, true);
        for (double x = width; x >= 0; x -= 8)
        {
            g.lineTo(x, GroundSurface(x) + band);
        }

        g.endFill();

        g.lineStyle(3, GrassEdge);
        Surface(g, width, band, true);
        g.lineStyle(5, Outline);
        Surface(g, width, 0, true);
        return Draw(shape, width, height);
    }

    /// <summary>A ridge of round hills in a cool green that reads as far behind the ground.</summary>
    public static BitmapData Hills(int width, int height)
    {
        var shape = new Shape();
        Graphics g = shape.graphics;
        var box = new Matrix(1, 0, 0, 1, 0, 0);
        box.createGradientBox(width, height, Math.PI / 2, 0, 0);
        g.lineStyle(4, 0x2F6A5C);
        g.beginGradientFill("linear", new[] { 0x8CD4A4, 0x4F9C86 }, new double[] { 1, 1 }, new double[] { 0, 255 }, box);
        g.moveTo(0, Ridge(0));
        for (double x = 8; x <= width; x += 8)
        {
            g.lineTo(x, Ridge(x));
        }

        g.lineStyle();
        g.lineTo(width, height);
        g.lineTo(0, height);
        g.endFill();
        return Draw(shape, width, height);

        static double Ridge(double x) => 70 + 38 * Math.Cos(x / 210) + 22 * Math.Sin(x / 97 + 2);
    }

    /// <summary>A puffy cloud of overlapping discs with a pale blue rim.</summary>
    public static BitmapData Cloud()
    {
        (double X, double Y, double R)[] puffs = { (52, 70, 34), (98, 50, 44), (150, 62, 38), (186, 78, 26), (116, 84, 30) };
        var shape = new Shape();
        Graphics g = shape.graphics;
        g.beginFill(0xA9C9EA);
        foreach ((double x, double y, double r) in puffs)
        {
            g.drawCircle(x, y, r + 4);
        }

        g.endFill();
        g.beginFill(0xFFFFFF);
        foreach ((double x, double y, double r) in puffs)
        {
            g.drawCircle(x, y, r);
        }

        g.endFill();
        return Draw(shape, 224, 124);
    }

    private static void Surface(Graphics g, int width, double below, bool moveFirst)
    {
        if (moveFirst)
        {
            g.moveTo(0, GroundSurface(0) + below);
        }

        for (double x = 8; x <= width; x += 8)
        {
            g.lineTo(x, GroundSurface(x) + below);
        }
    }

    private static BitmapData Draw(Shape shape, int width, int height)
    {
        var bitmap = new BitmapData(width * Detail, height * Detail, true, 0);
        bitmap.draw(shape, new Matrix(Detail, 0, 0, Detail, 0, 0), null, null, null, true);
        return bitmap;
    }
}
