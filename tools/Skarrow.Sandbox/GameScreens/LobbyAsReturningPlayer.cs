using Skarrow.Game;
using kestrow;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// The opponent lobby as a returning player meets it, whatever the save holds: the first level of the
/// order finished (and, beyond the first visit, the second too, at a higher XP level), so the lobby
/// shows its layout instead of starting the first race. The save is written, so the game started
/// afterwards on the same data folder meets a returning player (of 30, past the age gate); the remote
/// configuration is asked for first, as the intro would.
/// </summary>
public static class LobbyAsReturningPlayer
{
    public static MultiplayerGetPlayersState screen(bool firstVisit)
    {
        KesSharedObject.setData("levels.level" + MultiplayerGetPlayersState.indexToLevel[0] + ".bestTime", 61250);
        if (!firstVisit)
        {
            KesSharedObject.setData("levels.level" + MultiplayerGetPlayersState.indexToLevel[1] + ".bestTime", 70400);
            KesSharedObject.setData(XP.XP_KEY, 3.4);
            // Two races run, as the two best times say: offline, the made-up opponents carry their mark.
            KesSharedObject.setData("player.multiplayer.played", 2);
        }
        AgeGate.setAge(30);
        KesSharedObject.save();
        GameContext.Current.Menus.requestRemoteInfo();
        return new MultiplayerGetPlayersState();
    }
}
