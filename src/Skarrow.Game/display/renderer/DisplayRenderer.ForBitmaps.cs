using Skarrow.Platform.Graphics;

namespace vuz;

// What bitmaps draw display objects with; the game's services installer hands it to BitmapData.
public static partial class DisplayRenderer
{
    /// <summary>The renderer as bitmaps see it (<see cref="BitmapData.displayRenderer"/>).</summary>
    public static IDisplayObjectRenderer ForBitmaps { get; } = new BitmapDrawing();

    private sealed class BitmapDrawing : IDisplayObjectRenderer
    {
        public bool HasOwnFilters(DisplayObject obj) => DisplayRenderer.HasOwnFilters(obj);

        public BitmapData? RenderFiltered(DisplayObject obj, out Rectangle? bounds) =>
            DisplayRenderer.RenderFiltered(obj, out bounds);

        public void RenderInto(DisplayObject obj, Matrix? matrix, ColorTransform? ct, GpuBlend blend) =>
            DisplayRenderer.RenderInto(obj, matrix, ct, blend);
    }
}
