using System;
using System.Collections.Generic;
using Skarrow.Platform.Audio;

namespace vuz;

/// <summary>
/// One playback of a <see cref="Sound"/> on a pooled mixer voice. A channel plays from
/// <see cref="Start"/> until <see cref="stop"/> or until <see cref="Update"/> finds its voice finished
/// and sends "soundComplete"; after that it is over for good. Main thread only.
/// </summary>
public class SoundChannel : EventDispatcher
{
    /// <summary>The voice; null once the channel has ended.</summary>
    internal AudioVoice? _source;
    internal Sound _sound;
    /// <summary>The loops asked for; any count above 0 loops until stopped.</summary>
    internal int _loopsLeft;
    private readonly SoundTransform _transform = new(1, 0);
    internal bool _stopped;
    /// <summary>Paused by <see cref="PauseAll"/>, and resumed only by it.</summary>
    internal bool _paused;

    /// <summary>The mixer the pooled voices belong to, taken on first use.</summary>
    private static IAudioMixer? _host;
    /// <summary>Idle voices, reused last in, first out. Voices are never destroyed, so the pool only grows.</summary>
    private static readonly List<AudioVoice> _free = new();
    /// <summary>Playing channels in start order.</summary>
    private static readonly List<SoundChannel> _playing = new();

    /// <summary>Scales every channel's volume; call <see cref="ApplyMasterVolume"/> after changing it.</summary>
    public static double masterVolume = 1;

    private SoundChannel(Sound sound, int loops)
    {
        _sound = sound;
        _loopsLeft = loops;
    }

    /// <summary>
    /// Starts <paramref name="sound"/> (which must have a clip) <paramref name="startTime"/> milliseconds
    /// in, or at the beginning when that is not inside the clip. loops above 0 loop until stopped.
    /// </summary>
    public static SoundChannel Start(Sound sound, double startTime, int loops, SoundTransform? transform)
    {
        ArgumentNullException.ThrowIfNull(sound);
        AudioClip clip = sound.clip ?? throw new ArgumentException("the sound has no clip to play", nameof(sound));

        var channel = new SoundChannel(sound, loops);
        AudioVoice source = GetSource();
        channel._source = source;
        source.Clip = clip;
        source.Pitch = 1;
        source.Pan = 0;
        source.Loop = loops > 0;
        if (transform != null)
        {
            channel._transform.volume = transform.volume;
            channel._transform.pan = transform.pan;
        }
        channel.Apply();

        float start = (float)(startTime / 1000);
        source.Position = start > 0 && start < clip.Length ? start : 0;
        source.Play();
        _playing.Add(channel);
        return channel;
    }

    /// <summary>Ends the channel without "soundComplete"; a second call does nothing.</summary>
    public void stop()
    {
        if (_stopped) return;
        _stopped = true;
        _playing.Remove(this);
        Release();
    }

    /// <summary>A copy of the channel's volume and pan; writing copies them in (1 and 0 for null) and applies them.</summary>
    public SoundTransform soundTransform
    {
        get => new(_transform.volume, _transform.pan);
        set
        {
            _transform.volume = value?.volume ?? 1;
            _transform.pan = value?.pan ?? 0;
            Apply();
        }
    }

    /// <summary>Milliseconds into the clip; 0 once the channel has ended.</summary>
    public double position => _source == null ? 0 : _source.Position * 1000;

    /// <summary>Playback speed, 1 once the channel has ended (writes are then ignored).</summary>
    public double pitch
    {
        get => _source?.Pitch ?? 1;
        set
        {
            if (_source != null) _source.Pitch = value;
        }
    }

    /// <summary>The channel's volume; no level is measured.</summary>
    public double leftPeak => _transform.volume;

    /// <summary>The channel's volume; no level is measured.</summary>
    public double rightPeak => _transform.volume;

    /// <summary>Hands volume (within 0..1, times <see cref="masterVolume"/>) and pan (within -1..1) to the voice.</summary>
    public void Apply()
    {
        if (_source == null) return;
        _source.Volume = Math.Clamp(_transform.volume, 0, 1) * masterVolume;
        _source.Pan = Math.Clamp(_transform.pan, -1, 1);
    }

    /// <summary>Re-applies every playing channel's volume after <see cref="masterVolume"/> changed.</summary>
    public static void ApplyMasterVolume()
    {
        foreach (SoundChannel channel in _playing) channel.Apply();
    }

    /// <summary>
    /// Once per logic step: every channel whose voice has finished (and is not paused) ends, gives its
    /// voice back to the pool and then receives "soundComplete", so its listeners may start new sounds on
    /// the same voice. The voices themselves are advanced by the mixer every engine frame, not here.
    /// </summary>
    public static void Update()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            // A listener may have stopped other channels, so the list can be shorter than i.
            if (i >= _playing.Count) continue;
            SoundChannel channel = _playing[i];
            if (channel._source == null || channel._paused || channel._source.IsPlaying) continue;
            _playing.RemoveAt(i);
            channel._stopped = true;
            channel.Release();
            channel.dispatchEvent(new Event(Event.SOUND_COMPLETE));
        }
    }

    /// <summary>
    /// Pauses every channel that is playing (pause true), or resumes the ones this paused (pause false).
    /// A channel that had already ended before the pause stays ended and is reported by the next update.
    /// </summary>
    public static void PauseAll(bool pause)
    {
        foreach (SoundChannel channel in _playing)
        {
            AudioVoice? source = channel._source;
            if (source == null) continue;
            if (pause)
            {
                if (source.IsPlaying && !source.IsPaused)
                {
                    source.Pause();
                    channel._paused = true;
                }
            }
            else if (channel._paused)
            {
                source.Resume();
                channel._paused = false;
            }
        }
    }

    /// <summary>An idle voice from the pool (the one released last), or a new one from the mixer.</summary>
    internal static AudioVoice GetSource()
    {
        _host ??= SoundMixer.current;
        if (_free.Count > 0)
        {
            AudioVoice source = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            return source;
        }
        return _host.CreateVoice();
    }

    /// <summary>Stops the voice, empties it and returns it to the pool.</summary>
    internal void Release()
    {
        if (_source == null) return;
        _source.Stop();
        _source.Clip = null;
        _source.Pitch = 1;
        _free.Add(_source);
        _source = null;
    }

    /// <summary>
    /// Before another mixer is installed: the channels still playing end without "soundComplete" and the
    /// pool forgets the previous mixer's voices.
    /// </summary>
    internal static void ChangeHost()
    {
        for (int i = _playing.Count - 1; i >= 0; i--) _playing[i].stop();
        _free.Clear();
        _host = null;
    }

    /// <summary>How many voices sit idle in the pool.</summary>
    internal static int freeSources => _free.Count;

    /// <summary>How many channels are playing.</summary>
    internal static int playingCount => _playing.Count;
}
