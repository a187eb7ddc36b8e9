using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The heavy knock of a free (dynamic) level object on a fresh impact, and the burst of the emitter
/// that the surface it hits names. Shared by the bitmap and the vector kind.
/// </summary>
public static class DynamicImpact
{
    public const double VELOCITY_TO_VOLUME = 0.2;
    public const double SOUND_RADIUS = 2.5;
    public const string SOUND = "bigImpact";

    /// <summary>Particles of the burst per particle of the emitter's own quantity.</summary>
    public const int BURST_FACTOR = 8;

    /// <summary>Degrees added to the burst's direction.</summary>
    public const double BURST_ANGLE = 30;

    /// <summary>The impact's first contact is new in this step: a resting contact stays silent.</summary>
    public static bool fresh(InteractionCallback cb) =>
        cb.arbiters.Count > 0 && cb.arbiters[0].contacts.Count > 0 && cb.arbiters[0].contacts[0].fresh;

    /// <summary>The knock at <paramref name="soundAt"/>, as loud as <paramref name="speed"/> says, then the surface's burst.</summary>
    public static void impact(InteractionCallback cb, GkObject soundAt, double speed)
    {
        KesSound.playProximitySound(SOUND, soundAt, SOUND_RADIUS, VELOCITY_TO_VOLUME * speed, Gk.random.number(0.7, 1.3));
        if (cb.int2.userData.parent is not KesPhysVectorSprite surface || string.IsNullOrEmpty(surface.emitterName))
            return;
        if (KesRegistry.mainCreateObjects?.getEmitter(surface.emitterName) is not KesEmitter emitter)
            return;
        Arbiter arbiter = cb.arbiters[0];
        Edge? edge = arbiter.referenceEdge2;
        double degrees = edge != null
            ? angleOf(edge.localNormal) + 90
            : angleOf(arbiter.normal) - 90;
        emitter.emitAngle = degrees + BURST_ANGLE;
        Vec2 at = arbiter.contacts[0].position;
        GkObject probe = KesUtil.utilObject;
        probe.x = at.x;
        probe.y = at.y;
        probe.width = 0;
        probe.height = 0;
        emitter.moveTo(probe);
        emitter.start(true, emitter.life.min, emitter.frequency, BURST_FACTOR * emitter.quantity, emitter.life.max - emitter.life.min);
    }

    private static double angleOf(Vec2 v) => Math.Atan2(v.y, v.x) * 180 / Math.PI;

    /// <summary>The length of the sum of two per-step velocities.</summary>
    public static double speedOf(GkPoint? a, GkPoint? b)
    {
        double x = (a?.x ?? 0) + (b?.x ?? 0), y = (a?.y ?? 0) + (b?.y ?? 0);
        return Math.Sqrt(x * x + y * y);
    }
}
