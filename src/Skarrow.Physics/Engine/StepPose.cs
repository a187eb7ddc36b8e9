using System;

namespace Skarrow.Physics;

/// <summary>
/// Where a body is at one moment, with the sine and cosine of its rotation worked out once: the joint
/// solver turns many anchors and directions of the same body in a step. It gives exactly what the
/// body's own <see cref="Body.localPointToWorld"/> and <see cref="Body.localVectorToWorld"/> give.
/// </summary>
internal readonly struct StepPose
{
    public readonly Vec2 position;
    public readonly double rotation;
    public readonly Vec2 worldCOM;
    private readonly double _cos;
    private readonly double _sin;

    public StepPose(Body b)
    {
        position = b.position;
        rotation = b.rotation;
        (_sin, _cos) = Math.SinCos(rotation);
        worldCOM = default;
        worldCOM = localPointToWorld(b.localCOM);
    }

    public Vec2 localVectorToWorld(Vec2 local) => new Vec2(local.x * _cos - local.y * _sin, local.x * _sin + local.y * _cos);

    public Vec2 localPointToWorld(Vec2 local) => position + localVectorToWorld(local);
}
