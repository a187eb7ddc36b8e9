namespace Skarrow.Game;

/// <summary>What the track objects ask of the subsystems that come after them.</summary>
public interface ITrackServices
{
    /// <summary>The value of one coin in this race.</summary>
    double coinValue();
}
