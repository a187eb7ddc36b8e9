/*
 * Checks what a Graphics records when its drawing methods are called: mesh records for lines and
 * fills, tile records for drawTiles, and the bounds and version kept beside them. A test draws
 * into a new Graphics and reads Commands back, looking at vertex and index counts, colours,
 * texture coordinates and object identity. Tests that leave a fill open call Bounds() before they
 * read the list, mostly through OnlyMesh. Textures come from a headless device that lives as long
 * as one test.
 */
using System;
using System.Linq;
using System.Numerics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.graphics;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which keeps tests
/// that reach static state such as Gpu.White from overlapping.
/// </summary>
[Collection(DisplayStatics.Name)]
public sealed class GraphicsRecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case gets its own device
    /// and Dispose releases it afterwards.
    /// </summary>
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    /// <summary>
    /// The result of Bounds() is dropped on purpose: the callers leave their fill open, without
    /// endFill, and the call brings the record up to date before Commands is read. Fails unless
    /// there is exactly one command and it is a mesh.
    /// </summary>
    private static MeshCmd OnlyMesh(Graphics g)
    {
        g.Bounds();
        return Assert.IsType<MeshCmd>(Assert.Single(g.Commands));
    }

    /// <summary>
    /// The side count stays between the 16 of a small circle and the 64 of a large one in these
    /// cases. A convex polygon of n corners is cut into n − 2 triangles, so 16 sides give 42
    /// indices. The first corner lies at angle zero, on the positive x axis.
    /// </summary>
    [Theory]
    [InlineData(10, 16)]
    [InlineData(100, 50)]
    [InlineData(1000, 64)]
    public void Circles_get_more_sides_as_they_grow(double radius, int sides)
    {
        var g = new Graphics();
        g.beginFill(0xFF0000);
        g.drawCircle(0, 0, radius);

        MeshCmd mesh = OnlyMesh(g);
        // The closing point repeats the first and is cleaned away.
        Assert.Equal(sides, mesh.pos.Count);
        Assert.Equal(3 * (sides - 2), mesh.idx.Count);
        Assert.Equal(new Vector2((float)radius, 0), mesh.pos[0]);
    }

    [Fact]
    public void A_solid_fill_lands_after_its_outline_in_the_same_white_mesh()
    {
        var g = new Graphics();
        g.lineStyle(2, 0x0000FF);
        g.beginFill(0xFF0000, 0.5);
        g.drawRect(0, 0, 10, 10);

        MeshCmd mesh = OnlyMesh(g);
        Assert.Same(Gpu.White, mesh.texture);
        // Four edges with a quad of 4 vertices and 6 indices each make 16 and 24; the fill adds 4
        // corners and 2 triangles, so the totals are 20 and 30.
        Assert.Equal(4 * 4 + 4, mesh.pos.Count);
        Assert.Equal(4 * 6 + 2 * 3, mesh.idx.Count);
        Assert.Equal(new Vector4(0, 0, 1, 1), mesh.col[0]);
        // Vertex 16 is the fill's first corner. Its red stays 1 beside an alpha of 0.5, so
        // recorded colours are not multiplied by alpha.
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), mesh.col[16]);
        // The fill's triangles refer to its own four corners, after the line quads.
        Assert.All(mesh.idx.Skip(24), i => Assert.InRange(i, 16, 19));
        Assert.All(mesh.idx.Take(24), i => Assert.InRange(i, 0, 15));
    }

    /// <summary>
    /// A mesh holds one texture, and a gradient fill uses its gradient's own, so it cannot join the
    /// lines in the white mesh as a solid fill does. The lines come first in the list although the
    /// fill was begun before the rectangle was drawn.
    /// </summary>
    [Fact]
    public void A_gradient_fill_goes_into_its_own_mesh_after_the_white_line_mesh()
    {
        var g = new Graphics();
        g.lineStyle(1);
        g.beginGradientFill("linear", new[] { 0xFF0000, 0x0000FF }, new[] { 1.0, 1.0 }, new[] { 0, 255 });
        g.drawRect(0, 0, 10, 10);
        g.Bounds();

        Assert.Equal(2, g.Commands.Count);
        var lines = Assert.IsType<MeshCmd>(g.Commands[0]);
        var fill = Assert.IsType<MeshCmd>(g.Commands[1]);
        Assert.Same(Gpu.White, lines.texture);
        Assert.Equal(16, lines.pos.Count);
        Assert.NotNull(fill.gradient);
        Assert.Same(fill.gradient!.tex, fill.texture);
        Assert.Equal(4, fill.pos.Count);
    }

    [Fact]
    public void Line_thickness_is_at_least_one_and_NaN_turns_lines_off()
    {
        var g = new Graphics();
        g.lineStyle(0);
        g.moveTo(0, 0);
        g.lineTo(10, 0);
        MeshCmd mesh = OnlyMesh(g);
        // Thickness 0 is raised to 1, so the quad reaches 0.5 to either side of the line from (0,
        // 0) to (10, 0).
        Assert.Equal(new[] { new Vector2(0, 0.5f), new Vector2(10, 0.5f), new Vector2(10, -0.5f), new Vector2(0, -0.5f) },
            mesh.pos);

        var off = new Graphics();
        off.lineStyle(double.NaN);
        off.moveTo(0, 0);
        off.lineTo(10, 0);
        off.lineTo(10, 10);
        Assert.Empty(off.Commands);
        Assert.Null(off.Bounds());
    }

    [Fact]
    public void Round_rectangles_have_four_arcs_and_fall_back_to_a_plain_rectangle()
    {
        var g = new Graphics();
        g.beginFill(0);
        g.drawRoundRect(0, 0, 100, 50, 20);
        MeshCmd round = OnlyMesh(g);
        // 36 corners are nine for each of the four arcs. The 20 passed as ellipse width is a
        // diameter, so the radius is 10.
        Assert.Equal(36, round.pos.Count);
        // A NaN ellipse height means both radii are 10: the right edge's arc ends 10 down.
        Assert.Contains(round.pos, p => Math.Abs(p.X - 100) < 1e-4 && Math.Abs(p.Y - 10) < 1e-4);
        Assert.Equal(new Rectangle(0, 0, 100, 50).ToString(), Rounded(g.Bounds()!).ToString());

        var plain = new Graphics();
        plain.beginFill(0);
        plain.drawRoundRect(0, 0, 100, 50, 0);
        Assert.Equal(4, OnlyMesh(plain).pos.Count);
    }

    /// <summary>
    /// The two rectangles overlap but are neither merged nor cut out of each other: each gives 4
    /// vertices and 2 triangles. The second shape runs out and back along one line, so once
    /// repeated points are dropped too few corners remain for a triangle, and no empty mesh is left
    /// in the list.
    /// </summary>
    [Fact]
    public void Every_contour_is_its_own_polygon_and_degenerate_ones_draw_nothing()
    {
        var g = new Graphics();
        g.beginFill(0);
        g.drawRect(0, 0, 10, 10);
        g.drawRect(5, 5, 10, 10);
        MeshCmd mesh = OnlyMesh(g);
        Assert.Equal(8, mesh.pos.Count);
        Assert.Equal(12, mesh.idx.Count);

        var line = new Graphics();
        line.beginFill(0);
        line.moveTo(0, 0);
        line.lineTo(10, 0);
        line.lineTo(10, 0);
        line.lineTo(0, 0);
        line.endFill();
        Assert.Empty(line.Commands);
    }

    [Fact]
    public void Without_a_fill_moveTo_only_moves_the_pen()
    {
        var g = new Graphics();
        // With neither fill nor line style these two calls record nothing, but they still leave
        // the pen at (10, 10).
        g.moveTo(5, 5);
        g.lineTo(10, 10);
        g.beginFill(0);
        g.lineTo(20, 5);
        g.lineTo(20, 20);
        // The contour starts at the pen, (10, 10).
        Assert.Equal(new[] { new Vector2(10, 10), new Vector2(20, 5), new Vector2(20, 20) }, OnlyMesh(g).pos);
    }

    /// <summary>
    /// The start point and twelve steps make 13 corners. Step 6 is the middle of the quadratic
    /// curve, t = 0.5: x is 0.5 · 50 + 0.25 · 100 = 50 and y is 0.5 · 100 = 50.
    /// </summary>
    [Fact]
    public void A_curve_is_twelve_straight_steps_ending_at_the_anchor()
    {
        var g = new Graphics();
        g.beginFill(0);
        g.moveTo(0, 0);
        g.curveTo(50, 100, 100, 0);
        MeshCmd mesh = OnlyMesh(g);
        Assert.Equal(13, mesh.pos.Count);
        Assert.Equal(new Vector2(100, 0), mesh.pos[12]);
        Assert.Equal(new Vector2(50, 50), mesh.pos[6]);
    }

    /// <summary>
    /// A tile starts with three values: x, y and id. A 2x2 matrix adds 4, RGB 3, and scale,
    /// rotation and alpha 1 each, so the first case is 3 + 4 + 3 + 1 = 11. A matrix takes the place
    /// of scale and rotation, which is why the fifth case is 7 and not 9. The flags in the last
    /// case add no values.
    /// </summary>
    [Theory]
    [InlineData(Graphics.TILE_TRANS_2x2 | Graphics.TILE_RGB | Graphics.TILE_ALPHA, 11)]
    [InlineData(Graphics.TILE_TRANS_2x2 | Graphics.TILE_ALPHA, 8)]
    [InlineData(Graphics.TILE_SCALE | Graphics.TILE_ALPHA, 5)]
    [InlineData(Graphics.TILE_SCALE | Graphics.TILE_ROTATION, 5)]
    [InlineData(Graphics.TILE_TRANS_2x2 | Graphics.TILE_SCALE | Graphics.TILE_ROTATION, 7)]
    [InlineData(Graphics.TILE_RECT | Graphics.TILE_ORIGIN | Graphics.TILE_BLEND_ADD, 3)]
    public void Tile_strides_follow_the_flags(int flags, int stride) => Assert.Equal(stride, Graphics.TileStride(flags));

    [Fact]
    public void Tile_records_copy_their_data_reuse_their_array_and_have_no_bounds()
    {
        var sheet = new Tilesheet(BitmapData.fromTexture(_gpu.Texture(8, 8)));
        var g = new Graphics();
        var data = new double[] { 1, 2, 0, 3, 4, 0, 5 };
        // The last argument limits how many values are taken, not how many tiles. Six is no
        // multiple of the stride of 4, yet all six are recorded; leaving out a partial tile is
        // left to rendering.
        g.drawTiles(sheet, data, false, Graphics.TILE_ALPHA, 6);
        // Changing the caller's array after the call must not reach the record.
        data[0] = 99;

        var tiles = Assert.IsType<TilesCmd>(Assert.Single(g.Commands));
        Assert.Equal(6, tiles.count);
        Assert.Equal(64, tiles.data.Length);
        Assert.Equal(new double[] { 1, 2, 0, 3, 4, 0 }, tiles.data.Take(6));
        Assert.Null(g.Bounds());

        g.clear();
        g.drawTiles(sheet, new double[100]);
        Assert.Same(tiles, Assert.Single(g.Commands));
        // The same record comes back after clear, but 100 values do not fit the 64 places it had,
        // so its array has grown to 128. The count is what tells used places from spare ones.
        Assert.Equal(128, tiles.data.Length);
        Assert.Equal(100, tiles.count);
    }

    [Fact]
    public void Redrawing_after_clear_reuses_the_pooled_records()
    {
        var g = new Graphics();
        void Draw()
        {
            g.clear();
            g.lineStyle(1);
            g.drawRect(0, 0, 5, 5);
            g.beginGradientFill("linear", new[] { 0, 0xFFFFFF }, new[] { 1.0, 1.0 }, new[] { 0, 255 });
            g.drawCircle(0, 0, 10);
            g.endFill();
        }

        Draw();
        // ToArray keeps the first pass's records for the comparison, since the second Draw clears
        // and refills the command list. Both outlines share the white mesh and the gradient circle
        // has its own, hence two records.
        var first = g.Commands.ToArray();
        Draw();
        Assert.Equal(2, first.Length);
        Assert.Equal(first, g.Commands);
        // A reused mesh must be emptied first: if the old points stayed, the circle would have 32
        // corners here instead of 16.
        Assert.Equal(16, ((MeshCmd)g.Commands[1]).pos.Count);
    }

    [Fact]
    public void Redrawing_the_same_picture_after_clear_allocates_nothing()
    {
        var sheet = new Tilesheet(BitmapData.fromTexture(_gpu.Texture(8, 8)));
        sheet.addTileRect(new Rectangle(0, 0, 8, 8));
        // The input arrays are built once outside Draw, because an array made inside it would
        // count as an allocation of the drawing.
        var tiles = new double[] { 1, 2, 0, 1, 0, 0, 1, 1, 1, 1, 1 };
        int[] colors = { 0, 0xFFFFFF };
        double[] alphas = { 1, 1 };
        int[] ratios = { 0, 255 };
        var g = new Graphics();
        void Draw()
        {
            g.clear();
            g.lineStyle(2, 0xFF0000);
            g.beginFill(0x00FF00);
            g.drawRoundRect(0, 0, 50, 30, 10);
            g.beginGradientFill("radial", colors, alphas, ratios);
            g.drawCircle(100, 100, 40);
            g.endFill();
            g.drawTiles(sheet, tiles, false, 28);
        }

        // The first rounds let pools and arrays reach their final size, so that the measured round
        // finds everything in place. The counter covers the current thread only, so work on other
        // threads does not disturb it.
        for (int i = 0; i < 3; i++) Draw();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Drawing_calls_and_clear_bump_the_version_but_queries_and_rendering_do_not()
    {
        var g = new Graphics();
        g.beginFill(0);
        g.drawRect(0, 0, 1, 1);
        int drawn = g.version;
        // beginFill counts one and drawRect five, so one call can raise the version by more than
        // one. Compare versions for being different, not as a number of calls.
        Assert.Equal(1 + 5, drawn);
        g.Bounds();
        g.Render(new Matrix(1, 0, 0, 1, 0, 0), null, GpuBlend.Normal);
        Assert.Equal(drawn, g.version);
        g.clear();
        Assert.Equal(drawn + 1, g.version);
    }

    /// <summary>
    /// A width of 4 reaches 2 to either side, so y runs from −2 to 2, while x stays 0 to 10 because
    /// the ends are not lengthened. The rectangle is kept between calls, and a further line yields
    /// a new object.
    /// </summary>
    [Fact]
    public void Bounds_cover_lines_at_full_width_and_stay_the_same_object_until_something_changes()
    {
        var g = new Graphics();
        g.lineStyle(4);
        g.moveTo(0, 0);
        g.lineTo(10, 0);
        Rectangle? bounds = g.Bounds();
        Assert.Equal("(x=0, y=-2, w=10, h=4)", bounds!.ToString());
        Assert.Same(bounds, g.Bounds());
        g.lineTo(10, 10);
        Assert.NotSame(bounds, g.Bounds());
    }

    [Fact]
    public void Gradient_coordinates_span_the_gradient_square_of_the_fill_matrix()
    {
        var box = new Matrix(1, 0, 0, 1, 0, 0);
        // A box of 1638.4 gives the matrix scale 1 and its centre at (819.2, 819.2), so the
        // gradient spans 0 to 1638.4. The linear coordinate at x = 409.6 is then 409.6 / 1638.4 =
        // 0.25, and v stays in the middle of the gradient texture.
        box.createGradientBox(1638.4, 1638.4, 0, 0, 0);
        var linear = new Graphics();
        linear.beginGradientFill("linear", new[] { 0, 0 }, new[] { 1.0, 1.0 }, new[] { 0, 255 }, box);
        linear.drawRect(409.6, 0, 409.6, 10);
        MeshCmd l = OnlyMesh(linear);
        Assert.Equal(0.25f, l.uv[0].X, 5);
        Assert.Equal(0.5f, l.uv[1].X, 5);
        Assert.Equal(0.5f, l.uv[0].Y);

        var radial = new Graphics();
        radial.beginGradientFill("radial", new[] { 0, 0 }, new[] { 1.0, 1.0 }, new[] { 0, 255 }, box);
        // The radial coordinate is the distance from the centre divided by 819.2, about 0.707 at
        // the far corner. Distance does not change linearly across a triangle, so large triangles
        // would interpolate it wrongly; cutting them up keeps the error small.
        radial.drawRect(819.2, 819.2, 409.6, 409.6);
        MeshCmd r = OnlyMesh(radial);
        // Each of the two triangles is cut into 64 with vertices of their own.
        Assert.Equal(2 * 64 * 3, r.pos.Count);
        Assert.Equal(Enumerable.Range(0, 2 * 64 * 3), r.idx);
        for (int i = 0; i < r.pos.Count; i++)
        {
            double distance = Vector2.Distance(r.pos[i], new Vector2(819.2f, 819.2f));
            Assert.Equal(distance / 819.2, r.uv[i].X, 4);
        }
    }

    [Fact]
    public void Bitmap_fills_without_repeat_map_into_the_views_part_of_its_texture()
    {
        var view = new BitmapData(_gpu.Texture(100, 100), new Rectangle(10, 20, 30, 40));
        var g = new Graphics();
        g.beginBitmapFill(view, null, false);
        g.drawRect(15, 20, 15, 20);
        MeshCmd mesh = OnlyMesh(g);
        Assert.Same(view, mesh.bitmap);
        Assert.Same(view.texture, mesh.texture);
        Assert.True(mesh.straight);
        // The vertex colour is plain white, so the bitmap's own colours come through unchanged.
        Assert.Equal(new Vector4(1, 1, 1, 1), mesh.col[0]);
        // Bitmap point (15, 20) is half way across and down the view, texel (25, 40) of the texture.
        Assert.Equal(0.25f, mesh.uv[0].X, 5);
        Assert.Equal(0.4f, mesh.uv[0].Y, 5);
    }

    [Fact]
    public void Triangle_lists_take_texture_coordinates_in_pairs_or_triples_and_check_their_indices()
    {
        var bitmap = BitmapData.fromTexture(_gpu.Texture(4, 4));
        var g = new Graphics();
        g.beginBitmapFill(bitmap);
        // Nine values for three vertices are read as triples, and the third value of each is
        // dropped. With null indices the vertices are taken in order.
        g.drawTriangles(new double[] { 0, 0, 10, 0, 0, 10 }, null, new double[] { 0, 0, 1, 1, 0, 1, 0, 1, 1 });
        // The indices count from this call's own first vertex. Three vertices are already in the
        // mesh, so 2, 1, 0 are stored as 5, 4, 3. Vertex 4 is at x = 10 on a bitmap 4 wide, which
        // gives u = 2.5; a repeating fill may go past 1.
        g.drawTriangles(new double[] { 0, 0, 10, 0, 0, 10 }, new[] { 2, 1, 0 });

        MeshCmd mesh = OnlyMesh(g);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) }, mesh.uv.Take(3));
        Assert.Equal(new[] { 0, 1, 2, 5, 4, 3 }, mesh.idx);
        // Without texture coordinates the fill's own mapping applies.
        Assert.Equal(new Vector2(2.5f, 0), mesh.uv[4]);

        // Index 3 is out of range for three vertices, and two indices do not make a triangle. Both
        // calls must fail before they add vertices, which the unchanged count of 6 shows.
        Assert.Throws<ArgumentError>(() => g.drawTriangles(new double[] { 0, 0, 1, 1, 2, 0 }, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentError>(() => g.drawTriangles(new double[] { 0, 0, 1, 1, 2, 0 }, new[] { 0, 1 }));
        Assert.Equal(6, mesh.pos.Count);
    }

    /// <summary>
    /// Colours, alphas and ratios must be equally long, and there must be at least one stop.
    /// </summary>
    [Fact]
    public void Gradients_need_matching_stops()
    {
        var g = new Graphics();
        Assert.Throws<ArgumentError>(() => g.beginGradientFill("linear", new[] { 0, 1 }, new[] { 1.0 }, new[] { 0, 255 }));
        Assert.Throws<ArgumentError>(() => g.beginGradientFill("linear", new int[0], new double[0], new int[0]));
    }

    /// <summary>
    /// Arc corners come from inexact arithmetic, so the bounds are rounded to three decimals before
    /// they are compared as text.
    /// </summary>
    private static Rectangle Rounded(Rectangle r) =>
        new(Math.Round(r.x, 3), Math.Round(r.y, 3), Math.Round(r.width, 3), Math.Round(r.height, 3));
}
