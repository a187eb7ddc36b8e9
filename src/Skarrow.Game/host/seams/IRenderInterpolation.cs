using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The blend of moving objects between the last two logic steps, for screens that draw more often
/// than the game steps: a snapshot before every step, the blend before the host's draw and the
/// restore after it, and a clear when positions jump (new size, new rate). <see cref="None"/> draws
/// objects where the last step left them.
/// </summary>
public interface IRenderInterpolation
{
    void Snapshot();

    /// <summary>Blends by <paramref name="weight"/> (held to 0..1) between the previous and the last step.</summary>
    void Apply(double weight);

    void Restore();

    void Clear();

    /// <summary>The body's blended pose, only between <see cref="Apply"/> and <see cref="Restore"/>.</summary>
    bool TryGetBodyPose(Body body, out BodyPose pose);

    public static readonly IRenderInterpolation None = new NoBlend();

    private sealed class NoBlend : IRenderInterpolation
    {
        public void Snapshot()
        {
        }

        public void Apply(double weight)
        {
        }

        public void Restore()
        {
        }

        public void Clear()
        {
        }

        public bool TryGetBodyPose(Body body, out BodyPose pose)
        {
            pose = default;
            return false;
        }
    }
}
