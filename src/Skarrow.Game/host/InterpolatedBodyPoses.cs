using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>Attached pictures follow their bodies where they are drawn this frame, blended or not.</summary>
public sealed class InterpolatedBodyPoses : IKesBodyPoses
{
    public (double x, double y, double rotation) pose(Body body)
    {
        FrameInterpolation.GetBodyPose(body, out double x, out double y, out double rotation);
        return (x, y, rotation);
    }
}
