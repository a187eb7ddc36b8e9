/*
 * Pins down the layout rules of TextField: wrapping, shrinking, auto-size, alignment, leading and
 * scaled boxes. Cases pairs a set-up action with the table that LayoutTable must produce, and
 * LaysOutAsTheTableSays runs each pair on a fresh 100 by 100 field. The facts after it cover what
 * one table can't show, such as an edge that stays put when the text changes. Layout happens when
 * a measure is read, not when a property is written, so the order of writes and reads matters.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.text;

/// <summary>
/// Layouts in the box font at size 10: a letter advances 6, a blank and "i" 3, ascent 8, descent 2, so
/// a line is 10 high and a box is 4 wider and higher than its text.
/// </summary>
[Collection(DisplayStatics.Name)]
public sealed class TextFieldLayoutTests : IDisposable
{
    private readonly TestFonts _fonts = TestFonts.Default();

    public void Dispose() => _fonts.Dispose();

    public sealed record Case(string name, Action<TextField> setUp, string table)
    {
        /// <summary>
        /// xUnit shows this as the test's argument; a record's own text would list the action and
        /// the table too.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The width is written before the text, so an auto-sized field starts from the given width and
    /// is fitted later: 100 becomes 16 for "ab", which is 12 plus 4.
    /// </summary>
    private static TextField Field(double width, string text, bool wordWrap = false, string autoSize = TextFieldAutoSize.NONE, bool shrink = true)
    {
        var field = new TextField { defaultTextFormat = new TextFormat(size: 10), wordWrap = wordWrap, autoSize = autoSize, shrinkToFit = shrink };
        field.width = width;
        field.height = 100;
        field.text = text;
        return field;
    }

    /// <summary>
    /// The numbers follow from the box font and a gutter of 2 on each side. "ab cd" is 6+6+3+6+6 =
    /// 27 wide and needs a box of 31; at 30 it breaks. "abcdef" is 36 wide, so a box of 22 leaves
    /// 18 and a fit of 18/36 = 0.5. A row's w stays unscaled, while the text width and the offset x
    /// use the fit: a right-aligned "ab" gets 18 - 12 * 0.5 = 12. Properties left out of a new
    /// TextFormat keep their values, so the leading case still measures at size 10.
    /// </summary>
    public static IEnumerable<object[]> Cases() => new[]
    {
        new Case("an empty auto-sized field is 4 by 4 with one line of the default format",
            f => { f.autoSize = TextFieldAutoSize.LEFT; },
            "box 4x4 at 0, text 0x10, fit 1 | \"\" y 2 w 0 x 0 a 8 d 2"),
        new Case("auto-size fits the box around the text and keeps x for left",
            f => { f.autoSize = TextFieldAutoSize.LEFT; f.text = "ab\ncde"; },
            "box 22x24 at 0, text 18x20, fit 1 | \"ab\" y 2 w 12 x 0 a 8 d 2 | \"cde\" y 12 w 18 x 0 a 8 d 2"),
        new Case("a wrapping field just too narrow breaks after the blank, which goes",
            f => { f.wordWrap = true; f.width = 30; f.text = "ab cd"; },
            "box 30x100 at 0, text 12x20, fit 1 | \"ab\" y 2 w 12 x 0 a 8 d 2 | \"cd\" y 12 w 12 x 0 a 8 d 2"),
        new Case("a wrapping field wide enough keeps one line",
            f => { f.wordWrap = true; f.width = 31; f.text = "ab cd"; },
            "box 31x100 at 0, text 27x10, fit 1 | \"ab cd\" y 2 w 27 x 0 a 8 d 2"),
        new Case("a word wider than the wrap width shrinks the text instead of breaking",
            f => { f.wordWrap = true; f.width = 22; f.text = "abcdef"; },
            "box 22x100 at 0, text 18x10, fit 0.5 | \"abcdef\" y 2 w 36 x 0 a 8 d 2"),
        new Case("the shrunk text wraps at its widest word",
            f => { f.wordWrap = true; f.width = 22; f.text = "abcdef ab cd"; },
            "box 22x100 at 0, text 18x20, fit 0.5 | \"abcdef\" y 2 w 36 x 0 a 8 d 2 | \"ab cd\" y 12 w 27 x 0 a 8 d 2"),
        new Case("without shrinking a word wider than the line breaks between characters",
            f => { f.shrinkToFit = false; f.wordWrap = true; f.width = 22; f.text = "abcdef"; },
            "box 22x100 at 0, text 18x20, fit 1 | \"abc\" y 2 w 18 x 0 a 8 d 2 | \"def\" y 12 w 18 x 0 a 8 d 2"),
        new Case("without wrapping a text wider than the box shrinks to its width",
            f => { f.width = 22; f.text = "abcdef"; },
            "box 22x100 at 0, text 18x10, fit 0.5 | \"abcdef\" y 2 w 36 x 0 a 8 d 2"),
        new Case("blanks before a line feed take no width but stay in the line's text",
            f => { f.text = "ab  \ncd"; },
            "box 100x100 at 0, text 12x20, fit 1 | \"ab  \" y 2 w 12 x 0 a 8 d 2 | \"cd\" y 12 w 12 x 0 a 8 d 2"),
        new Case("an empty line is as tall as the first character of the line above",
            f => { f.text = "ab\n\ncd"; f.setTextFormat(new TextFormat(size: 20), 0, 1); },
            "box 100x100 at 0, text 18x50, fit 1 | \"ab\" y 2 w 18 x 0 a 16 d 4 | \"\" y 22 w 0 x 0 a 16 d 4 | \"cd\" y 42 w 12 x 0 a 8 d 2"),
        new Case("leading is added between lines, not after the last",
            f => { f.defaultTextFormat = new TextFormat(leading: 3); f.text = "a\nb"; },
            "box 100x100 at 0, text 6x23, fit 1 | \"a\" y 2 w 6 x 0 a 8 d 2 | \"b\" y 15 w 6 x 0 a 8 d 2"),
        new Case("each line aligns by its first character's format",
            f => { f.text = "ab\ncd\nef\ngh"; f.setTextFormat(new TextFormat(align: "center"), 3, 5); f.setTextFormat(new TextFormat(align: "right"), 6, 8); f.setTextFormat(new TextFormat(align: "end"), 9, 11); },
            "box 100x100 at 0, text 12x40, fit 1 | \"ab\" y 2 w 12 x 0 a 8 d 2 | \"cd\" y 12 w 12 x 42 a 8 d 2 | \"ef\" y 22 w 12 x 84 a 8 d 2 | \"gh\" y 32 w 12 x 84 a 8 d 2"),
        new Case("shrunk lines align by their scaled width",
            f => { f.width = 22; f.text = "abcdef\nab\ncd"; f.setTextFormat(new TextFormat(align: "right"), 7, 9); f.setTextFormat(new TextFormat(align: "center"), 10, 12); },
            "box 22x100 at 0, text 18x30, fit 0.5 | \"abcdef\" y 2 w 36 x 0 a 8 d 2 | \"ab\" y 12 w 12 x 12 a 8 d 2 | \"cd\" y 22 w 12 x 6 a 8 d 2"),
        new Case("letter spacing widens every character",
            f => { f.defaultTextFormat = new TextFormat { letterSpacing = 1.5 }; f.text = "ab"; },
            "box 100x100 at 0, text 15x10, fit 1 | \"ab\" y 2 w 15 x 0 a 8 d 2"),
    }.Select(c => new object[] { c });

    [Theory]
    [MemberData(nameof(Cases))]
    public void LaysOutAsTheTableSays(Case c)
    {
        var field = Field(100, "");
        c.setUp(field);
        Assert.Equal(c.table, LayoutTable.Of(field));
    }

    [Fact]
    public void RightAutoSizeKeepsTheRightEdgeAndCentreKeepsTheMiddle()
    {
        var right = Field(100, "ab", autoSize: TextFieldAutoSize.RIGHT);
        right.x = 100;
        Assert.Equal(16, right.width);
        // x was set while the box was still 100 wide, which put the right edge at 200; fitting the
        // box to 16 moves x to 200 - 16.
        Assert.Equal(184, right.x);
        right.text = "abcd";
        Assert.Equal(28, right.width);
        Assert.Equal(200, right.x + right.width);

        var centre = Field(100, "ab", autoSize: TextFieldAutoSize.CENTER);
        Assert.Equal(16, centre.width);
        // The middle stays at 50: (100 - 16) / 2 = 42.
        Assert.Equal(42, centre.x);
    }

    [Fact]
    public void WidthAndHeightAreTheBoxTimesTheScale()
    {
        var field = Field(100, "ab");
        field.scaleX = -2;
        field.scaleY = 0;
        // The sign of the scale doesn't count: 100 * 2.
        Assert.Equal(200, field.width);
        field.width = 50;
        Assert.Equal(50, field.width);
        // Writing a width changes the unscaled box, here to 50 / 2 = 25, and leaves the scale
        // alone.
        Assert.Equal((0.0, 0.0, 25.0, 100.0), Box(field));
        // A scale of 0 counts as 1 when the size is written.
        field.height = 30;
        Assert.Equal((0.0, 0.0, 25.0, 30.0), Box(field));
        // A negative width ends as an empty box.
        field.width = -5;
        Assert.Equal(0, field.ContentBounds()!.width);
    }

    /// <summary>
    /// ContentBounds gives the box in the field's own units, before the scale.
    /// </summary>
    private static (double, double, double, double) Box(TextField field)
    {
        Rectangle r = field.ContentBounds()!;
        return (r.x, r.y, r.width, r.height);
    }

    [Fact]
    public void LineMetricsAndTextsOfLinesThatDoNotExistAreEmpty()
    {
        var field = Field(100, "ab", autoSize: TextFieldAutoSize.NONE);
        field.setTextFormat(new TextFormat(leading: 4));
        TextLineMetrics metrics = field.getLineMetrics(0);
        // A line's height includes its leading, 8 + 2 + 4 = 14, although textHeight leaves out the
        // leading of the last line.
        Assert.Equal((0.0, 12.0, 14.0, 8.0, 2.0, 4.0), (metrics.x, metrics.width, metrics.height, metrics.ascent, metrics.descent, metrics.leading));
        // The field has one line, so index 1 is just past the end; it gives zeros, not an
        // exception.
        TextLineMetrics none = field.getLineMetrics(1);
        Assert.Equal((0.0, 0.0, 0.0), (none.width, none.height, none.ascent));
        Assert.Equal("", field.getLineText(-1));
    }
}
