using System.Numerics;
using System.Runtime.InteropServices;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// One vertex of a mesh in 20 bytes: position, texture coordinate, then which entry of the draw's
/// <see cref="SpriteColours"/> colours it and which of the draw's texture units it samples, interleaved
/// in this order. Programs read them at the attribute locations below (<c>layout(location = N)</c> in
/// GLSL); the two references arrive together as a vec2 of whole numbers.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 2)]
public struct GpuVertex
{
    public const int PositionLocation = 0;
    public const int UvLocation = 1;
    public const int ReferencesLocation = 2;

    /// <summary>Size of one vertex in bytes.</summary>
    public const int Stride = 4 * sizeof(float) + 2 * sizeof(ushort);

    public Vector2 Position;
    /// <summary>Texture coordinate; v = 0 is the bottom row of the texture.</summary>
    public Vector2 Uv;
    /// <summary>The entry of the draw's colour table.</summary>
    public ushort Colour;
    /// <summary>The texture unit sampled.</summary>
    public ushort Texture;

    public GpuVertex(Vector2 position, Vector2 uv, ushort colour = 0, ushort texture = 0)
    {
        Position = position;
        Uv = uv;
        Colour = colour;
        Texture = texture;
    }
}
