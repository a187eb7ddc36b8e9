namespace Skarrow.Assets.gfx;

/// <summary>
/// The on/off switch of the settings screens, the symbol sheet "uiSwitch" (72 x 40): frame 0 off (a
/// dark trough, the knob on the left), frame 1 on (green, the knob on the right).
/// </summary>
public static class UiSwitch
{
    public const string SHEET = "uiSwitch";
    private const double W = 144, H = 80, OUTLINE = 4;

    public static SymbolSheet sheet() => new SymbolSheet(SHEET, 72, 40, 2).add(p => paint(p, false)).add(p => paint(p, true));

    private static void paint(Picture p, bool on)
    {
        Rgb track = on ? Palette.SUCCESS : Palette.NAVY_DEEP.lighter(0.15);
        p.outlined(Shapes.roundRect(8, 10, W - 16, H - 20, (H - 20) / 2), Paint.vertical(track.darker(0.2), track, 10, H - 10), Palette.OUTLINE, OUTLINE);
        double r = (H - 20) / 2 - 6;
        double cx = on ? W - 8 - 6 - r : 8 + 6 + r;
        p.outlined(Shapes.circle(cx, H / 2, r), Paint.vertical(Palette.WHITE, Palette.STEEL, H / 2 - r, H / 2 + r), Palette.OUTLINE, OUTLINE);
    }
}
