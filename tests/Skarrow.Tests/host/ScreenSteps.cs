using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;

namespace Skarrow.Tests.host;

/// <summary>Driving a screen in the host as a player does: logic steps, waiting for a screen to settle, a key tapped.</summary>
internal static class ScreenSteps
{
    public static void step(this HostHarness h, int count = 1)
    {
        for (int i = 0; i < count; i++)
            h.frame(GameHost.FrameTime);
    }

    /// <summary>Steps until <paramref name="until"/> holds, at most <paramref name="limit"/> steps.</summary>
    public static void step(this HostHarness h, int limit, System.Func<bool> until)
    {
        for (int i = 0; i < limit && !until(); i++)
            h.frame(GameHost.FrameTime);
    }

    /// <summary>Steps until the current screen has loaded and faded in (at most <paramref name="limit"/> steps), then two more.</summary>
    public static void settle(this HostHarness h, int limit = 300)
    {
        for (int i = 0; i < limit && KesRegistry.state is not BaseState { uiFading: 0, ui: not null }; i++)
            h.step();
        h.step(2);
    }

    /// <summary>A key down for one step, up the next, then <paramref name="after"/> steps for what it set moving.</summary>
    public static void tap(this HostHarness h, Key key, int after = 30)
    {
        h.devices.PressKey(key);
        h.step();
        h.devices.ReleaseKey(key);
        h.step(after);
    }
}
