using System;
using System.Drawing;

namespace Skarrow.Game;

/// <summary>
/// Where the landscape stage lies on a screen of another shape: scaled to fit, centred, with bars
/// on the two other sides. Rectangles are in screen pixels with the origin at the bottom left, as
/// the GPU's viewport takes them.
/// </summary>
public static class LetterboxViewport
{
    /// <summary>The landscape size of a screen: the longer side across.</summary>
    public static (int width, int height) LandscapeSize(int width, int height) =>
        (Math.Max(width, height), Math.Min(width, height));

    /// <summary>The stage's rectangle on the screen, or null when the screen is the stage's own size.</summary>
    public static RectangleF? Of(int screenWidth, int screenHeight, int stageWidth, int stageHeight)
    {
        if (screenWidth == stageWidth && screenHeight == stageHeight)
            return null;
        // Single precision throughout, as the GPU keeps the rectangle.
        float w = screenWidth, h = screenHeight, sw = stageWidth, sh = stageHeight;
        float s = Math.Min(w / sw, h / sh);
        float vw = s * sw, vh = s * sh;
        float vx = MathF.Round((w - vw) / 2, MidpointRounding.ToEven);
        float vy = MathF.Round((h - vh) / 2, MidpointRounding.ToEven);
        return new RectangleF(vx, vy, vw, vh);
    }

    /// <summary>
    /// A point on the screen (pixels, origin at the top left as the window reports the pointer) in
    /// stage pixels (origin top left). Points over the bars map outside the stage.
    /// </summary>
    public static (double x, double y) ScreenToStage(double x, double y, int screenWidth, int screenHeight,
        int stageWidth, int stageHeight)
    {
        RectangleF? viewport = Of(screenWidth, screenHeight, stageWidth, stageHeight);
        if (viewport is not { } v || v.Width <= 0 || v.Height <= 0)
            return (x, y);
        // The viewport's y counts from the bottom; its top edge is at screen height - (y + height).
        double top = screenHeight - (v.Y + v.Height);
        return ((x - v.X) * stageWidth / v.Width, (y - top) * stageHeight / v.Height);
    }
}
