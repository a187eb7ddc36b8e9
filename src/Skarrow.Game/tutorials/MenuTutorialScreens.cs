namespace Skarrow.Game;

/// <summary>The tutorials the menus and the race's results open, in the screen class table.</summary>
public static class MenuTutorialScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay(RaceOverlays.RETRY_HINT, static () => new TutorialRetryButtonSubState());
        table.addOverlay("TutorialLogin", static () => new TutorialLogin());
    }
}
