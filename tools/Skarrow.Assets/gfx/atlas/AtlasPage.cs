using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx.png;

namespace Skarrow.Assets.gfx.atlas;

/// <summary>
/// One texture holding several images. Each image's edge texels are repeated outwards by
/// <see cref="TextureAtlases.EXTRUDE"/> texels, so filtered sampling at its border reads what it would
/// read from the image's own clamped texture and never a neighbour.
/// </summary>
public sealed class AtlasPage
{
    /// <summary>The page's resource path ("gfxHd/atlas/fleet0").</summary>
    public readonly string name;

    public readonly int width, height;
    public readonly IReadOnlyList<AtlasPlacement> placements;

    public AtlasPage(string name, int width, int height, IReadOnlyList<AtlasPlacement> placements)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.placements = placements;
    }

    public string file => name + ".png";

    public byte[] rgba()
    {
        var page = new byte[width * height * 4];
        foreach (AtlasPlacement p in placements) put(page, p);
        return page;
    }

    public byte[] png() => PngFile.encode(width, height, rgba());

    private void put(byte[] page, AtlasPlacement p)
    {
        int w = p.member.width, h = p.member.height, e = TextureAtlases.EXTRUDE;
        for (int row = -e; row < h + e; row++)
        {
            int from = Math.Clamp(row, 0, h - 1) * w * 4;
            int to = ((p.y + row) * width + p.x) * 4;
            Array.Copy(p.member.rgba, from, page, to, w * 4);
            for (int k = 1; k <= e; k++)
            {
                Array.Copy(p.member.rgba, from, page, to - k * 4, 4);
                Array.Copy(p.member.rgba, from + (w - 1) * 4, page, to + (w - 1 + k) * 4, 4);
            }
        }
    }
}
