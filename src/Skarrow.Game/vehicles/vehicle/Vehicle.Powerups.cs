using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// What a vehicle shows of the powerups it carries: the dressing each vehicle file has for each one,
// the boost flames the vehicle kinds light while a boost lasts, and the turbo-start rocket, a loose
// carried body joined on at the start that burns, comes off, flies and falls away.
public partial class Vehicle
{
    public const double POWERUP_FADE_SECONDS = 0.25;
    public const double TURBO_START_DETACH_DELAY = 4.0;
    public const double TURBO_START_EXTRA_MIN = 0.5;
    public const double TURBO_START_EXTRA_MAX = 1.0;

    /// <summary>The rocket's exhaust is silent at this emission interval.</summary>
    public const double TURBO_START_SILENT_FREQUENCY = 1000;
    public const double TURBO_START_BURNING_FREQUENCY = 0.01;
    public const double TURBO_START_EXHAUST_FADE_DELAY = 2.0;
    public const double TURBO_START_EXHAUST_FADE_SECONDS = 0.5;
    public const double TURBO_START_PUSH = 0.003;
    public const double TURBO_START_PUSH_ANGLE = 0.785398;
    public const double TURBO_START_GRAVITY_MASS = 1.7325e-4;
    public const double TURBO_START_SPIN_MIN = -8;
    public const double TURBO_START_SPIN_MAX = -3;

    /// <summary>A detached rocket sits in collision group 4 and meets everything but vehicles' bodies and wheels.</summary>
    public const int TURBO_START_DETACHED_GROUP = 4;
    public const int TURBO_START_DETACHED_MASK = -7;

    /// <summary>An air flame burns this many steps after it was lit from dark.</summary>
    public const int AIR_FLAME_STEPS = 40;

    public const uint WHEELIE_FLAME_FROM = 0xFFAA44, WHEELIE_FLAME_TO = 0xFF4411;
    public const uint LANDING_FLAME_FROM = 0x4499FF, LANDING_FLAME_TO = 0x77FFFF;
    public const uint AIR_FLAME_FROM = 0xCCFF66, AIR_FLAME_TO = 0x66DD22;

    protected GkSprite? _wheelieBoostSprite1;
    protected GkSprite? _wheelieBoostSprite2;
    protected GkSprite? _perfectLandingBoostSprite;
    protected GkSprite? _airJumpSprite;
    protected GkSprite? _airDropSprite;
    protected int _airJumpSpriteTicks;
    protected int _airDropSpriteTicks;
    protected KesPhysSprite? _turboStartSprite;
    protected KesEmitter? _turboStartEmitter;

    // Which flames have been looked up (a missing one is looked up and reported once).
    private bool _wheelieFlamesLooked, _landingFlameLooked, _airJumpFlameLooked, _airDropFlameLooked;

    /// <summary>The rocket while the turbo-start powerup is set up; null otherwise.</summary>
    public KesPhysSprite? turboStartSprite => _turboStartSprite;

    public KesEmitter? turboStartEmitter => _turboStartEmitter;

    /// <summary>
    /// Opponents fade their dressing in after the start; the player's shows as the scene file has it.
    /// The opponent kinds answer true.
    /// </summary>
    protected virtual bool fadesInPowerups => false;

    /// <summary>Sets the flag of a powerup by its number 1..12; other numbers are no powerup.</summary>
    public void setPowerup(int powerupType, bool on)
    {
        switch (powerupType)
        {
            case 1: powerupCashMagnet = on; break;
            case 2: powerupSuperTraction = on; break;
            case 3: powerupCashBoost = on; break;
            case 4: powerupSuperBrakes = on; break;
            case 5: powerupSuperSpin = on; break;
            case 6: powerupWheelieBoost = on; break;
            case 7: powerupTurboStart = on; break;
            case 8: powerupSuperJump = on; break;
            case 9: powerupPerfectLandingBoost = on; break;
            case 10: powerupSuperTurbo = on; break;
            case 11: powerupAirJump = on; break;
            case 12: powerupAirDrop = on; break;
        }
    }

    public const int POWERUP_KINDS = 12;

    private GkSprite? dressing(string name) => _vehicle?.getObject(name) as GkSprite;

