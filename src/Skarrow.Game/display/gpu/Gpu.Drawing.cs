using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Skarrow.Platform.Graphics;

namespace vuz;

public static partial class Gpu
{
    private static readonly BatchGeometry _geometry = new(8192, 16384);
    private static Batch _batch;
    private static bool _batchOpen;
    // Where the open batch starts in the stream's page.
    private static int _batchFirstIndex;
    private static int _batchFirstVertex;
    private static int _batchQuads;
    private static double _batchPixels;

    // The open batch's textures by unit and its colours; the last texture's unit is kept, since most
    // submissions draw from the texture of the one before.
    private static readonly GpuTexture[] _batchTextures = new GpuTexture[IGpuDevice.MaxTextureUnits];
    private static int _batchTextureCount;
    private static int _lastUnit = -1;
    private static readonly SpriteColours _batchColours = new();

    // Where each source vertex of an oversized mesh went in the current part of it (valid where the
    // stamp matches), so that a mesh too large for one batch is split by whole triangles.
    private static int[] _splitIndex = Array.Empty<int>();
    private static int[] _splitStamp = Array.Empty<int>();
    private static int _splitStamps;

    /// <summary>
    /// Opens a batch with this key unless one is open with it and room for the texture; a null texture
    /// means <see cref="White"/>. Returns the texture's unit in the batch.
    /// </summary>
    public static int Begin(GpuTexture? tex, SrcKind kind, GpuBlend blend, bool hasAdd)
    {
        Init();
        GpuTexture texture = tex ?? _white;
        if (_batchOpen && _batch.kind == kind && _batch.blend == blend && _batch.hasAdd == hasAdd)
        {
            int unit = UnitOf(texture);
            if (unit >= 0)
            {
                return unit;
            }
        }

        FlushBatch();
        _batch = new Batch(kind, blend, hasAdd);
        _batchOpen = true;
        _batchFirstIndex = _geometry.IndexCount;
        _batchFirstVertex = _geometry.VertexCount;
        return UnitOf(texture);
    }

    /// <summary>The texture's unit in the open batch, given one if there is a unit left; −1 when there is none.</summary>
    private static int UnitOf(GpuTexture texture)
    {
        if (_lastUnit >= 0 && _batchTextures[_lastUnit] == texture)
        {
            return _lastUnit;
        }

        for (int unit = 0; unit < _batchTextureCount; unit++)
        {
            if (_batchTextures[unit] == texture)
            {
                return _lastUnit = unit;
            }
        }

        if (_batchTextureCount == _units)
        {
            return -1;
        }

        _batchTextures[_batchTextureCount] = texture;
        return _lastUnit = _batchTextureCount++;
    }

    /// <summary>Vertices in the open batch so far.</summary>
    private static int BatchVertices => _geometry.VertexCount - _batchFirstVertex;

    /// <summary>
    /// Sends the open batch out and opens it again with room for this many vertices: in the same page
    /// when it has the room, else in a fresh one. Returns the texture's unit.
    /// </summary>
    private static int Restart(GpuTexture? tex, SrcKind kind, GpuBlend blend, bool hasAdd, int vertices)
    {
        FlushBatch();
        if (!_stream!.HasRoom(vertices))
        {
            _stream.NextPage();
        }

        return Begin(tex, kind, blend, hasAdd);
    }

    /// <summary>
    /// A textured quad over the corners p0..p3 (top left, top right, bottom right, bottom left of the
    /// piece drawn) with the texture rectangle (u0, v0)–(u1, v1), v growing downwards; mul is a straight
    /// colour multiplier and add a colour offset (0..1 per channel).
    /// </summary>
    public static void Quad(GpuTexture? tex, SrcKind kind, GpuBlend blend, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        float u0, float v0, float u1, float v1, Vector4 mul, Vector4 add)
    {
        bool hasAdd = add != Vector4.Zero;
        int unit = Begin(tex, kind, blend, hasAdd);
        int colour = _batchColours.Find(mul, add);
        if (colour < 0 || BatchVertices > MaxBatchVertices || !_stream!.HasRoom(4))
        {
            unit = Restart(tex, kind, blend, hasAdd, 4);
            colour = _batchColours.Find(mul, add);
        }

        _quads++;
        _batchQuads++;
        if (_current == _screen)
        {
            double area = Math.Abs((double)(p1.X - p0.X) * (p3.Y - p0.Y) - (double)(p1.Y - p0.Y) * (p3.X - p0.X));
            _screenPixels += area;
            _batchPixels += area;
        }

        _geometry.AddQuad(p0, p1, p2, p3, u0, v0, u1, v1, colour, unit);
    }

