using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>Snow over the whole screen: rain whose direction jitters, jumping to a new target on most draws.</summary>
public class SnowEmitter : ScreenWeatherEmitter
{
    public const double MIN_ANGLE = 160;
    public const double MAX_ANLE = 200;

    /// <summary>The direction target of every snow emitter (the in-game kind included).</summary>
    static readonly WeatherDirection Direction = new(MIN_ANGLE, MAX_ANLE, 80);

    public static double _emitterAngle
    {
        get => Direction.target;
        set => Direction.target = value;
    }

    public SnowEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    protected override WeatherDirection direction => Direction;

    protected override void placeSpawn(KesCamera camera, double w, double h, double z) => RainEmitter.placeAcrossTop(this, w, h, z);
}
