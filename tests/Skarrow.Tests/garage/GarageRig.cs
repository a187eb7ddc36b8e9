using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;

namespace Skarrow.Tests.garage;

/// <summary>
/// The garage (or the levelled-up screen) in the host with the shipped layout and English texts, over a
/// fresh save that <paramref name="save"/> changes first; the screens it leads to are stand-ins, and the
/// reward chest is a stand-in that notes its reward and runs the follow-up at once, as the chest does when
/// it has closed.
/// </summary>
internal sealed class GarageRig : IDisposable
{
    public readonly HostHarness h = new();
    public static readonly List<string> chests = new();
    public static readonly List<string> cashShops = new();

    public GarageRig(Action? save = null, int width = 1280, int height = 720, Func<GkState>? first = null, bool chest = true,
        bool settled = true, string language = "en", bool tutorial = false, bool menuTutorials = false)
    {
        h.useShippedTexts(language);
        // The game's table, with stand-ins for the cash shop and the screens the garage leads to.
        var table = new ScreenClasses();
        HostScreens.register(table);
        MenuScreens.register(table);
        RaceScreens.register(table);
        OnlineScreens.register(table);
        ConsentScreens.register(table);
        GarageScreens.register(table);
        MissionScreens.register(table);
        ProfileScreens.register(table);
        table.addScreen(GarageState.ARENA_MAP, static () => new ArenaMapAfterGarage());
        if (table.screen(GarageState.LOBBY) == null)
            table.addScreen(GarageState.LOBBY, static () => new LobbyAfterGarage());
        if (table.screen(GarageState.LIVE_EVENTS) == null)
            table.addScreen(GarageState.LIVE_EVENTS, static () => new LiveEventsAfterGarage());
        table.addOverlay(GarageOverlays.CASH_SHOP, static () => new CashShopStandIn());
        table.addOverlay(RaceOverlays.POWERUPS, static () => new PowerupsSubState());
        if (tutorial)
            table.addOverlay(GarageOverlays.TUTORIAL_UPGRADES, static () => new TutorialStandIn());
        // The game's own tutorials, their countdowns as at the start of a run.
        if (menuTutorials)
            MenuTutorialScreens.register(table);
        MenuTutorialScreens.resetRun();
        ScreenClasses.overrideTable = table;
        chests.Clear();
        cashShops.Clear();
        GarageState.tutorialShows = 0;
        GarageState.freeCashShows = 0;
        BuyCashSubState.autoShowRewarded = false;
        AgeGate.resetRun();
        Fakes.on.CheckAge = AgeGate.checkAge;
        if (chest)
            GameContext.Current.RewardChest = new ChestStandIn();
        h.start(width, height, () =>
        {
            save?.Invoke();
            return first?.Invoke() ?? new GarageState();
        });
        if (settled)
            settle();
    }

    public BaseState screen => (BaseState)KesRegistry.state!;

    public GarageState garage => (GarageState)KesRegistry.state!;

    public T find<T>(string name) where T : class => (T)screen.ui!.getObject(name)!;

    public List<T> all<T>(string name, bool strict) where T : class
    {
        var list = new List<T>();
        foreach (object o in screen.ui!.getObjects(name, strict) ?? [])
            if (o is T t)
                list.Add(t);
        return list;
    }

    public void step(int count = 1) => h.step(count);

    public void seconds(double s) => step((int)Math.Ceiling(s * 60));

    /// <summary>Steps until the current screen has loaded and faded in.</summary>
    public void settle() => h.settle();

    public void tap(Key key, int after = 30) => h.tap(key, after);

    public void pad(Action<GamepadState> hold, int after = 30)
    {
        GamepadState pad = h.devices.Gamepad(0);
        pad.Connected = true;
        hold(pad);
        step();
        pad.Clear();
        pad.Connected = true;
        step(after);
    }

    /// <summary>A finger laid on the screen at (x, y) and moved by dx pixels over a number of steps, then lifted.</summary>
    public void drag(float x, float y, float dx, int steps = 20, int after = 60)
    {
        h.devices.BeginTouch(1, x, y);
        step();
        for (int i = 1; i <= steps; i++)
        {
            h.devices.MoveTouch(1, x + dx * i / steps, y);
            step();
        }
        h.devices.EndTouch(1);
        step(after);
    }

    public void Dispose()
    {
        ScreenClasses.overrideTable = null;
        BuyCashSubState.autoShowRewarded = false;
        GarageState.tutorialShows = 0;
        MenuTutorialScreens.resetRun();
        GarageState.freeCashShows = 0;
        AgeGate.resetRun();
        UnviewedRewards.reset();
        RaceOverlays.reset();
        Fakes.reset();
        h.Dispose();
    }

    /// <summary>The reward chest as the garage meets it: it notes the reward and, as when it has closed, runs the opener's follow-up.</summary>
    private sealed class ChestStandIn : IRewardChest
    {
        public void openRewardChest(GkState over, RewardChestRequest request)
        {
            chests.Add(request.rewardType + " " + request.reward);
            (over as IRewardChestParent)?.rewardChestClosed(request.vehicle, 0);
            request.callback?.Invoke();
        }

        public RewardChestRequest drawPrize() => new() { rewardType = UnlockType.POWERUP };
    }
}

/// <summary>The cash shop: it notes whether it was asked to start its advert offer, and closes.</summary>
internal sealed class CashShopStandIn : BaseSubState
{
    public override void create()
    {
        base.create();
        GarageRig.cashShops.Add(BuyCashSubState.autoShowRewarded ? "advert" : "shop");
    }

    public override void update()
    {
        base.update();
        close();
    }
}

/// <summary>The upgrade tutorial: it stays open over the garage, as the real one does until the player taps.</summary>
internal sealed class TutorialStandIn : BaseSubState;

// Where the garage's continue leads until those screens exist.
internal sealed class ArenaMapAfterGarage : BaseState;

internal sealed class LobbyAfterGarage : BaseState;

internal sealed class LiveEventsAfterGarage : BaseState;
