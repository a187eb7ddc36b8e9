using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.screens;
using Xunit;

namespace Skarrow.Tests.shop;

/// <summary>The bonus chest's wait, its reward by openings, and its first three openings without the advert offer.</summary>
[Collection(GamekitCollection.Name)]
public sealed class BonusChestTests : IDisposable
{
    private readonly ScreenRig _r = new();
    private readonly ChestAnswers _answers = new();

    private static readonly string ThirdLevelBest = "levels.level" + MultiplayerGetPlayersState.indexToLevel[2] + ".bestTime";

    public BonusChestTests()
    {
        ShippedOverlays.start(_r);
        GameContext.Current.Adverts = _answers;
        GameContext.Current.Shop = _answers;
    }

    public void Dispose()
    {
        PowerupUnlockSubState.resetParameters();
        WatchAdChoiceSubState.won = -1;
        UnviewedRewards.reset();
        _r.Dispose();
    }

    private static void unlock() => KesSharedObject.setData(ThirdLevelBest, 61000);

    /// <summary>A moment in 2026, in wall-clock milliseconds.</summary>
    private const long NOW = 1_798_000_000_000;

    [Fact]
    public void ANewPlayersChestIsLockedAndTheFirstQueryAfterUnlockingStartsTheWait()
    {
        KesSharedObject.setData(BonusChestSubState.TIME_KEY, -1);
        Assert.True(BonusChestSubState.locked());
        Assert.Equal(240000, BonusChestSubState.msUntilOpen(NOW));
        Assert.Equal("-1", KesSharedObject.getData(BonusChestSubState.TIME_KEY));

        unlock();
        Assert.Equal(240000, BonusChestSubState.msUntilOpen(NOW));
        Assert.Equal(140000, BonusChestSubState.msUntilOpen(NOW + 100_000));
        Assert.Equal(0, BonusChestSubState.msUntilOpen(NOW + 240_001));
        // A clock set back by a day restarts the full wait.
        Assert.Equal(240000, BonusChestSubState.msUntilOpen(NOW + 100_000 - 86_400_000));
        Assert.Equal(240000, BonusChestSubState.msUntilOpen(NOW + 100_000 - 86_400_000));
    }

    [Theory]
    // Some 25 days, past 2^31 ms: wrapped stamps read it as a clock gone back and start the wait over.
    [InlineData(25L * 86_400_000)]
    [InlineData(30L * 86_400_000)]
    // An hour short of 2^32 ms: wrapped stamps read it as an hour ago.
    [InlineData(4_294_967_296L - 3_600_000)]
    [InlineData(60L * 86_400_000)]
    public void AClockJumpOfManyDaysLeavesTheChestReadyAndItsWaitStanding(long away)
    {
        unlock();
        KesSharedObject.setData(BonusChestSubState.OPENED_KEY, 6);
        BonusChestSubState.resetTime(NOW);
        Assert.Equal(0, BonusChestSubState.msUntilOpen(NOW + away));
        Assert.Equal(NOW.ToString(System.Globalization.CultureInfo.InvariantCulture), KesSharedObject.getData(BonusChestSubState.TIME_KEY));
    }

    [Theory]
    // Wrapped a minute ago: three of the four minutes are left, and the stamp is kept whole from now on.
    [InlineData(-60_000, 180000)]
    // Wrapped 30 days ago, which a signed 32-bit difference takes for some 20 days ahead: ready.
    [InlineData(-30L * 86_400_000, 0)]
    public void AStampAnOlderSaveKeptWrappedTo32BitsReadsAsTheLatestMomentItCanStandFor(long ago, int left)
    {
        unlock();
        KesSharedObject.setData(BonusChestSubState.TIME_KEY, unchecked((int)(NOW + ago)));
        Assert.Equal(left, BonusChestSubState.msUntilOpen(NOW));
        Assert.Equal((NOW + ago).ToString(System.Globalization.CultureInfo.InvariantCulture), KesSharedObject.getData(BonusChestSubState.TIME_KEY));
    }

    [Theory]
    [InlineData(0, 240000)]
    [InlineData(3, 3600000)]
    [InlineData(6, 21600000)]
    [InlineData(40, 21600000)]
    public void TheWaitGrowsWithTheChestsOpened(int opened, int wait)
    {
        KesSharedObject.setData(BonusChestSubState.OPENED_KEY, opened);
        Assert.Equal(wait, BonusChestSubState.maxMsUntilOpen());
    }

    [Theory]
    [InlineData(0, UnlockType.BONUS_CHEST_CASH)]
    [InlineData(1, UnlockType.BONUS_CHEST_CASH)]
    [InlineData(2, UnlockType.POWERUP)]
    public void TheFirstTwoChestsGiveCashAndTheThirdAPowerup(int opened, UnlockType reward)
    {
        Assert.Equal(reward, BonusChestSubState.chooseReward(opened, new global::gamekit.GkRandom(), out _));
    }

    [Theory]
    // The first three openings end on the first chest, without the advert offer; the fourth offers more.
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheFirstThreeOpeningsCloseOnTheirFirstChestAndStartTheNextWait(int openedBefore, bool closesAtOnce)
    {
        unlock();
        KesSharedObject.setData(BonusChestSubState.OPENED_KEY, openedBefore);
        KesSharedObject.setData(BonusChestSubState.TIME_KEY, -1);
        KesSharedObject.setData(BonusChestSubState.NOTIFICATIONS_KEY, "true");
        int cash = CurrencyCash.get();
        var chest = new BonusChestSubState();
        _r.screen.openSubState(chest, true);
        for (int i = 0; i < 400 && !chest.readyToOpen; i++) _r.pass();
        chest.openChest(2);
        for (int i = 0; i < 400 && !chest.readyToClose; i++) _r.pass();

        Assert.Equal(openedBefore + 1, BonusChestSubState.opened());
        if (openedBefore < 2)
            Assert.InRange(CurrencyCash.get() - cash, 150, 290);
        Assert.Contains("Next bonus chest in", ((KesText)chest.ui!.getObject("uiInfo3")!).text);
        Assert.Equal("0", KesSharedObject.getData("bonusChest.prizeBoxesOpened") ?? "0");
        chest.chestClose();
        _r.pass(3);
        Assert.Equal(closesAtOnce, _r.screen.subState == null);
        if (closesAtOnce)
            Assert.NotEqual("-1", KesSharedObject.getData(BonusChestSubState.TIME_KEY));
    }
}
