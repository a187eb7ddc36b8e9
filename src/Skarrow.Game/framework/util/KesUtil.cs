using System;
using System.Text;
using System.Text.RegularExpressions;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// Static helpers used across the game: player-name operations and ids here, time and money texts
/// and plane geometry in the other parts of this class.
/// </summary>
public static partial class KesUtil
{
    private static readonly Regex _notLetterOrDigit =
        new("[^0-9\\p{L}]", RegexOptions.CultureInvariant | RegexOptions.Compiled);

    /// <summary>An object at (0, 0) of size 0 x 0; callers move it to use a point as a sound position.</summary>
    public static readonly GkObject utilObject = new(0, 0, 0, 0);

    /// <summary>Scratch point.</summary>
    internal static readonly Point _point = new(0, 0);

    /// <summary>
    /// The full class name of the screen being shown: the innermost sub-state open on the current
    /// state, looking at most three sub-states deep, else the state itself; "" with no state.
    /// </summary>
    public static string getStateName() => getStateName(KesRegistry.state);

    internal static string getStateName(GkState? state)
    {
        if (state == null) return "";
        for (int depth = 0; depth < 3 && state.subState != null; depth++)
            state = state.subState;
        return state.GetType().FullName ?? "";
    }

    /// <summary>The text without its leading "0" characters; "" for a text of zeros only.</summary>
    public static string trimLeadingZeros(string text) => text.TrimStart('0');

    /// <summary>
    /// Only ASCII digits and letters of any script are kept; then, when limitLength is at least 1,
    /// at most that many characters (counted in code points, so a character outside the basic plane
    /// is never cut in half).
    /// </summary>
    public static string alphanumeric(string text, int limitLength)
    {
        string kept = _notLetterOrDigit.Replace(text, "");
        if (limitLength < 1) return kept;
        int end = 0;
        for (int count = 0; end < kept.Length && count < limitLength; count++)
            end += char.IsSurrogatePair(kept, end) ? 2 : 1;
        return end < kept.Length ? kept[..end] : kept;
    }

    public static bool profanityCheck(string text) => ProfanityFilter.isProfane(text);

    /// <summary>A new random identifier: the first 16 hexadecimal digits of a GUID, upper case.</summary>
    public static string uuid() => Guid.NewGuid().ToString("N")[..16].ToUpperInvariant();

    /// <summary>
    /// Sum over the code points of (code × the previous code), the first times 1, wrapping at 32
    /// bits; seeds the generator for names that must come out the same every time.
    /// </summary>
    public static int stringToInt(string text)
    {
        int sum = 0, previous = 1;
        foreach (Rune rune in text.EnumerateRunes())
        {
            unchecked { sum += rune.Value * previous; }
            previous = rune.Value;
        }
        return sum;
    }

    /// <summary>"%20" read as a space; the part before the first space, "" when there is no space.</summary>
    public static string firstName(string text)
    {
        string spaced = text.Replace("%20", " ", StringComparison.Ordinal);
        int space = spaced.IndexOf(' ');
        return space < 0 ? "" : spaced[..space];
    }
}
