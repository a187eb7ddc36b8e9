using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.menus;
using Skarrow.Tests.online;
using Xunit;
using Data = Skarrow.Game.GetLiveEventsDataSubState;
using Screen = Skarrow.Game.MultiplayerLiveEventsState;

namespace Skarrow.Tests.tutorials;

/// <summary>
/// The lobby's missions and name tutorials and the live-event screen's name tutorial, with their shipped
/// layouts: when each opens, and that it stays away after.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class OnlineTutorialTests : IDisposable
{
    public OnlineTutorialTests() => MenuTutorialScreens.resetRun();

    public void Dispose()
    {
        MenuTutorialScreens.resetRun();
        GetRemoteInfo.reviewMode = false;
        // The lobby shuffles the opponents' names and countries; their other readers expect the built-in order.
        MultiplayerGet.restoreTables();
    }

    private static string generatedName => KesAssets.defaultNames[0] + "123";

    /// <summary>The lobby with the menu tutorials in its table, ready after its field has come in.</summary>
    private static LobbyRig lobby(double xp, Action save)
    {
        var rig = new LobbyRig(xp: xp, beforeStart: save);
        MenuTutorialScreens.register(ScreenClasses.overrideTable!);
        rig.settle();
        rig.seconds(3);
        return rig;
    }

    /// <summary>The first five positions of the level order finished: the next race is the sixth, level file 2.</summary>
    private static void nextRaceOnLevelTwo()
    {
        for (int p = 0; p < 5; p++)
            KesSharedObject.setData("levels.level" + MultiplayerGetPlayersState.indexToLevel[p] + ".bestTime", 60000 + p);
    }

    [Theory]
    [InlineData(true, true, 0, true)]
    [InlineData(true, true, 1, true)]
    // Once the second level has been raced twice it shows no more.
    [InlineData(true, true, 2, false)]
    [InlineData(false, true, 0, false)]
    [InlineData(true, false, 0, false)]
    public void TheMissionsTutorialOpensOverTheReadyLobbyOnTheSecondLevelsFirstTwoVisitsWhileAMissionRuns(
        bool mission, bool levelTwo, int played, bool opens)
    {
        using LobbyRig rig = lobby(3.5, () =>
        {
            if (mission)
                new LobbyMissionFake { percent = 0.2 }.install();
            if (levelTwo)
                nextRaceOnLevelTwo();
            KesSharedObject.setData("levels.level2.played", played);
        });
        if (levelTwo)
            Assert.Equal("2", KesSharedObject.getData("player.level"));
        else
            Assert.NotEqual("2", KesSharedObject.getData("player.level"));
        Assert.Equal(opens, rig.lobby!.subState is TutorialMissions);
        if (opens)
            Assert.True(((TutorialMissions)rig.lobby.subState!).ui!.getObject("uiText1_part1") is global::gamekit.GkBasic { alive: true });
    }

    [Theory]
    [InlineData(1.2, 2, true, false, true)]
    [InlineData(1.2, 1, true, false, false)]
    [InlineData(2.2, 2, true, false, false)]
    [InlineData(1.2, 2, false, false, false)]
    [InlineData(1.2, 2, true, true, false)]
    public void TheLobbysNameTutorialIsForAnXpLevelOnePlayerWithTwoRacesAndTheMadeUpName(
        double xp, int races, bool generated, bool review, bool opens)
    {
        using LobbyRig rig = lobby(xp, () =>
        {
            GetRemoteInfo.reviewMode = review;
            KesSharedObject.setData("player.multiplayer.played", races);
            KesSharedObject.setUserName(generated ? generatedName : "Ada");
        });
        Assert.Equal(opens, rig.lobby!.subState is TutorialUsername);
    }

    /// <summary>The live-event screen on the sandbox's sample event, in the entered event's view, with the menu tutorials in its table.</summary>
    private static Screen liveEvent(MenuRig menus, int eventsPlayed)
    {
        menus.start(() =>
        {
            KesSharedObject.setUserName(generatedName);
            KesSharedObject.setData("events.played", eventsPlayed);
            LiveEventSample.load(Screen.EVENT, entered: true, timeLeft: 600_000);
            return new Screen();
        });
        menus.seconds(1);
        return Assert.IsType<Screen>(menus.screen);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheLiveEventsNameTutorialOpensAfterTheFirstEventEnteredAndOnceARun(int eventsPlayed, bool opens)
    {
        Screen.resetRun();
        GetLiveEventsDataSubState.resetRun();
        using var menus = new MenuRig(withRouteTargets: false);
        try
        {
            OnlineScreens.register(menus.r.table);
            MenuTutorialScreens.register(menus.r.table);
            Screen screen = liveEvent(menus, eventsPlayed);
            Assert.Equal(opens, screen.subState is TutorialUsername);
            Assert.Equal(opens, Screen.usernameTutorialSeen);
            if (!opens)
                return;

            // The same run's next showing of the standings passes it by.
            screen.closeSubState();
            menus.seconds(0.1);
            screen.onLiveEventsData();
            menus.seconds(0.1);
            Assert.Null(screen.subState);
            Assert.False(screen.showUsernameTutorial());
        }
        finally
        {
            Screen.resetRun();
            GetLiveEventsDataSubState.resetRun();
            MultiplayerGetLiveEvents.resetRun();
            KesLoadExternalXml.cache.clear();
            KesSettings.set(KesSettings.GAME_SERVER, "");
        }
    }
}
