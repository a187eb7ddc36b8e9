using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>What the opponent slots and the opponents ask of the subsystems that come after them: the self-driving opponents and the players' profiles.</summary>
public interface IOpponentServices
{
    /// <summary>
    /// The self-driving opponent of the entry at slot <paramref name="index"/> of the lobby's list, with the
    /// skill it is given (0 for an entry whose recording could not be replayed): the game's own bot, which
    /// <paramref name="standard"/> makes, or one of the answerer's; null leaves the slot empty.
    /// </summary>
    IRaceOpponent? selfDriving(KesObjectContext slot, int index, IKesOpponentRecording entry, int skill, Func<IRaceOpponent> standard);

    /// <summary>Puts an opponent's avatar into the picture sprite.</summary>
    void loadUserPicture(KesSprite picture, string name, int avatar);
}
