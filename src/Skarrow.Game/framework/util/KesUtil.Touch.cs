using System;
using gamekit;

namespace kestrow;

public static partial class KesUtil
{
    /// <summary>
    /// Whether keyboard or controller navigation just released a navigation key (fire, a direction,
    /// a device pad key): the installed game context's answer (the host's controllers, joined at
    /// start-up); without a context no key counts.
    /// </summary>
    public static IKesNavigationKeys navigationKeys { get; internal set; } = IKesNavigationKeys.None;

    /// <summary>A touch came up in this step strictly between xMin and xMax on the screen; never while buttons are locked.</summary>
    public static bool clickInsideX(double xMin, double xMax) =>
        KesRegistry.disableButtons == 0 && touchReleasedWithin(false, xMin, xMax);

    /// <summary>A touch came up in this step strictly between yMin and yMax on the screen; never while buttons are locked.</summary>
    public static bool clickInsideY(double yMin, double yMax) =>
        KesRegistry.disableButtons == 0 && touchReleasedWithin(true, yMin, yMax);

    /// <summary>
    /// A touch came up in this step above <paramref name="y"/> on the screen; never while buttons are
    /// locked. A y of exactly the game height stands for the whole screen, and then a navigation key
    /// just released counts too: it is taken (the keys are reset) so that nothing else acts on it.
    /// </summary>
    public static bool clickLessThanY(double y)
    {
        if (KesRegistry.disableButtons != 0) return false;
        if (y == Gk.height && navigationKeys.justReleased())
        {
            Gk.input.keys.reset();
            Gk.input.android.reset();
            return true;
        }
        return touchReleasedWithin(true, double.NegativeInfinity, y);
    }

    private static bool touchReleasedWithin(bool onY, double min, double max)
    {
        var touches = Gk.input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            GkTouch touch = touches[i];
            if (!touch.justReleased) continue;
            double at = onY ? touch.screenY : touch.screenX;
            if (at > min && at < max) return true;
        }
        return false;
    }
}
