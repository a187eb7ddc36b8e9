using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>A carried box that bursts into bits in the update after its first drop.</summary>
public class CarryObjectCardboardBox : CarryObject
{
    public new const double SOUND_RADIUS = 1.25;
    public const string EMITTER = "emitterDestroyBox";

    /// <summary>The level's box burst, shared by every box of the race.</summary>
    public static readonly CargoEmitters emitters = new(nameof(CarryObjectCardboardBox));

    public CarryObjectCardboardBox(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void update()
    {
        base.update();
        if (dropped && alive)
            burst();
    }

    private void burst()
    {
        kill();
        KesEmitter? emitter = emitters.get(EMITTER);
        if (emitter != null)
        {
            emitter.scaleXY = scale.x * 1.25;
            VehicleEffects.burstOn(emitter, this);
        }
        KesSound.playProximitySound("smashBox", this, SOUND_RADIUS, 1, Gk.random.number(0.7, 1.3), false, false);
    }

    public override void destroy()
    {
        emitters.clear();
        base.destroy();
    }
}
