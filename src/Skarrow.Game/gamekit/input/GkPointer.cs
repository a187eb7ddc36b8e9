namespace gamekit;

/// <summary>A position on the game screen (game pixels, origin at the top left) that can be seen through a camera.</summary>
public class GkPointer
{
    public double screenX;
    public double screenY;

    public void setScreenPosition(double x, double y)
    {
        screenX = x;
        screenY = y;
    }

    /// <summary>The screen position, written into <paramref name="point"/> (a new point when null).</summary>
    public GkPoint getScreenPosition(GkPoint? point = null) => (point ?? new GkPoint()).set(screenX, screenY);

    /// <summary>
    /// The world position under the pointer as <paramref name="camera"/> (the default camera when null) shows it,
    /// written into <paramref name="point"/> (a new point when null). Without any camera it is the screen position.
    /// </summary>
    public GkPoint getWorldPosition(GkCamera? camera = null, GkPoint? point = null)
    {
        point ??= new GkPoint();
        camera ??= Gk.camera;
        if (camera == null)
            return point.set(screenX, screenY);
        return camera.screenToWorld(screenX, screenY, point);
    }
}
