using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A traffic light: the player passes it when its vehicle leaves the light's sensor ahead of it while
/// the light shows "go" (frame 3). Passed, it counts once and blinks for the rest of the race.
/// </summary>
public class TrafficLight : MissionObject
{
    public const string CALLBACK_TYPE = "trafficLight";
    public const string LISTENER = "trafficLightToPlayerEND";
    public const int GO_FRAME = 3;
    public const string PASSED = "passed";

    private static readonly int[] PassedFrames = { 3, 2, 0, 2 };

    public TrafficLight(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        if (parentState is KesState)
            parentState.addInteractionListener(LISTENER, CbEvent.END, InteractionType.SENSOR, CALLBACK_TYPE,
                TrackVehicles.PLAYER_COMPOUND, trafficLightToPlayerEND);
    }

    private static void trafficLightToPlayerEND(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not TrafficLight light || TrackVehicles.playerOf(light.parentState) is not { } player)
            return;
        if (light.animation.frameIndex != GO_FRAME || light.x >= player.x || light.animation.name == PASSED)
            return;
        light.count(RaceCounter.Passed);
        light.animation.add(PASSED, PassedFrames, 10, true);
        light.animation.play(PASSED);
    }

    public override void destroy()
    {
        parentState.removeInteractionListener(LISTENER);
        base.destroy();
    }
}
