namespace Skarrow.Game;

/// <summary>The game-server client's screens and overlays in the screen class table.</summary>
public static class OnlineScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay("GetRemoteInfoSubState", static () => new GetRemoteInfoSubState());
        // The opponent lobby.
        table.addScreen(IntroRouting.LOBBY, static () => new MultiplayerGetPlayersState());
    }
}
