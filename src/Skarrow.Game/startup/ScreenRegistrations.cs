namespace Skarrow.Game;

/// <summary>
/// Fills the screen class table. Every subsystem that adds screens or overlays has one registration
/// function in its own folder, called from here, so that the screen bases name none of the screens above
/// them; a name none of them enters is not a screen (the change is refused with an error and the current
/// screen carries on).
/// </summary>
public static class ScreenRegistrations
{
    /// <summary>A table holding every subsystem's screens and overlays.</summary>
    public static ScreenClasses NewTable()
    {
        var table = new ScreenClasses();
        RegisterAll(table);
        return table;
    }

    /// <summary>Enters every subsystem's screens and overlays; a name already in the table is an error.</summary>
    public static void RegisterAll(ScreenClasses table)
    {
        HostScreens.register(table);
        MenuScreens.register(table);
        RaceScreens.register(table);
        OnlineScreens.register(table);
        ConsentScreens.register(table);
        // The advert overlays.
        AdvertScreens.register(table);
        // The garage and the levelled-up screen.
        GarageScreens.register(table);
        // The mission-complete screen.
        MissionScreens.register(table);
        // The arena map.
        ArenaMapScreens.register(table);
        // The reward chest, the advert choice and the shops.
        ShopScreens.register(table);
        // The profile card, the avatar picker and the flag picker.
        ProfileScreens.register(table);
        // The account deletion screen and the account overlays.
        GameServicesScreens.register(table);
        // The tutorial overlays.
        TutorialScreens.register(table);
    }
}