    /// <summary>
    /// Shows or removes each powerup's dressing, after the vehicle is assembled. Every object is
    /// optional: a vehicle file without one skips its step.
    /// </summary>
    public virtual void initPowerups()
    {
        if (_vehicle == null)
            return;
        showOrKill(dressing("cashMagnet"), powerupCashMagnet);

        GkSprite? o = dressing("wheelieBoost");
        if (o != null)
        {
            if (powerupWheelieBoost)
            {
                powerupWheelieBoostOff();
                fadeIn(o);
            }
            else
            {
                o.kill();
                dressing("emitterWheelieBoost1")?.kill();
                dressing("emitterWheelieBoost2")?.kill();
            }
        }

        o = dressing("perfectLandingBoost");
        if (o != null)
        {
            if (powerupPerfectLandingBoost)
            {
                powerupPerfectLandingBoostOff();
                fadeIn(o);
            }
            else
            {
                o.kill();
                dressing("emitterPerfectLandingBoost")?.kill();
            }
        }

        showOrKill(dressing("cashBoost"), powerupCashBoost);
        showOrKill(dressing("superTurbo"), powerupSuperTurbo);
        showOrKill(dressing("superSpin"), powerupSuperSpin);
        showOrKill(dressing("superJump"), powerupSuperJump);

        initTurboStart();

        foreach (object each in _vehicle.getObjects("superBrakes", true) ?? new List<object>())
            showOrKill(each as GkSprite, powerupSuperBrakes);
        foreach (object each in _vehicle.getObjects("superTraction", true) ?? new List<object>())
            showOrKill(each as GkSprite, powerupSuperTraction);

        initAirFlame("airJump", "emitterAirJump", powerupAirJump, powerupAirJumpOff);
        initAirFlame("airDrop", "emitterAirDrop", powerupAirDrop, powerupAirDropOff);
    }

    private void showOrKill(GkSprite? o, bool on)
    {
        if (o == null)
            return;
        if (on)
            fadeIn(o);
        else
            o.kill();
    }

    private void initAirFlame(string name, string flame, bool on, Action off)
    {
        GkSprite? o = dressing(name), f = dressing(flame);
        if (o == null || f == null)
            return;
        if (on)
        {
            off();
            fadeIn(o);
        }
        else
        {
            o.kill();
            f.kill();
        }
    }

    private void initTurboStart()
    {
        var rocket = _vehicle?.getObject("turboStart") as KesPhysSprite;
        var exhaust = _vehicle?.getEmitter("emitterTurboStart") as KesEmitter;
        if (rocket == null || exhaust == null)
            return;
        if (!powerupTurboStart)
        {
            exhaust.kill();
            rocket.kill();
            if (rocket.body != null)
                detachRemovable(rocket.body);
            return;
        }
        _turboStartSprite = rocket;
        _turboStartEmitter = exhaust;
        if (fadesInPowerups)
        {
            // An opponent's rocket lights when its fade-in ends.
            exhaust.frequency = TURBO_START_SILENT_FREQUENCY;
            fadeIn(rocket, powerupTurboStartTweenComplete);
        }
        // A tween that changes nothing serves as the timer: the rocket comes off 6 to 6.5 s after set-up.
        double scaleNow = rocket.scale.x;
        GkTween.num(scaleNow, scaleNow,
            DETACH_TURBO_START_WAIT + Gk.random.number(TURBO_START_EXTRA_MIN, TURBO_START_EXTRA_MAX),
            new GkTweenOptions { startDelay = TURBO_START_DETACH_DELAY, onComplete = powerupTurboStartOff });
    }

    /// <summary>A colour tween from clear to the sprite's own colour, after the start; only opponents fade in.</summary>
    private void fadeIn(GkSprite o, Action<GkTween>? onComplete = null)
    {
        if (!fadesInPowerups)
            return;
        uint to = (uint)(o.color & 0xFFFFFF) | 0xFF000000;
        GkTween.color(o, POWERUP_FADE_SECONDS, 0x00000000, to,
            new GkTweenOptions { startDelay = TWEEN_IN_POWERUPS_WAIT, onComplete = onComplete });
    }

