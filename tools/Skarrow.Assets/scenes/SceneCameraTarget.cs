namespace Skarrow.Assets.scenes;

/// <summary>
/// A camera target: the lead ranges and view offsets it always carries (no lead, centred view unless
/// told), the cameras that lock on to it (named with "," between them) and what it follows.
/// </summary>
public sealed class SceneCameraTarget : SceneElement
{
    public const string CLASS_NAME = "KesCameraTarget";

    internal SceneCameraTarget(string name, string[] cameras, string? targetName) : base(CLASS_NAME)
    {
        className(CLASS_NAME);
        this.name(name);
        set("cameras", string.Join(',', cameras));
        if (targetName != null) set("targetName", targetName);
        lead(0, 0, 0, 0);
        offsetPercent(0, 0);
        boundsCheck(true);
    }

    /// <summary>The range of the velocity lead on each axis.</summary>
    public SceneCameraTarget lead(double xMin, double xMax, double yMin, double yMax)
    {
        set("leadXMin", xMin).set("leadXMax", xMax).set("leadYMin", yMin).set("leadYMax", yMax);
        return this;
    }

    /// <summary>Where the view sits from the followed object, in percent of the view.</summary>
    public SceneCameraTarget offsetPercent(double x, double y)
    {
        set("offsetPercentX", x).set("offsetPercentY", y);
        return this;
    }

    /// <summary>Keep the view inside the scene.</summary>
    public SceneCameraTarget boundsCheck(bool on)
    {
        set("boundsCheck", on);
        return this;
    }
}
