using System;

namespace Skarrow.Platform.Audio;

/// <summary>
/// One playing sound inside the mixer: a clip with volume, pan, pitch, looping and a position. Voices are
/// made by <see cref="AudioMixer.CreateVoice"/> and reused by the sound layer; they are never destroyed.
/// </summary>
public sealed class AudioVoice
{
    /// <summary>The fastest a voice resamples; bounds the work a single voice can cost per frame.</summary>
    public const double MaxPitch = 16;

    private AudioClip? _clip;
    private double _volume = 1;
    private double _pan;
    private double _pitch = 1;

    // Read position in source frames; fractional because pitch resamples.
    private double _frame;

    internal AudioVoice() { }

    /// <summary>The clip to play. Changing it stops the voice and rewinds it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            Stop();
        }
    }

    /// <summary>Gain 0..1; values outside are clamped.</summary>
    public double Volume
    {
        get => _volume;
        set => _volume = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Stereo balance, -1 fully left .. 1 fully right; values outside are clamped.</summary>
    public double Pan
    {
        get => _pan;
        set => _pan = double.IsNaN(value) ? 0 : Math.Clamp(value, -1, 1);
    }

    /// <summary>Playback speed; 2 plays an octave up in half the time. Clamped to 0..<see cref="MaxPitch"/>.</summary>
    public double Pitch
    {
        get => _pitch;
        set => _pitch = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaxPitch);
    }

    /// <summary>A looping voice wraps to the start at the end of its clip and never ends by itself.</summary>
    public bool Loop { get; set; }

    /// <summary>Playing, or paused in the middle of playing.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Clip time in seconds. Setting it seeks; a position past the end wraps for a looping voice and
    /// ends a one-shot at its next mix.
    /// </summary>
    public double Position
    {
        get => _clip == null ? 0 : _frame / _clip.SampleRate;
        set
        {
            if (_clip == null) return;
            double frame = double.IsNaN(value) || value < 0 ? 0 : value * _clip.SampleRate;
            if (Loop && frame >= _clip.FrameCount) frame %= _clip.FrameCount;
            _frame = Math.Min(frame, _clip.FrameCount);
        }
    }

    /// <summary>Starts playing from the current position (set <see cref="Position"/> first to start elsewhere).</summary>
    public void Play()
    {
        if (_clip == null) return;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void Resume() => IsPaused = false;

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _frame = 0;
    }

    private bool IsAudible => IsPlaying && !IsPaused && _clip != null;

    /// <summary>Advances by output frames without producing sound (no device).</summary>
    internal void Skip(long outputFrames, int outputRate)
    {
        if (!IsAudible) return;
        var clip = _clip!;
        _frame += outputFrames * Step(clip, outputRate);
        if (_frame < clip.FrameCount) return;
        if (Loop) _frame %= clip.FrameCount;
        else Stop();
    }

    /// <summary>Adds this voice into an interleaved stereo buffer of <paramref name="frames"/> frames.</summary>
    internal void MixInto(float[] stereo, int frames, int outputRate)
    {
        if (!IsAudible) return;
        var clip = _clip!;
        float[] samples = clip.Samples;
        int count = clip.FrameCount;
        double step = Step(clip, outputRate);
        float left = (float)(_volume * (_pan > 0 ? 1 - _pan : 1));
        float right = (float)(_volume * (_pan < 0 ? 1 + _pan : 1));
        double frame = _frame;

        for (int i = 0; i < frames; i++)
        {
            if (frame >= count)
            {
                if (!Loop)
                {
                    Stop();
                    return;
                }
                frame %= count;
            }
            int i0 = (int)frame;
            float t = (float)(frame - i0);
            // The sample after the last one is the first again when looping, so loops join without a click.
            int i1 = i0 + 1 < count ? i0 + 1 : (Loop ? 0 : i0);
            float l, r;
            if (clip.Channels == 1)
            {
                l = r = samples[i0] + (samples[i1] - samples[i0]) * t;
            }
            else
            {
                l = samples[2 * i0] + (samples[2 * i1] - samples[2 * i0]) * t;
                r = samples[2 * i0 + 1] + (samples[2 * i1 + 1] - samples[2 * i0 + 1]) * t;
            }
            stereo[2 * i] += l * left;
            stereo[2 * i + 1] += r * right;
            frame += step;
        }

        if (frame >= count)
        {
            if (Loop) frame %= count;
            else
            {
                Stop();
                return;
            }
        }
        _frame = frame;
    }

    private double Step(AudioClip clip, int outputRate) => _pitch * clip.SampleRate / outputRate;
}
