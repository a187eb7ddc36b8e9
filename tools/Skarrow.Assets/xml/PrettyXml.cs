using System.Collections.Generic;
using System.Linq;
using vuz;

namespace Skarrow.Assets.xml;

/// <summary>
/// Lays out an element tree one element per line, indented by tabs, and writes it with the game's own
/// XML writer. The layout is carried by text nodes between the elements, exactly as the game's reader
/// keeps them, so a file read and written again by the game comes out unchanged.
/// </summary>
public static class PrettyXml
{
    /// <summary>The text of the file: the laid-out root element and a closing line feed.</summary>
    public static string write(Xml root)
    {
        indent(root);
        return root.toString() + "\n";
    }

    /// <summary>
    /// Puts a line break and indentation before each child of every element whose children are all
    /// elements, and before its end tag. Elements that hold text stay on one line.
    /// </summary>
    public static void indent(Xml root)
    {
        // A walk with its own stack; a scene can be deep.
        var pending = new Stack<(Xml element, int depth)>();
        pending.Push((root, 0));
        while (pending.Count > 0)
        {
            (Xml element, int depth) = pending.Pop();
            List<Xml> children = element.elements().ToList();
            if (children.Count == 0 || children.Count != element.childCount) continue;
            foreach (Xml child in children)
            {
                element.insertChild(Xml.createPCData("\n" + new string('\t', depth + 1)), indexOf(element, child));
                pending.Push((child, depth + 1));
            }
            element.addChild(Xml.createPCData("\n" + new string('\t', depth)));
        }
    }

    private static int indexOf(Xml parent, Xml child)
    {
        int index = 0;
        foreach (Xml node in parent)
        {
            if (ReferenceEquals(node, child)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>A new element holding one text.</summary>
    public static Xml textElement(string name, string text)
    {
        Xml element = Xml.createElement(name);
        if (text.Length > 0) element.addChild(Xml.createPCData(text));
        return element;
    }
}
