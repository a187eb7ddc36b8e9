using System;
using vuz;

namespace gamekit;

/// <summary>
/// One sound of the game over a display-layer <see cref="Sound"/>: it plays on one <see cref="SoundChannel"/> at
/// a time, with its own volume (scaled by the front end's global volume and mute), pan and pitch, can pause and
/// resume where it was, loop, fade, and destroy itself when it finishes. Sounds made through
/// <see cref="Gk.sound"/> live in its list; a destroyed one is reused by the next load.
/// </summary>
public class GkSound : GkBasic, IGkTweenable
{
    readonly SoundTransform _transform = new(1, 0);
    readonly Action<Event> _onComplete;
    Sound? _sound;
    SoundChannel? _channel;
    GkTween? _fade;
    double _volume = 1;
    double _pitch = 1;
    double _time;
    bool _paused;

    /// <summary>The front end whose global volume and mute apply; null for a sound made on its own (then <see cref="Gk.sound"/>).</summary>
    internal GkSoundFrontEnd? frontEnd;

    /// <summary>Starts again from the beginning each time it ends.</summary>
    public bool looped;

    /// <summary>Destroys itself when it ends (never while it loops).</summary>
    public bool autoDestroy;

    /// <summary>Survives the end of a state (see <see cref="GkSoundFrontEnd.destroy"/>).</summary>
    public bool persist;

    /// <summary>The asset id it was loaded from, or null.</summary>
    public string? name;

    public GkSound()
    {
        _onComplete = onChannelComplete;
        exists = false;
        active = false;
    }

    /// <summary>The display-layer sound; null when none is loaded or it was not found.</summary>
    public Sound? sound => _sound;

    /// <summary>The channel while the sound plays; null while stopped or paused.</summary>
    public SoundChannel? channel => _channel;

    /// <summary>The volume and pan it plays with. After changing the pan here, <see cref="updateTransform"/> applies it.</summary>
    public SoundTransform transform => _transform;

    /// <summary>Its own volume, 0..1 (values outside are kept inside); the channel gets it times the global volume.</summary>
    public double volume
    {
        get => _volume;
        set
        {
            _volume = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            updateTransform();
        }
    }

    /// <summary>Stereo balance, -1 fully left .. 1 fully right.</summary>
    public double pan
    {
        get => _transform.pan;
        set
        {
            _transform.pan = value;
            updateTransform();
        }
    }

