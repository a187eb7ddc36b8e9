using System.Collections.Generic;
using System.Linq;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What a vehicle scene must hold before a vehicle is built from it: the main body, the first wheel,
/// the driver, the two name-tag objects, the turbo emitter, a numeric size and wheels of some weight; its handling and engine
/// sound numbers, where written, within the scene's range (the player's vehicle must write the handling
/// ones, see <see cref="missingTuning"/>). A scene that lacks one is
/// refused as a whole with one message that says what is missing, so no later step meets half a vehicle.
/// </summary>
public static class VehicleSceneCheck
{
    public static readonly string[] REQUIRED = { "body", "wheel1", "driver", "uiMultiplayerPicture", "uiMultiplayerNameText", "emitterTurbo" };

    /// <summary>The handling numbers every vehicle file carries on its root.</summary>
    public static readonly string[] TUNING = { "spinSpeed", "backWheelieSpeed", "backWheelieAngle", "frontWheelieSpeed", "frontWheelieAngle" };

    /// <summary>The engine sound's numbers on the root; a file without them plays a flat engine.</summary>
    public static readonly string[] SOUND_TUNING = { "engineSoundLerp", "engineSoundMin" };

    /// <summary>The problems of the document, in a fixed order; empty when it can be built.</summary>
    public static List<string> problems(Xml root)
    {
        var names = new HashSet<string>(System.StringComparer.Ordinal);
        collectNames(root, names);
        var found = new List<string>();
        foreach (string required in REQUIRED)
            if (!names.Contains(required))
                found.Add("no object \"" + required + "\"");
        foreach (string size in new[] { "width", "height" })
            if (double.IsNaN(rootNumber(root, size)))
                found.Add("its " + size + " is not a number");
        // A tyre's rolling friction is set per unit of its density, so a weightless tyre cannot roll.
        if (wheels(root).Any(static wheel => wheel.exists("density") && !(NumberText.parseFloat(wheel.get("density")) > 0)))
            found.Add("a wheel's density is not above 0");
        foreach (string stat in TUNING.Concat(SOUND_TUNING))
            if (root.exists(stat) && !inRange(root.get(stat)))
                found.Add("its root attribute \"" + stat + "\" is not a number within -16777215..16777215");
        return found;
    }

    /// <summary>The first handling number the root does not write, or null when it writes all five.</summary>
    public static string? missingTuning(Xml root) => TUNING.FirstOrDefault(stat => !root.exists(stat));

    /// <summary>A root size: its child element's text, as the scene builder reads it, else its attribute.</summary>
    public static double rootNumber(Xml root, string name)
    {
        foreach (Xml child in root.elementsNamed(name))
            return NumberText.parseFloat(new Fast(child).innerData);
        return NumberText.parseFloat(root.get(name));
    }

    private static bool inRange(string? text)
    {
        double v = NumberText.parseFloat(text);
        return double.IsFinite(v) && System.Math.Abs(v) <= kestrow.KesSceneNumbers.REAL_LIMIT;
    }

    private static IEnumerable<Xml> wheels(Xml element)
    {
        foreach (Xml child in element.elements())
        {
            if (child.get("className") == "Wheel")
                yield return child;
            foreach (Xml inner in wheels(child))
                yield return inner;
        }
    }

    private static void collectNames(Xml element, HashSet<string> names)
    {
        foreach (Xml child in element.elements())
        {
            string? name = child.get("name");
            if (!string.IsNullOrEmpty(name))
                names.Add(name);
            collectNames(child, names);
        }
    }
}
