using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// Whether drawing blends between logic steps, and whether the current draw follows no new step.
/// The host turns it on for displays faster than 65 Hz; the game object then leaves drawing to the
/// host, which draws every display frame with moving objects part of the way between the last two
/// steps. The blend is <see cref="blend"/>, the scene's own unless a test puts another in.
/// </summary>
public static class FrameInterpolation
{
    public static bool enabled;

    /// <summary>
    /// True during a draw that follows no logic step. Draw-time effects that change state on each draw
    /// (coin bobbing, spring wobble, weather emitters) skip that change then, or they would run faster on
    /// faster screens.
    /// </summary>
    public static bool extraDraw;

    /// <summary>The game's own blend of the framework scene.</summary>
    public static readonly SceneInterpolation scene = new();

    public static IRenderInterpolation blend = scene;

    /// <summary>Before every logic step.</summary>
    public static void Snapshot() => blend.Snapshot();

    /// <summary>Before the host's draw, with the share of a step the accumulator holds.</summary>
    public static void Apply(double weight) => blend.Apply(weight < 0 ? 0 : weight > 1 ? 1 : weight);

    /// <summary>After the host's draw, also when it failed.</summary>
    public static void Restore() => blend.Restore();

    /// <summary>When interpolation turns on or off and when a new screen size takes effect.</summary>
    public static void Clear() => blend.Clear();

    /// <summary>
    /// Where <paramref name="body"/> is drawn: its blended pose during a blended draw, else where the physics
    /// has it. Attached pictures read bodies through this, so they stay on the blended objects they follow.
    /// </summary>
    public static void GetBodyPose(Body body, out double x, out double y, out double rotation)
    {
        if (blend.TryGetBodyPose(body, out BodyPose pose))
        {
            (x, y, rotation) = (pose.x, pose.y, pose.rotation);
            return;
        }
        Vec2 p = body.position;
        (x, y, rotation) = (p.x, p.y, body.rotation);
    }
}