    /// <summary>Playback speed (1 as recorded); kept across pauses and restarts.</summary>
    public double pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_channel != null)
                _channel.pitch = value;
        }
    }

    /// <summary>A channel is playing it.</summary>
    public bool playing => _channel != null;

    /// <summary>Paused by <see cref="pause"/>; <see cref="resume"/> or <see cref="play"/> go on from where it stopped.</summary>
    public bool paused => _paused;

    /// <summary>Milliseconds into the sound: the channel's position while playing, else where it will go on from.</summary>
    public double time => _channel?.position ?? _time;

    /// <summary>Milliseconds; 0 without a sound.</summary>
    public double length => _sound?.length ?? 0;

    /// <summary>Takes <paramref name="sound"/> (null plays nothing) and starts this object afresh: stopped, volume and pitch 1, centred, not persistent.</summary>
    public GkSound loadEmbedded(Sound? sound, bool looped = false, bool autoDestroy = false)
    {
        cleanup(resetPosition: true);
        cancelFade();
        _sound = sound;
        this.looped = looped;
        this.autoDestroy = autoDestroy;
        persist = false;
        name = null;
        _volume = 1;
        _pitch = 1;
        _transform.pan = 0;
        exists = true;
        alive = true;
        active = true;
        updateTransform();
        return this;
    }

    /// <summary>
    /// Starts playing <paramref name="startTime"/> milliseconds in. A sound that plays already goes on unless
    /// <paramref name="forceRestart"/>; a paused one goes on from where it was paused.
    /// </summary>
    public GkSound play(bool forceRestart = false, double startTime = 0)
    {
        if (!exists)
            return this;
        if (forceRestart)
        {
            cleanup(resetPosition: true);
        }
        else if (_channel != null)
        {
            return this;
        }
        else if (_paused)
        {
            resume();
            return this;
        }
        startSound(startTime);
        return this;
    }

    /// <summary>Stops the channel and remembers the position, so <see cref="resume"/> goes on from there.</summary>
    public GkSound pause()
    {
        if (_channel == null)
            return this;
        _time = _channel.position;
        _paused = true;
        cleanup(resetPosition: false);
        return this;
    }

    /// <summary>Goes on from where <see cref="pause"/> stopped; nothing when not paused.</summary>
    public GkSound resume()
    {
        if (_paused)
            startSound(_time);
        return this;
    }

    /// <summary>Stops playing; the next <see cref="play"/> starts from the beginning.</summary>
    public GkSound stop()
    {
        cleanup(resetPosition: true);
        return this;
    }

    /// <summary>Starts playing when it does not (going on when paused) and tweens the volume from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public GkSound fadeIn(double duration = 1, double from = 0, double to = 1, Action<GkTween>? onComplete = null)
    {
        if (!playing)
            play();
        volume = from;
        startFade(to, duration, onComplete);
        return this;
    }

    /// <summary>Tweens the volume to <paramref name="to"/> over <paramref name="duration"/> seconds; the sound keeps playing.</summary>
    public GkSound fadeOut(double duration = 1, double to = 0, Action<GkTween>? onComplete = null)
    {
        startFade(to, duration, onComplete);
        return this;
    }

    /// <summary>Hands the volume (times the global volume, 0 when muted) and pan to the channel.</summary>
    public void updateTransform()
    {
        GkSoundFrontEnd front = frontEnd ?? Gk.sound;
        _transform.volume = front.muted ? 0 : _volume * front.volume;
        if (_channel != null)
            _channel.soundTransform = _transform;
    }

    /// <summary>Stops the sound for good; its object can be loaded again (the front end reuses it).</summary>
    public override void destroy()
    {
        cleanup(resetPosition: true);
        cancelFade();
        _sound = null;
        name = null;
        active = false;
        base.destroy();
    }

    public GkTweenProperty? getTweenProperty(string name) =>
        name == "volume" ? new GkTweenProperty(() => volume, v => volume = v) : null;

    void startSound(double startTime)
    {
        _paused = false;
        _time = startTime;
        if (_sound == null)
            return;
        // A loop started part-way plays to its end once and is started again from 0 by the completion.
        int loops = looped && startTime == 0 ? int.MaxValue : 0;
        updateTransform();
        _channel = _sound.play(startTime, loops, _transform);
        if (_channel == null)
            return;
        _channel.pitch = _pitch;
        _channel.addEventListener(Event.SOUND_COMPLETE, _onComplete);
    }

    void onChannelComplete(Event e)
    {
        if (!ReferenceEquals(e.target, _channel))
            return;
        _channel = null;
        _time = 0;
        if (looped)
            startSound(0);
        else if (autoDestroy)
            destroy();
    }

    void cleanup(bool resetPosition)
    {
        if (_channel != null)
        {
            SoundChannel ending = _channel;
            _channel = null;
            ending.removeEventListener(Event.SOUND_COMPLETE, _onComplete);
            ending.stop();
        }
        if (resetPosition)
        {
            _time = 0;
            _paused = false;
        }
    }

    void startFade(double to, double duration, Action<GkTween>? onComplete)
    {
        cancelFade();
        // The fade outlives a state switch (music plays on across screens); destroying the sound ends it.
        _fade = GkTween.tween(this, "volume", to, duration, new GkTweenOptions { onComplete = onComplete, persistent = true });
    }

    void cancelFade()
    {
        _fade?.cancel();
        _fade = null;
    }
}
