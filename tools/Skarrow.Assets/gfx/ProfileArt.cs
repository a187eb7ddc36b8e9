namespace Skarrow.Assets.gfx;

/// <summary>
/// The pieces of the profile card and its pickers: the frame laid over each picture of a picker (three
/// frames side by side: owned, chosen, still to buy) and the pencil mark beside what the player may edit.
/// </summary>
public static class ProfileArt
{
    public const string CELL = "ui/uiPictureCell.png";
    public const string EDIT_MARK = "ui/uiEditMark.png";

    /// <summary>One frame of the cell sheet, in pixels (half that in design units).</summary>
    public const int CELL_SIZE = 128;
    public const int CELL_FRAMES = 3;
    public const int EDIT_SIZE = 64;

    public static Picture cells()
    {
        var sheet = new Picture(CELL_SIZE * CELL_FRAMES, CELL_SIZE);
        for (int frame = 0; frame < CELL_FRAMES; frame++) sheet.draw(cell(frame), CELL_SIZE * frame, 0);
        return sheet;
    }

    private static Picture cell(int frame)
    {
        var p = new Picture(CELL_SIZE, CELL_SIZE);
        const double inset = 6, radius = 18;
        var outer = Shapes.roundRect(inset, inset, CELL_SIZE - 2 * inset, CELL_SIZE - 2 * inset, radius);
        var inner = Shapes.roundRect(inset + 8, inset + 8, CELL_SIZE - 2 * inset - 16, CELL_SIZE - 2 * inset - 16, radius - 6);
        Rgb ring = frame switch { 1 => Palette.HIGHLIGHT, 2 => new Rgb(0x4A5672), _ => Palette.NAVY_LIGHT };
        p.outlined(Shapes.cutOut(outer, inner), Paint.vertical(ring.lighter(0.2), ring.darker(0.1), inset, CELL_SIZE - inset), Palette.OUTLINE, 3);
        if (frame == 2)
        {
            // Still to buy: a padlock on a dark badge.
            p.outlined(Shapes.circle(CELL_SIZE - 28, CELL_SIZE - 28, 20), Paint.solid(Palette.NAVY_DEEP), Palette.OUTLINE, 3);
            p.stroke(Shapes.arc(CELL_SIZE - 28, CELL_SIZE - 34, 7, 180, 180), 4, Paint.solid(Palette.STEEL));
            p.outlined(Shapes.roundRect(CELL_SIZE - 40, CELL_SIZE - 34, 24, 17, 4), Paint.solid(Palette.HIGHLIGHT), Palette.OUTLINE, 2);
        }
        return p;
    }

    public static Picture editMark()
    {
        var p = new Picture(EDIT_SIZE, EDIT_SIZE);
        p.outlined(Shapes.circle(32, 32, 26), Paint.vertical(Palette.HIGHLIGHT.lighter(0.2), Palette.HIGHLIGHT.darker(0.1), 6, 58), Palette.OUTLINE, 3);
        // A pencil across the badge: body, tip and the rubber end.
        p.fill(Shapes.polygon((20, 40), (38, 22), (44, 28), (26, 46)), Paint.solid(Palette.NAVY));
        p.fill(Shapes.polygon((20, 40), (26, 46), (16, 50)), Paint.solid(Palette.WHITE));
        p.fill(Shapes.polygon((38, 22), (42, 18), (48, 24), (44, 28)), Paint.solid(Palette.WARNING));
        return p;
    }
}
