using System;
using System.Collections.Generic;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// The temporary render textures of the filter passes, on one device. A texture handed back is kept
/// for the next request of the same size, so that a filter run every frame makes no new textures; one
/// left unused for <see cref="IdleFrames"/> frames is destroyed. Main thread only.
/// </summary>
internal sealed class RenderTexturePool
{
    /// <summary>Frames a returned texture waits for reuse before it is destroyed.</summary>
    public const int IdleFrames = 120;

    private readonly IGpuDevice _device;
    private readonly List<GpuRenderTarget> _free = new();
    private readonly List<int> _freeSince = new();
    private readonly HashSet<GpuRenderTarget> _lent = new();

    public RenderTexturePool(IGpuDevice device)
    {
        _device = device;
    }

    public IGpuDevice Device => _device;

    /// <summary>Textures handed out and not yet returned.</summary>
    public int LentCount => _lent.Count;

    /// <summary>Returned textures waiting for reuse.</summary>
    public int FreeCount => _free.Count;

    /// <summary>A render texture of max(1, width) × max(1, height), 8-bit RGBA, clamped; its contents are undefined.</summary>
    public GpuRenderTarget Get(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        GpuRenderTarget? rt = null;
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            if (_free[i].Width == width && _free[i].Height == height)
            {
                rt = _free[i];
                _free.RemoveAt(i);
                _freeSince.RemoveAt(i);
                break;
            }
        }

        rt ??= _device.CreateRenderTarget(width, height, GpuWrap.Clamp);
        _lent.Add(rt);
        return rt;
    }

    /// <summary>Takes a texture back for reuse. A texture that is not out on loan is an error: two users of one texture would overwrite each other.</summary>
    public void Release(GpuRenderTarget rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        if (!_lent.Remove(rt))
        {
            throw new InvalidOperationException($"{rt} is not a temporary texture on loan");
        }

        _free.Add(rt);
        _freeSince.Add(Gpu.frame);
        Trim();
    }

    /// <summary>Destroys the returned textures that have waited too long (all of them after the renderer restarted its frame count).</summary>
    public void Trim()
    {
        int frame = Gpu.frame;
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            int since = _freeSince[i];
            if (frame - since > IdleFrames || frame < since)
            {
                Gpu.DestroyLater(_free[i]);
                _free.RemoveAt(i);
                _freeSince.RemoveAt(i);
            }
        }
    }
}
