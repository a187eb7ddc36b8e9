using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>Snow in a race: its launch speed is a share of the screen height, so it looks the same at every zoom.</summary>
public class SnowEmitterInGame : SnowEmitter
{
    ScreenRelativeSpeed _speed;

    public SnowEmitterInGame(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    public double _distance => _speed.share;

    public override void created()
    {
        base.created();
        distance = _speed.atCreation(distance);
    }

    protected override void beforeDraw(KesCamera camera, double h, double z) => distance = _speed.atDraw(h, z);
}