    /// <summary><see cref="Quad(GpuTexture?, SrcKind, GpuBlend, Vector2, Vector2, Vector2, Vector2, float, float, float, float, Vector4, Vector4)"/> with straight (true) or premultiplied colour.</summary>
    public static void Quad(GpuTexture? tex, bool straight, GpuBlend blend, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        float u0, float v0, float u1, float v1, Vector4 mul, Vector4 add) =>
        Quad(tex, straight ? SrcKind.Straight : SrcKind.Premultiplied, blend, p0, p1, p2, p3, u0, v0, u1, v1, mul, add);

    /// <summary>
    /// A triangle list: each position with its texture coordinate from <paramref name="uvs"/> (v growing
    /// downwards; empty for none, which samples (0, 1)), the same mul and add for every vertex. Indices
    /// refer to the positions, three per triangle.
    /// </summary>
    public static void Triangles(GpuTexture? tex, SrcKind kind, GpuBlend blend, ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, Vector4 mul, Vector4 add)
    {
        if (!uvs.IsEmpty && uvs.Length < positions.Length)
        {
            throw new ArgumentException($"{uvs.Length} texture coordinates for {positions.Length} positions", nameof(uvs));
        }

        var mesh = new MeshSource(positions, uvs, new Vector2(0, 1), ReadOnlySpan<Vector4>.Empty, Matrix3x2.Identity, mul, add);
        Append(tex, kind, blend, mesh, indices);
    }

    public static void Triangles(GpuTexture? tex, bool straight, GpuBlend blend, ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, Vector4 mul, Vector4 add) =>
        Triangles(tex, straight ? SrcKind.Straight : SrcKind.Premultiplied, blend, positions, uvs, indices, mul, add);

    public static void Triangles(GpuTexture? tex, SrcKind kind, GpuBlend blend, List<Vector2> positions,
        List<Vector2>? uvs, List<int> indices, Vector4 mul, Vector4 add) =>
        Triangles(tex, kind, blend, CollectionsMarshal.AsSpan(positions), CollectionsMarshal.AsSpan(uvs),
            CollectionsMarshal.AsSpan(indices), mul, add);

    public static void Triangles(GpuTexture? tex, bool straight, GpuBlend blend, List<Vector2> positions,
        List<Vector2>? uvs, List<int> indices, Vector4 mul, Vector4 add) =>
        Triangles(tex, straight ? SrcKind.Straight : SrcKind.Premultiplied, blend, positions, uvs, indices, mul, add);

    /// <summary>
    /// A mesh under the affine matrix (a, b, c, d, tx, ty): x' = a·x + c·y + tx, y' = b·x + d·y + ty.
    /// A vertex past the end of <paramref name="uv"/> samples (0.5, 0.5); its multiplier is mul times its
    /// colour from <paramref name="col"/>, or mul past the end of it.
    /// </summary>
    public static void AddMesh(GpuTexture? tex, SrcKind kind, GpuBlend blend, ReadOnlySpan<Vector2> pos, ReadOnlySpan<Vector2> uv,
        ReadOnlySpan<Vector4> col, ReadOnlySpan<int> idx, float a, float b, float c, float d, float tx, float ty, Vector4 mul, Vector4 add)
    {
        var mesh = new MeshSource(pos, uv, new Vector2(0.5f, 0.5f), col, new Matrix3x2(a, b, c, d, tx, ty), mul, add);
        Append(tex, kind, blend, mesh, idx);
        _batchQuads++;
    }

