/*
 * Pins down the rules of BitmapData, which is either a view of a texture region or cells, or a
 * writable bitmap with a render texture. Tests build bitmaps over textures of a headless renderer
 * and compare sizes, texture coordinates and drawn parts with values worked out by hand. Others
 * follow the static registry that counts the views of a texture, through dispose, writing and
 * garbage collection. Tints, colour conversion and input that cannot be decoded are covered too.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;
using RectangleF = System.Drawing.RectangleF;

namespace Skarrow.Tests.display.bitmap;

/// <summary>
/// The renderer and the view registry are static state, and xUnit does not run tests of one
/// collection in parallel.
/// </summary>
[Collection(DisplayStatics.Name)]
public sealed class BitmapDataModelTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    /// <summary>
    /// Gathers the four out values into a tuple, so that one assertion compares them all.
    /// </summary>
    private static (float, float, float, float) Uv(BitmapData b, double x, double y, double w, double h)
    {
        b.GetUV(x, y, w, h, out float u0, out float v0, out float u1, out float v1);
        return (u0, v0, u1, v1);
    }

    [Fact]
    public void A_view_has_the_size_of_its_region_until_it_is_disposed()
    {
        GpuTexture texture = _gpu.Texture(200, 100);
        // The fractions of the region are dropped: 100.7 by 50.2 gives a view of 100 by 50.
        var view = new BitmapData(texture, new Rectangle(20, 10, 100.7, 50.2));
        Assert.Equal(100, view.width);
        Assert.Equal(50, view.height);
        Assert.True(view.isView);
        Assert.True(view.straightAlpha);
        Assert.Same(texture, view.texture);
        Assert.Same(texture, view.origin);
        // The region's offset is added before dividing by the texture size: 20/200 and 10/100 are
        // 0.1, (20 + 40)/200 and (10 + 20)/100 are 0.3.
        Assert.Equal((0.1f, 0.1f, 0.3f, 0.3f), Uv(view, 0, 0, 40, 20));

        view.dispose();
        Assert.Equal(0, view.width);
        Assert.Equal(0, view.height);
        Assert.Equal("(x=0, y=0, w=0, h=0)", view.rect.ToString());
        Assert.Null(view.texture);
        // Disposing twice must do no harm.
        view.dispose();
        Assert.True(view.disposed);
    }

    /// <summary>
    /// Both sides shrink by one factor: 3000 by 1000 is scaled by 2048/3000, and 1000 becomes
    /// 682.67, rounded to 683. A side never falls below 1, as 5000 by 1 shows, and sizes of zero or
    /// less count as 1.
    /// </summary>
    [Theory]
    [InlineData(3000, 1000, 2048, 683)]
    [InlineData(1000, 3000, 683, 2048)]
    [InlineData(2048, 2048, 2048, 2048)]
    [InlineData(0, -5, 1, 1)]
    [InlineData(5000, 1, 2048, 1)]
    public void Render_textures_keep_the_logical_size_but_are_capped_at_2048_a_side(int w, int h, int tw, int th)
    {
        var bitmap = new BitmapData(w, h);
        Assert.Equal(Math.Max(1, w), bitmap.width);
        Assert.Equal(Math.Max(1, h), bitmap.height);
        Assert.False(bitmap.straightAlpha);
        Assert.Equal(tw, bitmap.renderTexture!.Width);
        Assert.Equal(th, bitmap.renderTexture.Height);
        // Render textures are addressed in logical pixels whatever their real size.
        Assert.Equal((0.5f, 0.5f, 1f, 1f), Uv(bitmap, bitmap.width / 2.0, bitmap.height / 2.0, bitmap.width / 2.0, bitmap.height / 2.0));
    }

    [Fact]
    public void Cell_views_address_the_cell_under_the_probe_point_and_draw_only_covered_pieces()
    {
        GpuTexture atlas = _gpu.Texture(100, 100);
        // The cells cover x from 0 to 20 of a view 30 wide, leaving the last 10 pixels without a
        // picture.
        var cells = new[]
        {
            new Cell(new RectangleF(0, 0, 10, 10), new RectangleF(50, 50, 20, 20)),
            new Cell(new RectangleF(10, 0, 10, 10), new RectangleF(0, 0, 10, 10)),
        };
        BitmapData view = BitmapData.fromTextureCells(atlas, 30, 10, cells);
        Assert.True(view.hasCells);
        Assert.Equal(cells[1], view.CellAt(10, 0, 5, 5));
        // A probe no cell holds falls back to the first cell.
        Assert.Equal(cells[0], view.CellAt(25, 0, 5, 5));
        // Texels are stretched: the first cell shows 20 texels over 10 pixels.
        Assert.Equal((0.6f, 0.6f, 0.7f, 0.7f), Uv(view, 5, 5, 5, 5));

        var parts = new List<(RectangleF part, float u0, float v0, float u1, float v1)>();
        // The range runs from 5 to 30. It takes the right half of the first cell, texels 60 to 70,
        // then the whole second cell, and nothing for the uncovered 20 to 30.
        view.ForEachPart(5, 0, 25, 10, ref parts,
            static (ref List<(RectangleF, float, float, float, float)> list, RectangleF part, float u0, float v0, float u1, float v1) =>
                list.Add((part, u0, v0, u1, v1)));
        Assert.Equal(new[]
        {
            (new RectangleF(5, 0, 5, 10), 0.6f, 0.5f, 0.7f, 0.7f),
            (new RectangleF(10, 0, 10, 10), 0f, 0f, 0.1f, 0.1f),
        }, parts);
    }

    [Fact]
    public void Sub_views_are_cell_views_of_the_same_texture_or_transparent_bitmaps_where_nothing_shows()
    {
        GpuTexture atlas = _gpu.Texture(100, 100);
        var view = new BitmapData(atlas, new Rectangle(40, 40, 50, 50));
        view.tint(0.5, 0.5, 0.5);
        BitmapData sub = view.subView(10, 20, 15.9, 5);
        Assert.Equal(15, sub.width);
        Assert.Equal(5, sub.height);
        Assert.Same(atlas, sub.texture);
        // The sub-view starts at texel (40 + 10, 40 + 20). Its width is cut to 15, but asking for
        // 15.9 pixels still reaches texel 65.9, hence 0.659.
        Assert.Equal((0.5f, 0.6f, 0.659f, 0.65f), Round(Uv(sub, 0, 0, 15.9, 5)));
        // A sub-view takes over the tint of the view it was cut from.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1), sub.Tinted(Vector4.One));

        BitmapData cellView = BitmapData.fromTextureCells(atlas, 40, 40,
            new[] { new Cell(new RectangleF(0, 0, 10, 10), new RectangleF(0, 0, 10, 10)),
                    new Cell(new RectangleF(20, 20, 10, 10), new RectangleF(0, 0, 10, 10)) });
        // This region lies between the two cells: the first ends at x = 10 and the second begins
        // at x = 20. The result is a plain transparent bitmap, so cutting a view from it raises.
        BitmapData empty = cellView.subView(10, 0, 10, 20);
        Assert.False(empty.isView);
        Assert.Equal(10, empty.width);
        Assert.Equal(20, empty.height);

        var error = Assert.Throws<Error>(() => empty.subView(0, 0, 1, 1));
        Assert.Equal("subView needs a view", error.Message);
    }

    [Fact]
    public void The_view_registry_counts_live_views_of_a_texture()
    {
        GpuTexture texture = _gpu.Texture(4, 4);
        Assert.False(BitmapData.IsViewed(texture));
        BitmapData a = BitmapData.fromTexture(texture);
        BitmapData b = a.clone();
        BitmapData c = BitmapData.fromTextureRegion(texture, 0, 0, 2, 2);
        // Writing gives c a render texture of its own, so it no longer counts as a view and just a
        // and b keep the texture registered.
        c.fillRect(new Rectangle(0, 0, 1, 1), 0xFF000000);
        Assert.False(c.isView);

        a.dispose();
        Assert.True(BitmapData.IsViewed(texture));
        b.dispose();
        Assert.False(BitmapData.IsViewed(texture));
        // Removing a view that is not registered and adding null must both pass without an
        // exception or a trace.
        BitmapData.RemoveView(texture);
        BitmapData.AddView(null);
        Assert.False(BitmapData.IsViewed(null));
    }

    [Fact]
    public void Drawing_into_a_disposed_bitmap_raises()
    {
        var bitmap = new BitmapData(4, 4);
        bitmap.dispose();
        var error = Assert.Throws<Error>(() => bitmap.fillRect(new Rectangle(0, 0, 1, 1), 0));
        Assert.Equal("BitmapData was disposed", error.Message);
        // Reading is more lenient than drawing: a disposed bitmap gives 0 instead of raising.
        Assert.Equal(0u, bitmap.getPixel32(0, 0));
    }

    [Fact]
    public void Tinting_a_view_draws_nothing_and_colours_it_wherever_it_is_drawn()
    {
        BitmapData view = BitmapData.fromTexture(_gpu.Texture(4, 4));
        int version = view.version;
        view.tint(0.5, 0.25, 1);
        Assert.True(view.isView);
        Assert.Equal(version, view.version);
        // Red, green and blue are multiplied by the tint, 0.5 * 0.25 = 0.125 for green, while
        // alpha stays as it was.
        Assert.Equal(new Vector4(0.5f, 0.125f, 0.5f, 0.5f), view.Tinted(new Vector4(1, 0.5f, 0.5f, 0.5f)));

        // Tints multiply up: 0.5 * 2 and 0.25 * 4 bring the view back to no tint.
        view.tint(2, 4, 1);
        Assert.Equal(new Vector4(1, 1, 1, 0.5f), view.Tinted(new Vector4(1, 1, 1, 0.5f)));
    }

    [Fact]
    public void Colour_helpers_convert_to_the_renderers_vectors()
    {
        // Multipliers pass unchanged, and offsets are divided by 255: -51 becomes -0.2 and 127.5
        // becomes 0.5.
        BitmapData.ColorTransformVectors(new ColorTransform(0.5, 1, 2, 0.25, 255, 0, -51, 127.5), out Vector4 mul, out Vector4 add);
        Assert.Equal(new Vector4(0.5f, 1, 2, 0.25f), mul);
        Assert.Equal(new Vector4(1, 0, -0.2f, 0.5f), add);
        BitmapData.ColorTransformVectors(null, out mul, out add);
        Assert.Equal((Vector4.One, Vector4.Zero), (mul, add));
        // ToVector leaves red at 1 beside an alpha of 0.5, while ToPremultipliedColor scales red
        // by the alpha of 128/255.
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), BitmapData.ToVector(0xFF0000, 0.5));
        Assert.Equal(new Vector4(128 / 255f * (255 / 255f), 0, 0, 128 / 255f), BitmapData.ToPremultipliedColor(0x80FF0000));
    }

    [Fact]
    public void A_view_dropped_without_dispose_releases_its_texture_on_the_main_thread()
    {
        GpuTexture texture = _gpu.Texture(4, 4);
        MakeForgottenView(texture);
        // The view is out of reach already, but the registry goes on counting it until
        // ProcessCollected has run.
        Assert.True(BitmapData.IsViewed(texture));

        for (int i = 0; i < 10 && BitmapData.IsViewed(texture); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // Finalizers only post; the registry changes when the main thread processes the posts.
            BitmapData.ProcessCollected();
        }
        Assert.False(BitmapData.IsViewed(texture));
    }

    /// <summary>
    /// Without inlining, the view has no reference left in the test's own frame, so a collection
    /// can reach it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MakeForgottenView(GpuTexture texture) => BitmapData.fromTexture(texture);

    [Fact]
    public void Bytes_that_are_no_image_give_null()
    {
        // The cast names the byte array parameter type for the null.
        Assert.Null(BitmapData.loadFromBytes((byte[]?)null));
        Assert.Null(BitmapData.loadFromBytes(new byte[] { 1, 2, 3, 4, 5 }));
        // Starts like a PNG signature but breaks off, so matching the first four bytes must not be
        // enough.
        Assert.Null(BitmapData.loadFromBytes(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0 }));
    }

    /// <summary>
    /// Rounds to four places, so that float noise in the coordinates does not fail an exact
    /// comparison.
    /// </summary>
    private static (float, float, float, float) Round((float a, float b, float c, float d) v) =>
        (MathF.Round(v.a, 4), MathF.Round(v.b, 4), MathF.Round(v.c, 4), MathF.Round(v.d, 4));

    private static Vector4 Round(Vector4 v) =>
        new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4), MathF.Round(v.W, 4));
}
