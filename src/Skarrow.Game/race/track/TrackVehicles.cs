using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// How the track objects find and move the vehicle a sensor met: the owner of the interactor (a
/// vehicle's compound, or a body inside one), whether it is the player's, and its launch bodies.
/// </summary>
public static class TrackVehicles
{
    public const string BOT_COMPOUND = Bot.BOT_COMPOUND;
    public const string PLAYER_COMPOUND = Player.PLAYER_COMPOUND;

    /// <summary>The vehicle behind an interactor: the owner of the compound it is or lies in; null for none.</summary>
    public static Vehicle? of(Interactor? interactor)
    {
        for (Interactor? i = interactor; i != null; i = i.compound)
        {
            if (i.userData.parent is Vehicle v)
                return v;
        }
        return null;
    }

    /// <summary>The vehicle is the player's: its compound is the compound of the registered player.</summary>
    public static bool isPlayer(Vehicle vehicle) =>
        vehicle.compound != null && KesRegistry.player is Vehicle p && p.compound == vehicle.compound;

    /// <summary>The player's vehicle of the race the object is in (its state's race session); null outside a race.</summary>
    public static Vehicle? playerOf(gamekit.GkState? state) => (state as IVehicleRace)?.session?.playerVehicle;

    /// <summary>
    /// Gives every launch body of the vehicle (a body of its compound with a joint attached: the body
    /// and its wheels, not the loose parts) the velocity.
    /// </summary>
    public static void launch(Vehicle vehicle, Vec2 velocity)
    {
        Compound? compound = vehicle.compound;
        if (compound == null)
            return;
        var bodies = compound.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].constraints.Count > 0)
                bodies[i].velocity = velocity;
        }
    }

    /// <summary>The race screen's shake, when the object is in a state that has one.</summary>
    public static void shake(gamekit.GkState? state, double strength, double duration) =>
        (state as KesState)?.shake(strength, duration);
}
