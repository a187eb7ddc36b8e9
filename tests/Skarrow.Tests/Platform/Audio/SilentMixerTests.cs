/*
 * Drives the mixer without a device, where the seconds passed to Pump are the clock that moves
 * voices. Clips hold silence, since what matters is their length and not their samples. Run splits
 * a span into frame-sized pumps, while some tests call Pump directly with one longer time.
 * Together the tests fix when a voice ends, where seeking leaves it and how settings are limited.
 */
using System;
using Skarrow.Platform.Audio;
using Xunit;

namespace Skarrow.Tests.Platform.Audio;

/// <summary>The mixer without a device keeps every voice's time by the frame clock.</summary>
public class SilentMixerTests
{
    private const double Frame = 1.0 / 60;

    private static AudioClip Clip(double seconds, int rate = 22050) => new(new float[(int)(seconds * rate)], 1, rate);

    private static void Run(IAudioMixer mixer, double seconds)
    {
        // The last pump is cut short so that the pumps add up to the requested time: 0.04 s is two
        // full frames and about 0.0067 s. The small margin prevents an extra pump from rounding
        // error.
        for (double t = 0; t < seconds - 1e-9; t += Frame) mixer.Pump(Math.Min(Frame, seconds - t));
    }

    [Fact]
    public void ALoopedVoiceNeverEnds()
    {
        using var mixer = AudioMixer.Silent();
        var voice = mixer.CreateVoice();
        voice.Clip = Clip(0.25);
        voice.Loop = true;
        voice.Pitch = 1.7;
        voice.Play();

        // 30 s at pitch 1.7 is 51 s of clip time, or about 204 passes through the loop.
        Run(mixer, 30);

        Assert.True(voice.IsPlaying);
        Assert.InRange(voice.Position, 0, 0.25);
        Assert.False(mixer.HasDevice);
    }

    [Theory]
    [InlineData(1.0, 1.0)]
    [InlineData(1.0, 2.0)]
    [InlineData(0.6, 0.5)]
    [InlineData(2.0, 1.25)]
    public void AOneShotEndsAfterItsLengthDividedByItsPitch(double length, double pitch)
    {
        using var mixer = AudioMixer.Silent();
        var voice = mixer.CreateVoice();
        voice.Clip = Clip(length);
        voice.Pitch = pitch;
        voice.Play();
        double duration = length / pitch;

        // Stops 0.02 s before the end. Length 1 at pitch 2 lasts 0.5 s, so after 0.48 s the
        // position is 0.96, which is the length less 0.02 * 2.
        Run(mixer, duration - 0.02);
        Assert.True(voice.IsPlaying);
        Assert.Equal(length - 0.02 * pitch, voice.Position, 3);

        // Passes the end by 0.02 s; a voice that runs out stops and rewinds to 0.
        Run(mixer, 0.04);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, voice.Position);
    }

    [Fact]
    public void SeekingMovesThePositionThatPlaybackContinuesFrom()
    {
        using var mixer = AudioMixer.Silent();
        var voice = mixer.CreateVoice();
        voice.Clip = Clip(1);

        voice.Position = 0.3;
        Assert.Equal(0.3, voice.Position, 6);
        // Play goes on from the position that was set and does not rewind.
        voice.Play();
        mixer.Pump(0.1);
        Assert.Equal(0.4, voice.Position, 3);

        voice.Pause();
        mixer.Pump(0.5);
        Assert.Equal(0.4, voice.Position, 3);
        // A paused voice still counts as playing, so IsPlaying cannot be used to detect a pause.
        Assert.True(voice.IsPlaying);
        voice.Resume();
        mixer.Pump(0.1);
        Assert.Equal(0.5, voice.Position, 3);

        voice.Position = -2;
        // A negative position is raised to 0.
        Assert.Equal(0, voice.Position);
    }

    [Fact]
    public void SeekingPastTheEndWrapsALoopAndEndsAOneShot()
    {
        using var mixer = AudioMixer.Silent();
        var looped = mixer.CreateVoice();
        looped.Clip = Clip(1);
        looped.Loop = true;
        looped.Position = 2.25;
        var oneShot = mixer.CreateVoice();
        oneShot.Clip = Clip(1);
        oneShot.Position = 5;
        looped.Play();
        oneShot.Play();

        // 2.25 s into a one-second loop is two full passes plus 0.25.
        Assert.Equal(0.25, looped.Position, 6);
        mixer.Pump(Frame);
        Assert.True(looped.IsPlaying);
        // The one-shot is checked after a pump, which is when a position beyond the clip's end
        // stops it.
        Assert.False(oneShot.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipOrStoppingRewindsAndStops()
    {
        using var mixer = AudioMixer.Silent();
        var voice = mixer.CreateVoice();
        voice.Play();
        Assert.False(voice.IsPlaying); // nothing to play yet

        voice.Clip = Clip(1);
        voice.Play();
        mixer.Pump(0.5);
        voice.Clip = Clip(2);
        // A new clip stops the voice, so it has to be played again.
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, voice.Position);

        voice.Play();
        mixer.Pump(0.5);
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, voice.Position);
    }

    [Fact]
    public void SettingsOutsideTheirRangeAreClamped()
    {
        using var mixer = AudioMixer.Silent();
        var voice = mixer.CreateVoice();
        voice.Volume = 1.5;
        voice.Pan = -3;
        voice.Pitch = -1;
        // Volume is held to 0 to 1, pan to -1 to 1, and pitch is not allowed below 0.
        Assert.Equal((1.0, -1.0, 0.0), (voice.Volume, voice.Pan, voice.Pitch));
        voice.Volume = double.NaN;
        voice.Pan = double.NaN;
        voice.Pitch = 100;
        // NaN would pass through ordinary comparisons, so it has set results: silence for volume
        // and centre for pan. Pitch 100 is cut to the maximum.
        Assert.Equal((0.0, 0.0, AudioVoice.MaxPitch), (voice.Volume, voice.Pan, voice.Pitch));
    }
}
