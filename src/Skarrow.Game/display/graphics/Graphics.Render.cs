using System;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

// Drawing the records through the batching renderer.
public sealed partial class Graphics
{
    /// <summary>
    /// Draws every record in order with the owner's world matrix, colour transform and blend: meshes as
    /// meshes, tiles as one quad each.
    /// </summary>
    public void Render(Matrix world, ColorTransform? ct, GpuBlend blend)
    {
        EndPath();
        BitmapData.ColorTransformVectors(ct, out Vector4 mul, out Vector4 add);
        foreach (GraphicsCmd cmd in _cmds)
        {
            if (cmd is MeshCmd mesh) RenderMesh(mesh, world, mul, add, blend);
            else if (cmd is TilesCmd tiles) RenderTiles(tiles, world, mul, blend);
        }
    }

    /// <summary>
    /// The matrix as a 4×4 transform (System.Numerics row-vector form: a, b in the first row, c, d in
    /// the second, tx, ty in the translation row).
    /// </summary>
    public static Matrix4x4 ToMatrix4x4(Matrix m) => new(
        (float)m.a, (float)m.b, 0, 0,
        (float)m.c, (float)m.d, 0, 0,
        0, 0, 1, 0,
        (float)m.tx, (float)m.ty, 0, 1);

    private static void RenderMesh(MeshCmd mesh, Matrix world, Vector4 mul, Vector4 add, GpuBlend blend)
    {
        if (mesh.idx.Count == 0) return;

        GpuTexture? texture;
        SrcKind kind;
        if (mesh.bitmap != null)
        {
            // The bitmap may have become a render texture since the mesh was recorded.
            texture = mesh.bitmap.texture;
            kind = mesh.bitmap.straightAlpha ? SrcKind.Straight : SrcKind.Premultiplied;
            mul = mesh.bitmap.Tinted(mul);
        }
        else
        {
            // An evicted gradient is rebuilt here.
            texture = mesh.gradient != null ? GradientTexture(mesh.gradient) : mesh.texture;
            kind = mesh.straight ? SrcKind.Straight : SrcKind.Premultiplied;
        }
        if (texture == null) return;

        Gpu.AddMesh(texture, kind, blend, mesh.pos, mesh.uv, mesh.col, mesh.idx,
            (float)world.a, (float)world.b, (float)world.c, (float)world.d, (float)world.tx, (float)world.ty, mul, add);
    }

    /// <summary>The numbers each tile takes in the data of a tile record with these flags.</summary>
    public static int TileStride(int flags)
    {
        int stride = (flags & TILE_TRANS_2x2) != 0
            ? 7
            : 3 + ((flags & TILE_SCALE) != 0 ? 1 : 0) + ((flags & TILE_ROTATION) != 0 ? 1 : 0);
        if ((flags & TILE_RGB) != 0) stride += 3;
        if ((flags & TILE_ALPHA) != 0) stride += 1;
        return stride;
    }

    /// <summary>
    /// One quad per tile, about the tile's centre. The owner's colour offset is not applied to tiles;
    /// the blend bits of the flags may replace the inherited blend.
    /// </summary>
    private static void RenderTiles(TilesCmd cmd, Matrix world, Vector4 mul, GpuBlend blend)
    {
        Tilesheet? sheet = cmd.sheet;
        BitmapData? bitmap = sheet?.vuzBitmap;
        if (sheet == null || bitmap == null || bitmap.disposed) return;
        GpuTexture? texture = bitmap.texture;
        if (texture == null) return;

        int flags = cmd.flags;
        blend = (flags & TILE_BLEND_MASK) switch
        {
            TILE_BLEND_ADD => GpuBlend.Add,
            TILE_BLEND_MULTIPLY => GpuBlend.Multiply,
            TILE_BLEND_SCREEN => GpuBlend.Screen,
            _ => blend,
        };
        SrcKind kind = bitmap.straightAlpha ? SrcKind.Straight : SrcKind.Premultiplied;
        Vector4 tint = bitmap.Tinted(mul);

        bool trans2x2 = (flags & TILE_TRANS_2x2) != 0;
        bool scale = !trans2x2 && (flags & TILE_SCALE) != 0;
        bool rotation = !trans2x2 && (flags & TILE_ROTATION) != 0;
        bool rgb = (flags & TILE_RGB) != 0;
        bool alpha = (flags & TILE_ALPHA) != 0;
        int stride = TileStride(flags);
        double[] data = cmd.data;

        for (int at = 0; at + stride <= cmd.count; at += stride)
        {
            Tilesheet.Tile? tile = sheet.GetTile(TileId(data[at + 2]));
            if (tile == null) continue;

            int i = at + 3;
            double a, b, c, d;
            if (trans2x2)
            {
                a = data[i];
                b = data[i + 1];
                c = data[i + 2];
                d = data[i + 3];
                i += 4;
            }
            else
            {
                double s = scale ? data[i++] : 1;
                double theta = rotation ? data[i++] : 0;
                double cos = Math.Cos(theta), sin = Math.Sin(theta);
                a = s * cos;
                b = -s * sin;
                c = s * sin;
                d = s * cos;
            }
            Vector4 colour = tint;
            if (rgb)
            {
                colour.X *= (float)data[i];
                colour.Y *= (float)data[i + 1];
                colour.Z *= (float)data[i + 2];
                i += 3;
            }
            if (alpha) colour.W *= (float)data[i];
            if (!(colour.W > 0)) continue;

            double x = data[at], y = data[at + 1];
            double w = tile.rect.width, h = tile.rect.height, cx = tile.centerX, cy = tile.centerY;
            Gpu.Quad(texture, kind, blend,
                Corner(world, x, y, a, b, c, d, -cx, -cy),
                Corner(world, x, y, a, b, c, d, w - cx, -cy),
                Corner(world, x, y, a, b, c, d, w - cx, h - cy),
                Corner(world, x, y, a, b, c, d, -cx, h - cy),
                tile.u0, tile.v0, tile.u1, tile.v1, colour, Vector4.Zero);
        }
    }

    // Tile numbers are truncated; one outside the int range (or NaN) names no tile.
    private static int TileId(double id) => id > -1 && id < int.MaxValue ? (int)id : -1;

    private static Vector2 Corner(Matrix world, double x, double y, double a, double b, double c, double d, double px, double py)
    {
        double lx = x + a * px + c * py, ly = y + b * px + d * py;
        return new Vector2((float)(world.a * lx + world.c * ly + world.tx), (float)(world.b * lx + world.d * ly + world.ty));
    }
}
