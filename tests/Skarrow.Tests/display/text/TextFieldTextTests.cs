/*
 * Checks how a TextField stores its text, keeps one format per character and gives new characters
 * its default format. Each test builds its own field, changes it through the public members and
 * reads the outcome back with getTextFormat, often through Sizes, which gathers the size of each
 * character into one comparable array. The recurring 12 and sk_combined are the size and font a
 * field has before anything is set. The fonts are made before each test and disposed after it.
 */
using System;
using System.Linq;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.text;

/// <summary>The text, its per-character formats and the default format.</summary>
[Collection(DisplayStatics.Name)]
public sealed class TextFieldTextTests : IDisposable
{
    private readonly TestFonts _fonts = TestFonts.Default();

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// Stops at the field's length on purpose: getTextFormat clamps its index, so reading past the
    /// end would repeat the last format instead of failing.
    /// </summary>
    private static double?[] Sizes(TextField field) =>
        Enumerable.Range(0, field.length).Select(i => field.getTextFormat(i).size).ToArray();

    /// <summary>
    /// A carriage return and line feed together make one break, and a lone carriage return makes
    /// one too. In the third case the first \r stands alone and \r\n is a pair, so three characters
    /// become two line feeds.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("a\r\nb\rc\nd", "a\nb\nc\nd")]
    [InlineData("\r\r\n", "\n\n")]
    public void TextBreaksLinesWithLineFeedsOnly(string? given, string stored)
    {
        var field = new TextField { text = given! };
        Assert.Equal(stored, field.text);
        Assert.Equal(stored.Length, field.length);
    }

