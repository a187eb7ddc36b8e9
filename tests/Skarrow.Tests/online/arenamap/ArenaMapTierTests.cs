/*
 * Checks how the arena map behaves when the player's xp differs between two openings. A test
 * builds an ArenaMapRig at one xp, usually calls reopen with another, lets game time run with
 * seconds, and then compares the shown tier, the avatar's place and the stored state. The whole
 * part of the xp gives the tier and its fraction the place on that tier's path, up to the end of
 * path 20. The highest tier and highest unlocked box are static on MultiplayerChooseRaceState, so
 * they are read from the class and not from the map instance.
 */
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.arenamap;

/// <summary>A new tier's move, a level dropped or jumped over, and the prize boxes along the paths.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ArenaMapTierTests
{

    [Fact]
    public void ALevelUpWalksToTheOldPathsEndHoldsTheButtonsAndThenMovesToTheNewTier()
    {
        // With the configuration in, no loading overlay opens over the map (its opening frees the buttons).
        using var r = new ArenaMapRig(xp: 4.8, beforeStart: static () => GetRemoteInfo.online = true);
        // The map opens about half a second after the layout loaded (its fade-in).
        r.reopen(5.1);
        Assert.True(r.map.tweeningProgress);
        Assert.True(r.map.showingNewTier);
        // The reopening at 5.1 still shows tier 4, because the walk must first finish the path on
        // which the avatar stood at 4.8.
        Assert.Equal(4, r.map.shownTier);
        Assert.Equal(2, KesRegistry.disableButtons);

        r.seconds(1.0);
        // The walk has ended at the end of tier 4's path; the buttons stay held until 1.65 s.
        Assert.False(r.map.tweeningProgress);
        r.avatarAt(4, 1);
        Assert.Equal(2, KesRegistry.disableButtons);

        // This short wait carries the clock past the moment the buttons are freed. The avatar then
        // already stands at the start of path 5, but the shown tier is compared only after another
        // 1.5 s, once the map has moved too.
        r.seconds(0.3);
        Assert.Equal(0, KesRegistry.disableButtons);
        r.avatarAt(5, 0);
        r.seconds(1.5);
        Assert.Equal(5, r.map.shownTier);
        Assert.Equal(5, MultiplayerChooseRaceState._highestTier);
    }

    [Fact]
    public void FromTierTwentyToLevelTwentyOneTheWalkEndsOnTierTwentyWithNoTierChange()
    {
        using var r = new ArenaMapRig(xp: 20.6);
        // Going from 20.6 to 21.0 raises the whole part, yet there is no path 21 to move to: the
        // avatar ends at fraction 1 of path 20.
        r.reopen(21.0);
        Assert.True(r.map.tweeningProgress);
        Assert.False(r.map.showingNewTier);
        r.seconds(1.5);
        r.avatarAt(20, 1);
        Assert.Equal(20, r.map.shownTier);
    }

    [Fact]
    public void AJumpOfTwoLevelsShowsThePresentPlaceWithoutAWalk()
    {
        using var r = new ArenaMapRig(xp: 3.5);
        // The whole part goes from 3 to 5, so the map skips the walk and puts the avatar straight
        // at 0.2 of path 5.
        r.reopen(5.2);
        Assert.False(r.map.tweeningProgress);
        Assert.False(r.map.showingNewTier);
        Assert.Equal(5, r.map.shownTier);
        r.avatarAt(5, 0.2);
    }

    [Fact]
    public void ADroppedLevelWalksBackOnTheOldPathAndARacePressFirstScrollsToTheNewTier()
    {
        using var r = new ArenaMapRig(xp: 5.5);
        r.reopen(4.9);
        Assert.True(r.map.tweeningProgress);
        r.seconds(1.5);
        // The new xp is 4.9, but its fraction 0.9 is laid on the old path 5. The map therefore
        // goes on showing tier 5 while _highestTier is already 4.
        r.avatarAt(5, 0.9);
        Assert.Equal(5, r.map.shownTier);
        Assert.Equal(4, MultiplayerChooseRaceState._highestTier);

        // Shown tier 5 and highest tier 4 disagree, so this press only scrolls. Once both are 4,
        // the same call opens the lobby.
        r.map.raceSelected(null);
        r.seconds(1.5);
        Assert.IsType<MultiplayerChooseRaceState>(KesRegistry.state);
        Assert.Equal(4, r.map.shownTier);

        r.map.raceSelected(null);
        r.seconds(1);
        Assert.IsType<LobbyStandIn>(KesRegistry.state);
        Assert.Equal(4, MultiplayerGetPlayersState.tier);
        Assert.False(r.services.liveEventActive);
    }

    [Fact]
    public void APrizeBoxTheWalkReachesPaysOneChestOnceAndBoxesPassedBeforeNone()
    {
        using var r = new ArenaMapRig(xp: 2.3);
        // Tier 1's box lies behind the avatar: marked and stored, with no chest.
        Assert.Equal(1, MultiplayerChooseRaceState._prizeBoxesHighestUnlock);
        Assert.Equal("1", KesSharedObject.getData(MultiplayerChooseRaceState.PRIZE_BOXES_KEY));
        // The list counts from 0 and the boxes from 1: entry 0 is the box already passed at xp
        // 2.3, entry 1 the one still ahead.
        var boxes = r.ui.getObjects("uiPrizeBox", true)!;
        Assert.Equal(MultiplayerChooseRaceState.PRIZE_BOX_REACHED, ((KesSprite)boxes[0]).color);
        Assert.NotEqual(MultiplayerChooseRaceState.PRIZE_BOX_REACHED, ((KesSprite)boxes[1]).color);

        // Walking from 2.3 to 2.9 passes box 2, which raises the stored number from 1 to 2 and
        // pays its chest.
        r.reopen(2.9);
        r.seconds(2.5);
        RewardChestRequest chest = Assert.Single(r.services.chests);
        Assert.Equal(UnlockType.CASH, chest.rewardType);
        Assert.Equal(0, chest.vehicle);
        // The chest flies in from the box on screen.
        KesSprite box = (KesSprite)r.ui.getObjects("uiPrizeBox", true)![1];
        Assert.InRange(chest.startX, 0, r.h.screen.width);
        Assert.Equal(box.y + box.height / 2, chest.startY, 3);
        Assert.Equal("2", KesSharedObject.getData(MultiplayerChooseRaceState.PRIZE_BOXES_KEY));

        // The avatar is still beyond box 2, but the stored 2 already covers it, so the rig's list
        // of chests keeps its single entry.
        r.reopen(2.95);
        r.seconds(2.5);
        Assert.Single(r.services.chests);
    }

    [Fact]
    public void TwoBoxesReachedInOnePassAreBothStoredAndOnlyTheFirstPays()
    {
        using var r = new ArenaMapRig(xp: 1.1);
        Assert.Equal(0, MultiplayerChooseRaceState._prizeBoxesHighestUnlock);
        // The avatar is placed by hand at the end of path 2, beyond boxes 1 and 2, so that a
        // single activatePrizeBoxes call meets both. The unlock number goes from 0 to 2 while one
        // chest is paid.
        GkObject a = r.map.avatarAnchor!;
        (double x, double y) = MultiplayerChooseRaceState.pointAlong(r.map.pathOf(2), 1, a.width, a.height);
        r.map.setAvatarPosition(x, y);
        r.map.activatePrizeBoxes(true);
        Assert.Equal(2, MultiplayerChooseRaceState._prizeBoxesHighestUnlock);
        Assert.True(r.map.showingPrizeBox);
        r.seconds(1);
        Assert.Single(r.services.chests);
        Assert.False(r.map.showingPrizeBox);
    }
}
