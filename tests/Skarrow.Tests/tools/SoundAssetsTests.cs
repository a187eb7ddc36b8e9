/*
 * Decodes the shipped sound files and measures their samples, so the committed files are tested
 * and not just the code that makes them. Effects and loops run once per name in the SoundAssets
 * tables, which means a new entry is tested without a change here. samples() does the reading for
 * every test and checks format and rate on the way; loudness() and largestStep() supply the
 * measures that the limits are compared with. The loop tests judge the join by comparing its step
 * with the steps inside the same sound, not with a fixed number.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.audio;
using Xunit;

namespace Skarrow.Tests.tools;

public class SoundAssetsTests
{
    /// <summary>
    /// Fails the calling test when the file has another format or rate, because the callers compute
    /// lengths and windows from the rate they pass in.
    /// </summary>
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
        // A twentieth of a second. The window moves by a quarter of its length, so at 44100 Hz it
        // would be 2205 samples moved by 551.
        int window = rate / 20;
        double best = 0;
        // Only whole windows count, so a sound shorter than 50 ms measures 0. The sums stay
        // undivided here, as all windows have the same length.
        for (int start = 0; start + window <= values.Length; start += window / 4)
            best = Math.Max(best, values.Skip(start).Take(window).Sum(v => (double)v * v));
        return Math.Sqrt(best / window);
    }

    /// <summary>
    /// Pairs each sample with the next one; the step from the last sample back to the first is not
    /// included. It needs at least two samples, since Max throws on an empty sequence.
    /// </summary>
    private static double largestStep(float[] values) => values.Zip(values.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    public static IEnumerable<object[]> effects() => SoundAssets.ONE_SHOTS.Keys.Select(name => new object[] { name });

    public static IEnumerable<object[]> loops() => SoundAssets.LOOPS.Keys.Select(name => new object[] { name });

    [Theory]
    [MemberData(nameof(effects))]
    public void EffectsAreEquallyLoudAndStartAndEndInSilence(string name)
    {
        float[] values = samples(SoundAssets.effectFile(name), SoundEffects.SAMPLE_RATE);
        // From 20 ms to one and a half seconds.
        Assert.InRange(values.Length, SoundEffects.SAMPLE_RATE / 50, SoundEffects.SAMPLE_RATE * 3 / 2);
        Assert.True(Math.Abs(values[0]) < 0.001 && Math.Abs(values[^1]) < 0.001);
        // The 5 ms fades: the first and last milliseconds stay quiet.
        int ms = SoundEffects.SAMPLE_RATE / 1000;
        // A straight 5 ms fade reaches one fifth of full level after 1 ms, which gives the factor
        // 0.2.
        Assert.True(values.Take(ms).Concat(values.TakeLast(ms)).All(v => Math.Abs(v) < 0.2 * SoundBuffer.PEAK_LIMIT));
        // The 0.001 leaves room for rounding to 16 bits, where one step is about 0.00003.
        Assert.True(values.Max(Math.Abs) <= SoundBuffer.PEAK_LIMIT + 0.001);
        Assert.InRange(loudness(values, SoundEffects.SAMPLE_RATE), SoundBuffer.EFFECT_LOUDNESS * 0.85, SoundBuffer.EFFECT_LOUDNESS * 1.1);
    }

    [Theory]
    [MemberData(nameof(loops))]
    public void LoopsJoinWithoutAJumpAtTheCommonLoudness(string name)
    {
        float[] values = samples(SoundAssets.effectFile(name), EngineLoop.SAMPLE_RATE);
        // Whole cycles of everything in them, between a tenth of a second and a second.
        Assert.Equal(SoundAssets.LOOPS[name]().length, values.Length);
        Assert.InRange(values.Length, EngineLoop.SAMPLE_RATE / 10, EngineLoop.SAMPLE_RATE);
        // Across the loop point the wave moves no more than anywhere inside it.
        Assert.True(Math.Abs(values[0] - values[^1]) <= largestStep(values));
        Assert.True(values.Max(Math.Abs) <= SoundBuffer.PEAK_LIMIT + 0.001);
        Assert.InRange(loudness(values, EngineLoop.SAMPLE_RATE), SoundBuffer.EFFECT_LOUDNESS * 0.85, SoundBuffer.EFFECT_LOUDNESS * 1.1);
    }

    [Fact]
    public void TheFirstEngineKeepsItsLength()
    {
        // Ties the file to the constant, so changing LENGTH without writing the file again fails
        // here.
        Assert.Equal(EngineLoop.LENGTH, samples(SoundAssets.effectFile("engine1"), EngineLoop.SAMPLE_RATE).Length);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.0)]
    [InlineData(1.7)]
    [InlineData(3.0)]
    public void EnginesPitchedFromHalfToThreeTimesHaveNoClicks(double pitch)
    {
        foreach (EngineLoop.Family family in EngineLoop.FAMILIES)
        {
            float[] values = samples(SoundAssets.effectFile(family.name), EngineLoop.SAMPLE_RATE);
            // The mixer reads the loop faster or slower with linear steps; three rounds of it.
            int n = (int)(values.Length * 3 / pitch);
            var played = new double[n];
            for (int i = 0; i < n; i++)
            {
                // At pitch 1.7, output 3 reads position 5.1: nine tenths of sample 5 and one tenth
                // of sample 6. After the last sample the neighbour wraps to sample 0, as in a
                // repeating sound.
                double at = i * pitch;
                int a = (int)at % values.Length;
                double f = at - Math.Floor(at);
                played[i] = values[a] * (1 - f) + values[(a + 1) % values.Length] * f;
            }
            double inside = 0, seam = 0;
            for (int i = 1; i < n; i++)
            {
                double step = Math.Abs(played[i] - played[i - 1]);
                // Compares the round each position falls in. With 1000 samples at pitch 3, outputs
                // 333 and 334 read 999 and 1002, rounds 0 and 1, so that step belongs to the seam.
                bool acrossSeam = (int)(i * pitch / values.Length) != (int)((i - 1) * pitch / values.Length);
                if (acrossSeam) seam = Math.Max(seam, step);
                else inside = Math.Max(inside, step);
            }
            // The seam may be as steep as the steepest step elsewhere in the same playback, but no
            // steeper.
            Assert.True(seam <= inside, family.name + " clicks at its loop point at pitch " + pitch);
            // Three times faster the top harmonic still lies below half the sample rate: no step near full scale.
            Assert.True(inside < 0.5, family.name + " jumps by " + inside + " at pitch " + pitch);
        }
    }

    [Fact]
    public void TheMusicLoopsSeamlesslyBelowTheEffects()
    {
        float[] values = samples(SoundAssets.musicFile(SoundAssets.MENU_MUSIC), MusicLoop.SAMPLE_RATE);
        Assert.Equal(MusicLoop.LENGTH, values.Length);
        // Stricter than for the effect loops: the join may use only a quarter of the largest step.
        Assert.True(Math.Abs(values[0] - values[^1]) <= 0.25 * largestStep(values));
        Assert.True(loudness(values, MusicLoop.SAMPLE_RATE) < SoundBuffer.EFFECT_LOUDNESS);
        Assert.True(values.Max(Math.Abs) <= SoundBuffer.PEAK_LIMIT + 0.001);
    }
}
