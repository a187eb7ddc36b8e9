namespace kestrow;

/// <summary>
/// An attached picture with a streamed bitmap: it decides to load or release on where its previous draw left it,
/// then attaches and draws.
/// </summary>
public class KesAttachedSpriteStream : KesAttachedSprite, IKesStream
{
    public KesAttachedSpriteStream(gamekit.GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public KesStreamedBitmap stream { get; } = new();

    public bool streamed => stream.streamed;

    public override void draw()
    {
        bool onScreen = mainCamera != null && !offScreen(mainCamera);
        if (stream.beforeDraw(this, onScreen, releaseKeepsGraphic: false))
            base.draw();
    }

    public override void kill()
    {
        stream.onKill(this, releaseKeepsGraphic: false);
        base.kill();
    }

    public override void destroy()
    {
        base.destroy();
        stream.wantedFilter = null;
        stream.destroyBitmapData();
    }
}
