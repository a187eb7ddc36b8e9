namespace vuz;

/// <summary>The loader's bitmap cache as the 2D game framework sees it: the loader keeps no bitmaps, so there is nothing to drop.</summary>
public sealed class AssetCache
{
    public void removeBitmapData(string id)
    {
    }

    public void clear(string? prefix = null)
    {
    }
}
