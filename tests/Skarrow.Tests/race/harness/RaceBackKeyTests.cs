using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>Escape in a race driven from the keyboard, as a new player meets it: the first race of all asks whether to quit, a later one gives up.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RaceBackKeyTests
{
    private static void escape(RaceHarness h)
    {
        h.devices.PressKey(Key.Escape);
        h.frame();
        h.devices.ReleaseKey(Key.Escape);
        h.frame();
        h.frame();
    }

    [Fact]
    public void InTheFirstEverRaceEscapeOpensTheQuitDialog()
    {
        // A fresh save: no race finished, XP level 1, on the lobby's first level.
        using var h = new RaceHarness(new RaceSetUp { level = LobbyOrder.FIRST_LEVEL, vehicle = 1, input = RaceInput.hold(RaceKeys.Accelerate) });
        h.runUntil(static v => v.started);
        Assert.True(h.race!.firstEverRace);

        escape(h);

        Assert.IsType<QuitGameSubState>(h.race.subState);
    }

    [Fact]
    public void InALaterRaceEscapeGivesUpThoughTheKeysKeepTheGiveUpButtonHidden()
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            level = 1,
            vehicle = 1,
            input = RaceInput.hold(RaceKeys.Accelerate),
            save = new Dictionary<string, object> { ["levels.level1.bestTime"] = "48000" },
        });
        h.runUntil(static v => v.started);
        h.runSteps(60);
        Assert.False(h.race!.firstEverRaces);

        escape(h);

        Assert.True(h.race.timeOut, "the race was not given up");
        h.runSteps(200);
        Assert.True(h.resultsOpened);
    }
}
