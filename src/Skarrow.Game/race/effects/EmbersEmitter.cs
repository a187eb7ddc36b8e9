using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Embers rising from the bottom edge of the screen, each with an upward pull of its own, their direction jittering
/// between -45 and 45 degrees.
/// </summary>
public class EmbersEmitter : ScreenWeatherEmitter
{
    public const double MIN_ANGLE = -45;
    public const double MAX_ANLE = 45;

    static readonly WeatherDirection Direction = new(MIN_ANGLE, MAX_ANLE, 80);

    public static double _emitterAngle
    {
        get => Direction.target;
        set => Direction.target = value;
    }

    ScreenRelativeSpeed _speed;
    readonly Dictionary<KesParticle, double> _gravity = new(ReferenceEqualityComparer.Instance);

    public EmbersEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    protected override WeatherDirection direction => Direction;

    public double _distance => _speed.share;

    public override void created()
    {
        distance = _speed.atCreation(distance);
        base.created();
        foreach (KesParticle? p in members)
        {
            if (p == null) continue;
            double pull = Gk.random.number(-200, 0);
            _gravity[p] = pull;
            p.acceleration.y = pull;
        }
    }

    /// <summary>Each ember keeps its own upward pull (the emitter's own gravity would give them all the same).</summary>
    protected override void emitted(KesParticle particle)
    {
        if (_gravity.TryGetValue(particle, out double pull))
            particle.acceleration.y = pull;
    }

    protected override void beforeDraw(KesCamera camera, double h, double z) => distance = _speed.atDraw(h, z);

    /// <summary>One visible width, centred, along the bottom edge.</summary>
    protected override void placeSpawn(KesCamera camera, double w, double h, double z)
    {
        width = w / z;
        x = (w - width) / 2;
        y = h;
    }

    public override void destroy()
    {
        _gravity.Clear();
        base.destroy();
    }
}
