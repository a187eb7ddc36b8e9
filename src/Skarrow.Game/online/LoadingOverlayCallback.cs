using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The opener's callback of a loading overlay: it runs once, 0.01 s after the overlay has closed, on a
/// persistent timer (the callback may open the next screen, which ends the overlay's own timers), and
/// is cleared before it runs.
/// </summary>
public static class LoadingOverlayCallback
{
    /// <summary>Seconds from the close to the callback.</summary>
    public const double DELAY = 0.01;

    /// <param name="take">Hands out the callback and clears it; asked when the timer fires.</param>
    public static void afterClose(Func<Action?> take)
    {
        var timer = new GkTimer { persistent = true };
        timer.start(DELAY, _ => take()?.Invoke(), 1);
    }
}
