using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.arenamap;

/// <summary>Moving between the arenas: dragging with the mouse, the keys and the race buttons.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ArenaMapScrollTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ADragToTheLeftShowsTheNextArenaAndOneToTheRightBringsTheMapBack(int width, int height)
    {
        using var r = new ArenaMapRig(width, height, xp: 5.5, answerProbes: false);
        Assert.Equal(5, r.map.shownTier);
        drag(r, width * 0.8, width * 0.2, height * 0.45);
        Assert.Equal(6, r.map.shownTier);
        // The arena cameras follow: the shown arena stands still over the whole screen.
        Assert.Equal(0, r.ui.getCamera("uiArena6_")!.x);
        Assert.True(r.ui.getCamera("uiArena6_")!.visible);
        Assert.False(r.ui.getCamera("uiArena5_")!.visible);
        drag(r, width * 0.2, width * 0.8, height * 0.45);
        Assert.Equal(5, r.map.shownTier);
    }

    private static void drag(ArenaMapRig r, double from, double to, double y)
    {
        r.h.devices.MoveMouse((float)from, (float)y);
        r.h.devices.PressMouse();
        r.step();
        for (int i = 1; i <= 20; i++)
        {
            r.h.devices.MoveMouse((float)(from + (to - from) * i / 20), (float)y);
            r.step();
        }
        r.h.devices.ReleaseMouse();
        r.seconds(2);
    }

    [Fact]
    public void TheKeysStepTheMapArenaByArenaAndTheRacePressFirstReturnsToTheCurrentTier()
    {
        using var r = new ArenaMapRig(xp: 5.5, answerProbes: false);
        r.tap(Key.F1, 2);
        Assert.Equal("uiButtonRace", BaseState.selectedNavigationButton?.name);
        // Opened in keyboard mode, the map takes the avatar's button out of the navigation.
        r.reopen(5.5);
        Assert.False(r.find<KesButton>("uiPlayerAvatarButton").active);
        Assert.Equal("uiButtonRace", BaseState.selectedNavigationButton?.name);
        // Keyboard mode lays the race highlight over the arena's name.
        KesButton highlight = r.find<KesButton>("uiButtonRaceSelected");
        Assert.Equal(0.425 * 1280, highlight.width, 3);

        r.tap(Key.Right, 2);
        Assert.Equal("uiButtonScrollRight", BaseState.selectedNavigationButton?.name);
        r.tap(Key.Enter, 40);
        r.tap(Key.Enter, 40);
        Assert.Equal(7, r.map.shownTier);
        r.tap(Key.Left, 2);
        Assert.Equal("uiButtonScrollLeft", BaseState.selectedNavigationButton?.name);
        r.tap(Key.Enter, 40);
        Assert.Equal(6, r.map.shownTier);

        // A race press away from the current tier only brings the map back; the next one opens the lobby.
        r.map.raceSelected(null);
        r.seconds(1.5);
        Assert.Equal(5, r.map.shownTier);
        Assert.IsType<MultiplayerChooseRaceState>(KesRegistry.state);
        r.map.raceSelected(null);
        r.settle();
        Assert.IsType<LobbyStandIn>(KesRegistry.state);
        Assert.Equal(5, MultiplayerGetPlayersState.tier);
    }

    [Fact]
    public void OnTheFirstVisitsThePointerPulsesAndOptionsAndAchievementsWait()
    {
        using var r = new ArenaMapRig(xp: 1.0, beforeStart: static () => KesSharedObject.setData("levels.level27.bestTime", 999999));
        Assert.True(r.find<KesSprite>("uiTutorialTapHere").alive);
        foreach (string name in new[] { "uiButtonOptions", "uiButtonAchievements", "uiButtonLogin" })
        {
            KesButton button = r.find<KesButton>(name);
            Assert.Equal(0, button.alpha);
            Assert.False(button.active, name);
        }
    }

    [Fact]
    public void TheBackKeyOpensTheQuitDialogWhenNothingElseIsOpen()
    {
        using var r = new ArenaMapRig(xp: 3.5, answerProbes: false);
        Assert.Null(r.map.subState);
        r.tap(Key.Escape, 10);
        // It stays open: the release that opened it is not also its answer.
        Assert.IsType<QuitGameSubState>(r.map.subState);
    }
}
