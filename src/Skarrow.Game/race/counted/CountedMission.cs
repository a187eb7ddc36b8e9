namespace Skarrow.Game;

/// <summary>
/// A mission counting one class of track object, as far as the counted objects see it: its class's
/// objects are built and marked on the minimap. The desktop's "--mission" sets one up for a race.
/// </summary>
public sealed class CountedMission(string className) : ICountedServices
{
    /// <summary>The classes a mission can count.</summary>
    public static readonly string[] TARGETS = ["TrafficLight", "SpeedCamera", "OilDrum", "Crate", "CardboardBox", "TrashCan", "TrafficCone"];

    public static bool isTarget(string className) => System.Array.IndexOf(TARGETS, className) >= 0;

    /// <summary>Makes the race's counted objects count <paramref name="className"/> as a running mission.</summary>
    public static void install(string className) => GameContext.Current.Counted = new CountedMission(className);

    public bool missionActive() => true;

    public string missionTargetClassName() => className;
}
