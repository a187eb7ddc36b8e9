namespace kestrow;

/// <summary>
/// The screen's safe area as the layouts ask for it: the band a screen taller than 4:3 adds above and
/// below a camera of the given size, and the horizontal and vertical insets (notches) in stage units.
/// </summary>
public interface IKesScreenArea
{
    double uiPadding(double cameraWidth, double cameraHeight);

    (double x, double y) safeAreaInsets();

    /// <summary>A screen with no band and no insets.</summary>
    public static readonly IKesScreenArea None = new Whole();

    private sealed class Whole : IKesScreenArea
    {
        public double uiPadding(double cameraWidth, double cameraHeight) => 0;
        public (double x, double y) safeAreaInsets() => (0, 0);
    }
}
