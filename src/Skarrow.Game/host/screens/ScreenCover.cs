using kestrow;

namespace Skarrow.Game;

/// <summary>
/// An overlay that covers the whole screen (the shops, the promotion popup) hides the screen beneath it
/// while it is open: the main layout's cameras "uiCamera" and "uiDragCamera" draw nothing (alpha 0) until
/// the overlay closes and gives them alpha 1 again. A layout without one of them is left as it is.
/// </summary>
public static class ScreenCover
{
    public static readonly string[] CAMERAS = ["uiCamera", "uiDragCamera"];

    public static void set(bool covered) => set(KesRegistry.mainCreateObjects, covered);

    public static void set(IKesScene? layout, bool covered)
    {
        foreach (string name in CAMERAS)
            if (layout?.getCamera(name) is KesCamera camera)
                camera.alpha = covered ? 0 : 1;
    }
}
