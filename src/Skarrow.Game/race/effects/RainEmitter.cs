using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>Rain over the whole screen, falling between 160 and 200 degrees; its direction rarely jumps and eases otherwise.</summary>
public class RainEmitter : ScreenWeatherEmitter
{
    public const double MIN_ANGLE = 160;
    public const double MAX_ANLE = 200;

    /// <summary>The direction target of every rain emitter (the in-game kind included).</summary>
    static readonly WeatherDirection Direction = new(MIN_ANGLE, MAX_ANLE, 0.1);

    public static double _emitterAngle
    {
        get => Direction.target;
        set => Direction.target = value;
    }

    public RainEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    protected override WeatherDirection direction => Direction;

    /// <summary>One and a half visible widths, centred, along the top edge of the visible area.</summary>
    protected override void placeSpawn(KesCamera camera, double w, double h, double z) => placeAcrossTop(this, w, h, z);

    internal static void placeAcrossTop(KesEmitter emitter, double w, double h, double z)
    {
        emitter.width = w * 1.5 / z;
        emitter.x = (w - emitter.width) / 2;
        emitter.y = (h - h / z) / 2;
    }
}
