using System;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// A scene camera. The framework camera's own zoom stays at the game's zoom; the scene's sprites draw through
/// <see cref="cameraZoom"/> instead, which a camera target drives while <see cref="zooming"/> is set. The view
/// limits are kept by the camera target, not by the camera, and the background (and any flash, which fills
/// the same way) shows only on cameras that ask for it.
/// </summary>
public class KesCamera : GkCamera
{
    /// <summary>The camera target writes its zoom into <see cref="cameraZoom"/> every step.</summary>
    public bool zooming;

    /// <summary>The zoom the scene's sprites are drawn with through this camera.</summary>
    public double cameraZoom;

    /// <summary>Whether the camera fills its background (and shows its flash).</summary>
    public bool enableFill;

    public KesCamera(int x, int y, int width, int height) : base(x, y, width, height)
    {
        zooming = true;
        cameraZoom = 1;
        enableFill = false;
        useBgAlphaBlending = false;
        pixelPerfectRender = false;
    }

    /// <summary>
    /// Fills only with <see cref="enableFill"/> set, and never with pure white (0xFFFFFF): a camera that
    /// should flash white asks for 0xFFFFFE.
    /// </summary>
    public override void fill(int color, bool blendAlpha = true, double fxAlpha = 1, Graphics? graphics = null)
    {
        if (!enableFill || color == 0xFFFFFF)
            return;
        base.fill(color, blendAlpha, fxAlpha, graphics);
    }

    /// <summary>The framework follow; with pixel-perfect rendering the scroll then lands on whole pixels (halves round up).</summary>
    public override void updateFollow()
    {
        base.updateFollow();
        if (pixelPerfectRender)
        {
            scroll.x = Math.Floor(scroll.x + 0.5);
            scroll.y = Math.Floor(scroll.y + 0.5);
        }
    }

    /// <summary>Does nothing: the camera target keeps the view inside the scene, with the zoom the sprites use.</summary>
    public override void updateScroll()
    {
    }
}
