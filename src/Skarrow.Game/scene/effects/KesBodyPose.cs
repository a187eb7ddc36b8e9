using System;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// Where a body is drawn this frame: its position and rotation (radians) as the render interpolation blends them.
/// Attached sprites and texts read it so they stay glued to what is on screen. The host's interpolation installs
/// its own; the default is the body's simulated pose.
/// </summary>
public static class KesBodyPose
{
    public static Func<Body, (double x, double y, double rotation)> current = static body =>
        (body.position.x, body.position.y, body.rotation);
}
