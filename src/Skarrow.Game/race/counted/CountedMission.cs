using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A mission counting one class of track object: its class's objects are built and marked on the
/// minimap, and the race counts them on its mission bar. The desktop's "--mission" sets one up for a race.
/// </summary>
public static class CountedMission
{
    /// <summary>The classes a mission can count.</summary>
    public static readonly string[] TARGETS = ["TrafficLight", "SpeedCamera", "OilDrum", "Crate", "CardboardBox", "TrashCan", "TrafficCone"];

    public static bool isTarget(string className) => System.Array.IndexOf(TARGETS, className) >= 0;

    public static void install(string className)
    {
        KesCreateObjects.services.missionTargetClassName = () => className;
        CountedServices.missionActive = static () => true;
        var mission = new ObjectMission(className);
        RaceServices.mission = () => mission;
    }
}
