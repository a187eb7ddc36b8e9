namespace Skarrow.Game;

/// <summary>The race screen in the screen class table.</summary>
public static class RaceScreens
{
    public static void register(ScreenClasses table) => table.addScreen("PlayState", static () => new PlayState());
}
