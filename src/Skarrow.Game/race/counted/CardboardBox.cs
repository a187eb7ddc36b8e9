using gamekit;

namespace Skarrow.Game;

/// <summary>A cardboard box: it bursts at the player's touch or under a hard knock, and counts as destroyed.</summary>
public class CardboardBox : Breakable
{
    public const double STRENGTH = 7;

    private static readonly string[] Emitters = { "emitterDestroyBox" };
    private static readonly CargoEmitters _emitters = new("CardboardBox");

    public CardboardBox(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override string callbackType => "cardboardBox";
    protected override double strength => STRENGTH;
    protected override string? impactSound => "impact";
    protected override string breakSound => "smashBox";
    protected override string[] emitterNames => Emitters;
    protected override CargoEmitters emitters => _emitters;
    protected override bool countsOutsideLiveEvents => true;
}
