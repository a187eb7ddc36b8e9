/*
 * Tests the reward chest overlay and the advert choice that can open over it, both from shipped
 * layouts on a test screen. ChestAnswers stands in for the advert and shop services and logs what
 * they are asked. The overlays take their input from static fields, so the helpers set those
 * first, open the overlay and run passes until its layout is there. A chest then goes through
 * readyToOpen, openChest, readyToClose and chestClose, after which it either ends or brings up
 * another chest. Dispose clears the static fields so that nothing reaches the next test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.screens;
using vuz;
using Xunit;

namespace Skarrow.Tests.shop;

/// <summary>The advert component and the shop's questions as a test answers them; every advert is answered at once.</summary>
internal sealed class ChestAnswers : NeutralServices
{
    /// <summary>
    /// Together with review this decides whether a further chest may be offered: adverts must be
    /// allowed and review mode off.
    /// </summary>
    public bool rewarded = true;
    public bool review;
    /// <summary>
    /// True or false is passed to the caller at once as the outcome of the advert; null leaves the
    /// advert unanswered.
    /// </summary>
    public bool? advertResult = true;
    public readonly List<string> log = new();
    /// <summary>
    /// Holds the caller's callback while advertResult is null, so that a test can answer later by
    /// calling it.
    /// </summary>
    public Action<bool>? pendingAdvert;

    public override bool rewardedAdsAllowed() => rewarded;
    public override bool reviewMode() => review;
    public override int findRandomLockedAvatar() => 0;
    public override void prizeBoxOpened() => log.Add("prizeBox");
    public override void unlockAvatar(int avatar) => log.Add("avatar " + avatar);

    public override void showRewarded(GkState over, string placement, Action<bool> done)
    {
        log.Add("advert " + placement);
        // The pattern matches only when a value is set, so null falls through to the pending
        // branch.
        if (advertResult is bool result)
            done(result);
        else
            pendingAdvert = done;
    }
}

/// <summary>The reward chest and the advert choice from the shipped layouts over a test screen.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RewardChestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the rig, the answers and the
    /// calls start fresh each time.
    /// </summary>
    private readonly ScreenRig _r = new();
    private readonly ChestAnswers _answers = new();
    private readonly List<string> _calls = new();

    public RewardChestTests()
    {
        ShippedOverlays.start(_r);
        // Set after the overlays have been started, so these answers are the services in place
        // when a test opens a chest. One object serves both roles, which puts their calls in one
        // log in order.
        GameContext.Current.Adverts = _answers;
        GameContext.Current.Shop = _answers;
    }

    /// <summary>
    /// The static parameters would otherwise outlive the test; -1 is the value of won when no
    /// advert has won anything.
    /// </summary>
    public void Dispose()
    {
        PowerupUnlockSubState.resetParameters();
        WatchAdChoiceSubState.callback = null;
        WatchAdChoiceSubState.won = -1;
        UnviewedRewards.reset();
        _r.Dispose();
    }

    /// <summary>
    /// Fills the static parameters before the chest is opened, since it takes its reward from them.
    /// The vehicle is not among the arguments: a test that needs one sets it before calling.
    /// </summary>
    private PowerupUnlockSubState open(UnlockType type, int reward = 0, int count = 0)
    {
        PowerupUnlockSubState.rewardType = type;
        PowerupUnlockSubState.reward = reward;
        PowerupUnlockSubState.powerupReward = count;
        // Records whether the chest was still on the screen when the callback ran, so the order of
        // closing and calling back can be checked.
        PowerupUnlockSubState.callback = () => _calls.Add("callback " + (_r.screen.subState == null ? "closed" : "open"));
        var chest = new PowerupUnlockSubState();
        _r.screen.openSubState(chest, true);
        _r.pass();
        Assert.Same(chest, _r.screen.subState);
        Assert.NotNull(chest.ui);
        return chest;
    }

    /// <summary>Steps until the chest takes a tap (or the step limit).</summary>
    private void until(Func<bool> condition, int limit = 400)
    {
        for (int i = 0; i < limit && !condition(); i++)
            _r.pass();
        // Checks the condition once more, so running out of passes fails the test instead of
        // letting it go on too early.
        Assert.True(condition());
    }

    /// <summary>
    /// Takes chest n, from 1 to 3, through one full opening and stops where a closing tap would be
    /// accepted. The two waits are needed because the chest animates before each stage.
    /// </summary>
    private void openAndShow(PowerupUnlockSubState chest, int n)
    {
        until(() => chest.readyToOpen);
        chest.openChest(n);
        until(() => chest.readyToClose);
    }

    [Fact]
    public void TheLayoutHoldsEveryObjectTheChestLooksUp()
    {
        PowerupUnlockSubState chest = open(UnlockType.POWERUP);
        string[] names = ["uiChest1", "uiChest2", "uiChest3", "uiChestLid1", "uiChestLid2", "uiChestLid3", "uiChestGlow1", "uiChestGlow2",
            "uiChestGlow3", "uiChestReward", "uiAttachedPowerups", "uiAttachedCash", "uiVehicleDisplay", "uiAttachedVehicleDisplay",
            "uiAvatarFrameDisplay", "uiAvatarDisplay", "uiName", "uiReward", "uiTextBackground", "uiInfo1", "uiInfo2", "uiInfo3",
            "uiLevelUp", "uiButtonBlank"];
        // The name is given as the message, so a failure tells which object is missing.
        foreach (string name in names)
            Assert.True(chest.ui!.getObject(name) != null, name);
        Assert.NotNull(chest.ui!.getCamera("uiOverlayCamera"));
        // Each chest and its lid share a colour pair, and no two chests share one.
        var bodies = new HashSet<int>();
        // Bodies have odd frames and each lid the even frame after its body, for example 3 and 4.
        // Add returns false for a repeated body, so three different odd bodies also mean three
        // different lids.
        for (int n = 1; n <= 3; n++)
        {
            int body = NumberText.parseInt(element(chest, "uiChest" + n).get("frame"));
            Assert.Equal(body + 1, NumberText.parseInt(element(chest, "uiChestLid" + n).get("frame")));
            Assert.Equal(body.ToString(), element(chest, "uiChest" + n).get("stateFrameNormal"));
            Assert.True(body % 2 == 1 && bodies.Add(body));
        }
        Assert.Equal("Cash Magnet", KesAssets.getText("uiPowerups.name1"));
    }

    /// <summary>The element of that name in the chest layer of the chest's layout document, as the chest edited it.</summary>
    private static Xml element(PowerupUnlockSubState chest, string name)
    {
        foreach (Xml layer in chest.ui!.xml!.elementsNamed(PowerupUnlockSubState.CHEST_LAYER))
            foreach (Xml e in layer.elements())
                if (e.get("name") == name)
                    return e;
        throw new InvalidOperationException(name);
    }

    [Fact]
    public void AnOpenedChestWritesItsRewardToTheSaveAtOnceBeforeAnyClosingTap()
    {
        // One held at level 3 plus a chest with two gives three at level 4, which the panel shows
        // as 40%.
        Powerups.add(PowerupType.SUPERTURBO, 1);
        KesSharedObject.setData(Powerups.levelKey(PowerupType.SUPERTURBO), 3);
        PowerupUnlockSubState chest = open(UnlockType.POWERUP, PowerupType.SUPERTURBO, 2);
        until(() => chest.readyToOpen);
        // Deleting the save file first means that its presence after openChest can only come from
        // a write during that call; no pass runs in between.
        File.Delete(_r.kes.save.mainPath);

        chest.openChest(2);
        Assert.Equal(3, Powerups.getTotal(PowerupType.SUPERTURBO));
        Assert.Equal(4, Powerups.getLevel(PowerupType.SUPERTURBO));
        Assert.True(File.Exists(_r.kes.save.mainPath));
        // One was held already: nothing new for the powerups screen to mark.
        Assert.False(UnviewedRewards.isUnviewedPowerup(PowerupType.SUPERTURBO));
        Assert.Equal(1, chest.chestsRewarded);

        // The panel names the level the chest brought; the close grants nothing twice.
        until(() => chest.readyToClose);
        Assert.Contains("Power 40%", ((KesText)chest.ui!.getObject("uiInfo2")!).text);
        foreach (string shown in new[] { "uiName", "uiReward", "uiInfo1", "uiInfo2" })
            Assert.True(((KesText)chest.ui!.getObject(shown)!).alive, shown);
        Assert.Equal(new[] { "prizeBox" }, _answers.log);
        // With rewarded adverts off, the close ends the screen, so unchanged totals afterwards
        // show that closing does not grant the reward again.
        _answers.rewarded = false;
        chest.chestClose();
        _r.pass(3);
        Assert.Equal(3, Powerups.getTotal(PowerupType.SUPERTURBO));
        Assert.Equal(4, Powerups.getLevel(PowerupType.SUPERTURBO));
    }

    [Fact]
    public void TheCallbackRunsOnce0Point01SecondsAfterTheCloseAndTheParametersAreReset()
    {
        _answers.rewarded = false;
        int cash = CurrencyCash.get();
        PowerupUnlockSubState chest = open(UnlockType.CASH, 150);
        openAndShow(chest, 1);
        Assert.Equal(cash + 150, CurrencyCash.get());

        chest.chestClose();
        Assert.Empty(_calls);
        _r.pass();
        // After one pass the overlay is gone and the static callback is already null, yet nothing
        // has been called. The chest must therefore keep its own hold on the callback before it
        // resets the parameters.
        Assert.Null(_r.screen.subState);
        Assert.Empty(_calls);
        Assert.Equal(UnlockType.NONE, PowerupUnlockSubState.rewardType);
        Assert.Equal(0, PowerupUnlockSubState.reward);
        Assert.Null(PowerupUnlockSubState.callback);
        _r.pass(2);
        Assert.Equal(new[] { "callback closed" }, _calls);
        // Further passes show that the delayed call does not repeat.
        _r.pass(5);
        Assert.Single(_calls);
    }

    [Theory]
    // Rewarded adverts not allowed or review mode: the first tap ends it. The wheel's frame decides one or two more.
    [InlineData(false, false, 0, 1)]
    [InlineData(true, true, 0, 1)]
    [InlineData(true, false, 5, 2)]
    [InlineData(true, false, 0, 3)]
    public void AChestScreenGrantsOneChestOrAsManyMoreAsTheAdvertWon(bool rewarded, bool review, int advertsViewed, int rewards)
    {
        _answers.rewarded = rewarded;
        _answers.review = review;
        KesSharedObject.setData(WatchAdChoiceSubState.ADS_VIEWED_KEY, advertsViewed);
        PowerupUnlockSubState chest = open(UnlockType.POWERUP, PowerupType.CASHMAGNET);
        // Has no end condition of its own: it stops when closing a chest leaves the screen without
        // an overlay. The counter also picks the chest to open, which stays within 1 to 3 as three
        // is the most granted.
        for (int opened = 1; ; opened++)
        {
            openAndShow(chest, opened);
            Assert.Equal(opened, chest.chestsRewarded);
            chest.chestClose();
            _r.pass();
            if (_r.screen.subState == null)
                break;
            // The next chest comes up and the advert choice opens over it.
            until(() => chest.subState is WatchAdChoiceSubState { ui: not null } || chest.readyToOpen && chest.subState == null);
            if (chest.subState is WatchAdChoiceSubState choice)
            {
                var wheel = (KesSprite)choice.ui!.getObject("uiSpriteYes")!;
                wheel.animation.frameIndex = 0;
                // With the wheel paused on a known frame, Yes goes straight to the advert without
                // the 2 s wait, so two passes are enough for the choice to close.
                wheel.animation.pause();
                choice.buttonYes(choice.ui.getObject("uiButtonYes"));
                _r.pass(2);
            }
            Assert.Null(chest.subState);
        }
        Assert.Equal(rewards, chest.chestsRewarded);
        // One advert pays for all further chests, so it is logged once even when two more are
        // granted.
        Assert.Equal(rewards > 1 ? 1 : 0, _answers.log.FindAll(l => l == "advert RewardBox").Count);
    }

    [Fact]
    public void DecliningTheAdvertEndsTheChestScreenWithoutTheDrawnReward()
    {
        PowerupUnlockSubState chest = open(UnlockType.CASH, 100);
        openAndShow(chest, 2);
        // Read after the first chest has paid out, so an equal amount at the end means that only
        // the reward drawn for the second chest was withheld.
        int cash = CurrencyCash.get();
        chest.chestClose();
        until(() => chest.subState is WatchAdChoiceSubState { ui: not null });
        var choice = (WatchAdChoiceSubState)chest.subState!;
        choice.buttonNo(null);
        _r.pass(3);
        Assert.Null(_r.screen.subState);
        Assert.Equal(-1, WatchAdChoiceSubState.won);
        Assert.Equal(cash, CurrencyCash.get());
        Assert.Equal(1, chest.chestsRewarded);
        _r.pass(2);
        Assert.Equal(new[] { "callback closed" }, _calls);
    }

    [Fact]
    public void APaintJobShowsItsVehiclePictureAndAnAvatarScrollsThePickerToIt()
    {
        // Three frames per vehicle: (3 - 1) * 3 + (2 - 1) = 7. The same number must turn up in the
        // layout document once the chest has been opened for vehicle 3 and paint job 2.
        Assert.Equal(7, PowerupUnlockSubState.vehicleDisplayFrame(3, 2));
        Assert.Equal(19, ChestGrant.avatarDragStep(37));
        PowerupUnlockSubState.vehicle = 3;
        PowerupUnlockSubState chest = open(UnlockType.PAINT_JOB, 2);
        Assert.Equal("7", element(chest, "uiAttachedVehicleDisplay").get("frame"));
        openAndShow(chest, 1);
        // Opening the chest also points the powerups screen at the tab where the new paint job can
        // be seen.
        Assert.Equal(UnviewedRewards.TAB_PAINT_JOBS, UnviewedRewards.tab);
    }

    /// <summary>
    /// Level 10 is the top. From 0 the label reads "New!", from 9 it still reads "Level up!"
    /// because one step is left, and from 10 it does not appear.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void ALevelUpLabelRisesUnlessThePowerupWasAtItsTopLevel(int level, bool label)
    {
        KesSharedObject.setData(Powerups.levelKey(PowerupType.SUPERJUMP), level);
        PowerupUnlockSubState chest = open(UnlockType.POWERUP, PowerupType.SUPERJUMP, 1);
        openAndShow(chest, 3);
        var levelUp = (KesText)chest.ui!.getObject("uiLevelUp")!;
        Assert.Equal(label, levelUp.alive);
        if (label)
            Assert.Equal(level == 0 ? "New!" : "Level up!", levelUp.text);
    }

    /// <summary>
    /// A reward that is already owned must not block the chest: it still reaches readyToClose and
    /// counts as given, while no new vehicle is reported.
    /// </summary>
    [Fact]
    public void AVehicleAlreadyUnlockedGrantsNothingButCountsAsGiven()
    {
        KesSharedObject.setData("vehicles.vehicle16.unlocked", true);
        PowerupUnlockSubState.vehicle = 16;
        PowerupUnlockSubState chest = open(UnlockType.VEHICLE);
        openAndShow(chest, 1);
        Assert.Equal(1, chest.chestsRewarded);
        Assert.Equal(0, chest.newVehicleUnlocked);
    }

    /// <summary>
    /// Opens the advert choice by itself, without a chest beneath. Its answers are added to the
    /// list, so a test sees both their values and how many there were.
    /// </summary>
    private WatchAdChoiceSubState openChoice(List<bool> results)
    {
        WatchAdChoiceSubState.callback = results.Add;
        var choice = new WatchAdChoiceSubState();
        _r.screen.openSubState(choice, true);
        _r.pass();
        Assert.NotNull(choice.ui);
        return choice;
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 1, 2)]
    public void AWatchedAdvertReportsTrueAndWinsTheStoppedFramePlusOne(int viewed, int frame, int won)
    {
        KesSharedObject.setData(WatchAdChoiceSubState.ADS_VIEWED_KEY, viewed);
        var results = new List<bool>();
        WatchAdChoiceSubState choice = openChoice(results);
        var wheel = (KesSprite)choice.ui!.getObject("uiSpriteYes")!;
        wheel.animation.frameIndex = frame;
        choice.buttonYes(choice.ui.getObject("uiButtonYes"));
        // The win is fixed as soon as Yes is pressed, before the advert has been shown; a failed
        // advert has to take it back.
        Assert.Equal(won, WatchAdChoiceSubState.won);
        // The wheel shows where it stopped for 2 s before the advert.
        _r.pass(110);
        Assert.Empty(_answers.log);
        // The two waits close in on the delay: nothing is logged after 110 passes, and the advert
        // has been shown and answered after 130.
        _r.pass(20);
        Assert.Equal(new[] { "advert RewardBox" }, _answers.log);
        Assert.Equal(new[] { true }, results);
        Assert.False(_r.game.keepFocus);
        _r.pass();
        Assert.Null(_r.screen.subState);
        Assert.Equal(won, WatchAdChoiceSubState.won);
    }

    [Fact]
    public void DecliningReportsFalseAndLeavesWhatWasWon()
    {
        // Set before opening to show that neither opening the offer nor declining it clears an
        // earlier win.
        WatchAdChoiceSubState.won = 1;
        var results = new List<bool>();
        WatchAdChoiceSubState choice = openChoice(results);
        choice.buttonNo(null);
        _r.pass();
        Assert.Equal(new[] { false }, results);
        Assert.Equal(1, WatchAdChoiceSubState.won);
        Assert.Null(_r.screen.subState);
    }

    [Fact]
    public void AFailedAdvertKeepsTheOfferOpenAndTheNextYesGoesAtOnce()
    {
        _answers.advertResult = false;
        var results = new List<bool>();
        WatchAdChoiceSubState choice = openChoice(results);
        choice.buttonYes(choice.ui!.getObject("uiButtonYes"));
        // Enough passes for the wheel's wait to end and the advert to fail. The win is back at -1
        // and nothing has been reported, because the player may still try again.
        _r.pass(125);
        Assert.Equal(-1, WatchAdChoiceSubState.won);
        Assert.Empty(results);
        Assert.Same(choice, _r.screen.subState);
        Assert.Equal(KesAssets.getText("uiAds.errorRewardAd"), ((KesText)choice.ui.getObject("uiTextInfo")!).text);
        Assert.Equal(1, choice.ui.getCamera("uiOverlayCamera")!.alpha);
        Assert.False(_r.game.keepFocus);

        _answers.advertResult = true;
        choice.buttonYes(choice.ui.getObject("uiButtonYes"));
        // Checked without a pass in between: the wheel has already stopped, so the second Yes does
        // not wait. The log then holds two adverts, the failed one and this one.
        Assert.Equal(new[] { true }, results);
        Assert.Equal(2, _answers.log.Count);
    }

    [Fact]
    public void WithoutRewardedAdvertsTheOfferReportsFalseAndClosesInsteadOfWaiting()
    {
        _answers.rewarded = false;
        var results = new List<bool>();
        WatchAdChoiceSubState choice = openChoice(results);
        ((KesSprite)choice.ui!.getObject("uiSpriteYes")!).animation.pause();
        choice.buttonYes(choice.ui.getObject("uiButtonYes"));
        Assert.Equal(new[] { false }, results);
        Assert.Equal(-1, WatchAdChoiceSubState.won);
        Assert.False(_r.game.keepFocus);
        Assert.Empty(_answers.log);
        _r.pass();
        Assert.Null(_r.screen.subState);
    }
}
