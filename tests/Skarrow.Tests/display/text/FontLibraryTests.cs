/*
 * Tests how FontLibrary reduces a path to a name, keeps what it has loaded, and picks the font
 * that draws a character. TestFonts puts its own loaders behind the static library and records
 * each path asked for, so a test sees both which font comes back and how often loading was tried.
 * The later tests follow the choice into TextField, where the font decides the advances, or the
 * size alone does when no font exists.
 */
using System;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.text;

/// <summary>Finding fonts by name, falling back to the default font, and choosing a font per character.</summary>
[Collection(DisplayStatics.Name)]
public sealed class FontLibraryTests : IDisposable
{
    // The default font has every printable ASCII character; "digits" only the digits and the blank.
    private readonly TestFonts _fonts = new(BoxGlyphs.Font(FontLibrary.DefaultFont), BoxGlyphs.Font("digits", " 0123456789"), BoxGlyphs.Font("plain", "ab"));

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// The part after the last slash of either kind counts, and a .ttf or .otf ending is cut
    /// whatever its case. Only the ending goes, so face.ttf.bak stays whole; when nothing is left,
    /// as with fonts/.ttf, the default name is used.
    /// </summary>
    [Theory]
    [InlineData(null, "sk_combined")]
    [InlineData("", "sk_combined")]
    [InlineData("fonts/sk_combined.ttf", "sk_combined")]
    [InlineData("..\\Fonts\\sk_combined_ja.TTF", "sk_combined_ja")]
    [InlineData("a/b/Face.OtF", "Face")]
    [InlineData("face.ttf.bak", "face.ttf.bak")]
    [InlineData("fonts/.ttf", "sk_combined")]
    [InlineData("fonts/", "sk_combined")]
    public void NormalizeGivesTheBareResourceName(string? name, string normalized) =>
        Assert.Equal(normalized, FontLibrary.Normalize(name));

    [Fact]
    public void FontsLoadOnceUnderTheirResourceNameAndAMissingOneGivesTheDefault()
    {
        Assert.Same(_fonts["digits"], FontLibrary.Get("fonts/digits.ttf"));
        Assert.Same(_fonts["digits"], FontLibrary.Get("..\\fonts\\digits.TTF"));
        Assert.Same(_fonts["sk_combined"], FontLibrary.Get(null));
        Assert.Same(_fonts["sk_combined"], FontLibrary.Get(""));
        Assert.Same(_fonts["sk_combined"], FontLibrary.Get("nowhere"));
        Assert.Same(_fonts["sk_combined"], FontLibrary.Get("nowhere"));
        // A failed load is remembered too: "nowhere" is asked for twice but tried once.
        Assert.Equal(new[] { "fonts/digits", "fonts/sk_combined", "fonts/nowhere" }, _fonts.Loads);
    }

    [Fact]
    public void WithoutAnyFontEveryLookUpGivesNull()
    {
        // Replaces the loaders that _fonts set up, so the default font can't be found either.
        using var none = new TestFonts();
        Assert.Null(FontLibrary.Get("x"));
        Assert.Null(FontLibrary.For(null, 'a'));
    }

    [Fact]
    public void ACharacterMissingFromTheCoverageListGoesToTheDefaultFontButControlCharactersNever()
    {
        DynamicFont digits = _fonts["digits"];
        Assert.Same(digits, FontLibrary.For(digits, '7'));
        Assert.Same(digits, FontLibrary.For(digits, ' '));
        Assert.Same(_fonts["sk_combined"], FontLibrary.For(digits, 'x'));
        // Neither control character is in the list, yet both stay with the given font instead of
        // going to the default.
        Assert.Same(digits, FontLibrary.For(digits, '\t'));
        Assert.Same(digits, FontLibrary.For(digits, '\u001F'));
        Assert.Contains(' ', FontLibrary.CoverageOf(digits)!);
    }

    [Fact]
    public void AFontWithoutACoverageListDrawsEverything()
    {
        _fonts.WithoutCoverage("plain");
        DynamicFont plain = _fonts["plain"];
        Assert.Null(FontLibrary.CoverageOf(plain));
        // This font holds just "a" and "b", but with no list the library can't tell that "x" is
        // missing and leaves it there.
        Assert.Same(plain, FontLibrary.For(plain, 'x'));
    }

    [Fact]
    public void CharactersAreMeasuredInTheFontThatDrawsThem()
    {
        var field = new TextField { defaultTextFormat = new TextFormat(font: "digits", size: 10), text = "1\tx\u00E9" };
        // "1" from digits (6), the tab stays in digits which has no glyph for it (half the size, 5), "x"
        // from the default font (6), and "é" is in neither (5).
        Assert.Equal(new[] { 6.0, 5.0, 6.0, 5.0 }, Advances(field));
        Assert.Equal(22, field.textWidth);
    }

    [Fact]
    public void WithoutAnyFontCharactersMeasureHalfTheirSizeWideAndTheRulesOfThumbHigh()
    {
        using var none = new TestFonts();
        var field = new TextField { defaultTextFormat = new TextFormat(size: 20), text = "ab", autoSize = TextFieldAutoSize.LEFT };
        Assert.Equal(20, field.textWidth);
        // One line at size 20 is 20 * 1.15 = 23 high; the width above is 2 * 10.
        Assert.Equal(23, field.textHeight, 9);
    }

    /// <summary>
    /// A format size is at least 1, so 0.2, which would round to 0, gives 1, and so does NaN.
    /// </summary>
    [Theory]
    [InlineData(12.5, 12)]
    [InlineData(13.5, 14)]
    [InlineData(0.2, 1)]
    [InlineData(double.NaN, 1)]
    public void FormatSizesAreWholeWithHalvesToEven(double size, int whole) =>
        Assert.Equal(whole, TextField.SizeOf(new TextFormat(size: size)));

    private static double[] Advances(TextField field)
    {
        var advances = new System.Collections.Generic.List<double>();
        foreach (TextField.Line line in field.lines)
            foreach (TextField.Glyph glyph in line.glyphs) advances.Add(glyph.advance);
        return advances.ToArray();
    }
}
