namespace Skarrow.Game;

/// <summary>The opponent lobby's questions with the timed mission answering its bar, its time and its replacement; everything else is the answers it was put over.</summary>
public sealed class MissionLobby(ILobbyServices under) : ILobbyServices
{
    public ILobbyServices under { get; } = under;

    public void missionInit() => Mission.init();
    public bool missionActive() => Mission.active;
    public double missionPercentComplete() => Mission.percentComplete;
    public bool missionTimeOver() => Mission.timeOver();
    public string missionText(bool withProgress, double percent) => Mission.getText(withProgress, percent);
    public string missionTimeString() => Mission.getTimeString();
    public void newMission() => Mission.newMission();

    public int unviewedPowerups(int vehicle) => under.unviewedPowerups(vehicle);
    public int emptyPowerups() => under.emptyPowerups();
    public int unviewedEmptyCount() => under.unviewedEmptyCount();
    public void share() => under.share();
}
