using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.json;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The atlas catalogue "gfx_layouts": for every bitmap the game assembles from pieces of a texture,
/// keyed by its resource path, the logical size ("w", "h"), the texture it lies on when that is an
/// atlas page ("page"; else the texture of its own path) and its pieces ("cells": x, y, width,
/// height, then the texel x, y, width and height).
/// </summary>
public static class AtlasCatalogue
{
    public const string FILE = "gfx_layouts.json";

    /// <summary>One bitmap of the catalogue.</summary>
    public sealed record Entry(string key, int width, int height, string? page, IReadOnlyList<AtlasCell> cells)
    {
        public static Entry of(PackedImage image) => new(image.key, image.width, image.height, null, image.cells);
    }

    public static string text(IEnumerable<Entry> entries) => JsonText.objectPerLine(entries.Select(entry => new KeyValuePair<string, string>(entry.key, JsonText.objectInline(members(entry)))));

    private static IEnumerable<KeyValuePair<string, string>> members(Entry entry)
    {
        yield return new("w", JsonText.number(entry.width));
        yield return new("h", JsonText.number(entry.height));
        if (entry.page != null) yield return new("page", JsonText.quote(entry.page));
        yield return new("cells", "[" + string.Join(", ", entry.cells.Select(cell => JsonText.numbers(cell.numbers()))) + "]");
    }
}
