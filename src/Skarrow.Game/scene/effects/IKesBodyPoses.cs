using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// Where a body is drawn this frame: its position and rotation (radians) as the render interpolation
/// blends them. Attached sprites and texts ask it so they stay glued to what is on screen.
/// </summary>
public interface IKesBodyPoses
{
    (double x, double y, double rotation) pose(Body body);

    /// <summary>The body's simulated pose, unblended.</summary>
    public static readonly IKesBodyPoses Simulated = new SimulatedPoses();

    private sealed class SimulatedPoses : IKesBodyPoses
    {
        public (double x, double y, double rotation) pose(Body body) => (body.position.x, body.position.y, body.rotation);
    }
}
