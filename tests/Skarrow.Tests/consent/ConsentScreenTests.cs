/*
 * Opens the consent screen in a test rig and drives it by key taps, or by calling its switch
 * handlers directly, then checks what is visible and what is stored. Each test starts with open,
 * which sets the static start tab, the age and the stored choice that the screen reads. The stored
 * choice is 0 for none yet, 2 for advertising alone, 3 for analytics alone and 4 for both.
 * shownTabs takes the tab number from the last character of an object's name, so "_tab3" counts as
 * 3 and the numbers must stay single digits.
 */
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.consent;

/// <summary>The consent screen from the shipped layout, for a player of 30 in a consent country, driven with the keyboard.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ConsentScreenTests
{
    /// <summary>
    /// GDPR.tab is static, so the factory sets it just before constructing the screen; otherwise a
    /// tab left by another test would decide what opens.
    /// </summary>
    private static ConsentScreenRig open(int width = 1280, int height = 720, int stored = 0, int tab = 1) =>
        new(width, height, () =>
        {
            GDPR.tab = tab;
            return new GDPR();
        }, country: "de", beforeStart: () =>
        {
            ConsentRig.born(30);
            KesSharedObject.setData(GDPR.ACCEPTED_KEY, stored);
        });

    /// <summary>
    /// Gives 1 for a switch that is on and 0 for one that is off. A name missing from the layout
    /// ends in a null reference exception.
    /// </summary>
    private static int switchFrame(GDPR screen, string name) => ((KesSpriteStream)screen.ui!.getObject(name)!).stream.wantedFrameToBake;

    /// <summary>The tabs whose objects are shown.</summary>
    private static int[] shownTabs(GDPR screen) =>
        screen.ui!.objects!.OfType<GkBasic>().Where(o => o.alive && (KesObjects.nameOf(o) ?? "").Contains("_tab"))
            .Select(o => (KesObjects.nameOf(o) ?? "")[^1] - '0').Distinct().ToArray();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheFirstOpeningShowsTab1WithBothSwitchesOnAndContinueStoresAllOnAtOnce(int width, int height)
    {
        using var r = open(width, height);
        var screen = Assert.IsType<GDPR>(r.screen);
        Assert.Equal([1], shownTabs(screen));
        Assert.Equal(1, switchFrame(screen, "uiCheckBoxAdvertising_tab3"));
        Assert.Equal(1, switchFrame(screen, "uiCheckBoxAnalytics_tab3"));
        Assert.Equal("true", KesSharedObject.getData(GDPR.SEEN_KEY));

        r.tap(Key.F1, 2);
        Assert.Equal("uiButtonContinue_tab1", r.selected);
        r.tap(Key.Enter, 2);
        Assert.Equal(4, GDPR.getGDPR());
        // The last flag follows the advertising choice: True here with 4 stored, False in the next
        // test with 3.
        Assert.Equal(["init False True", "consent True"], r.adverts);
        r.settle();
        Assert.IsType<MultiplayerChooseRaceState>(r.screen);
    }

    [Fact]
    public void ASwitchTurnedOffLeadsToTab4WhereKeepingTheChoiceStoresIt()
    {
        using var r = open();
        var screen = Assert.IsType<GDPR>(r.screen);
        r.tap(Key.F1, 2);
        r.tap(Key.Right, 2);
        Assert.Equal("uiButtonSettings_tab1", r.selected);
        r.tap(Key.Enter, 2);
        Assert.Equal([3], shownTabs(screen));
        Assert.Equal("uiButtonContinue_tab3", r.selected);

        // Both switches start on, so turning advertising off takes the pending result from 4 to 3.
        screen.buttonAdvertising(null);
        Assert.Equal(0, switchFrame(screen, "uiCheckBoxAdvertising_tab3"));
        Assert.Equal(3, screen.acceptedResult);
        r.tap(Key.Enter, 2);
        Assert.Equal([4], shownTabs(screen));
        // Leaving tab 3 with a switch off stores nothing yet; the choice waits for the keep button
        // on tab 4.
        Assert.Equal(0, GDPR.getGDPR());
        Assert.Equal("uiButtonContinue_tab4", r.selected);

        r.tap(Key.Right, 2);
        Assert.Equal("uiButtonKeep_tab4", r.selected);
        r.tap(Key.Enter, 2);
        Assert.Equal(3, GDPR.getGDPR());
        Assert.Equal(["init False False", "consent False"], r.adverts);
    }

    [Fact]
    public void OpenedOnTheSwitchesWithAnalyticsOnlyStoredTheSwitchesShowIt()
    {
        using var r = open(1024, 768, stored: 3, tab: 3);
        var screen = Assert.IsType<GDPR>(r.screen);
        Assert.Equal([3], shownTabs(screen));
        Assert.Equal(0, switchFrame(screen, "uiCheckBoxAdvertising_tab3"));
        Assert.Equal(1, switchFrame(screen, "uiCheckBoxAnalytics_tab3"));
        // Both switches flip from the stored 3: analytics goes off and advertising on, which gives
        // 2.
        screen.buttonAnalytics(null);
        screen.buttonAdvertising(null);
        Assert.Equal(2, screen.acceptedResult);
        Assert.Equal(1, switchFrame(screen, "uiCheckBoxAdvertising_tab3"));
        Assert.Equal(0, switchFrame(screen, "uiCheckBoxAnalytics_tab3"));
    }

    [Fact]
    public void BackOnTheWayInFromTheIntroExplainsOnTab2InsteadOfLeaving()
    {
        using var r = open();
        var screen = Assert.IsType<GDPR>(r.screen);
        // The previous state decides what Escape does, so it must be in place before the key is
        // tapped.
        KesRegistry.previousState = new IntroMenuState();
        r.tap(Key.F1, 2);
        r.tap(Key.Escape, 5);
        Assert.Same(screen, r.screen);
        Assert.Equal([2], shownTabs(screen));
        Assert.Equal(0, GDPR.getGDPR());
        Assert.Equal("uiButtonContinue_tab2", r.selected);
        r.tap(Key.Enter, 2);
        Assert.Equal([1], shownTabs(screen));
    }
}
