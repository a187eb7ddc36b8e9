/*
 * Draws text fields on a recording device and checks the quads it receives. Draw runs
 * RenderContent inside one frame of the HeadlessGpu, DrawnQuad.Of cuts the recorded vertices into
 * quads, and Glyphs drops the plain white ones. The expected numbers rest on the box font, whose
 * layout size stays fixed while the raster size follows the world scale. The last tests go beyond
 * single quads to bitmaps, memory use, the stage renderer and the signature of a field.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.text;

/// <summary>
/// What a field draws, on the recording device, in the box font: background, glyph quads at the raster
/// scale mapped back into field units, and the border.
/// </summary>
[Collection(DisplayStatics.Name)]
public sealed class TextFieldRenderTests : IDisposable
{
    /// <summary>
    /// Leaves colours as they are: all multipliers 1, all offsets 0.
    /// </summary>
    private static readonly ColorTransform NoColour = new(1, 1, 1, 1, 0, 0, 0, 0);

    private readonly TestFonts _fonts = TestFonts.Default();
    private readonly HeadlessGpu _gpu = new();

    public void Dispose()
    {
        // The device goes first, because disposing the fonts shuts the renderer down as well.
        _gpu.Dispose();
        _fonts.Dispose();
    }

    private DynamicFont Font => _fonts[FontLibrary.DefaultFont];

    private List<DrawnQuad> Draw(TextField field, Matrix world, ColorTransform? ct = null) =>
        DrawnQuad.Of(_gpu.Frame(() => field.RenderContent(world, ct ?? NoColour, GpuBlend.Normal)));

    /// <summary>
    /// Background and border are drawn with the white texture, so what remains is the glyphs from
    /// the atlas.
    /// </summary>
    private List<DrawnQuad> Glyphs(List<DrawnQuad> quads) => quads.Where(q => q.texture != Gpu.White).ToList();

    private static Matrix Scale(double s) => new(s, 0, 0, s, 0, 0);

    [Fact]
    public void AFieldAtWorldScaleTwoRequestsARasterTwiceTheSizeWithTheSameLayout()
    {
        var field = new TextField { text = "ab" };
        double widthAtOne = field.textWidth;
        DrawnQuad atOne = Glyphs(Draw(field, Scale(1)))[0];
        DrawnQuad atTwo = Glyphs(Draw(field, Scale(2)))[0];

        // The test never requests size 24 itself, so finding it shows that drawing at scale 2 did:
        // 12 * 2.
        Assert.True(Font.GetCharacterInfo('a', out CharacterInfo raster, 24, FontStyle.Normal));
        Assert.Equal(widthAtOne, field.textWidth);
        // One texel per screen pixel: the quad covers the 24-pixel glyph's own box.
        Assert.Equal((raster.glyphWidth, raster.glyphHeight), ((int)atTwo.width, (int)atTwo.height));
        Font.GetCharacterInfo('a', out CharacterInfo layout, 12, FontStyle.Normal);
        Assert.Equal((layout.glyphWidth, layout.glyphHeight), ((int)atOne.width, (int)atOne.height));
        // Both stand on the same baseline: y 2 + ascent 9.6.
        Assert.Equal(11.6f, atOne.y + atOne.height, 4);
        Assert.Equal(2 * 11.6f, atTwo.y + atTwo.height, 4);
        // The pen starts at the gutter of 2, which the scale doubles to 4.
        Assert.Equal((2f, 4f), (atOne.x, atTwo.x));
    }

    [Fact]
    public void GlyphsAreAlphaOnlyQuadsInTheFormatsColourUnderTheColourTransform()
    {
        var field = new TextField { text = "a b" };
        field.setTextFormat(new TextFormat(color: 0xFF8000));
        var ct = new ColorTransform(1, 1, 0.5, 0.5, 10, 0, 0, 0);
        List<DrawnQuad> glyphs = Glyphs(Draw(field, Scale(1), ct));

        // The blank takes its advance but is not drawn.
        Assert.Equal(2, glyphs.Count);
        // Gutter 2, then an advance of 7 for "a" and 4 for the blank.
        Assert.Equal(2 + 7 + 4, glyphs[1].x);
        // The format's colour times the transform's multipliers: green is 0x80 / 255 * 1, alpha 1
        // * 0.5. The offsets run from 0 to 255 in the transform and travel separately, divided by
        // 255, as add.
        Assert.All(glyphs, q => Assert.Equal(new Vector4(1, 0x80 / 255f, 0, 0.5f), q.mul));
        Assert.All(glyphs, q => Assert.Equal(new Vector4(10 / 255f, 0, 0, 0), q.add));
        Assert.All(glyphs, q => Assert.Same(Font.TextureOf(0), q.texture));
        Assert.All(glyphs, q => Assert.Equal("SRC_ALPHA_ONLY COLOR_ADD", q.defines));
    }

    [Fact]
    public void TheDeviceSamplesTheAtlasCornersOfEveryGlyphStoredStraightOrTurned()
    {
        var field = new TextField { text = "a" };
        DrawnQuad glyph = Glyphs(Draw(field, Scale(1)))[0];
        Font.GetCharacterInfo('a', out CharacterInfo a, 12, FontStyle.Normal);
        Assert.Equal(new[] { a.uvTopLeft, a.uvTopRight, a.uvBottomRight, a.uvBottomLeft }, glyph.uvs);

        // A glyph stored turned a quarter in the atlas: each corner keeps its own coordinate.
        Vector2 tl = new(0.5f, 0.25f), tr = new(0.5f, 0.5f), br = new(0.25f, 0.5f), bl = new(0.25f, 0.25f);
        GpuTexture texture = Gpu.Device.CreateTexture(4, 4, new byte[64]);
        List<DrawnQuad> turned = DrawnQuad.Of(_gpu.Frame(() =>
            TextField.GlyphQuad(texture, Scale(1), GpuBlend.Normal, 1, 2, 3, 4, tl, tr, br, bl, Vector4.One, Vector4.Zero)));
        // Along the top edge only v changes here. Rebuilding tr from tl and br, as would do for a
        // straight glyph, gives (0.25, 0.25), which is bl, so all four corners have to be passed
        // through.
        Assert.Equal(new[] { tl, tr, br, bl }, turned[0].uvs);
        // The arguments 1, 2, 3, 4 are x, y, width and height, so the far corner is (1 + 3, 2 +
        // 4).
        Assert.Equal((new Vector2(1, 2), new Vector2(4, 6)), (turned[0].topLeft, turned[0].bottomRight));
    }

    [Fact]
    public void BackgroundBeforeTheGlyphsAndTheBorderAfterThemOneUnitWide()
    {
        var field = new TextField { text = "a", background = true, backgroundColor = 0x336699, border = true, borderColor = 0xFF0000 };
        field.width = 40;
        field.height = 20;
        List<DrawnQuad> quads = Draw(field, new Matrix(1, 0, 0, 1, 100, 50));

        Assert.Equal(6, quads.Count);
        // 0x33, 0x66 and 0x99 over 255 are 0.2, 0.4 and 0.6.
        Assert.Equal((new Vector2(100, 50), new Vector2(140, 70), new Vector4(0.2f, 0.4f, 0.6f, 1)), (quads[0].topLeft, quads[0].bottomRight, quads[0].mul));
        Assert.NotSame(Gpu.White, quads[1].texture);
        // The sides come in the order top, bottom, left, right. Each runs its full length, so they
        // overlap at the corners.
        var border = quads.Skip(2).Select(q => (q.topLeft, q.bottomRight)).ToArray();
        Assert.Equal(new[]
        {
            (new Vector2(100, 50), new Vector2(140, 51)),
            (new Vector2(100, 69), new Vector2(140, 70)),
            (new Vector2(100, 50), new Vector2(101, 70)),
            (new Vector2(139, 50), new Vector2(140, 70)),
        }, border);
        Assert.All(quads.Skip(2), q => Assert.Equal(new Vector4(1, 0, 0, 1), q.mul));
    }

    [Theory]
    [InlineData("", 1.0)]
    [InlineData("ab", 0.0)]
    public void AnEmptyFieldOrOneWithoutAreaDrawsItsBackgroundOnly(string text, double scale)
    {
        var field = new TextField { text = text, background = true, border = true };
        List<DrawnQuad> quads = Draw(field, new Matrix(scale, 0, 0, 1, 0, 0));
        // The border is switched on too, but with no text, or with a world scale that leaves no
        // area, drawing ends after the background.
        Assert.Single(quads);
        Assert.Same(Gpu.White, quads[0].texture);
    }

    [Theory]
    [InlineData(TextFieldAutoSize.NONE, 2)]
    [InlineData(TextFieldAutoSize.LEFT, 3)]
    public void LinesStartingMoreThanAUnitBelowTheBoxAreClippedUnlessTheBoxFollowsTheText(string autoSize, int drawn)
    {
        // Lines start at 2, 14 and 26; the box is 15 high.
        var field = new TextField { text = "a\nb\nc" };
        field.height = 15;
        field.autoSize = autoSize;
        // The third line starts at 26, beyond 15 + 1, and is dropped; the second, at 14, is kept
        // though it runs out of the box. With LEFT the box grows to hold all three.
        Assert.Equal(drawn, Glyphs(Draw(field, Scale(1))).Count);
    }

    [Fact]
    public void ShrunkTextIsRasterisedSmallerAndShrinksTowardsTheLeftGutterAndTheMiddleOfTheBlock()
    {
        var field = new TextField { defaultTextFormat = new TextFormat(size: 10), text = "abcdef" };
        field.width = 22;
        List<DrawnQuad> glyphs = Glyphs(Draw(field, Scale(1)));

        // Half the scale: a 5-pixel raster (box 3 x 4) drawn at k = 2 and then halved.
        Assert.True(Font.GetCharacterInfo('a', out _, 5, FontStyle.Normal));
        // (22 - 4) / 36 gives the fit of 0.5, so each advance of 6 becomes 3, counted from the
        // left gutter at 2.
        Assert.Equal(new[] { 2f, 5f, 8f }, glyphs.Take(3).Select(q => q.x));
        // Baseline 10, centre of the block 7: the glyph's top 10 − 8 moves halfway to 7.
        Assert.Equal((4.5f, 3f, 4f), (glyphs[0].y, glyphs[0].width, glyphs[0].height));
    }

    [Fact]
    public void DrawingIntoABitmapSendsTheGlyphsOutAtOnce()
    {
        var field = new TextField { text = "ab" };
        var target = new BitmapData(64, 32, true, 0);
        _gpu.Frame(() =>
        {
            target.BeginDraw();
            int before = _gpu.Device.Draws.Count;
            field.RenderContent(Scale(1), NoColour, GpuBlend.Normal);
            // The count must rise within the call itself: glyphs left waiting in a batch could end
            // up on another target.
            Assert.True(_gpu.Device.Draws.Count > before);
            Assert.Same(target.renderTexture, _gpu.Device.Draws[^1].Target);
        });
        target.dispose();
    }

    [Fact]
    public void RedrawingAFieldAndRelayingOutAChangedTextOfTheSameLengthAllocateLittle()
    {
        // Glyphs only, so that all quads go into one batch and the recording device (which copies what
        // it is sent) is not reached while measuring.
        var field = new TextField { text = "Score 0000", wordWrap = true };
        // Splits the text into two formats, so that a change of format within a line is measured
        // too.
        field.setTextFormat(new TextFormat(color: 0xFFFFFF), 0, 5);
        Matrix world = Scale(1.5);
        // A first frame outside the measurement does the one-time work, such as rasterising the
        // glyphs.
        _gpu.Frame(() => field.RenderContent(world, NoColour, GpuBlend.Normal));

        _gpu.Frame(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            field.RenderContent(world, NoColour, GpuBlend.Normal);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            // A new text costs one copy of the default format and nothing per line or glyph.
            field.text = "Score 1234";
            field.RenderContent(world, NoColour, GpuBlend.Normal);
            before = GC.GetAllocatedBytesForCurrentThread();
            // The same digits as in the text before, so no new glyph has to be rasterised while
            // measuring.
            field.text = "Score 4321";
            field.RenderContent(world, NoColour, GpuBlend.Normal);
            long formatCopy = GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            // Reading the property makes one copy of the format, and its bytes are the yardstick
            // for the change of text above.
            _ = field.defaultTextFormat;
            Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, formatCopy);
        });
    }

    [Fact]
    public void TheRenderersWalkDrawsAFieldUnderItsParentsScaleWithARasterToMatch()
    {
        var stage = new Stage(400, 300);
        var camera = new Sprite { x = 10, y = 20, scaleX = 2, scaleY = 2 };
        var field = new TextField { text = "ab", x = 5 };
        camera.addChild(field);
        stage.addChild(camera);

        List<DrawnQuad> glyphs = Glyphs(DrawnQuad.Of(_gpu.Frame(() => DisplayRenderer.RenderStage(stage))));

        Assert.True(Font.GetCharacterInfo('a', out CharacterInfo raster, 24, FontStyle.Normal));
        Assert.Equal(2, glyphs.Count);
        // The field's x of 5 and the gutter of 2 are scaled by the camera and then moved by it: 10
        // + 2 * 7 = 24.
        Assert.Equal((10 + 2 * (5 + 2f), (float)raster.glyphWidth), (glyphs[0].x, glyphs[0].width));
    }

    [Fact]
    public void AFilteredFieldsCachedImageFollowsItsTextColourAndSize()
    {
        var field = new TextField { text = "ab" };
        long first = DisplayRenderer.Signature(field, true);
        // Writing the same text again must not make the cached image stale.
        field.text = "ab";
        Assert.Equal(first, DisplayRenderer.Signature(field, true));

        // Starts from a fresh field set up like the first and changes one property, so each case
        // tests that property alone.
        long Changed(Action<TextField> change)
        {
            var other = new TextField { text = "ab" };
            change(other);
            return DisplayRenderer.Signature(other, true);
        }
        Assert.NotEqual(first, Changed(f => f.text = "abc"));
        Assert.NotEqual(first, Changed(f => f.textColor = 0xFF0000));
        Assert.NotEqual(first, Changed(f => f.width = 50));
        Assert.NotEqual(first, Changed(f => f.height = 50));
    }
}
