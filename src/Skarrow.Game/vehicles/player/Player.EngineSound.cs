using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

// The player's engine, the game's one looped engine sound: its pitch follows the speed through six
// gears that shift up while a pedal is held, drop back when it is released and drop a gear after a
// long flight. On the start line it follows the accelerator, so revving there is heard (and spoils the
// perfect start). The rocket roars while the turbo or a boost pushes the vehicle.
public partial class Player
{
    public const double ENGINE_SOUND_VOLUME = 0.4;
    public const double ENGINE_SOUND_START_LINE_REV = 2;
    public const double ENGINE_SOUND_START_LINE_EASE = 0.03;
    public const double ROCKET_SOUND_FADE = 0.95;

    /// <summary>Steps a released pedal keeps the gear again after a downshift.</summary>
    public const int ENGINE_SOUND_COAST_FRAMES = 5;

    public const string ROCKET_SOUND = "turboRocket";

    // The engine's pitch as the gear model last set it (clamped as the sound is); kept here as well, so
    // the model runs the same with the sound muted.
    protected double _engineSoundPitchNow = 1;
    protected GkSound? _rocketSound;
    protected double _rocketSoundVolume;

    public double engineSoundPitchNow => _engineSoundPitchNow;
    public int engineSoundGear => _engineSoundGear;
    public double rocketSoundVolume => _rocketSoundVolume;

    private void setEnginePitch(double pitch)
    {
        _engineSoundPitchNow = KesSound.clamp(pitch);
        KesSound.engineSoundPitch = _engineSoundPitchNow;
    }

    public override void initEngineSound()
    {
        base.initEngineSound();
        string name = _vehicle?.xml?.get("engineSound") ?? "";
        _engineSoundPitchNow = KesSound.clamp(_engineSoundMin);
        if (name != "")
            KesSound.playEngineSound(name, ENGINE_SOUND_VOLUME, _engineSoundMin);
        updateEngineSound();
    }

    public override void destroyEngineSound()
    {
        base.destroyEngineSound();
        KesSound.destroyEngineSound();
        KesSound.stopSound(_rocketSound);
        _rocketSound = null;
    }

    public virtual void updateEngineSound()
    {
        if (_engineSoundGearsLerp == null || _engineSoundGearsShift == null || _engineSoundGearsFrames == null)
            return;
        double pitch = _engineSoundPitchNow;
        if (_collidingWheelsCount >= 1)
        {
            if (_airTime > LANDING_MIN_AIRTIME)
            {
                if (_engineSoundGear > 0)
                {
                    _engineSoundGear--;
                    pitch -= _engineSoundGearsShift[_engineSoundGear];
                }
                _engineSoundGearFrame = 0;
            }
            else if (pedalDown())
            {
                _engineSoundGearFrame++;
                if (_engineSoundGearFrame > _engineSoundGearsFrames[_engineSoundGear])
                {
                    if (_engineSoundGear < ENGINE_SOUND_GEARS - 1)
                    {
                        _engineSoundGear++;
                        pitch -= _engineSoundGearsShift[_engineSoundGear];
                    }
                    _engineSoundGearFrame = 0;
                }
            }
            else
            {
                _engineSoundGearFrame--;
                if (_engineSoundGearFrame < 0)
                {
                    if (_engineSoundGear > 0)
                        _engineSoundGear--;
                    _engineSoundGearFrame = ENGINE_SOUND_COAST_FRAMES;
                }
            }
        }
        KesSound.engineSoundVolume = ENGINE_SOUND_VOLUME;
        pitch += (_vehicleVelocity * _engineSoundGearsLerp[_engineSoundGear] + _engineSoundMin - pitch) * ENGINE_SOUND_LERP;
        setEnginePitch(pitch);
    }

    public virtual void updateEngineSoundStartLine()
    {
        KesSound.engineSoundVolume = ENGINE_SOUND_VOLUME;
        double target = controls.accelerate() != 0 ? ENGINE_SOUND_START_LINE_REV : _engineSoundMin;
        setEnginePitch(_engineSoundPitchNow + ENGINE_SOUND_START_LINE_EASE * (target - _engineSoundPitchNow));
    }

    public virtual void updateEngineSoundFinishLine() =>
        setEnginePitch(_engineSoundPitchNow + (_engineSoundMin - _engineSoundPitchNow) * ENGINE_SOUND_LERP);

    /// <summary>The turbo or a boost drives the vehicle on the ground, or an air jump or drop fires.</summary>
    private bool rocketing() =>
        (controls.accelerate() != 0 && _travelingForwards && _wasCollidingWheelsCount >= 1 && !_crossedFinishLine
            && (_turboLevel > 0 || powerupWheelieBoostIsOn() || powerupPerfectLandingBoostIsOn()))
        || powerupAirJumpIsOn() || powerupAirDropIsOn();

    public virtual void updateRocketSound()
    {
        if (raceSession?.inGameUi == null)
            return;
        if (rocketing())
        {
            _rocketSoundVolume = 1;
            if (_rocketSound != null)
                KesSound.updateProximitySound(_rocketSound, this, SOUND_RADIUS, 1, 1);
            else
                _rocketSound = KesSound.playProximitySound(ROCKET_SOUND, this, SOUND_RADIUS, 1, 1, true, true).sound;
        }
        else if (_rocketSound != null)
        {
            _rocketSoundVolume = _rocketSoundVolume > KesSound.MIN_SFX_VOLUME ? _rocketSoundVolume * ROCKET_SOUND_FADE : 0;
            KesSound.updateProximitySound(_rocketSound, this, SOUND_RADIUS, _rocketSoundVolume, 1);
        }
        else if (_rocketSoundVolume > 0)
        {
            // Muted, the sound never started: the volume fades all the same.
            _rocketSoundVolume = _rocketSoundVolume > KesSound.MIN_SFX_VOLUME ? _rocketSoundVolume * ROCKET_SOUND_FADE : 0;
        }
    }
}
