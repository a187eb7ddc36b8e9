using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>The jump-start effect, run for 960 updates when it is built so that it shows in full from the first frame.</summary>
public class JumpStartEmitter : KesEmitter
{
    public const int PREWARM_UPDATES = 960;

    public JumpStartEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    public override void created()
    {
        base.created();
        for (int i = 0; i < PREWARM_UPDATES; i++)
            update();
    }

    public override bool offScreen() => camera is not { visible: true };
}
