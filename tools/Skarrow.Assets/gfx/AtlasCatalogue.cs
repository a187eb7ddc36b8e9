using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.json;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The atlas catalogue "gfx_layouts": for every packed bitmap, keyed by its texture's resource path,
/// the logical size ("w", "h") and its pieces ("cells": x, y, width, height, then the texel x, y,
/// width and height).
/// </summary>
public static class AtlasCatalogue
{
    public const string FILE = "gfx_layouts.json";

    public static string text(IEnumerable<PackedImage> images) => JsonText.objectPerLine(images.Select(image =>
        new KeyValuePair<string, string>(image.key, JsonText.objectInline(
        [
            new("w", JsonText.number(image.width)),
            new("h", JsonText.number(image.height)),
            new("cells", "[" + string.Join(", ", image.cells.Select(cell => JsonText.numbers(cell.numbers()))) + "]"),
        ]))));
}
