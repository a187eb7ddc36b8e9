namespace Skarrow.Game;

/// <summary>The race screen's questions with the timed mission on its bar while one runs (unless the answers it was put over race a mission of their own); everything else is theirs.</summary>
public sealed class MissionRace(IRaceServices under) : IRaceServices
{
    public IRaceServices under { get; } = under;

    public IRaceMission? mission() => under.mission() ?? (Mission.active ? TimedMission.instance : null);

    public int? lobbyFirstLevel() => under.lobbyFirstLevel();
    public int lobbyTier() => under.lobbyTier();
    public double cashBalance() => under.cashBalance();
    public void raceEntered() => under.raceEntered();
    public bool adsAllowed() => under.adsAllowed();
    public void showBanner(string position) => under.showBanner(position);
    public void controlsInit(System.Action standard) => under.controlsInit(standard);
    public void hideTouchAndIgnoreMovement() => under.hideTouchAndIgnoreMovement();
    public void powerupsConsume() => under.powerupsConsume();
    public void playSound(string name, double volume, double pitch) => under.playSound(name, volume, pitch);
    public void openResults(IFinishedRace race) => under.openResults(race);
}
