/*
 * Drives the age gate by key presses and checks the strip's step, the stored birth year, the
 * adverts' start and the screen that follows. `ConsentScreenRig` builds the screen with its
 * country and any earlier choice already saved. The first tap, F1, only turns the keyboard on;
 * after it arrows move the selection and Enter presses the selected button. Results of an answer
 * are checked shortly after the press, and `settle` then lets the next screen load.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.consent;

/// <summary>The age gate from the shipped layout, driven with the keyboard as a player drives it.</summary>
[Collection(GamekitCollection.Name)]
public sealed class AgeGateScreenTests
{
    /// <summary>
    /// The labels come in strip order, so array index i belongs to step i + 1.
    /// </summary>
    private static string[] labels(AgeGate gate) =>
        gate.ui!.objects!.OfType<KesText>().Where(t => KesObjects.nameOf(t) == "uiTextNumber").Select(t => t.text).ToArray();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheStripOpensOnTheBlankAndAContinueThereOnlyMovesItToFifty(int width, int height)
    {
        using var r = new ConsentScreenRig(width, height, static () => new AgeGate());
        var gate = Assert.IsType<AgeGate>(r.screen);
        string[] shown = labels(gate);
        // 1 to 50, the blank and 51 to 99 make 100 labels.
        Assert.Equal(100, shown.Length);
        Assert.Equal(["1", "2"], shown[..2]);
        Assert.Equal(["49", "50", "--", "51", "52"], shown[48..53]);
        Assert.Equal(51, gate.step);
        // Opening the gate is enough to mark it as seen; no answer has been given yet.
        Assert.Equal("true", KesSharedObject.getData(AgeGate.SEEN_KEY));

        // The first key turns the keyboard on, with the continue button selected.
        r.tap(Key.F1, 2);
        Assert.Equal("uiButtonContinue", r.selected);
        r.tap(Key.Enter);
        Assert.Equal(50, gate.step);
        // Continue on the blank is not an answer, so no year is stored and the gate stays open.
        Assert.Equal(0, AgeGate.storedYear());
        Assert.Same(gate, r.screen);
    }

    [Fact]
    public void TheArrowsMoveTheStripOneStepAndContinueStoresTheAgeAndGoesOnToTheArenaMap()
    {
        using var r = new ConsentScreenRig(1280, 720, static () => new AgeGate(), country: "us");
        var gate = Assert.IsType<AgeGate>(r.screen);
        r.tap(Key.F1, 2);
        Assert.Equal("uiButtonContinue", r.selected);

        // Right to the right arrow, twice past the blank: step 53 reads "52".
        r.tap(Key.Right, 2);
        Assert.Equal("uiButtonScrollRight", r.selected);
        r.tap(Key.Enter);
        r.tap(Key.Enter);
        Assert.Equal(53, gate.step);
        r.tap(Key.Left, 2);
        r.tap(Key.Left, 2);
        Assert.Equal("uiButtonScrollLeft", r.selected);
        r.tap(Key.Enter);
        Assert.Equal(52, gate.step);

        r.tap(Key.Right, 2);
        Assert.Equal("uiButtonContinue", r.selected);
        r.tap(Key.Enter, 2);
        // Step 52 lies past the blank and means age 51, which is stored without the extra year.
        Assert.Equal(AgeGate.currentYear - 51, AgeGate.storedYear());
        Assert.Equal(2, AgeGate.checkAge());
        // Outside the consent countries the adverts start at once, with no consent to pass.
        Assert.Equal(["init False none"], r.adverts);
        r.settle();
        Assert.IsType<MultiplayerChooseRaceState>(r.screen);
    }

    [Fact]
    public void AnUnder13AnswerInTheListStartsNothingAndNeedsNoConsentScreen()
    {
        using var r = new ConsentScreenRig(1024, 768, static () => new AgeGate(), country: "de");
        var gate = Assert.IsType<AgeGate>(r.screen);
        r.tap(Key.F1, 2);
        r.tap(Key.Enter);
        // These presses move only the selection; the strip stays at 50, where continue on the
        // blank had put it.
        for (int i = 0; i < 40; i++)
            r.tap(Key.Left, 2);
        Assert.Equal("uiButtonScrollLeft", r.selected);
        Assert.Equal(50, gate.step);
        // 41 presses take the strip from 50 down to 9, with a wait of 25 steps after each for the
        // strip to move.
        for (int i = 0; i < 41; i++)
            r.tap(Key.Enter, 25);
        Assert.Equal(9, gate.step);
        r.tap(Key.Right, 2);
        r.tap(Key.Enter, 2);
        // An answer of 9 gets the extra year, so the year stored is that of an 8 year old.
        Assert.Equal(AgeGate.currentYear - 8, AgeGate.storedYear());
        Assert.Equal(1, AgeGate.checkAge());
        Assert.True(AgeGate.initialized);
        Assert.Empty(r.adverts);
        r.settle();
        Assert.IsType<MultiplayerChooseRaceState>(r.screen);
    }

    [Fact]
    public void WithAnalyticsOnlyStoredInTheListTheAnswerLeadsToTheConsentScreen()
    {
        // The choice is saved before the gate is created; 3 allows analytics but not adverts.
        using var r = new ConsentScreenRig(1280, 720, static () => new AgeGate(), country: "fr",
            beforeStart: static () => KesSharedObject.setData(GDPR.ACCEPTED_KEY, 3));
        r.tap(Key.F1, 2);
        // The first Enter only moves the strip from the blank to 50; the second gives 50 as the
        // answer.
        r.tap(Key.Enter);
        r.tap(Key.Enter, 2);
        Assert.Equal(AgeGate.currentYear - 50, AgeGate.storedYear());
        // The consent screen starts the services itself once the player has chosen.
        Assert.False(AgeGate.initialized);
        r.settle();
        Assert.IsType<GDPR>(r.screen);
    }
}
