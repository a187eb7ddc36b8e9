using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;

namespace Skarrow.Tests.startup;

/// <summary>
/// The whole game in the host: the game's own screen table, the shipped layouts and English texts, and the
/// services the desktop installs (offline, on a data folder of its own), with a fixed seed so that a race
/// goes the same way each time. Puts everything back when disposed.
/// </summary>
internal sealed class WholeGameRig : IDisposable
{
    public readonly HostHarness h = new();
    private readonly TempFolder _data = new();
    private readonly Func<int> _seedSource = Gk.random.seedSource;

    public WholeGameRig(Action prepareSave)
    {
        h.useShippedTexts("en");
        // The garage counts its lesson checks from the game's start; each rig is a fresh start.
        GarageState.tutorialShows = 0;
        // The context as the desktop installs it.
        Fakes.install(new GameContext(new ConsentServices()));
        ShopScreens.join(GameContext.Current);
        DesktopGameSetUp.Installed desktop = DesktopGameSetUp.install(
            Skarrow.Platform.Storage.Preferences.Open(_data.Combine("preferences")), _data.Path, new NoNotifier());
        HostServices services = desktop.host;
        h.services.nativeMessages = services.nativeMessages;
        h.services.cloudSave = services.cloudSave;
        h.services.gameServices = services.gameServices;
        h.services.notifications = services.notifications;
        h.services.statistics = services.statistics;
        h.services.inputContext = services.inputContext;
        // The same opponents and the same chances on every run, so that holding the accelerator always finishes.
        Gk.random.seedSource = static () => 7;
        h.start(1280, 720, () =>
        {
            prepareSave();
            return new IntroMenuState();
        });
    }

    /// <summary>A player who finished the first two races and gave the age gate a birth year: the intro leads to the map.</summary>
    public static void returningPlayer()
    {
        KesSharedObject.setData("levels.level26.bestTime", 30000);
        KesSharedObject.setData("levels.level27.bestTime", 31000);
        KesSharedObject.setData("ageGateAndGDPR.year", 1990);
        KesSharedObject.setData(XP.XP_KEY, 3.5);
        KesSharedObject.setData(NeutralServices.CASH_KEY, 5000);
        // ... and who has bought upgrades before, so the garage shows no upgrades lesson.
        KesSharedObject.setData(UpgradePurchase.CASH_UPGRADES_KEY, 3);
    }

    public void step(int frames = 1) => h.step(frames);

    /// <summary>Steps until the current screen is a <typeparamref name="T"/> with its layout in and faded in.</summary>
    public T arrive<T>(int limit = 600, Action<string>? saw = null) where T : BaseState
    {
        for (int i = 0; i < limit && KesRegistry.state is not T { ui: not null, uiFading: 0 }; i++)
        {
            saw?.Invoke(now());
            step();
        }
        saw?.Invoke(now());
        var screen = Xunit.Assert.IsType<T>(KesRegistry.state);
        step(5);
        return screen;
    }

    /// <summary>The current screen and its overlay, as a name ("GarageState + BuyCashSubState").</summary>
    public static string now() =>
        KesRegistry.state?.GetType().Name + (KesRegistry.state?.subState is { } o ? " + " + o.GetType().Name : "")
        + (KesRegistry.state is MultiplayerGetPlayersState { firstPlay: true } ? " first play" : "");

    /// <summary>The topmost open overlay, or the screen.</summary>
    public static GkState? top()
    {
        GkState? top = KesRegistry.state;
        while (top?.subState is { } over)
            top = over;
        return top;
    }

    /// <summary>The layout of the topmost overlay or screen (the race's results panel when it shows).</summary>
    public static KesCreateObjects? topLayout() => top() switch
    {
        PlayState { uiLevelFinishedMenu: { } finished, levelFinishedMenuDisplayed: true } => finished,
        BaseState s => s.ui,
        BaseSubState o => o.ui,
        _ => null,
    };

    /// <summary>The button of that name in the topmost layout.</summary>
    public static KesButton button(string name) => Xunit.Assert.IsType<KesButton>(topLayout()?.getObject(name));

    /// <summary>Waits for the buttons to be enabled again after a change of screen.</summary>
    public void untilButtonsEnabled()
    {
        for (int i = 0; i < 120 && KesRegistry.disableButtons != 0; i++)
            step();
    }

    public void Dispose()
    {
        Gk.random.seedSource = _seedSource;
        OnlineServices.remove();
        ProfileServices.remove();
        MultiplayerGetPlayersState.resetRun();
        MultiplayerGetPlayersState.resetScreenRun();
        MultiplayerChooseRaceState.resetRun();
        MultiplayerGet.resetRun();
        MultiplayerGet.clearCache();
        // The lobby's fetch shuffles the built-in name and country tables in place.
        MultiplayerGet.restoreTables();
        GetRemoteInfo.reset();
        Fakes.reset();
        h.Dispose();
        _data.Dispose();
    }

    private sealed class NoNotifier : IDesktopNotifier
    {
        public bool available => false;

        public void show(string title, string body)
        {
        }
    }
}
