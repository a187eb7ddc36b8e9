using System;
using System.Text.RegularExpressions;

namespace Skarrow.Harness;

/// <summary>The level files without their tutorial sensors, for races that take no lessons.</summary>
public static partial class TutorialSensors
{
    [GeneratedRegex("^[ \\t]*<(SubStateActivator|PopupTutorialActivator)\\b[^>]*/>\\r?\\n", RegexOptions.Multiline)]
    private static partial Regex Sensor();

    /// <summary>A level file's text without the sensors' elements; other files as they stand.</summary>
    public static string? strip(string id, string? text) =>
        text != null && id.StartsWith("levels/", StringComparison.Ordinal) ? Sensor().Replace(text, "") : text;

    /// <summary>The scene text of <paramref name="edit"/> (or the shipped one), then without the sensors.</summary>
    public static Func<string, string?, string?> without(Func<string, string?, string?>? edit) =>
        edit == null ? strip : (id, shipped) => strip(id, edit(id, shipped));
}