    public static void AddMesh(GpuTexture? tex, SrcKind kind, GpuBlend blend, List<Vector2> pos, List<Vector2> uv,
        List<Vector4> col, List<int> idx, float a, float b, float c, float d, float tx, float ty, Vector4 mul, Vector4 add) =>
        AddMesh(tex, kind, blend, CollectionsMarshal.AsSpan(pos), CollectionsMarshal.AsSpan(uv), CollectionsMarshal.AsSpan(col),
            CollectionsMarshal.AsSpan(idx), a, b, c, d, tx, ty, mul, add);

    /// <summary>A rectangle of one straight colour.</summary>
    public static void FillRect(float x, float y, float w, float h, float r, float g, float b, float a, GpuBlend blend)
    {
        Init();
        Quad(_white, SrcKind.Straight, blend, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h),
            0, 0, 1, 1, new Vector4(r, g, b, a), Vector4.Zero);
    }

    /// <summary>Closes the open batch: one draw of its range of the stream's page, its textures and its colours goes onto the current list.</summary>
    public static void FlushBatch()
    {
        if (!_batchOpen)
        {
            return;
        }

        _batchOpen = false;
        int indexCount = _geometry.IndexCount - _batchFirstIndex;
        if (indexCount > 0)
        {
            if (_tracing && _current == _screen)
            {
                _lastTrace.Add(TraceLine());
            }

            _current.AddDraw(_stream!.Page, _batchFirstIndex, indexCount, GetMaterial(_batch.blend, _batch.kind, _batch.hasAdd),
                _batchTextures.AsSpan(0, _batchTextureCount), _batchColours.Values);
            CountDraw();
        }

        Array.Clear(_batchTextures, 0, _batchTextureCount);
        _batchTextureCount = 0;
        _lastUnit = -1;
        _batchColours.Clear();
        _batchQuads = 0;
        _batchPixels = 0;
    }

    private static void CountDraw()
    {
        if (_current == _offscreen)
        {
            _offscreenDirty = true;
            _offscreenCalls++;
        }
        else
        {
            _drawCalls++;
        }
    }

    private static string TraceLine()
    {
        string textures = string.Join('+', _batchTextures.AsSpan(0, _batchTextureCount).ToArray().Select(t => t.ToString()));
        return string.Create(CultureInfo.InvariantCulture,
            $"{textures} {_batch.blend} {_batch.kind} quads={_batchQuads} px={Math.Truncate(_batchPixels)}");
    }

    private static void Append(GpuTexture? tex, SrcKind kind, GpuBlend blend, in MeshSource mesh, ReadOnlySpan<int> indices)
    {
        int count = mesh.Count;
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"a triangle list needs three indices per triangle, not {indices.Length}", nameof(indices));
        }

        foreach (int index in indices)
        {
            if ((uint)index >= (uint)count)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"an index must refer to one of the {count} positions");
            }
        }

        bool hasAdd = mesh.Add != Vector4.Zero;
        int unit = Begin(tex, kind, blend, hasAdd);
        if (BatchVertices + count > MaxBatchVertices || (count <= MaxBatchVertices && !_stream!.HasRoom(count)))
        {
            unit = Restart(tex, kind, blend, hasAdd, Math.Min(count, MaxBatchVertices));
        }

        if (count <= MaxBatchVertices && AppendWhole(mesh, indices, unit))
        {
            return;
        }

        AppendSplit(tex, kind, blend, hasAdd, mesh, indices);
    }

    /// <summary>
    /// The mesh in one piece, when the batch has entries left for its colours; false, with nothing
    /// appended, when it has not.
    /// </summary>
    private static bool AppendWhole(in MeshSource mesh, ReadOnlySpan<int> indices, int unit)
    {
        int first = _geometry.VertexCount;
        for (int i = 0; i < mesh.Count; i++)
        {
            int colour = _batchColours.Find(mesh.Multiplier(i), mesh.Add);
            if (colour < 0)
            {
                _geometry.RemoveVerticesFrom(first);
                return false;
            }

            _geometry.AddVertex(mesh.Vertex(i, colour, unit));
        }

        foreach (int index in indices)
        {
            _geometry.AddIndex(first + index);
        }

        return true;
    }

    /// <summary>
    /// A mesh with more vertices or colours than a batch takes goes out in parts of whole triangles,
    /// each part holding only the vertices its triangles use: 16-bit indices must never wrap.
    /// </summary>
    private static void AppendSplit(GpuTexture? tex, SrcKind kind, GpuBlend blend, bool hasAdd, in MeshSource mesh, ReadOnlySpan<int> indices)
    {
        if (_splitIndex.Length < mesh.Count)
        {
            _splitIndex = new int[mesh.Count];
            _splitStamp = new int[mesh.Count];
        }

        int unit = Begin(tex, kind, blend, hasAdd);
        int stamp = ++_splitStamps;
        for (int t = 0; t < indices.Length; t += 3)
        {
            int i0 = indices[t], i1 = indices[t + 1], i2 = indices[t + 2];
            int fresh = (_splitStamp[i0] != stamp ? 1 : 0)
                + (i1 != i0 && _splitStamp[i1] != stamp ? 1 : 0)
                + (i2 != i0 && i2 != i1 && _splitStamp[i2] != stamp ? 1 : 0);
            // A triangle needs at most three more colours, and a fresh batch has them all.
            if (BatchVertices + fresh > MaxBatchVertices || !_stream!.HasRoom(fresh)
                || _batchColours.Count + 3 > SpriteColours.Capacity)
            {
                unit = Restart(tex, kind, blend, hasAdd, fresh);
                stamp = ++_splitStamps;
            }

            _geometry.AddIndex(SplitVertex(i0, stamp, mesh, unit));
            _geometry.AddIndex(SplitVertex(i1, stamp, mesh, unit));
            _geometry.AddIndex(SplitVertex(i2, stamp, mesh, unit));
        }
    }

    private static int SplitVertex(int index, int stamp, in MeshSource mesh, int unit)
    {
        if (_splitStamp[index] != stamp)
        {
            _splitStamp[index] = stamp;
            int colour = _batchColours.Find(mesh.Multiplier(index), mesh.Add);
            _splitIndex[index] = _geometry.AddVertex(mesh.Vertex(index, colour, unit));
        }

        return _splitIndex[index];
    }

    /// <summary>The vertices of a submitted triangle list or mesh, made one at a time as they are appended.</summary>
    private readonly ref struct MeshSource
    {
        private readonly ReadOnlySpan<Vector2> _positions;
        private readonly ReadOnlySpan<Vector2> _uvs;
        private readonly Vector2 _missingUv;
        private readonly ReadOnlySpan<Vector4> _colours;
        private readonly Matrix3x2 _matrix;
        private readonly Vector4 _mul;

        public MeshSource(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Vector2 missingUv, ReadOnlySpan<Vector4> colours,
            Matrix3x2 matrix, Vector4 mul, Vector4 add)
        {
            _positions = positions;
            _uvs = uvs;
            _missingUv = missingUv;
            _colours = colours;
            _matrix = matrix;
            _mul = mul;
            Add = add;
        }

        public int Count => _positions.Length;

        public Vector4 Add { get; }

        public Vector4 Multiplier(int i) => i < _colours.Length ? _mul * _colours[i] : _mul;

        public GpuVertex Vertex(int i, int colour, int unit)
        {
            Vector2 position = Vector2.Transform(_positions[i], _matrix);
            // Coordinates are given with v growing downwards; the device's v grows upwards.
            Vector2 uv = i < _uvs.Length ? new Vector2(_uvs[i].X, 1f - _uvs[i].Y) : _missingUv;
            return new GpuVertex(position, uv, (ushort)colour, (ushort)unit);
        }
    }
}
