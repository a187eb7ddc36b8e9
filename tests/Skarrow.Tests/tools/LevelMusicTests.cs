using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.audio;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>
/// The worlds' music and finish-line flourishes, checked by measurement: length in whole bars, the
/// loop seam, peak and loudness against the effects, and the key they sound in. (That the tool writes
/// the same bytes on every run is the asset tool's own output test.)
/// </summary>
public class LevelMusicTests
{
    public static IEnumerable<object[]> worlds() => Enumerable.Range(1, WorldMusic.WORLDS).Select(world => new object[] { world });

    private static float[] shipped(string file, int expectedRate)
    {
        byte[] bytes = ShippedAssets.bytes(file);
        Assert.Equal((1, 16), (BitConverter.ToInt16(bytes, 22), BitConverter.ToInt16(bytes, 34))); // mono, 16-bit
        (float[] values, int rate) = WavFile.decode(bytes);
        Assert.Equal(expectedRate, rate);
        return values;
    }

    private static double loudness(float[] values, int rate)
    {
        int window = rate / 20;
        double best = 0;
        for (int start = 0; start + window <= values.Length; start += window / 4)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += (double)values[i] * values[i];
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(best / window);
    }

    /// <summary>
    /// The energy of each pitch class (C = 0) over the octaves from middle C up, by Goertzel filters on
    /// the exact note frequencies: where the tune and the chords sound, above the drums' thumps.
    /// </summary>
    private static double[] pitchClasses(float[] values, int rate, int start, int count)
    {
        var energy = new double[12];
        for (int midi = 60; midi < 96; midi++)
        {
            double w = 2 * Math.PI * Tones.note(midi) / rate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
            for (int i = start; i < start + count; i++)
            {
                double s0 = values[i] + c * s1 - s2;
                s2 = s1;
                s1 = s0;
            }
            energy[midi % 12] += s1 * s1 + s2 * s2 - c * s1 * s2;
        }
        return energy;
    }

    private static int[] loudestPitchClasses(double[] energy, int count) =>
        Enumerable.Range(0, 12).OrderByDescending(pc => energy[pc]).Take(count).ToArray();

    private static int[] scale(MusicKey key) => Enumerable.Range(0, 7).Select(step => key.note(step) % 12).ToArray();

    [Theory]
    [MemberData(nameof(worlds))]
    public void EachWorldLoopsSeamlesslyInWholeBarsBelowTheEffectsInItsKey(int world)
    {
        MusicStyle style = WorldMusic.style(world);
        // The race screen plays a level's "music" from the music folder by the name alone.
        Assert.True(ShippedAssets.hasResource(KesSound.MUSIC_DIRECTORY + WorldMusic.musicName(world) + KesSound.MUSIC_EXTENSION));
        float[] values = shipped(SoundAssets.musicFile(WorldMusic.musicName(world)), LevelMusic.SAMPLE_RATE);

        // 16 to 32 bars of four beats, each sixteenth note on whole samples, so repeats never drift.
        int sixteenth = LevelMusic.sixteenth(style.tempo, LevelMusic.SAMPLE_RATE);
        Assert.Equal(LevelMusic.SAMPLE_RATE * 15, sixteenth * style.tempo);
        Assert.Equal(0, values.Length % (16 * sixteenth));
        Assert.InRange(values.Length / (16 * sixteenth), 16, 32);

        // Across the loop point the wave moves no more than it does just before and just after it.
        double near = 0;
        for (int i = 0; i < 16; i++)
            near = Math.Max(near, Math.Max(Math.Abs(values[i + 1] - values[i]), Math.Abs(values[^(i + 1)] - values[^(i + 2)])));
        Assert.True(Math.Abs(values[0] - values[^1]) <= near, "a jump of " + Math.Abs(values[0] - values[^1]) + " at the loop point");

        Assert.True(values.Max(Math.Abs) <= SoundBuffer.PEAK_LIMIT + 0.001);
        Assert.InRange(loudness(values, LevelMusic.SAMPLE_RATE), SoundBuffer.MUSIC_LOUDNESS * 0.9, SoundBuffer.MUSIC_LOUDNESS * 1.05);

        // The three loudest notes of the first four bars all belong to the world's key.
        int[] loudest = loudestPitchClasses(pitchClasses(values, LevelMusic.SAMPLE_RATE, 0, 64 * sixteenth), 3);
        Assert.All(loudest, pc => Assert.Contains(pc, scale(style.key)));
    }

