/*
 * Checks which scripts the two packaged fonts cover and how an fc-match answer becomes a font
 * file. An answer has three lines: family names, face index and path. FindFirst asks a callback
 * about one family after another, while ParseMatch judges a single answer, so both run here on
 * fixed strings.
 */
using System.Collections.Generic;
using Skarrow.Platform.Fonts;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Platform.Fonts;

public class SystemFontsTests
{
    [Fact]
    public void TheLatinFontCoversLatinAndCyrillic()
    {
        SystemFontFile file = SystemPackages.Latin();

        using TrueTypeFont font = TrueTypeFont.Load(file);
        Assert.True(font.HasGlyph('A'));
        Assert.True(font.HasGlyph('Ж'));
    }

    [Fact]
    public void TheCjkFontCoversChineseAndJapanese()
    {
        SystemFontFile file = SystemPackages.Cjk();

        using TrueTypeFont font = TrueTypeFont.Load(file);
        Assert.True(font.HasGlyph('日'));
        Assert.True(font.HasGlyph('あ'));
    }

    [Fact]
    public void ASubstituteFamilyCountsAsNotInstalled()
    {
        // fc-match answers every request; only an answer with the family asked for counts.
        var asked = new List<string>();
        // Stands in for fc-match: First is answered with another family and must be passed over,
        // Second with its own.
        string? FcMatch(string family)
        {
            asked.Add(family);
            return family == "Second" ? "Second\n0\n/etc/hostname" : "DejaVu Sans\n0\n/etc/hostname";
        }

        SystemFontFile? found = SystemFonts.FindFirst(new[] { "First", "Second" }, FcMatch);

        // Both names in order show that the mismatch for First did not end the search.
        Assert.Equal(new[] { "First", "Second" }, asked);
        Assert.Equal(new SystemFontFile("/etc/hostname", 0, "Second"), found);
        Assert.Null(SystemFonts.FindFirst(new[] { "First" }, FcMatch));
    }

    /// <summary>
    /// The first answer lists two names split by a comma, and one match is enough; the second
    /// matches despite its different case.
    /// </summary>
    [Theory]
    [InlineData("Noto Sans CJK JP,Noto Sans CJK JP Regular\n2\n/f/NotoSansCJK.ttc", "Noto Sans CJK JP", 2)]
    [InlineData("dejavu sans\n0\n/f/DejaVuSans.ttf", "DejaVu Sans", 0)]
    public void AMatchGivesTheFileAndFaceIndex(string answer, string family, int index)
    {
        SystemFontFile? file = SystemFonts.ParseMatch(answer, family);

        Assert.NotNull(file);
        Assert.Equal(index, file.Index);
        Assert.StartsWith("/f/", file.Path);
    }

    /// <summary>
    /// In turn: no answer, a missing path, and a face index that is not a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("DejaVu Sans\n0\n")]
    [InlineData("DejaVu Sans\nx\n/f/a.ttf")]
    public void AnIncompleteAnswerFindsNothing(string answer)
    {
        Assert.Null(SystemFonts.ParseMatch(answer, "DejaVu Sans"));
    }
}
