namespace Skarrow.Game;

/// <summary>What the counted track objects ask of the mission (whether the race is a live event is <see cref="ILiveEvent"/>).</summary>
public interface ICountedServices
{
    /// <summary>A timed mission is running.</summary>
    bool missionActive();

    /// <summary>The class name the running mission counts; "" for none.</summary>
    string missionTargetClassName();
}
