using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// How the tutorial overlays that ask a question hand their answer back: the opener's callback runs
/// 0.01 s after the overlay has gone, on a timer that a screen change does not cancel, so the opener
/// acts on a screen that no longer has the overlay on it.
/// </summary>
public static class TutorialAnswer
{
    public static void callBackSoon(Action<GkTimer?> doCallback)
    {
        var timer = new GkTimer { persistent = true };
        timer.start(DialogBoxSubState.CALLBACK_DELAY, t => doCallback(t), 1);
    }
}
