using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>The full mission's hand-off from the garage: the bar catches up, a chest pays, the next mission is drawn.</summary>
[Collection(GamekitCollection.Name)]
public sealed class MissionCompleteTests : IDisposable
{
    public void Dispose()
    {
        Mission.reset();
        MultiplayerGetPlayersState.missionPercentComplete = -1;
    }

    /// <summary>An object mission of 40 crates with <paramref name="progress"/> done, its window started a minute ago, at XP level 5.</summary>
    internal static Action mission(int progress, double shownInLobby) => () =>
    {
        MissionScreens.join(GameContext.Current);
        KesSharedObject.setData(XP.XP_KEY, 5.5);
        KesSharedObject.setData(Mission.TYPE_KEY, Mission.TYPE_SMASHED);
        KesSharedObject.setData(Mission.TARGET_KEY, 40);
        KesSharedObject.setData(Mission.CLASS_KEY, "Crate");
        KesSharedObject.setData(Mission.PROGRESS_KEY, progress);
        Mission.resetTime(SavedTime.now() - 60_000);
        MultiplayerGetPlayersState.missionPercentComplete = shownInLobby;
    };

    [Fact]
    public void AFullMissionTheLobbyShowedHalfDoneFillsTheBarPaysAChestAndDrawsAStuntMission()
    {
        using var rig = new GarageRig(mission(40, 0.5));
        var screen = rig.garage.subState as MissionCompleteSubState;
        Assert.NotNull(screen);
        var bar = (KesSprite)screen.ui!.getObject("uiMissionBarOn")!;
        var text = (KesText)screen.ui.getObject("uiMissionText")!;
        double half = bar.scale.x;
        Assert.Equal("Smash 40 crates", text.text);
        Assert.Equal(0, MultiplayerGetPlayersState.missionPercentComplete);

        for (int i = 0; i < 6 * 60 && GarageRig.chests.Count == 0; i++)
            rig.step();
        // The line and the bar as the chest opened (the stand-in chest closes at once, and the screen with it).
        Assert.Equal("Mission complete!", text.text);
        Assert.Equal(2 * half, bar.scale.x, 3);
        Assert.Single(GarageRig.chests);
        Assert.Matches("^(VEHICLE|AVATAR|POWERUP) ", GarageRig.chests[0]);
        Assert.Null(rig.garage.subState);
        Assert.InRange(Mission.type, 1, 15);
        Assert.Equal((0, ""), (Mission.progress, Mission.targetClassName));
        Assert.Equal("0", KesSharedObject.getData(Mission.PROGRESS_KEY));
    }

    [Theory]
    // The lobby never showed the mission's progress.
    [InlineData(40, -1)]
    // Not full yet.
    [InlineData(39, 0.5)]
    public void TheGarageHandsOverOnlyAFullMissionWhoseBarTheLobbyShowed(int progress, double shownInLobby)
    {
        using var rig = new GarageRig(mission(progress, shownInLobby));
        Assert.IsNotType<MissionCompleteSubState>(rig.garage.subState);
    }
}
