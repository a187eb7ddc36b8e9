using System;

namespace Skarrow.Game;

/// <summary>
/// The overlays' hand-back of an answer: the opener's callback runs once and is cleared after it returns.
/// While it runs it is still set, so a handler that presses the opener's button again does not reopen the
/// overlay; and a callback that set up the next overlay's callback keeps that one.
/// </summary>
public static class OneShotCallback
{
    public static void run(ref Action? slot)
    {
        Action? callback = slot;
        if (callback == null)
            return;
        callback();
        if (slot == callback)
            slot = null;
    }

    public static void run<T>(ref Action<T>? slot, T answer)
    {
        Action<T>? callback = slot;
        if (callback == null)
            return;
        callback(answer);
        if (slot == callback)
            slot = null;
    }
}
