using System;
using System.Collections.Generic;
using System.Linq;
using System.Xml.Linq;

namespace Skarrow.Assets.scenes;

/// <summary>
/// How many minimap object markers a level asks of the in-race layout, in each way it can be raced:
/// without a mission only the plain mission objects (the speed camera's sprite) take one; with a
/// mission, also the objects of its target class; in a live event every counted object. It follows the
/// scene builder's gates (some kinds are built only in a live event or for their mission) and looks
/// into composite objects. The level writer refuses a level that would run the layout out of markers.
/// </summary>
public static class MiniMapMarkerCheck
{
    private static readonly HashSet<string> Counted =
        ["MissionObject", "Crate", "CardboardBox", "Snowball", "Snowman", "TrashCan", "TrafficCone", "OilDrum", "TrafficLight", "Beachball", "People"];

    private static readonly HashSet<string> GatedPhysics = ["Crate", "CardboardBox", "OilDrum", "TrafficLight", "TrafficCone"];
    private static readonly HashSet<string> GatedComposites = ["TrashCanComplex", "SpeedCamera"];
    private static readonly HashSet<string> Composites = ["ComplexObject", "TrashCanComplex", "SpeedCamera"];

    /// <summary>
    /// The markers the level takes: <paramref name="target"/> is the mission's class ("" for none), and
    /// null stands for a live event. <paramref name="composite"/> gives a composite's scene text by file.
    /// </summary>
    public static int markersNeeded(string levelText, Func<string, string?> composite, string? target)
    {
        int n = 0;
        foreach (XElement e in XDocument.Parse(levelText).Descendants())
        {
            string? className = (string?)e.Attribute("className");
            if (className == null || !built(className, target))
                continue;
            if (Composites.Contains(className))
            {
                string file = "complexObjects/" + (string?)e.Attribute("name") + ".oel";
                if (composite(file) is string inner)
                    n += markersNeeded(inner, composite, target);
            }
            else if (Counted.Contains(className) && (target == null || className == "MissionObject" || className == target))
                n++;
        }
        return n;
    }

    private static bool built(string className, string? target)
    {
        if (target == null)
            return true;
        if (GatedPhysics.Contains(className))
            return className == target;
        if (GatedComposites.Contains(className))
            return target.Length != 0 && className.StartsWith(target, StringComparison.Ordinal);
        return true;
    }

    /// <summary>Refuses the level when any way of racing it needs more markers than its in-race layout holds.</summary>
    public static void require(string levelFile, string levelText, Func<string, string?> composite, int markers, int liveEventMarkers)
    {
        foreach (string? target in Skarrow.Game.CountedMission.TARGETS.Prepend("").Append(null))
        {
            int needed = markersNeeded(levelText, composite, target);
            int held = target == null ? liveEventMarkers : markers;
            if (needed > held)
                throw new InvalidOperationException("The level " + levelFile + " needs " + needed + " minimap object markers "
                    + (target == null ? "in a live event" : target.Length == 0 ? "without a mission" : "for a " + target + " mission")
                    + " but the in-race layout holds " + held + ".");
        }
    }
}
