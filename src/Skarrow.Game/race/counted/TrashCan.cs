/*
 * Tunes a Knockable into a trash can purely through overridden values, with no state or logic of
 * its own. The pitch range is not overridden here, so the base class's stands.
 */
using gamekit;

namespace Skarrow.Game;

/// <summary>A trash can: kicked high and far, it clanks, and counts as knocked over at 50°.</summary>
public class TrashCan : Knockable
{
    public const double KNOCKED_OVER_ANGLE = 50;

    public TrashCan(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override string callbackType => "trashCan";
    protected override string impactSound => "trashCan";
    /// <summary>
    /// The traffic cone leaves this at the base value; here it is switched on explicitly.
    /// </summary>
    protected override bool sameKindListener => true;
    protected override double playerVelocityToVolume => 0.003;
    protected override double velocityMultiplierMin => 1.3;
    protected override double velocityMultiplierMax => 1.8;
    protected override double minTorque => 5;
    protected override double maxTorque => 15;
    protected override double minJump => 0.5;
    protected override double maxJump => 1.0;
    /// <summary>
    /// At 50 degrees a can needs 35 degrees less tilt than a cone, whose threshold is 85.
    /// </summary>
    protected override double knockedOverAngle => KNOCKED_OVER_ANGLE;
}
