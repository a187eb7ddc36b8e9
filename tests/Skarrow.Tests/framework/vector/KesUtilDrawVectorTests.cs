using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.display;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.vector;

[Collection(DisplayStatics.Name)]
public sealed class KesUtilDrawVectorTests : IDisposable
{
    // One colour per sector of a four-sector band: right, down, left, up.
    private static readonly string[] SectorColours = ["0xFFFF0000", "0xFF00FF00", "0xFF0000FF", "0xFFFFFF00"];
    private static readonly Vector4[] SectorVectors =
        [new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1), new(1, 1, 0, 1)];

    private static readonly Vec2[] Square = VectorRig.Outline(0, 0, 100, 0, 100, 100, 0, 100);
    private static readonly Vec2[] Triangle = VectorRig.Outline(0, 0, 100, 0, 0, 100);
    // A block with a notch cut down into its top: the notch's top corners are reflex.
    private static readonly Vec2[] Notched = VectorRig.Outline(0, 0, 40, 0, 40, 40, 60, 40, 60, 0, 100, 0, 100, 100, 0, 100);

    private static readonly double Diagonal = 90 - 10 * Math.Sqrt(2);

    private readonly VectorRig _rig = new();
    private readonly TestCanvas _canvas = new();

    public void Dispose() => _rig.Dispose();

    private static VectorStyle ColouredBand(double lineOffset, double lineSize) => new()
    {
        fillTexture = "fill", lineOffset = lineOffset, lineSize = lineSize, lineData = SectorColours,
    };

    private List<DrawnQuad> BandQuads() => VectorRig.Quads(_canvas.graphics, m => m.bitmap == null);

    private static void AssertCorners(double[] expected, DrawnQuad quad, string what)
    {
        for (int c = 0; c < 4; c++)
        {
            Assert.True(Math.Abs(expected[2 * c] - quad.corners[c].X) < 1e-3 && Math.Abs(expected[2 * c + 1] - quad.corners[c].Y) < 1e-3,
                $"{what}, corner {c}: expected ({expected[2 * c]}, {expected[2 * c + 1]}), drawn {quad.corners[c]}");
        }
    }

    public static TheoryData<string, double, double[][], int[]> Shapes() => new()
    {
        // A centred band: mitred outer corners, each inner corner the mirror of its outer one through the vertex.
        {
            "square", 5, [
                [-5, -5, 105, -5, 95, 5, 5, 5],
                [105, -5, 105, 105, 95, 95, 95, 5],
                [105, 105, -5, 105, 5, 95, 95, 95],
                [-5, 105, -5, -5, 5, 5, 5, 95],
            ], [0, 1, 2, 3]
        },
        // The band inside the outline: outer corners on the vertices, inner ones where the edges moved in meet.
        {
            "triangle", 0, [
                [0, 0, 100, 0, Diagonal, 10, 10, 10],
                [100, 0, 0, 100, 10, Diagonal, Diagonal, 10],
                [0, 100, 0, 0, 10, 10, 10, Diagonal],
            ], [0, 1, 3]
        },
        {
            "notched", 0, [
                [0, 0, 40, 0, 30, 10, 10, 10],
                [40, 0, 40, 40, 30, 50, 30, 10],
                [40, 40, 60, 40, 70, 50, 30, 50],
                [60, 40, 60, 0, 70, 10, 70, 50],
                [60, 0, 100, 0, 90, 10, 70, 10],
                [100, 0, 100, 100, 90, 90, 90, 10],
                [100, 100, 0, 100, 10, 90, 90, 90],
                [0, 100, 0, 0, 10, 10, 10, 90],
            ], [0, 1, 0, 3, 0, 1, 2, 3]
        },
    };

    private static Vec2[] ShapeNamed(string name) => name switch
    {
        "square" => Square,
        "triangle" => Triangle,
        _ => Notched,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Band_corners_and_the_texture_of_each_segment_follow_the_outline(string shape, double lineOffset,
        double[][] corners, int[] sectors)
    {
        ColouredBand(lineOffset, 10).draw(_canvas, ShapeNamed(shape));

        List<DrawnQuad> quads = BandQuads();
        Assert.Equal(corners.Length, quads.Count);
        for (int s = 0; s < quads.Count; s++)
        {
            AssertCorners(corners[s], quads[s], $"{shape} segment {s}");
            Assert.Equal(SectorVectors[sectors[s]], quads[s].color);
        }
    }

    [Fact]
    public void An_open_line_ends_square_along_its_end_edges()
    {
        var style = new VectorStyle { lineSize = 10, lineData = ["0xFF808080"] };
        style.draw(_canvas, VectorRig.Outline(0, 0, 100, 0, 200, 50));

        List<DrawnQuad> quads = BandQuads();
        Assert.Equal(2, quads.Count);
        double s = Math.Sqrt(0.2), c = Math.Sqrt(0.8); // the sine and cosine of the last edge's angle
        // The middle joint: y = 10 meets the last edge moved in by 10.
        double jointX = 100 - 10 * s + 10 * c * (1 - c) / s;
        AssertCorners([0, 0, 100, 0, jointX, 10, 0, 10], quads[0], "first segment");
        AssertCorners([100, 0, 200, 50, 200 - 10 * s, 50 + 10 * c, jointX, 10], quads[1], "last segment");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)] // centred: the inner corner mirrors the outer one through the vertex
    public void A_straight_run_with_a_vertex_in_its_middle_keeps_its_band_there(double lineOffset)
    {
        ColouredBand(lineOffset, 10).draw(_canvas, VectorRig.Outline(0, 0, 50, 0, 100, 0, 100, 100, 0, 100));

        List<DrawnQuad> quads = BandQuads();
        Assert.Equal(5, quads.Count);
        // The middle vertex is moved along the run's normal (up) by the offset, and in by the rest of the band.
        AssertCorners([-lineOffset, -lineOffset, 50, -lineOffset, 50, 10 - lineOffset, 10 - lineOffset, 10 - lineOffset], quads[0], "first half");
        AssertCorners([50, -lineOffset, 100 + lineOffset, -lineOffset, 90 + lineOffset, 10 - lineOffset, 50, 10 - lineOffset], quads[1], "second half");
        Assert.All(quads.Take(2), q => Assert.Equal(SectorVectors[0], q.color));
    }

    [Fact]
    public void An_outline_that_turns_right_back_leaves_its_joint_and_both_its_segments_undrawn()
    {
        // Down the right side to (100, 100) and straight back up to (100, 50).
        ColouredBand(0, 10).draw(_canvas, VectorRig.Outline(0, 0, 100, 0, 100, 100, 100, 50, 0, 100));

        List<DrawnQuad> quads = BandQuads();
        Assert.Equal(3, quads.Count);
        Assert.DoesNotContain(quads, q => q.corners.Any(p => p == new Vector2(100, 100)));
        // The fill is whole.
        MeshCmd fill = Assert.Single(VectorRig.Meshes(_canvas.graphics), m => m.bitmap != null);
        Assert.Equal(5, fill.pos.Count);
    }

    [Fact]
    public void A_diagonal_straight_run_keeps_its_band_on_the_run()
    {
        // Thirds of a diagonal do not lie exactly on one line in floating point: no spike either way.
        var verts = VectorRig.Outline(0, 0, 0.1, 0.3, 0.2, 0.6, 0.3, 0.9, -1, 1);
        ColouredBand(0, 0.1).draw(_canvas, verts);

        List<DrawnQuad> quads = BandQuads();
        Assert.Equal(5, quads.Count);
        Assert.All(quads.SelectMany(q => q.corners), p => Assert.InRange(p.Length(), 0, 2));
    }

    [Fact]
    public void Sectors_split_the_full_turn_equally_from_pointing_right()
    {
        // Eight sectors of 45°: an octagon-like outline whose edges point into sectors 0, 1, ... 7 in turn.
        string[] eight = Enumerable.Range(0, 8).Select(i => "0xFF0000" + (i + 1).ToString("X2")).ToArray();
        var verts = new List<Vec2> { new(0, 0) };
        for (int i = 0; i < 7; i++)
        {
            double angle = (i * 45 + 20) * Math.PI / 180;
            verts.Add(verts[^1] + new Vec2(Math.Cos(angle), Math.Sin(angle)) * 100);
        }
        new VectorStyle { fillColor = unchecked((int)0xFF000000), lineSize = 4, lineData = eight }.draw(_canvas, verts);

        // The fill shares the white mesh: its 8 corners come first.
        MeshCmd mesh = Assert.Single(VectorRig.Meshes(_canvas.graphics));
        int[] blues = Enumerable.Range(0, (mesh.pos.Count - 8) / 4).Select(q => (int)Math.Round(mesh.col[8 + 4 * q].Z * 255)).ToArray();
        // The closing edge points at 340°: sector 7.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, blues);
    }

    [Fact]
    public void Randomised_bands_take_the_entry_drawn_for_each_segment()
    {
        var draws = new Queue<int>([2, 0, 3, 1, 2]);
        Skarrow.Game.GameContext.Current.RandomSource = new ScriptedRandom(count =>
        {
            Assert.Equal(4, count);
            return draws.Dequeue();
        });
        (ColouredBand(0, 10) with { lineRandomize = true }).draw(_canvas, Square);

        // The first draw is the closing edge's, before the first segment.
        Assert.Equal(new[] { 0, 3, 1, 2 }, BandQuads().Select(q => Array.IndexOf(SectorVectors, q.color)));
    }

    [Theory]
    [InlineData(0, 0, 0x00FF0000, false)] // alpha 0 and no texture: nothing
    [InlineData(0, 0, 0x01000000, true)]  // any alpha fills
    [InlineData(10, 5, 0, true)]          // a band alone
    public void Nothing_is_drawn_without_a_fill_or_a_band(double lineSize, double lineOffset, int fillColor, bool drawn)
    {
        _canvas.bounds.setTo(1, 2, 3, 4);
        new VectorStyle { fillColor = fillColor, lineSize = lineSize, lineOffset = lineOffset, lineData = ["0xFF000000"] }
            .draw(_canvas, Square);

        Assert.Equal(drawn, VectorRig.Meshes(_canvas.graphics).Count > 0);
        Rectangle b = _canvas.bounds;
        if (!drawn) Assert.Equal(new[] { 1.0, 2, 3, 4 }, new[] { b.x, b.y, b.width, b.height });
        Assert.Empty(VectorOutline._bandPoints);
        Assert.Empty(VectorOutline._capCorners);
        Assert.Empty(VectorOutline._vectorBitmaps);
    }

    [Fact]
    public void A_colour_fill_is_one_path_of_the_outline_in_its_colour_and_alpha()
    {
        new VectorStyle { fillColor = unchecked((int)0x80336699) }.draw(_canvas, Square);

        MeshCmd mesh = Assert.Single(VectorRig.Meshes(_canvas.graphics));
        Assert.Equal(Square.Select(v => new Vector2((float)v.x, (float)v.y)), mesh.pos);
        Assert.Equal(BitmapData.ToVector(0x336699, 128 / 255.0), mesh.col[0]);
    }

    public static TheoryData<double, double, double, double, double[]> BoundsCases() => new()
    {
        { 0, 0, 0, 0, [0, 0, 100, 100] },
        { 0, 0, 10, 5, [-10, -10, 110, 110] },
        { 5, -7, 10, 0, [-5, -17, 115, 103] },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void Bounds_hold_the_smallest_and_largest_coordinates_grown_by_the_band(double dx, double dy, double lineSize,
        double lineOffset, double[] expected)
    {
        (ColouredBand(lineOffset, lineSize) with { offset = new Vec2(dx, dy) }).draw(_canvas, Square);

        Rectangle b = _canvas.bounds;
        Assert.Equal(expected, new[] { b.x, b.y, b.width, b.height });
    }

    [Fact]
    public void A_seamless_fill_continues_the_world_texture_across_shapes()
    {
        // 64 pixels at object scale 0.5: one tile every 32 world units.
        var style = new VectorStyle { fillTexture = "fill", fillSeamless = true, offset = new Vec2(3, 0) };
        foreach (double worldX in new[] { 50.0, -45.0 })
        {
            var canvas = new TestCanvas { worldX = worldX, worldY = 20 };
            style.draw(canvas, Square);
            MeshCmd mesh = Assert.Single(VectorRig.Meshes(canvas.graphics));
            for (int i = 0; i < mesh.pos.Count; i++)
            {
                double worldU = (worldX + mesh.pos[i].X) / 32, worldV = (20 + mesh.pos[i].Y) / 32;
                Assert.Equal(Frac(worldU), Frac(mesh.uv[i].X), 4);
                Assert.Equal(Frac(worldV), Frac(mesh.uv[i].Y), 4);
            }
        }
    }

    [Fact]
    public void A_fill_turned_to_the_outline_starts_at_the_first_vertex_along_the_first_edge()
    {
        var style = new VectorStyle { fillTexture = "fill", fillRotateToVector = true, fillScale = 2, offset = new Vec2(10, 10) };
        style.draw(_canvas, VectorRig.Outline(0, 0, 30, 40, -40, 30));

        MeshCmd mesh = Assert.Single(VectorRig.Meshes(_canvas.graphics));
        // A tile is 64 × 0.5 × 2 = 64 units; the first edge is 50 long.
        Assert.Equal(new Vector2(10, 10), mesh.pos[0]);
        Assert.Equal(0, mesh.uv[0].X, 4);
        Assert.Equal(0, mesh.uv[0].Y, 4);
        Assert.Equal(50 / 64.0, mesh.uv[1].X, 4);
        Assert.Equal(0, mesh.uv[1].Y, 4);
        Assert.Equal(50 / 64.0, mesh.uv[2].Y, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turned_band_texture_runs_on_along_the_outline(bool useDrawTriangles)
    {
        var style = new VectorStyle
        {
            fillTexture = "fill", lineSize = 10, lineData = ["top", "side", "under", "side"], lineRotateToVector = true,
            useDrawTriangles = useDrawTriangles,
        };
        style.draw(_canvas, Square);

        // 128 pixels are 64 units; every segment is 100 long.
        List<DrawnQuad> quads = VectorRig.Quads(_canvas.graphics, m => m.bitmap != null && m.bitmap.width == VectorRig.BandTextureWidth);
        Assert.Equal(new[] { "top", "side", "under", "side" }, quads.Select(q => BandId(q.bitmap!)));
        for (int s = 0; s < 4; s++)
        {
            double start = s * 100 / 64.0, end = (s + 1) * 100 / 64.0;
            Assert.Equal(Frac(start), Frac(quads[s].uvs[0].X), 4);
            Assert.Equal(Frac(end), Frac(quads[s].uvs[1].X), 4);
            Assert.Equal(0, quads[s].uvs[0].Y, 4);
            // Across the band, the texture's height: the triangle quads span it, the turned fill shows 10 / (20 × 0.5) of it.
            Assert.Equal(1, quads[s].uvs[3].Y, 4);
        }
    }

    [Fact]
    public void An_unturned_band_texture_lies_in_the_sprite_s_axes()
    {
        new VectorStyle { lineSize = 10, lineData = ["top"] }.draw(_canvas, VectorRig.Outline(0, 0, 100, 0, 100, 30));

        MeshCmd band = Assert.Single(VectorRig.Meshes(_canvas.graphics));
        for (int i = 0; i < band.pos.Count; i++)
        {
            Assert.Equal(band.pos[i].X / 64, band.uv[i].X, 4);
            Assert.Equal(band.pos[i].Y / 10, band.uv[i].Y, 4);
        }
    }

    private static VectorStyle Capped(int frames) => new()
    {
        fillTexture = "fill", lineSize = 10, lineData = ["top", "side", "side", "side"], lineRotateToVector = true,
        lineEndBitmap = "cap", lineEndFrames = frames, lineEndOffset = 5,
    };

    private List<DrawnQuad> CapQuads() => VectorRig.Quads(_canvas.graphics, m => m.bitmap != null && m.bitmap.width == 160);

    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(4, new[] { 1, 2, 3, 0, 1, 2 })]
    public void Caps_sit_where_the_band_texture_changes_with_the_strip_s_frames_in_turn(int frames, int[] expectedFrames)
    {
        Capped(frames).draw(_canvas, Notched);

        // The tops run right, the rest are sides: the texture changes at the first six vertices.
        List<DrawnQuad> caps = CapQuads();
        Vector2[] joints = Notched.Take(6).Select(v => new Vector2((float)v.x, (float)v.y)).ToArray();
        Assert.Equal(6, caps.Count);
        for (int c = 0; c < 6; c++)
        {
            Assert.True(Vector2.Distance(caps[c].centre, joints[c]) < 14, $"cap {c} at {caps[c].centre}, joint {joints[c]}");
            Assert.Equal((float)expectedFrames[c] / frames, caps[c].uvs[0].X, 4);
            Assert.Equal((float)(expectedFrames[c] + 1) / frames, caps[c].uvs[1].X, 4);
        }

        // Where the grass starts at the top left, the cap lines up with it and reaches 5 back over the joint;
        // where it ends at the top right it lines up with it too, reaching 5 on; at the foot of the notch's
        // right wall, turning up, it is laid from the inner side.
        AssertCorners([-5, 0, 15, 0, 15, 10, -5, 10], caps[0], "start of the grass");
        AssertCorners([45, 0, 25, 0, 25, 10, 45, 10], caps[1], "end of the grass");
        AssertCorners([75, 40, 55, 40, 55, 50, 75, 50], caps[3], "end of the grass on the notch's floor");
    }

    [Fact]
    public void Caps_overhang_the_joint_less_the_sharper_the_turn()
    {
        // The top turns up by 30° into a side: the cap at the end of the grass is laid from the inner
        // corner and reaches 5 × 15 / 45 plus the end offset past it.
        double c = Math.Cos(Math.PI / 6), s = Math.Sin(Math.PI / 6);
        Capped(1).draw(_canvas, VectorRig.Outline(0, 0, 100, 0, 100 + 100 * c, -100 * s, 100 + 100 * c, 100, 0, 100));

        List<DrawnQuad> caps = CapQuads();
        Assert.Equal(2, caps.Count);
        double innerX = 105 - 10 * (1 - c) / s * c;
        double reach = 5 * 15 / 45.0 + 5;
        AssertCorners([innerX + reach, 0, innerX + reach - 20, 0, innerX + reach - 20, 10, innerX + reach, 10], caps[1], "end of the grass");
    }

    [Fact]
    public void No_caps_without_turned_textures_or_a_cap_bitmap()
    {
        (Capped(4) with { lineRotateToVector = false }).draw(_canvas, Notched);
        (Capped(4) with { lineEndBitmap = "" }).draw(_canvas, Notched);

        Assert.Empty(CapQuads());
    }

    [Fact]
    public void Missing_bitmaps_and_empty_lists_leave_their_part_undrawn_and_the_rest_whole()
    {
        // A missing fill bitmap: no fill, the band all round. A missing band bitmap: its segments go
        // undrawn. No frames in the cap strip: it is one picture.
        (Capped(0) with { fillTexture = "nofill", lineData = ["top", "nothing", "side", "side"] }).draw(_canvas, Square);
        List<MeshCmd> meshes = VectorRig.Meshes(_canvas.graphics);
        Assert.DoesNotContain(meshes, m => m.bitmap != null && m.bitmap.width == 64);
        Assert.Equal(3, VectorRig.Quads(_canvas.graphics, m => m.bitmap != null && m.bitmap.width == VectorRig.BandTextureWidth).Count);
        List<DrawnQuad> caps = CapQuads();
        Assert.Equal(2, caps.Count);
        Assert.All(caps, cap => Assert.Equal(new[] { 0f, 1f }, new[] { cap.uvs[0].X, cap.uvs[1].X }));

        // No band entries at all: the fill only.
        var canvas = new TestCanvas();
        new VectorStyle { fillTexture = "fill", lineSize = 10, lineData = [] }.draw(canvas, Square);
        Assert.Single(VectorRig.Meshes(canvas.graphics));
    }

    private static string BandId(BitmapData bitmap) =>
        new[] { "top", "side", "under" }.First(id => ReferenceEquals(VectorRig.Bitmap(id), bitmap));

    private static double Frac(double value) => value - Math.Floor(value + 1e-9);
}
