using Skarrow.Game;

namespace Skarrow.Tests.host.menus;

/// <summary>
/// The screen table of the host's and the menus' own screens alone: the intro's routing then finds no
/// lobby and the intro stays, so a test can play its menus.
/// </summary>
internal static class MenuScreensOnly
{
    public static ScreenClasses table()
    {
        var table = new ScreenClasses();
        HostScreens.register(table);
        MenuScreens.register(table);
        return table;
    }
}
