using System.Collections.Concurrent;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// What bitmaps that were garbage-collected without dispose leave to release. Finalizers run on their
/// own thread and must not touch the GPU or the view registry, so they post here and the main thread
/// releases (<see cref="BitmapData.ProcessCollected"/>).
/// </summary>
internal static class CollectedBitmaps
{
    /// <summary>
    /// The device the textures live on, the view to uncount, the decoded texture to destroy and the
    /// render texture to destroy; any texture may be null.
    /// </summary>
    internal readonly record struct Release(IGpuDevice device, GpuTexture? view, GpuTexture? ownedSource,
        GpuRenderTarget? renderTexture);

    private static readonly ConcurrentQueue<Release> _queue = new();

    public static void Post(Release release) => _queue.Enqueue(release);

    public static bool TryTake(out Release release) => _queue.TryDequeue(out release);
}
