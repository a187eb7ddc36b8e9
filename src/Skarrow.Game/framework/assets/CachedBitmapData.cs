using vuz;

namespace kestrow;

/// <summary>One entry of the framework's bitmap cache.</summary>
public sealed class CachedBitmapData
{
    /// <summary>Survives the screen switch (<see cref="KesAssets.clearCache"/>).</summary>
    public bool persist;

    /// <summary>The cached bitmap.</summary>
    public BitmapData? bitmapData;

    public CachedBitmapData(bool persist, BitmapData? bitmapData)
    {
        this.persist = persist;
        this.bitmapData = bitmapData;
    }
}
