using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>A light pinned to a vehicle that only shines at night: on a daytime level it is off for the whole race.</summary>
public class AttachedLight : KesAttachedSprite, IKesLight
{
    protected bool _daytime;

    public AttachedLight(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        _daytime = KesRegistry.mainCreateObjects?.xml?.get("daytime") == "true";
        if (_daytime)
        {
            active = false;
            visible = false;
        }
    }
}
