using System.Collections.Generic;
using gamekit;

namespace kestrow;

/// <summary>
/// The base of every overlay. It has no physics world of its own (it uses its parent's, see
/// <see cref="KesParentStateExtensions"/>) and does not become the registry's current state; when it
/// closes it ends the timers it started.
/// </summary>
public class KesSubState : GkSubState
{
    /// <summary>The timers this overlay started; they end when it closes.</summary>
    public readonly List<GkTimer?> timersToDestroy = new();

    public KesSubState(int maxSize = 0) : base(maxSize)
    {
    }

    public override void create() => base.create();

    public override void update() => base.update();

    public override void destroy()
    {
        foreach (GkTimer? timer in timersToDestroy)
        {
            if (timer == null)
                continue;
            timer.destroy();
            timer.cancel();
        }
        timersToDestroy.Clear();
        base.destroy();
    }
}
