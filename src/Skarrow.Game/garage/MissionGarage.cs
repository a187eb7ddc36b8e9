namespace Skarrow.Game;

/// <summary>
/// The garage's questions with the timed mission loaded on arrival, and the hand-off to the
/// mission-complete screen once the mission is full and the lobby has shown its bar; everything else is
/// the answers it was put over.
/// </summary>
public sealed class MissionGarage(IGarageServices under) : IGarageServices
{
    public IGarageServices under { get; } = under;

    public void initMission() => Mission.init();

    public bool missionCompleteToShow() => Mission.percentComplete == 1 && MultiplayerGetPlayersState.missionPercentComplete != -1;

    public int inAppRatings() => under.inAppRatings();
    public int unviewedItems(int vehicle) => under.unviewedItems(vehicle);
    public int unviewedEmptyCount() => under.unviewedEmptyCount();
    public void setPowerupsTab(int tab) => under.setPowerupsTab(tab);
    public void uploadCloudSave() => under.uploadCloudSave();
}
