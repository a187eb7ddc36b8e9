using System;
using System.Collections.Generic;
using System.IO;
using Skarrow.Platform.Fonts;

namespace vuz;

/// <summary>
/// The engine's end of the font resources. The game's two fonts, "fonts/sk_combined" and
/// "fonts/sk_combined_ja", are made from the system's fonts: the Latin and Cyrillic face first, backed
/// by the CJK face for Han, kana and Hangul. No font file ships with the game, and only fonts that
/// fontconfig vouches for are ever parsed, so there are no other font resources. A font's coverage list
/// "fontCoverage/&lt;name&gt;" is read from its own character map. The system's faces are looked up once
/// and kept, found or not.
/// </summary>
internal static class EngineFonts
{
    public const string FontFolder = "fonts/";
    public const string CoverageFolder = "fontCoverage/";

    private static readonly string[] SystemBacked = { "fonts/sk_combined", "fonts/sk_combined_ja" };

    private static readonly Dictionary<string, DynamicFont?> _loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TrueTypeFont[]> _systemFaces = new(StringComparer.Ordinal);

    /// <summary>The font resource at a path ("fonts/sk_combined"), or null when there is none.</summary>
    public static DynamicFont? LoadFont(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Gpu.SubmitBeforeLoad();
        if (_loaded.TryGetValue(path, out DynamicFont? known)) return known;

        string name = path.StartsWith(FontFolder, StringComparison.Ordinal) ? path[FontFolder.Length..] : path;
        DynamicFont? font = Array.IndexOf(SystemBacked, path) >= 0 ? FromSystem(name) : null;
        _loaded[path] = font;
        return font;
    }

    /// <summary>The coverage list "fontCoverage/&lt;name&gt;" of a font resource; null for any other text or font.</summary>
    public static string? LoadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!path.StartsWith(CoverageFolder, StringComparison.Ordinal)) return null;
        return LoadFont(FontFolder + path[CoverageFolder.Length..])?.Coverage();
    }

    private static DynamicFont? FromSystem(string name)
    {
        if (!_systemFaces.TryGetValue(name, out TrueTypeFont[]? faces))
        {
            // The Japanese font keeps Japanese forms for the Han characters Chinese shares.
            SystemFontFile? cjk = name.EndsWith("_ja", StringComparison.Ordinal) ? SystemFonts.FindJapanese() : SystemFonts.FindCjk();
            faces = _systemFaces[name] = LoadFaces(SystemFonts.FindLatin(), cjk);
        }
        if (faces.Length == 0)
        {
            DisplayLog.warn("FontLibrary: no system font found for " + name + " (install DejaVu Sans and Noto Sans CJK or Droid Sans Fallback)");
            return null;
        }
        return new DynamicFont(name, new TrueTypeGlyphs(faces));
    }

    private static TrueTypeFont[] LoadFaces(params SystemFontFile?[] files)
    {
        var faces = new List<TrueTypeFont>();
        foreach (SystemFontFile? file in files)
        {
            if (file == null) continue;
            try
            {
                faces.Add(TrueTypeFont.Load(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                DisplayLog.warn("FontLibrary: cannot read " + file.Path + ": " + e.Message);
            }
        }
        return faces.ToArray();
    }
}
