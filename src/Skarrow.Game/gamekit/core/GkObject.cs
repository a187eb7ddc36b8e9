using System;

namespace gamekit;

/// <summary>
/// A positioned object: top-left position, size, angle in degrees and simple motion (velocity, acceleration
/// and drag, linear and angular). It draws nothing itself.
/// </summary>
public class GkObject : GkBasic, IGkTweenable
{
    public double x;
    public double y;
    public double width;
    public double height;

    /// <summary>Degrees, clockwise.</summary>
    public double angle;

    /// <summary>Pixels per second.</summary>
    public GkPoint velocity = new();

    /// <summary>Pixels per second squared; while an axis accelerates its drag does not apply.</summary>
    public GkPoint acceleration = new();

    /// <summary>Pixels per second squared of slow-down toward 0, on an axis without acceleration.</summary>
    public GkPoint drag = new();

    /// <summary>How much of the camera scroll moves the object on screen (0: fixed to the screen, 1: in the world).</summary>
    public GkPoint scrollFactor = new(1, 1);

    /// <summary>Degrees per second.</summary>
    public double angularVelocity;
    public double angularAcceleration;
    public double angularDrag;

    /// <summary>Whether <see cref="update"/> applies the motion.</summary>
    public bool moves = true;

    /// <summary>The screen position is floored to whole pixels (see <see cref="getScreenPosition"/>).</summary>
    public bool pixelPerfectPosition;

    public GkObject(double x = 0, double y = 0, double width = 0, double height = 0)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public override void update()
    {
        if (moves)
            updateMotion(Gk.elapsed);
    }

    /// <summary>
    /// Advances the motion by <paramref name="elapsed"/> seconds. Half the velocity change is applied before the
    /// position moves and half after, which keeps constant acceleration exact.
    /// </summary>
    public void updateMotion(double elapsed)
    {
        double delta = 0.5 * (computeVelocity(angularVelocity, angularAcceleration, angularDrag, elapsed) - angularVelocity);
        angularVelocity += delta;
        angle += angularVelocity * elapsed;
        angularVelocity += delta;

        delta = 0.5 * (computeVelocity(velocity.x, acceleration.x, drag.x, elapsed) - velocity.x);
        velocity.x += delta;
        x += velocity.x * elapsed;
        velocity.x += delta;

        delta = 0.5 * (computeVelocity(velocity.y, acceleration.y, drag.y, elapsed) - velocity.y);
        velocity.y += delta;
        y += velocity.y * elapsed;
        velocity.y += delta;
    }

    /// <summary>The velocity after <paramref name="elapsed"/> seconds; drag never reverses the direction.</summary>
    public static double computeVelocity(double velocity, double acceleration, double drag, double elapsed)
    {
        if (acceleration != 0)
            return velocity + acceleration * elapsed;
        if (drag != 0)
        {
            double d = drag * elapsed;
            if (velocity - d > 0)
                return velocity - d;
            if (velocity + d < 0)
                return velocity + d;
            return 0;
        }
        return velocity;
    }

    /// <summary>Moves the object to (x, y), stops it and revives it.</summary>
    public virtual void reset(double x, double y)
    {
        this.x = x;
        this.y = y;
        velocity.set(0, 0);
        revive();
    }

    /// <summary>
    /// The object's top-left corner on the camera's screen: the position minus the camera scroll times the scroll
    /// factor, floored with <see cref="pixelPerfectPosition"/>. Writes into <paramref name="point"/> (a new point when
    /// null) and returns it.
    /// </summary>
    public virtual GkPoint getScreenPosition(GkPoint? point = null, GkCamera? camera = null)
    {
        point ??= new GkPoint();
        camera ??= Gk.camera;
        if (camera == null)
            point.set(x, y);
        else
            point.set(x - camera.scroll.x * scrollFactor.x, y - camera.scroll.y * scrollFactor.y);
        if (pixelPerfectPosition)
            point.set(Math.Floor(point.x), Math.Floor(point.y));
        return point;
    }

    /// <summary>
    /// Whether a world point lies in the object's box (left and top edges in, right and bottom edges out).
    /// In screen space the point is first taken relative to the camera scroll and tested against the object's
    /// screen position, so objects fixed to the screen are hit where they are seen.
    /// </summary>
    public virtual bool overlapsPoint(GkPoint point, bool inScreenSpace = false, GkCamera? camera = null)
    {
        if (!inScreenSpace)
            return point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;

        camera ??= Gk.camera;
        double px = point.x, py = point.y;
        double sx = x, sy = y;
        if (camera != null)
        {
            px -= camera.scroll.x;
            py -= camera.scroll.y;
            sx -= camera.scroll.x * scrollFactor.x;
            sy -= camera.scroll.y * scrollFactor.y;
        }
        return px >= sx && px < sx + width && py >= sy && py < sy + height;
    }

    /// <summary>The tweenable properties "x", "y" and "angle"; kinds with more (alpha, scale) extend this.</summary>
    public virtual GkTweenProperty? getTweenProperty(string name) => name switch
    {
        "x" => new GkTweenProperty(() => x, v => x = v),
        "y" => new GkTweenProperty(() => y, v => y = v),
        "angle" => new GkTweenProperty(() => angle, v => angle = v),
        _ => null,
    };
}
