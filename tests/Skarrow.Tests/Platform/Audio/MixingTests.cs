/*
 * Checks the sample values the mixer produces by giving it a fake output that records blocks. A
 * test sets up voices on a mixer from Mixer, and Pump then offers room for exactly one block and
 * returns what was submitted. Rates and block sizes are tiny, 1000 Hz and 8 frames, so expected
 * samples can be worked out by hand. Blocks are interleaved, with left at even and right at odd
 * indexes, and have already passed the limiter.
 */
using System;
using System.Collections.Generic;
using Skarrow.Platform.Audio;
using Xunit;

namespace Skarrow.Tests.Platform.Audio;

/// <summary>What the mixer hands a device: resampled, panned, summed and limited stereo blocks.</summary>
public class MixingTests
{
    private const int Rate = 1000;
    private const int Block = 8;

    private sealed class RecordingOutput : IAudioOutput
    {
        /// <summary>
        /// Room left in the pretended device. Tests set it before a pump, each submitted block
        /// takes one, and WantsBlock turns false at zero.
        /// </summary>
        public int FreeBlocks;
        public bool Keep = true;
        public readonly List<float[]> Blocks = new();

        public int SampleRate => Rate;
        public int BlockFrames => Block;
        public bool IsReady => true;
        public bool WantsBlock() => FreeBlocks > 0;

        public void Submit(float[] stereo, int frames)
        {
            FreeBlocks--;
            // Slicing an array copies it, so a recorded block stays intact if the mixer reuses its
            // buffer. The copy also allocates, which is why the allocation test turns Keep off.
            if (Keep) Blocks.Add(stereo[..(frames * 2)]);
        }

        public void Dispose() { }
    }

    private static (AudioMixer, RecordingOutput) Mixer()
    {
        var output = new RecordingOutput();
        return (new AudioMixer(output, Rate, Block), output);
    }

    private static float[] Pump(AudioMixer mixer, RecordingOutput output)
    {
        output.FreeBlocks = 1;
        // Earlier blocks are dropped so that the single-block check sees this pump alone.
        output.Blocks.Clear();
        mixer.Pump(123); // with a device the clock does not matter, only what the device takes
        return Assert.Single(output.Blocks);
    }

    [Theory]
    [InlineData(0.0, 0.25f, 0.25f)]
    [InlineData(-1.0, 0.25f, 0f)]
    [InlineData(1.0, 0f, 0.25f)]
    [InlineData(0.5, 0.125f, 0.25f)]
    public void VolumeAndPanSetEachSide(double pan, float left, float right)
    {
        var (mixer, output) = Mixer();
        var voice = mixer.CreateVoice();
        // Sample 0.5 times volume 0.5 gives 0.25 per side. Pan lowers the side it moves away from
        // and leaves the other at full: pan 0.5 halves the left to 0.125. The 4-frame clip loops
        // to fill the block.
        voice.Clip = new AudioClip(new float[] { 0.5f, 0.5f, 0.5f, 0.5f }, 1, Rate);
        voice.Loop = true;
        voice.Volume = 0.5;
        voice.Pan = pan;
        voice.Play();

        var block = Pump(mixer, output);

        for (int i = 0; i < Block; i++)
        {
            Assert.Equal(left, block[2 * i], 5);
            Assert.Equal(right, block[2 * i + 1], 5);
        }
    }

    [Fact]
    public void PitchResamplesByLinearInterpolationAndPositionFollowsTheMixedFrames()
    {
        var (mixer, output) = Mixer();
        var voice = mixer.CreateVoice();
        var ramp = new float[40];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 100f;
        // Stereo clip: left is the ramp, right its negative.
        var stereo = new float[ramp.Length * 2];
        for (int i = 0; i < ramp.Length; i++) (stereo[2 * i], stereo[2 * i + 1]) = (ramp[i], -ramp[i]);
        voice.Clip = new AudioClip(stereo, 2, Rate);
        voice.Pitch = 0.5;
        voice.Play();

        var block = Pump(mixer, output);

        for (int i = 0; i < Block; i++)
        {
            // At half pitch each output frame advances half a source frame. Output frame 1 falls
            // between 0 and 0.01, so it must be 0.005.
            Assert.Equal(i * 0.005f, block[2 * i], 5);
            Assert.Equal(-i * 0.005f, block[2 * i + 1], 5);
        }
        // 8 frames at pitch 0.5 use 4 source frames, or 0.004 s.
        Assert.Equal(Block * 0.5 / Rate, voice.Position, 9);
    }

    [Fact]
    public void AOneShotStopsInsideTheBlockAndLeavesSilenceAfterIt()
    {
        var (mixer, output) = Mixer();
        var voice = mixer.CreateVoice();
        voice.Clip = new AudioClip(new float[] { 0.1f, 0.1f, 0.1f }, 1, Rate);
        voice.Pitch = 1;
        voice.Play();

        var block = Pump(mixer, output);

        // The clip's three mono frames fill both sides of frames 0 to 2, and the fourth frame is
        // already silent.
        Assert.Equal(new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0f, 0f }, block[..8]);
        Assert.All(block[8..], s => Assert.Equal(0f, s));
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void PlayingVoicesAreSummedAndALoudSumIsHeldUnderTheCeiling()
    {
        var (mixer, output) = Mixer();
        AudioVoice Add(float level)
        {
            var voice = mixer.CreateVoice();
            // A single looped stereo frame gives a constant level, so a sum can be read from the
            // first frame.
            voice.Clip = new AudioClip(new[] { level, -level }, 2, Rate);
            voice.Loop = true;
            voice.Play();
            return voice;
        }
        Add(0.3f);
        Add(0.4f);
        Add(0.5f).Pause();

        var block = Pump(mixer, output);
        // 0.3 + 0.4; the paused voice would have raised it to 1.2.
        Assert.Equal(0.7f, block[0], 5);
        Assert.Equal(-0.7f, block[1], 5);

        Add(0.6f);
        block = Pump(mixer, output);
        // The voices now sum to 1.3, and the first frame is already at the ceiling, so the limiter
        // acts without a delay.
        Assert.Equal(MasterLimiter.Ceiling, block[0], 5);
        Assert.Equal(-MasterLimiter.Ceiling, block[1], 5);
    }

    [Fact]
    public void EveryFreeBlockIsFilledButNoMoreThanTheStreamHolds()
    {
        var (mixer, output) = Mixer();
        output.FreeBlocks = 5;
        mixer.Pump(0);
        // One pump submits at most two blocks, even when the output would take five.
        Assert.Equal(2, output.Blocks.Count);
    }

    [Fact]
    public void MixingABlockAllocatesNothing()
    {
        var (mixer, output) = Mixer();
        var voice = mixer.CreateVoice();
        voice.Clip = new AudioClip(new float[64], 2, 22050);
        voice.Loop = true;
        // Rate and pitch together advance about 28.7 source frames per output frame, so the
        // 32-frame loop wraps almost constantly and the wrapping path is measured too.
        voice.Pitch = 1.3;
        voice.Play();
        output.Keep = false;
        output.FreeBlocks = 1;
        // A pump of each mixer before counting keeps first-use allocations out of the result.
        mixer.Pump(0);

        var silent = AudioMixer.Silent();
        silent.CreateVoice().Clip = voice.Clip;
        silent.Pump(0.02);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            output.FreeBlocks = 1;
            mixer.Pump(0);
            silent.Pump(1.0 / 60);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
