using gamekit;

namespace Skarrow.Game;

/// <summary>A wooden crate: it splinters at the player's touch or under a hard knock, and counts as destroyed.</summary>
public class Crate : Breakable
{
    public const double STRENGTH = 7;

    private static readonly string[] Emitters = { "emitterDestroyCrate" };
    private static readonly CargoEmitters _emitters = new("Crate");

    public Crate(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override string callbackType => "crate";
    protected override double strength => STRENGTH;
    protected override string? impactSound => "impact";
    protected override string breakSound => "smashWood";
    protected override string[] emitterNames => Emitters;
    protected override CargoEmitters emitters => _emitters;
    protected override bool countsOutsideLiveEvents => true;
}
