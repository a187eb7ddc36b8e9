using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;

namespace Skarrow.Tests.online;

/// <summary>
/// The opponent lobby in the host with its shipped layouts and English texts, offline, in a screen table
/// of its own: stand-ins for the race screen and the arena map, so that pressing Play or the exit button
/// shows where the lobby went without building a level.
/// </summary>
internal sealed class LobbyRig : IDisposable
{
    public readonly HostHarness h = new();

    /// <param name="firstLevelFinished">A returning player: the first level of the order has a best time.</param>
    /// <param name="withArenaMap">The table holds an arena map (a stand-in); without one the race's results stand in for it.</param>
    /// <param name="width">The window's size (<paramref name="height"/> too): 1280x720 unless told.</param>
    public LobbyRig(bool firstLevelFinished = true, bool secondLevelFinished = true, double xp = 3.5, Action? beforeStart = null, bool withArenaMap = true,
        int width = 1280, int height = 720)
    {
        h.useShippedTexts("en");
        var table = new ScreenClasses();
        table.addScreen(IntroRouting.LOBBY, static () => new MultiplayerGetPlayersState());
        table.addScreen(BaseState.RACE_SCREEN, static () => new RaceStandIn());
        if (withArenaMap)
            table.addScreen(IntroRouting.ARENA_MAP, static () => new ArenaMapStandIn());
        ScreenClasses.overrideTable = table;
        MultiplayerGetPlayersState.resetRun();
        MultiplayerGetPlayersState.resetScreenRun();
        MultiplayerGet.resetRun();
        MultiplayerGet.clearCache();
        GetRemoteInfo.useBotChance = 0;
        h.start(width, height, () =>
        {
            if (firstLevelFinished)
                KesSharedObject.setData("levels.level" + MultiplayerGetPlayersState.indexToLevel[0] + ".bestTime", 61000);
            if (secondLevelFinished)
                KesSharedObject.setData("levels.level" + MultiplayerGetPlayersState.indexToLevel[1] + ".bestTime", 71000);
            KesSharedObject.setData(XP.XP_KEY, xp);
            beforeStart?.Invoke();
            return new MultiplayerGetPlayersState();
        });
    }

    public MultiplayerGetPlayersState? lobby => KesRegistry.state as MultiplayerGetPlayersState;

    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            h.frame(GameHost.FrameTime);
    }

    public void seconds(double s) => step((int)Math.Ceiling(s * 60));

    /// <summary>Steps until the lobby's layout and its backgrounds have loaded.</summary>
    public void settle()
    {
        for (int i = 0; i < 300 && lobby is not { ui: not null, uiWorldBackgrounds: not null }; i++)
            step();
    }

    public T? find<T>(string name) where T : class => lobby?.ui?.getObject(name) as T;

    public void Dispose()
    {
        ScreenClasses.overrideTable = null;
        MultiplayerGetPlayersState.resetRun();
        MultiplayerGetPlayersState.resetScreenRun();
        MultiplayerGet.resetRun();
        MultiplayerGet.clearCache();
        Fakes.reset();
        h.Dispose();
    }
}

/// <summary>Where Play leads in these tests: the race screen's name without its level.</summary>
internal sealed class RaceStandIn : BaseState;

/// <summary>Where the lobby's exit leads in these tests, instead of the whole arena map.</summary>
internal sealed class ArenaMapStandIn : BaseState;

/// <summary>A timed mission for the lobby's bar, set by the test, and a reward chest that records what it was asked.</summary>
internal sealed class LobbyMissionFake : NeutralServices
{
    public double percent;
    public bool timeOver;
    public int newMissions;
    public readonly List<RewardChestRequest> chests = new();

    public override bool missionActive() => true;
    public override double missionPercentComplete() => percent;
    public override bool missionTimeOver() => timeOver;
    public override string missionText(bool withProgress, double shown) => "Knock over cones " + (int)(shown * 100) + "%";
    public override string missionTimeString() => "12:00";

    public override void newMission()
    {
        newMissions++;
        percent = 0;
        timeOver = false;
    }

    public override void openRewardChest(GkState over, RewardChestRequest request)
    {
        chests.Add(request);
        request.callback?.Invoke();
    }

    /// <summary>Answers the lobby's and the chest's questions in the installed context.</summary>
    public LobbyMissionFake install()
    {
        GameContext.Current.Lobby = this;
        GameContext.Current.RewardChest = this;
        return this;
    }
}
