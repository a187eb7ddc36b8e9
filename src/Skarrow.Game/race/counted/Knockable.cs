using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A loose object the player's vehicle kicks instead of hitting: once every 120 steps it is thrown
/// along the vehicle's motion and lifted along the vehicle's up direction, set spinning and heard;
/// the vehicle passes through it. It is knocked over once it has turned far enough from the angle it
/// stood at. One listener of each name serves every object of the class.
/// </summary>
public abstract class Knockable : MissionObject
{
    public const double VELOCITY_TO_VOLUME = 0.2;
    public const double SOUND_RADIUS = 1.5;
    public const double JUMP_ANGLE = -1.57079633;

    public bool knockedOver;
    public int collidedFrames;
    protected double _startRotation;

    protected Knockable(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected abstract string callbackType { get; }

    protected abstract string impactSound { get; }

    /// <summary>Objects of this kind knock on each other with their own listener.</summary>
    protected virtual bool sameKindListener => false;

    protected abstract double playerVelocityToVolume { get; }
    protected abstract double velocityMultiplierMin { get; }
    protected abstract double velocityMultiplierMax { get; }
    protected abstract double minTorque { get; }
    protected abstract double maxTorque { get; }
    protected abstract double minJump { get; }
    protected abstract double maxJump { get; }
    protected abstract double knockedOverAngle { get; }

    /// <summary>The kick's pitch range.</summary>
    protected virtual double minPitch => 0.7;
    protected virtual double maxPitch => 1.3;

    public double startRotation => _startRotation;

    private string impactListener => callbackType + "ToEverythingBEGIN";
    private string sameKindName => callbackType + "To" + char.ToUpperInvariant(callbackType[0]) + callbackType[1..] + "BEGIN";
    private string playerListener => callbackType + "ToPlayerPRE";

    public override void created()
    {
        base.created();
        _startRotation = (body?.rotation ?? 0) * 180 / Math.PI;
        createInteractions();
    }

    public void createInteractions()
    {
        if (parentState is not KesState)
            return;
        parentState.addInteractionListener(impactListener, CbEvent.BEGIN, InteractionType.COLLISION, callbackType,
            "everything", impactToEverything);
        if (sameKindListener)
            parentState.addInteractionListener(sameKindName, CbEvent.BEGIN, InteractionType.COLLISION, callbackType,
                callbackType, impactToSameKind);
        parentState.addPreListener(playerListener, InteractionType.COLLISION, callbackType, TrackVehicles.PLAYER_COMPOUND,
            kickedByPlayer);
    }

    public void destroyInteractions()
    {
        parentState.removeInteractionListener(impactListener);
        if (sameKindListener)
            parentState.removeInteractionListener(sameKindName);
        parentState.removePreListener(playerListener);
    }

    private static void impactToEverything(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Knockable o || CountedContacts.inCompound(cb.int2))
            return;
        double s = CountedContacts.impactSpeed(cb.int1, cb.int2);
        KesSound.playProximitySound(o.impactSound, o, SOUND_RADIUS, s * VELOCITY_TO_VOLUME, Gk.random.number(0.7, 1.3));
    }

    private static void impactToSameKind(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Knockable o)
            return;
        double s = CountedContacts.impactSpeed(cb.int1, cb.int2);
        KesSound.playProximitySound(o.impactSound, o, SOUND_RADIUS, s * VELOCITY_TO_VOLUME, Gk.random.number(0.7, 1.3));
    }

    private static PreFlag kickedByPlayer(PreCallback cb)
    {
        if (cb.int1.userData.parent is Knockable o && o.collidedFrames == 0 && KesRegistry.player is Vehicle player)
            o.kick(player.velocityVector, player.angleVector);
        return PreFlag.IGNORE;
    }

    /// <summary>The kick of a vehicle moving at <paramref name="v"/> (px/s) heading along <paramref name="heading"/>; the random draws in the order of the steps.</summary>
    public void kick(Vec2 v, Vec2 heading)
    {
        collidedFrames = 2 * (KesRegistry.game?.updateFramerate ?? 60);
        Body? b = body;
        double speed = v.length;
        Vec2 up = heading.rotated(JUMP_ANGLE);
        Vec2 w = v + up * (speed * Gk.random.number(minJump, maxJump));
        double factor = Gk.random.number(velocityMultiplierMin, velocityMultiplierMax);
        double torque = Gk.random.number(minTorque, maxTorque);
        if (Gk.random.chance(50))
            torque = -torque;
        if (b != null)
        {
            b.applyImpulse(w * (factor * b.mass));
            b.applyAngularImpulse(torque * speed * b.mass);
        }
        KesSound.playProximitySound(impactSound, this, SOUND_RADIUS, speed * playerVelocityToVolume,
            Gk.random.number(minPitch, maxPitch));
    }

    /// <summary>Counts down the kick lock and finds the first tip past the angle; true on that step.</summary>
    protected bool stepKnock()
    {
        if (collidedFrames > 0)
            collidedFrames--;
        if (knockedOver || body == null)
            return false;
        // Not wrapped: a full turn back to the start passed the angle on its way.
        if (Math.Abs(_startRotation - body.rotation * 180 / Math.PI) >= knockedOverAngle)
        {
            knockedOver = true;
            return true;
        }
        return false;
    }

    public override void update()
    {
        base.update();
        stepKnocked();
    }

    /// <summary>The step after the body moved: a can or cone that tips after the player's finish in a live event is never counted.</summary>
    protected virtual void stepKnocked()
    {
        if (stepKnock() && CountedServices.countsNow())
            count(RaceCounter.KnockedOver);
    }

    public override void destroy()
    {
        destroyInteractions();
        base.destroy();
    }
}
