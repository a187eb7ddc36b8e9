/*
 * Checks how powerup counts, levels, effect values and tiers are read and changed. xUnit builds a
 * new instance for each case, so a fresh save is open before the test body runs and Dispose closes
 * it afterwards. The tests seed counts and levels straight into that save by key, call Powerups,
 * then read the outcome back through its getters.
 */
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.progress;

/// <summary>
/// The save is static state, so the class joins this collection to keep from running in parallel
/// with the others in it.
/// </summary>
[Collection(KesStaticsCollection.Name)]
public sealed class PowerupsTests : System.IDisposable
{
    private readonly ProgressSave _save = new();

    public void Dispose() => _save.Dispose();

    private static void count(int type, int value) => ProgressSave.set(Powerups.countKey(type), value);

    /// <summary>
    /// A count of -1 means never obtained and is taken as 0 when adding: -1 plus 2 gives 2, not 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 2)]
    [InlineData(4, 6)]
    public void AddingToANeverObtainedKindStartsItsCount(int before, int after)
    {
        count(PowerupType.CASHBOOST, before);
        Powerups.add(PowerupType.CASHBOOST, 2);
        Assert.Equal(after, Powerups.getTotal(PowerupType.CASHBOOST));
    }

    /// <summary>
    /// Subtracting stops at 0, so 1 minus 3 gives 0, but -1 stays -1 and remains distinct from a
    /// kind that was used up.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(5, 3, 2)]
    [InlineData(0, 3, 0)]
    [InlineData(-1, 3, -1)]
    public void SubStopsAtNoneHeldAndLeavesANeverObtainedKind(int before, int num, int after)
    {
        count(PowerupType.SUPERSPIN, before);
        Powerups.sub(PowerupType.SUPERSPIN, num);
        Assert.Equal(after, Powerups.getTotal(PowerupType.SUPERSPIN));
    }

    [Fact]
    public void EachRaceStartUsesUpOneOfEveryHeldKind()
    {
        count(PowerupType.CASHMAGNET, -1);
        count(PowerupType.SUPERTRACTION, 0);
        count(PowerupType.AIRDROP, 3);
        Powerups.add(PowerupType.SUPERJUMP, 1);
        ProgressSave.set(Powerups.levelKey(PowerupType.AIRDROP), 4);
        // The total counts kinds held, not pieces: three air drops and one super jump give 2, not
        // 4.
        Assert.Equal(2, Powerups.getAllTotal());

        int[][] counts = new int[4][];
        for (int race = 0; race < 4; race++)
        {
            Powerups.consume();
            counts[race] =
            [
                Powerups.getTotal(PowerupType.CASHMAGNET), Powerups.getTotal(PowerupType.SUPERTRACTION),
                Powerups.getTotal(PowerupType.SUPERJUMP), Powerups.getTotal(PowerupType.AIRDROP), Powerups.getAllTotal(),
            ];
        }

        // The only super jump is spent here, so the last number drops from 2 to 1 while two air
        // drops remain.
        Assert.Equal([-1, 0, 0, 2, 1], counts[0]);
        Assert.Equal([-1, 0, 0, 1, 1], counts[1]);
        Assert.Equal([-1, 0, 0, 0, 0], counts[2]);
        Assert.Equal([-1, 0, 0, 0, 0], counts[3]);
        // Levels stay with the kind after its last use.
        Assert.Equal(4, Powerups.getLevel(PowerupType.AIRDROP));
    }

    /// <summary>
    /// The increase starts from the clamped level: 12 reads as 10 and stays there, while -4 reads
    /// as 0 and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(12, 10)]
    [InlineData(-4, 1)]
    public void LevelsAreReadWithinZeroToTenAndGrowByOne(int saved, int afterIncrease)
    {
        ProgressSave.set(Powerups.levelKey(PowerupType.TURBOSTART), saved);
        Assert.Equal(System.Math.Clamp(saved, 0, 10), Powerups.getLevel(PowerupType.TURBOSTART));
        Powerups.incLevel(PowerupType.TURBOSTART);
        Assert.Equal(afterIncrease, Powerups.getLevel(PowerupType.TURBOSTART));
    }

    [Theory]
    [InlineData(PowerupType.SUPERTRACTION, 10, 100)]
    [InlineData(PowerupType.CASHBOOST, 10, 20)]
    [InlineData(PowerupType.CASHBOOST, 3, 6)]
    [InlineData(PowerupType.TURBOSTART, 10, 3)]
    [InlineData(PowerupType.TURBOSTART, 1, 1.2)]
    [InlineData(PowerupType.PERFECTLANDINGBOOST, 10, 100)]
    [InlineData(PowerupType.SUPERSPIN, 1, 55)]
    [InlineData(PowerupType.CASHMAGNET, 4, 40)]
    public void EffectValuesByKindAndLevel(int type, int level, double value) =>
        Assert.Equal(value, Powerups.effectValue(type, level), 12);

    /// <summary>
    /// Both ends of each band are tested, since a shifted boundary would show only there: 4 is
    /// still common, 5 is rare.
    /// </summary>
    [Theory]
    [InlineData(1, "common", 0x5DABC8u)]
    [InlineData(4, "common", 0x5DABC8u)]
    [InlineData(5, "rare", 0x85BD5Cu)]
    [InlineData(8, "rare", 0x85BD5Cu)]
    [InlineData(9, "epic", 0xBE4450u)]
    [InlineData(12, "epic", 0xBE4450u)]
    public void TiersOfFour(int type, string tier, uint color)
    {
        Assert.Equal(tier, Powerups.tier(type));
        Assert.Equal(color, Powerups.tierColor(type));
    }

    [Fact]
    public void TheKindsSaveNamesInOrder() =>
        Assert.Equal(
            ["cashMagnet", "superTraction", "cashBoost", "superBrakes", "superSpin", "wheelieBoost", "turboStart", "superJump",
                "perfectLandingBoost", "superTurbo", "airJump", "airDrop"],
            Powerups.POWERUPS);
}
