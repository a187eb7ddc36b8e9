/*
 * Draws from ChestDraws many times with seeded generators and compares the share of each outcome
 * with its expected odds. Each test seeds its own GkRandom, so a run repeats exactly and a failure
 * points to changed odds or a changed order of draws, not to chance. The tests cover the kind and
 * count of powerups, the follow-up rewards with and without an avatar left, the chest colours and
 * the opening sounds.
 */
using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.shop;

/// <summary>The chest's draws over large seeded samples: each source's odds within a stated tolerance, and the ranges.</summary>
public sealed class ChestDrawsTests
{
    private const int Samples = 200_000;

    /// <summary>Three standard deviations of a share near 0.5 over the sample is about 0.0034; 0.006 leaves room.</summary>
    private const double Tolerance = 0.006;

    /// <summary>
    /// The rows sit on both sides of the steps at levels 5 and 10. From level 10 the 0.35 that is
    /// not common splits again: 0.35 * 0.65 = 0.2275 rare and 0.35 * 0.35 = 0.1225 epic.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0, 0.0, 0.0)]
    [InlineData(4, 1.0, 0.0, 0.0)]
    [InlineData(5, 0.825, 0.175, 0.0)]
    [InlineData(9, 0.825, 0.175, 0.0)]
    [InlineData(10, 0.65, 0.2275, 0.1225)]
    [InlineData(40, 0.65, 0.2275, 0.1225)]
    public void PowerupTiersFollowTheXpLevel(int xpLevel, double common, double rare, double epic)
    {
        var random = new GkRandom(7 + xpLevel);
        var tiers = new int[3];
        // Kinds run from 1 to 12, so 13 slots let a kind be its own index and slot 0 stays empty.
        var kinds = new int[13];
        for (int i = 0; i < Samples; i++)
        {
            int kind = ChestDraws.powerupKind(xpLevel, random);
            // Checked before the tier is worked out: a kind of 0 would give (0 - 1) / 4 = 0 and
            // pass as common.
            Assert.InRange(kind, 1, 12);
            kinds[kind]++;
            // Four kinds make a tier: 1 to 4 give 0, 5 to 8 give 1 and 9 to 12 give 2.
            tiers[(kind - 1) / 4]++;
        }
        Assert.Equal(common, tiers[0] / (double)Samples, Tolerance);
        Assert.Equal(rare, tiers[1] / (double)Samples, Tolerance);
        Assert.Equal(epic, tiers[2] / (double)Samples, Tolerance);
        // Within a tier every kind is as likely as the next.
        for (int kind = 1; kind <= 12; kind++)
            Assert.Equal(new[] { common, rare, epic }[(kind - 1) / 4] / 4, kinds[kind] / (double)Samples, Tolerance);
    }

    [Theory]
    [InlineData(1, 2, 5)]
    [InlineData(4, 2, 5)]
    [InlineData(5, 1, 4)]
    [InlineData(8, 1, 4)]
    [InlineData(9, 1, 3)]
    [InlineData(12, 1, 3)]
    public void PowerupCountsCoverTheirTiersRangeEvenly(int kind, int min, int max)
    {
        var random = new GkRandom(kind);
        var seen = new Dictionary<int, int>();
        for (int i = 0; i < Samples; i++)
        {
            int count = ChestDraws.powerupCount(kind, random);
            seen[count] = seen.GetValueOrDefault(count) + 1;
        }
        // As many distinct counts as the range holds, together with the loop below finding each
        // one, rules out a count beyond it.
        Assert.Equal(max - min + 1, seen.Count);
        for (int count = min; count <= max; count++)
            Assert.Equal(1.0 / (max - min + 1), seen[count] / (double)Samples, Tolerance);
    }

    [Fact]
    public void FollowUpsAreAnAvatarCashOrPowerupsByTheirChances()
    {
        var random = new GkRandom(11);
        int avatars = 0, cash = 0, powerups = 0;
        for (int i = 0; i < Samples; i++)
        {
            (UnlockType type, int reward) = ChestDraws.followUp(() => 37, random);
            switch (type)
            {
                case UnlockType.AVATAR:
                    // The number from the callback must come back unchanged as the reward.
                    Assert.Equal(37, reward);
                    avatars++;
                    break;
                case UnlockType.CASH:
                    Assert.Equal(0, reward);
                    cash++;
                    break;
                default:
                    Assert.Equal(UnlockType.POWERUP, type);
                    powerups++;
                    break;
            }
        }
        Assert.Equal(0.15, avatars / (double)Samples, Tolerance);
        // Cash and powerups share the 0.85 left by avatars: 0.3825 and 0.4675.
        Assert.Equal(0.85 * 0.45, cash / (double)Samples, Tolerance);
        Assert.Equal(0.85 * 0.55, powerups / (double)Samples, Tolerance);
    }

    [Fact]
    public void WithEveryAvatarOwnedTheAvatarShareFallsToCashAndPowerups()
    {
        var random = new GkRandom(12);
        int cash = 0;
        for (int i = 0; i < Samples; i++)
        {
            (UnlockType type, _) = ChestDraws.followUp(() => 0, random);
            // A callback that returns 0 means no avatar is left to give, so cash rises from 0.3825
            // to its full 0.45.
            Assert.NotEqual(UnlockType.AVATAR, type);
            if (type == UnlockType.CASH)
                cash++;
        }
        Assert.Equal(0.45, cash / (double)Samples, Tolerance);
    }

    [Fact]
    public void EveryChestGetsAColourPairOfItsOwnAndEveryOpeningSoundComesUp()
    {
        var random = new GkRandom(13);
        var firsts = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int[] frames = ChestDraws.chestFrames(random);
            // Sorted as a copy, since the first frame in drawn order is still needed below.
            int[] sorted = (int[])frames.Clone();
            Array.Sort(sorted);
            Assert.Equal(new[] { 1, 3, 5, 7, 9 }, sorted);
            firsts.Add(frames[0]);
        }
        // Each of the five frames has come first at least once, so the order really is shuffled.
        Assert.Equal(5, firsts.Count);

        var sounds = new Dictionary<string, int>();
        for (int i = 0; i < Samples; i++)
        {
            string name = ChestDraws.openingSound(random);
            sounds[name] = sounds.GetValueOrDefault(name) + 1;
        }
        // The first is tried first: 12.5%; the last plays when all seven fail: 0.875^7.
        Assert.Equal(0.125, sounds["stunt1"] / (double)Samples, Tolerance);
        // About 0.393, which makes the fallback the most frequent sound.
        Assert.Equal(Math.Pow(0.875, 7), sounds["stunt12"] / (double)Samples, Tolerance);
        // Seven sounds that are tried in turn and the one left over.
        Assert.Equal(8, sounds.Count);
    }
}
