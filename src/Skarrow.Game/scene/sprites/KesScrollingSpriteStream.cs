namespace kestrow;

/// <summary>
/// A scrolling backdrop with a streamed bitmap. It counts as on screen while its main camera is visible; releasing
/// only removes the cache entry, and the sprite keeps its graphic (a backdrop hidden with its camera comes back at once).
/// </summary>
public class KesScrollingSpriteStream : KesScrollingSprite, IKesStream
{
    public KesScrollingSpriteStream(gamekit.GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public KesStreamedBitmap stream { get; } = new();

    public bool streamed => stream.streamed;

    public override void draw()
    {
        bool onScreen = mainCamera != null && mainCamera.visible;
        if (stream.beforeDraw(this, onScreen, releaseKeepsGraphic: true))
            base.draw();
    }

    public override void kill()
    {
        stream.onKill(this, releaseKeepsGraphic: true);
        base.kill();
    }

    public override void destroy()
    {
        base.destroy();
        stream.wantedFilter = null;
        stream.destroyBitmapData();
    }
}
