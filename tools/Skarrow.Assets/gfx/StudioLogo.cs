namespace Skarrow.Assets.gfx;

/// <summary>
/// The studio's logo as a button picture of two frames side by side (normal and pressed): a falcon's
/// head and swept wing in white on a navy disc ringed in the highlight yellow.
/// </summary>
public static class StudioLogo
{
    public const string FILE = "ui/uiStudioLogo.png";
    public const int SIZE = 256;

    /// <summary>The emblem alone, faded in over a race's loading bar.</summary>
    public const string LOADING_FILE = "uiLogo.png";

    public static Picture emblem() => logoFrame(pressed: false);

    public static Picture picture()
    {
        var strip = new Picture(SIZE * 2, SIZE);
        for (int frame = 0; frame < 2; frame++) strip.draw(logoFrame(frame == 1), SIZE * frame, 0);
        return strip;
    }

    private static Picture logoFrame(bool pressed)
    {
        const double c = SIZE / 2.0, radius = 112;
        double dy = pressed ? 4 : 0;
        var frame = new Picture(SIZE, SIZE);
        frame.shadow(Shapes.circle(c, c + 4, radius), 0, 4, 4, Palette.SHADOW, 0.4);
        frame.outlined(Shapes.circle(c, c + dy, radius), Paint.solid(Palette.HIGHLIGHT), Palette.OUTLINE, 6);
        frame.outlined(Shapes.circle(c, c + dy, radius - 16),
            Paint.vertical(Palette.NAVY_LIGHT, Palette.NAVY_DEEP, c - radius, c + radius), Palette.OUTLINE, 4);
        // The swept wing: three feathers, each a little shorter, fanning back from the shoulder.
        for (int i = 0; i < 3; i++)
        {
            double o = i * 22;
            frame.fill(Shapes.polygon((c - 10, c - 6 + dy + o * 0.4), (c - 78 + o, c + 34 + dy + o * 0.7), (c - 42 + o, c + 40 + dy + o * 0.5),
                (c + 6, c + 14 + dy + o * 0.3)), Paint.solid(Palette.WHITE, 1 - i * 0.18));
        }
        // The head with its hooked beak, looking right.
        frame.fill(Shapes.polygon((c - 14, c - 4 + dy), (c + 8, c - 52 + dy), (c + 44, c - 46 + dy), (c + 70, c - 22 + dy),
            (c + 46, c - 14 + dy), (c + 52, c + 2 + dy), (c + 30, c - 2 + dy), (c + 14, c + 24 + dy)), Paint.solid(Palette.WHITE));
        frame.fill(Shapes.circle(c + 28, c - 34 + dy, 6), Paint.solid(Palette.NAVY_DEEP));
        return frame;
    }
}
