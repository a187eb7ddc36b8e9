/*
 * Steps a kinematic body as a platform and reports a dynamic body's fresh collisions as impacts.
 * Both paths first move one shared utility object to the sprite's world position, since that
 * object stands in for the sprite as the place of the effect. The callback is static and takes its
 * sprite from the first interactor's user data.
 */
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The race's vector-drawn "DynamicPhysVectorSprite": the same platform motion and impacts as the
/// bitmap kind, measured at its world position (its sounds play at the shared utility object placed
/// there) and shown or hidden by its own visible flag.
/// </summary>
public class TrackDynamicVectorSprite : DynamicPhysVectorSprite
{
    public const string CALLBACK_TYPE = "dynamicVector";
    public const string LISTENER = "dynamicVectorToEverythingBEGIN";

    public readonly PlatformMotion platform = new();

    public TrackDynamicVectorSprite(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    private bool isDynamic => body is { type: BodyType.DYNAMIC };

    public override void created()
    {
        base.created();
        vuz.Rectangle? b = bounds;
        // Without bounds the platform starts with size 0.
        double size = b == null ? 0 : System.Math.Max(b.width - b.x, b.height - b.y);
        platform.created(motion, body, size);
        createInteractions();
    }

    public void createInteractions()
    {
        if (isDynamic)
            parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.COLLISION, CALLBACK_TYPE,
                Vehicle.EVERYTHING, dynamicVectorToEverythingBEGIN);
    }

    public void destroyInteractions()
    {
        if (isDynamic)
            (parentState as KesState)?.removeInteractionListener(LISTENER);
    }

    private static GkObject placedProbe(TrackDynamicVectorSprite o)
    {
        // The object is shared, so its position holds only until the next caller moves it: place
        // it right before use and do not keep it. Zero width and height make it a point.
        GkObject probe = KesUtil.utilObject;
        probe.x = o.worldX;
        probe.y = o.worldY;
        probe.width = 0;
        probe.height = 0;
        return probe;
    }

    private static void dynamicVectorToEverythingBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not TrackDynamicVectorSprite o || !o.visible || !DynamicImpact.fresh(cb))
            return;
        // Only this sprite's own velocity is passed; the other side's is left null, unlike in the
        // bitmap kind.
        DynamicImpact.impact(cb, placedProbe(o), DynamicImpact.speedOf(o.velocity, null));
    }

    public override void update()
    {
        Body? b = body;
        // Without a body the base update is skipped as well.
        if (b == null)
            return;
        base.update();
        // Placed after the base update, so it carries the position of this step.
        GkObject probe = placedProbe(this);
        if (b.type == BodyType.KINEMATIC)
            platform.step(b, physics, visible, worldX, probe, parentState);
    }

    public override void destroy()
    {
        destroyInteractions();
        base.destroy();
    }
}
