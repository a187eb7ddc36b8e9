/*
 * Checks SoundChannel against a mixer that makes no sound and moves only when a test advances it,
 * so that all timing is exact. SoundStatics sets up the static audio state for a test, and its Run
 * moves time forward, with update: false leaving out SoundChannel.Update. The mixer alone moves
 * and ends voices; Update then reports the ended channels and returns their voices to the pool.
 * Play collects each SOUND_COMPLETE in _completed, which most tests compare with the channels they
 * expect.
 */
using System;
using System.Collections.Generic;
using Skarrow.Platform.Audio;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.sound;

/// <summary>Channels on the silent mixer: timing, endings, pausing, volume and the voice pool.</summary>
[Collection(DisplayStatics.Name)]
public sealed class SoundChannelTests : IDisposable
{
    private readonly SoundStatics _sound = new();
    private readonly List<SoundChannel> _completed = new();

    public void Dispose() => _sound.Dispose();

    /// <summary>
    /// The samples are all zero because only the length matters. A fractional sample count is cut
    /// down: 0.25 s at 22050 gives 5512 samples.
    /// </summary>
    private static Sound Clip(double seconds, int rate = 22050) =>
        Sound.FromClip(new AudioClip(new float[(int)(seconds * rate)], 1, rate))!;

    private SoundChannel Play(Sound sound, double startTime = 0, int loops = 0, SoundTransform? transform = null)
    {
        SoundChannel channel = sound.play(startTime, loops, transform)!;
        // Listening only after the sound has started loses nothing, as completion is reported from
        // Update and not from play.
        channel.addEventListener<Event>(Event.SOUND_COMPLETE, e => _completed.Add((SoundChannel)e.target!));
        return channel;
    }

