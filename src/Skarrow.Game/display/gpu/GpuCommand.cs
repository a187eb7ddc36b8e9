using System.Globalization;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// One recorded command. A plain struct in a reused list, so that recording a frame allocates nothing;
/// the fields a kind does not use stay at their defaults.
/// </summary>
internal struct GpuCommand
{
    public GpuCommandKind Kind;
    /// <summary>SetTarget: the target; Mipmaps and Blit: the render target written.</summary>
    public GpuRenderTarget? Target;
    public GpuMesh? Mesh;
    /// <summary>Draw and Blit from the stream: the range of the mesh's indices drawn; a count of 0 draws the whole mesh.</summary>
    public int FirstIndex;
    public int IndexCount;
    public GpuMaterial? Material;
    /// <summary>Draw: where its textures' property blocks (by unit) lie in the list's store of them.</summary>
    public int FirstTexture;
    public int TextureCount;
    /// <summary>Draw: where its colour table (two vectors an entry) lies in the list's store of colours.</summary>
    public int FirstColour;
    public int ColourCount;
    /// <summary>Blit: the texture drawn.</summary>
    public GpuTexture? Source;
    /// <summary>Projection: the projection.</summary>
    public Matrix4x4 Matrix;
    public Vector4 Colour;
    /// <summary>Viewport and Scissor: framebuffer pixels from the bottom left.</summary>
    public GpuRect Rect;

    public override readonly string ToString() => Kind switch
    {
        GpuCommandKind.SetTarget => $"SetTarget {Target!.Width}x{Target.Height}",
        GpuCommandKind.Clear => string.Create(CultureInfo.InvariantCulture, $"Clear {Colour.X} {Colour.Y} {Colour.Z} {Colour.W}"),
        GpuCommandKind.Viewport => $"Viewport {Rect}",
        GpuCommandKind.Scissor => $"Scissor {Rect}",
        GpuCommandKind.Draw => $"Draw {Material!.Blend} {Material.Kind}{(Material.HasAdd ? " add" : "")} {(IndexCount > 0 ? IndexCount : Mesh!.IndexCount) / 3}",
        _ => Kind.ToString(),
    };
}
