using System;

namespace Skarrow.Game;

// What the race screen asks of the player's vehicle; the rest of it the vehicle has already.
public partial class Player : IRacePlayer
{
    /// <summary>The perfect-start check at "go"; the stunts install theirs.</summary>
    public static Action<Player> perfectStartCheck = static _ => { };

    public void stuntPerfectStart() => perfectStartCheck(this);
}