    [Fact]
    public void AOneShotIsAdvancedByTheMixerAloneAndReportedByTheFirstUpdateAfterItsEnd()
    {
        SoundChannel channel = Play(Clip(1), 200);
        channel.pitch = 2;

        // Engine frames without logic steps still move the voice along.
        _sound.Run(0.3, update: false);
        // Positions are in milliseconds: 200 at the start plus 300 ms at double pitch gives 800.
        Assert.Equal(800, channel.position, 0);
        SoundChannel.Update();
        Assert.Empty(_completed);

        _sound.Run(0.15, update: false);
        // Another 150 ms at double pitch passes the end at 1000, but the channel is not reported
        // until Update runs.
        Assert.Empty(_completed);
        SoundChannel.Update();
        Assert.Equal(new[] { channel }, _completed);
        Assert.Equal((0.0, 1.0), (channel.position, channel.pitch));
        channel.pitch = 3;
        // A finished channel no longer has a voice, so the write is ignored and the pitch still
        // reads 1.
        Assert.Equal(1.0, channel.pitch);

        _sound.Run(1);
        Assert.Single(_completed);
        Assert.Equal((0, 1), (SoundChannel.playingCount, SoundChannel.freeSources));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2147483647)]
    public void ALoopingChannelNeverCompletesUntilStopped(int loops)
    {
        SoundChannel channel = Play(Clip(0.25), 0, loops);
        channel.pitch = 1.7;

        // At this pitch 30 seconds make about 204 rounds of the clip, so even a loop count of 1 is
        // not counted down.
        _sound.Run(30);

        Assert.Empty(_completed);
        Assert.InRange(channel.position, 0, 250);
        Assert.True(channel._source!.IsPlaying);
        channel.stop();
        _sound.Run(1);
        Assert.Empty(_completed);
    }

    [Fact]
    public void StoppingTwiceReleasesTheVoiceOnceAndAStoppedChannelNeverCompletes()
    {
        Sound sound = Clip(0.5);
        SoundChannel channel = Play(sound);
        SoundChannel other = Play(sound);
        // Taken before the stop, because the channel gives up its voice there.
        AudioVoice voice = channel._source!;
        _sound.Run(0.1);

        channel.stop();
        channel.stop();

        // If the second stop released the voice again, the pool would hold it twice and two later
        // sounds would share it.
        Assert.Equal(1, SoundChannel.freeSources);
        Assert.Null(voice.Clip);
        Assert.False(voice.IsPlaying);
        Assert.Equal((0.0, 1.0), (channel.position, channel.pitch));
        _sound.Run(1);
        Assert.Equal(new[] { other }, _completed);
        Assert.Equal(2, SoundChannel.freeSources);
    }

    [Fact]
    public void APausedChannelIsNeverReportedAndGoesOnFromWhereItWasPaused()
    {
        SoundChannel channel = Play(Clip(1));
        _sound.Run(0.5);

        SoundChannel.PauseAll(true);
        // Pausing a second time must change nothing, so that a single resume is enough.
        SoundChannel.PauseAll(true);
        _sound.Run(5);
        Assert.Empty(_completed);
        Assert.Equal(500, channel.position, 0);

        SoundChannel.PauseAll(false);
        _sound.Run(0.25);
        Assert.Equal(750, channel.position, 0);
        // 750 + 300 passes the end of the clip, so the completion arrives after the resume as
        // usual.
        _sound.Run(0.3);
        Assert.Equal(new[] { channel }, _completed);
    }

    [Fact]
    public void AChannelThatEndedBeforeThePauseIsNotRestartedAndTheNextUpdateReportsIt()
    {
        SoundChannel shortOne = Play(Clip(0.1));
        SoundChannel longOne = Play(Clip(2));
        // The short clip ends here without an Update, so its channel still holds a voice that has
        // stopped by itself. Resuming must tell such a voice from a paused one.
        _sound.Run(0.5, update: false);

        SoundChannel.PauseAll(true);
        _sound.Run(1, update: false);
        SoundChannel.PauseAll(false);

        Assert.Empty(_completed);
        Assert.False(shortOne._source!.IsPlaying);
        SoundChannel.Update();
        Assert.Equal(new[] { shortOne }, _completed);
        Assert.Equal(500, longOne.position, 0);
    }

    [Theory]
    [InlineData(1.5, -3.0, 1.0, 1.0, -1.0)]
    [InlineData(0.5, 0.25, 1.0, 0.5, 0.25)]
    [InlineData(-1.0, 7.0, 1.0, 0.0, 1.0)]
    [InlineData(0.8, 0.0, 0.5, 0.4, 0.0)]
    public void VolumeAndPanReachTheVoiceClampedAndScaledByTheMasterVolume(
        double volume, double pan, double master, double voiceVolume, double voicePan)
    {
        SoundChannel.masterVolume = master;
        SoundChannel channel = Play(Clip(1), 0, 0, new SoundTransform(volume, pan));

        // The voice gets the clamped volume times the master volume, for example 0.8 × 0.5 = 0.4,
        // with 1.5 held at 1 and a pan of −3 at −1.
        Assert.Equal((voiceVolume, voicePan), (channel._source!.Volume, channel._source.Pan));
        SoundTransform read = channel.soundTransform;
        // The channel keeps the values as they were given, beyond the range too. Both peaks return
        // that same volume rather than a level measured from the samples.
        Assert.Equal((volume, pan), (read.volume, read.pan));
        Assert.Equal((volume, volume), (channel.leftPeak, channel.rightPeak));
    }

    [Fact]
    public void TransformWritesAndMasterVolumeChangesApplyToPlayingChannels()
    {
        SoundChannel channel = Play(Clip(1));
        SoundTransform transform = channel.soundTransform;
        transform.volume = 0.6;
        transform.pan = 0.5;
        Assert.Equal(1.0, channel._source!.Volume); // a read is a copy

        channel.soundTransform = transform;
        Assert.Equal((0.6, 0.5), (channel._source.Volume, channel._source.Pan));
        SoundChannel.masterVolume = 0.5;
        SoundChannel.ApplyMasterVolume();
        // 0.6 × 0.5 = 0.3, compared to nine decimals because the product is not exact in binary.
        Assert.Equal(0.3, channel._source.Volume, 9);

        channel.soundTransform = null!;
        // Writing null goes back to full volume and centre pan; the master volume still halves the
        // result.
        Assert.Equal((0.5, 0.0), (channel._source.Volume, channel._source.Pan));
    }

    [Theory]
    [InlineData(250.0, 250.0)]
    [InlineData(0.0, 0.0)]
    [InlineData(-5.0, 0.0)]
    [InlineData(1000.0, 0.0)]
    [InlineData(5000.0, 0.0)]
    [InlineData(double.NaN, 0.0)]
    public void AStartTimeOutsideTheClipStartsAtTheBeginning(double startTime, double position)
    {
        // A start equal to the clip's length of 1000 ms already counts as outside, and so does
        // NaN, which fails every ordered comparison.
        SoundChannel channel = Play(Clip(1), startTime);
        Assert.Equal(position, channel.position, 3);
        Assert.True(channel._source!.IsPlaying);
    }

    [Fact]
    public void VoicesAreReusedLastReleasedFirstAndNewOnesAreMadeOnlyWhenThePoolIsEmpty()
    {
        Sound sound = Clip(0.2);
        SoundChannel a = Play(sound), b = Play(Clip(1)), c = Play(Clip(1));
        AudioVoice va = a._source!, vb = b._source!, vc = c._source!;

        _sound.Run(0.3);
        Assert.Equal(new[] { a }, _completed);
        // Only the voice of a is free at this point, so the first sound takes it and the second
        // needs a new one.
        SoundChannel first = Play(sound), second = Play(sound);
        Assert.Same(va, first._source);
        Assert.DoesNotContain(second._source, new[] { va, vb, vc });

        c.stop();
        b.stop();
        // b was stopped last, so its voice is on top of the pool and comes out before that of c.
        Assert.Same(vb, Play(sound)._source);
        Assert.Same(vc, Play(sound)._source);
        Assert.Equal(0, SoundChannel.freeSources);
    }

    [Fact]
    public void CompletionListenersMayStartSoundsOnTheReleasedVoiceAndStopOtherChannels()
    {
        Sound sound = Clip(0.1);
        SoundChannel x = Play(Clip(5)), y = Play(sound), z = Play(sound);
        AudioVoice vz = z._source!;
        SoundChannel? started = null;
        z.addEventListener<Event>(Event.SOUND_COMPLETE, _ =>
        {
            // Started with sound.play and not through Play, so this channel would not show up in
            // _completed.
            started = sound.play();
            x.stop();
            y.stop();
        });

        _sound.Run(0.2, update: false);
        SoundChannel.Update();

        // y has ended as well, but z is reported first although it started later, and its listener
        // stops y before its turn. Update must therefore cope with channels leaving and joining
        // the list while it reports.
        Assert.Equal(new[] { z }, _completed);
        // The voice is back in the pool before the listeners run, or the new sound could not have
        // received it.
        Assert.Same(vz, started!._source);
        Assert.True(vz.IsPlaying);
        Assert.Equal(1, SoundChannel.playingCount);
    }

    [Fact]
    public void AStepWithNothingEndingAllocatesNothing()
    {
        // Odd channels loop and even ones play once, so both kinds are measured. The 100 steps
        // last under two seconds, so no ten second clip ends.
        for (int i = 0; i < 8; i++) Play(Clip(10), 0, i % 2);
        _sound.Run(0.1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _sound.mixer.Pump(1.0 / 60);
            SoundChannel.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void InstallingAnotherMixerEndsTheChannelsOfThePreviousOneQuietly()
    {
        SoundChannel channel = Play(Clip(1));
        AudioVoice old = channel._source!;

        var next = AudioMixer.Silent();
        SoundMixer.current = next;

        Assert.Null(channel._source);
        Assert.False(old.IsPlaying);
        // The old voice is not put into the pool, since it belongs to the previous mixer and would
        // be useless to the new one.
        Assert.Equal((0, 0), (SoundChannel.playingCount, SoundChannel.freeSources));
        SoundChannel.Update();
        Assert.Empty(_completed);
        Assert.NotSame(old, Play(Clip(1))._source);
    }
}
