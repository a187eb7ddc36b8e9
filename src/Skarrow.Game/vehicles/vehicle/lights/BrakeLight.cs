/*
 * Answers the base class's per-step question from the braking flag; the inherited update does the
 * fading.
 */
using gamekit;

namespace Skarrow.Game;

/// <summary>Shines while its vehicle brakes.</summary>
public class BrakeLight : VehicleStateLight
{
    public BrakeLight(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override bool lit(Vehicle vehicle) => vehicle.braking;
}
