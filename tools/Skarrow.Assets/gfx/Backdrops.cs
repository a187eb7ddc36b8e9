namespace Skarrow.Assets.gfx;

/// <summary>Screen backdrops.</summary>
public static class Backdrops
{
    /// <summary>
    /// The sky behind loading screens, "uiBackground.jpg": a 1800 x 800 bitmap (the widest screen at
    /// double size) stretched from a thin strip of the sky gradient.
    /// </summary>
    public static PackedImage uiBackground()
    {
        var strip = new Picture(4, 256);
        strip.fill(Shapes.roundRect(-1, -1, 6, 258, 0), Paint.vertical(Palette.SKY_TOP, Palette.SKY_HORIZON, 0, 256));
        return NineSlice.pack("uiBackground", strip, 0, 0, 0, 0, 1800, 800);
    }
}
