namespace Skarrow.Game;

// The race screen is where the coins count.
public partial class PlayState : ICashRace
{
}
