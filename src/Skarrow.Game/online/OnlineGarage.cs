namespace Skarrow.Game;

/// <summary>The garage's answers with the remote configuration's two numbers; everything else is the answer it was put over.</summary>
public sealed class OnlineGarage(IGarageServices under) : IGarageServices
{
    /// <summary>The answers this was put over; <see cref="OnlineServices.remove"/> puts them back.</summary>
    public IGarageServices under { get; } = under;

    public int inAppRatings() => GetRemoteInfo.inAppRatings;
    public void initMission() => under.initMission();
    public bool missionCompleteToShow() => under.missionCompleteToShow();
    public int unviewedItems(int vehicle) => under.unviewedItems(vehicle);
    public int unviewedEmptyCount() => under.unviewedEmptyCount();
    public void setPowerupsTab(int tab) => under.setPowerupsTab(tab);
    public void uploadCloudSave() => under.uploadCloudSave();
}
