/*
 * Passes the turbo flag to the inherited update, which asks only once a vehicle is bound.
 */
using gamekit;

namespace Skarrow.Game;

/// <summary>Shines while its vehicle uses turbo.</summary>
public class TurboLight : VehicleStateLight
{
    public TurboLight(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override bool lit(Vehicle vehicle) => vehicle.turboing;
}
