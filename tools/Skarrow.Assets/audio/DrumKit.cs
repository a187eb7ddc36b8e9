using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The drums of the music, made once per sample rate: kicks and toms from falling sines, snares, claps,
/// hats, shakers and cymbals from shaped noise, sleigh bells from high bell partials over noise.
/// </summary>
public sealed class DrumKit
{
    public enum Piece { Kick, Snare, Clap, Hat, OpenHat, Shaker, Rim, TomLow, TomHigh, CongaLow, CongaHigh, Crash, Jingle }

    private readonly double[][] _voices;

    public DrumKit(int sampleRate)
    {
        int sr = sampleRate;
        _voices = new double[Enum.GetValues<Piece>().Length][];
        _voices[(int)Piece.Kick] = Voices.thump(sr, 150, 48, 0.25, 0.11, 71);
        _voices[(int)Piece.Snare] = mix(Voices.burst(sr, 0.2, 0.055, 900, 6000, 72), Voices.thump(sr, 220, 180, 0.1, 0.03, 73), 0.5);
        _voices[(int)Piece.Hat] = Voices.burst(sr, 0.05, 0.012, 5000, sr, 74);
        _voices[(int)Piece.OpenHat] = Voices.burst(sr, 0.16, 0.06, 4500, sr, 75);
        _voices[(int)Piece.Clap] = clap(sr);
        _voices[(int)Piece.Shaker] = Voices.burst(sr, 0.07, 0.02, 3500, sr, 77);
        _voices[(int)Piece.Rim] = mix(Voices.thump(sr, 1100, 900, 0.04, 0.008, 78), Voices.burst(sr, 0.02, 0.004, 2000, sr, 79), 0.6);
        _voices[(int)Piece.TomLow] = Voices.thump(sr, 160, 95, 0.32, 0.13, 80);
        _voices[(int)Piece.TomHigh] = Voices.thump(sr, 240, 150, 0.26, 0.1, 81);
        _voices[(int)Piece.CongaLow] = Voices.thump(sr, 330, 290, 0.18, 0.06, 82);
        _voices[(int)Piece.CongaHigh] = Voices.thump(sr, 470, 430, 0.14, 0.045, 83);
        _voices[(int)Piece.Crash] = Voices.burst(sr, 1.3, 0.45, 3000, sr, 84);
        _voices[(int)Piece.Jingle] = jingle(sr);
    }

    public double[] this[Piece piece] => _voices[(int)piece];

    /// <summary>A clap: three quick bursts and a longer one, the way several hands never meet at once.</summary>
    private static double[] clap(int sr)
    {
        var result = new double[(int)(0.18 * sr)];
        int gap = sr / 100;
        for (int k = 0; k < 4; k++)
        {
            double[] burst = Voices.burst(sr, k == 3 ? 0.15 : 0.012, k == 3 ? 0.04 : 0.004, 900, 5000, 76u + (uint)k * 97);
            for (int i = 0; i < burst.Length && k * gap + i < result.Length; i++) result[k * gap + i] += burst[i];
        }
        Voices.declick(result, sr);
        return result;
    }

    /// <summary>Sleigh bells: a cluster of small high bells shaken over a hiss.</summary>
    private static double[] jingle(int sr)
    {
        double top = sr * 0.45;
        double[] bells = Voices.bell(sr, Math.Min(2900, top / 2.2), 0.16, [1, 1.19, 1.41, 1.68, 2.13], [0.5, 0.4, 0.35, 0.3, 0.2],
            [0.05, 0.04, 0.035, 0.03, 0.025]);
        return mix(Voices.burst(sr, 0.16, 0.035, 4000, sr, 85), bells, 0.8);
    }

    public static double[] mix(double[] a, double[] b, double gainB)
    {
        var result = new double[Math.Max(a.Length, b.Length)];
        for (int i = 0; i < a.Length; i++) result[i] += a[i];
        for (int i = 0; i < b.Length; i++) result[i] += b[i] * gainB;
        return result;
    }
}
