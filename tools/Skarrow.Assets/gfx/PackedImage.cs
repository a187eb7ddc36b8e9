using System.Collections.Generic;

namespace Skarrow.Assets.gfx;

/// <summary>
/// A bitmap of the folder "gfxHd/" that the game assembles from pieces of a smaller texture, as the
/// atlas catalogue describes it: <paramref name="id"/> is the bitmap id below "gfxHd/" without its
/// extension ("ui/uiPanel").
/// </summary>
public sealed record PackedImage(string id, Picture texture, int width, int height, IReadOnlyList<AtlasCell> cells)
{
    /// <summary>The catalogue key: the texture's resource path.</summary>
    public string key => GraphicsAssets.FOLDER + id;

    public string file => key + ".png";
}
