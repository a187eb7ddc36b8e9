using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

// What a vehicle sounds like to the player. Six vehicles would be a wall of sound, so the opponents
// share one engine channel and every vehicle shares one braking-and-wheelspin channel: each offers
// what it would sound like, the loudest offer of the frame is heard, and both channels are fed only in
// the first logic step of a frame so a frame of two steps does not count twice.
public partial class Vehicle
{
    public static readonly double[] ENGINE_SOUND_GEARS_SHIFT = [0.3, 0.3, 0.4, 0.4, 0.5, 0.5];
    public static readonly int[] ENGINE_SOUND_GEARS_FRAMES = [70, 90, 110, 140, 170, 200];
    public const int ENGINE_SOUND_GEARS = 6;

    /// <summary>Pitch per unit of speed falls by this much in each higher gear.</summary>
    public const double ENGINE_SOUND_GEAR_LERP_STEP = 0.0001;

    /// <summary>The shared engine channel applies volume, pitch and pan on one offer in this many.</summary>
    public const int ENGINE_SOUND_UPDATE_EVERY = 4;

    public const double ENGINE_SOUND_PITCH_EASE = 0.05;
    public const double ENGINE_SOUND_PAN_EASE = 0.3;
    public const double TURBO_SPECIAL_SOUND_FADE = 0.98;

    /// <summary>The skid loop every vehicle shares.</summary>
    public const string WHEELSPIN_SOUND = "wheelspin";

    /// <summary>The gear tables from the scene's "engineSoundLerp", and the idle pitch "engineSoundMin".</summary>
    public virtual void initEngineSound()
    {
        Xml? root = _vehicle?.xml;
        double l = NumberText.parseFloat(root?.get("engineSoundLerp") ?? "");
        _engineSoundGearsLerp = new double[ENGINE_SOUND_GEARS];
        for (int i = 0; i < ENGINE_SOUND_GEARS; i++)
            _engineSoundGearsLerp[i] = l - ENGINE_SOUND_GEAR_LERP_STEP * i;
        _engineSoundGearsShift = (double[])ENGINE_SOUND_GEARS_SHIFT.Clone();
        _engineSoundGearsFrames = (int[])ENGINE_SOUND_GEARS_FRAMES.Clone();
        _engineSoundMin = NumberText.parseFloat(root?.get("engineSoundMin") ?? "");
        _engineSoundGear = 0;
        _engineSoundGearFrame = 0;
    }

    /// <summary>
    /// One opponent's engine offered to the shared channel: <paramref name="volume"/> 0..1 before
    /// distance, <paramref name="pitch"/> as a playback-rate factor. The loudest offer owns the channel.
    /// </summary>
    public void playEngineSound(Vehicle vehicle, double volume, double pitch)
    {
        if (!KesRegistry.firstUpdate)
            return;
        double a = proximityFactor(vehicle) * volume;
        if (a > _engineSoundVolume)
        {
            _engineSoundVolume = a;
            _engineSoundTargetPitch = pitch;
            _engineSoundDoppler = KesSoundPosition.doppler(vehicle);
            _engineSoundPan = KesSoundPosition.pan(vehicle);
        }
        if (_engineSoundUpdates++ % ENGINE_SOUND_UPDATE_EVERY != 0)
            return;
        _engineSoundPitch += (_engineSoundTargetPitch - _engineSoundPitch) * ENGINE_SOUND_PITCH_EASE;
        _engineSoundDopplerNow += (_engineSoundDoppler - _engineSoundDopplerNow) * ENGINE_SOUND_PAN_EASE;
        _engineSoundPanNow += (_engineSoundPan - _engineSoundPanNow) * ENGINE_SOUND_PAN_EASE;
        if (_engineSound != null)
        {
            KesSound.updateSound(_engineSound, _engineSoundVolume, _engineSoundPitch * _engineSoundDopplerNow);
        }
        else
        {
            // Muted gives no sound: the next offer tries again.
            string name = _vehicle?.xml?.get("engineSound") ?? "";
            if (name != "")
                _engineSound = KesSound.playSound(name, _engineSoundVolume, _engineSoundPitch * _engineSoundDopplerNow, true, true);
        }
        KesSoundPosition.applyPan(_engineSound, _engineSoundPanNow);
        _engineSoundVolume = SoundFade.step(_engineSoundVolume);
    }

