using System;
using vuz;

namespace kestrow;

/// <summary>
/// The one reader of a scene document's numbers. A value that is written (not absent, not "") must
/// be finite and lie inside the range of its kind, or the scene fails with one error naming the
/// element and the attribute (the builder adds the file):
/// <list type="bullet">
/// <item>a real (positions, sizes, factors, speeds, times): -16,777,215..16,777,215, what a recorded
/// run's absolute position can hold, so nothing a scene places overflows the physics or the recording;</item>
/// <item>a joint's force limit: 0..1e15, as strong as a joint that never breaks needs;</item>
/// <item>an integer (counts, frames, colours, which may be written as 32-bit ARGB): its written value
/// within -4,294,967,295..4,294,967,295, then kept as the 32 bits the lenient reading gives;</item>
/// <item>a count (an emitter's particles, frames, a polygon's sides): a whole number within 0 and the
/// kind's own bound, so a count cannot make the build or every step run for minutes;</item>
/// <item>a scene's own width and height: a whole number of 1..16,777,215.</item>
/// </list>
/// Absent values keep their lenient readings (NaN for a real, 0 for an integer), which the kinds
/// take as "not given".
/// </summary>
public static class KesSceneNumbers
{
    /// <summary>The largest position or size a scene may write: what a recorded sample's 24-bit field holds.</summary>
    public const double REAL_LIMIT = 16_777_215;

    /// <summary>The largest written integer: a colour written as unsigned 32-bit ARGB.</summary>
    public const double INTEGER_LIMIT = uint.MaxValue;

    public static double real(string? text, string element, string attribute)
    {
        if (string.IsNullOrEmpty(text)) return double.NaN;
        double value = NumberText.parseFloat(text);
        if (double.IsNaN(value) && !hasDigit(text)) return value;
        if (!double.IsFinite(value) || Math.Abs(value) > REAL_LIMIT)
            throw refused(text, element, attribute, "a finite number within -16777215..16777215");
        return value;
    }

    /// <summary>The largest force limit a joint may be given.</summary>
    public const double FORCE_LIMIT = 1e15;

    public static double force(string? text, string element, string attribute)
    {
        if (string.IsNullOrEmpty(text)) return double.NaN;
        double value = NumberText.parseFloat(text);
        if (double.IsNaN(value) && !hasDigit(text)) return value;
        if (!double.IsFinite(value) || value < 0 || value > FORCE_LIMIT)
            throw refused(text, element, attribute, "a force of 0..1e15");
        return value;
    }

    public static int integer(string? text, string element, string attribute)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        double written = NumberText.parseFloat(text);
        if (double.IsInfinity(written) || Math.Abs(written) > INTEGER_LIMIT)
            throw refused(text, element, attribute, "an integer within -4294967295..4294967295");
        return NumberText.parseInt(text);
    }

    /// <summary>A count of at most <paramref name="max"/>; 0 when absent.</summary>
    public static int count(string? text, string element, string attribute, int max)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        double value = NumberText.parseFloat(text);
        if (double.IsNaN(value) && !hasDigit(text)) return 0;
        if (!double.IsFinite(value) || value < 0 || value > max)
            throw refused(text, element, attribute, "a count of 0.." + max);
        return (int)value;
    }

    /// <summary>A scene's width or height, written as the text of its element.</summary>
    public static int sceneSize(string? text, string element)
    {
        double value = NumberText.parseFloat(text);
        if (!double.IsFinite(value) || value < 1 || value > REAL_LIMIT)
            throw refused(text ?? "", element, null, "a whole number of 1..16777215");
        return (int)Math.Floor(value);
    }

    // Text with no digit at all ("true", "none") was never a number: it reads as NaN, the lenient
    // "not given", as it always did. A written number that is too large or not finite is refused.
    private static bool hasDigit(string text)
    {
        foreach (char c in text)
            if (c is >= '0' and <= '9') return true;
        return false;
    }

    // The element is "" for a list read apart from its element (a shape text): the builder's error names the element it builds.
    private static KesSceneException refused(string text, string element, string? attribute, string expected)
    {
        string where = element.Length == 0 ? "" : " in <" + element + ">";
        return new KesSceneException(attribute == null
            ? "ERROR: Bad number" + where + ": \"" + text + "\" is not " + expected
            : "ERROR: Bad number" + where + " " + attribute + "=\"" + text + "\": not " + expected);
    }
}
