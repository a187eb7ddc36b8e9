/*
 * Checks how BatchGeometry turns quads into vertices and 16-bit indices, and where it refuses
 * more. AddQuad appends four vertices and six indices, AddVertex and AddIndex append one element,
 * and Clear empties both lists. The tests read the results back through Vertices, Indices and the
 * two counts.
 */
using System;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Xunit;

namespace Skarrow.Tests.Platform.Graphics;

public class BatchGeometryTests
{
    [Fact]
    public void QuadFlipsVAndIndexesTwoTrianglesFromItsFirstVertex()
    {
        var geometry = new BatchGeometry(4, 6);
        // Takes vertices 0 to 3, so the quad under test starts at vertex 4 and its indices must be
        // offset.
        geometry.AddQuad(0, 0, 1, 1, 0, 0, 1, 1, 0, 0);

        geometry.AddQuad(10, 20, 30, 40, 0.25f, 0.125f, 0.75f, 0.5f, 3, 5);

        ReadOnlySpan<GpuVertex> v = geometry.Vertices;
        Assert.Equal(8, geometry.VertexCount);
        Assert.Equal(new Vector2(10, 20), v[4].Position);
        Assert.Equal(new Vector2(40, 20), v[5].Position);
        Assert.Equal(new Vector2(40, 60), v[6].Position);
        Assert.Equal(new Vector2(10, 60), v[7].Position);
        // V is stored as 1 - v: the top edge 0.125 becomes 0.875 and the bottom edge 0.5 stays
        // 0.5.
        Assert.Equal(new Vector2(0.25f, 0.875f), v[4].Uv);
        Assert.Equal(new Vector2(0.75f, 0.875f), v[5].Uv);
        Assert.Equal(new Vector2(0.75f, 0.5f), v[6].Uv);
        Assert.Equal(new Vector2(0.25f, 0.5f), v[7].Uv);
        Assert.All(v[4..].ToArray(), x => Assert.Equal(((ushort)3, (ushort)5), (x.Colour, x.Texture)));
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, geometry.Indices.ToArray());
    }

    [Fact]
    public void ClearEmptiesTheBatchForReuse()
    {
        var geometry = new BatchGeometry();
        geometry.AddQuad(0, 0, 1, 1, 0, 0, 1, 1, 0, 0);

        geometry.Clear();
        geometry.AddVertex(default);

        Assert.Equal(1, geometry.VertexCount);
        Assert.Equal(0, geometry.IndexCount);
    }

    [Fact]
    public void SixteenBitIndicesLimitABatch()
    {
        var geometry = new BatchGeometry();
        // MaxVertices is 65536, so 16384 quads fill the batch exactly.
        for (int i = 0; i < GpuMesh.MaxVertices / 4; i++)
        {
            geometry.AddQuad(0, 0, 1, 1, 0, 0, 1, 1, 0, 0);
        }

        // Adding 0 widens the ushort to int, so that both arguments have the same type.
        Assert.Equal(65535, geometry.Indices[^1] + 0);
        Assert.Throws<InvalidOperationException>(() => geometry.AddVertex(default));
        // A quad that does not fit leaves the full batch as it was.
        Assert.Throws<InvalidOperationException>(() => geometry.AddQuad(0, 0, 1, 1, 0, 0, 1, 1, 0, 0));
        Assert.Equal((GpuMesh.MaxVertices, GpuMesh.MaxVertices / 4 * 6), (geometry.VertexCount, geometry.IndexCount));
    }

    [Fact]
    public void AnIndexPastTheVerticesIsRefused()
    {
        var geometry = new BatchGeometry();
        geometry.AddVertex(default);

        // With one vertex in the batch, 0 is the highest index allowed.
        Assert.Throws<ArgumentOutOfRangeException>(() => geometry.AddIndex(1));
    }
}
