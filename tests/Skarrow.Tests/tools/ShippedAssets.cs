using System;
using System.IO;
using System.Linq;
using Skarrow.Assets.output;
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
    public static System.Collections.Generic.IEnumerable<Xml> descendants(Xml node)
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
        return AssetFolder.listFiles(folder).Select(resourceKey).Any(file => file == key || file == "data/" + key);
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
