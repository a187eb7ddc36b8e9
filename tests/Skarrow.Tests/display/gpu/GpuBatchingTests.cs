/*
 * Checks how the static Gpu class turns quads, triangle lists and meshes into draw calls, using a
 * headless device. _gpu.Frame runs a callback as one frame and returns the recorded draws with
 * their vertices, indices, blend factors and program. Submissions gather in an open batch until
 * the blend, source kind or use of an add colour changes, or until vertices, texture units or
 * colour entries run out. The tests compare the number, size and order of the draws with what was
 * submitted, and also cover statistics, tracing and the reuse of meshes over frames.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.gpu;

[Collection(DisplayStatics.Name)]
public sealed class GpuBatchingTests : IDisposable
{
    /// <summary>
    /// Multiplying by one and adding zero leave a colour as it is. A zero add also selects the
    /// shader without COLOR_ADD, so it matters for batching.
    /// </summary>
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 NoAdd = Vector4.Zero;

    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    /// <summary>
    /// The number is how many draws two quads need. A different texture alone does not split them,
    /// since a batch can hold several.
    /// </summary>
    public static TheoryData<string, int> SecondQuadCases => new()
    {
        { "same key", 1 },
        { "other blend", 2 },
        { "other kind", 2 },
        { "non-zero add", 2 },
        { "other texture", 1 },
        { "bool overload for straight", 1 },
    };

    [Theory]
    [MemberData(nameof(SecondQuadCases))]
    public void ConsecutiveQuadsShareADrawOnlyWithTheSameKey(string change, int draws)
    {
        // The two textures have equal bytes but are separate objects, so the case with another
        // texture really uses two.
        GpuTexture texture = Gpu.Device.CreateTexture(1, 1, new byte[] { 1, 2, 3, 4 });
        GpuTexture other = Gpu.Device.CreateTexture(1, 1, new byte[] { 1, 2, 3, 4 });
        NullGpuDraw[] made = _gpu.Frame(() =>
        {
            Square(texture, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd);
            switch (change)
            {
                case "same key": Square(texture, SrcKind.Straight, GpuBlend.Normal, 10, NoAdd); break;
                case "other blend": Square(texture, SrcKind.Straight, GpuBlend.Add, 10, NoAdd); break;
                case "other kind": Square(texture, SrcKind.Premultiplied, GpuBlend.Normal, 10, NoAdd); break;
                // Even 0.01 in one component makes the add colour non-zero and needs the other
                // shader variant, hence a second draw.
                case "non-zero add": Square(texture, SrcKind.Straight, GpuBlend.Normal, 10, new Vector4(0, 0, 0, 0.01f)); break;
                case "other texture": Square(other, SrcKind.Straight, GpuBlend.Normal, 10, NoAdd); break;
                // Passing true must mean the same as SrcKind.Straight; any other kind would change
                // the key and split the batch.
                case "bool overload for straight":
                    Gpu.Quad(texture, true, GpuBlend.Normal, new(10, 0), new(11, 0), new(11, 1), new(10, 1), 0, 0, 1, 1, White, NoAdd);
                    break;
            }
        });

        Assert.Equal(draws, made.Length);
        // Two quads of four vertices each, however they are divided, so none is lost or doubled at
        // a split.
        Assert.Equal(8, made.Sum(d => d.Vertices.Length));
    }

    /// <summary>
    /// The limit is tested on the vertices already in the batch, before a quad is added, so a batch
    /// can end a little above 60000.
    /// </summary>
    public static TheoryData<int, int[]> FullBatchCases => new()
    {
        // A quad at exactly 60000 vertices joins the batch.
        { 60000, new[] { 60004 } },
        // One vertex more and the next quad starts a batch of its own.
        { 60001, new[] { 60001, 4 } },
    };

    [Theory]
    [MemberData(nameof(FullBatchCases))]
    public void AQuadJoinsABatchOfUpTo60000VerticesAndFlushesAFullerOne(int vertices, int[] drawSizes)
    {
        // For 60000 the list holds 59996 positions and one triangle. The positions no index uses
        // still count towards the batch, which makes it cheap to fill.
        NullGpuDraw[] made = _gpu.Frame(() =>
        {
            // A triangle list fills the stream up to one quad short of the count, and that quad completes it.
            Gpu.Triangles(null, SrcKind.Straight, GpuBlend.Normal, new Vector2[vertices - 4], ReadOnlySpan<Vector2>.Empty,
                new[] { 0, 1, 2 }, White, NoAdd);
            Square(null, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd);
            Square(null, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd);
        });

        Assert.Equal(drawSizes, made.Select(d => d.Vertices.Length).ToArray());
    }

    [Fact]
    public void ATriangleListTooLargeForABatchIsSplitByWholeTrianglesWithoutWrapping()
    {
        // A fan of 70000 triangles around vertex 0: every part needs its own copy of the centre.
        const int outer = 70001;
        // 70002 positions are more than a 16-bit index can reach, so a part that kept the
        // submitted indices would wrap round to wrong vertices.
        var positions = new Vector2[outer + 1];
        for (int i = 1; i <= outer; i++)
        {
            // x equals the vertex number, so a drawn position tells which submitted vertex it came
            // from.
            positions[i] = new Vector2(i, i % 7);
        }

        var indices = new List<int>();
        for (int i = 1; i < outer; i++)
        {
            indices.AddRange(new[] { 0, i, i + 1 });
        }

        NullGpuDraw[] made = _gpu.Frame(() =>
        {
            // Leaves a batch open before the large list arrives. That quad must come out as a draw
            // of its own, with 4 vertices.
            Square(null, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd);
            Gpu.Triangles(null, SrcKind.Straight, GpuBlend.Normal, positions.ToList(), null, indices, White, NoAdd);
        });

        // One draw for the quad and at least two for the fan.
        Assert.True(made.Length >= 3, $"{made.Length} draws");
        Assert.Equal(4, made[0].Vertices.Length);
        Assert.All(made, d => Assert.InRange(d.Vertices.Length, 1, Gpu.MaxBatchVertices));
        // Read back in order, the parts draw exactly the submitted triangles.
        Vector2[] drawn = made.Skip(1).SelectMany(d => d.Indices.Select(i => new Vector2(d.Vertices[i].Position.X, d.Vertices[i].Position.Y))).ToArray();
        // Comparing in order also catches dropped, repeated or turned triangles. Positions are
        // compared instead of indices, because each part numbers its vertices afresh.
        Assert.Equal(indices.Select(i => positions[i]).ToArray(), drawn);
    }

    [Fact]
    public void VerticesCarryTheirTransformTextureCoordinatesAndColours()
    {
        var mul = new Vector4(0.5f, 1, 1, 1);
        var add = new Vector4(0.25f, 0, 0, 0);
        NullGpuDraw[] made = _gpu.Frame(() =>
        {
            // The vertical texture coordinate is stored as 1 - v: the top corners' 0.25 becomes
            // 0.75, and the bottom corners' 0.5 stays 0.5.
            Gpu.Quad(null, SrcKind.Straight, GpuBlend.Normal, new(0, 0), new(4, 0), new(4, 2), new(0, 2), 0.25f, 0.25f, 0.75f, 0.5f, mul, add);
            Gpu.Triangles(null, SrcKind.Straight, GpuBlend.Normal, new Vector2[] { new(1, 1), new(2, 1), new(1, 2) },
                ReadOnlySpan<Vector2>.Empty, new[] { 0, 1, 2 }, mul, add);
            // Scale 2, then move by (10, 20); the third vertex has neither a texture coordinate nor a colour.
            Gpu.AddMesh(null, SrcKind.Straight, GpuBlend.Normal, new Vector2[] { new(1, 0), new(0, 1), new(1, 1) },
                new Vector2[] { new(0, 0), new(1, 0.25f) }, new Vector4[] { new(1, 0, 0, 1), new(0, 1, 0, 0.5f) }, new[] { 2, 1, 0 },
                2, 0, 0, 2, 10, 20, mul, add);
        });

        // The three calls share one key, including a non-zero add, so they land in one batch:
        // vertices 0 to 3 are the quad, 4 to 6 the triangle and 7 to 9 the mesh.
        NullGpuVertex[] v = Assert.Single(made).Vertices;
        Assert.Equal(new Vector2(0.25f, 0.75f), v[0].Uv);
        Assert.Equal(new Vector2(0.75f, 0.5f), v[2].Uv);
        // Without texture coordinates a vertex counts as (0, 0), which is stored as (0, 1).
        Assert.Equal(new Vector2(0, 1), v[4].Uv);
        Assert.All(v[..7], x => Assert.Equal((mul, add), (x.Mul, x.Add)));
        // For example (1, 0) becomes (2·1 + 10, 2·0 + 20) = (12, 20).
        Assert.Equal(new[] { new Vector2(12, 20), new Vector2(10, 22), new Vector2(12, 22) }, v[7..].Select(x => x.Position));
        // The mesh vertex without a coordinate gets the middle of the texture, (0.5, 0.5), unlike
        // the triangle list, which falls back to (0, 0).
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(1, 0.75f), new Vector2(0.5f, 0.5f) }, v[7..].Select(x => x.Uv));
        // A vertex colour is multiplied by mul: (1, 0, 0, 1) becomes (0.5, 0, 0, 1). The vertex
        // without a colour keeps mul unchanged.
        Assert.Equal(new[] { new Vector4(0.5f, 0, 0, 1), new Vector4(0, 1, 0, 0.5f), mul }, v[7..].Select(x => x.Mul));
        // Indices are moved by the vertices already in the batch: the triangle starts at 4, and
        // the mesh's 2, 1, 0 become 9, 8, 7.
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 9, 8, 7 }, Assert.Single(made).Indices);
    }

    /// <summary>
    /// The test passes three positions, so valid indices are 0 to 2 and their count must be a
    /// multiple of three.
    /// </summary>
    public static TheoryData<string, int[]> BadIndexCases => new()
    {
        { "past the positions", new[] { 0, 1, 3 } },
        { "negative", new[] { 0, -1, 2 } },
        { "not whole triangles", new[] { 0, 1 } },
    };

    [Theory]
    [MemberData(nameof(BadIndexCases))]
    public void BadIndicesAreRefusedAndTheOpenBatchIsKept(string name, int[] indices)
    {
        NullGpuDraw[] made = _gpu.Frame(() =>
        {
            Square(null, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd);
            // The refused call asks for another blend than the open batch, yet it must leave
            // neither vertices nor a draw of its own behind.
            Assert.ThrowsAny<ArgumentException>(() =>
                Gpu.Triangles(null, SrcKind.Straight, GpuBlend.Add, new Vector2[3], ReadOnlySpan<Vector2>.Empty, indices, White, NoAdd));
        });

        Assert.True(made.Length == 1 && made[0].Vertices.Length == 4, name);
    }

    /// <summary>
    /// The factors suit colours already multiplied by alpha, which is why Normal takes the source
    /// with One. Erase adds nothing and just scales the destination by 1 - alpha. GpuBlend.Count
    /// gets the same factors as Normal.
    /// </summary>
    public static TheoryData<GpuBlend, BlendFactor, BlendFactor> BlendTable => new()
    {
        { GpuBlend.Normal, BlendFactor.One, BlendFactor.OneMinusSourceAlpha },
        { GpuBlend.Add, BlendFactor.One, BlendFactor.One },
        { GpuBlend.Multiply, BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha },
        { GpuBlend.Screen, BlendFactor.One, BlendFactor.OneMinusSourceColor },
        { GpuBlend.Erase, BlendFactor.Zero, BlendFactor.OneMinusSourceAlpha },
        { GpuBlend.Copy, BlendFactor.One, BlendFactor.Zero },
        { GpuBlend.Count, BlendFactor.One, BlendFactor.OneMinusSourceAlpha },
    };

    [Theory]
    [MemberData(nameof(BlendTable))]
    public void EachBlendDrawsWithItsFactors(GpuBlend blend, BlendFactor source, BlendFactor destination)
    {
        NullGpuDraw draw = Assert.Single(_gpu.Frame(() => Gpu.FillRect(0, 0, 10, 10, 1, 0, 0, 1, blend)));

        Assert.Equal((source, destination), (draw.Source, draw.Destination));
        // A fill has no texture of its own and is drawn with the shared white one.
        Assert.Same(Gpu.White, draw.Texture);
    }

    /// <summary>
    /// Premultiplied without an add is the plain shader and needs no defines; the kind and the add
    /// each contribute their own.
    /// </summary>
    [Theory]
    [InlineData(SrcKind.Premultiplied, false, "")]
    [InlineData(SrcKind.Straight, false, "SRC_STRAIGHT")]
    [InlineData(SrcKind.AlphaOnly, false, "SRC_ALPHA_ONLY")]
    [InlineData(SrcKind.Straight, true, "SRC_STRAIGHT COLOR_ADD")]
    [InlineData(SrcKind.Premultiplied, true, "COLOR_ADD")]
    public void EachKindAndAddDrawsWithItsShaderVariant(SrcKind kind, bool hasAdd, string defines)
    {
        NullGpuDraw draw = Assert.Single(_gpu.Frame(() =>
            Square(null, kind, GpuBlend.Normal, 0, hasAdd ? new Vector4(0.1f, 0, 0, 0) : NoAdd)));

        Assert.Equal(defines, draw.Program.Defines);
        // The same blend, kind and add must give the same material object, not a new one for each
        // request.
        Assert.Same(Gpu.GetMaterial(GpuBlend.Normal, kind, hasAdd), Gpu.GetMaterial(GpuBlend.Normal, kind, hasAdd));
    }

    [Fact]
    public void StatisticsAndTheTraceDescribeThePreviousFrame()
    {
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(64, 64);
        // Has to be set before the frame it should record; the flag is cleared once that frame is
        // done.
        Gpu.TraceNextFrame = true;
        _gpu.Frame(() =>
        {
            // The two halves have the same key and become one draw: 2 · 640 · 360 = 460800 pixels.
            Gpu.FillRect(0, 0, 640, 360, 1, 1, 1, 1, GpuBlend.Normal);
            Gpu.FillRect(0, 360, 640, 360, 1, 1, 1, 1, GpuBlend.Normal);
            Gpu.FillRect(0, 0, 10, 10, 1, 1, 1, 1, GpuBlend.Add);
            // Drawing into a render target is counted as offscreen. It appears neither in the
            // trace nor in the screen coverage.
            Gpu.SetTarget(rt);
            Gpu.FillRect(0, 0, 64, 64, 1, 1, 1, 1, GpuBlend.Copy);
            Gpu.SetScreen(1280, 720);
        });
        string white = Gpu.White.ToString();
        Assert.Equal(new[] { $"{white} Normal Straight quads=2 px=460800", $"{white} Add Straight quads=1 px=100" }, Gpu.LastTrace);

        // The statistics describe the frame before the current one, so an empty frame has to
        // follow before they can be read.
        _gpu.Frame(() => { });

        // Two draws on the screen and one offscreen; the four quads include the one in the render
        // target.
        Assert.Equal((2, 1, 4), (Gpu.DrawCallsLastFrame, Gpu.OffscreenCallsLastFrame, Gpu.QuadsLastFrame));
        // 460900 of 921600 pixels, about 0.5. Overlapping fills are added up, so the small square
        // counts again.
        Assert.Equal((460800 + 100) / (1280.0 * 720), Gpu.ScreenCoverageLastFrame, 9);
        Assert.False(Gpu.TraceNextFrame);
        // The empty frame was not traced, so the two lines of the traced one are still there.
        Assert.Equal(2, Gpu.LastTrace.Count);
    }

    /// <summary>
    /// The meshes form a ring of four: frames 0 to 3 each fill a different one, and frame 4 comes
    /// back to the first.
    /// </summary>
    [Fact]
    public void AMeshIsRefilledOnlyFourFramesLater()
    {
        var meshes = new List<GpuMesh>();
        for (int frame = 0; frame < 5; frame++)
        {
            meshes.Add(Assert.Single(_gpu.Frame(() => Square(null, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd))).Mesh);
        }

        Assert.Equal(4, meshes.Take(4).Distinct().Count());
        Assert.Same(meshes[0], meshes[4]);
    }

    [Fact]
    public void AFramesBatchesShareOnePageUploadedOnceEachDrawingItsOwnRange()
    {
        GpuTexture other = Gpu.Device.CreateTexture(1, 1, new byte[] { 1, 2, 3, 4 });
        // Taken before the frame so that earlier uploads do not count; the check below looks at
        // the increase.
        int uploads = _gpu.Device.Calls.Count(c => c.StartsWith("UpdateMesh", StringComparison.Ordinal));
        NullGpuDraw[] made = _gpu.Frame(() =>
        {
            Square(null, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd);
            // The Add blend breaks the key on both sides, which forces three draws out of three
            // quads.
            Square(other, SrcKind.Straight, GpuBlend.Add, 1, NoAdd);
            Square(null, SrcKind.Straight, GpuBlend.Normal, 2, NoAdd);
        });

        Assert.Equal(3, made.Length);
        Assert.Single(made.Select(d => d.Mesh).Distinct());
        Assert.Equal(uploads + 1, _gpu.Device.Calls.Count(c => c.StartsWith("UpdateMesh", StringComparison.Ordinal)));
        // Each draw starts at its own quad, in the order submitted, although they read from the
        // same mesh.
        Assert.Equal(new[] { 0f, 1f, 2f }, made.Select(d => d.Vertices[0].Position.X));
        Assert.All(made, d => Assert.Equal((4, 6), (d.Vertices.Length, d.Indices.Length)));
    }

    /// <summary>
    /// With 17 textures the 17th quad opens a second batch, which takes it and 15 more. With one
    /// colour above the capacity, batches break after 120 quads and the last 2 of 242 remain. In
    /// the last row textures and colours repeat, and repeats take no new room.
    /// </summary>
    public static TheoryData<int, int, int[]> BatchRoomCases => new()
    {
        // Quads: (textures cycled, colours cycled) -> quads per draw.
        { 16, 1, new[] { 32 } },
        { 17, 1, new[] { 16, 16 } },
        { 1, SpriteColours.Capacity, new[] { 240 } },
        { 1, SpriteColours.Capacity + 1, new[] { 120, 120, 2 } },
        { 3, 5, new[] { 32 } },
    };

    [Theory]
    [MemberData(nameof(BatchRoomCases))]
    public void ABatchTakesTexturesAndColoursUntilItsUnitsOrColourEntriesRunOut(int textures, int colours, int[] quadsPerDraw)
    {
        GpuTexture[] made = Enumerable.Range(0, textures).Select(_ => Gpu.Device.CreateTexture(1, 1, new byte[] { 1, 2, 3, 4 })).ToArray();
        // The number of quads to draw comes from the expected result, so each row needs just the
        // list of batch sizes.
        int quads = quadsPerDraw.Sum();
        NullGpuDraw[] draws = _gpu.Frame(() =>
        {
            for (int i = 0; i < quads; i++)
            {
                // x carries the quad's number and alpha its colour. Dividing by 256, a power of
                // two, keeps the alphas exact, so they can be compared without tolerance.
                Gpu.Quad(made[i % textures], SrcKind.Straight, GpuBlend.Normal, new(i, 0), new(i + 1, 0), new(i + 1, 1), new(i, 1),
                    0, 0, 1, 1, new Vector4(1, 1, 1, (i % colours + 1) / 256f), NoAdd);
            }
        });

        Assert.Equal(quadsPerDraw, draws.Select(d => d.Vertices.Length / 4).ToArray());
        // Read back in order, every corner has the texture and colour of its own quad.
        NullGpuVertex[] drawn = draws.SelectMany(d => d.Vertices).ToArray();
        for (int i = 0; i < quads; i++)
        {
            Assert.Equal(i, drawn[i * 4].Position.X);
            Assert.All(drawn[(i * 4)..(i * 4 + 4)], v => Assert.Equal(
                (made[i % textures], new Vector4(1, 1, 1, (i % colours + 1) / 256f)), (v.Texture!, v.Mul)));
        }
    }

    [Fact]
    public void AMeshWithMoreColoursThanABatchHoldsIsDrawnInPartsEachTriangleInItsOwnColours()
    {
        // A strip of 300 triangles, every vertex in a colour of its own.
        const int count = 302;
        // Integer division gives two vertices per column, at y 0 and 1, so neighbours i, i + 1 and
        // i + 2 form a triangle with an area.
        Vector2[] positions = Enumerable.Range(0, count).Select(i => new Vector2(i / 2, i % 2)).ToArray();
        // Alphas from 0 to 301 / 512 are exact as floats and differ for each vertex, so a colour
        // taken from the wrong entry shows up.
        Vector4[] colours = Enumerable.Range(0, count).Select(i => new Vector4(1, 1, 1, i / 512f)).ToArray();
        int[] indices = Enumerable.Range(0, count - 2).SelectMany(i => new[] { i, i + 1, i + 2 }).ToArray();

        NullGpuDraw[] made = _gpu.Frame(() =>
        {
            Square(null, SrcKind.Straight, GpuBlend.Normal, 0, NoAdd);
            // The transform is the identity and the multiplier is white, so positions and colours
            // should come back as submitted.
            Gpu.AddMesh(null, SrcKind.Straight, GpuBlend.Normal, positions, ReadOnlySpan<Vector2>.Empty, colours, indices, 1, 0, 0, 1, 0, 0, White, NoAdd);
        });

        Assert.True(made.Length >= 3, $"{made.Length} draws");
        (Vector2, Vector4)[] drawn = made.SelectMany(d => d.Indices.Select(i => (d.Vertices[i].Position, d.Vertices[i].Mul))).Skip(6).ToArray();
        // The six indices skipped above belong to the quad. Skipping indices and not a whole draw
        // keeps the check valid whether or not the mesh joins the quad's batch.
        Assert.Equal(indices.Select(i => (positions[i], colours[i])).ToArray(), drawn);
    }

    /// <summary>
    /// A unit square with its corner at (x, 0), showing the whole texture in white. Different x
    /// values let a test tell the quads apart.
    /// </summary>
    private static void Square(GpuTexture? texture, SrcKind kind, GpuBlend blend, float x, Vector4 add) =>
        Gpu.Quad(texture, kind, blend, new(x, 0), new(x + 1, 0), new(x + 1, 1), new(x, 1), 0, 0, 1, 1, White, add);
}
