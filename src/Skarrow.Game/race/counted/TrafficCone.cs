/*
 * Supplies the values that make a Knockable behave as a traffic cone. It holds no state and no
 * logic of its own: what happens on a hit is left to the base class, which these overrides tune.
 */
using gamekit;

namespace Skarrow.Game;

/// <summary>A traffic cone: a light kick and a rubbery bounce; it counts as knocked over at 85°.</summary>
public class TrafficCone : Knockable
{
    public const double KNOCKED_OVER_ANGLE = 85;

    public TrafficCone(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override string callbackType => "trafficCone";
    protected override string impactSound => "ballBounce";
    protected override double playerVelocityToVolume => 0.003;
    /// <summary>
    /// This range straddles 1, whereas the trash can's, 1.3 to 1.8, lies wholly above it.
    /// </summary>
    protected override double velocityMultiplierMin => 0.7;
    protected override double velocityMultiplierMax => 1.2;
    protected override double minTorque => 4;
    protected override double maxTorque => 8;
    protected override double minJump => 0.4;
    protected override double maxJump => 0.9;
    protected override double minPitch => 0.9;
    protected override double maxPitch => 1.1;
    /// <summary>
    /// Returns the public constant, so code without a cone at hand can use the same threshold.
    /// </summary>
    protected override double knockedOverAngle => KNOCKED_OVER_ANGLE;
}
