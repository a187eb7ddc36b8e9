using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race;

/// <summary>The race camera keeps the vehicle it follows in view, the player's while racing and an opponent's while spectating.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RaceCameraTests
{
    [Theory]
    // Races where an opponent is still out on the track for a while after the player's finish.
    [InlineData(1, 5)]
    [InlineData(16, 9)]
    public void TheFollowedVehicleIsNeverOutOfViewForMoreThanASecondRacingOrSpectating(int vehicle, int seed)
    {
        int outOfView = 0, longest = 0, spectatingSteps = 0;
        using var h = new RaceHarness(new RaceSetUp
        {
            vehicle = vehicle,
            seed = seed,
            opponents = OpponentCache.madeUp(RaceSetUp.TestLevel, MultiplayerGet.MAX, seed),
            input = new DrivingPolicy().input(),
            afterStep = v =>
            {
                if (v.race is not { levelStarted: true, levelFinishedMenuDisplayed: false } race
                    || race.mainCameraTarget?.target is not Vehicle followed)
                    return;
                if (followed is Opponent)
                    spectatingSteps++;
                // A wreck freezes the view for half a second before it jumps to the respawn.
                outOfView = followed.mainBody?.wasOnScreen == true ? 0 : outOfView + 1;
                longest = System.Math.Max(longest, outOfView);
            },
        });
        RaceResult result = h.run();

        Assert.True(result.vehicles[0].finished);
        Assert.True(result.resultsOpened);
        Assert.True(spectatingSteps > 60, "the camera never watched an opponent");
        Assert.InRange(longest, 0, 60);
    }
}
