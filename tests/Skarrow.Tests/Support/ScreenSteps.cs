using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;

namespace Skarrow.Tests.Support;

/// <summary>Driving a menu screen in the host a step at a time: waiting for it to load and fade in, and tapping a key.</summary>
internal static class ScreenSteps
{
    public static void steps(this HostHarness h, int count = 1)
    {
        for (int i = 0; i < count; i++)
            h.frame(GameHost.FrameTime);
    }

    /// <summary>Steps until <paramref name="until"/> holds, at most <paramref name="limit"/> steps.</summary>
    public static void steps(this HostHarness h, int limit, System.Func<bool> until)
    {
        for (int i = 0; i < limit && !until(); i++)
            h.frame(GameHost.FrameTime);
    }

    /// <summary>Steps until the current screen has loaded and faded in (at most <paramref name="limit"/> steps), then two more.</summary>
    public static void settleScreen(this HostHarness h, int limit = 300)
    {
        for (int i = 0; i < limit && KesRegistry.state is not BaseState { uiFading: 0, ui: not null }; i++)
            h.steps();
        h.steps(2);
    }

    /// <summary>A key down for one step, up the next, then a wait for what it moved.</summary>
    public static void tapKey(this HostHarness h, Key key, int after = 30)
    {
        h.devices.PressKey(key);
        h.steps();
        h.devices.ReleaseKey(key);
        h.steps(after);
    }
}
