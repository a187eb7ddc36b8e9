using System;
using System.IO;
using Skarrow.Platform.Fonts;

namespace Skarrow.Tests.Support;

/// <summary>
/// What tests need from the machine beyond the build: each missing piece fails its test with the Debian
/// package to install. A missing package is a failure, not a skip: the game needs them too.
/// </summary>
internal static class SystemPackages
{
    public const string Xvfb = "xvfb";
    public const string LatinFont = "fonts-dejavu-core";
    public const string CjkFont = "fonts-noto-cjk";
    public const string FontConfig = "fontconfig";

    public static InvalidOperationException Missing(string what, string package, Exception? cause = null) =>
        new($"{what} is missing: install the package {package} (sudo apt-get install {package})", cause);

    /// <summary>The game's Latin and Cyrillic face, DejaVu Sans.</summary>
    public static SystemFontFile Latin()
    {
        RequireFontLookup();
        return SystemFonts.FindLatin() ?? throw Missing("the font DejaVu Sans", LatinFont);
    }

    /// <summary>
    /// The game's Chinese, Japanese and Korean face from Noto Sans CJK: the fallback the game also
    /// accepts (Droid Sans Fallback) has almost no Hangul, so tests that draw Korean would fail on it.
    /// </summary>
    public static SystemFontFile Cjk()
    {
        RequireFontLookup();
        return SystemFonts.FindCjk() is { } font && font.Family.StartsWith("Noto Sans CJK", StringComparison.Ordinal)
            ? font
            : throw Missing("the font Noto Sans CJK", CjkFont);
    }

    /// <summary>Both faces the game's combined fonts are made from.</summary>
    public static void RequireGameFonts()
    {
        Latin();
        Cjk();
    }

    // Fonts are found through fc-match; without it every font would look missing.
    private static void RequireFontLookup()
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        if (!Array.Exists(folders, folder => File.Exists(Path.Combine(folder, "fc-match"))))
        {
            throw Missing("fc-match, which finds the system fonts,", FontConfig);
        }
    }
}
