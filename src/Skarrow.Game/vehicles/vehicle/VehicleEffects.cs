using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>The particle bursts vehicles start in the level, each with the emitter's own lifespan, interval and quantity.</summary>
public static class VehicleEffects
{
    /// <summary>Centres the emitter on the point, turns it to the angle (degrees) and bursts it once.</summary>
    public static void burstAt(KesEmitter emitter, Vec2 point, double angle)
    {
        emitter.x = point.x - emitter.width * emitter.scaleXY / 2;
        emitter.y = point.y - emitter.height * emitter.scaleXY / 2;
        emitter.emitAngle = angle;
        burst(emitter);
    }

    /// <summary>Centres the emitter on the object and bursts it once.</summary>
    public static void burstOn(KesEmitter emitter, GkObject target)
    {
        emitter.moveTo(target);
        burst(emitter);
    }

    public static void burst(KesEmitter emitter) =>
        emitter.start(true, emitter.life.min, emitter.frequency, 0, emitter.life.max - emitter.life.min);

    /// <summary>Starts the emitter's steady stream, or stops it (its particles go with it).</summary>
    public static void setEmitting(KesEmitter emitter, bool on)
    {
        if (on)
        {
            if (!emitter.exists)
                emitter.revive();
            emitter.start(false, emitter.life.min, emitter.frequency, 0, emitter.life.max - emitter.life.min);
        }
        else if (emitter.emitting)
        {
            emitter.kill();
        }
    }

    internal static readonly GkPoint still = new();
}