    /// <summary>Stops the shared engine channel and drops the gear tables.</summary>
    public virtual void destroyEngineSound()
    {
        KesSound.stopSound(_engineSound);
        _engineSound = null;
        _engineSoundGearsLerp = null;
        _engineSoundGearsShift = null;
        _engineSoundGearsFrames = null;
    }

    /// <summary>
    /// One vehicle's skid offered to the shared channel. Only the caller that passes
    /// <paramref name="updateSound"/> (the player) applies and decays it, so offers made after it in a
    /// frame count for the next one.
    /// </summary>
    public void updateBrakingAndWheelspinSound(Vehicle vehicle, double brakingSoundVolume, double wheelspinSoundVolume,
        bool updateSound)
    {
        if (!KesRegistry.firstUpdate)
            return;
        double a = proximityFactor(vehicle) * System.Math.Max(brakingSoundVolume, wheelspinSoundVolume);
        _brakingAndWheelspinSoundVolume = System.Math.Max(_brakingAndWheelspinSoundVolume, a);
        if (!updateSound)
            return;
        if (_brakingAndWheelspinSound != null)
            KesSound.updateSound(_brakingAndWheelspinSound, _brakingAndWheelspinSoundVolume, 1);
        else
            _brakingAndWheelspinSound = KesSound.playSound(WHEELSPIN_SOUND, _brakingAndWheelspinSoundVolume, 1, true, true);
        _brakingAndWheelspinSoundVolume = SoundFade.step(_brakingAndWheelspinSoundVolume);
    }

    /// <summary>
    /// The vehicle's own special turbo sound, every step. A looping kind plays while the vehicle turbos;
    /// a one-shot kind is heard for 300 steps after it first started and may come again 602 steps
    /// later; a play-once kind belongs to the turbo level-up and is not handled here.
    /// </summary>
    public void updateTurboSpecialSound()
    {
        if (_turboSpecialSoundPlayOnce)
            return;
        if (!_turboSpecialSoundLoop && _turboSpecialSound != null)
        {
            if (_turboSpecialSoundFrames < -2 * TURBO_SPECIAL_SOUND_FRAMES)
                _turboSpecialSoundFrames = TURBO_SPECIAL_SOUND_FRAMES;
            else
                _turboSpecialSoundFrames--;
        }
        if (_turboSpecialSoundFrames > 0 && turboing && !_crossedFinishLine && _turboSpecialSoundName != "")
        {
            _turboSpecialSoundVolume = 1;
            if (_turboSpecialSound != null)
                KesSound.updateProximitySound(_turboSpecialSound, this, SOUND_RADIUS, 1, 1);
            else
                _turboSpecialSound = KesSound.playProximitySound(_turboSpecialSoundName, this, SOUND_RADIUS, 1, 1, true, true).sound;
        }
        else if (_turboSpecialSound != null)
        {
            _turboSpecialSoundVolume = _turboSpecialSoundVolume > SoundFade.SILENT ? _turboSpecialSoundVolume * TURBO_SPECIAL_SOUND_FADE : 0;
            KesSound.updateProximitySound(_turboSpecialSound, this, SOUND_RADIUS, _turboSpecialSoundVolume, 1);
        }
    }

    /// <summary>
    /// The knock of a body hit, louder the faster the vehicle goes; it shakes the screen by its nearness,
    /// except on a wheelie (exactly one wheel down), where the body scrapes rather than crashes.
    /// </summary>
    public virtual void playImpactSound()
    {
        string name = "vehicleImpact" + Gk.random.integer(1, 3).ToString(CultureInfo.InvariantCulture);
        ProximitySound played = KesSound.playProximitySound(name, this, SOUND_RADIUS,
            _vehicleVelocity * IMPACT_VELOCITY_TO_VOLUME, Gk.random.number(0.7, 1.2), false, false);
        if (played.distance > 0 && _collidingWheelsCount != 1)
            parentState.shake(IMPACT_CAMERA_SHAKE_STRENGTH * played.distance * IMPACT_VELOCITY_TO_SHAKE * _vehicleVelocity,
                IMPACT_CAMERA_SHAKE_DURATION);
    }

    /// <summary>1 at the camera centre, 0 at the vehicle sound radius and beyond.</summary>
    private double proximityFactor(GkObject o) => System.Math.Max(0, 1 - KesUtil.distanceFromCamera(o) / SOUND_RADIUS);
}
