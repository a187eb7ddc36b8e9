using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.startup;

/// <summary>
/// The whole game offline as a first-time player meets it, in the host with the game's own screen table
/// and the desktop's services, pressing the layouts' own buttons: the intro, the first race straight
/// from the lobby, its results, the levelled-up screen, the garage and an upgrade, the age gate, the arena
/// map, the lobby and a second race, a chest, the shops, the profile and a new name; then the game started
/// again as a returning player, who opens on the map. Any warning or error logged on the way fails it.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class FirstPlayThroughTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _visited = new();
    private WholeGameRig _r = null!;

    public FirstPlayThroughTests(ITestOutputHelper output)
    {
        _out = output;
    }

    public void Dispose()
    {
        foreach (string step in _visited)
            _out.WriteLine(step);
        _r?.Dispose();
    }

    [Fact]
    public void AFirstTimePlayerPlaysFromTheIntroToANewNameAndComesBackToTheMap()
    {
        using LogCapture log = LogCapture.Start();
        // A fresh save, but with the XP just short of level 2, so that the first race's XP raises the level.
        _r = new WholeGameRig(static () => KesSharedObject.setData(XP.XP_KEY, 1.9));

        // The intro sends a player who never finished a race to the lobby, which starts the race at once.
        arrive<IntroMenuState>();
        PlayState first = arrive<PlayState>(limit: 900);
        // The first race's lessons (the controls, the jump, ...) are let go as they come.
        raceToTheResults(first);
        Assert.True(KesSharedObject.getData("levels.level" + first.levelNumber + ".bestTime") != IntroRouting.NO_TIME,
            "holding the accelerator did not finish the first race on this seed");
        press("uiButtonPlay");

        // The garage, through the levelled-up screen when the race raised the XP level.
        GarageState garage = arrive<GarageState>(limit: 1200);
        // No upgrade bought yet and the cash for one: the garage shows how to upgrade first.
        tapAway<TutorialUpgrades>();
        int cash = CurrencyCash.get();
        press("uiButtonUpgrade");
        _r.step(60);
        Assert.Equal(1, Upgrades.getVehicleTotal(vuz.NumberText.parseInt(KesSharedObject.getData(GarageState.VEHICLE_KEY))));
        Assert.True(CurrencyCash.get() < cash, "the upgrade was paid for");
        press("uiButtonContinue");

        // Continue meets the age gate: the strip stands on its blank step; the first press takes it to 50.
        AgeGate gate = arrive<AgeGate>();
        press("uiButtonContinue");
        _r.step(60);
        press("uiButtonContinue");
        Assert.Equal(2, AgeGate.checkAge());
        if (GDPR.ownScreenNeeded())
        {
            arrive<GDPR>();
            press("uiButtonContinue_tab1");
        }

        // The map, its race button, the lobby and a second race.
        arrive<MultiplayerChooseRaceState>();
        // The first press may only bring the map back to the current arena, or wait for the map's walk.
        for (int i = 0; i < 6 && KesRegistry.state is MultiplayerChooseRaceState; i++)
        {
            press("uiButtonRace");
            _r.step(90);
        }
        arrive<MultiplayerGetPlayersState>(limit: 900);
        // Play starts the race once the opponents are in.
        for (int i = 0; i < 10 && KesRegistry.state is MultiplayerGetPlayersState; i++)
        {
            press("uiButtonPlay");
            _r.step(60);
        }
        PlayState second = arrive<PlayState>(limit: 900);
        raceToTheResults(second);
        press("uiButtonPlay");
        garage = arrive<GarageState>(limit: 1200);
        // (The mission-complete screen joins here when it lands.)

        // A chest: upgrades bought up to the bar's next mark open the reward chest with its prize.
        for (int i = 0; i < 12 && garage.subState is not PowerupUnlockSubState; i++)
        {
            press("uiButtonUpgrade");
            _r.step(90);
        }
        _visited.Add("upgrades " + Upgrades.getVehicleTotal(vuz.NumberText.parseInt(KesSharedObject.getData(GarageState.VEHICLE_KEY))) + " cash " + CurrencyCash.get());
        overlay<PowerupUnlockSubState>();
        _r.step(120);
        press("uiChest1");
        _r.step(300);
        // The prize shown, a click anywhere closes the chest.
        for (int i = 0; i < 5 && garage.subState is PowerupUnlockSubState; i++)
        {
            _r.h.devices.MoveMouse(640, 360);
            _r.h.devices.PressMouse();
            _r.step();
            _r.h.devices.ReleaseMouse();
            _r.step(120);
        }
        Assert.Null(garage.subState);

        // The shops, offline: the cash shop from the garage's cash, the retries shop over it.
        press("uiButtonAddCash");
        overlay<BuyCashSubState>();
        press("uiButtonClose");
        _r.step(60);
        garage.buttonOpenSubState(null, RaceOverlays.BUY_RETRIES);
        overlay<BuyRetriesSubState>();
        press("uiButtonClose");
        _r.step(60);
        // The profile card from the garage (the map hides its avatar button in keyboard mode) and a new name.
        press("uiButtonProfile");
        ShowProfileSubState card = overlay<ShowProfileSubState>();
        press("uiEditName");
        KesPopupKeyboard.DebugType("Rudava\n");
        _r.step(10);
        Assert.Equal("Rudava", KesSharedObject.getUserName());
        press("uiButtonClose");
        _r.step(60);

        press("uiButtonContinue");
        MultiplayerChooseRaceState map = arrive<MultiplayerChooseRaceState>();


        // The game started again: a returning player opens on the map.
        KesSharedObject.save();
        MultiplayerChooseRaceState.resetRun();
        map.changeState(null, "IntroMenuState");
        arrive<IntroMenuState>();
        arrive<MultiplayerChooseRaceState>();

        Assert.Equal(
        [
            "IntroMenuState", "MultiplayerGetPlayersState first play", "PlayState", "LeveledUpState", "GarageState", "AgeGate",
            "MultiplayerChooseRaceState", "MultiplayerGetPlayersState", "PlayState", "GarageState", "MultiplayerChooseRaceState",
            "IntroMenuState", "MultiplayerChooseRaceState",
        ], screensInTurn());
        Assert.Empty(log.Lines.Select(l => l.Level + ": " + l.Message));
    }

    private T arrive<T>(int limit = 600) where T : BaseState => _r.arrive<T>(limit, note);

    private string? _last;

    /// <summary>The screens visited in turn, without their overlays or the steps taken on them.</summary>
    private List<string> screensInTurn()
    {
        var screens = new List<string>();
        foreach (string v in _visited)
        {
            if (v.StartsWith("press ", StringComparison.Ordinal) || !char.IsUpper(v[0]))
                continue;
            string screen = v.Split(" + ")[0];
            if (screens.Count == 0 || screens[^1] != screen)
                screens.Add(screen);
        }
        return screens;
    }

    private void note(string now)
    {
        if (now != _last)
            _visited.Add(now);
        _last = now;
    }

    private T overlay<T>(int limit = 120) where T : BaseSubState
    {
        for (int i = 0; i < limit && KesRegistry.state?.subState is not T { ui: not null }; i++)
            _r.step();
        note(WholeGameRig.now());
        return Assert.IsType<T>(KesRegistry.state?.subState);
    }

    /// <summary>Waits for the lesson overlay and taps it away, part by part, as each part's wait runs out.</summary>
    private void tapAway<T>() where T : BaseSubState
    {
        overlay<T>();
        for (int i = 0; i < 40 && KesRegistry.state?.subState is T; i++)
        {
            _r.step(30);
            _r.h.devices.MoveMouse(640, 360);
            _r.h.devices.PressMouse();
            _r.step();
            _r.h.devices.ReleaseMouse();
        }
        _r.step(30);
        Assert.False(KesRegistry.state?.subState is T, typeof(T).Name + " did not close on taps");
    }

    /// <summary>Presses the button of that name in the topmost open layout, as the navigation's fire key does.</summary>
    private void press(string name)
    {
        KesButton button = WholeGameRig.button(name);
        _r.untilButtonsEnabled();
        button.doPress();
        _visited.Add("press " + name);
        _r.step(2);
    }

    /// <summary>
    /// Holds the accelerator until the results panel is up (at the finish or at the time limit); a lesson
    /// that holds the race is read to its end and let go by lifting the key, as a keyboard player taps it away.
    /// </summary>
    private void raceToTheResults(PlayState race)
    {
        _r.h.devices.PressKey(Key.Up);
        int steps = 0;
        for (; steps < 60 * 200 && !race.levelFinishedMenuDisplayed; steps++)
        {
            if (race.subState is BaseSubState lesson && steps % 30 == 0)
            {
                note(WholeGameRig.now());
                _r.h.devices.ReleaseKey(Key.Up);
                _r.step();
                _r.h.devices.PressKey(Key.Up);
            }
            _r.step();
        }
        _r.h.devices.ReleaseKey(Key.Up);
        _r.step(120);
        _visited.Add("raced " + steps + " steps");
        _visited.Add("results " + race.levelFinishedMenuDisplayed + " " + KesSharedObject.getData("levels.level" + race.levelNumber + ".bestTime") + " xp " + KesSharedObject.getData(XP.XP_KEY) + " place " + race.racePosition?.position);
    }
}
