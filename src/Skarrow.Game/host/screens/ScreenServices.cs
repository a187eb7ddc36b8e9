using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What the screen bases ask of the subsystems built on them: the achievements and their popup, and
/// the race controls' movement lock. Each owner installs its own answer when it exists; until then the
/// answers are neutral (no achievement is ever reported, the popup stays hidden, nothing is locked).
/// </summary>
public static class ScreenServices
{
    /// <summary>A screen's layout has loaded: the achievements take note of the screen.</summary>
    public static Action achievementsInit = static () => { };

    /// <summary>
    /// The achievements popup scene has loaded over the screen: the achievements keep its objects
    /// hidden until they have something to show. Without them it stays hidden for good.
    /// </summary>
    public static Action<KesCreateObjects> achievementsInitPopup = hideAll;

    /// <summary>The screen ends: the achievements forget the popup's objects.</summary>
    public static Action achievementsReset = static () => { };

    /// <summary>One logic step of the achievements' rolling check (the argument selects which).</summary>
    public static Action<int> achievementsUpdate = static _ => { };

    /// <summary>A screen starts: the race controls stop ignoring movement.</summary>
    public static Action clearIgnoreMovement = static () => { };

    /// <summary>
    /// A full collection of unreferenced memory, asked for once per layout load while the screen is
    /// still covered by the black sheet, so the pause it costs is never seen.
    /// </summary>
    public static Action collectMemory = static () => GC.Collect();

    /// <summary>Puts the neutral answers back (a fresh run, or the end of a test).</summary>
    public static void reset()
    {
        achievementsInit = static () => { };
        achievementsInitPopup = hideAll;
        achievementsReset = static () => { };
        achievementsUpdate = static _ => { };
        clearIgnoreMovement = static () => { };
        collectMemory = static () => GC.Collect();
    }

    private static void hideAll(KesCreateObjects popup)
    {
        if (popup.objects == null)
            return;
        foreach (object member in popup.objects)
            if (member is GkBasic basic)
                basic.kill();
    }
}
