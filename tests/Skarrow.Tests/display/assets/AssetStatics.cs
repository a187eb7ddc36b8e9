using System;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.display.assets;

using Assets = vuz.Assets;

/// <summary>
/// The asset loader over a test's own store, on a fresh recording renderer that hands its releases and
/// unloads to the loader. Everything goes back to the default store afterwards. Tests using it belong
/// to the display statics collection.
/// </summary>
public sealed class AssetStatics : IDisposable
{
    private readonly IGpuAssets? _savedLoader = Gpu.AssetLoader;

    public AssetStatics(MemoryAssetStore? store = null)
    {
        Renderer = new HeadlessGpu();
        Store = store ?? new MemoryAssetStore();
        Assets.UseStore(Store);
        Gpu.AssetLoader = Assets.ForRenderer;
    }

    public HeadlessGpu Renderer { get; }

    public MemoryAssetStore Store { get; }

    /// <summary>Runs empty renderer frames until the renderer's frame number reaches <paramref name="frame"/>.</summary>
    public void RunTo(int frame, Action? eachFrame = null)
    {
        while (Gpu.frame < frame) Renderer.Frame(eachFrame ?? (() => { }));
    }

    public void Dispose()
    {
        Assets.UseStore(null);
        Gpu.AssetLoader = _savedLoader;
        Renderer.Dispose();
    }
}
