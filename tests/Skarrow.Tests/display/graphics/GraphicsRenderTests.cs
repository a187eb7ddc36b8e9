/*
 * Draws recorded graphics on a headless device and checks the draw calls that come out: vertex
 * positions, texture coordinates, tints, blend factors, textures and shader defines. A test fills
 * a Graphics, then calls Render inside _gpu.Frame, which returns the draws made during the
 * callback. Render takes the world matrix, an optional colour transform and the inherited blend,
 * so the tests vary these against the same kind of record.
 */
using System;
using System.Linq;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.graphics;

/// <summary>What vector graphics hand to the renderer, seen on the recording device.</summary>
[Collection(DisplayStatics.Name)]
public sealed class GraphicsRenderTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    /// <summary>
    /// Two tiles of 16 by 16 side by side, with ids 0 and 1. Tile 1 is given its centre (8, 8)
    /// explicitly, so its corners lie at −8 and 8 around the point where it is drawn.
    /// </summary>
    private Tilesheet Sheet()
    {
        var sheet = new Tilesheet(BitmapData.fromTexture(_gpu.Texture(32, 16)));
        sheet.addTileRect(new Rectangle(0, 0, 16, 16));
        sheet.addTileRect(new Rectangle(16, 0, 16, 16), new vuz.Point(8, 8));
        return sheet;
    }

    [Fact]
    public void Tiles_are_read_while_a_whole_stride_fits_and_bad_ones_are_skipped()
    {
        Tilesheet sheet = Sheet();
        var g = new Graphics();
        // x, y, id, scale, alpha: drawn, alpha 0, id beyond the sheet, drawn; then a partial tile.
        var data = new double[] { 0, 0, 0, 1, 1, 0, 0, 0, 1, 0, 0, 0, 2, 1, 1, 100, 50, 1.9, 2, 0.5, 7, 7, 0 };
        g.drawTiles(sheet, data, false, Graphics.TILE_SCALE | Graphics.TILE_ALPHA);
        var ct = new ColorTransform(0.5, 1, 1, 1, 100, 100, 100, 100);

        NullGpuDraw draw = Assert.Single(_gpu.Frame(() => g.Render(new Matrix(1, 0, 0, 1, 0, 0), ct, GpuBlend.Normal)));
        // Two of the four tiles are drawn, with 4 vertices each. The second has scale 2, so its
        // half size is 16 and it covers 84 to 116 by 34 to 66 around (100, 50).
        Assert.Equal(8, draw.Vertices.Length);
        NullGpuVertex[] second = draw.Vertices[4..];
        Assert.Equal(new[] { new Vector2(84, 34), new Vector2(116, 34), new Vector2(116, 66), new Vector2(84, 66) },
            second.Select(v => new Vector2(v.Position.X, v.Position.Y)));
        Assert.Equal(new Vector2(0.5f, 1), second[0].Uv);
        // The owner's multiplier applies to tiles, its offset does not.
        Assert.Equal(new Vector4(0.5f, 1, 1, 0.5f), second[0].Mul);
        Assert.Equal(Vector4.Zero, second[0].Add);

        g.clear();
        // A limit of 9 values leaves room for one whole stride of 5, so the tile cut off after
        // four values is not drawn.
        g.drawTiles(sheet, data, false, Graphics.TILE_SCALE | Graphics.TILE_ALPHA, 9);
        Assert.Equal(4, Assert.Single(_gpu.Frame(() => g.Render(new Matrix(1, 0, 0, 1, 0, 0), null, GpuBlend.Normal))).Vertices.Length);
    }

    /// <summary>
    /// Add and screen override the blend passed to Render. In the last two cases the inherited
    /// blend stays in force: TILE_BLEND_NORMAL under Add still gives One and One.
    /// </summary>
    [Theory]
    [InlineData(Graphics.TILE_BLEND_ADD, GpuBlend.Normal, BlendFactor.One, BlendFactor.One)]
    [InlineData(Graphics.TILE_BLEND_SCREEN, GpuBlend.Normal, BlendFactor.One, BlendFactor.OneMinusSourceColor)]
    [InlineData(Graphics.TILE_BLEND_NORMAL, GpuBlend.Add, BlendFactor.One, BlendFactor.One)]
    [InlineData(0x30000, GpuBlend.Erase, BlendFactor.Zero, BlendFactor.OneMinusSourceAlpha)]
    public void Tile_blend_flags_replace_the_inherited_blend(int blendFlag, GpuBlend inherited, BlendFactor source, BlendFactor destination)
    {
        var g = new Graphics();
        g.drawTiles(Sheet(), new double[] { 10, 10, 0 }, false, blendFlag);
        NullGpuDraw draw = Assert.Single(_gpu.Frame(() => g.Render(new Matrix(1, 0, 0, 1, 0, 0), null, inherited)));
        Assert.Equal((source, destination), (draw.Source, draw.Destination));
    }

    [Fact]
    public void Rotated_and_2x2_tiles_turn_about_their_centre_and_pass_through_the_world_matrix()
    {
        Tilesheet sheet = Sheet();
        var g = new Graphics();
        // With y pointing down, a positive angle takes (x, y) to (y, −x) at a quarter turn. The
        // world matrix then adds 100, so (−8, 8) ends at (92, 108).
        g.drawTiles(sheet, new double[] { 0, 0, 1, Math.PI / 2 }, false, Graphics.TILE_ROTATION);
        // The stride is 3 + 4 + 3 = 10: position and id, the matrix 1, 0, 0, 2, then the colour.
        // The eleventh value starts a tile that is not complete and is ignored. Both calls use the
        // same sheet and end up in one draw, so this tile's vertices start at 4.
        g.drawTiles(sheet, new double[] { 0, 0, 1, 1, 0, 0, 2, 1, 0.5, 0.25, 1 }, false,
            Graphics.TILE_TRANS_2x2 | Graphics.TILE_RGB);
        NullGpuDraw draw = Assert.Single(_gpu.Frame(() => g.Render(new Matrix(1, 0, 0, 1, 100, 100), null, GpuBlend.Normal)));

        Vector2 P(int i) => new(MathF.Round(draw.Vertices[i].Position.X, 3), MathF.Round(draw.Vertices[i].Position.Y, 3));
        // A quarter turn: the tile's top-left corner (−8, −8) goes to (−8, 8).
        Assert.Equal(new Vector2(92, 108), P(0));
        // Scaled by 2 on y only.
        Assert.Equal(new Vector2(92, 84), P(4));
        Assert.Equal(new Vector2(108, 116), P(6));
        Assert.Equal(new Vector4(1, 0.5f, 0.25f, 1), draw.Vertices[4].Mul);
    }

    /// <summary>
    /// The picture is recorded once and rendered three times, so the texture has to be looked up at
    /// render time. Before the bitmap is written to, its tint travels on the vertices; afterwards
    /// the draw uses the render texture with a plain white multiplier. A disposed bitmap draws
    /// nothing and does not fail.
    /// </summary>
    [Fact]
    public void Bitmap_fills_draw_with_the_bitmaps_current_texture_and_tint()
    {
        GpuTexture texture = _gpu.Texture(4, 4);
        BitmapData view = BitmapData.fromTexture(texture);
        view.tint(0.5, 1, 1);
        var g = new Graphics();
        g.beginBitmapFill(view);
        g.drawRect(0, 0, 4, 4);
        var identity = new Matrix(1, 0, 0, 1, 0, 0);

        NullGpuDraw asView = Assert.Single(_gpu.Frame(() => g.Render(identity, null, GpuBlend.Normal)));
        Assert.Same(texture, asView.Texture);
        Assert.Contains("SRC_STRAIGHT", asView.Program.Defines);
        Assert.Equal(new Vector4(0.5f, 1, 1, 1), asView.Vertices[0].Mul);

        view.fillRect(new Rectangle(0, 0, 1, 1), 0xFF000000);
        // The frame may hold other draws ahead of the picture's own, so the last one is taken.
        NullGpuDraw asRenderTexture = _gpu.Frame(() => g.Render(identity, null, GpuBlend.Normal)).Last();
        Assert.Same(view.renderTexture!.Texture, asRenderTexture.Texture);
        Assert.DoesNotContain("SRC_STRAIGHT", asRenderTexture.Program.Defines);
        Assert.Equal(Vector4.One, asRenderTexture.Vertices[0].Mul);

        view.dispose();
        Assert.Empty(_gpu.Frame(() => g.Render(identity, null, GpuBlend.Normal)));
    }

    [Fact]
    public void A_picture_of_fills_and_lines_with_one_texture_is_one_draw_under_the_world_matrix()
    {
        var g = new Graphics();
        g.lineStyle(2, 0xFFFFFF);
        g.beginFill(0x00FF00);
        g.drawCircle(0, 0, 10);
        g.drawRect(20, 0, 10, 10);
        g.endFill();
        NullGpuDraw draw = Assert.Single(_gpu.Frame(() =>
            g.Render(new Matrix(2, 0, 0, 2, 5, 5), new ColorTransform(1, 1, 1, 0.5, 0, 0, 0, 0), GpuBlend.Normal)));

        // The circle has 16 sides and the rectangle 4, with a line quad of 4 vertices for each
        // side, plus 16 and 4 fill corners: 64 + 16 + 16 + 4 = 100.
        Assert.Equal(16 * 4 + 4 * 4 + 16 + 4, draw.Vertices.Length);
        // The last four vertices are the rectangle's fill. Its corner (20, 0) is doubled and moved
        // by 5 to (45, 5).
        NullGpuVertex fillCorner = draw.Vertices[^4];
        Assert.Equal(new Vector2(45, 5), fillCorner.Position);
        Assert.Equal(new Vector4(0, 1, 0, 0.5f), fillCorner.Mul);
    }
}