    /// <summary>Forgets the flames, the rocket and its exhaust.</summary>
    public virtual void destroyPowerups()
    {
        _wheelieBoostSprite1 = _wheelieBoostSprite2 = _perfectLandingBoostSprite = _airJumpSprite = _airDropSprite = null;
        _turboStartSprite = null;
        _turboStartEmitter = null;
    }

    /// <summary>
    /// Each step: the boost flames go dark (the vehicle kind lights them again later in the step while
    /// the boost lasts), the air flames burn out their steps, and a rocket that came off is pushed while
    /// its exhaust burns and falls once it is silent.
    /// </summary>
    public void updatePowerups()
    {
        if (powerupWheelieBoost)
            powerupWheelieBoostOff();
        if (powerupPerfectLandingBoost)
            powerupPerfectLandingBoostOff();
        if (powerupAirJump)
        {
            if (_airJumpSpriteTicks < 1)
                powerupAirJumpOff();
            else
            {
                _airJumpSpriteTicks--;
                powerupAirJumpOn();
            }
        }
        if (powerupAirDrop)
        {
            if (_airDropSpriteTicks < 1)
                powerupAirDropOff();
            else
            {
                _airDropSpriteTicks--;
                powerupAirDropOn();
            }
        }
        Body? rocket = _turboStartSprite?.body;
        if (!powerupTurboStart && rocket != null && _turboStartEmitter != null)
        {
            if (_turboStartEmitter.frequency != TURBO_START_SILENT_FREQUENCY)
            {
                double a = rocket.rotation + TURBO_START_PUSH_ANGLE;
                rocket.applyImpulse(new Vec2(Math.Cos(a), Math.Sin(a)) * TURBO_START_PUSH);
            }
            else if (rocket.gravMass == 0)
            {
                rocket.gravMass = TURBO_START_GRAVITY_MASS;
            }
        }
    }

    /// <summary>
    /// The rocket comes off: it floats and spins away from the vehicles, its exhaust dies out over the
    /// next 2.5 s, and its joint lets go. A second call does nothing.
    /// </summary>
    public void powerupTurboStartOff(GkTween? tween = null)
    {
        if (!powerupTurboStart)
            return;
        powerupTurboStart = false;
        KesPhysSprite? rocket = _turboStartSprite;
        if (rocket?.body != null)
        {
            Body b = rocket.body;
            detachRemovable(b);
            b.gravMass = 0;
            b.angularVel = Gk.random.number(TURBO_START_SPIN_MIN, TURBO_START_SPIN_MAX);
            InteractionFilter filter = rocket.interactionFilter;
            filter.collisionGroup = TURBO_START_DETACHED_GROUP;
            filter.collisionMask = TURBO_START_DETACHED_MASK;
            rocket.updateInteractionFilter();
        }
        KesEmitter? exhaust = _turboStartEmitter;
        if (exhaust != null)
            GkTween.num(exhaust.frequency, TURBO_START_SILENT_FREQUENCY, TURBO_START_EXHAUST_FADE_SECONDS,
                new GkTweenOptions { startDelay = TURBO_START_EXHAUST_FADE_DELAY }, f => exhaust.frequency = f);
        Constraint? joint = _vehicle?.getJoint("jointTurboStart");
        if (joint != null)
            joint.maxForce = 0.001;
    }

    /// <summary>An opponent's rocket has faded in: its exhaust lights, unless the rocket already came off.</summary>
    public void powerupTurboStartTweenComplete(GkTween? tween = null)
    {
        if (_turboStartEmitter == null || _turboStartSprite == null)
            return;
        if (_turboStartSprite.interactionFilter.collisionGroup != TURBO_START_DETACHED_GROUP)
            _turboStartEmitter.frequency = TURBO_START_BURNING_FREQUENCY;
    }

    /// <summary>The turbo's exhaust burns blue to white.</summary>
    public void initPowerUpSuperTurbo()
    {
        if (_turboEmitter == null)
            return;
        _turboEmitter.startRed.set(0, 0);
        _turboEmitter.startGreen.set(0, 0);
        _turboEmitter.startBlue.set(1, 1);
        _turboEmitter.endRed.set(1, 1);
        _turboEmitter.endGreen.set(1, 1);
        _turboEmitter.endBlue.set(1, 1);
    }

    // The flames. Off looks its flame up on first use; On and IsOn do nothing, or answer false, without it.

