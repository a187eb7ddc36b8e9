namespace Skarrow.Physics;

/// <summary>A joint's two anchors in the world (p1, p2) and their offsets from each body's centre of mass.</summary>
internal readonly struct AnchorGeometry
{
    public readonly Vec2 p1;
    public readonly Vec2 p2;
    public readonly Vec2 r1;
    public readonly Vec2 r2;

    public AnchorGeometry(in StepPose body1, Vec2 anchor1, in StepPose body2, Vec2 anchor2)
    {
        p1 = body1.localPointToWorld(anchor1);
        p2 = body2.localPointToWorld(anchor2);
        r1 = p1 - body1.worldCOM;
        r2 = p2 - body2.worldCOM;
    }

    public Vec2 separation => p2 - p1;
}
