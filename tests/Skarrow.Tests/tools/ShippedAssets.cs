using System;
using System.IO;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Assets.output;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.tools;

/// <summary>The committed asset folder of the checkout the tests run in, and ways to read it.</summary>
internal static class ShippedAssets
{
    public static readonly string folder = RepositoryRoot.assetsFolder(AppContext.BaseDirectory);

    public static string path(string relative) => Path.Combine(folder, relative);

    public static byte[] bytes(string relative) => File.ReadAllBytes(path(relative));

    public static string text(string relative) => File.ReadAllText(path(relative));

    public static Xml xml(string relative) => Xml.parse(text(relative)).firstElement()!;

    /// <summary>Every element below a node, depth first in document order.</summary>
    public static IEnumerable<Xml> descendants(Xml node)
    {
        foreach (Xml child in node.elements())
        {
            yield return child;
            foreach (Xml inner in descendants(child))
                yield return inner;
        }
    }

    /// <summary>
    /// Whether the game finds a resource for an id: the id's path (leading "../" and "data/xml/"
    /// removed, the extension after the last "/" cut) names a file of any extension, or a text
    /// resource under "data/".
    /// </summary>
    public static bool hasResource(string id)
    {
        string key = resourceKey(id);
        return AssetFolder.listFiles(folder).Select(resourceKey).Any(file => file == key || file == "data/" + key)
            || onPage(key) != null;
    }

    private static DynamicObject catalogue(string file) => (DynamicObject)Json.parse(text(file))!;

    /// <summary>The atlas page a bitmap lies on by the atlas catalogue, or null.</summary>
    public static string? onPage(string key) =>
        catalogue(AtlasCatalogue.FILE).field(key) is DynamicObject entry ? entry.field("page") as string : null;

    /// <summary>
    /// The texture of a bitmap ("gfxHd/track/plank") or a symbol sheet ("symbolSheets/uiIcons") as the
    /// game reads it: its own file, or its place cut from the atlas page it lies on.
    /// </summary>
    public static PngPicture texture(string key)
    {
        if (catalogue(AtlasCatalogue.FILE).field(key) is DynamicObject entry && entry.field("page") is string page)
        {
            var cell = ((List<object?>)((List<object?>)entry.field("cells")!)[0]!).Select(n => (int)(double)n!).ToArray();
            return crop(PngReader.Decode(bytes(page + ".png")), cell[4], cell[5], cell[6], cell[7]);
        }

        string name = key.StartsWith(SymbolSheet.FOLDER, StringComparison.Ordinal) ? key[SymbolSheet.FOLDER.Length..] : "";
        if (catalogue(SymbolSheetCatalogue.FILE).field(name) is DynamicObject sheet && sheet.field("page") is string sheetPage)
        {
            int frames = sheet.getInt("frames", 0), columns = sheet.getInt("columns", 0);
            return crop(PngReader.Decode(bytes(sheetPage + ".png")), sheet.getInt("x", 0), sheet.getInt("y", 0),
                sheet.getInt("cw", 0) * Math.Min(columns, frames), sheet.getInt("ch", 0) * ((frames + columns - 1) / columns));
        }

        return PngReader.Decode(bytes(key + ".png"));
    }

    public static PngPicture crop(PngPicture picture, int x, int y, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
            Array.Copy(picture.Rgba, ((y + row) * picture.Width + x) * 4, rgba, row * width * 4, width * 4);
        return new PngPicture(width, height, rgba);
    }

    public static string resourceKey(string id)
    {
        while (id.StartsWith("../", StringComparison.Ordinal)) id = id[3..];
        if (id.StartsWith("data/xml/", StringComparison.Ordinal)) id = id["data/xml/".Length..];
        int dot = id.LastIndexOf('.');
        return dot > id.LastIndexOf('/') ? id[..dot] : id;
    }

    /// <summary>The element at a dotted key, each name taking the first element of that name.</summary>
    public static Xml? element(Xml root, string key)
    {
        Xml? node = root;
        foreach (string name in key.Split('.'))
        {
            node = node.elementsNamed(name).FirstOrDefault();
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>The text of the element at a dotted key: "" when it is empty, null when missing.</summary>
    public static string? value(Xml root, string key) => element(root, key) is { } found
        ? found.firstChild() is { } child ? child.nodeValue : ""
        : null;
}
