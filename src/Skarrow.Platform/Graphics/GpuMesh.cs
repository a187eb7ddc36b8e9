namespace Skarrow.Platform.Graphics;

/// <summary>
/// A vertex array with a dynamic vertex buffer (<see cref="GpuVertex"/> layout) and a dynamic 16-bit
/// index buffer, refilled by <see cref="IGpuDevice.UpdateMesh"/>. Buffers grow when a fill needs more
/// room and are never shrunk.
/// </summary>
public sealed class GpuMesh
{
    /// <summary>16-bit indices address at most this many vertices; a larger batch is split by the caller.</summary>
    public const int MaxVertices = 65536;

    internal GpuMesh(uint vertexArrayId)
    {
        VertexArrayId = vertexArrayId;
    }

    internal uint VertexArrayId { get; }

    internal uint VertexBufferId { get; set; }

    internal uint IndexBufferId { get; set; }

    /// <summary>Vertices the vertex buffer holds room for.</summary>
    public int VertexCapacity { get; internal set; }

    /// <summary>Indices the index buffer holds room for.</summary>
    public int IndexCapacity { get; internal set; }

    public int VertexCount { get; internal set; }

    public int IndexCount { get; internal set; }

    public bool Destroyed { get; internal set; }
}
