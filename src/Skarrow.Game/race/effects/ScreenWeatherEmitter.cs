using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Weather over the whole screen: screen-fixed particles whose direction drifts across a range of degrees, with a
/// spawn rectangle laid on the view at every draw. It pauses only when its camera is hidden.
/// </summary>
public abstract class ScreenWeatherEmitter : KesEmitter
{
    /// <summary>The current direction in degrees.</summary>
    public double _angle;

    protected ScreenWeatherEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    /// <summary>The kind's class-wide direction target.</summary>
    protected abstract WeatherDirection direction { get; }

    public override void created()
    {
        base.created();
        foreach (KesParticle? p in members)
            p?.scrollFactor.set(0, 0);
        _angle = direction.draw();
        angle = WeatherDirection.launchAngle(_angle);
    }

    /// <summary>Lays the spawn rectangle on the view of <paramref name="camera"/> (zoom z, size W x H).</summary>
    protected abstract void placeSpawn(KesCamera camera, double w, double h, double z);

    public override void draw()
    {
        KesCamera? c = camera;
        if (c != null)
        {
            double z = c.cameraZoom;
            beforeDraw(c, c.height, z);
            placeSpawn(c, c.width, c.height, z);
        }
        _angle = direction.step(_angle, FrameInterpolation.extraDraw);
        angle = WeatherDirection.launchAngle(_angle);
        base.draw();
    }

    /// <summary>Set-up of a draw before the spawn rectangle (the launch speed of the screen-relative kinds).</summary>
    protected virtual void beforeDraw(KesCamera camera, double h, double z)
    {
    }

    /// <summary>Off screen only with the camera hidden: the particles are fixed to the screen.</summary>
    public override bool offScreen() => camera is not { visible: true };
}
