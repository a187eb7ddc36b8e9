using System;
using gamekit;

namespace kestrow;

/// <summary>
/// The culling test of scene pictures and texts: whether an object lies outside a camera's view, tested on its
/// origin's zoomed screen point with a margin a little over half its size (no trigonometry: a turned object gets
/// a round margin). Both kinds cull before any transform work, so it stays this cheap.
/// </summary>
public static class KesScreenCull
{
    /// <param name="fixedToScreen">The object never scrolls (it is then never culled).</param>
    public static bool offScreen(GkSprite obj, KesCamera camera, double zoomFactor, bool fixedToScreen)
    {
        if (!camera.visible)
            return true;
        if (fixedToScreen)
            return false;
        double z = zoomFactor + camera.cameraZoom;
        int w = camera.width, h = camera.height;
        double px = w / 2.0 + z * (obj.x - camera.scroll.x * obj.scrollFactor.x + obj.origin.x - w / 2.0);
        double py = h / 2.0 + z * (obj.y - camera.scroll.y * obj.scrollFactor.y + obj.origin.y - h / 2.0);
        if (obj.angle == 0)
        {
            double hw = z * obj.width * obj.scale.x / 1.95, hh = z * obj.height * obj.scale.y / 1.95;
            return px <= -hw || px >= w + hw || py <= -hh || py >= h + hh;
        }
        double r = z * Math.Max(obj.scale.x, obj.scale.y) * 1.5 * Math.Max(obj.width, obj.height) / 1.95;
        return px <= -r || px >= w + r || py <= -r || py >= h + r;
    }
}
