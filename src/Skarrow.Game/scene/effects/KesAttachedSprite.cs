using gamekit;

namespace kestrow;

/// <summary>
/// A picture pinned to other objects (a decal on a body, a rope between two anchors, a driver in a car). It
/// re-attaches at every draw, from the poses the bodies are drawn at this frame.
/// </summary>
public class KesAttachedSprite : KesSprite, IKesAttached
{
    public KesAttachedSprite(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        attachment.angleOffset = angle;
        attachment.keepOriginals(this);
    }

    public KesAttachment attachment { get; } = new();

    /// <summary>The scene's alpha and scale are the object's own, which its target's multiply.</summary>
    public override void created()
    {
        base.created();
        attachment.keepOriginals(this);
    }

    public override void draw()
    {
        attachment.attach(this, isText: false);
        base.draw();
    }

    public override void destroy()
    {
        base.destroy();
        attachment.destroy();
    }
}
