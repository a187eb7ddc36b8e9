using System;
using vuz;

namespace kestrow;

/// <summary>
/// What the buttons need of the screen base's keyboard and controller navigation: registering a button under its
/// screen and name, and the selected button with the sprite and pulse phase its highlight is drawn with. The
/// screen base installs its own when it exists; until then no button is ever selected.
/// </summary>
public static class KesNavigation
{
    public static Action<KesButton> addNavigationButton = static _ => { };

    public static Action<KesButton> removeNavigationButton = static _ => { };

    /// <summary>The button navigation has selected, or null.</summary>
    public static Func<KesButton?> selectedNavigationButton = static () => null;

    /// <summary>The sprite the selected button draws its highlight on, or null when none is shown.</summary>
    public static Func<Sprite?> selectedNavigationButtonSprite = static () => null;

    /// <summary>The highlight's pulse phase in radians.</summary>
    public static Func<double> selectedNavigationButtonScaler = static () => 0;

    public static void reset()
    {
        addNavigationButton = static _ => { };
        removeNavigationButton = static _ => { };
        selectedNavigationButton = static () => null;
        selectedNavigationButtonSprite = static () => null;
        selectedNavigationButtonScaler = static () => 0;
    }
}
