namespace vuz;

/// <summary>A container that also draws vector graphics of its own.</summary>
public class Sprite : DisplayObjectContainer
{
    private Graphics? _graphics;
    public bool buttonMode;
    public bool useHandCursor = true;
    public Sprite? hitArea;

    /// <summary>Created on first read.</summary>
    public Graphics graphics => _graphics ??= new Graphics();

    public override Rectangle? ContentBounds() => _graphics?.Bounds();

    public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend) =>
        _graphics?.Render(world, ct, blend);

    /// <summary>Dragging is not supported; kept so callers need no special case.</summary>
    public void startDrag(bool lockCenter = false, Rectangle? bounds = null)
    {
    }

    public void stopDrag()
    {
    }
}
