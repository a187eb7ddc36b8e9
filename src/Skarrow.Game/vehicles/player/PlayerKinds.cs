using kestrow;

namespace Skarrow.Game;

/// <summary>The level's player slot: it builds the player's vehicle of the saved type in the slot's colour.</summary>
public static class PlayerKinds
{
    public static readonly KesRecipe<Player> player = new("player",
        static (c, p) => c.state.add(p),
        KesRecipeSteps.list,
        static (c, p) => p.created());

    public static void register(KesObjectFactory factory)
    {
        factory.register("Player",
            static c => new Player(c.state, c.x, c.y, savedVehicle(), c.color), player);
    }

    /// <summary>The saved vehicle; a save without a usable one drives the first vehicle.</summary>
    public static int savedVehicle()
    {
        int type = PlayerServices.savedInt("player.vehicle");
        return type >= 1 ? type : KesRegistry.VEHICLE_TYPE_FIRST;
    }
}
