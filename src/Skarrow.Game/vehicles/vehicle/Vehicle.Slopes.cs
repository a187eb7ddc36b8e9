using System;

namespace Skarrow.Game;

public partial class Vehicle
{
    /// <summary>
    /// Whether the ground the vehicle last touched leans more than the given degrees; under turned gravity
    /// the vehicle drives on a ceiling, so the angle counts from the other side.
    /// </summary>
    protected internal bool onSlopeSteeperThan(double maxAngle)
    {
        double gravMass = _body?.body?.gravMass ?? 1;
        double angle = Math.Abs(_collisionAngle);
        return gravMass >= 0 ? angle > maxAngle : angle < 180 - maxAngle;
    }

    protected static bool touches(Wheel? wheel) => wheel != null && wheel.colliding();
}
