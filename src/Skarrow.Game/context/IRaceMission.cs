namespace Skarrow.Game;

/// <summary>The mission as the race's mission bar drives and shows it, and as the counted track objects mark it.</summary>
public interface IRaceMission
{
    /// <summary>Advances the mission by one race step of <paramref name="race"/>.</summary>
    void update(IMissionRace race);

    string getText();

    /// <summary>The class of track object the mission counts; "" for none.</summary>
    string targetClassName { get; }

    /// <summary>0..1.</summary>
    double percentComplete { get; }

    /// <summary>Set when the progress moved; the mission bar clears it.</summary>
    bool progressChanged { get; set; }
}
