/*
 * Drives the avatar and flag pickers through the real overlay stack: the rig starts a plain menu
 * screen, a test seeds the saved data, opens a picker (over the player's card where the card must
 * react) and calls its button handlers directly. Results are read back from the saved data, the
 * animation frames of the cells and the card underneath. Saved data must be seeded before the
 * overlay opens, because opening sets the scroll step and the highlight from it. The scroll step,
 * the unlocked list and the keyboard selection are statics, so the rig or the test itself puts
 * them back.
 */
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.online.profile;

/// <summary>The avatar and flag pickers over the player's own card, from the shipped layouts.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PickerTests : System.IDisposable
{
    private readonly ProfileRig _p = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts on a freshly started menu
    /// screen.
    /// </summary>
    public PickerTests() => _p.start();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Avatar cells show frame 0 when owned, 1 when chosen and 2 when locked; flags use 1 for the
    /// highlighted one and 0 for the rest.
    /// </summary>
    private static int frame(KesButton button) => button.animation.frameIndex;

    /// <summary>
    /// From cell 8 on the step is index / 2 + 1, with two cells to a column: 10 gives 6 and 151
    /// gives 76. Cells 0 to 7 are visible without scrolling and share step 1. No upper limit is
    /// applied here, which is why 76 exceeds the last step the open picker reaches.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 5)]
    [InlineData(9, 5)]
    [InlineData(10, 6)]
    [InlineData(151, 76)]
    public void ACellsStepIsItsColumnAndTheFirstViewsCellsAreStepOne(int index, int step) =>
        Assert.Equal(step, PickerGrid.stepForIndex(index));

    /// <summary>
    /// Cell 151 would ask for step 76, but the opened grid stops at 72, one more than dragMaxSteps
    /// because steps count from 1.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 5)]
    [InlineData(10, 6)]
    [InlineData(151, 72)]
    public void TheFirstOpeningScrollsToTheChosenAvatarAndLaterOnesWhereTheGridWasLeft(int chosen, int step)
    {
        // The rig's Dispose leaves currentDragStep at -1, so the picker takes its step from the
        // chosen avatar here.
        KesSharedObject.setData(AvatarSubState.AVATAR_KEY, chosen);
        AvatarSubState picker = _p.open<AvatarSubState>("AvatarSubState");
        Assert.Equal(152, picker.avatarButtons!.Count);
        Assert.Equal(71, picker.dragMaxSteps);
        Assert.Equal(step, KesSubStateDragUtil.scroller.getStepX());
        Assert.Equal(1, frame(picker.avatarButtons[chosen]));

        // A remembered step of 30 must win over the avatar stored below, whose own step would be
        // 1. Closing also drops the cached unlocked list, and that shows after the two passes.
        AvatarSubState.currentDragStep = 30;
        picker.close();
        _p.m.r.pass(2);
        Assert.Null(AvatarSubState.unlockedAvatars);
        KesSharedObject.setData(AvatarSubState.AVATAR_KEY, 1);
        _p.open<AvatarSubState>("AvatarSubState");
        Assert.Equal(30, KesSubStateDragUtil.scroller.getStepX());
    }

    [Fact]
    public void InKeyboardModeTheGridFollowsTheSelectedCellUpToItsLastStep()
    {
        AvatarSubState picker = _p.open<AvatarSubState>("AvatarSubState");
        controllers.Controllers.onKeyDown(39);
        try
        {
            // Cell 40 lies at 40 / 2 + 1 = 21. Cell 151 then shows the limit of 72, which is also
            // remembered in currentDragStep.
            BaseState.selectedNavigationButton = picker.avatarButtons[40];
            _p.m.r.pass(1);
            Assert.Equal(21, KesSubStateDragUtil.scroller.getStepX());
            BaseState.selectedNavigationButton = picker.avatarButtons[151];
            _p.m.r.pass(1);
            Assert.Equal(72, KesSubStateDragUtil.scroller.getStepX());
            Assert.Equal(72, AvatarSubState.currentDragStep);
        }
        finally
        {
            // Input mode and selection are static, so they are reset even when an assertion fails;
            // otherwise later tests would start in keyboard mode with a stale button.
            controllers.Controllers.onTouch();
            BaseState.selectedNavigationButton = null;
        }
    }

    [Fact]
    public void OwnedAvatarsAreChosenOthersBoughtWithExactlyTheirPriceAndTheCardBelowShowsTheNewPicture()
    {
        KesSharedObject.setData(AvatarSubState.UNLOCKED_KEY, "1,2,3,4,5");
        KesSharedObject.setData(AvatarSubState.AVATAR_KEY, 2);
        // The card opens first so that the picker lands on top of it; the card's picture can then
        // be checked while the picker is still open.
        ShowProfileSubState card = _p.ownCard();
        AvatarSubState picker = _p.open<AvatarSubState>("AvatarSubState");
        IReadOnlyList<KesButton> cells = picker.avatarButtons!;
        // Pictures and cells share their index, so pictures[9] is the picture of cells[9].
        var pictures = picker.ui!.getObjects("uiImageHolder", strict: false)!;
        Assert.Equal(0xFFFFFF, ((GkSprite)pictures[4]).color);
        Assert.Equal(AvatarSubState.LOCKED_TINT, ((GkSprite)pictures[9]).color);
        Assert.Equal(2, frame(cells[9]));
        Assert.Equal(0, frame(cells[4]));

        // Choosing an owned avatar stores it and moves frame 1 from cell 2 to cell 4 without
        // reopening the picker.
        picker.buttonAvatar(cells[4], 4);
        Assert.Equal("4", KesSharedObject.getData(AvatarSubState.AVATAR_KEY));
        Assert.Equal(1, frame(cells[4]));
        Assert.Equal(0, frame(cells[2]));
        var cardPicture = (GkSprite)card.ui!.getObject("uiImageHolder")!;
        Assert.Same(KesAssets.getBitmapData("a_004.jpg"), cardPicture.graphic!.bitmap);

        // Exactly the price buys it and leaves nothing.
        CurrencyCash.add(CurrencyCash.avatar() - CurrencyCash.get());
        picker.buttonAvatar(cells[9], 9);
        Assert.Equal(0, CurrencyCash.get());
        // A bought avatar goes to the front of the stored list, is chosen at once and loses its
        // locked tint.
        Assert.Equal("9,1,2,3,4,5", KesSharedObject.getData(AvatarSubState.UNLOCKED_KEY));
        Assert.Equal("9", KesSharedObject.getData(AvatarSubState.AVATAR_KEY));
        Assert.Equal(0xFFFFFF, ((GkSprite)pictures[9]).color);
        Assert.Same(KesAssets.getBitmapData("a_009.jpg"), cardPicture.graphic!.bitmap);

        // Short of cash: nothing is bought or chosen, and the cash shop is asked for.
        _p.m.r.table.addOverlay(AvatarSubState.CASH_SHOP, () => new BaseSubState());
        // The purchase above left the cash at 0, so avatar 10 cannot be paid for. The plain
        // overlay registered under the shop's name makes the request visible as the picker's
        // subState one pass later.
        picker.buttonAvatar(cells[10], 10);
        Assert.Equal("9", KesSharedObject.getData(AvatarSubState.AVATAR_KEY));
        Assert.False(AvatarSubState.avatarUnlocked(10));
        _p.m.r.pass(1);
        Assert.IsType<BaseSubState>(picker.subState);
    }

    [Fact]
    public void AFoldedCountryHighlightsTheFlagItUsesAndAChoiceIsStoredAsThePlayersOwn()
    {
        KesSharedObject.setData(FlagSubState.COUNTRY_KEY, "SJ");
        KesSharedObject.setData(FlagSubState.CHOSEN_KEY, 0);
        ShowProfileSubState card = _p.ownCard();
        // The card has no flag of that code and shows the unknown one; the picker folds it.
        Assert.Equal("zz", card.country);
        FlagSubState picker = _p.open<FlagSubState>("FlagSubState");
        KesButton norway = picker.flagButtons![picker.currentFlagIndex()];
        Assert.Equal("no", FlagSubState.codeOf(norway));
        Assert.Equal(1, frame(norway));

        // Pressing the flag that is already highlighted still counts as a choice: the stored SJ
        // becomes no, the chosen mark goes from 0 to 1, and the card below follows.
        picker.buttonFlag(norway, FlagSubState.codeOf(norway));
        Assert.Equal("no", KesSharedObject.getData(FlagSubState.COUNTRY_KEY));
        Assert.Equal("1", KesSharedObject.getData(FlagSubState.CHOSEN_KEY));
        Assert.Equal("no", card.country);
    }

    /// <summary>
    /// UM is folded to us, while FR merely changes case. An empty code or one of three letters
    /// falls back to zz. All buttons are checked, so a second highlighted flag would fail the test
    /// too.
    /// </summary>
    [Theory]
    [InlineData("usa", "zz")]
    [InlineData("", "zz")]
    [InlineData("UM", "us")]
    [InlineData("FR", "fr")]
    public void TheHighlightedFlagIsTheStoredCountrysFoldedCode(string stored, string highlighted)
    {
        KesSharedObject.setData(FlagSubState.COUNTRY_KEY, stored);
        FlagSubState picker = _p.open<FlagSubState>("FlagSubState");
        foreach (KesButton button in picker.flagButtons!)
            Assert.Equal(FlagSubState.codeOf(button) == highlighted ? 1 : 0, frame(button));
    }

    [Fact]
    public void AChoiceOverAScreenWithoutAFlagIsStoredAndNothingElseChanges()
    {
        // The picker lies directly on the menu screen, which has no flag to update. The handler
        // must cope with that, and with a null button, and still store the code.
        FlagSubState picker = _p.open<FlagSubState>("FlagSubState");
        Assert.IsNotAssignableFrom<IUpdatesFlag>(_p.screen);
        picker.buttonFlag(null, "jp");
        Assert.Equal("jp", KesSharedObject.getData(FlagSubState.COUNTRY_KEY));
        // A button named uiFlag_jp gives the unknown code, so codeOf does not accept just anything
        // that follows an underscore.
        Assert.Equal("zz", FlagSubState.codeOf(new KesButton(null, 0, 0, 0) { name = "uiFlag_jp" }));
    }
}
