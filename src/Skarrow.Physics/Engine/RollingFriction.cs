using System;

namespace Skarrow.Physics;

/// <summary>
/// The engine has no rolling resistance, so the layer adds it after each step: a circle pressed onto a
/// surface loses spin relative to it by an angular impulse of at most
/// (combined rolling friction) x (normal impulse) x (radius).
/// </summary>
internal static class RollingFriction
{
    public static void apply(ContactRecord record)
    {
        if (record.normalImpulse <= 0)
            return;
        Circle? circle = record.shapeA as Circle ?? record.shapeB as Circle;
        if (circle == null)
            return;
        Shape other = ReferenceEquals(circle, record.shapeA) ? record.shapeB : record.shapeA;
        double mu = Math.Sqrt(circle.material.rollingFriction * other.material.rollingFriction);
        if (mu <= 0)
            return;
        Body rolling = circle.owner!;
        Body ground = other.owner!;
        double ir = rolling.inverseInertia;
        double ig = ground.inverseInertia;
        if (ir + ig <= 0)
            return;
        double limit = mu * record.normalImpulse * Units.PixelsPerUnit * circle.radius;
        double relative = rolling.native.AngularVelocity - ground.native.AngularVelocity;
        double impulse = Math.Clamp(-relative / (ir + ig), -limit, limit);
        if (impulse == 0)
            return;
        if (ir > 0)
            rolling.native.AngularVelocity = (float)(rolling.native.AngularVelocity + ir * impulse);
        if (ig > 0)
            ground.native.AngularVelocity = (float)(ground.native.AngularVelocity - ig * impulse);
    }
}
