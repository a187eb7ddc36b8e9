using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using gamekit;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.display.text;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>
/// The text object's picture on the recording device, in the box font (size 10: letters 6 wide, lines 10 high,
/// inside the field's gutter of 2): its size, when it is remade, the border copies and the coloured ranges.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class GkTextPictureTests : IDisposable
{
    private readonly TestFonts _fonts = TestFonts.Default();
    private readonly HeadlessGpu _gpu = new();
    private readonly GkGame _game = TestGame.start();

    public void Dispose()
    {
        Gk.bitmap.clearCache();
        _gpu.Dispose();
        _fonts.Dispose();
    }

    private GkText Text(string text)
    {
        var shown = new GkText(20, 30, 0, text, 10);
        _game.state!.add(shown);
        return shown;
    }

    /// <summary>The glyph quads drawn into the text's picture in one drawn frame of the game, in order.</summary>
    private List<DrawnQuad> GlyphsDrawnInto(GkText text)
    {
        NullGpuDraw[] draws = _gpu.Frame(_game.draw);
        GpuRenderTarget? target = text.graphic?.bitmap?.renderTexture;
        return DrawnQuad.Of(draws.Where(d => d.Target != null && d.Target == target)).Where(q => q.defines.Contains("SRC_ALPHA_ONLY")).ToList();
    }

    private static Vector4 Rgb(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1);

    [Fact]
    public void ThePictureIsTheFieldWithRoomForTheBorderAndIsRemadeOnlyAfterAChange()
    {
        GkText text = Text("ab");
        text.setBorderStyle(GkTextBorderStyle.OUTLINE, 0x000000, 2);

        Assert.NotEmpty(GlyphsDrawnInto(text));
        // The field is 2 + 12 + 2 by 2 + 10 + 2; the outline adds 2 on every side.
        Assert.Equal((2, 20, 18), (text.margin, text.frameWidth, text.frameHeight));
        Assert.False(text.dirty);
        GkGraphic first = text.graphic!;
        Assert.Empty(GlyphsDrawnInto(text));

        text.text = "ba";
        Assert.NotEmpty(GlyphsDrawnInto(text));
        Assert.Same(first, text.graphic);

        text.text = "abc";
        text.borderStyle = GkTextBorderStyle.NONE;
        Assert.NotEmpty(GlyphsDrawnInto(text));
        Assert.Equal((0, 22, 14), (text.margin, text.frameWidth, text.frameHeight));
        Assert.Null(first.bitmap);
        Assert.Equal(1, Gk.bitmap.count);

        // A fixed field width keeps its width, and the lines wrap inside it.
        var wrapped = new GkText(0, 0, 40, "ab ab ab", 10);
        _game.state!.add(wrapped);
        GlyphsDrawnInto(wrapped);
        Assert.Equal((40, 2 + 20 + 2), (wrapped.frameWidth, wrapped.frameHeight));
    }

    [Theory]
    [InlineData(GkTextBorderStyle.NONE, 1.0, 0)]
    [InlineData(GkTextBorderStyle.SHADOW, 1.0, 1)]
    [InlineData(GkTextBorderStyle.OUTLINE_FAST, 1.0, 4)]
    [InlineData(GkTextBorderStyle.OUTLINE, 1.0, 8)]
    [InlineData(GkTextBorderStyle.OUTLINE, 2.0, 16)]
    public void BorderCopiesGoUnderTheLettersInTheBorderColour(GkTextBorderStyle style, double size, int copies)
    {
        GkText text = Text("a");
        text.textColor = 0xFEC400;
        text.setBorderStyle(style, 0x102030, size);
        text.shadowOffset.set(3, 2);

        List<DrawnQuad> glyphs = GlyphsDrawnInto(text);

        Assert.Equal(copies + 1, glyphs.Count);
        Assert.All(glyphs.Take(copies), q => Assert.Equal(Rgb(0x102030), q.mul));
        DrawnQuad letter = glyphs[^1];
        Assert.Equal(Rgb(0xFEC400), letter.mul);
        if (style == GkTextBorderStyle.SHADOW)
            Assert.Equal(letter.topLeft + new Vector2(3, 2), glyphs[0].topLeft);
    }

    [Fact]
    public void AColouredRangeCountsCodePointsAndColoursItsBorderCopiesToo()
    {
        // The face before the range is one code point in two UTF-16 units; the box font has no glyph for it.
        GkText text = Text("\U0001F600ab");
        text.setBorderStyle(GkTextBorderStyle.SHADOW, 0x000000);
        text.addFormat(new GkTextFormat(0xDD0000, borderColor: 0x00FF00), 1, 2);

        List<DrawnQuad> glyphs = GlyphsDrawnInto(text);

        Assert.Equal(new[] { Rgb(0x00FF00), Rgb(0x000000), Rgb(0xDD0000), Rgb(0xFFFFFF) }, glyphs.Select(q => q.mul));
    }
}
