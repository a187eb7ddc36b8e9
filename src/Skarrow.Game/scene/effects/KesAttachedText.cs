using gamekit;

namespace kestrow;

/// <summary>
/// A text pinned to a sprite (a name tag over a vehicle, a price on a shop item). It keeps its own colour, takes its
/// target's scale and alpha, and re-attaches at every draw after remaking its picture when it changed.
/// </summary>
public class KesAttachedText : KesText, IKesAttached
{
    public KesAttachedText(GkState? parentState, double x, double y, double fieldWidth, double angle, string? text = null,
        double size = 8, bool embeddedFont = true) : base(parentState, x, y, fieldWidth, angle, text, size, embeddedFont)
    {
        attachment.angleOffset = angle;
        attachment.keepOriginals(this);
    }

    public KesAttachment attachment { get; } = new();

    /// <summary>The scene's alpha and scale are the text's own, which its target's multiply.</summary>
    public override void created()
    {
        base.created();
        attachment.keepOriginals(this);
    }

    public override void draw()
    {
        // The picture's size decides where the text's centre goes, so it is made before attaching.
        if (dirty)
            forceRegen();
        attachment.attach(this, isText: true);
        base.draw();
    }

    public override void destroy()
    {
        base.destroy();
        attachment.destroy();
    }
}
