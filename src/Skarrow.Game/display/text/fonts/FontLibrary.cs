using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>
/// Finds fonts by name and knows which characters each has. A name may be a path ("fonts/sk_combined.ttf",
/// "..\fonts\x.TTF"); it comes down to the resource name of the font. A name with no font behind it
/// gets the default font; a character that a font's coverage list lacks is drawn with the default font.
/// Fonts and coverage sets are loaded on first use and kept for the whole run. Main thread only.
/// </summary>
public static class FontLibrary
{
    public const string DefaultFont = "sk_combined";

    private static readonly Dictionary<string, DynamicFont?> _fonts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, DynamicFont?> _byName = new(StringComparer.Ordinal);
    private static DynamicFont? _nullNameFont;
    private static readonly Dictionary<DynamicFont, HashSet<char>?> _coverage = new();

    /// <summary>Loads a font resource by path ("fonts/sk_combined"); null when there is none.</summary>
    internal static Func<string, DynamicFont?> loadFont = EngineFonts.LoadFont;

    /// <summary>
    /// Loads a text resource by path ("fontCoverage/sk_combined"); null when there is none. The engine's
    /// fonts read theirs from their own character maps; any other comes from the asset loader.
    /// </summary>
    internal static Func<string, string?> loadText = LoadText;

    /// <summary>The font for a name, the default font when the name has none; null only when the default font cannot be loaded either.</summary>
    public static DynamicFont? Get(string? name)
    {
        if (name == null)
        {
            if (_nullNameFont != null) return _nullNameFont;
        }
        else if (_byName.TryGetValue(name, out DynamicFont? known) && known != null)
        {
            return known;
        }

        string n = Normalize(name);
        if (!_fonts.TryGetValue(n, out DynamicFont? font) || font == null)
        {
            font = loadFont(EngineFonts.FontFolder + n);
            if (font == null && n != DefaultFont) font = Get(DefaultFont);
            _fonts[n] = font;
        }

        if (name == null) _nullNameFont = font;
        else _byName[name] = font;
        return font;
    }

    /// <summary>The resource name of a font name: the file name without folders and without ".ttf" or ".otf".</summary>
    public static string Normalize(string? name)
    {
        if (string.IsNullOrEmpty(name)) return DefaultFont;
        string n = name.Replace('\\', '/');
        n = n[(n.LastIndexOf('/') + 1)..];
        if (n.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || n.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            n = n[..^4];
        return n.Length == 0 ? DefaultFont : n;
    }

    /// <summary>The characters the font covers, from its coverage list; null when it has none.</summary>
    public static HashSet<char>? CoverageOf(DynamicFont? font)
    {
        if (font == null) return null;
        if (_coverage.TryGetValue(font, out HashSet<char>? set)) return set;
        string? list = loadText(EngineFonts.CoverageFolder + font.name);
        set = list == null ? null : new HashSet<char>(list);
        _coverage[font] = set;
        return set;
    }

    /// <summary>The font that draws <paramref name="c"/> for a text in <paramref name="font"/>.</summary>
    public static DynamicFont? For(DynamicFont? font, char c)
    {
        if (font == null) return null;
        HashSet<char>? coverage = CoverageOf(font);
        if (coverage == null || c < 32 || coverage.Contains(c)) return font;
        return Get(DefaultFont) ?? font;
    }

    /// <summary>Forgets every font and coverage set and goes back to the engine's loaders (for tests).</summary>
    internal static void Reset()
    {
        _fonts.Clear();
        _byName.Clear();
        _nullNameFont = null;
        _coverage.Clear();
        loadFont = EngineFonts.LoadFont;
        loadText = LoadText;
    }

    private static string? LoadText(string path) => EngineFonts.LoadText(path) ?? Assets.LoadText(path);
}
