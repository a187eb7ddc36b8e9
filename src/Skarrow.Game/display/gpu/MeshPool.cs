using System.Collections.Generic;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// Dynamic meshes handed out one at a time and taken back all at once by <see cref="Reset"/>. The
/// renderer's stream keeps a ring of four pools for its pages and resets one per frame, so a mesh filled
/// in one frame is not refilled before the GPU is done with it.
/// </summary>
public sealed class MeshPool
{
    private readonly IGpuDevice _device;
    private readonly List<GpuMesh> _meshes = new();
    private int _used;

    public MeshPool(IGpuDevice device)
    {
        _device = device;
    }

    /// <summary>Meshes handed out since the last reset.</summary>
    public int Used => _used;

    /// <summary>Meshes the pool owns.</summary>
    public int Count => _meshes.Count;

    /// <summary>The next free mesh, made when every mesh of the pool is in use. Its old contents are replaced by the next fill.</summary>
    public GpuMesh Get()
    {
        if (_used == _meshes.Count)
        {
            _meshes.Add(_device.CreateMesh());
        }

        return _meshes[_used++];
    }

    public void Reset() => _used = 0;

    /// <summary>Destroys every mesh of the pool.</summary>
    public void Destroy()
    {
        foreach (GpuMesh mesh in _meshes)
        {
            _device.Destroy(mesh);
        }

        _meshes.Clear();
        _used = 0;
    }
}
