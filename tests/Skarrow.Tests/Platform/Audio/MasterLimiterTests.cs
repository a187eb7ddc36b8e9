/*
 * Checks the limiter on generated sine blocks at a low sample rate. Process rewrites the
 * interleaved stereo block in place, so tests that need the input keep a clone of it. The limiter
 * carries its gain from one call to the next, which is why the burst test sends its loud and quiet
 * blocks through the same instance.
 */
using System;
using Skarrow.Platform.Audio;
using Xunit;

namespace Skarrow.Tests.Platform.Audio;

/// <summary>The mix's last stage: loud sums are held under the ceiling, quiet ones pass untouched.</summary>
public class MasterLimiterTests
{
    private const int Rate = 8000;

    private static float[] Sine(double amplitude, int frames, double hz = 220)
    {
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            float s = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate));
            // The right side is the left at half size and inverted, so the ratio of the two stays
            // at -0.5 unless the limiter treats them differently.
            stereo[2 * i] = s;
            stereo[2 * i + 1] = -0.5f * s;
        }
        return stereo;
    }

    [Fact]
    public void AMixUnderTheCeilingPassesBitForBit()
    {
        var limiter = new MasterLimiter(Rate);
        float[] block = Sine(0.85, 400), before = (float[])block.Clone();
        limiter.Process(block, 400);
        Assert.Equal(before, block);
        Assert.Equal(1f, limiter.Gain);
    }

    [Fact]
    public void ALoudBurstNeverPassesTheCeilingKeepsItsStereoBalanceAndTheGainComesBackAfterIt()
    {
        var limiter = new MasterLimiter(Rate);
        // Six full-scale voices on top of each other, then a quiet tail.
        float[] loud = Sine(6, Rate / 2);
        float[] original = (float[])loud.Clone();
        limiter.Process(loud, Rate / 2);
        for (int i = 0; i < loud.Length; i += 2)
        {
            // Checking the left side is enough for the ceiling, since the right is half as loud.
            Assert.True(Math.Abs(loud[i]) <= MasterLimiter.Ceiling + 1e-6f, "frame " + i / 2 + ": " + loud[i]);
            // Silent frames, such as the first, where the sine is 0, would divide zero by zero.
            if (original[i] != 0)
                Assert.Equal(original[i + 1] / original[i], loud[i + 1] / loud[i], 4);
        }
        // Bringing peaks of 6 down near full scale takes a gain of about 1/6, so the gain must
        // still be low right after the burst.
        Assert.True(limiter.Gain < 0.2f);

        float[] quiet = Sine(0.1, Rate * 2);
        limiter.Process(quiet, Rate * 2);
        // Two seconds after the burst the gain is back within a hair of 1.
        Assert.InRange(limiter.Gain, 0.99f, 1f);
    }

    [Fact]
    public void ABlockIsLimitedInPlaceWithoutAllocating()
    {
        var limiter = new MasterLimiter(Rate);
        float[] block = Sine(3, 2048);
        // One call before the measurement keeps any first-use allocations out of the count.
        limiter.Process(block, 2048);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            limiter.Process(block, 2048);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
