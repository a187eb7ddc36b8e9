/*
 * Flips the sign of the gravitational mass of a vehicle's bodies when the vehicle enters the pad's
 * sensor. Pads register their begin listener under one shared name, and its static callback finds
 * the touched pad through the first interactor. The callback lets apply change the bodies and
 * gives sound and shake only when apply reports a change. Pads also share one static animation,
 * stepped by a single pad in update and copied by each visible pad in draw.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A pad that turns a vehicle's gravity upside down, or back to normal when the pad itself is placed
/// upside down. Passing a switcher whose state the vehicle already has does nothing, silently.
/// </summary>
public class GravitySwitcher : KesPhysSprite
{
    public const int ANIMATION_WAIT_FRAMES = 4;
    public const double SOUND_RADIUS = 1;
    public const double SHAKE_DURATION = 2;
    public const double SHAKE_STRENGTH = 200;

    public const string CALLBACK_TYPE = "gravitySwitcher";
    public const string LISTENER = "gravitySwitcherToVehicleBEGIN";

    /// <summary>
    /// The pad that steps the shared animation: the first one created while this is null.
    /// </summary>
    private static GravitySwitcher? _updateObject;
    private static readonly StepAnimation _animation = new(ANIMATION_WAIT_FRAMES);

    public GravitySwitcher(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public static GravitySwitcher? updateObject => _updateObject;

    public static int animationFrameIndex => _animation.index;

    /// <summary>Placed upside down (beyond ±90 degrees): it gives normal gravity back.</summary>
    public bool restores => Math.Abs(angle) > 90;

    public override void created()
    {
        base.created();
        _updateObject ??= this;
        createInteractions();
    }

    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.SENSOR, CALLBACK_TYPE,
            Vehicle.VEHICLE_COMPOUND, gravitySwitcherToVehicleBEGIN);

    public void destroyInteractions() => (parentState as KesState)?.removeInteractionListener(LISTENER);

    /// <summary>Turns every body of the compound to the switcher's gravity; true when any body changed.</summary>
    public static bool apply(Compound compound, bool restore)
    {
        bool changed = false;
        var bodies = compound.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            double g = b.gravMass;
            // A mass of 2 becomes -2 at an upright pad; a second upright pad finds it negative and
            // leaves it, so the result is false. A zero mass passes neither test.
            if (restore ? g < 0 : g > 0)
            {
                b.gravMass = restore ? Math.Abs(g) : -Math.Abs(g);
                changed = true;
            }
        }
        return changed;
    }

    private static void gravitySwitcherToVehicleBEGIN(InteractionCallback cb)
    {
        // A vehicle without a compound has no bodies to turn and is skipped.
        if (cb.int1.userData.parent is not GravitySwitcher switcher || TrackVehicles.of(cb.int2) is not { compound: { } compound } vehicle)
            return;
        if (!apply(compound, switcher.restores))
            return;
        // The player gets the full sound and a camera shake, other vehicles only a sound that
        // depends on distance.
        if (TrackVehicles.isPlayer(vehicle))
        {
            TrackVehicles.shake(switcher.parentState, SHAKE_STRENGTH, SHAKE_DURATION);
            KesSound.playSound("gravitySwitcher", 1, 1);
        }
        else
        {
            KesSound.playProximitySound("gravitySwitcher", switcher, SOUND_RADIUS, 1, 1);
        }
    }

    public override void update()
    {
        // If three pads stepped the shared animation, it would run three times too fast.
        if (_updateObject == this)
            _animation.step(numFrames);
        base.update();
    }

    public override void draw()
    {
        base.draw();
        if (wasOnScreen)
            animation.frameIndex = _animation.index;
    }

    public override void destroy()
    {
        destroyInteractions();
        _updateObject = null;
        _animation.reset();
        base.destroy();
    }
}
