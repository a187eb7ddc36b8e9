namespace Skarrow.Assets.gfx;

/// <summary>
/// Panels and bars, drawn small and packed as stretchable pieces: a deep navy panel with a soft drop
/// shadow, a lighter inset panel for rows and boxes, and a bar made of a dark trough and a bright fill.
/// </summary>
public static class UiPanels
{
    /// <summary>The big dialog panel: 720 x 480 from a 96 x 100 drawing.</summary>
    public static PackedImage panel()
    {
        const double x = 12, y = 10, width = 72, height = 74, radius = 26;
        var source = new Picture(96, 100);
        source.shadow(Shapes.roundRect(x, y, width, height, radius), 0, 6, 4, Palette.SHADOW, 0.45);
        source.outlined(Shapes.roundRect(x, y, width, height, radius),
            Paint.vertical(Palette.NAVY.lighter(0.1), Palette.NAVY, y, y + height), Palette.OUTLINE, 4);
        source.stroke(Shapes.roundRect(x + 4, y + 4, width - 8, height - 8, radius - 4), 2, Paint.solid(Palette.NAVY_LIGHT, 0.8));
        return NineSlice.pack("ui/uiPanel", source, 40, 40, 40, 48, 720, 480);
    }

    /// <summary>An inset box for rows and lists: 600 x 120 from a 64 x 64 drawing.</summary>
    public static PackedImage panelInner() => NineSlice.pack("ui/uiPanelInner", innerBox(), 24, 24, 24, 24, 600, 120);

    /// <summary>The inset box at the size of a panel's body, 920 x 320, for a block of lines under a title.</summary>
    public static PackedImage panelBody() => NineSlice.pack("ui/uiPanelBody", innerBox(), 24, 24, 24, 24, 920, 320);

    /// <summary>The inset box packed at another size (texture pixels, twice the layout size), for a layout that shows it whole.</summary>
    public static PackedImage panelInner(string id, int width, int height) => NineSlice.pack(id, innerBox(), 24, 24, 24, 24, width, height);

    /// <summary>The bar's trough and fill packed at another size (texture pixels).</summary>
    public static PackedImage barTrough(string id, int width, int height) => NineSlice.pack(id, barTrough().texture, 24, 0, 24, 0, width, height);

    public static PackedImage barFill(string id, int width, int height) => NineSlice.pack(id, barFill().texture, 24, 0, 24, 0, width, height);

    private static Picture innerBox()
    {
        const double x = 4, y = 4, size = 56, radius = 18;
        var source = new Picture(64, 64);
        source.outlined(Shapes.roundRect(x, y, size, size, radius),
            Paint.vertical(Palette.NAVY_LIGHT.darker(0.15), Palette.NAVY_LIGHT, y, y + 20), Palette.NAVY_DEEP, 3);
        return source;
    }

    /// <summary>The marker of the chosen entry of a picker: a yellow rounded frame, 100 x 100.</summary>
    public static PackedImage selection()
    {
        var source = new Picture(64, 64);
        source.stroke(Shapes.roundRect(6, 6, 52, 52, 16), 7, Paint.solid(Palette.OUTLINE));
        source.stroke(Shapes.roundRect(6, 6, 52, 52, 16), 4, Paint.solid(Palette.HIGHLIGHT));
        return NineSlice.pack("ui/uiSelection", source, 24, 24, 24, 24, 100, 100);
    }

    /// <summary>The trough of a progress bar: 400 x 40, sliced left and right only.</summary>
    public static PackedImage barTrough()
    {
        var source = new Picture(64, 40);
        source.outlined(Shapes.roundRect(4, 4, 56, 32, 16), Paint.vertical(Palette.NAVY_DEEP.darker(0.3), Palette.NAVY_DEEP, 4, 36),
            Palette.OUTLINE, 3);
        return NineSlice.pack("ui/uiBarTrough", source, 24, 0, 24, 0, 400, 40);
    }

    /// <summary>The fill of a progress bar, to lie over the trough: 400 x 40.</summary>
    public static PackedImage barFill()
    {
        var source = new Picture(64, 40);
        source.fill(Shapes.roundRect(8, 8, 48, 24, 12), Paint.vertical(Palette.SUCCESS.lighter(0.35), Palette.SUCCESS, 8, 32));
        source.fill(Shapes.roundRect(14, 11, 36, 7, 3.5), Paint.solid(Palette.WHITE, 0.35));
        return NineSlice.pack("ui/uiBarFill", source, 24, 0, 24, 0, 400, 40);
    }
}
