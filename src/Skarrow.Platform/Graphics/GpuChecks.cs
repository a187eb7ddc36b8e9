using System;
using System.Diagnostics.CodeAnalysis;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// The argument checks both devices make, in one place so that the recording device the tests draw
/// through refuses what the real one refuses, with the same exceptions.
/// </summary>
internal static class GpuChecks
{

    public static void Alive(bool destroyed, string what)
    {
        if (destroyed)
        {
            throw new ObjectDisposedException(what, $"the {what} was destroyed");
        }
    }

    public static void Unit(int unit, int units)
    {
        if ((uint)unit >= (uint)units)
        {
            throw new ArgumentOutOfRangeException(nameof(unit), unit, $"texture units are 0..{units - 1}");
        }
    }

    /// <summary>An update of the rectangle (x, y, width, height) of a live texture with rgbaLength bytes.</summary>
    public static void TextureUpdate(GpuTexture texture, int x, int y, int width, int height, int rgbaLength)
    {
        Alive(texture.Destroyed, "texture");
        RgbaRows.CheckSize(width, height, rgbaLength, "a texture update");
        if (x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"rectangle ({x}, {y}, {width}, {height}) is outside {texture}");
        }
    }

    /// <summary>A render target's texture goes only with its target.</summary>
    public static void NotOwnedByTarget(GpuTexture texture)
    {
        if (texture.Target is { Destroyed: false })
        {
            throw new InvalidOperationException($"{texture} belongs to {texture.Target}: destroy the target instead");
        }
    }

    public static void RenderTargetSize(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a render target needs at least 1x1, not {width}x{height}");
        }
    }

    /// <summary>A live mesh and no more vertices than 16-bit indices reach.</summary>
    public static void MeshUpdate(GpuMesh mesh, int vertexCount)
    {
        Alive(mesh.Destroyed, "mesh");
        if (vertexCount > GpuMesh.MaxVertices)
        {
            throw new ArgumentException(
                $"a mesh holds at most {GpuMesh.MaxVertices} vertices (16-bit indices), not {vertexCount}", "vertices");
        }
    }

    public static void Draw(GpuMesh mesh, [NotNull] GpuProgram? program)
    {
        Alive(mesh.Destroyed, "mesh");
        if (program == null)
        {
            throw new InvalidOperationException("DrawMesh needs a program: call UseProgram first");
        }
    }

    /// <summary>A drawn range of indices lies within what the mesh was last filled with, in whole triangles.</summary>
    public static void IndexRange(GpuMesh mesh, int firstIndex, int indexCount)
    {
        if (firstIndex < 0 || indexCount < 0 || firstIndex > mesh.IndexCount - indexCount || indexCount % 3 != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(indexCount),
                $"indices [{firstIndex}, {firstIndex + indexCount}) in whole triangles do not lie within the mesh's {mesh.IndexCount}");
        }
    }

    /// <summary>The number of bytes reading a live target takes; the destination must hold them.</summary>
    public static int ReadLength(GpuRenderTarget target, int destinationLength)
    {
        Alive(target.Destroyed, "render target");
        int length = target.Width * target.Height * 4;
        if (destinationLength < length)
        {
            throw new ArgumentException($"reading {target} needs {length} bytes, not {destinationLength}", "destination");
        }

        return length;
    }
}
