namespace Skarrow.Game;

/// <summary>
/// A mission counting one class of track object: its class's objects are built and marked on the
/// minimap (the counted objects' questions follow the race's mission), and the race counts them on its
/// mission bar. The desktop's "--mission" sets one up for a race.
/// </summary>
public sealed class CountedMission(string className) : NeutralServices
{
    /// <summary>The classes a mission can count.</summary>
    public static readonly string[] TARGETS = ["TrafficLight", "SpeedCamera", "OilDrum", "Crate", "CardboardBox", "TrashCan", "TrafficCone"];

    public static bool isTarget(string className) => System.Array.IndexOf(TARGETS, className) >= 0;

    private readonly ObjectMission _mission = new(className);

    /// <summary>
    /// Makes the race's counted objects count <paramref name="className"/> as a running mission, and the
    /// race screen show that mission on its bar.
    /// </summary>
    public static void install(string className)
    {
        var mission = new CountedMission(className);
        GameContext.Current.Counted = mission;
        GameContext.Current.Race = mission;
    }

    public override IRaceMission? mission() => _mission;
}
