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

    /// <summary>
    /// A race level's camera: the view stands back from the vehicle, sits behind and above it and leads it
    /// at speed, so that at race speed even the longest vehicle sees more than three of its own lengths of
    /// track ahead of its front. A vehicle's velocity is its travel per step and the follow closes 1/60 of
    /// the gap a step, so the view trails a vehicle by about a second of its travel unless the lead makes
    /// that up: at full lead (0.65 of the range, times 1.05 to 1.15 by the screen's shape) it is some 68 to
    /// 75 steps, which moves the view on ahead of a fast vehicle and leaves the vehicle about a quarter of
    /// the way across.
    /// </summary>
    public SceneCameraTarget raceView() => lead(0, RACE_LEAD_X, 0, 0.2).offsetPercent(RACE_OFFSET_X, 29).zoom(RACE_ZOOM);

    /// <summary>The top of a race camera's horizontal lead range, in steps of the vehicle's travel.</summary>
    public const double RACE_LEAD_X = 100;

    /// <summary>How far ahead of the vehicle a race camera's view sits at rest, in percent of the close view's width.</summary>
    public const double RACE_OFFSET_X = -20;

    /// <summary>A race camera's zoom as a share of the screen's: the whole view stands this much further back.</summary>
    public const double RACE_ZOOM = 0.65;

    /// <summary>The zoom as a share of the screen's base zoom (the game reads 1 when absent).</summary>
    public SceneCameraTarget zoom(double share)
    {
        set("zoom", share);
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
