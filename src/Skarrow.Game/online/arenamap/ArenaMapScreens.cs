namespace Skarrow.Game;

/// <summary>The arena map in the screen class table.</summary>
public static class ArenaMapScreens
{
    public static void register(ScreenClasses table)
    {
        table.addScreen(IntroRouting.ARENA_MAP, static () => new MultiplayerChooseRaceState());
    }
}
