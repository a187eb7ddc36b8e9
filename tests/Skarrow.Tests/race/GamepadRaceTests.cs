using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race;

/// <summary>
/// A whole race driven by a gamepad through the game host's input devices, started as the desktop
/// program's "--race" starts it: five self-driving opponents, the results panel opened and its continue
/// button pressed with the pad, the winnings paid and the same race started again.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class GamepadRaceTests
{
    private const int Level = RaceSetUp.TestLevel;

    [Fact]
    public void APadDrivesTheRaceToTheFinishOpensTheResultsAndItsContinueButtonPaysAndRacesAgain()
    {
        GamepadState pad = null!;
        var driver = new DrivingPolicy();
        bool pressSouth = false;
        using var h = new RaceHarness(new RaceSetUp
        {
            level = Level,
            vehicle = 16,
            opponents = OpponentCache.madeUp(Level, MultiplayerGet.MAX, 7),
            // The driver's keys become the pad's trigger, stick and south button; no key is pressed.
            input = RaceInput.policy(v =>
            {
                RaceKeys keys = v.race is { levelFinished: false } ? driver.keys(v) : RaceKeys.None;
                pad.RightTrigger = (keys & RaceKeys.Accelerate) != 0 ? 1 : 0;
                pad.LeftStickX = (keys & RaceKeys.LeanBack) != 0 ? -1 : (keys & RaceKeys.LeanForward) != 0 ? 1 : 0;
                pad.FaceSouth = (keys & RaceKeys.Jump) != 0 || pressSouth;
                return RaceKeys.None;
            }),
        });
        pad = h.devices.Gamepad(0);
        pad.Connected = true;

        // To the finish and past it, until the player's finish has ended the race.
        h.runUntil(static v => v.finished);
        Assert.True(h.player!.crossedFinishLine);
        Assert.True(controllers.Controllers.keyboardActive, "the pad did not switch the race to its keys");
        Assert.False(h.race!.levelFinishedMenuDisplayed);
        PlayState first = h.race;
        int standings = first.aiStandings.Count;
        Assert.InRange(standings, 1, 6);

        // A press and release of the south button opens the results panel at once.
        pressSouth = true;
        h.runSteps(2);
        pressSouth = false;
        h.runSteps(2);
        Assert.True(first.levelFinishedMenuDisplayed);
        double cashBefore = GameContext.Current.Results.cash();

        // Once its count-ups are over, the south button presses the panel's continue button.
        h.runSteps(300);
        pressSouth = true;
        h.runSteps(2);
        pressSouth = false;
        for (int i = 0; i < 1200 && ReferenceEquals(KesRegistry.state, first); i++)
            h.frame();

        Assert.IsType<PlayState>(KesRegistry.state);
        Assert.NotSame(first, KesRegistry.state);
        Assert.True(GameContext.Current.Results.cash() > cashBefore, "the winnings were not paid");
        Assert.Equal(Level.ToString(System.Globalization.CultureInfo.InvariantCulture), KesSharedObject.getData("player.level")?.ToString());
    }
}
