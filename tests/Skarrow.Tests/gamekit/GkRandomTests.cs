/*
 * Checks that GkRandom repeats its draws for a seed, keeps to its bounds and weights, and that
 * GkColor mixes two colours. Fixed seeds make the statistical tests give the same result on each
 * run. No static game state is used, so the class needs no shared collection.
 */
using System;
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

public class GkRandomTests
{
    /// <summary>
    /// Makes one draw of each kind in a fixed order and returns the results as numbers, so two
    /// generators can be compared over all of them at once.
    /// </summary>
    static List<double> draws(GkRandom random)
    {
        var list = new List<double> { random.next(), random.number(-3, 3), random.integer(1, 16), random.chance(30) ? 1 : 0 };
        var items = new List<int> { 1, 2, 3, 4, 5 };
        random.shuffle(items, 4);
        foreach (int i in items)
            list.Add(i);
        list.Add(random.weightedPick(new[] { 1.0, 2.0, 3.0 }));
        return list;
    }

    [Fact]
    public void SameSeedGivesTheSameDraws()
    {
        var a = new GkRandom(12345);
        var b = new GkRandom(99);
        List<double> first = draws(a);
        b.seed = 12345;

        Assert.Equal(first, draws(b));
        // b goes on from where the last draws left it, so the same calls now give other results.
        Assert.NotEqual(first, draws(b));
        // Assigning a seed restarts the sequence, even for a generator that was made with that
        // seed.
        a.seed = 12345;
        Assert.Equal(first, draws(a));
    }

    [Fact]
    public void FreshSeedsComeFromTheSeedSource()
    {
        var random = new GkRandom { seedSource = () => 777 };
        Assert.Equal(777, random.resetInitialSeed());
        Assert.Equal(new GkRandom(777).next(), random.next());
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(5, 2)]
    [InlineData(-4, -4)]
    public void IntegersIncludeBothBoundsInEitherOrder(int a, int b)
    {
        var random = new GkRandom(3);
        var seen = new HashSet<int>();
        // With at most four values, 2000 draws are far more than enough to meet each one, so the
        // count proves that both bounds can occur.
        for (int i = 0; i < 2000; i++)
        {
            int v = random.integer(a, b);
            Assert.InRange(v, Math.Min(a, b), Math.Max(a, b));
            seen.Add(v);
        }
        Assert.Equal(Math.Abs(a - b) + 1, seen.Count);
    }

    [Fact]
    public void RealsStayBelowTheUpperBoundInEitherOrderAndChancesAreInPercent()
    {
        var random = new GkRandom(5);
        int hits = 0;
        for (int i = 0; i < 10000; i++)
        {
            double v = random.number(10, -10);
            Assert.True(v >= -10 && v < 10);
            if (random.chance(25))
                hits++;
            Assert.False(random.chance(0));
            Assert.True(random.chance(100));
        }
        // 2500 hits are expected with a standard deviation of about 43, so the range leaves more
        // than four deviations on either side.
        Assert.InRange(hits, 2300, 2700);
        // Adding one to the upper bound in an int, to include it, would overflow here.
        Assert.Equal(int.MaxValue, new GkRandom(1).integer(int.MaxValue, int.MaxValue));
    }

    [Fact]
    public void WeightedPickFollowsTheWeightsAndRefusesBadOnes()
    {
        var random = new GkRandom(8);
        var counts = new int[3];
        for (int i = 0; i < 8000; i++)
            counts[random.weightedPick(new[] { 0.0, 1.0, 3.0 })]++;

        Assert.Equal(0, counts[0]);
        // Weights 1 and 3 should share the 8000 picks as about 2000 and 6000, a ratio near 3.
        Assert.InRange(counts[2] / (double)counts[1], 2.7, 3.3);
        Assert.Throws<ArgumentException>(() => random.weightedPick(Array.Empty<double>()));
        Assert.Throws<ArgumentException>(() => random.weightedPick(new[] { 0.0, 0.0 }));
        Assert.Throws<ArgumentException>(() => random.weightedPick(new[] { 1.0, -1.0 }));
    }

    [Fact]
    public void ShuffleSwapsPairsOfDrawnPositions()
    {
        var random = new GkRandom(21);
        var mirror = new GkRandom(21);
        var list = new List<int> { 0, 1, 2, 3, 4, 5, 6 };
        var expected = new List<int>(list);
        for (int s = 0; s < 21; s++)
        {
            // The mirror has the same seed, so it predicts the two positions that shuffle draws
            // for each swap.
            int a = mirror.integer(0, 6), b = mirror.integer(0, 6);
            (expected[a], expected[b]) = (expected[b], expected[a]);
        }

        random.shuffle(list, 21);

        Assert.Equal(expected, list);
        // Equal next values show that shuffle used exactly two draws a swap.
        Assert.Equal(mirror.next(), random.next());
    }

    /// <summary>
    /// Alpha is mixed like the other channels, fractions are cut off and results are held to 0 to
    /// 255. In the second row alpha is 255 * 0.25 = 63.75, so 3F; in the last, 128 - 2 * 127 is
    /// below 0, so 00.
    /// </summary>
    [Theory]
    [InlineData(0xFF000000u, 0xFFFFFFFFu, 0.5, 0xFF7F7F7Fu)]
    [InlineData(0x00FF0000u, 0xFF0000FFu, 0.25, 0x3FBF003Fu)]
    [InlineData(0xFF000000u, 0xFFFFFFFFu, 1.5, 0xFFFFFFFFu)]
    [InlineData(0xFF808080u, 0xFFFFFFFFu, -2.0, 0xFF000000u)]
    public void ColoursMixChannelByChannelWithinRange(uint from, uint to, double factor, uint expected)
    {
        Assert.Equal(expected, GkColor.interpolate(from, to, factor));
    }
}
