/*
 * Plays a short effect and a looped one-second stream through a real audio device, then checks
 * positions, completion, looping and seeking. The test writes both WAV files to a temporary
 * folder, points asset loading there and drives playback by hand: each pass pumps the mixer and
 * then runs the channel update. The `using` variables are disposed in reverse order, so the sound
 * globals are put back before the mixer is closed and the folder deleted.
 */
using System;
using System.Diagnostics;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Resources;
using Skarrow.Tests.Platform.Audio;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.sound;

using Assets = vuz.Assets;

/// <summary>Sound channels on a real device: ALSA's null device, which plays nothing faster than real time.</summary>
[Collection(DisplayStatics.Name)]
public sealed class SoundDeviceTests
{
    /// <summary>A stereo tone, so the looped music is not silence.</summary>
    private static byte[] Tone(int rate, double seconds)
    {
        // Two samples per frame, left then right: one second at 44100 Hz gives 88200 values.
        var samples = new short[(int)(rate * seconds) * 2];
        for (int i = 0; i < samples.Length / 2; i++)
            samples[2 * i] = samples[2 * i + 1] = (short)(8000 * Math.Sin(2 * Math.PI * 440 * i / rate));
        return WavFile.Pcm16(rate, 2, samples);
    }

    [Fact]
    public void AWavAndALoopedStreamPlaySeekAndReportPositions()
    {
        using var assets = new TempFolder();
        assets.Write("sfx/hit.wav", WavFile.Silence(22050, 0.5));
        assets.Write("music/theme.wav", Tone(44100, 1));
        var store = new ResourceStore(assets.Path);
        using var mixer = AudioMixer.Open();
        Assert.True(mixer.HasDevice, "no audio device: is libasound2 installed? (ALSA config " + NullAlsaDevice.ConfigPath + ")");
        using var statics = new SoundStatics(mixer);
        Assets.UseStore(store);

        var hit = new Sound();
        hit.load(new URLRequest("sfx/hit.wav"));
        var theme = new Sound();
        // The id says `.mp3` while the file written above is `.wav`; the lookup goes by the id
        // without its extension.
        theme.load(new URLRequest("music/theme.mp3"));
        SoundChannel effect = hit.play(100)!;
        SoundChannel music = theme.play(750, int.MaxValue)!;
        Assert.Equal(100, effect.position, 3);
        Assert.Equal(750, music.position, 3);
        bool completed = false, wrapped = false;
        effect.addEventListener<Event>(Event.SOUND_COMPLETE, _ => completed = true);

        double last = effect.position, lastMusic = music.position, furthest = 0;
        var clock = Stopwatch.StartNew();
        // The device sets the pace, not the time passed to the pump, so the number of passes is
        // unknown and the limit is wall-clock time.
        while (!completed && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            mixer.Pump(1.0 / 60);
            // Positions only grow, except for the fall to 0 when the effect has ended.
            Assert.True(effect.position >= last || effect.position == 0);
            last = effect.position;
            furthest = Math.Max(furthest, last);
            // A smaller position means the stream began again. It starts at 750 of 1000 ms, so it
            // wraps after about 250 ms, within the effect's remaining 400 ms.
            wrapped |= music.position < lastMusic;
            lastMusic = music.position;
            SoundChannel.Update();
            System.Threading.Thread.Sleep(2);
        }

        Assert.True(completed, "the effect never completed");
        Assert.True(furthest > 300, "the effect never advanced");
        Assert.Equal(0, effect.position);
        Assert.True(wrapped, "the music never looped");
        Assert.InRange(music.position, 0, 1000);

        // Seeking is a new play of the same sound; the stopped channel's voice is taken again.
        AudioVoice voice = music._source!;
        music.stop();
        music = theme.play(250, int.MaxValue)!;
        Assert.Same(voice, music._source);
        Assert.Equal(250, music.position, 3);
        mixer.Pump(1.0 / 60);
        // In the bound below, 2000 is two blocks times 1000 ms per second.
        SoundChannel.Update();
        // At most two blocks of the stream are mixed per engine frame.
        Assert.InRange(music.position, 250, 250 + 2000.0 * AudioMixer.DefaultBlockFrames / mixer.SampleRate + 1e-6);
    }
}
