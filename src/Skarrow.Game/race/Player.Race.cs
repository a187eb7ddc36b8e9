namespace Skarrow.Game;

// What the race screen asks of the player's vehicle; the vehicle has all of it already.
public partial class Player : IRacePlayer
{
}
