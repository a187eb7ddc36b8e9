using System;
using System.Numerics;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// The vertices and 16-bit indices of one batch, collected on the CPU before they go into a
/// <see cref="GpuMesh"/>. The arrays grow and are reused, so filling a batch allocates nothing once
/// they are large enough.
/// </summary>
public sealed class BatchGeometry
{
    private GpuVertex[] _vertices;
    private ushort[] _indices;

    public BatchGeometry(int vertexCapacity = 8192, int indexCapacity = 16384)
    {
        _vertices = new GpuVertex[Math.Max(4, vertexCapacity)];
        _indices = new ushort[Math.Max(6, indexCapacity)];
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<GpuVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Appends a vertex and returns its index in the batch.</summary>
    public int AddVertex(in GpuVertex vertex)
    {
        if (VertexCount >= GpuMesh.MaxVertices)
        {
            throw new InvalidOperationException($"a batch holds at most {GpuMesh.MaxVertices} vertices; flush it first");
        }

        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Min(GpuMesh.MaxVertices, _vertices.Length * 2));
        }

        _vertices[VertexCount] = vertex;
        return VertexCount++;
    }

    /// <summary>Takes back the vertices from <paramref name="first"/> on, which no index may refer to yet.</summary>
    public void RemoveVerticesFrom(int first)
    {
        if ((uint)first > (uint)VertexCount)
        {
            throw new ArgumentOutOfRangeException(nameof(first), first, $"the batch has {VertexCount} vertices");
        }

        VertexCount = first;
    }

    /// <summary>Appends an index relative to the batch's first vertex.</summary>
    public void AddIndex(int index)
    {
        if ((uint)index >= (uint)VertexCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the batch has {VertexCount} vertices");
        }

        if (IndexCount == _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }

        _indices[IndexCount++] = (ushort)index;
    }

    /// <summary>
    /// Appends a quad over the corners p0..p3 (clockwise on screen from the top left) with the texture
    /// rectangle (u0, v0)–(u1, v1) given with v growing downwards, as images are addressed, coloured by
    /// entry <paramref name="colour"/> of its draw's colours and sampling texture unit
    /// <paramref name="texture"/>. The v values are flipped here to the device's bottom-up convention.
    /// </summary>
    public void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        float u0, float v0, float u1, float v1, int colour, int texture)
    {
        // Sprites are nearly all quads: one room check for the whole quad instead of one per vertex and index.
        int first = VertexCount;
        if (first + 4 > GpuMesh.MaxVertices)
        {
            throw new InvalidOperationException($"a batch holds at most {GpuMesh.MaxVertices} vertices; flush it first");
        }

        if (first + 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Min(GpuMesh.MaxVertices, Math.Max(first + 4, _vertices.Length * 2)));
        }

        if (IndexCount + 6 > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(IndexCount + 6, _indices.Length * 2));
        }

        ushort c = (ushort)colour, t = (ushort)texture;
        Span<GpuVertex> v = _vertices.AsSpan(first, 4);
        v[0] = new GpuVertex(p0, new Vector2(u0, 1f - v0), c, t);
        v[1] = new GpuVertex(p1, new Vector2(u1, 1f - v0), c, t);
        v[2] = new GpuVertex(p2, new Vector2(u1, 1f - v1), c, t);
        v[3] = new GpuVertex(p3, new Vector2(u0, 1f - v1), c, t);
        Span<ushort> i = _indices.AsSpan(IndexCount, 6);
        i[0] = (ushort)first;
        i[1] = (ushort)(first + 1);
        i[2] = (ushort)(first + 2);
        i[3] = (ushort)first;
        i[4] = (ushort)(first + 2);
        i[5] = (ushort)(first + 3);
        VertexCount = first + 4;
        IndexCount += 6;
    }

    /// <summary>An axis-aligned quad of (x, y, width, height) with y down.</summary>
    public void AddQuad(float x, float y, float width, float height,
        float u0, float v0, float u1, float v1, int colour, int texture) =>
        AddQuad(new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height),
            u0, v0, u1, v1, colour, texture);

    /// <summary>Uploads the batch into a mesh.</summary>
    public void UploadTo(IGpuDevice device, GpuMesh mesh) => device.UpdateMesh(mesh, Vertices, Indices);
}
