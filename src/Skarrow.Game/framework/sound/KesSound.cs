using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The game's sound front door: music by name in one slot that outlives screens, effects by name
/// with a global mute, a guard against the same effect piling up, a pitch clamp, fades of the global
/// volume, delayed effects, effects that fade and pan with their distance from the camera, and one
/// looped engine sound. Playback is the framework's sound front end (<see cref="Gk.sound"/>).
/// </summary>
public static class KesSound
{
    /// <summary>The same one-shot effect does not start again within this many milliseconds.</summary>
    public const double MIN_SOUND_TIME = 100.0;

    /// <summary>At or below this volume an effect is silent and paused.</summary>
    public const double MIN_SFX_VOLUME = 0.01;

    public const double MIN_PITCH = 0.1;
    public const double MAX_PITCH = 5.0;
    public const double MUSIC_VOLUME = 1.0;
    public const string MUSIC_DIRECTORY = "music/";
    public const string SFX_DIRECTORY = "sfx/";
    public const string MUSIC_EXTENSION = ".mp3";
    public const string SFX_EXTENSION = ".wav";

    private static double _engineSoundPitch_;
    private static GkTween? _fadeTween;

    /// <summary>The game tick at which each effect last started.</summary>
    private static readonly Dictionary<string, int> _soundTime = new(StringComparer.Ordinal);

    private static readonly ProximitySound _tempProximitySound = new();
    private static GkSound? _engineSound;

    /// <summary>The framework's global mute.</summary>
    public static bool muted
    {
        get => GetMuted();
        set => SetMuted(value);
    }

    public static bool GetMuted() => Gk.sound.muted;

    public static bool SetMuted(bool value) => Gk.sound.muted = value;

    /// <summary>The framework's global volume, 0..1.</summary>
    public static double volume
    {
        get => GetVolume();
        set => SetVolume(value);
    }

    public static double GetVolume() => Gk.sound.volume;

    public static double SetVolume(double value) => Gk.sound.volume = value;

    /// <summary>Music is in the slot and playing.</summary>
    public static bool musicPlaying => GetMusicPlaying();

    public static bool GetMusicPlaying() => Gk.sound.music is { playing: true };

    /// <summary>The pitch last given to the engine sound.</summary>
    public static double engineSoundPitch
    {
        get => _engineSoundPitch_;
        set => SetEngineSoundPitch(value);
    }

    /// <summary>Pitches the playing engine sound (clamped) and keeps the value; returns the kept pitch.</summary>
    public static double SetEngineSoundPitch(double pitch)
    {
        if (_engineSound?.channel != null)
        {
            _engineSound.pitch = clamp(pitch);
            _engineSoundPitch_ = _engineSound.pitch;
        }
        return _engineSoundPitch_;
    }

    /// <summary>The engine sound's volume (when there is one).</summary>
    public static double engineSoundVolume
    {
        set => SetEngineSoundVolume(value);
    }

    public static double SetEngineSoundVolume(double value)
    {
        if (_engineSound != null)
        {
            _engineSound.volume = value;
        }
        return value;
    }

    /// <summary>The tick (milliseconds) of the current enter-frame pass, so two requests in one pass see the same time.</summary>
    internal static int gameTick => Gk.game?.ticks ?? 0;

    /// <summary>Pitch kept between 0.1 and 5.</summary>
    public static double clamp(double pitch) => Math.Max(Math.Min(pitch, MAX_PITCH), MIN_PITCH);

    /// <summary>
    /// Called once by the game object at start: the save store reads and records the mute flag and
    /// volume through here, and every effect is decoded ahead of its first use.
    /// </summary>
    public static void init()
    {
        KesSharedObject.services.muted = GetMuted;
        KesSharedObject.services.applySound = (mute, savedVolume) =>
        {
            muted = mute;
            volume = savedVolume;
        };
        cacheAllSfx();
    }

    /// <summary>Decodes every sound asset outside the music folder.</summary>
    public static void cacheAllSfx()
    {
        Gk.sound.cacheAll(Assets.store, static key => !key.Contains(MUSIC_DIRECTORY, StringComparison.Ordinal));
    }

