using System;
using System.Text.RegularExpressions;

namespace vuz;

/// <summary>
/// The desktop's language tag, taken from the POSIX locale variables the way programs choose
/// their message language: LC_ALL, then LC_MESSAGES, then LANG, the first one set winning.
/// "de_DE.UTF-8" becomes "de-DE". The tag later names language files, so anything that is not
/// a plain language tag (letters, then parts of letters and digits joined by "-") is refused.
/// </summary>
public static partial class DeviceLanguageTag
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The tag of this process's environment, or null when it names no language.</summary>
    public static string? read() => fromEnvironment(Environment.GetEnvironmentVariable);

    public static string? fromEnvironment(Func<string, string?> variable)
    {
        foreach (string name in Variables)
        {
            string? value = variable(name);
            if (!string.IsNullOrEmpty(value))
                return fromPosixLocale(value);
        }
        return null;
    }

    /// <summary>"language[_REGION][.codeset][@modifier]" as a tag; null for "C", "POSIX" or junk.</summary>
    public static string? fromPosixLocale(string locale)
    {
        int end = locale.IndexOfAny(['.', '@']);
        string tag = (end < 0 ? locale : locale[..end]).Replace('_', '-');
        if (tag == "C" || tag == "POSIX" || !PlainTag().IsMatch(tag))
            return null;
        return tag;
    }

    [GeneratedRegex("^[A-Za-z]{2,8}(-[A-Za-z0-9]{1,8})*$", RegexOptions.CultureInvariant)]
    private static partial Regex PlainTag();
}
