using System;

namespace Skarrow.Platform.Audio;

/// <summary>
/// The last stage of the mix: a peak limiter that keeps the summed voices under <see cref="Ceiling"/>.
/// The gain drops at once to whatever a louder frame needs (so no frame ever passes the ceiling) and
/// climbs back over <see cref="ReleaseSeconds"/> once the peak has gone, so six vehicles crashing at once
/// come out a little quieter instead of clipping. Both channels share one gain, which keeps the stereo
/// image. One multiply and compare per sample and no allocation: it runs on every mixed block.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>About -1 dBFS: room for the device's own conversion.</summary>
    public const float Ceiling = 0.89f;

    public const double ReleaseSeconds = 0.25;

    private readonly float _release;
    private float _gain = 1f;

    public MasterLimiter(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _release = (float)(1 - Math.Exp(-1.0 / (ReleaseSeconds * sampleRate)));
    }

    /// <summary>The gain applied to the last frame: 1 while the mix stays under the ceiling.</summary>
    public float Gain => _gain;

    /// <summary>Limits the first <paramref name="frames"/> interleaved stereo frames of <paramref name="stereo"/> in place.</summary>
    public void Process(float[] stereo, int frames)
    {
        float gain = _gain;
        for (int i = 0; i < frames * 2; i += 2)
        {
            float left = stereo[i], right = stereo[i + 1];
            float peak = Math.Max(Math.Abs(left), Math.Abs(right));
            // Recover first, then duck: a frame is never let through above the ceiling.
            gain += (1f - gain) * _release;
            if (peak * gain > Ceiling)
                gain = Ceiling / peak;
            stereo[i] = left * gain;
            stereo[i + 1] = right * gain;
        }
        _gain = gain;
    }
}