    /// <summary>A state ended: looped effects and music that does not persist stop (one-shots finish by themselves).</summary>
    public static void stateChanged()
    {
        Gk.sound.destroy();
        // The framework reuses a destroyed sound's object for the next effect, so an engine sound
        // that ended with the state must not be reached through here any more.
        if (_engineSound is { exists: false })
            _engineSound = null;
    }

    /// <summary>Flips the mute; sound switched on at a volume of 0 comes back at full volume, also in the save.</summary>
    public static void toggleMute()
    {
        muted = !muted;
        if (!muted && volume == 0)
        {
            volume = 1;
            KesSharedObject.setData("sound.volume", 1);
        }
    }

    /// <summary>Plays "music/&lt;name&gt;.mp3" in the music slot, fading in over <paramref name="seconds"/> when that is not 0.</summary>
    public static void playMusic(string name, double seconds = 0, bool looped = true, double position = 0)
    {
        GkSound music = Gk.sound.playMusic(MUSIC_DIRECTORY + name + MUSIC_EXTENSION, MUSIC_VOLUME, looped, position);
        music.autoDestroy = false;
        if (seconds != 0)
            music.fadeIn(seconds, 0, 1);
    }

    public static void stopMusic()
    {
        GkSound? music = Gk.sound.music;
        if (music == null)
            return;
        music.stop();
        music.destroy();
    }

    /// <summary>Fades playing music to <paramref name="toVolume"/>, then stops it when asked to.</summary>
    public static void fadeOutMusic(double seconds, double toVolume = 0, bool stopWhenComplete = true)
    {
        if (!musicPlaying)
            return;
        Gk.sound.music!.fadeOut(seconds, toVolume, stopWhenComplete ? fadeOutMusicComplete : null);
    }

    private static void fadeOutMusicComplete(GkTween tween) => stopMusic();

    /// <summary>Brings the global volume back to the saved volume, at once for 0 seconds.</summary>
    public static void fadeIn(double seconds) =>
        fadeGlobalVolume(NumberText.parseFloat(KesSharedObject.getData("sound.volume")), seconds);

    /// <summary>Takes the global volume to 0, at once for 0 seconds.</summary>
    public static void fadeOut(double seconds) => fadeGlobalVolume(0, seconds);

    private static void fadeGlobalVolume(double goal, double seconds)
    {
        _fadeTween?.cancel();
        _fadeTween = null;
        if (seconds == 0)
            volume = goal;
        else
            // The master volume outlives the screen: a fade begun as one screen ends finishes on the next.
            _fadeTween = GkTween.tween(Gk.sound, "volume", goal, seconds, new GkTweenOptions { persistent = true });
    }

    public static void stopSound(GkSound? sound) => sound?.stop();

    /// <summary>
    /// Plays "sfx/&lt;name&gt;.wav". Null when muted, or for a one-shot that started less than 100 ms
    /// ago unless it has <paramref name="priority"/>. One-shots destroy themselves when they end.
    /// </summary>
    public static GkSound? playSound(string name, double volume = 1, double pitch = 1, bool looped = false,
        bool priority = false)
    {
        if (muted || !mayStart(name, looped, priority))
            return null;
        GkSound sound = Gk.sound.play(SFX_DIRECTORY + name + SFX_EXTENSION, volume, looped, autoDestroy: !looped);
        if (sound.channel != null)
            sound.pitch = clamp(pitch);
        return sound;
    }

    /// <summary>Plays an effect after <paramref name="delay"/> seconds, unless the screen changes first.</summary>
    public static void playDelayedSound(double delay, string name, double volume = 1, double pitch = 1,
        bool looped = false)
    {
        if (muted)
            return;
        new GkTimer().start(delay, _ => boundPlayDelayedSound(name, volume, pitch, looped));
    }

    private static void boundPlayDelayedSound(string name, double volume, double pitch, bool looped) =>
        playSound(name, volume, pitch, looped, false);

