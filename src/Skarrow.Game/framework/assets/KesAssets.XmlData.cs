using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using vuz;

namespace kestrow;

// Values by dotted key in any document: "player.multiplayer.name" is the element name inside the
// first multiplayer inside the first player under the root.
public static partial class KesAssets
{
    // Keys already walked, per document root. Held weakly so that a dropped document (an old
    // language file, a temporary copy) takes its paths with it.
    private static readonly ConditionalWeakTable<Xml, Dictionary<string, Xml>> _xmlPaths = new();

    /// <summary>
    /// The element at the dotted key under <paramref name="root"/>, or null. A key with an empty
    /// segment ("a..b", "a.") finds nothing.
    /// </summary>
    public static Xml? findXmlNode(Xml root, string key)
    {
        Dictionary<string, Xml> paths = _xmlPaths.GetOrCreateValue(root);
        if (paths.TryGetValue(key, out Xml? cached))
        {
            // A remembered element counts only while it still hangs under this root; one that was
            // removed or moved away is searched for anew.
            for (Xml? node = cached; node != null; node = node.parent)
            {
                if (ReferenceEquals(node, root)) return cached;
            }
            paths.Remove(key);
        }

        Xml current = root;
        int start = 0;
        while (true)
        {
            int dot = key.IndexOf('.', start);
            int end = dot < 0 ? key.Length : dot;
            Xml? next = current.FirstElementNamed(key, start, end - start);
            if (next == null) return null;
            current = next;
            if (dot < 0) break;
            start = dot + 1;
        }
        paths[key] = current;
        return current;
    }

    /// <summary>
    /// The text at the key: the value of the element's first child, "" when it has none, null when
    /// the key, the root or the element is missing (or the key is ""). An element whose first child
    /// is itself an element is not a value and raises the document's "Bad node type" error.
    /// </summary>
    public static string? getXmlData(Xml? root, string? key)
    {
        if (root == null || string.IsNullOrEmpty(key)) return null;
        Xml? node = findXmlNode(root, key);
        if (node == null) return null;
        return node.firstChild()?.nodeValue ?? "";
    }

    /// <summary>
    /// Whether the element holds a value: no child, or a first child that is text of some kind. One
    /// whose first child is an element is a section, and reading it as a value raises.
    /// </summary>
    public static bool holdsValue(Xml element) =>
        element.firstChild() is not { nodeType: XmlType.Element or XmlType.Document };

    /// <summary>
    /// Stores the value's text at the key (booleans "true"/"false", numbers in decimal, null as
    /// "null"): as a new text child of an empty element, else as the value of its first child.
    /// Nothing happens when the root, the key or the element is missing.
    /// </summary>
    public static void setXmlData(Xml? root, string? key, object? value)
    {
        if (root == null || string.IsNullOrEmpty(key)) return;
        Xml? node = findXmlNode(root, key);
        if (node == null) return;
        string text = NumberText.formatValue(value);
        Xml? first = node.firstChild();
        if (first == null)
        {
            node.addChild(Xml.createPCData(text));
            return;
        }
        // Writing over a child element would hide the value in a node that is never written out.
        if (first.nodeType == XmlType.Element || first.nodeType == XmlType.Document)
            throw new InvalidOperationException("Bad node type, unexpected " + first.nodeType);
        first.nodeValue = text;
    }
}
