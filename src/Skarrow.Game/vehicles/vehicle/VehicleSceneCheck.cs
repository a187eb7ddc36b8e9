using System.Collections.Generic;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What a vehicle scene must hold before a vehicle is built from it: the main body, the first wheel,
/// the driver, the two name-tag objects, the turbo emitter and a numeric size. A scene that lacks one is
/// refused as a whole with one message that says what is missing, so no later step meets half a vehicle.
/// </summary>
public static class VehicleSceneCheck
{
    public static readonly string[] REQUIRED = { "body", "wheel1", "driver", "uiMultiplayerPicture", "uiMultiplayerNameText", "emitterTurbo" };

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
        return found;
    }

    /// <summary>A root size: its child element's text, as the scene builder reads it, else its attribute.</summary>
    public static double rootNumber(Xml root, string name)
    {
        foreach (Xml child in root.elementsNamed(name))
            return NumberText.parseFloat(new Fast(child).innerData);
        return NumberText.parseFloat(root.get(name));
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
