using vuz;

namespace gamekit;

/// <summary>
/// How large the game's pixels are on the real screen. The stage is shown through the window's letterbox,
/// scaled when the window is not the stage's size (a resize that has not settled yet, a portrait window), and a
/// camera's view is shown its zoom times larger again. A picture made for the screen is made at these scales.
/// </summary>
public static class GkScreenScale
{
    /// <summary>Screen pixels per stage pixel: the letterbox's scale, 1 when the window shows the stage as it is.</summary>
    public static double letterbox
    {
        get
        {
            if (Gpu.ScreenViewport is { } viewport && Lib.stage is { stageWidth: > 0 } stage && viewport.Width > 0)
                return viewport.Width / stage.stageWidth;
            return 1;
        }
    }

    /// <summary>Screen pixels per unit of <paramref name="camera"/>'s view (the units its tiles are placed in).</summary>
    public static double ofCamera(GkCamera camera) => camera.zoom * letterbox;
}
