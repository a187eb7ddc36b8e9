/*
 * Draws text in several scripts on the GL device, reads the pixels back and checks that no glyph
 * is missing and that the plain lines left ink. The fields are laid out first, each paired with a
 * matrix holding its place and scale, then put on a stage and rendered into a target inside
 * GlRenderer.WithDevice. The glyph checks afterwards ask the font library for the same size and
 * style as the drawing used, so they must run before it is reset. The picture is also saved for a
 * person to look at.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Skarrow.Assets.gfx.png;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.text;

/// <summary>Text in every script the game ships, in the game's fonts, drawn on the GL device.</summary>
[Collection(GlCollection.Name)]
public sealed class TextPictureTests
{
    /// <summary>Where the picture is written to be looked at.</summary>
    public static readonly string PicturePath = Path.Combine(Path.GetTempPath(), "skarrow-text.png");

    /// <summary>
    /// Its red byte, 0x20, lies well under the 0x80 that InkedPixels counts from, so bare backdrop
    /// is never taken for ink.
    /// </summary>
    private const uint Backdrop = 0xFF20283A;
    private const int PictureWidth = 560;
    private const int PictureHeight = 260;

    private static readonly string[] Lines =
    {
        "Skarrow Rudava: the quick brown fox jumps over the lazy dog 0123456789",
        "Твой бонусный сундук готов. Заходи и открой его!",
        "ボーナスチェストの準備ができたよ。開けに来てね！",
        "보너스 상자가 준비되었어요. 지금 열어 보세요!",
        "你的奖励宝箱已经准备好了，快来打开吧！ 點擊這裡！",
    };

    private readonly XvfbFixture _gl;

    public TextPictureTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Fact]
    public void LatinCyrillicJapaneseKoreanAndChineseLinesAndABorderedTextDrawWithoutAMissingGlyph()
    {
        SystemPackages.RequireGameFonts();
        // The font library is static, so it is reset before and after: what other tests left there
        // must not affect this one, nor the reverse.
        FontLibrary.Reset();
        try
        {
            var fields = new List<(TextField field, Matrix world)>();
            // The lines start at 8 and are 22 apart. The ink check at the end repeats these
            // numbers, so change them together.
            double y = 8;
            foreach (string line in Lines)
            {
                var field = new TextField { text = line, textColor = 0xF0F0F0, autoSize = TextFieldAutoSize.LEFT };
                fields.Add((field, new Matrix(1, 0, 0, 1, 8, y)));
                y += 22;
            }

            // The initialiser runs in order, and the default format has to come before the text:
            // characters that already exist do not take a later default.
            var bordered = new TextField
            {
                defaultTextFormat = new TextFormat(font: "fonts/sk_combined_ja.ttf", size: 16, color: 0xFEC400, align: TextFormatAlign.CENTER),
                text = "Tap here! ここをタップ！ 여기를 탭하세요!",
                border = true, borderColor = 0xFFFFFF, background = true, backgroundColor = 0x3A4A6A,
            };
            bordered.width = 380;
            bordered.height = 28;
            fields.Add((bordered, new Matrix(1, 0, 0, 1, 8, y + 6)));

            // The same line at world scale 2 and in the synthesised bold and italic.
            var big = new TextField { text = "Zoom ×2 увеличение 拡大 확대", textColor = 0x80E0FF, autoSize = TextFieldAutoSize.LEFT };
            fields.Add((big, new Matrix(2, 0, 0, 2, 8, y + 44)));
            var styled = new TextField { text = "Bold Жирный 太字 굵게  Italic Курсив", textColor = 0xFFFFFF, autoSize = TextFieldAutoSize.LEFT };
            styled.setTextFormat(new TextFormat(bold: true), 0, 19);
            styled.setTextFormat(new TextFormat(italic: true), 19, styled.length);
            fields.Add((styled, new Matrix(1, 0, 0, 1, 8, y + 96)));

            byte[] rows = GlRenderer.WithDevice(_gl, device =>
            {
                // Drawn as the game draws: the fields on a stage, through the display renderer's walk.
                // (A fill keeps the renderer's white texture of when it was drawn, so the stage is
                // made once the renderer is on the GL device.)
                var stage = new Stage(PictureWidth, PictureHeight);
                var backdrop = new Sprite();
                // The mask removes the alpha byte, leaving the RGB colour.
                backdrop.graphics.beginFill((int)(Backdrop & 0xFFFFFF));
                backdrop.graphics.drawRect(0, 0, PictureWidth, PictureHeight);
                backdrop.graphics.endFill();
                stage.addChild(backdrop);
                // Added after the backdrop so that they draw over it. Copying only translation and
                // scale is enough, as none of the matrices rotates or skews.
                foreach ((TextField field, Matrix world) in fields)
                {
                    field.x = world.tx;
                    field.y = world.ty;
                    field.scaleX = world.a;
                    field.scaleY = world.d;
                    stage.addChild(field);
                }

                GpuRenderTarget camera = device.CreateRenderTarget(PictureWidth, PictureHeight);
                Gpu.BeginFrame(PictureWidth, PictureHeight, 0, 0, 0, 1);
                DisplayRenderer.RenderStage(stage);
                Gpu.EndFrame();
                // The frame is recorded between BeginFrame and EndFrame and reaches the target
                // only when the buffer is executed, so the pixels can't be read earlier.
                Gpu.ScreenBuffer.Execute(camera);
                // Puts the top row first, which lets the checks below use stage y coordinates as
                // row numbers. It must happen before the target is destroyed.
                byte[] read = TestPixels.TopRowFirst(device.ReadPixels(camera), PictureWidth, PictureHeight);
                device.Destroy(camera);
                return read;
            });
            File.WriteAllBytes(PicturePath, PngFile.encode(PictureWidth, PictureHeight, rows));

            foreach ((TextField field, Matrix world) in fields) AssertEveryGlyphIsInTheAtlas(field, world.a);
            // Every line left ink on the backdrop.
            for (int line = 0; line < Lines.Length; line++)
                Assert.True(InkedPixels(rows, PictureWidth, 8 + 22 * line, 8 + 22 * line + 16) > 200, "line " + line + " is drawn");
        }
        finally
        {
            FontLibrary.Reset();
        }
    }

    /// <summary>
    /// Walks the laid-out glyphs of a field and looks each one up in the font that FontLibrary.For
    /// picks for that character, which need not be the one its format names.
    /// </summary>
    private static void AssertEveryGlyphIsInTheAtlas(TextField field, double scale)
    {
        foreach (TextField.Line line in field.lines)
        {
            foreach (TextField.Glyph glyph in line.glyphs)
            {
                // A space has nothing to draw, so it is not held to the pixel check below.
                if (glyph.c == ' ') continue;
                DynamicFont? font = FontLibrary.For(FontLibrary.Get(glyph.format.font), glyph.c);
                Assert.NotNull(font);
                // The world scale is part of the size: the field drawn at scale 2 needs glyphs
                // rasterised for twice its format size.
                int size = TextField.RasterSize(scale * TextField.SizeOf(glyph.format));
                Assert.True(font!.GetCharacterInfo(glyph.c, out CharacterInfo info, size, TextField.StyleOf(glyph.format)),
                    $"'{glyph.c}' (U+{(int)glyph.c:X4}) is missing");
                Assert.True(info.page >= 0, $"'{glyph.c}' has no pixels");
            }
        }
    }

    /// <summary>
    /// Counts pixels by their red byte alone, the first of four, over the full width. The bottom
    /// row is exclusive.
    /// </summary>
    private static int InkedPixels(byte[] rows, int width, int top, int bottom)
    {
        int inked = 0;
        for (int y = top; y < bottom; y++)
            for (int x = 0; x < width; x++)
                if (rows[(y * width + x) * 4] > 0x80) inked++;
        return inked;
    }
}