    [Theory]
    [MemberData(nameof(worlds))]
    public void EachWorldHasAFinishLineStingerThatEndsOnItsTonic(int world)
    {
        // The finish line plays "stinger" + the level's music name without "levelMusic".
        string name = "stinger" + WorldMusic.musicName(world).Replace("levelMusic", "", StringComparison.Ordinal);
        Assert.Contains(name, SoundAssets.STINGERS.Keys);
        Assert.True(ShippedAssets.hasResource(KesSound.SFX_DIRECTORY + name + KesSound.SFX_EXTENSION));
        float[] values = shipped(SoundAssets.effectFile(name), Stinger.SAMPLE_RATE);

        Assert.InRange(values.Length, Stinger.SAMPLE_RATE, Stinger.SAMPLE_RATE * 3);
        Assert.True(Math.Abs(values[0]) < 0.001 && Math.Abs(values[^1]) < 0.001);
        Assert.True(values.Max(Math.Abs) <= SoundBuffer.PEAK_LIMIT + 0.001);
        Assert.InRange(loudness(values, Stinger.SAMPLE_RATE), SoundBuffer.EFFECT_LOUDNESS * 0.85, SoundBuffer.EFFECT_LOUDNESS * 1.1);
        // Its last second rings on the tonic of the music it ends.
        int second = Stinger.SAMPLE_RATE;
        int loudest = loudestPitchClasses(pitchClasses(values, Stinger.SAMPLE_RATE, values.Length - second, second), 1)[0];
        Assert.Equal(WorldMusic.style(world).key.note(0) % 12, loudest);
    }

    [Theory]
    [InlineData(150, 16000, 1600)]
    [InlineData(128, 16000, 1875)]
    [InlineData(140, 16000, -1)]
    [InlineData(128, 22050, -1)]
    public void ATempoMustPutSixteenthsOnWholeSamples(int tempo, int rate, int expected)
    {
        if (expected < 0) Assert.Throws<ArgumentException>(() => LevelMusic.sixteenth(tempo, rate));
        else Assert.Equal(expected, LevelMusic.sixteenth(tempo, rate));
    }

    [Theory]
    [InlineData("x---x-..", "x0:4 x4:2")]
    [InlineData("..R-O.F", "R2:2 O4:1 F6:1")]
    [InlineData("----", "")]
    public void StepPatternsReadHitsAndTheirLengths(string pattern, string expected)
    {
        string read = string.Join(" ", StepPattern.hits(pattern).Select(hit => $"{hit.kind}{hit.step}:{hit.steps}"));
        Assert.Equal(expected, read);
    }

    [Fact]
    public void ABarPatternOfTheWrongLengthIsRefusedRatherThanSlippingIntoTheNextBar()
    {
        Assert.Equal(4, StepPattern.bar("x---x---x---x---").Count);
        Assert.Contains("15 steps", Assert.Throws<ArgumentException>(() => StepPattern.bar("x---x---x---x--")).Message);
        Assert.Throws<ArgumentException>(() => StepPattern.bar("x---x---x---x---x"));
    }

    [Theory]
    [InlineData(60, false, 0, 60)]
    [InlineData(60, false, 7, 72)]
    [InlineData(60, false, -1, 59)]
    [InlineData(60, false, -8, 47)]
    [InlineData(64, true, 2, 67)]
    [InlineData(64, true, -3, 59)]
    public void KeysCountScaleStepsBothWaysFromTheTonic(int tonic, bool minor, int step, int note)
    {
        Assert.Equal(note, new MusicKey(tonic, minor).note(step));
    }
}
