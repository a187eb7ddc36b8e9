namespace Skarrow.Game;

/// <summary>The screens and overlays of the host's own folder.</summary>
public static class HostScreens
{
    public static void register(ScreenClasses table)
    {
        table.addScreen("FirstScreenState", static () => new FirstScreenState());
        table.addOverlay("DialogBoxSubState", static () => new DialogBoxSubState());
        table.addOverlay("QuitGameSubState", static () => new QuitGameSubState());
    }
}
