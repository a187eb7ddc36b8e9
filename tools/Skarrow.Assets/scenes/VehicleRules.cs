using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Game;
using vuz;

namespace Skarrow.Assets.scenes;

/// <summary>
/// What the game's edits of a vehicle file rely on. The driven vehicles drop every wheel joint named
/// "pivot", the replayed ones keep only those, both by finding joints whose "device" is present and empty;
/// the paint job is picked by cutting the body symbol after its vehicle character; a breaking joint lets
/// go of its second body. A file that breaks one of these is never written.
/// </summary>
public static class VehicleRules
{
    /// <summary>The physics caps a body's turn at a quarter turn per step, so a wheel this small can roll at the top speed.</summary>
    public const double MIN_WHEEL_RADIUS = 32;

    public const string SYMBOL = "gfx:vehicleBody";

    /// <summary>The text, once it keeps every rule; otherwise an error naming the vehicle and each broken rule.</summary>
    public static string checkedText(int vehicle, string text, ISet<string> symbols)
    {
        List<string> broken = problems(vehicle, text, symbols);
        if (broken.Count > 0)
            throw new InvalidOperationException("vehicle " + vehicle + " breaks the vehicle rules: " + string.Join("; ", broken));
        return text;
    }

    public static List<string> problems(int vehicle, string text, ISet<string> symbols)
    {
        Xml root = Xml.parse(text).firstElement()!;
        var found = new List<string>(VehicleSceneCheck.problems(root));
        var objects = new List<Xml>();
        collect(root, objects);
        Dictionary<string, Xml> named = new(StringComparer.Ordinal);
        foreach (Xml o in objects)
            if (o.get("name") is { Length: > 0 } name)
                named.TryAdd(name, o);
        foreach (string required in new[] { "brakeLight", "turboLight", "explosionbody" })
            if (!named.ContainsKey(required))
                found.Add("no object \"" + required + "\"");

        List<Xml> joints = root.elementsNamed("joints").SelectMany(j => j.elements()).ToList();
        foreach (Xml j in joints)
        {
            string name = j.get("name") ?? "";
            if (j.get("device") != "")
                found.Add("joint \"" + name + "\" has no empty device=\"\"");
            if (isTrue(j.get("breakUnderForce")) || isTrue(j.get("breakUnderError")))
            {
                if (!isBody(j.get("body1Name")) || isBody(j.get("body2Name")))
                    found.Add("breakable joint \"" + name + "\" must hold its detachable part as body2");
            }
            if (name == "jointTurboStart" && j.get("body2Name") != "turboStart")
                found.Add("joint \"jointTurboStart\" must have body2Name \"turboStart\"");
        }

        for (int i = 1; named.TryGetValue("wheel" + i, out Xml? wheel); i++)
        {
            string w = "wheel" + i;
            List<Xml> own = joints.Where(j => j.get("body1Name") == w || j.get("body2Name") == w).ToList();
            int pivots = own.Count(j => j.get("name") == "pivot");
            if (pivots != 1)
                found.Add(w + " has " + pivots + " joints named \"pivot\", not one");
            if (own.Count - pivots < 1)
                found.Add(w + " has no suspension joint beside its \"pivot\"");
            double radius = wheelRadius(wheel);
            if (!(radius >= MIN_WHEEL_RADIUS))
                found.Add(w + " has a radius of " + radius + ", under " + MIN_WHEEL_RADIUS);
        }

        foreach (Xml o in objects)
            if (!string.IsNullOrEmpty(o.get("shape")) && !(o.get("callbackTypes") ?? "").Split(' ', ',').Contains("everything"))
                found.Add("physics object \"" + (o.get("name") ?? o.nodeName) + "\" lacks callbackTypes \"everything\"");

        // The body symbol: "gfx:vehicleBody", the vehicle's character, then the paint digit.
        List<string> gfx = root.elementsNamed("definitions").SelectMany(d => d.elements())
            .Select(d => d.get("gfx") ?? "").Where(g => g.Contains(SYMBOL, StringComparison.Ordinal)).ToList();
        if (gfx.Count == 0)
            found.Add("no definition shows a \"" + SYMBOL + "\" symbol");
        foreach (string g in gfx.Distinct())
        {
            int at = g.IndexOf(SYMBOL, StringComparison.Ordinal);
            if (g.Length != at + SYMBOL.Length + 2 || g[^1] != '0')
                found.Add("body symbol \"" + g + "\" is not " + SYMBOL + " + one character + paint 0");
            else
                for (int job = 0; job <= 3; job++)
                {
                    string symbol = g.Substring(at + 4, SYMBOL.Length - 4 + 1) + job;
                    if (!symbols.Contains(symbol))
                        found.Add("no picture for body symbol \"" + symbol + "\"");
                }
        }
        return found;
    }

    /// <summary>A wheel's radius as built: its circle's diameter halved, times its scale.</summary>
    public static double wheelRadius(Xml wheel)
    {
        string shape = wheel.get("shape") ?? "";
        if (!shape.StartsWith("CIRCLE ", StringComparison.Ordinal))
            return double.NaN;
        double diameter = NumberText.parseFloat(shape.Substring(7).Split(',')[0]);
        double sx = scale(wheel.get("scaleX")), sy = scale(wheel.get("scaleY"));
        return diameter / 2 * (sx + sy) / 2;
    }

    private static double scale(string? value) => string.IsNullOrEmpty(value) ? 1 : NumberText.parseFloat(value);

    private static bool isTrue(string? value) => value == "true";

    /// <summary>"body", "body1", "body2" ...: the vehicle's own bodies, never the part that comes off.</summary>
    private static bool isBody(string? name) =>
        name != null && name.StartsWith("body", StringComparison.Ordinal) && name.Skip(4).All(char.IsDigit);

    private static void collect(Xml element, List<Xml> into)
    {
        foreach (Xml child in element.elements())
        {
            if (child.nodeName != "joints")
            {
                into.Add(child);
                collect(child, into);
            }
        }
    }
}