    /// <summary>
    /// Re-applies volume and pitch to a playing effect every step. At or below 0.01 (or muted) it is
    /// silent and paused; it comes back by itself when the volume rises again.
    /// </summary>
    public static void updateSound(GkSound? sound, double volume, double pitch)
    {
        if (sound == null)
            return;
        if (volume > MIN_SFX_VOLUME && !muted)
        {
            sound.volume = volume;
            // Resumed first, so a sound coming back from a pause takes the new pitch at once.
            if (!sound.playing)
                sound.resume();
            if (sound.channel != null)
                sound.pitch = clamp(pitch);
        }
        else if (sound.playing)
        {
            silence(sound);
        }
    }

    /// <summary>
    /// Plays an effect at a volume that falls with the source's distance from the camera (0 at
    /// <paramref name="radius"/>), panned to its side. Returns the shared record.
    /// </summary>
    public static ProximitySound playProximitySound(string name, GkObject proximityObject, double radius,
        double volume = 1, double pitch = 1, bool looped = false, bool priority = false)
    {
        double f = distanceFactor(proximityObject, radius);
        ProximitySound record = _tempProximitySound;
        record.sound = null;
        if (!muted && f * volume > MIN_SFX_VOLUME && mayStart(name, looped, priority))
        {
            GkSound sound = Gk.sound.play(SFX_DIRECTORY + name + SFX_EXTENSION, f * volume, looped, autoDestroy: !looped);
            KesSoundPosition.applyPan(sound, KesSoundPosition.pan(proximityObject));
            if (sound.channel != null)
                sound.pitch = clamp(pitch);
            record.sound = sound;
        }
        record.distance = f;
        return record;
    }

    /// <summary>Keeps a proximity effect's volume, pan and pitch up to date; returns the distance factor.</summary>
    public static double updateProximitySound(GkSound? sound, GkObject proximityObject, double radius,
        double volume = 1, double pitch = 1)
    {
        double f = distanceFactor(proximityObject, radius);
        if (sound == null)
            return f;
        if (f * volume > MIN_SFX_VOLUME && !muted)
        {
            sound.volume = f * volume;
            KesSoundPosition.applyPan(sound, KesSoundPosition.pan(proximityObject));
            if (!sound.playing)
                sound.resume();
            if (sound.channel != null)
                sound.pitch = clamp(pitch);
        }
        else if (sound.playing)
        {
            silence(sound);
        }
        return f;
    }

    /// <summary>Starts the looped engine sound, ending the one before.</summary>
    public static void playEngineSound(string name, double volume, double pitch)
    {
        double p = clamp(pitch);
        destroyEngineSound();
        _engineSound = Gk.sound.play(SFX_DIRECTORY + name + SFX_EXTENSION, volume, looped: true, autoDestroy: false);
        engineSoundVolume = volume;
        engineSoundPitch = p;
    }

    /// <summary>Stops the engine sound and forgets it, so a second engine sound never plays over the first.</summary>
    public static void destroyEngineSound()
    {
        if (_engineSound is { exists: true })
            _engineSound.destroy();
        _engineSound = null;
    }

    /// <summary>1 at the camera centre down to 0 at <paramref name="radius"/> (in half view widths) and beyond.</summary>
    private static double distanceFactor(GkObject o, double radius) =>
        Math.Max(0, 1 - KesUtil.distanceFromCamera(o) / radius);

    /// <summary>The repeat guard: one-shots of one name start at most every 100 ms unless they have priority.</summary>
    private static bool mayStart(string name, bool looped, bool priority)
    {
        if (looped)
            return true;
        int now = gameTick;
        // A tick before the last start belongs to a new game object, whose clock began again: it starts clean.
        if (!priority && _soundTime.TryGetValue(name, out int last) && now >= last && (long)now - last < MIN_SOUND_TIME)
            return false;
        _soundTime[name] = now;
        return true;
    }

    private static void silence(GkSound sound)
    {
        sound.volume = 0;
        sound.pause();
    }

    /// <summary>Forgets the repeat guard, the fade and the engine sound (tests).</summary>
    internal static void reset()
    {
        _soundTime.Clear();
        _fadeTween = null;
        _engineSound = null;
        _engineSoundPitch_ = 0;
        _tempProximitySound.sound = null;
        _tempProximitySound.distance = 0;
    }
}
