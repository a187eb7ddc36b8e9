using System;
using System.IO;
using System.Linq;
using System.Xml.Linq;

namespace Skarrow.Bench.race;

/// <summary>
/// What the benchmarks pick their levels by, read from the shipped level files: a level's width, and
/// its track objects (every element that takes part in the physics callbacks but the ground, the
/// finish line and the death sensors).
/// </summary>
internal static class LevelFiles
{
    public const int First = 1, Last = 28;

    private static readonly string[] Fixtures = ["ground", "finishLine", "death"];

    public static XDocument read(int level) =>
        XDocument.Load(Path.Combine(AppContext.BaseDirectory, "assets", "levels", $"level{level}.oel"));

    public static double width(int level) => double.Parse(read(level).Root!.Element("width")!.Value, System.Globalization.CultureInfo.InvariantCulture);

    public static int objects(int level) =>
        read(level).Descendants().Count(static e => e.Name.LocalName != "terrain" && e.Attribute("callbackTypes") != null
            && !Fixtures.Contains((string?)e.Attribute("name")));

    /// <summary>The widest level.</summary>
    public static int longest() => Enumerable.Range(First, Last).MaxBy(width);

    /// <summary>The level with the most track objects per unit of width.</summary>
    public static int densest() => Enumerable.Range(First, Last).MaxBy(static l => objects(l) / width(l));
}
