namespace gamekit;

/// <summary>
/// A view onto the world: a rectangle of the game screen, a zoom and a scroll point (the world position at the
/// view's top-left corner). Drawing, follow and effects live in the camera's drawing side; this is what logic,
/// input and hit tests need.
/// </summary>
public class GkCamera : GkBasic
{
    /// <summary>Zoom of cameras made without one (the game's zoom).</summary>
    public static double defaultZoom = 1;

    /// <summary>Position of the view on the game screen, in game pixels.</summary>
    public double x;
    public double y;
    public int width;
    public int height;
    public double zoom;

    /// <summary>World position shown at the view's top-left corner.</summary>
    public GkPoint scroll = new();

    /// <param name="width">0 takes the game width.</param>
    /// <param name="height">0 takes the game height.</param>
    /// <param name="zoom">0 takes <see cref="defaultZoom"/>.</param>
    public GkCamera(double x = 0, double y = 0, int width = 0, int height = 0, double zoom = 0)
    {
        this.x = x;
        this.y = y;
        this.width = width > 0 ? width : Gk.width;
        this.height = height > 0 ? height : Gk.height;
        this.zoom = zoom > 0 ? zoom : defaultZoom;
    }

    /// <summary>Turns a game-screen position into the world position this camera shows there.</summary>
    public virtual GkPoint screenToWorld(double screenX, double screenY, GkPoint result) =>
        result.set((screenX - x) / zoom + scroll.x, (screenY - y) / zoom + scroll.y);

    /// <summary>Called before the state draws, on every camera that exists and is visible.</summary>
    public virtual void beginDraw()
    {
    }

    /// <summary>Called after the state has drawn, on every camera that exists and is visible.</summary>
    public virtual void endDraw()
    {
    }
}
