using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The timed mission as the race screen drives and shows it: each step after the start adds what the
/// mission's counter gained, while that race is the current screen and has its player; the bar shows
/// the mission's short line.
/// </summary>
public sealed class TimedMission : IRaceMission
{
    public static readonly TimedMission instance = new();

    private TimedMission()
    {
    }

    public void update(IMissionRace race)
    {
        if (!Mission.active || !race.countsForMission)
            return;
        Mission.update(race.missionCount(Mission.type));
    }

    public string getText() => Mission.getText(false);

    public string targetClassName => Mission.targetClassName;

    public double percentComplete => Mission.percentComplete;

    public bool progressChanged
    {
        get => Mission.progressChanged;
        set => Mission.progressChanged = value;
    }
}
