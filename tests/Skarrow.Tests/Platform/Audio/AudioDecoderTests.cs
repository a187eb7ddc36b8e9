/*
 * Feeds the decoder a small WAV built in memory, then bytes that hold no sound, and checks that it
 * returns a correct clip for the first and null, not an exception, for the rest.
 */
using System;
using Skarrow.Platform.Audio;
using Xunit;

namespace Skarrow.Tests.Platform.Audio;

public class AudioDecoderTests
{
    [Fact]
    public void AWavDecodesToFloatSamplesWithItsRateAndChannels()
    {
        var bytes = WavFile.Pcm16(22050, 2, new short[] { 0, 16384, -32768, 32767, 8192, -8192 });

        // The upper-case extension shows that the format is matched without regard to case.
        var clip = new RaylibAudioDecoder().Decode(bytes, ".WAV");

        Assert.NotNull(clip);
        Assert.Equal((2, 22050, 3), (clip.Channels, clip.SampleRate, clip.FrameCount));
        // Samples are scaled by 1 / 32768, so 32767 becomes about 0.99997; the tolerance lets that
        // pass as 1.
        Assert.Equal(new[] { 0f, 0.5f, -1f, 1f, 0.25f, -0.25f }, clip.Samples, (a, b) => Math.Abs(a - b) < 1e-4);
        Assert.Equal(3.0 / 22050, clip.Length, 9);
    }

    [Theory]
    [InlineData(".wav")]
    [InlineData(".mp3")]
    [InlineData(".ogg")]
    [InlineData(".xyz")]
    public void DataThatIsNotSoundGivesNoClip(string extension)
    {
        var garbage = new byte[512];
        // The fixed seed makes the same garbage on each run.
        new Random(7).NextBytes(garbage);

        Assert.Null(new RaylibAudioDecoder().Decode(garbage, extension));
        Assert.Null(new RaylibAudioDecoder().Decode(Array.Empty<byte>(), extension));
    }
}
