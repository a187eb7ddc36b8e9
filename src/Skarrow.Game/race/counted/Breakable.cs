using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A loose object that breaks at the player's touch (the vehicle passes through it) and, for the
/// kinds with a strength, when anything hits it harder than that. It breaks in its next update: it
/// goes, counts, bursts its emitters at its own scale, sounds and pushes the light bodies near it.
/// One listener of each name serves every object of the class: the handlers work on the object the
/// callback names.
/// </summary>
public abstract class Breakable : MissionObject
{
    public const double VELOCITY_TO_VOLUME = 0.2;
    public const double SOUND_RADIUS = 1.5;
    public const double EXPLOSION_STRENGTH = 2;
    public const double EXPLOSION_RADIUS = 256;

    public bool destroyed;

    protected Breakable(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    /// <summary>The class's callback type, also the start of its listener names.</summary>
    protected abstract string callbackType { get; }

    /// <summary>The impact speed (px per step) above which a hit breaks it; 0 for a kind only the player breaks.</summary>
    protected abstract double strength { get; }

    /// <summary>The knock it makes when hit softly; null for none.</summary>
    protected abstract string? impactSound { get; }

    protected abstract string breakSound { get; }

    /// <summary>The level's emitters it bursts, in order.</summary>
    protected abstract string[] emitterNames { get; }

    /// <summary>The class's emitters, shared by all its objects and looked up once a race.</summary>
    protected abstract CargoEmitters emitters { get; }

    /// <summary>The counter it raises when it breaks (live events only for the snow kinds).</summary>
    protected abstract bool countsOutsideLiveEvents { get; }

    /// <summary>Picks a random picture of its sheet at build.</summary>
    protected virtual bool randomFrame => true;

    /// <summary>The snow kinds shake the screen and push everything; the boxes push only their own kind.</summary>
    protected virtual bool snowy => false;

    private string impactListener => callbackType + "ToEverythingBEGIN";

    private string playerListener => callbackType + "ToPlayerPRE";

    public override void created()
    {
        base.created();
        if (randomFrame && numFrames > 0)
            animation.frameIndex = Gk.random.integer(0, numFrames - 1);
        createInteractions();
    }

    public void createInteractions()
    {
        if (parentState is not KesState)
            return;
        parentState.addInteractionListener(impactListener, CbEvent.BEGIN, InteractionType.COLLISION, callbackType,
            "everything", impactToEverything);
        parentState.addPreListener(playerListener, InteractionType.COLLISION, callbackType, TrackVehicles.PLAYER_COMPOUND,
            touchedByPlayer);
    }

    public void destroyInteractions()
    {
        parentState.removeInteractionListener(impactListener);
        parentState.removePreListener(playerListener);
    }

    private static void impactToEverything(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is Breakable o)
            o.hit(CountedContacts.impactSpeed(cb.int1, cb.int2));
    }

    /// <summary>A knock at this summed speed (px per step): harder than the strength breaks it silently, softer only sounds.</summary>
    public void hit(double speed)
    {
        if (destroyed)
            return;
        if (strength > 0 && speed > strength)
        {
            destroyed = true;
            return;
        }
        if (impactSound != null)
            KesSound.playProximitySound(impactSound, this, SOUND_RADIUS, speed * VELOCITY_TO_VOLUME, Gk.random.number(0.7, 1.3));
    }

    private static PreFlag touchedByPlayer(PreCallback cb)
    {
        if (cb.int1.userData.parent is Breakable o)
            o.destroyed = true;
        return PreFlag.IGNORE;
    }

    public override void update()
    {
        base.update();
        if (!alive)
            return;
        if (destroyed)
        {
            breakNow();
            return;
        }
        if (snowy)
        {
            // Far snow sleeps; near the camera it plays again.
            if (KesUtil.distanceFromCamera(this) > WAKE_DISTANCE)
                pausePhysics();
            else
                playPhysics();
        }
    }

    private void breakNow()
    {
        Vec2 at = body?.position ?? new Vec2(x + origin.x, y + origin.y);
        kill();
        if (countsOutsideLiveEvents ? CountedServices.countsNow() : GameContext.Current.LiveEvent.active() && CountedServices.playerRacing())
            count(RaceCounter.Destroyed);
        foreach (string name in emitterNames)
        {
            if (emitters.get(name) is KesEmitter emitter)
            {
                emitter.scaleXY = scaleXY;
                VehicleEffects.burstOn(emitter, this);
            }
        }
        KesSound.playProximitySound(breakSound, this, SOUND_RADIUS, 1, Gk.random.number(0.7, 1.3));
        if (snowy)
            parentState.shake(500, 1);
        // The blast meets what this object itself would collide with.
        var filter = new InteractionFilter(interactionFilter.collisionMask, interactionFilter.collisionGroup, 0, 0, 0, 0);
        KesUtil.explode(at, EXPLOSION_RADIUS, EXPLOSION_STRENGTH, filter, snowy ? null : GetType());
    }

    public override void destroy()
    {
        destroyInteractions();
        emitters.clear();
        base.destroy();
    }
}
