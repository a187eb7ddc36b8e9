namespace Skarrow.Game;

// The self-driving opponent answers the track: checkpoints give it its respawn point, the level's
// triggers hint it to jump or reverse, and springs launch it as they do the player.
public partial class Bot : ITrackBot
{
}
