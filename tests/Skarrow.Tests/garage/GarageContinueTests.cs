/*
 * Checks where the garage's continue button leads. The static continueTarget is tested as a plain
 * function of the replaced screen and the live-event flag, while the other tests press the button
 * in a GarageRig and read uiChangeStateClassName, the name of the screen asked for. Save values go
 * in through the rig's callback, which runs before the garage is created, and the platform's
 * answers come from Fakes.on.
 */
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>Where the garage's continue leads from each save state, and the rate prompt after an unlock.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GarageContinueTests
{
    /// <summary>
    /// The live-event flag decides only for MultiplayerGetPlayersState in these rows:
    /// LeveledUpState with the flag set still leads to the race choice.
    /// </summary>
    [Theory]
    [InlineData("PlayState", false, "MultiplayerChooseRaceState")]
    [InlineData("LeveledUpState", true, "MultiplayerChooseRaceState")]
    [InlineData("MultiplayerChooseRaceState", false, "MultiplayerChooseRaceState")]
    [InlineData("MultiplayerGetPlayersState", true, "MultiplayerLiveEventsState")]
    [InlineData("MultiplayerGetPlayersState", false, "MultiplayerGetPlayersState")]
    [InlineData(null, false, "MultiplayerGetPlayersState")]
    public void TheContinueTargetFollowsTheScreenTheGarageReplaced(string? previous, bool liveEvent, string target) =>
        Assert.Equal(target, GarageState.continueTarget(previous, liveEvent));

    /// <summary>
    /// Columns are raced, age answer, consent choice, own consent screen needed, screen expected,
    /// services started. With age 2 the consent screen comes up only if an own one is needed; age 1
    /// with choice 4 goes on although one is needed.
    /// </summary>
    public static IEnumerable<object?[]> Routes() =>
    [
        // A player who never finished the lobby's first race goes on without the age gate or consent screen.
        [false, 0, 0, true, "MultiplayerGetPlayersState", false],
        [true, 0, 0, true, "AgeGate", false],
        [true, 2, 0, true, "GDPR", false],
        [true, 2, 0, false, "MultiplayerGetPlayersState", true],
        [true, 1, 4, true, "MultiplayerGetPlayersState", true],
    ];

    [Theory]
    [MemberData(nameof(Routes))]
    public void ContinueGoesThroughTheAgeGateAndConsentOnceAFirstRaceIsFinished(bool raced, int age, int consent, bool ownScreen,
        string screen, bool servicesStarted)
    {
        using var r = new GarageRig(() =>
        {
            // A best time on the lobby's first level is what marks that race as finished.
            if (raced)
                KesSharedObject.setData("levels.level" + LobbyOrder.FIRST_LEVEL + ".bestTime", 31000);
        });
        bool started = false;
        // These answers are replaced after the rig is built, since its constructor sets CheckAge
        // itself.
        Fakes.on.CheckAge = () => age;
        Fakes.on.ConsentChoice = () => consent;
        Fakes.on.OwnConsentScreenNeeded = () => ownScreen;
        Fakes.on.InitAgeRestrictedServices = () => started = true;

        r.garage.buttonContinue(null);
        Assert.Equal(2, KesRegistry.disableButtons);
        Assert.Equal(screen, r.garage.uiChangeStateClassName);
        Assert.Equal(servicesStarted, started);
    }

    [Fact]
    public void ContinueAfterLookingAtAnotherVehicleRollsBackToTheChosenOneFirst()
    {
        using var r = new GarageRig();
        GarageState garage = r.garage;
        garage.buttonScrollRight(null);
        r.seconds(1);
        garage.buttonContinue(null);
        // The scroll went from step 4 to 5, so no screen is asked for until the carousel has
        // rolled back; 1.6 seconds, or 96 steps, is enough for that.
        Assert.Equal("", garage.uiChangeStateClassName);
        r.seconds(1.6);
        Assert.Equal(4, garage.step);
        Assert.Equal("MultiplayerGetPlayersState", garage.uiChangeStateClassName);
    }

    [Theory]
    [InlineData(3, true, "2")]
    [InlineData(2, true, "3")]
    [InlineData(3, false, "3")]
    public void TheRatePromptFollowsAnUnlockOnceThreeVehiclesAreUnlocked(int unlocked, bool unlockedThisVisit, string promptsLeft)
    {
        using var r = new GarageRig(() =>
        {
            int[] order = [16, 3, 4];
            for (int i = 0; i < unlocked; i++)
                KesSharedObject.setData(VehicleLocks.unlockedKey(order[i]), "true");
        });
        // Vehicle 3 is already unlocked in the save in both rows that come here, so the call marks
        // an unlock in this visit without raising the total of 3 or 2.
        if (unlockedThisVisit)
            r.garage.unlockVehicle(3);
        r.garage.buttonContinue(null);
        Assert.Equal("MultiplayerGetPlayersState", r.garage.uiChangeStateClassName);
        // The save counts prompts left: 3 drops to 2 when the prompt is shown.
        Assert.Equal(promptsLeft, KesSharedObject.getData(ShowNativeDialog.RateKey));
    }
}
