namespace Skarrow.Game;

/// <summary>
/// Whether drawing blends between logic steps, and whether the current draw follows no new step.
/// The host turns it on for displays faster than 65 Hz; the game object then leaves drawing to the
/// host. The blend itself is <see cref="blend"/>.
/// </summary>
public static class FrameInterpolation
{
    public static bool enabled;

    /// <summary>True during a draw that follows no logic step: draw-time effects that change state on each draw skip it.</summary>
    public static bool extraDraw;

    public static IRenderInterpolation blend = IRenderInterpolation.None;

    public static void Snapshot() => blend.Snapshot();

    public static void Apply(double weight) => blend.Apply(weight < 0 ? 0 : weight > 1 ? 1 : weight);

    public static void Restore() => blend.Restore();

    public static void Clear() => blend.Clear();
}
