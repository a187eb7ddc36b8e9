using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.online.arenamap;

/// <summary>
/// The arena map in the host with the shipped layout, pictures and English texts, driven by the scripted
/// keyboard and mouse: a screen table of the menus, the configuration overlay, the map and stand-ins for
/// the lobby and the live-event screen; the reward chest, the map's other seams and the opened addresses
/// recorded. A set-up runs against the save before the map opens (the XP, the baseline of the last visit).
/// </summary>
internal sealed class ArenaMapRig : IDisposable
{
    public readonly HostHarness h = new();
    public readonly RecordingMapServices services = new();
    public readonly List<string> opened = new();
    private readonly IUrlOpener _urlOpener = Skarrow.Game.GameContext.Current.LinkOpener;

    public ArenaMapRig(int width = 1280, int height = 720, double xp = 1, Action? beforeStart = null, bool baseline = true,
        Skarrow.Platform.Graphics.IGpuDevice? device = null, bool answerProbes = true,
        Func<GkState>? first = null, string language = "en")
    {
        services.answerProbes = answerProbes;
        h.useShippedTexts(language);
        foreach (string code in new[] { "en", "fr", "de", "it", "es", "pt", "tr", "ru", "id", "ja", "ko", "zhs", "zht" })
            h.kes.save.assets.Remove("language/" + code + ".xml");
        var table = new ScreenClasses();
        HostScreens.register(table);
        MenuScreens.register(table);
        table.addOverlay("GetRemoteInfoSubState", static () => new GetRemoteInfoSubState());
        ArenaMapScreens.register(table);
        table.addScreen(MultiplayerChooseRaceState.LOBBY, static () => new LobbyStandIn());
        table.addScreen(MultiplayerChooseRaceState.LIVE_EVENTS_SCREEN, static () => new LiveEventsStandIn());
        ScreenClasses.overrideTable = table;
        MultiplayerChooseRaceState.resetRun();
        GetRemoteInfo.reset();
        Skarrow.Game.GameContext.Current.LinkOpener = new RecordingLinks(opened.Add);
        if (device != null)
            Gpu.UseDevice(device);
        h.start(width, height, () =>
        {
            GameContext.Current.ArenaMap = services;
            GameContext.Current.RewardChest = services;
            KesSharedObject.setData(XP.XP_KEY, xp);
            // The first two lobby races are finished: a returning player.
            KesSharedObject.setData("levels.level26.bestTime", 30000);
            KesSharedObject.setData("levels.level27.bestTime", 31000);
            if (baseline)
                MultiplayerChooseRaceState.setAvatarPositionToCurrent();
            beforeStart?.Invoke();
            return first?.Invoke() ?? new MultiplayerChooseRaceState();
        });
        settle();
    }

    public MultiplayerChooseRaceState map => Xunit.Assert.IsType<MultiplayerChooseRaceState>(KesRegistry.state);

    public KesCreateObjects ui => map.ui!;

    public T find<T>(string name) where T : class => Xunit.Assert.IsAssignableFrom<T>(ui.getObject(name));

    public void step(int count = 1) => h.step(count);

    /// <summary>The avatar's anchor stands at progress <paramref name="p"/> of tier <paramref name="tier"/>'s path, lifted as the screen lifts it.</summary>
    public void avatarAt(int tier, double p)
    {
        GkObject a = map.avatarAnchor!;
        (double x, double y) = MultiplayerChooseRaceState.pointAlong(map.pathOf(tier), p, a.width, a.height);
        double lift = MultiplayerChooseRaceState.AVATAR_OFFSET * ((GkObject)ui.getObject("uiLoading")!).height;
        Xunit.Assert.Equal(x, a.x, 3);
        Xunit.Assert.Equal(y - lift, a.y, 3);
    }

    public void seconds(double s) => step((int)Math.Round(s * 60));

    /// <summary>Steps until the current screen has loaded and faded in.</summary>
    public void settle() => h.settle(300);

    /// <summary>Changes the XP and the saved baseline as a race and its garage visit would, then opens the map again.</summary>
    public void reopen(double xp)
    {
        KesSharedObject.setData(XP.XP_KEY, xp);
        MultiplayerChooseRaceState before = map;
        Xunit.Assert.True(before.changeState(null, IntroRouting.ARENA_MAP), "refused " + before.uiFading);
        for (int i = 0; i < 300 && ReferenceEquals(KesRegistry.state, before); i++)
            step();
        Xunit.Assert.NotSame(before, KesRegistry.state);
        settle();
    }

    /// <summary>A key down for one step, up the next, then a short wait for what it set moving.</summary>
    public void tap(Key key, int after = 30) => h.tap(key, after);

    public void Dispose()
    {
        ScreenClasses.overrideTable = null;
        MultiplayerChooseRaceState.resetRun();
        GetRemoteInfo.reset();
        MultiplayerGetPlayersState.tier = 1;
        Skarrow.Game.GameContext.Current.LinkOpener = _urlOpener;
        Fakes.reset();
        h.Dispose();
    }
}

/// <summary>The map's seams and the reward chest, answering as a test sets them and recording what the map asked.</summary>
internal sealed class RecordingMapServices : NeutralServices
{
    public readonly List<RewardChestRequest> chests = new();
    public readonly List<Action<bool>> probes = new();
    public bool answerProbes = true;
    public bool dataOnline = false;
    public string buttonName = "";
    public string winner = "";
    public bool? liveEventActive;

    public override void openRewardChest(GkState over, RewardChestRequest request) => chests.Add(request);

    public override RewardChestRequest drawPrize() => new() { rewardType = UnlockType.CASH };

    public override void probeLiveEvents(Action<bool> answered)
    {
        probes.Add(answered);
        if (answerProbes)
            answered(true);
    }

    public override bool liveEventDataOnline() => dataOnline;
    public override string liveEventButtonName() => buttonName;
    public override string liveEventWinner() => winner;
    public override void setLiveEventActive(bool active) => liveEventActive = active;
}

internal sealed class LobbyStandIn : BaseState;

internal sealed class LiveEventsStandIn : BaseState;

