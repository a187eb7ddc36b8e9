namespace Skarrow.Game;

/// <summary>
/// The one place that fills the screen class table. Every subsystem that adds screens or overlays has
/// one registration function in its own folder, called from here; a name none of them enters is not a
/// screen (the change is refused with an error and the current screen carries on).
/// </summary>
public static class ScreenRegistrations
{
    public static void registerAll(ScreenClasses table)
    {
        HostScreens.register(table);
        MenuScreens.register(table);
        RaceScreens.register(table);
        OnlineScreens.register(table);
    }
}
