using gamekit;

namespace Skarrow.Game;

/// <summary>
/// A light that fades in while its vehicle does something and out afterwards, by day and by night.
/// The vehicle assembly binds it; unbound it stays dark.
/// </summary>
public abstract class VehicleStateLight : AttachedLight
{
    /// <summary>The vehicle whose state the light shows; null until the assembly sets it.</summary>
    public Vehicle? vehicle;

    protected VehicleStateLight(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    /// <summary>Whether the vehicle's state lights the light in this step.</summary>
    protected abstract bool lit(Vehicle vehicle);

    public override void created()
    {
        base.created();
        vehicle = null;
        active = true;
        visible = false;
    }

    public override void update()
    {
        base.update();
        if (vehicle == null)
            return;
        double a = alpha;
        bool shown = visible;
        LightFade.step(lit(vehicle), ref a, ref shown);
        alpha = a;
        visible = shown;
    }

    public override void destroy()
    {
        vehicle = null;
        base.destroy();
    }
}
