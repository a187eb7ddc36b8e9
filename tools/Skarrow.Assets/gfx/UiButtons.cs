namespace Skarrow.Assets.gfx;

/// <summary>
/// Buttons as rounded rectangles on a darker base, two frames side by side: normal, and pressed
/// (the face pushed down onto its base). Frame 1 is what a button shows while held.
/// </summary>
public static class UiButtons
{
    public const int WIDTH = 240;
    public const int HEIGHT = 88;
    public const int ROUND_SIZE = 112;

    /// <summary>A wide button in one colour: 2 frames of 240 x 88.</summary>
    public static Picture wide(Rgb color)
    {
        var strip = new Picture(WIDTH * 2, HEIGHT);
        for (int frame = 0; frame < 2; frame++) strip.draw(wideFrame(color, frame == 1), WIDTH * frame, 0);
        return strip;
    }

    /// <summary>How much lighter a wide face is at its top than at its bottom; a label's colour must read on both.</summary>
    public const double WIDE_SHADING = 0.15;

    /// <summary>How much lighter the round face is at its top.</summary>
    public const double ROUND_SHADING = 0.2;

    /// <summary>The pressed face is this much darker.</summary>
    public const double PRESSED_DARKER = 0.08;

    /// <summary>The ends of a wide face's shading, normal and pressed: what its label is drawn over.</summary>
    public static Rgb[] wideShades(Rgb color)
    {
        Rgb pressed = color.darker(PRESSED_DARKER);
        return [color.lighter(WIDE_SHADING), color, pressed.lighter(WIDE_SHADING), pressed];
    }

    /// <summary>The ends of the round face's shading, normal and pressed.</summary>
    public static Rgb[] roundShades()
    {
        Rgb pressed = Palette.NAVY_LIGHT.darker(0.1);
        return [Palette.NAVY_LIGHT.lighter(ROUND_SHADING), Palette.NAVY_LIGHT, pressed.lighter(ROUND_SHADING), pressed];
    }

    private static Picture wideFrame(Rgb color, bool pressed)
    {
        const double outline = 5; // about 6% of the button's height
        const double x = 6, width = WIDTH - 12, faceHeight = 66, radius = 24, baseY = 16;
        double faceY = pressed ? 12 : 6;
        var frame = new Picture(WIDTH, HEIGHT);
        frame.shadow(Shapes.roundRect(x, baseY, width, faceHeight, radius), 0, 2, 2, Palette.SHADOW, 0.35);
        frame.outlined(Shapes.roundRect(x, baseY, width, faceHeight, radius), Paint.solid(color.darker(0.35)), Palette.OUTLINE, outline);
        Rgb face = pressed ? color.darker(PRESSED_DARKER) : color;
        frame.outlined(Shapes.roundRect(x, faceY, width, faceHeight, radius),
            Paint.vertical(face.lighter(WIDE_SHADING), face, faceY, faceY + faceHeight), Palette.OUTLINE, outline);
        // The gloss along the top of the face.
        frame.fill(Shapes.roundRect(x + 14, faceY + 6, width - 28, 20, 10), Paint.solid(Palette.WHITE, 0.3));
        return frame;
    }

    /// <summary>A round icon button in the interface's navy: 2 frames of 112 x 112.</summary>
    public static Picture round()
    {
        var strip = new Picture(ROUND_SIZE * 2, ROUND_SIZE);
        for (int frame = 0; frame < 2; frame++) strip.draw(roundFrame(frame == 1), ROUND_SIZE * frame, 0);
        return strip;
    }

    private static Picture roundFrame(bool pressed)
    {
        const double outline = 5, radius = 46, cx = ROUND_SIZE / 2.0, baseY = 62;
        double faceY = pressed ? 58 : 52;
        var frame = new Picture(ROUND_SIZE, ROUND_SIZE);
        frame.shadow(Shapes.circle(cx, baseY, radius), 0, 2, 2, Palette.SHADOW, 0.35);
        frame.outlined(Shapes.circle(cx, baseY, radius), Paint.solid(Palette.NAVY_LIGHT.darker(0.45)), Palette.OUTLINE, outline);
        Rgb face = pressed ? Palette.NAVY_LIGHT.darker(0.1) : Palette.NAVY_LIGHT;
        frame.outlined(Shapes.circle(cx, faceY, radius),
            Paint.vertical(face.lighter(ROUND_SHADING), face, faceY - radius, faceY + radius), Palette.OUTLINE, outline);
        frame.stroke(Shapes.circle(cx, faceY, radius - 6), 3, Paint.solid(Palette.WHITE, 0.25));
        return frame;
    }
}
