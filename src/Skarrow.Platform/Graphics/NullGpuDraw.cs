using System.Collections.Generic;
using System.Numerics;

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
    NullGpuVertex[] Vertices,
    ushort[] Indices)
{
    /// <summary>The texture on unit 0.</summary>
    public GpuTexture? Texture => Textures[0];
}

/// <summary>
/// A drawn vertex as the sprite program sees it: its colour looked up in the program's "_SKColours"
/// (white without an offset where the program has none set) and its texture on the unit it names.
/// </summary>
public readonly record struct NullGpuVertex(Vector2 Position, Vector2 Uv, Vector4 Mul, Vector4 Add, GpuTexture? Texture);
