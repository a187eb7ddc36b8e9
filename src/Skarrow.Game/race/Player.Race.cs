using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

// What the race screen asks of the player's vehicle; the rest of it the vehicle has already.
public partial class Player : IRacePlayer
{
    /// <summary>The perfect-start check at "go"; the stunts install theirs.</summary>
    public static Action<Player> perfectStartCheck = static _ => { };

    public void stuntPerfectStart() => perfectStartCheck(this);

    /// <summary>The vehicle's cash magnet while the powerup is on: coins fly to its rim. Null without one.</summary>
    public GkObject? powerupCashMagnetSprite => _cashMagnet as GkObject;

    /// <summary>The player's compound carries "playerCompound": coins and checkpoints listen for it.</summary>
    public override void createInteractions()
    {
        base.createInteractions();
        setCompoundType(true);
    }

    public override void destroyInteractions()
    {
        setCompoundType(false);
        base.destroyInteractions();
    }

    private void setCompoundType(bool add)
    {
        if (compound == null || parentState is not KesState { space: not null } state)
            return;
        var type = state.getCallbackType(TrackVehicles.PLAYER_COMPOUND);
        if (add)
            compound.cbTypes.add(type);
        else
            compound.cbTypes.remove(type);
    }
}
