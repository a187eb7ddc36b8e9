using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>The opponents' answers with the profile's: a player's picture from the avatar pictures.</summary>
public sealed class ProfileOpponents(IOpponentServices under) : IOpponentServices
{
    public IOpponentServices under { get; } = under;

    /// <summary>A player's picture; one without an avatar gets the picture the name points at ("" points at the blank one).</summary>
    public void loadUserPicture(KesSprite picture, string name, int avatar) =>
        UserPicture.loadUserPicture(null, picture, name, avatar, local: false);

    public IRaceOpponent? selfDriving(KesObjectContext slot, int index, IKesOpponentRecording entry, int skill,
        Func<IRaceOpponent> standard) => under.selfDriving(slot, index, entry, skill, standard);
}
