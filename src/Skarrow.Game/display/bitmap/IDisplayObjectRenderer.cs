using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// What a bitmap needs of the display renderer to draw a display object into itself. The renderer sits
/// above bitmaps (it draws them), so the game's services installer hands it in as
/// <see cref="BitmapData.displayRenderer"/>.
/// </summary>
public interface IDisplayObjectRenderer
{
    /// <summary>Whether the object has filters of its own that a draw must apply.</summary>
    bool HasOwnFilters(DisplayObject obj);

    /// <summary>The object drawn with its filters into a new bitmap the caller disposes, and where it sits; null when nothing shows.</summary>
    BitmapData? RenderFiltered(DisplayObject obj, out Rectangle? bounds);

    /// <summary>Draws the object and its subtree into the current target through the matrix, colour transform and blend.</summary>
    void RenderInto(DisplayObject obj, Matrix? matrix, ColorTransform? ct, GpuBlend blend);
}
