using System;
using System.Collections.Generic;
using vuz;

namespace Skarrow.Tests.display.text;

/// <summary>
/// Puts fonts of the test's own behind the font library for one test: "fonts/&lt;name&gt;" finds them, and
/// each has its coverage list unless it is left out. Dispose goes back to the engine's fonts and shuts
/// the renderer down. Tests using it belong to the display statics collection.
/// </summary>
internal sealed class TestFonts : IDisposable
{
    private readonly Dictionary<string, DynamicFont> _fonts = new();
    private readonly HashSet<string> _withoutCoverage = new();

    public TestFonts(params DynamicFont[] fonts)
    {
        FontLibrary.Reset();
        foreach (DynamicFont font in fonts) _fonts["fonts/" + font.name] = font;
        FontLibrary.loadFont = path =>
        {
            Loads.Add(path);
            return _fonts.GetValueOrDefault(path);
        };
        FontLibrary.loadText = path =>
            path.StartsWith("fontCoverage/", StringComparison.Ordinal) && _fonts.GetValueOrDefault("fonts/" + path["fontCoverage/".Length..]) is { } font
                && !_withoutCoverage.Contains(font.name)
                ? font.Coverage()
                : null;
    }

    /// <summary>The default font "sk_combined": boxes for printable ASCII.</summary>
    public static TestFonts Default() => new(BoxGlyphs.Font(FontLibrary.DefaultFont));

    /// <summary>Every font path the library asked for, in order.</summary>
    public List<string> Loads { get; } = new();

    public DynamicFont this[string name] => _fonts["fonts/" + name];

    public TestFonts WithoutCoverage(string name)
    {
        _withoutCoverage.Add(name);
        return this;
    }

    public void Dispose()
    {
        FontLibrary.Reset();
        Gpu.Shutdown();
    }
}
