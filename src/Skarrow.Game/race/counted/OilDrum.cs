using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// An oil drum: kicked like a can, but tipped past 50° it lights a fuse of 20..120 steps, shivers more
/// and more towards the end and explodes; crushed once it has been on screen, it explodes at once. Only
/// the explosion counts (as destroyed). The blast pushes every light body near it.
/// </summary>
public class OilDrum : Knockable
{
    public const double KNOCKED_OVER_ANGLE = 50;
    public const double CRUSHED_MAX = 100000;
    public const double EXPLOSION_STRENGTH = 3;
    public const double EXPLOSION_RADIUS = 512;
    public const double EXPLOSION_SOUND_RADIUS = 8;
    public const double CAMERA_SHAKE_DURATION = 2;
    public const double CAMERA_SHAKE_STRENGTH = 500;

    /// <summary>Steps left in the last stretch of the fuse in which it shivers on every draw.</summary>
    public const int SHIVER_STEPS = 30;

    private static readonly string[] Emitters = { "emitterExplosionSmoke", "emitterExplosion", "emitterExplosionSparks" };
    private static readonly string[] Sounds = { "explosion1", "explosion2", "explosion3" };
    private static readonly CargoEmitters _emitters = new("OilDrum");

    // Hits everything but the bit of value 2, senses and flows nothing.
    private static readonly InteractionFilter BlastFilter = new(-1, -3, 0, 0, 0, 0);

    public int _timer = 20;
    private bool _shiver;

    public OilDrum(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    protected override string callbackType => "oilDrum";
    protected override string impactSound => "trashCan";
    protected override bool sameKindListener => true;
    protected override double playerVelocityToVolume => 0.002;
    protected override double velocityMultiplierMin => 0.7;
    protected override double velocityMultiplierMax => 1.2;
    protected override double minTorque => 3;
    protected override double maxTorque => 8;
    protected override double minJump => 0.3;
    protected override double maxJump => 1.0;
    protected override double knockedOverAngle => KNOCKED_OVER_ANGLE;

    /// <summary>This step's draw shows the drum shaken off its body.</summary>
    public bool shivering => _shiver;

    public override void created()
    {
        base.created();
        _timer += Gk.random.integer(0, 100);
    }

    public override void update()
    {
        _shiver = false;
        base.update();
    }

    // The drum counts only its explosion, never the tip.
    protected override void stepKnocked()
    {
        if (collidedFrames > 0)
            collidedFrames--;
        if (!alive)
            return;
        if (wasOnScreen && body != null && body.crushFactor() > CRUSHED_MAX)
        {
            explode();
            return;
        }
        if (!knockedOver)
        {
            if (body != null && Math.Abs(_startRotation - body.rotation * 180 / Math.PI) >= knockedOverAngle)
                knockedOver = true;
            return;
        }
        int t = _timer;
        _timer = t - 1;
        if (t <= 0)
        {
            explode();
            return;
        }
        // Rare at first, constant in the last stretch.
        _shiver = Gk.random.number(_timer, 1) < SHIVER_STEPS;
    }

    public override void draw()
    {
        if (!_shiver || body == null)
        {
            base.draw();
            return;
        }
        double z = KesRegistry.cameraZoom;
        double bx = x, by = y;
        if (!FrameInterpolation.extraDraw)
        {
            x = body.position.x - origin.x + Gk.random.number(-z, z);
            y = body.position.y - origin.y + Gk.random.number(-z, z);
        }
        base.draw();
        x = bx;
        y = by;
    }

    public void explode()
    {
        Vec2 at = body?.position ?? new Vec2(x + origin.x, y + origin.y);
        kill();
        if (CountedServices.countsNow())
            count(RaceCounter.Destroyed);
        foreach (string name in Emitters)
            _emitters.burstOn(name, this);
        KesUtil.explode(at, EXPLOSION_RADIUS, EXPLOSION_STRENGTH, BlastFilter, null);
        string sound = Sounds[Gk.random.integer(0, 2)];
        double c = KesSound.playProximitySound(sound, this, EXPLOSION_SOUND_RADIUS, 1, Gk.random.number(0.7, 1.4)).distance;
        if (c > 0)
            parentState.shake(c * CAMERA_SHAKE_STRENGTH, CAMERA_SHAKE_DURATION);
    }

    public override void destroy()
    {
        _emitters.clear();
        base.destroy();
    }
}
