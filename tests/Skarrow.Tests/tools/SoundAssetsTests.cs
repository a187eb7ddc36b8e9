using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.audio;
using Xunit;

namespace Skarrow.Tests.tools;

public class SoundAssetsTests
{
    private static float[] samples(string file, int expectedRate)
    {
        byte[] bytes = ShippedAssets.bytes(file);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal((1, 16), (BitConverter.ToInt16(bytes, 22), BitConverter.ToInt16(bytes, 34))); // mono, 16-bit
        (float[] values, int rate) = WavFile.decode(bytes);
        Assert.Equal(expectedRate, rate);
        return values;
    }

    /// <summary>The RMS of the loudest 50 ms, the measure the effects are levelled by.</summary>
    private static double loudness(float[] values, int rate)
    {
        int window = rate / 20;
        double best = 0;
        for (int start = 0; start + window <= values.Length; start += window / 4)
            best = Math.Max(best, values.Skip(start).Take(window).Sum(v => (double)v * v));
        return Math.Sqrt(best / window);
    }

    private static double largestStep(float[] values) => values.Zip(values.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    public static IEnumerable<object[]> effects() => SoundAssets.EFFECTS.Where(name => name != "engine1").Select(name => new object[] { name });

    [Theory]
    [MemberData(nameof(effects))]
    public void EffectsAreEquallyLoudAndStartAndEndInSilence(string name)
    {
        float[] values = samples(SoundAssets.effectFile(name), SoundEffects.SAMPLE_RATE);
        Assert.InRange(values.Length, SoundEffects.SAMPLE_RATE / 50, SoundEffects.SAMPLE_RATE);
        Assert.True(Math.Abs(values[0]) < 0.001 && Math.Abs(values[^1]) < 0.001);
        // The 5 ms fades: the first and last milliseconds stay quiet.
        int ms = SoundEffects.SAMPLE_RATE / 1000;
        Assert.True(values.Take(ms).Concat(values.TakeLast(ms)).All(v => Math.Abs(v) < 0.2 * SoundBuffer.PEAK_LIMIT));
        Assert.True(values.Max(Math.Abs) <= SoundBuffer.PEAK_LIMIT + 0.001);
        Assert.InRange(loudness(values, SoundEffects.SAMPLE_RATE), SoundBuffer.EFFECT_LOUDNESS * 0.85, SoundBuffer.EFFECT_LOUDNESS * 1.1);
    }

    [Fact]
    public void TheEngineLoopJoinsWithoutAJump()
    {
        float[] values = samples(SoundAssets.effectFile("engine1"), EngineLoop.SAMPLE_RATE);
        Assert.Equal(EngineLoop.LENGTH, values.Length);
        // Across the loop point the wave moves no more than anywhere inside it.
        Assert.True(Math.Abs(values[0] - values[^1]) <= largestStep(values));
        Assert.InRange(loudness(values, EngineLoop.SAMPLE_RATE), SoundBuffer.EFFECT_LOUDNESS * 0.85, SoundBuffer.EFFECT_LOUDNESS * 1.1);
    }

    [Fact]
    public void TheMusicLoopsSeamlesslyBelowTheEffects()
    {
        float[] values = samples(SoundAssets.musicFile(SoundAssets.MENU_MUSIC), MusicLoop.SAMPLE_RATE);
        Assert.Equal(MusicLoop.LENGTH, values.Length);
        Assert.True(Math.Abs(values[0] - values[^1]) <= 0.25 * largestStep(values));
        Assert.True(loudness(values, MusicLoop.SAMPLE_RATE) < SoundBuffer.EFFECT_LOUDNESS);
        Assert.True(values.Max(Math.Abs) <= SoundBuffer.PEAK_LIMIT + 0.001);
    }
}
