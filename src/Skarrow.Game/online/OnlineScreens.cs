namespace Skarrow.Game;

/// <summary>The game-server client's overlays in the screen class table.</summary>
public static class OnlineScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay("GetRemoteInfoSubState", static () => new GetRemoteInfoSubState());
    }
}