    /// <summary>
    /// Tags go before entities are decoded, so the &lt;b&gt; that comes from &amp;lt;b&amp;gt;
    /// survives. Decoding happens once: &amp;amp;lt; ends as &amp;lt; and not as &lt;. A &gt;
    /// outside a tag is dropped, leaving two spaces in "1  0", while a &lt; that is never closed
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("a<br>b<br/>c<br />d", "a\nb\nc\nd")]
    [InlineData("<font color='#ff0000'>red</font> <b>bold</b>", "red bold")]
    [InlineData("1 > 0 and <i>x</i>", "1  0 and x")]
    [InlineData("&lt;b&gt; &quot;q&quot; &#039;s&#039; &amp;", "<b> \"q\" 's' &")]
    [InlineData("&amp;lt;", "&lt;")]
    [InlineData("a < b", "a < b")]
    [InlineData(null, "")]
    public void HtmlTextKeepsLineBreaksDropsTagsAndDecodesEntities(string? html, string text)
    {
        var field = new TextField { htmlText = html! };
        Assert.Equal(text, field.text);
        // Reading htmlText gives the plain text, not the markup that was set.
        Assert.Equal(text, field.htmlText);
    }

    [Fact]
    public void SettingTheSameTextKeepsTheFormatsAndAnotherTextResetsThem()
    {
        var field = new TextField { text = "abc" };
        field.setTextFormat(new TextFormat(size: 30), 1, 2);
        field.text = "abc";
        Assert.Equal(new double?[] { 12, 30, 12 }, Sizes(field));
        // Only the last character differs, yet the second one loses its size 30 as well: the reset
        // covers the whole text, not just what changed.
        field.text = "abd";
        Assert.Equal(new double?[] { 12, 12, 12 }, Sizes(field));
    }

    /// <summary>
    /// The end is exclusive and is cut to the text length. A begin of -1 means the whole text,
    /// whatever the end (-1, 5 also changes the sixth character), and an end of -1 means the single
    /// character at begin. A begin past the text, or an end before the begin, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, "RRRRRR")]
    [InlineData(3, -1, "...R..")]
    [InlineData(1, 3, ".RR...")]
    [InlineData(4, 99, "....RR")]
    [InlineData(9, 12, "......")]
    [InlineData(3, 2, "......")]
    public void SetTextFormatChangesItsRange(int begin, int end, string changed)
    {
        var field = new TextField { text = "abcdef" };
        field.setTextFormat(new TextFormat(color: 0xFF0000, size: 20), begin, end);
        string seen = new(Enumerable.Range(0, 6).Select(i => field.getTextFormat(i).color == 0xFF0000 ? 'R' : '.').ToArray());
        Assert.Equal(changed, seen);
        // What is merged keeps the rest of each character's own format.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal("sk_combined", field.getTextFormat(i).font));
    }

    [Fact]
    public void GetTextFormatClampsItsIndexAndHandsOutCopies()
    {
        var field = new TextField { text = "ab" };
        field.setTextFormat(new TextFormat(size: 20), 1);
        Assert.Equal(12, field.getTextFormat(-5).size);
        // Index 7 falls back to the last character, which has size 20, as -5 above falls back to
        // the first.
        Assert.Equal(20, field.getTextFormat(7).size);
        field.getTextFormat(0).size = 99;
        Assert.Equal(12, field.getTextFormat(0).size);
        // With no characters to clamp to, the default format answers.
        Assert.Equal(12, new TextField().getTextFormat(3).size);
    }

    [Fact]
    public void AppendTextKeepsCarriageReturnsAndGivesTheNewCharactersTheDefaultFormat()
    {
        var field = new TextField { text = "ab" };
        field.setTextFormat(new TextFormat(size: 20));
        // Set after the text, so it reaches only characters added later; "ab" keeps its 20.
        field.defaultTextFormat = new TextFormat(size: 8);
        // Unlike the text setter, appendText leaves \r as it is.
        field.appendText("c\rd");
        Assert.Equal("abc\rd", field.text);
        Assert.Equal(new double?[] { 20, 20, 8, 8, 8 }, Sizes(field));
    }

    [Fact]
    public void TheDefaultFormatTakesTheFieldsSetInANewOneAndIsHandedOutAsACopy()
    {
        var field = new TextField { text = "a" };
        // Only size and alignment are given; font, colour and bold must come through from the
        // earlier default.
        field.defaultTextFormat = new TextFormat(size: 16, align: TextFormatAlign.CENTER);
        TextFormat format = field.defaultTextFormat;
        Assert.Equal(("sk_combined", 16.0, 0, "center", false), (format.font, format.size!.Value, format.color!.Value, format.align, format.bold!.Value));
        format.size = 1;
        Assert.Equal(16, field.defaultTextFormat.size);
        Assert.Equal(12, field.getTextFormat(0).size);
    }

    [Fact]
    public void TextColorColoursTheDefaultFormatAndEveryCharacter()
    {
        var field = new TextField { text = "ab" };
        field.setTextFormat(new TextFormat(color: 0x00FF00), 0);
        field.textColor = 0x123456;
        Assert.Equal(0x123456, field.textColor);
        Assert.Equal(new int?[] { 0x123456, 0x123456 }, new[] { field.getTextFormat(0).color, field.getTextFormat(1).color });
        // The appended character shows that textColor changed the default format too, not just the
        // characters already there.
        field.appendText("c");
        Assert.Equal(0x123456, field.getTextFormat(2).color);
    }

    [Fact]
    public void MergeTakesOnlyTheStyleFieldsThatAreSetAndCloneCopiesAll()
    {
        // Each field differs between the two formats, so a value taken from the wrong side shows
        // up in the comparisons below.
        var format = new TextFormat("a", 10, 1, true, false, false, "u", "t", "left", 1, 2, 3, 4)
        {
            letterSpacing = 5, kerning = 6, tabStops = new() { 7 }, blockIndent = 8, bullet = true,
        };
        var other = new TextFormat("b", 20, 2, false, true, true, "u2", "t2", "right", 11, 12, 13, 14)
        {
            letterSpacing = 15, kerning = 16, tabStops = new() { 17 }, blockIndent = 18, bullet = false,
        };
        TextFormat merged = format.Clone();
        merged.Merge(other);
        Assert.Equal(("b", 20.0, 2, false, true, true, "right"), (merged.font, merged.size!.Value, merged.color!.Value, merged.bold!.Value, merged.italic!.Value, merged.underline!.Value, merged.align));
        Assert.Equal((11.0, 12.0, 13.0, 14.0, 15.0), (merged.leftMargin!.Value, merged.rightMargin!.Value, merged.indent!.Value, merged.leading!.Value, merged.letterSpacing!.Value));
        // These six fields keep the values of the first format although the other one sets them:
        // Merge does not carry them over.
        Assert.Equal(("u", "t", 6.0, 7.0, 8.0, true), (merged.url, merged.target, merged.kerning!.Value, merged.tabStops![0], merged.blockIndent!.Value, merged.bullet!.Value));

        // A format with nothing set must leave the merged one as it is.
        merged.Merge(new TextFormat());
        Assert.Equal("b", merged.font);
        // The clone has its own tab stop list, so adding to it leaves the source with one entry.
        merged.tabStops!.Add(1);
        Assert.Single(format.tabStops!);
    }

    [Fact]
    public void AutoSizeOfNullIsNone()
    {
        // Starts from LEFT so that the null assignment has a value to change.
        var field = new TextField { autoSize = TextFieldAutoSize.LEFT };
        field.autoSize = null!;
        Assert.Equal(TextFieldAutoSize.NONE, field.autoSize);
    }
}
