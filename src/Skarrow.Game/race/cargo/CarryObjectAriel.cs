using gamekit;

namespace Skarrow.Game;

/// <summary>A light carried object that drops like any other but makes no sound.</summary>
public class CarryObjectAriel : CarryObject
{
    public CarryObjectAriel(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        impactSound = "";
    }
}
