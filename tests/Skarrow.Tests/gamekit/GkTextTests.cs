/*
 * Checks the settings of a text object without a running game or a drawn frame. Each test sets
 * properties on a GkText and reads them back. Where the dirty mark matters it is first cleared by
 * hand, so a later true can only come from the change under test.
 */
using System;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>The text object's state: format, border, wrap, coloured ranges and the dirty mark.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GkTextTests
{
    [Fact]
    public void SetFormatSetsTheWholeLookAndMarksTheTextDirty()
    {
        var text = new GkText(0, 0, 200, "Hello");
        text.dirty = false;

        text.setFormat("fonts/sk_combined.ttf", 24, 0xFEC400, GkTextAlign.CENTER, GkTextBorderStyle.OUTLINE_FAST, 0x112233);

        Assert.True(text.dirty);
        Assert.Equal(("fonts/sk_combined.ttf", 24.0, 0xFEC400, "center", GkTextBorderStyle.OUTLINE_FAST, 0x112233),
            (text.font, text.size, text.textColor, text.alignment, text.borderStyle, text.borderColor));
        // The format's colour goes to textColor, and the object's own color stays white.
        Assert.Equal(0xFFFFFF, text.color);
    }

    [Fact]
    public void OnlyRealChangesMarkTheTextDirty()
    {
        var text = new GkText(0, 0, 0, "Go");
        Assert.False(text.wordWrap);
        text.dirty = false;

        // All three assignments repeat the value already held, so none may set the mark.
        text.text = "Go";
        text.textColor = 0xFFFFFF;
        text.alignment = "";
        Assert.False(text.dirty);

        text.wordWrap = true;
        Assert.True(text.dirty);
        text.dirty = false;
        // A null text is stored as an empty one, which is a real change from "Go".
        text.text = null!;
        Assert.Equal(("", true), (text.text, text.dirty));
    }

    [Fact]
    public void ColouredRangesAreKeptInOrderAndBadOnesRefused()
    {
        var text = new GkText(0, 0, 100, "Win [100] cash");
        var highlight = new GkTextFormat(0xDD0000, bold: true);
        var rest = new GkTextFormat(0x00FF00);

        text.addFormat(highlight, 4, 7).addFormat(rest, 8);

        Assert.Equal(new[] { highlight, rest }, text.formats);
        Assert.Equal((4, 7, 8, -1), (highlight.start, highlight.end, rest.start, rest.end));
        // Refused because the end, 2, lies before the start, 5.
        Assert.Throws<ArgumentOutOfRangeException>(() => text.addFormat(new GkTextFormat(), 5, 2));
        Assert.Throws<ArgumentException>(() => text.alignment = "middle");
        text.clearFormats();
        Assert.Empty(text.formats);
    }
}
