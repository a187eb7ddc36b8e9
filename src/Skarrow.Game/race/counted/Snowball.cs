using gamekit;

namespace Skarrow.Game;

/// <summary>A snowball: only the player's vehicle breaks it, with a shake; it counts only in a live event. Far from the camera it sleeps.</summary>
public class Snowball : Breakable
{
    private static readonly string[] Emitters = { "emitterDestroySnowball" };
    private static readonly CargoEmitters _emitters = new("Snowball");

    public Snowball(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override string callbackType => "snowball";
    protected override double strength => 0;
    protected override string? impactSound => "bigImpact";
    protected override string breakSound => "smashSnow";
    protected override string[] emitterNames => Emitters;
    protected override CargoEmitters emitters => _emitters;
    protected override bool countsOutsideLiveEvents => false;
    protected override bool snowy => true;
}
