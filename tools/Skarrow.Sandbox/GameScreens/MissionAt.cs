using kestrow;
using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>The timed mission set up for a look: full on arrival at the garage (the lobby showed it half done), or half done in the lobby.</summary>
public static class MissionAt
{
    public static GarageState completeInGarage()
    {
        set(40, 40);
        MultiplayerGetPlayersState.missionPercentComplete = 0.5;
        return new GarageState();
    }

    public static MultiplayerGetPlayersState halfwayInLobby()
    {
        MultiplayerGetPlayersState screen = LobbyAsReturningPlayer.screen(firstVisit: false);
        set(40, 20);
        KesSharedObject.save();
        return screen;
    }

    /// <summary>A mission smashing crates at level 5, its window started a few minutes ago.</summary>
    private static void set(int target, int progress)
    {
        KesSharedObject.setData(XP.XP_KEY, 5.3);
        KesSharedObject.setData(Mission.TYPE_KEY, Mission.TYPE_SMASHED);
        KesSharedObject.setData(Mission.TARGET_KEY, target);
        KesSharedObject.setData(Mission.CLASS_KEY, "Crate");
        KesSharedObject.setData(Mission.PROGRESS_KEY, progress);
        Mission.resetTime(SavedTime.now() - 7 * 60 * 1000 - 25 * 1000);
    }
}
