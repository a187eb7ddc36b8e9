using System;
using System.Collections.Generic;
using Skarrow.Platform.Resources;
using vuz;

namespace gamekit;

/// <summary>
/// The game's sounds (<see cref="Gk.sound"/>): a global volume and mute over every sound, effects played by asset
/// id, one music slot that outlives states, a cache of decoded sounds, and the clean-up at the end of a state.
/// </summary>
public sealed class GkSoundFrontEnd : IGkTweenable
{
    readonly Dictionary<string, Sound> _cache = new(StringComparer.Ordinal);
    double _volume = 1;
    bool _muted;

    /// <summary>Every effect made by <see cref="load"/> and <see cref="play"/>; destroyed ones wait in their slots to be reused.</summary>
    public GkTypedGroup<GkSound> list { get; } = new();

    /// <summary>The music slot, or null before the first <see cref="playMusic"/> and after its sound is destroyed.</summary>
    public GkSound? music { get; private set; }

    /// <summary>The global volume 0..1 (values outside are kept inside); every sound plays at its own volume times this.</summary>
    public double volume
    {
        get => _volume;
        set
        {
            _volume = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            updateAll();
        }
    }

    /// <summary>While set every sound plays silently (and keeps its place).</summary>
    public bool muted
    {
        get => _muted;
        set
        {
            _muted = value;
            updateAll();
        }
    }

    /// <summary>Sounds in the cache.</summary>
    public int cacheCount => _cache.Count;

    /// <summary>The decoded sound of an asset id ("sfx/click.wav"), decoded once and kept for the rest of the run.</summary>
    public Sound cache(string id)
    {
        string key = keyOf(id);
        if (!_cache.TryGetValue(key, out Sound? sound))
        {
            sound = decode(id);
            _cache[key] = sound;
        }
        return sound;
    }

    /// <summary>Caches every sound asset of <paramref name="assets"/> that <paramref name="include"/> accepts (all without it); returns how many were cached.</summary>
    public int cacheAll(IResourceStore assets, Func<string, bool>? include = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        int count = 0;
        foreach (string key in assets.Keys)
        {
            if (!assets.Exists(key, ResourceKind.Audio) || (include != null && !include(key)))
                continue;
            cache(key);
            count++;
        }
        return count;
    }

    /// <summary>A sound of the list for an asset id (the cached one when there is one), ready but not playing.</summary>
    public GkSound load(string id, double volume = 1, bool looped = false, bool autoDestroy = false)
    {
        GkSound sound = load(soundOf(id), volume, looped, autoDestroy);
        sound.name = id;
        return sound;
    }

    /// <summary>A sound of the list over a display-layer sound (null plays nothing), ready but not playing.</summary>
    public GkSound load(Sound? source, double volume = 1, bool looped = false, bool autoDestroy = false)
    {
        GkSound sound = list.recycle(() => new GkSound());
        sound.frontEnd = this;
        sound.loadEmbedded(source, looped, autoDestroy);
        sound.volume = volume;
        return sound;
    }

    /// <summary>Plays an effect by asset id; by default it destroys itself when it ends.</summary>
    public GkSound play(string id, double volume = 1, bool looped = false, bool autoDestroy = true) =>
        load(id, volume, looped, autoDestroy).play();

    /// <summary>
    /// Plays <paramref name="id"/> in the music slot from <paramref name="startTime"/> milliseconds, stopping what the
    /// slot played before (its object is reused). Music is persistent: the end of a state leaves it playing.
    /// </summary>
    public GkSound playMusic(string id, double volume = 1, bool looped = true, double startTime = 0)
    {
        GkSound slot = music ??= new GkSound();
        slot.frontEnd = this;
        slot.loadEmbedded(soundOf(id), looped, autoDestroy: false);
        slot.name = id;
        slot.volume = volume;
        slot.persist = true;
        slot.play(false, startTime);
        return slot;
    }

    /// <summary>
    /// The end of a state: destroys the music unless it is persistent, and every sound of the list that is not
    /// persistent, except effects that play once and destroy themselves (they finish on their own).
    /// <paramref name="forceDestroy"/> destroys everything.
    /// </summary>
    public void destroy(bool forceDestroy = false)
    {
        if (music != null && (forceDestroy || !music.persist))
        {
            music.destroy();
            music = null;
        }
        IReadOnlyList<GkSound?> sounds = list.members;
        for (int i = 0; i < sounds.Count; i++)
        {
            GkSound? sound = sounds[i];
            if (sound == null || !sound.exists)
                continue;
            bool endsByItself = sound.autoDestroy && !sound.looped && sound.playing;
            if (forceDestroy || (!sound.persist && !endsByItself))
                sound.destroy();
        }
    }

    public GkTweenProperty? getTweenProperty(string name) =>
        name == "volume" ? new GkTweenProperty(() => volume, v => volume = v) : null;

    /// <summary>Re-applies the global volume and mute to the music and every sound of the list.</summary>
    void updateAll()
    {
        music?.updateTransform();
        IReadOnlyList<GkSound?> sounds = list.members;
        for (int i = 0; i < sounds.Count; i++)
        {
            GkSound? sound = sounds[i];
            if (sound != null && sound.exists)
                sound.updateTransform();
        }
    }

    Sound soundOf(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return _cache.TryGetValue(keyOf(id), out Sound? cached) ? cached : decode(id);
    }

    static string keyOf(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return Assets.StripExtension(id);
    }

    static Sound decode(string id)
    {
        var sound = new Sound();
        sound.load(new URLRequest(id));
        return sound;
    }
}
