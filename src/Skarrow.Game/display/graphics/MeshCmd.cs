using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// An indexed triangle mesh ready for the GPU: positions in the owner's local space, texture
/// coordinates with v growing downwards, one colour per vertex, three indices per triangle and one
/// texture (white for solid colour and lines, the bitmap's for bitmap fills, a gradient strip for
/// gradient fills).
/// </summary>
public sealed class MeshCmd : GraphicsCmd
{
    public readonly List<Vector2> pos = new();
    public readonly List<Vector2> uv = new();
    public readonly List<Vector4> col = new();
    public readonly List<int> idx = new();

    /// <summary>The texture recorded for the mesh; not owned.</summary>
    public GpuTexture? texture;

    /// <summary>The texture holds straight colour (the usual case); false for premultiplied colour.</summary>
    public bool straight = true;

    /// <summary>The bitmap of a bitmap fill, else null.</summary>
    public BitmapData? bitmap;

    /// <summary>The gradient of a gradient fill, else null.</summary>
    public GradientEntry? gradient;

    /// <summary>Empties the mesh for reuse and sets what it is drawn with.</summary>
    internal void Reset(GpuTexture? texture, bool straight, BitmapData? bitmap, GradientEntry? gradient)
    {
        pos.Clear();
        uv.Clear();
        col.Clear();
        idx.Clear();
        this.texture = texture;
        this.straight = straight;
        this.bitmap = bitmap;
        this.gradient = gradient;
    }
}
