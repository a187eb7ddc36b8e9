using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// A filled polygon with textured edges (track terrain and other large shapes): a display sprite
/// that lives in world pixels under its camera's display sprite. Its graphics are drawn once, when the
/// scene is built; every frame only its position, scale and visibility follow the camera.
/// </summary>
public class KesVectorSprite : Sprite, IKesVectorCanvas, IKesSceneObject, IKesSceneFrame, IKesSceneTeardown
{
    /// <summary>The state that owns the scene; not owned here, forgotten on destroy.</summary>
    public GkState? parentState;

    /// <summary>The camera the sprite is shown through; none draws nothing.</summary>
    public KesCamera? camera;

    /// <summary>Position in world pixels; a body moves it for the physics kinds.</summary>
    public double worldX;
    public double worldY;

    /// <summary>
    /// The extent of the graphics relative to the sprite in min/max form: x and y hold the smallest
    /// coordinates, width and height the largest (not a size), so culling needs no subtraction.
    /// </summary>
    public Rectangle? bounds = new(0, 0, 0, 0);

    /// <summary>Depth: added to the camera's zoom.</summary>
    public double zoomFactor;

    /// <summary>The outline is centred on the sprite's origin; false for a body that keeps its own origin.</summary>
    public bool alignedToCenter = true;

    /// <summary>False once destroyed, or once the graphics went into the group's holder sprite.</summary>
    public bool alive = true;

    private int _color = -1;

    // Reused by every cull test.
    internal Rectangle? _boundsCheck = new(0, 0, 0, 0);

    public KesVectorSprite(GkState? parentState, double x, double y)
    {
        this.parentState = parentState;
        worldX = x;
        worldY = y;
        this.x = x;
        this.y = y;
        // Nothing shows before the first draw has placed the sprite.
        visible = false;
        mouseEnabled = false;
        mouseChildren = false;
    }

    /// <summary>The tint 0xRRGGBB, -1 for none. Kept for the game's code; the polygon does not read it.</summary>
    public int color
    {
        get => _color;
        set => SetColor(value);
    }

    /// <summary>Stores the colour's low 24 bits and returns what is stored; -1 leaves it as it is.</summary>
    public int SetColor(int value)
    {
        if (value != -1) _color = value & 0xFFFFFF;
        return _color;
    }

    public int GetColor() => _color;

    /// <summary>
    /// Whether the kind's body reader draws the outline (the physics vector kinds): the display set-up
    /// then leaves the drawing to it.
    /// </summary>
    public virtual bool outlineFromBody => false;

    public virtual void destroy()
    {
        alive = false;
        camera = null;
        bounds = null;
        parentState = null;
        _boundsCheck = null;
        graphics.clear();
    }

    public virtual void created()
    {
    }

    public virtual void update()
    {
    }

    /// <summary>Places and scales the sprite relative to its camera's centre and shows it only when its extent meets the view.</summary>
    public virtual void draw()
    {
        KesCamera? cam = camera;
        Rectangle? extent = bounds, check = _boundsCheck;
        if (!alive || cam == null || extent == null || check == null) return;

        double w = cam.width / 2.0, h = cam.height / 2.0;
        double z = zoomFactor + cam.cameraZoom;
        scaleX = scaleY = z;
        x = (worldX - cam.scroll.x - w) * z;
        y = (worldY - cam.scroll.y - h) * z;

        double minX = extent.x * z, minY = extent.y * z, maxX = extent.width * z, maxY = extent.height * z;
        if (rotation != 0)
        {
            // A turned sprite may reach anywhere within a square round its origin.
            double m = System.Math.Min(minX, minY), big = System.Math.Max(maxX, maxY);
            if (alignedToCenter)
            {
                minX = minY = m;
                maxX = maxY = big - m;
            }
            else if (big > -m)
            {
                minX = minY = -1.25 * big;
                maxX = 1.25 * big;
                maxY = big;
            }
            else
            {
                minX = 1.25 * m;
                minY = m;
                maxX = maxY = -1.25 * m;
            }
        }
        check.x = minX;
        check.y = minY;
        check.width = maxX;
        check.height = maxY;

        bool show = x + minX <= w && x + maxX >= -w && y + minY <= h && y + maxY >= -h;
        if (show != visible) visible = show;
    }

    /// <summary>The scene's teardown: off its camera's display sprite, then destroyed.</summary>
    public void sceneDestroy()
    {
        if (alive && camera != null && parent == camera.display)
            camera.display.removeChild(this);
        destroy();
    }

    bool IKesVectorCanvas.smoothing => camera?.antialiasing ?? false;

    double IKesVectorCanvas.worldX => worldX;

    double IKesVectorCanvas.worldY => worldY;

    Rectangle IKesVectorCanvas.bounds =>
        bounds ?? throw new System.InvalidOperationException("KesVectorSprite: drawn into after it was destroyed");
}
