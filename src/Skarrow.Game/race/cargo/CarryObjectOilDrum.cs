using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A carried drum of oil: once dropped its fuse runs 20 to 90 steps, shaking more and more, and it
/// blows up; crushed hard enough it blows up at once, riding or not. The blast is only fire, smoke and
/// a shake: it pushes nothing.
/// </summary>
public class CarryObjectOilDrum : CarryObject
{
    public const double CAMERA_SHAKE_DURATION = 2;
    public const double CAMERA_SHAKE_STRENGTH = 500;
    public const double CRUSHED_MAX = 80000;
    public const double EXPLOSION_SOUND_RADIUS = 8;
    public const int FUSE_MIN = 20;
    public const int FUSE_EXTRA_MAX = 70;

    /// <summary>Below this many steps of fuse the drum shakes on every step.</summary>
    public const int SHAKE_BELOW = 30;

    public static readonly string[] EMITTERS = ["emitterExplosionSmoke", "emitterExplosion", "emitterExplosionSparks"];

    /// <summary>The level's three blast emitters, shared by every drum of the race.</summary>
    public static readonly CargoEmitters emitters = new(nameof(CarryObjectOilDrum));

    /// <summary>Fuse in steps.</summary>
    public int timer = FUSE_MIN;

    public CarryObjectOilDrum(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        timer += Gk.random.integer(0, FUSE_EXTRA_MAX);
        impactSound = "trashCan";
    }

    public override void update()
    {
        base.update();
        Body? b = body;
        if (!alive || b == null)
            return;
        if (b.crushFactor() > CRUSHED_MAX)
        {
            explode();
            return;
        }
        if (!dropped)
            return;
        int before = timer--;
        if (before <= 0)
        {
            explode();
            return;
        }
        // Shakes now and then at first, on every step once the fuse is short.
        if (Gk.random.number(timer, 1) < SHAKE_BELOW)
        {
            double z = KesRegistry.cameraZoom;
            x = b.position.x - origin.x + Gk.random.number(-z, z);
            y = b.position.y - origin.y + Gk.random.number(-z, z);
        }
    }

    public void explode()
    {
        kill();
        foreach (string name in EMITTERS)
            emitters.burstOn(name, this);
        string sound = "explosion" + Gk.random.integer(1, 3).ToString(CultureInfo.InvariantCulture);
        // The factor comes back also when the sound did not start (muted): the shake still happens.
        ProximitySound played = KesSound.playProximitySound(sound, this, EXPLOSION_SOUND_RADIUS, 1,
            Gk.random.number(0.7, 1.4), false, false);
        if (played.distance > 0)
            parentState.shake(played.distance * CAMERA_SHAKE_STRENGTH, CAMERA_SHAKE_DURATION);
    }

    public override void destroy()
    {
        emitters.clear();
        base.destroy();
    }
}
