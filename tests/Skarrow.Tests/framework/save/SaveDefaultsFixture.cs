using System;
using System.Collections.Generic;
using System.Text;
using vuz;

namespace Skarrow.Tests.framework.save;

/// <summary>
/// A defaults document for the store's tests, laid out as the shipped one is: pretty-printed
/// with tabs and line feeds, every key of the asset tool's inventory with its first value.
/// </summary>
internal static class SaveDefaultsFixture
{
    /// <summary>The document text; <paramref name="edit"/> may change the tree before it is written.</summary>
    public static string text(Action<Xml>? edit = null)
    {
        Xml root = Xml.createElement("data");
        foreach ((string key, string value) in Skarrow.Assets.save.SaveDefaults.keys())
        {
            Xml parent = root;
            string[] names = key.Split('.');
            for (int i = 0; i < names.Length - 1; i++)
                parent = parent.FirstElementNamed(names[i], 0, names[i].Length) ?? append(parent, names[i]);
            Xml leaf = append(parent, names[^1]);
            if (value.Length > 0) leaf.addChild(Xml.createPCData(value));
        }
        edit?.Invoke(root);
        var output = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        write(root, 0, output);
        return output.ToString();
    }

    private static Xml append(Xml parent, string name)
    {
        Xml child = Xml.createElement(name);
        parent.addChild(child);
        return child;
    }

    // Sections and groups get one element per line, indented by tabs; values stay on their line.
    private static void write(Xml element, int depth, StringBuilder output)
    {
        string indent = new('\t', depth);
        var children = new List<Xml>(element.elements());
        if (children.Count == 0)
        {
            output.Append(indent).Append(element.toString()).Append('\n');
            return;
        }
        output.Append(indent).Append('<').Append(element.nodeName).Append(">\n");
        foreach (Xml child in children)
            write(child, depth + 1, output);
        output.Append(indent).Append("</").Append(element.nodeName).Append(">\n");
    }
}
