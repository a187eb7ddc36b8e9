using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A beach ball the player's vehicle launches (the vehicle passes through it): thrown at the vehicle's
/// speed clamped to 400..2800 px/s and scaled up, lifted and spun. It bounces audibly and counts once
/// its body is past the finish line.
/// </summary>
public class Beachball : MissionObject
{
    public const string CALLBACK_TYPE = "beachball";
    public const string IMPACT_LISTENER = "beachballToEverythingBEGIN";
    public const string BALL_LISTENER = "beachballToBeachballBEGIN";
    public const string PLAYER_LISTENER = "beachballToPlayerPRE";

    public const double MIN_VELOCITY = 400;
    public const double MAX_VELOCITY = 2800;
    public const double MIN_VELOCITY_MULTIPLIER = 1.3;
    public const double MAX_VELOCITY_MULTIPLIER = 1.5;
    public const double MIN_JUMP = 0.1;
    public const double MAX_JUMP = 0.5;
    public const double MIN_TORQUE = 1;
    public const double MAX_TORQUE = 3;
    public const double VELOCITY_TO_VOLUME = 0.25;
    public const double PLAYER_VELOCITY_TO_VOLUME = 0.0005;
    public const double SOUND_RADIUS = 1.5;

    /// <summary>The level's finish line, shared by every ball; each ball built forgets it and the next contact finds it.</summary>
    private static GkObject? _finishLine;

    private bool _pastFinishLine;

    public Beachball(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public bool pastFinishLine => _pastFinishLine;

    public override void created()
    {
        base.created();
        _finishLine = null;
        if (parentState is not KesState)
            return;
        parentState.addInteractionListener(IMPACT_LISTENER, CbEvent.BEGIN, InteractionType.COLLISION, CALLBACK_TYPE,
            "everything", impactToEverything);
        parentState.addInteractionListener(BALL_LISTENER, CbEvent.BEGIN, InteractionType.COLLISION, CALLBACK_TYPE,
            CALLBACK_TYPE, impactToBall);
        parentState.addPreListener(PLAYER_LISTENER, InteractionType.COLLISION, CALLBACK_TYPE, TrackVehicles.PLAYER_COMPOUND,
            launchedByPlayer);
    }

    private static void impactToEverything(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Beachball ball || CountedContacts.inCompound(cb.int2))
            return;
        if (_finishLine == null && KesRegistry.mainCreateObjects is { } level)
            _finishLine = level.getObject("finishLine") as GkObject;
        bounce(ball, CountedContacts.impactSpeed(cb.int1, cb.int2) * VELOCITY_TO_VOLUME);
    }

    private static void impactToBall(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is Beachball ball)
            bounce(ball, CountedContacts.impactSpeed(cb.int1, cb.int2) * VELOCITY_TO_VOLUME);
    }

    private static void bounce(Beachball ball, double volume) =>
        KesSound.playProximitySound("ballBounce", ball, SOUND_RADIUS, volume, Gk.random.number(0.9, 1.1));

    private static PreFlag launchedByPlayer(PreCallback cb)
    {
        if (cb.int1.userData.parent is Beachball ball && TrackVehicles.playerOf(ball.parentState) is { } player)
        {
            Vec2 v = player.velocityVector;
            // Outside live events a slow reverse still throws the ball.
            if (player.travelingForwards || (v.length > 1 && !GameContext.Current.LiveEvent.active()))
                ball.launch(v);
        }
        return PreFlag.IGNORE;
    }

    /// <summary>Throws the ball for a vehicle moving at <paramref name="v"/> (px/s).</summary>
    public void launch(Vec2 v)
    {
        if (body is not Body b)
            return;
        double speed = v.length;
        Vec2 w = v;
        if (speed < MIN_VELOCITY)
            w = speed > 0 ? w * (MIN_VELOCITY / speed) : new Vec2(MIN_VELOCITY, 0);
        else if (speed > MAX_VELOCITY)
            w *= MAX_VELOCITY / speed;
        Vec2 thrown = new Vec2(w.x * Gk.random.number(MIN_VELOCITY_MULTIPLIER, MAX_VELOCITY_MULTIPLIER),
            w.y * Gk.random.number(MIN_VELOCITY_MULTIPLIER, MAX_VELOCITY_MULTIPLIER));
        // With y pointing down, turning back lifts a ball thrown to the right.
        b.velocity = thrown.rotated(-Gk.random.number(MIN_JUMP, MAX_JUMP));
        double torque = Gk.random.number(MIN_TORQUE, MAX_TORQUE) * speed * b.mass;
        b.applyAngularImpulse(Gk.random.chance(50) ? -torque : torque);
        KesSound.playProximitySound("ballBounce", this, SOUND_RADIUS, speed * PLAYER_VELOCITY_TO_VOLUME, Gk.random.number(0.9, 1.1));
    }

    public override void update()
    {
        base.update();
        if (_pastFinishLine || _finishLine == null || body == null || body.position.x <= _finishLine.x)
            return;
        _pastFinishLine = true;
        if (CountedServices.countsNow())
            count(RaceCounter.ToFinishLine);
    }

    public override void destroy()
    {
        parentState.removeInteractionListener(IMPACT_LISTENER);
        parentState.removeInteractionListener(BALL_LISTENER);
        parentState.removePreListener(PLAYER_LISTENER);
        _finishLine = null;
        base.destroy();
    }
}