    /// <summary>Looks a flame up and makes it glow additively; a vehicle file without it is reported once.</summary>
    private GkSprite? lookUpFlame(string name)
    {
        GkSprite? flame = dressing(name);
        if (flame == null)
        {
            if (_vehicle != null)
                Log.Warning("Vehicle: " + vehicleFile + " has no flame \"" + name + "\"");
            return null;
        }
        flame.blend = "add";
        return flame;
    }

    private static void light(GkSprite? flame, uint from, uint to)
    {
        if (flame == null)
            return;
        flame.alpha = Gk.random.number(0.8, 1);
        flame.color = (int)(GkColor.interpolate(from, to, Gk.random.number(0, 1)) & 0xFFFFFF);
        flame.animation.frameIndex = Gk.random.integer(0, 3);
    }

    private static void dark(GkSprite? flame)
    {
        if (flame != null)
            flame.alpha = 0;
    }

    public void powerupWheelieBoostOff()
    {
        if (!_wheelieFlamesLooked)
        {
            _wheelieFlamesLooked = true;
            _wheelieBoostSprite1 = lookUpFlame("emitterWheelieBoost1");
            _wheelieBoostSprite2 = lookUpFlame("emitterWheelieBoost2");
        }
        dark(_wheelieBoostSprite1);
        dark(_wheelieBoostSprite2);
    }

    public void powerupWheelieBoostOn()
    {
        light(_wheelieBoostSprite1, WHEELIE_FLAME_FROM, WHEELIE_FLAME_TO);
        light(_wheelieBoostSprite2, WHEELIE_FLAME_FROM, WHEELIE_FLAME_TO);
    }

    public bool powerupWheelieBoostIsOn() => _wheelieBoostSprite1 is { alpha: > 0 };

    public void powerupPerfectLandingBoostOff()
    {
        if (!_landingFlameLooked)
        {
            _landingFlameLooked = true;
            _perfectLandingBoostSprite = lookUpFlame("emitterPerfectLandingBoost");
        }
        dark(_perfectLandingBoostSprite);
    }

    /// <summary>A landing's extra boost wears off by a hundredth a step, its flame lit while it lasts.</summary>
    protected void fadeExtraBoost()
    {
        if (_extraBoost > 1)
        {
            _extraBoost -= 0.01;
            if (powerupPerfectLandingBoost)
                powerupPerfectLandingBoostOn();
        }
        if (_extraBoost < 1)
            _extraBoost = 1;
    }

    public void powerupPerfectLandingBoostOn() => light(_perfectLandingBoostSprite, LANDING_FLAME_FROM, LANDING_FLAME_TO);

    public bool powerupPerfectLandingBoostIsOn() => _perfectLandingBoostSprite is { alpha: > 0 };

    public void powerupAirJumpOff()
    {
        if (!_airJumpFlameLooked)
        {
            _airJumpFlameLooked = true;
            _airJumpSprite = lookUpFlame("emitterAirJump");
        }
        if (_airJumpSpriteTicks == 0)
            dark(_airJumpSprite);
    }

    public void powerupAirJumpOn() => lightAirFlame(_airJumpSprite, ref _airJumpSpriteTicks);

    public bool powerupAirJumpIsOn() => _airJumpSprite is { alpha: > 0 };

    public void powerupAirDropOff()
    {
        if (!_airDropFlameLooked)
        {
            _airDropFlameLooked = true;
            _airDropSprite = lookUpFlame("emitterAirDrop");
        }
        if (_airDropSpriteTicks == 0)
            dark(_airDropSprite);
    }

    public void powerupAirDropOn() => lightAirFlame(_airDropSprite, ref _airDropSpriteTicks);

    public bool powerupAirDropIsOn() => _airDropSprite is { alpha: > 0 };

    /// <summary>Lit from dark it starts its 40 steps with a whoosh; relit while burning it only flickers.</summary>
    private void lightAirFlame(GkSprite? flame, ref int ticks)
    {
        if (flame == null)
            return;
        if (flame.alpha == 0)
        {
            ticks = AIR_FLAME_STEPS;
            KesSound.playProximitySound("upgradeTurbo", this, SOUND_RADIUS, 1, 1, false, false);
        }
        light(flame, AIR_FLAME_FROM, AIR_FLAME_TO);
    }
}
