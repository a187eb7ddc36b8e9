/*
 * The body's type decides what the sprite does. A kinematic body is stepped through its
 * PlatformMotion after the base update, while a dynamic body gets a collision listener whose
 * callback hands fresh impacts to DynamicImpact. The callback is static and finds its sprite
 * through the first interactor's user data.
 */
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The race's bitmap "DynamicPhysSprite": as a kinematic body a moving platform on the race's sync
/// frame, as a dynamic body a free object that knocks heavily on fresh impacts.
/// </summary>
public class TrackDynamicSprite : DynamicPhysSprite
{
    public const string CALLBACK_TYPE = "dynamic";
    public const string LISTENER = "dynamicToEverythingBEGIN";

    public readonly PlatformMotion platform = new();

    public TrackDynamicSprite(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    private bool isDynamic => body is { type: BodyType.DYNAMIC };

    public override void created()
    {
        base.created();
        // The platform's size is the longer side: a 200 by 40 sprite passes 200.
        platform.created(motion, body, System.Math.Max(width, height));
        createInteractions();
    }

    public void createInteractions()
    {
        if (isDynamic)
            parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.COLLISION, CALLBACK_TYPE,
                Vehicle.EVERYTHING, dynamicToEverythingBEGIN);
    }

    public void destroyInteractions()
    {
        if (isDynamic)
            (parentState as KesState)?.removeInteractionListener(LISTENER);
    }

    private static void dynamicToEverythingBEGIN(InteractionCallback cb)
    {
        // A sprite that was not on screen stays silent, and contacts that are not fresh end here
        // too.
        if (cb.int1.userData.parent is not TrackDynamicSprite o || !o.wasOnScreen || !DynamicImpact.fresh(cb))
            return;
        // Null when the other owner has no physics velocity, such as plain scenery; speedOf takes
        // it that way.
        GkPoint? other = (cb.int2.userData.parent as IKesPhysics)?.velocity;
        DynamicImpact.impact(cb, o, DynamicImpact.speedOf(o.velocity, other));
    }

    public override void update()
    {
        base.update();
        if (body is { type: BodyType.KINEMATIC } b)
            platform.step(b, physics, visible, x, this, parentState);
    }

    public override void destroy()
    {
        // isDynamic reads the body, so the listener goes before the base teardown.
        destroyInteractions();
        base.destroy();
    }
}
