using System.Numerics;
using System.Runtime.InteropServices;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// One vertex of a mesh: position, texture coordinate, colour multiplier and colour offset, interleaved
/// in this order (13 floats). Programs read them at the attribute locations below
/// (<c>layout(location = N)</c> in GLSL).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct GpuVertex
{
    public const int PositionLocation = 0;
    public const int UvLocation = 1;
    public const int MulLocation = 2;
    public const int AddLocation = 3;

    /// <summary>Size of one vertex in bytes.</summary>
    public const int Stride = 13 * sizeof(float);

    public Vector3 Position;
    /// <summary>Texture coordinate; v = 0 is the bottom row of the texture.</summary>
    public Vector2 Uv;
    public Vector4 Mul;
    public Vector4 Add;

    public GpuVertex(Vector3 position, Vector2 uv, Vector4 mul, Vector4 add)
    {
        Position = position;
        Uv = uv;
        Mul = mul;
        Add = add;
    }
}
