using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// All of a frame's batch geometry, written into one page of up to 65536 vertices (16-bit indices)
/// after another; each batch is drawn as a range of its page's indices. A page goes to the GPU in one
/// upload when a command list that draws from it is replayed, so a frame costs one upload per page
/// instead of one per batch. Pages come from a ring of four pools, one reset per frame, so a page
/// filled in one frame is not refilled before the GPU is done with it.
/// </summary>
internal sealed class GpuStream
{
    private const int Ring = 4;

    private readonly IGpuDevice _device;
    private readonly BatchGeometry _geometry;
    private readonly MeshPool[] _pools = new MeshPool[Ring];
    private int _ring;
    private GpuMesh? _page;
    private int _uploadedVertices;
    private int _uploadedIndices;

    public GpuStream(IGpuDevice device, BatchGeometry geometry)
    {
        _device = device;
        _geometry = geometry;
        for (int i = 0; i < Ring; i++)
        {
            _pools[i] = new MeshPool(device);
        }

        _geometry.Clear();
    }

    /// <summary>The mesh the geometry being written goes into.</summary>
    public GpuMesh Page => _page ??= _pools[_ring].Get();

    /// <summary>Whether the page has room for this many more vertices.</summary>
    public bool HasRoom(int vertices) => _geometry.VertexCount + vertices <= GpuMesh.MaxVertices;

    /// <summary>Starts a frame on the next pool of the ring; what the last page holds goes up first, for draws still waiting on a list.</summary>
    public void NextFrame()
    {
        Upload();
        _ring = (_ring + 1) % Ring;
        _pools[_ring].Reset();
        StartPage();
    }

    /// <summary>Uploads the full page and goes on in a fresh one.</summary>
    public void NextPage()
    {
        Upload();
        StartPage();
    }

    /// <summary>Uploads the page when something was written to it since its last upload.</summary>
    public void Upload()
    {
        if (_page == null || (_geometry.VertexCount == _uploadedVertices && _geometry.IndexCount == _uploadedIndices))
        {
            return;
        }

        _geometry.UploadTo(_device, _page);
        _uploadedVertices = _geometry.VertexCount;
        _uploadedIndices = _geometry.IndexCount;
    }

    public void Destroy()
    {
        foreach (MeshPool pool in _pools)
        {
            pool.Destroy();
        }

        StartPage();
    }

    private void StartPage()
    {
        _page = null;
        _geometry.Clear();
        _uploadedVertices = _uploadedIndices = 0;
    }
}
