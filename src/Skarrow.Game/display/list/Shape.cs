namespace vuz;

/// <summary>A leaf that draws vector graphics.</summary>
public class Shape : DisplayObject
{
    private Graphics? _graphics;

    /// <summary>Created on first read.</summary>
    public Graphics graphics => _graphics ??= new Graphics();

    public override Rectangle? ContentBounds() => _graphics?.Bounds();

    public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend) =>
        _graphics?.Render(world, ct, blend);
}
