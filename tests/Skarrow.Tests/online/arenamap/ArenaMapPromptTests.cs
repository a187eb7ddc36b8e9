/*
 * Checks what the map shows or opens in answer to outside information: update flags, live-event
 * replies, a winner's name and promotion addresses. The map tests set that information through
 * ArenaMapRig or its recording services, then step the host and read the map's sub-state, the
 * event texts or the list of opened addresses. Flags the map needs on opening go into beforeStart,
 * because the rig resets GetRemoteInfo before it starts the host. The tests of the name filter and
 * the link check run without a rig, so they swap static members themselves and restore them in a
 * finally.
 */
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.online.arenamap;

/// <summary>The update prompts, the live-event button's late and filtered answers, and the promotion addresses.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ArenaMapPromptTests
{
    [Fact]
    public void AnAvailableUpdateIsAnnouncedOncePerRunAndItsCloseRestartsTheMap()
    {
        using var r = new ArenaMapRig(xp: 3.5, beforeStart: static () => GetRemoteInfo.online = GetRemoteInfo.updateAvailable = true);
        MultiplayerChooseRaceState first = r.map;
        Assert.IsType<DialogBoxSubState>(first.subState);
        Assert.Equal("Update available", DialogBoxSubState.titleText);
        Assert.True(MultiplayerChooseRaceState._updateMessageShown);

        // Escape closes the dialog, and settle then waits for the new map that replaces the first.
        r.tap(Key.Escape, 60);
        r.settle();
        Assert.NotSame(first, r.map);
        Assert.Null(r.map.subState);
        // The shown flag is static and outlives the map instance, so a later visit opens no dialog
        // either.
        r.reopen(3.5);
        Assert.Null(r.map.subState);
    }

    [Fact]
    public void ARequiredUpdateCannotBeClosedAndOpensTheStorePageAfterThreeSeconds()
    {
        string store = KesSettings.get(MultiplayerChooseRaceState.STORE_PAGE);
        KesSettings.set(MultiplayerChooseRaceState.STORE_PAGE, "https://store.skarrow.example/skarrow-rudava");
        // Declared before the rig and so disposed after it: the setting changes back only once the
        // map is gone, even when an assertion fails.
        using var restore = new Restore(() => KesSettings.set(MultiplayerChooseRaceState.STORE_PAGE, store));
        using var r = new ArenaMapRig(xp: 3.5, beforeStart: static () => GetRemoteInfo.online = GetRemoteInfo.updateRequired = true);
        var dialog = Assert.IsType<DialogBoxSubState>(r.map.subState);
        // Passes when the close button is missing as well as when it is there but not alive.
        Assert.False(dialog.ui!.getObject("uiButtonClose") is KesButton { alive: true });
        Assert.Empty(r.opened);
        r.tap(Key.Escape, 30);
        r.tap(Key.Enter, 30);
        // With the two key waits about four seconds have passed by now, and the page must have
        // been opened exactly once.
        r.seconds(3);
        Assert.Same(dialog, r.map.subState);
        Assert.Equal(["https://store.skarrow.example/skarrow-rudava"], r.opened);
        // Every visit asks again.
        MultiplayerChooseRaceState._updateMessageShown = true;
        Assert.Same(dialog, r.map.subState);
    }

    [Fact]
    public void ALiveEventAnswerThatComesAfterTheMapWasLeftBuildsNothing()
    {
        // With answerProbes false the callback is only stored, so the test can answer after the
        // map has been left.
        using var r = new ArenaMapRig(xp: 4.5, answerProbes: false);
        MultiplayerChooseRaceState left = r.map;
        System.Action<bool> answer = r.services.probes[^1];
        left.raceSelected(null);
        r.settle();
        Assert.IsType<LobbyStandIn>(KesRegistry.state);
        answer(true);
        // Gives anything the late answer might have started a second to appear.
        r.seconds(1);
        Assert.Null(left.eventButton);
        Assert.IsType<LobbyStandIn>(KesRegistry.state);
    }

    [Fact]
    public void TheWinnerIsAnnouncedOncePerVisitThroughTheNameFilter()
    {
        using var r = new ArenaMapRig(xp: 6.5, beforeStart: static () => KesSharedObject.setData("ageGateAndGDPR.year", 1990));
        r.services.winner = "<b>Bob</b> the great!!";
        // The winner is set after the rig has opened its first map, so a fresh visit is needed to
        // start with it.
        r.reopen(6.5);
        r.seconds(0.2);
        KesText name = Assert.IsType<KesText>(r.map.eventButton!.getObject("uiEventName"));
        Assert.Equal("Live event:\noffline", name.text);
        r.seconds(1.5);
        // Tags, spaces and signs lose their non-alphanumeric characters, leaving the thirteen of
        // "bBobbthegreat", cut to twelve. The winner shows 1.7 seconds after the map has settled
        // and is gone again by 5.3.
        Assert.Equal("Winner:\nbBobbthegrea", name.text);
        r.seconds(3.6);
        Assert.Equal("Live event:\noffline", name.text);
        // Announced: it stays on the event's own text for the rest of the visit.
        r.seconds(5);
        Assert.Equal("Live event:\noffline", name.text);
    }

    [Theory]
    [InlineData("Ann_Marie!!", "AnnMarie")]
    [InlineData("ABCDEFGHIJKLMNOPQ", "ABCDEFGHIJKL")]
    [InlineData("Mr Stupid", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TheWinnersNameIsLettersAndDigitsAtMostTwelveAndNothingOffensive(string? winner, string shown)
    {
        // The shipped word list, read afresh from the asset folder whatever store an earlier test left.
        System.Func<string?> source = ProfanityFilter.wordListSource;
        ProfanityFilter.wordListSource = static () => System.IO.File.ReadAllText(
            System.IO.Path.Combine(System.AppContext.BaseDirectory, "assets", ProfanityFilter.LIST_RESOURCE));
        // Drops the list already loaded, so that the next check reads from the new source; the
        // finally does the same to keep this list from later tests.
        ProfanityFilter.unload();
        try
        {
            Assert.Equal(shown, EventWinnerName.shown(winner));
        }
        finally
        {
            ProfanityFilter.wordListSource = source;
            ProfanityFilter.unload();
        }
    }

    /// <summary>
    /// The scheme decides, whatever its case: http and https open, while other schemes, an address
    /// without one and an empty text do not.
    /// </summary>
    [Theory]
    [InlineData("https://promo.example/game?", true)]
    [InlineData("http://promo.example/", true)]
    [InlineData("HTTPS://PROMO.EXAMPLE/x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://promo.example/", false)]
    [InlineData("promo.example/game", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAddressesOfAPromotionAreOpened(string url, bool opens)
    {
        var opened = new System.Collections.Generic.List<string>();
        IUrlOpener before = Skarrow.Game.GameContext.Current.LinkOpener;
        // Records addresses in place of the real opener, so no browser starts.
        Skarrow.Game.GameContext.Current.LinkOpener = new RecordingLinks(opened.Add);
        try
        {
            PromotionLink.open(url);
        }
        finally
        {
            Skarrow.Game.GameContext.Current.LinkOpener = before;
        }
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    [Fact]
    public void ThePromotionButtonOpensTheServersAddressWithTheGamesTag()
    {
        using var r = new ArenaMapRig(xp: 3.5);
        // Set once the map is open, which works because the button reads the address when pressed.
        // The game's tag is added straight to its end.
        GetRemoteInfo.promotionUrl = "https://promo.example/game?from=";
        r.map.buttonPromotionIcon();
        // Not a web address, so the second press must add nothing to the list, even though the
        // final # would turn the tag into a mere fragment.
        GetRemoteInfo.promotionUrl2 = "file:///home/player/.ssh/id_rsa#";
        r.map.buttonPromotionIcon2();
        Assert.Equal(["https://promo.example/game?from=skarrowracing_icon"], r.opened);
    }

    /// <summary>
    /// Runs the given action when its using scope ends, also after a failed assertion.
    /// </summary>
    private sealed class Restore(System.Action undo) : System.IDisposable
    {
        public void Dispose() => undo();
    }
}
