/*
 * Checks the fonts that FontLibrary builds from system fonts, without the loaders of TestFonts.
 * Expected values are read from the Latin face or summed from the font's own advances, so no
 * metrics are written into the tests. The library is static and is therefore reset both before and
 * after each test.
 */
using System;
using Skarrow.Platform.Fonts;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.text;

/// <summary>The game's two fonts as the engine makes them from the system's fonts.</summary>
[Collection(DisplayStatics.Name)]
public sealed class SystemFontTests : IDisposable
{
    public SystemFontTests()
    {
        SystemPackages.RequireGameFonts();
        FontLibrary.Reset();
    }

    public void Dispose()
    {
        FontLibrary.Reset();
        Gpu.Shutdown();
    }

    [Fact]
    public void TheCombinedFontsTakeTheLatinFacesMetricsInItsOwnUnits()
    {
        SystemFontFile latin = SystemPackages.Latin();
        using TrueTypeFont face = TrueTypeFont.Load(latin);
        foreach (string name in new[] { "fonts/sk_combined.ttf", "fonts/sk_combined_ja.ttf" })
        {
            DynamicFont font = FontLibrary.Get(name)!;
            Assert.Equal(FontLibrary.Normalize(name), font.name);
            // ScaleForEmSize(1) is one over the units per em, so its inverse gives that count: a
            // scale of 1/1000 would mean 1000 units.
            Assert.Equal(Math.Round(1 / face.ScaleForEmSize(1)), font.fontSize);
            Assert.Equal((face.VerticalMetrics.Ascent, face.VerticalMetrics.LineHeight), (font.ascent, font.lineHeight));
        }
        Assert.Same(FontLibrary.Get("sk_combined"), FontLibrary.Get(null));
    }

    [Fact]
    public void TheCoverageListComesFromTheCharacterMapsOfBothFacesAndHasTheBlank()
    {
        DynamicFont font = FontLibrary.Get(null)!;
        var coverage = FontLibrary.CoverageOf(font)!;
        foreach (char c in " AzЖжéあア中한".ToCharArray()) Assert.Contains(c, coverage);
        // A lone surrogate or the noncharacter FFFF can't be drawn by itself, so neither may be
        // listed.
        Assert.DoesNotContain('\uD83D', coverage);
        Assert.DoesNotContain('\uFFFF', coverage);
        Assert.Same(coverage, FontLibrary.CoverageOf(font));
    }

    [Fact]
    public void AFieldIsMeasuredInTheRealFont()
    {
        DynamicFont font = FontLibrary.Get(null)!;
        var field = new TextField { text = "Ай 中", autoSize = TextFieldAutoSize.LEFT };
        double width = field.textWidth;
        double expected = 0;
        foreach (char c in field.text)
        {
            // Measuring the field above has already requested these characters at size 12, the
            // default; without that the look-up would find nothing.
            font.GetCharacterInfo(c, out CharacterInfo info, 12, FontStyle.Normal);
            Assert.True(info.advance > 0, "advance of " + c);
            expected += info.advance;
        }
        Assert.Equal(expected, width);
        // 12 units of text: about 14 from one baseline to the next.
        Assert.InRange(field.textHeight, 12, 16);
    }
}
