using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.results;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>The retry hint over a lost race's results, with its shipped layout: what it shows, and where each answer leads.</summary>
[Collection(GamekitCollection.Name)]
public sealed class TutorialRetryButtonTests
{
    /// <summary>A win in tier 1 pays a tenth of level 2's 250 points: 25, and fifth place costs 25 / 1.25 = 20.</summary>
    private static readonly string TenWinsInTierOne = "10" + XP.DEFAULT_WINS_PER_TIER[XP.DEFAULT_WINS_PER_TIER.IndexOf(',')..];

    /// <summary>
    /// A lost race (second place unless <paramref name="place"/> says) with the doubler on offer, the real hint in
    /// the table, <paramref name="owned"/> retries owned beside the two free ones; play has been pressed.
    /// </summary>
    private static TutorialRetryButtonSubState openHint(ResultsRig rig, int owned = 0, int place = 1, Action? save = null)
    {
        rig.rewardedAllowed = true;
        rig.race.screens.table.addOverlay(RaceOverlays.RETRY_HINT, static () => new TutorialRetryButtonSubState());
        PlayState race = rig.start(() =>
        {
            CurrencyRetries.add(owned - CurrencyRetries.get());
            save?.Invoke();
        });
        RaceResults.resetRetries();
        rig.finish(race, 30000, place);
        Assert.True(race.results.retryHintDue());
        race.results.buttonFinished(null);
        rig.seconds(0.2);
        return Assert.IsType<TutorialRetryButtonSubState>(race.subState);
    }

    private static PlayState race => (PlayState)KesRegistry.state!;

    private static KesText text(TutorialRetryButtonSubState hint, string name) => (KesText)hint.ui!.getObject(name)!;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(7, 8)]
    [InlineData(10, 9)]
    public void TheBadgeCountsTheOwnedAndFreeRetriesUpToItsTenFrame(int owned, int frame)
    {
        using var rig = new ResultsRig();
        TutorialRetryButtonSubState hint = openHint(rig, owned);
        // With the two free retries: 3, 9 and 12 retries; twelve show the last frame, "10".
        var badge = (KesSprite)hint.ui!.getObject("uiRetryCountDisplay")!;
        Assert.True(badge.alive);
        Assert.Equal(frame, badge.animation.frameIndex);
        var no = (KesButton)hint.ui.getObject("uiButtonNo")!;
        Assert.Equal((2, 3), (no.stateFrameNormal, no.stateFrameAction));
    }

    [Theory]
    // Fifth place loses 20 points, a win pays 25.
    [InlineData("0", 4, "+25 XP", "-20 XP")]
    // Where places pay, the place's line is a gain as the win's is.
    [InlineData("1", 1, "+25 XP", "+17 XP")]
    public void TheWinsXpIsGreenAndThePlacesIsRedWithItsSign(string variant, int place, string win, string ours)
    {
        using var rig = new ResultsRig();
        TutorialRetryButtonSubState hint = openHint(rig, place: place, save: () =>
        {
            KesSharedObject.setData("player.multiplayer.xpRewards", TenWinsInTierOne);
            KesSharedObject.setData("abTests.a", variant);
            KesSharedObject.setData("player.multiplayer.xp", 2.4);
        });

        KesText two = text(hint, "uiText2"), three = text(hint, "uiText3");
        Assert.True(two.alive && three.alive);
        Assert.Equal(win, two.text);
        Assert.Equal(ours, three.text);
        Assert.Equal(TutorialRetryButtonSubState.WIN_COLOR, Assert.Single(two.formats).fontColor);
        Assert.Equal(TutorialRetryButtonSubState.LOSS_COLOR, Assert.Single(three.formats).fontColor);
        // The other marked words are greyed.
        KesText note = text(hint, "uiText1");
        Assert.DoesNotContain("[", note.text);
        Assert.Equal(TutorialRetryButtonSubState.NOTE_COLOR, Assert.Single(note.formats).fontColor);
    }

    [Fact]
    public void RetryRunsTheRacesRetryAHundredthOfASecondAfterTheHintHasGone()
    {
        using var rig = new ResultsRig();
        TutorialRetryButtonSubState hint = openHint(rig, owned: 3);

        hint.buttonRetry(null);
        Assert.Equal(3, GameContext.Current.Results.ownedRetries());
        Assert.NotNull(RaceOverlays.retryHintCallback);
        rig.seconds(1.0 / 60);
        Assert.Null(race.subState);
        Assert.Equal(3, GameContext.Current.Results.ownedRetries());

        rig.seconds(0.05);
        Assert.Equal(2, GameContext.Current.Results.ownedRetries());
        Assert.False(race.results.awardStarted);
        Assert.Null(RaceOverlays.retryHintCallback);
    }

    [Fact]
    public void PlayingOnFinishesTheResultsAndTheHintDoesNotOpenAgain()
    {
        using var rig = new ResultsRig();
        TutorialRetryButtonSubState hint = openHint(rig);
        Assert.False(rig.alive(race, "uiButtonPlay"));

        hint.buttonFinish(null);
        rig.seconds(0.1);

        Assert.Null(race.subState);
        Assert.True(race.results.awardStarted);
        Assert.True(rig.alive(race, "uiButtonPlay"));
        Assert.Null(RaceOverlays.retryHintCallback);
        Assert.False(RaceOverlays.retryHintRetry);
    }
}
