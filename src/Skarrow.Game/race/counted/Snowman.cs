using gamekit;

namespace Skarrow.Game;

/// <summary>A snowman: the player's touch or a very hard knock breaks it, silently until then; it counts only in a live event.</summary>
public class Snowman : Breakable
{
    public const double STRENGTH = 20;

    private static readonly string[] Emitters = { "emitterDestroySnowman", "emitterDestroySnowmanObjects" };
    private static readonly CargoEmitters _emitters = new("Snowman");

    public Snowman(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override string callbackType => "snowman";
    protected override double strength => STRENGTH;
    protected override string? impactSound => null;
    protected override string breakSound => "smashSnow";
    protected override string[] emitterNames => Emitters;
    protected override CargoEmitters emitters => _emitters;
    protected override bool countsOutsideLiveEvents => false;
    protected override bool randomFrame => false;
    protected override bool snowy => true;
}
