using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.display.assets;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.framework.vector;

/// <summary>A vector sprite as the polygon renderer sees it: its graphics, position, smoothing and bounds.</summary>
internal sealed class TestCanvas : IKesVectorCanvas
{
    public Graphics graphics { get; } = new();
    public bool smoothing { get; set; } = true;
    public double worldX { get; set; }
    public double worldY { get; set; }
    public Rectangle bounds { get; } = new(0, 0, 0, 0);
}

/// <summary>Every argument of the polygon renderer after the outline, with the values of a plain scene element.</summary>
internal sealed record VectorStyle
{
    public Vec2 offset { get; init; }
    public string fillTexture { get; init; } = "";
    public int fillTextureColor { get; init; } = -1;
    public int fillColor { get; init; }
    public bool fillRotateToVector { get; init; }
    public bool fillSeamless { get; init; }
    public double fillScale { get; init; } = 1;
    public double lineOffset { get; init; }
    public double lineSize { get; init; }
    public string[] lineData { get; init; } = [];
    public bool lineRotateToVector { get; init; }
    public bool lineRandomize { get; init; }
    public double lineEndOffset { get; init; }
    public int lineEndFrames { get; init; } = 1;
    public string lineEndBitmap { get; init; } = "";
    public bool useDrawTriangles { get; init; }

    public void draw(IKesVectorCanvas canvas, IReadOnlyList<Vec2> verts) => KesUtil.drawVector(canvas, verts, offset,
        fillTexture, fillTextureColor, fillColor, fillRotateToVector, fillSeamless, fillScale, lineOffset, lineSize, lineData,
        lineRotateToVector, lineRandomize, lineEndOffset, lineEndFrames, lineEndBitmap, useDrawTriangles);
}

/// <summary>One four-cornered piece the renderer drew: its corners in drawing order, their texture coordinates, its bitmap and colour.</summary>
internal sealed record DrawnQuad(Vector2[] corners, Vector2[] uvs, BitmapData? bitmap, Vector4 color)
{
    public Vector2 centre => (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
}

/// <summary>
/// The polygon renderer over a test store of bitmap files under gfxHd/ ("fill" 64 x 64, the band
/// textures "top", "side" and "under" 128 x 20 and the cap strip "cap" 160 x 20) on a recording
/// renderer, at asset scale 2 (object scale 0.5). Afterwards the cache and the scale are as before.
/// Tests using it belong to the display statics collection.
/// </summary>
internal sealed class VectorRig : IDisposable
{
    public const int BandTextureWidth = 128;

    private readonly AssetScale _assetScale;
    private readonly IKesRandomSource _random = Skarrow.Game.GameContext.Current.RandomSource;

    public VectorRig()
    {
        Assets = new AssetStatics(new MemoryAssetStore()
            .Texture("gfxHd/fill", 64, 64)
            .Texture("gfxHd/top", BandTextureWidth, 20)
            .Texture("gfxHd/side", BandTextureWidth, 20)
            .Texture("gfxHd/under", BandTextureWidth, 20)
            .Texture("gfxHd/cap", 160, 20));
        _assetScale = AssetScale.set();
    }

    public AssetStatics Assets { get; }

    public static BitmapData Bitmap(string id) => KesAssets.getBitmapData(id, scaleX: 2, scaleY: 2)!;

    public static Vec2[] Outline(params double[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vec2(xy[2 * i], xy[2 * i + 1])).ToArray();

    /// <summary>The meshes of the picture in drawing order.</summary>
    public static List<MeshCmd> Meshes(Graphics graphics)
    {
        graphics.Bounds();
        return graphics.Commands.OfType<MeshCmd>().ToList();
    }

    /// <summary>The quads of every mesh whose bitmap passes the filter, four points at a time.</summary>
    public static List<DrawnQuad> Quads(Graphics graphics, Func<MeshCmd, bool> which)
    {
        var quads = new List<DrawnQuad>();
        foreach (MeshCmd mesh in Meshes(graphics).Where(which))
        {
            for (int i = 0; i + 3 < mesh.pos.Count; i += 4)
                quads.Add(new DrawnQuad(mesh.pos.GetRange(i, 4).ToArray(), mesh.uv.GetRange(i, 4).ToArray(), mesh.bitmap, mesh.col[i]));
        }
        return quads;
    }

    public void Dispose()
    {
        foreach (string key in KesAssets.cache.Keys.ToArray())
            KesAssets.removeBitmapData(key);
        _assetScale.Dispose();
        Skarrow.Game.GameContext.Current.RandomSource = _random;
        Assets.Dispose();
    }
}
