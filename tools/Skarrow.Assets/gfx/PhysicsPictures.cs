namespace Skarrow.Assets.gfx;

/// <summary>
/// The pictures of the physics test scene's bodies, drawn at twice their logical size like every bitmap: a
/// wooden block for boxes, a tyre with a light hub and one spoke (so its turn shows) for wheels, a plain ball
/// for rope links, and a strip of earth under grass for the ground. Each fills its whole picture, so a sprite
/// stretched to its body's size shows the body's outline.
/// </summary>
public static class PhysicsPictures
{
    public const string BOX = "physicsTest/box.png";
    public const string WHEEL = "physicsTest/wheel.png";
    public const string BALL = "physicsTest/ball.png";
    public const string GROUND = "physicsTest/ground.png";
    public const string ROPE = "physicsTest/rope.png";

    /// <summary>The logical size of the square pictures (box, wheel, ball); the ground is twice as wide.</summary>
    public const int SIZE = 64;

    private const int PIXELS = SIZE * 2;
    private const double OUTLINE = 3;

    public static Picture box()
    {
        var picture = new Picture(PIXELS, PIXELS);
        picture.outlined(Shapes.roundRect(OUTLINE, OUTLINE, PIXELS - 2 * OUTLINE, PIXELS - 2 * OUTLINE, 10),
            Paint.vertical(Palette.HIGHLIGHT.lighter(0.2), Palette.CLAY, 0, PIXELS), Palette.OUTLINE, OUTLINE);
        picture.fill(Shapes.roundRect(16, 12, PIXELS - 32, 18, 9), Paint.solid(Palette.WHITE, 0.25));
        return picture;
    }

    /// <summary>A hemp rope running top to bottom, with a twist every few pixels, for a sprite stretched between two anchors.</summary>
    public static Picture rope()
    {
        var picture = new Picture(24, PIXELS);
        picture.outlined(Shapes.roundRect(7, 2, 10, PIXELS - 4, 5), Paint.vertical(Palette.SAND, Palette.SAND.darker(0.2), 0, PIXELS),
            Palette.OUTLINE, 2);
        for (int y = 8; y < PIXELS - 8; y += 12)
            picture.stroke(Shapes.polyline((8, y), (16, y + 6)), 1.5, Paint.solid(Palette.CLAY.darker(0.2), 0.8));
        return picture;
    }

    public static Picture wheel()
    {
        var picture = new Picture(PIXELS, PIXELS);
        double c = PIXELS / 2.0;
        picture.outlined(Shapes.circle(c, c, c - OUTLINE), Paint.vertical(Palette.ASPHALT, Palette.NAVY_DEEP, 0, PIXELS), Palette.OUTLINE, OUTLINE);
        picture.outlined(Shapes.circle(c, c, c * 0.45), Paint.solid(Palette.ROCK.lighter(0.3)), Palette.OUTLINE, 2);
        picture.fill(Shapes.roundRect(c, c - 5, c * 0.8, 10, 5), Paint.solid(Palette.WHITE, 0.85));
        return picture;
    }

    public static Picture ball()
    {
        var picture = new Picture(PIXELS, PIXELS);
        double c = PIXELS / 2.0;
        picture.outlined(Shapes.circle(c, c, c - OUTLINE), Paint.vertical(Palette.SNOW, Palette.WARNING, 0, PIXELS), Palette.OUTLINE, OUTLINE);
        picture.fill(Shapes.circle(c - 16, c - 18, 14), Paint.solid(Palette.WHITE, 0.5));
        return picture;
    }

    public static Picture ground()
    {
        var picture = new Picture(PIXELS * 2, PIXELS);
        picture.fill(Shapes.roundRect(0, 0, PIXELS * 2, PIXELS, 0), Paint.vertical(Palette.DIRT, Palette.DIRT.darker(0.4), 0, PIXELS));
        picture.fill(Shapes.roundRect(0, 0, PIXELS * 2, 22, 0), Paint.vertical(Palette.GRASS.lighter(0.2), Palette.GRASS, 0, 22));
        return picture;
    }
}
