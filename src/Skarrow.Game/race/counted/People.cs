using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A person by the road, served by a vehicle that stops for them (below 75 px/s): vehicles 5 and 2
/// pick them up, vehicle 4 sells them an ice cream (the second half of the sheet holds the same poses
/// with one). The player's service pays cash into the race and counts; an opponent's takes the person
/// from the player. In a live event the player picks up only people facing left (flipped) and sells only
/// to the others.
/// </summary>
public class People : MissionObject
{
    public const string CALLBACK_TYPE = "people";
    public const string LISTENER = "peopleToVehicleONGOING";
    public const double MIN_SPEED = 75;
    public const double SOUND_RADIUS = 2.5;
    public const double FADE = 0.05;

    public bool collected;
    public bool hasIceCream;

    public People(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        if (parentState is KesState)
            parentState.addInteractionListener(LISTENER, CbEvent.ONGOING, InteractionType.SENSOR, CALLBACK_TYPE,
                Vehicle.VEHICLE_COMPOUND, peopleToVehicleONGOING);
    }

    private static void peopleToVehicleONGOING(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not People p || TrackVehicles.of(cb.int2) is not { } v)
            return;
        if (v.velocityVector.length >= MIN_SPEED)
            return;
        bool player = TrackVehicles.isPlayer(v);
        bool live = GameContext.Current.LiveEvent.active();
        if (!p.collected && v.type is 5 or 2)
        {
            if (live && !(player && p.flipX))
                return;
            p.collected = true;
            p.disableMiniMap();
            p.served(v, player, RaceCounter.Collected, "horn2");
        }
        else if (!p.hasIceCream && !p.collected && v.type == 4)
        {
            if (live && !(player && !p.flipX))
                return;
            p.hasIceCream = true;
            p.disableMiniMap();
            p.animation.frameIndex += p.numFrames / 2;
            p.served(v, player, RaceCounter.Sold, "cashRegister");
        }
    }

    private void served(Vehicle v, bool player, RaceCounter counter, string sound)
    {
        if (!player)
        {
            KesSound.playProximitySound(sound, v, SOUND_RADIUS, 1, 1);
            return;
        }
        KesSound.playSound(sound, 1, 1);
        if (_playState == null)
            return;
        _playState.count(counter);
        _playState.addCash(GameContext.Current.Track.coinValue());
    }

    public override void update()
    {
        base.update();
        if (collected && alpha > 0)
            alpha -= FADE;
    }

    public override void destroy()
    {
        parentState.removeInteractionListener(LISTENER);
        base.destroy();
    }
}
