using System.Collections.Generic;

namespace Skarrow.Platform.Graphics;

/// <summary>Everything one draw of the <see cref="NullGpuDevice"/> would have drawn with.</summary>
public sealed record NullGpuDraw(
    GpuMesh Mesh,
    GpuProgram Program,
    IReadOnlyList<GpuTexture?> Textures,
    BlendFactor Source,
    BlendFactor Destination,
    GpuRenderTarget? Target,
    GpuRect Viewport,
    GpuRect? Scissor,
    GpuVertex[] Vertices,
    ushort[] Indices)
{
    /// <summary>The texture on unit 0.</summary>
    public GpuTexture? Texture => Textures[0];
}
