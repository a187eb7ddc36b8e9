using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What the full-screen overlays of the shop do to the screen beneath: its main layout's cameras
/// "uiCamera" and "uiDragCamera" go to alpha 0 while they are up (the arena map keeps its map, seen
/// through its drag camera) and back to 1 when they close; and the game's focus is kept while an advert
/// they started plays.
/// </summary>
public static class ScreenBelow
{
    /// <summary>The arena map's class name: its map stays visible under the shop's overlays.</summary>
    public const string ARENA_MAP = "MultiplayerChooseRaceState";

    public static bool isArenaMap(GkState? state) => state != null && ScreenClasses.current.nameOf(state) == ARENA_MAP;

    /// <summary>Sets the alpha of the main layout's cameras; the drag camera is left alone when <paramref name="keepDragCamera"/>.</summary>
    public static void setCameras(double alpha, bool keepDragCamera = false)
    {
        IKesScene? main = KesRegistry.mainCreateObjects;
        if (main == null)
            return;
        if (main.getCamera("uiCamera") is { } ui)
            ui.alpha = alpha;
        if (!keepDragCamera && main.getCamera("uiDragCamera") is { } drag)
            drag.alpha = alpha;
    }

    /// <summary>While set, the pause an advert causes leaves the game as it is (no save, no sound fade).</summary>
    public static void keepFocus(bool keep)
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = keep;
    }
}
