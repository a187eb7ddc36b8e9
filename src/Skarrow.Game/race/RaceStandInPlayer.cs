using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The level's "Player" slot while the game has no player vehicle of its own: the saved vehicle, in the
/// slot's colour, standing at the start with its minimap marker and the camera on it. It does not drive.
/// A command-line race enters it only while no kind of that name exists.
/// </summary>
public sealed class RaceStandInPlayer : Vehicle, IRacePlayer
{
    public RaceStandInPlayer(GkState? parentState, double x, double y, int type, int color)
        : base(parentState, x, y, type, color, false)
    {
        name = "player";
        KesRegistry.player = this;
        _playState?.session?.playerBuilt(this);
    }

    /// <summary>The saved vehicle number, or the first vehicle when the save holds none that exists.</summary>
    public static int savedType()
    {
        int type = NumberText.parseInt(KesSharedObject.getData("player.vehicle"));
        return type is >= 1 and <= 16 ? type : KesRegistry.VEHICLE_TYPE_FIRST;
    }

    public override void update()
    {
        base.update();
        if (KesRegistry.firstUpdate)
            updateMiniMap("uiMiniMapPlayer");
    }

    public void stuntPerfectStart()
    {
    }

    public override void destroy()
    {
        if (KesRegistry.player == this)
            KesRegistry.player = null;
        _playState?.session?.playerDestroyed(this);
        base.destroy();
    }

    /// <summary>The slot's kind: built like any scene object, then assembled from its vehicle file.</summary>
    public static void register(KesObjectFactory factory)
    {
        factory.register("Player", static c => new RaceStandInPlayer(c.state, c.x, c.y, savedType(), c.color),
            new KesRecipe<RaceStandInPlayer>("stand-in player",
                KesRecipeSteps.add, KesRecipeSteps.list, static (_, v) => v.created()));
    }
}
