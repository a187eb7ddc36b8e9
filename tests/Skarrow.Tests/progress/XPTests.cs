using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using vuz;
using Xunit;

namespace Skarrow.Tests.progress;

[Collection(KesStaticsCollection.Name)]
public sealed class XPTests : System.IDisposable
{
    private readonly ProgressSave _save = new();
    private readonly TestProgressServices _services = new();

    public XPTests() => ProgressServices.current = _services;

    public void Dispose()
    {
        KesAssets.useLanguage("", null);
        _save.Dispose();
    }

    private static void saved(string xp) => ProgressSave.set(XP.XP_KEY, xp);

    [Theory]
    [InlineData("1", 1, 0.0, "0 / 100")]
    [InlineData("3.5", 3, 0.5, "200 / 400")]
    // Halves round up, not to even: 62.5 of 250 points shows 63.
    [InlineData("2.25", 2, 0.25, "63 / 250")]
    // A bar a hair short of full shows full.
    [InlineData("2.999", 2, 0.999, "250 / 250")]
    [InlineData("1200", 999, 0.0, "0 / 149800")]
    [InlineData("0.2", 1, 0.0, "0 / 100")]
    [InlineData("none", 1, 0.0, "0 / 100")]
    public void LevelProgressAndTextComeFromTheSavedValue(string xp, int level, double progress, string text)
    {
        saved(xp);
        Assert.Equal(level, XP.level());
        Assert.Equal(progress, XP.progress(), 9);
        Assert.Equal(text, XP.progressString());
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 250)]
    [InlineData(3, 400)]
    [InlineData(5, 700)]
    public void EachLevelNeedsAHundredAndFiftyPointsMore(int level, double target) => Assert.Equal(target, XP.target(level));

    [Theory]
    [InlineData(1, "r1")]
    [InlineData(30, "r30")]
    [InlineData(45, "r30")]
    public void RanksBeyondTheListKeepTheLastOne(int level, string rank)
    {
        string names = string.Join(",", Enumerable.Range(1, 30).Select(i => "r" + i));
        KesAssets.useLanguage("en", Xml.parse("<l><uiGlobal><xpRanks>" + names + "</xpRanks></uiGlobal></l>").firstElement()!);
        Assert.Equal(rank, XP.rank(level + 0.5));
    }

    private const double FirstInTierOne = 100.0 / 3 / 100;

    [Theory]
    // saved, variant, tier, place → the change in hundreds of points.
    [InlineData("1", "1", 1, 0, FirstInTierOne)]
    [InlineData("1", "1", 1, 1, FirstInTierOne / 1.5)]
    [InlineData("1", "1", 1, 4, FirstInTierOne / 3)]
    [InlineData("1.5", "1", 1, 5, -FirstInTierOne)]
    [InlineData("1.5", "0", 1, 1, -FirstInTierOne / 3)]
    [InlineData("1.5", "0", 1, 4, -FirstInTierOne / 1.25)]
    // No loss at the very start of a level.
    [InlineData("1", "1", 1, 5, 0.0)]
    [InlineData("1", "0", 1, 3, 0.0)]
    // Tier 20 at level 20 takes 160 wins; from level 21 the 20-entry list no longer applies: a fifth of a level.
    [InlineData("20.5", "1", 20, 0, 2950.0 / 160 / 100)]
    [InlineData("21.5", "1", 20, 0, 3100.0 / 500 / 100)]
    [InlineData("25", "1", 3, 0, 3700.0 / 500 / 100)]
    [InlineData("1", "1", 21, 0, 100.0 / 500 / 100)]
    public void TierRewardsByPlaceAndVariant(string xp, string variant, int tier, int place, double reward)
    {
        saved(xp);
        ProgressSave.set("abTests.a", variant);
        Assert.Equal(reward, XP.multiplayerTierReward(tier, place), 12);
    }

    [Theory]
    // A list entry that is not a positive number is replaced by the built-in entry of its tier.
    [InlineData("0,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160", "3")]
    [InlineData("many,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160", "3")]
    [InlineData("-3,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160", "3")]
    [InlineData("5,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160", "5")]
    // A list shorter than the built-in one, or none, is not used.
    [InlineData("5,4", "3")]
    [InlineData("", "3")]
    public void WinsPerTierComeFromTheRemoteListWithSaneEntries(string list, string firstTier)
    {
        _services.wins = list;
        ProgressSave.set("abTests.a", "1");
        Assert.Equal(firstTier, XP.winsRequiredPerTier()[0]);
        Assert.Equal(1.0 / NumberText.parseInt(firstTier), XP.multiplayerTierReward(1, 0), 12);
        Assert.True(double.IsFinite(XP.multiplayerTierReward(1, 5)));
    }

    [Fact]
    public void TheVariantAndWinsAreReadFromTheSaveByDefault()
    {
        ProgressServices.reset();
        ProgressSave.set("player.multiplayer.xpRewards", "10,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160");
        ProgressSave.set("abTests.a", "0");
        saved("1.5");
        Assert.Equal(-0.1 / 3, XP.multiplayerTierReward(1, 1), 12);
    }

    [Theory]
    // saved, change → value after, levelled up, points shown.
    [InlineData("1", FirstInTierOne, 1 + FirstInTierOne, false, 33)]
    // A third of level 2 from 2.9 passes 3: snapped to the start of level 3.
    [InlineData("2.9", 250.0 / 3 / 100, 3.0, true, 175)]
    // 2.999 shows 250 of 250, which counts as the next level.
    [InlineData("2.99", 0.0225, 3.0, true, 2)]
    [InlineData("998.9", 100000.0, 999.0, true, 15115)]
    // A loss stops at the start of the level; the points shown are those of the whole change.
    [InlineData("5.1", -700.0 / 3 / 100, 5.0, false, -233)]
    [InlineData("1.5", -0.1, 1.4, false, -10)]
    [InlineData("1.2", -0.5, 1.0, false, -20)]
    // At the start of a level a loss is measured in the level below and stays there.
    [InlineData("3", -0.25, 3 - 0.1 - 0.000000001, false, -25)]
    public void AddAppliesTheChangeWithLevelUpSnapping(string xp, double change, double after, bool leveledUp, int shown)
    {
        saved(xp);
        Assert.Equal(shown, XP.getAdded(change));
        XP.add(change);
        Assert.Equal(after, XP.saved, 9);
        Assert.Equal(leveledUp, XP.leveledUp);
    }

    [Fact]
    public void NoChangeWritesNothing()
    {
        saved("1200");
        XP.add(0);
        XP.add(double.NaN);
        Assert.Equal("1200", ProgressSave.data(XP.XP_KEY));
        Assert.Equal(0, XP.getAdded(0));
    }
}
