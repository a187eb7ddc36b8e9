namespace Skarrow.Game;

/// <summary>
/// A launch speed kept as a share of the screen height: the scene's speed becomes that share, the emitter's speed
/// the share times the screen height at creation and times the visible height at every draw.
/// </summary>
public struct ScreenRelativeSpeed
{
    /// <summary>The share of the screen height.</summary>
    public double share;

    public double atCreation(double sceneSpeed)
    {
        share = sceneSpeed;
        return share * gamekit.Gk.height;
    }

    public readonly double atDraw(double h, double z) => share * h / z;
}
