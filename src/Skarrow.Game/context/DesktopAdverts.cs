using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// An advert answered without any advert: the callback gets its result as an advert overlay would
/// give it, 0.01 s after closing (for a game with no advert component installed).
/// </summary>
public static class DesktopAdverts
{
    /// <summary>Seconds from an advert's close to its callback.</summary>
    public const double CALLBACK_DELAY = 0.01;

    /// <summary>Runs the callback with the result after the overlay's short delay; the timer outlives a screen change.</summary>
    public static void answer(Action<bool> done, bool result)
    {
        var timer = new GkTimer { persistent = true };
        timer.start(CALLBACK_DELAY, _ => done(result), 1);
    }
}
