using System;
using System.Collections.Generic;
using System.Linq;
using vuz;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// What the game relies on in every race level, checked on the written text: the tool refuses to write
/// a level that breaks a rule, and names the level and the rule.
/// </summary>
public static class LevelRules
{
    /// <summary>A crashed recording sample holds a respawn point's x and y in 24 bits.</summary>
    public const double MAX_COORDINATE = 16777215;
    /// <summary>How far from x = 0 the player's slot may lie: the minimap maps x 0 to the start.</summary>
    public const double START_REACH = 1000;
    public const int MIN_CHECKPOINTS = 3;

    /// <summary>Objects the race looks up by name, which every level holds.</summary>
    public static readonly string[] REQUIRED_NAMES = ["mainCameraTarget", "finishLine", "death", "player", "startLight"];

    /// <summary>The object kinds that build a composite from "complexObjects/&lt;name&gt;.oel".</summary>
    public static readonly string[] COMPOSITES = ["ComplexObject", "SpeedCamera", "TrashCanComplex"];

    /// <summary>Throws naming the level and every rule it breaks.</summary>
    public static void require(string file, string text, double tallestVehicle, int miniMapMarkers, bool checkpointsBuilt,
        IReadOnlyDictionary<string, string>? composites = null)
    {
        List<string> broken = check(text, tallestVehicle, miniMapMarkers, checkpointsBuilt, composites);
        if (broken.Count > 0)
            throw new InvalidOperationException("The level " + file + " breaks a rule: " + string.Join("; ", broken) + ".");
    }

    /// <summary>
    /// The rules the level breaks. <paramref name="composites"/> holds the composite scenes by file, which
    /// count their own counted objects; every composite the level places must be among them.
    /// </summary>
    public static List<string> check(string text, double tallestVehicle, int miniMapMarkers, bool checkpointsBuilt,
        IReadOnlyDictionary<string, string>? composites = null)
    {
        composites ??= new Dictionary<string, string>();
        var broken = new List<string>();
        Xml root = Xml.parse(text).firstElement()!;
        var objects = new List<Xml>();
        var definitions = new Dictionary<string, Xml>(StringComparer.Ordinal);
        foreach (Xml section in root.elements())
        {
            if (section.nodeName == "definitions")
            {
                foreach (Xml d in section.elements()) definitions[d.get("name") ?? d.nodeName] = d;
                continue;
            }
            if (section.nodeName is "width" or "height" or "cameras") continue;
            objects.AddRange(section.elements());
        }
        string? attribute(Xml o, string name) =>
            o.get(name) ?? (o.get("definition") is { } d && definitions.TryGetValue(d, out Xml? def) ? def.get(name) : null);
        string kind(Xml o) => attribute(o, "className") ?? o.nodeName;
        double number(Xml o, string name) => double.TryParse(o.get(name), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out double v) ? v : double.NaN;

        if (root.get("time") is not { } time || !int.TryParse(time, out _))
            broken.Add("the root has no whole \"time\" in seconds");

        List<Xml> player = objects.Where(o => kind(o) == "Player").ToList();
        Xml? finish = objects.FirstOrDefault(o => o.get("name") == "finishLine");
        if (player.Count != 1)
            broken.Add("it needs exactly one \"Player\" slot");
        else
        {
            double startX = number(player[0], "x");
            if (!(startX >= 0 && startX <= START_REACH))
                broken.Add("the start lies at x " + startX + ", not near x = 0");
            if (finish != null && !(number(finish, "x") > startX))
                broken.Add("the finish does not lie at a positive x past the start");
        }

        foreach (Xml slot in objects.Where(o => kind(o) is "Player" or "Ai"))
        {
            if (slot.get("color") != "")
                broken.Add("a \"" + kind(slot) + "\" slot has no color=\"\"");
            respawn(broken, "a vehicle's start", number(slot, "x"), number(slot, "y"));
        }
        if (objects.Count(o => kind(o) == "Ai") != LevelScene.AI_SLOTS)
            broken.Add("it needs " + LevelScene.AI_SLOTS + " \"Ai\" slots");

        List<Xml> checkpoints = objects.Where(o => o.get("name") == "checkpoint").ToList();
        if (checkpointsBuilt && checkpoints.Count < MIN_CHECKPOINTS)
            broken.Add("it has " + checkpoints.Count + " checkpoints, fewer than " + MIN_CHECKPOINTS);
        foreach (Xml c in checkpoints)
            respawn(broken, "a checkpoint's respawn point", number(c, "x"), number(c, "y") - tallestVehicle);

        foreach (Xml o in objects.Where(o => attribute(o, "bodyType") != null || attribute(o, "shape") != null))
            if (!(attribute(o, "callbackTypes") ?? "").Split(',').Contains("everything"))
                broken.Add("the physics element \"" + (o.get("name") ?? kind(o)) + "\" has no \"everything\" among its callbackTypes");

        var names = new HashSet<string>(objects.Select(o => o.get("name") ?? ""), StringComparer.Ordinal);
        foreach (string name in REQUIRED_NAMES.Where(n => !names.Contains(n)))
            broken.Add("no object is named \"" + name + "\"");
        if (objects.Any(o => kind(o) == "VolcanoEmitter") && !names.Contains("volcano"))
            broken.Add("a volcano emitter without a \"volcano\" object");
        if (root.elements().SelectMany(s => s.elements()).Any(o => o.get("lightningChance") is { } c && c != "0") && !names.Contains("lightning"))
            broken.Add("a storm without \"lightning\" objects");

        var emitters = new HashSet<string>(objects.Where(o => kind(o).EndsWith("Emitter", StringComparison.Ordinal))
            .Select(o => o.get("name") ?? ""), StringComparer.Ordinal);
        IEnumerable<string> named = objects.Select(o => attribute(o, "emitterName")).OfType<string>().Where(n => n.Length > 0)
            .Concat(LevelScene.BURSTS.Select(b => b.name));
        foreach (string emitter in named.Distinct().Where(n => !emitters.Contains(n)))
            broken.Add("no emitter is named \"" + emitter + "\"");

        foreach (string file in objects.Where(o => COMPOSITES.Contains(kind(o))).Select(o => "complexObjects/" + o.get("name") + ".oel").Distinct())
            if (!composites.ContainsKey(file))
                broken.Add("no composite scene \"" + file + "\"");

        // A live event marks every counted object, those inside composites too.
        int counted = MiniMapMarkerCheck.markersNeeded(text, f => composites.GetValueOrDefault(f), null);
        if (counted > miniMapMarkers)
            broken.Add(counted + " counted objects but only " + miniMapMarkers + " \"uiMiniMapObject\" markers");
        return broken;
    }

    private static void respawn(List<string> broken, string what, double x, double y)
    {
        if (!(x >= 0 && x <= MAX_COORDINATE && y >= 0 && y <= MAX_COORDINATE))
            broken.Add(what + " at " + x + "," + y + " lies outside 0.." + MAX_COORDINATE);
    }
}
