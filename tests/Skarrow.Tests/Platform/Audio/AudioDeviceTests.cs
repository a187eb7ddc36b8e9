/*
 * Opens the real mixer on ALSA's null device, which a module initializer in NullAlsaDevice selects
 * before the tests run, and plays a decoded half-second effect beside a looped one-second stream.
 * The test pumps the mixer until the effect ends, watching that its position moves forward, then
 * seeks the stream and checks how far one pump carries it.
 */
using System;
using System.Diagnostics;
using System.Threading;
using Skarrow.Platform.Audio;
using Xunit;

namespace Skarrow.Tests.Platform.Audio;

/// <summary>The mixer on a real device: ALSA's null device, which plays nothing faster than real time.</summary>
public class AudioDeviceTests
{
    [Fact]
    public void OnTheNullDeviceAWavAndALoopedStreamPlaySeekAndReportPositions()
    {
        using var mixer = AudioMixer.Open();
        Assert.True(mixer.HasDevice, "no audio device: is libasound2 installed? (ALSA config " + NullAlsaDevice.ConfigPath + ")");

        var effect = mixer.CreateVoice();
        effect.Clip = new RaylibAudioDecoder().Decode(WavFile.Silence(22050, 0.5), ".wav");
        effect.Play();
        var music = mixer.CreateVoice();
        music.Clip = new AudioClip(new float[44100 * 2], 2, 44100);
        music.Loop = true;
        music.Position = 0.75;
        music.Play();
        // A seek made before Play is kept, and can be read back before anything has been mixed.
        Assert.Equal(0.75, music.Position, 6);

        double last = 0, furthest = 0;
        var clock = Stopwatch.StartNew();
        // The device sets the pace, so the loop waits for the voice to end; the 20 s limit turns a
        // stalled device into a failed assertion and not a hang.
        while (effect.IsPlaying && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            mixer.Pump(1.0 / 60);
            // The position may drop back once the voice has ended, so the forward check applies
            // while it plays, and furthest remembers how far it got.
            Assert.True(effect.Position >= last || !effect.IsPlaying);
            last = effect.Position;
            furthest = Math.Max(furthest, last);
            Thread.Sleep(2);
        }

        Assert.False(effect.IsPlaying, "the one-shot never ended");
        Assert.True(furthest > 0.3, "the one-shot never advanced");
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Position, 0, 1);

        music.Position = 0.25;
        mixer.Pump(1.0 / 60);
        // At most two blocks of the stream are mixed per pump.
        Assert.InRange(music.Position, 0.25, 0.25 + 2.0 * AudioMixer.DefaultBlockFrames / mixer.SampleRate + 1e-9);
    }
}
