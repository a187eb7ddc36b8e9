using System;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// An emitter pinned to a body (exhaust, sparks). It follows the body's simulated pose at every update, since it
/// emits in the simulation, and its emit direction can turn with the body.
/// </summary>
public class KesAttachedEmitter : KesEmitter
{
    public KesAttachedEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    public bool attachAngle;
    public bool rotateAround;

    /// <summary>The emit angle (radians) the scene gave the emitter.</summary>
    public double angleOffset;

    public Body? body;
    public double bodyOffsetX;
    public double bodyOffsetY;

    /// <summary>
    /// Where the emission area goes on <paramref name="target"/>: its centre at the body's position plus the offset,
    /// turned with the body's rotation when rotateAround. The angle offset does not turn the attachment point: it is
    /// the emit direction, not a placement.
    /// </summary>
    public void attach(Body target, double offsetX, double offsetY, out double x, out double y)
    {
        double dx = offsetX, dy = offsetY;
        if (rotateAround)
            KesUtil.rotateXY(offsetX, -offsetY, 0, 0, target.rotation * 180 / Math.PI, out dx, out dy);
        x = target.position.x + dx - width / 2;
        y = target.position.y + dy - height / 2;
    }

    public override void update()
    {
        base.update();
        Body? target = body;
        if (target == null)
            return;
        attach(target, bodyOffsetX, bodyOffsetY, out x, out y);
        angle = (attachAngle ? target.rotation : 0) + angleOffset;
    }

    public override void destroy()
    {
        base.destroy();
        body = null;
    }
}
