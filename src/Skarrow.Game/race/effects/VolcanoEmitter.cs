using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The plume of the level's volcano: the first step that finds the level's "volcano" object places the emitter on
/// its crater, gives the particles the volcano's parallax and runs 300 steps at once, so the plume is already in
/// full flow. Until then it steps where the scene put it.
/// </summary>
public class VolcanoEmitter : KesEmitter
{
    public const int PREWARM_STEPS = 300;

    public bool _positioned;

    public VolcanoEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    public override void update()
    {
        if (!_positioned && KesRegistry.mainCreateObjects?.getObject("volcano") is GkObject volcano)
        {
            _positioned = true;
            x = volcano.x + volcano.width / 1.95;
            y = volcano.y + volcano.height / 2.7;
            foreach (KesParticle? p in members)
                p?.scrollFactor.set(volcano.scrollFactor.x, volcano.scrollFactor.y);
            for (int i = 0; i < PREWARM_STEPS; i++)
                base.update();
        }
        base.update();
    }

    public override bool offScreen() => camera is not { visible: true };
}
