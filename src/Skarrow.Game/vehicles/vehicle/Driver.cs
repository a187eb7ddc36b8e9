using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The driver figure pinned to a vehicle body, with five short poses the vehicle plays when it
/// accelerates, brakes, hits something, lands and is reset.
/// </summary>
public class Driver : KesAttachedSprite
{
    private string _lastAnimation = DriverAnimation.NORMAL;

    public Driver(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    /// <summary>The animation last started.</summary>
    public string lastAnimation => _lastAnimation;

    public override void created()
    {
        base.created();
        foreach (DriverAnimation a in DriverAnimation.all)
            animation.add(a.name, a.frames, a.frameRate, looped: false);
        animation.play(DriverAnimation.NORMAL, false);
        _lastAnimation = DriverAnimation.NORMAL;
    }

    /// <summary>
    /// Starts the animation from its first frame when it is not the one last started, or when asked to
    /// replay it; <paramref name="force"/> restarts it even while it plays.
    /// </summary>
    public void playAnimation(string name, bool force, bool replay)
    {
        if (!DriverAnimation.starts(_lastAnimation, name, replay))
            return;
        animation.play(name, force);
        _lastAnimation = name;
    }
}
