namespace Skarrow.Game;

// What the race screen asks of an opponent (its recorded time, its finish, the camera); the opponent has it already.
public abstract partial class Opponent : IRaceOpponent
{
}
