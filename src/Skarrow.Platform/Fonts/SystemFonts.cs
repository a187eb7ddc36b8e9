using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;

namespace Skarrow.Platform.Fonts;

/// <summary>
/// Finds the game's fonts among the installed ones through fontconfig: one for Latin and Cyrillic text
/// and one for Chinese, Japanese and Korean. No font file ships with the game.
/// </summary>
public static class SystemFonts
{
    public static readonly IReadOnlyList<string> LatinFamilies = new[] { "DejaVu Sans" };

    // Noto Sans CJK comes first where it is installed: Droid Sans Fallback has no Hangul.
    public static readonly IReadOnlyList<string> CjkFamilies =
        new[] { "Noto Sans CJK SC", "Noto Sans CJK JP", "Noto Sans CJK KR", "Noto Sans CJK TC", "Droid Sans Fallback" };

    // The same faces with the Japanese forms of the shared Han characters first.
    public static readonly IReadOnlyList<string> JapaneseFamilies =
        new[] { "Noto Sans CJK JP", "Noto Sans CJK SC", "Noto Sans CJK KR", "Noto Sans CJK TC", "Droid Sans Fallback" };

    private static readonly TimeSpan FcMatchTimeout = TimeSpan.FromSeconds(10);

    // Each asked of fontconfig once a run: every answer is the same while the game runs.
    private static readonly Lazy<SystemFontFile?> s_latin = new(() => FindFirst(LatinFamilies, RunFcMatch));
    private static readonly Lazy<SystemFontFile?> s_cjk = new(() => FindFirst(CjkFamilies, RunFcMatch));
    private static readonly Lazy<SystemFontFile?> s_japanese = new(() => FindFirst(JapaneseFamilies, RunFcMatch));

    /// <summary>The Latin and Cyrillic font, or null when none of <see cref="LatinFamilies"/> is installed.</summary>
    public static SystemFontFile? FindLatin() => s_latin.Value;

    /// <summary>The Chinese, Japanese and Korean font, or null when none of <see cref="CjkFamilies"/> is installed.</summary>
    public static SystemFontFile? FindCjk() => s_cjk.Value;

    /// <summary>The CJK font with Japanese glyph forms, or null when none of <see cref="JapaneseFamilies"/> is installed.</summary>
    public static SystemFontFile? FindJapanese() => s_japanese.Value;

    /// <summary>
    /// Asks fontconfig for the game's fonts on the thread pool, so that the first text the game draws, once
    /// its window is open, finds the answers ready rather than waiting for the fc-match runs. The answers
    /// are the ones the game's own lookups get.
    /// </summary>
    public static void Prefetch()
    {
        foreach (Lazy<SystemFontFile?> lookup in new[] { s_latin, s_cjk, s_japanese })
            Task.Run(() =>
            {
                try
                {
                    _ = lookup.Value;
                }
                catch (Exception)
                {
                    // The game's own lookup meets the same failure and reports it.
                }
            });
    }

    /// <summary>
    /// The first family that fontconfig really has. fc-match always answers with its closest font, so an
    /// answer of another family counts as not installed.
    /// </summary>
    internal static SystemFontFile? FindFirst(IReadOnlyList<string> families, Func<string, string?> fcMatch)
    {
        foreach (string family in families)
        {
            string? answer = fcMatch(family);
            if (answer != null && ParseMatch(answer, family) is { } font && File.Exists(font.Path))
            {
                return font;
            }
        }

        return null;
    }

    /// <summary>Reads fc-match's "family, index, file" lines answer; null when it names another family.</summary>
    internal static SystemFontFile? ParseMatch(string answer, string family)
    {
        string[] parts = answer.Split('\n');
        if (parts.Length < 3 || parts[2].Length == 0)
        {
            return null;
        }

        // A face may carry its family in several languages: "Noto Sans CJK SC,Noto Sans CJK SC Regular".
        bool sameFamily = false;
        foreach (string name in parts[0].Split(','))
        {
            sameFamily |= string.Equals(name.Trim(), family, StringComparison.OrdinalIgnoreCase);
        }

        if (!sameFamily || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            return null;
        }

        return new SystemFontFile(parts[2], index, family);
    }

    private static string? RunFcMatch(string family)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Arguments go to fc-match as they are, without a shell in between.
        start.ArgumentList.Add("--format=%{family}\\n%{index}\\n%{file}");
        start.ArgumentList.Add(family);
        try
        {
            using Process process = Process.Start(start) ?? throw new Win32Exception("fc-match did not start");
            var output = process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FcMatchTimeout))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}
