using System;
using System.Collections.Generic;
using System.Linq;

namespace Skarrow.Assets.gfx.atlas;

/// <summary>
/// Gathers the images the plan puts on pages and packs each group onto as few pages as it needs:
/// members by tier, the tallest first within a tier, each on the first page with room for it.
/// </summary>
public sealed class TextureAtlases
{
    public const string FOLDER = GraphicsAssets.FOLDER + "atlas/";

    /// <summary>A page side at most, the largest texture the game makes anywhere.</summary>
    public const int MAX_SIZE = 2048;

    /// <summary>How many texels each image's edge is repeated outwards.</summary>
    public const int EXTRUDE = 2;

    private readonly Dictionary<string, List<AtlasMember>> _groups = new(StringComparer.Ordinal);
    private readonly Func<string, (string group, int tier)?> _plan;

    public TextureAtlases(Func<string, (string group, int tier)?>? plan = null)
    {
        _plan = plan ?? AtlasPlan.place;
    }

    /// <summary>A bitmap of the asset folder by its resource path; false when it stands alone.</summary>
    public bool addBitmap(string key, Picture picture) =>
        add(key, picture, [new AtlasCell(0, 0, picture.width, picture.height, 0, 0, picture.width, picture.height)], picture.width, picture.height);

    /// <summary>A picture assembled from pieces of its texture; false when it stands alone.</summary>
    public bool addPacked(PackedImage image) => add(image.key, image.texture, image.cells, image.width, image.height);

    /// <summary>A symbol sheet's grid texture; false when it stands alone.</summary>
    public bool addSheet(SymbolSheet sheet) => add(SymbolSheet.FOLDER + sheet.name, sheet.texture(), null, 0, 0);

    private bool add(string key, Picture texture, IReadOnlyList<AtlasCell>? cells, int logicalWidth, int logicalHeight)
    {
        if (_plan(key) is not { } place) return false;
        if (texture.width + 2 * EXTRUDE > MAX_SIZE || texture.height + 2 * EXTRUDE > MAX_SIZE) return false;
        if (!_groups.TryGetValue(place.group, out List<AtlasMember>? members)) _groups[place.group] = members = new List<AtlasMember>();
        members.Add(new AtlasMember(key, texture.toRgba(), texture.width, texture.height, logicalWidth, logicalHeight, cells, place.tier));
        return true;
    }

    /// <summary>Every page of every group, named after the group and numbered from 0.</summary>
    public IReadOnlyList<AtlasPage> pack()
    {
        var pages = new List<AtlasPage>();
        foreach ((string group, List<AtlasMember> members) in _groups.OrderBy(g => g.Key, StringComparer.Ordinal))
            pages.AddRange(pack(FOLDER + group, members));
        return pages;
    }

    private static IEnumerable<AtlasPage> pack(string name, List<AtlasMember> members)
    {
        var packers = new List<AtlasPacker>();
        var placed = new List<List<AtlasPlacement>>();
        IEnumerable<AtlasMember> order = members.OrderBy(m => m.tier).ThenByDescending(m => m.width)
            .ThenByDescending(m => m.height).ThenBy(m => m.key, StringComparer.Ordinal);
        foreach (AtlasMember member in order)
        {
            int w = member.width + 2 * EXTRUDE, h = member.height + 2 * EXTRUDE;
            int page = 0, x = 0, y = 0;
            while (page < packers.Count && !packers[page].tryPlace(w, h, out x, out y)) page++;
            if (page == packers.Count)
            {
                packers.Add(new AtlasPacker(MAX_SIZE, MAX_SIZE));
                placed.Add(new List<AtlasPlacement>());
                packers[page].tryPlace(w, h, out x, out y);
            }
            placed[page].Add(new AtlasPlacement(member, name + page, x + EXTRUDE, y + EXTRUDE));
        }

        for (int i = 0; i < packers.Count; i++)
            yield return new AtlasPage(name + i, packers[i].usedWidth, packers[i].usedHeight, placed[i]);
    }
}
