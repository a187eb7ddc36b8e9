using System;
using System.Drawing;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What layouts keep clear of: the padding that keeps screens narrower than 4:3 from stretching a
/// layout, and the device's safe-area insets (notches, rounded corners) beyond the letterbox bars,
/// in stage units. The desktop window has no notch, so its insets are 0.
/// </summary>
public static class SafeArea
{
    public const double MinUiAspect = 4.0 / 3.0;

    /// <summary>Top and bottom padding of a layout of that size: 0 at 4:3 and wider.</summary>
    public static double UiPadding(double width, double height)
    {
        if (width <= 0 || height <= 0 || width / height >= MinUiAspect)
            return 0;
        return Math.Floor((height - width / MinUiAspect) * 0.5);
    }

    /// <summary>The safe-area insets in stage units: across and up-down, each the larger of its two sides.</summary>
    public static void GetInsets(out double horizontal, out double vertical)
    {
        horizontal = vertical = 0;
        GameHost? host = GameHost.instance;
        Stage? stage = host?.stage;
        if (host == null || stage == null)
            return;
        (int w, int h) = host.screenSize;
        Insets(w, h, host.safeAreaPixels, Gpu.ScreenViewport, stage.stageWidth, out horizontal, out vertical);
    }

    /// <summary>The insets of a screen with that safe area and letterbox, in stage units; single precision as the screen reports them.</summary>
    public static void Insets(int screenWidth, int screenHeight, RectangleF safe, RectangleF? viewport, int stageWidth,
        out double horizontal, out double vertical)
    {
        horizontal = vertical = 0;
        if (screenWidth <= 0 || screenHeight <= 0 || screenWidth < screenHeight)
            return;
        float w = screenWidth, h = screenHeight;
        float left = safe.X, bottom = safe.Y;
        float right = w - (safe.X + safe.Width);
        float top = h - (safe.Y + safe.Height);
        RectangleF v = viewport ?? new RectangleF(0, 0, w, h);
        float leftIn = Math.Max(0, left - v.X);
        float rightIn = Math.Max(0, right - (w - (v.Width + v.X)));
        float bottomIn = Math.Max(0, bottom - v.Y);
        float topIn = Math.Max(0, top - (h - (v.Height + v.Y)));
        float k = v.Width > 0 ? stageWidth / v.Width : 0;
        horizontal = k * Math.Max(leftIn, rightIn);
        vertical = k * Math.Max(bottomIn, topIn);
    }
}
