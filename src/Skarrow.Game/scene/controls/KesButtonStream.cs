namespace kestrow;

/// <summary>A button whose picture is streamed: loaded when it first shows and, with streamOut, given back when it leaves.</summary>
public class KesButtonStream : KesButton, IKesStream
{
    public KesButtonStream(gamekit.GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public KesStreamedBitmap stream { get; } = new();

    /// <summary>The bitmap is loaded now.</summary>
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
