using System;
using System.Collections.Generic;
using System.Text;

namespace vuz;

/// <summary>
/// Writes a node and everything under it, depth first, into one buffer. Nothing is added that the
/// tree does not hold: no declaration, no line breaks, no indentation. The walk keeps its own stack,
/// so a tree of any depth can be written.
/// </summary>
static class XmlPrinter
{
    public static void write(Xml root, StringBuilder output)
    {
        // Each entry is a node whose start has been written and the index of its next child.
        var open = new Stack<(Xml node, int next)>();
        if (writeStart(root, output)) open.Push((root, 0));
        while (open.Count > 0)
        {
            (Xml node, int next) = open.Pop();
            List<Xml> children = node.children;
            if (next < children.Count)
            {
                open.Push((node, next + 1));
                Xml child = children[next];
                if (writeStart(child, output)) open.Push((child, 0));
                continue;
            }
            if (node.nodeType == XmlType.Element) output.Append("</").Append(node.nodeName).Append('>');
        }
    }

    /// <summary>Writes a node whole, or its start when its children are to follow (then true).</summary>
    static bool writeStart(Xml node, StringBuilder output)
    {
        switch (node.nodeType)
        {
            case XmlType.Element:
                string elementName = node.nodeName;
                if (elementName.Length == 0)
                    throw new InvalidOperationException("Xml: an element without a name cannot be written");
                output.Append('<').Append(elementName);
                foreach (int position in node.writeOrder)
                {
                    KeyValuePair<string, string> attribute = node.attributeAt(position);
                    output.Append(' ').Append(attribute.Key).Append("=\"");
                    XmlEntities.appendAttributeValue(output, attribute.Value);
                    output.Append('"');
                }
                if (node.childCount == 0)
                {
                    output.Append("/>");
                    return false;
                }
                output.Append('>');
                return true;
            case XmlType.PCData:
                XmlEntities.appendText(output, node.nodeValue);
                return false;
            case XmlType.CData:
                output.Append("<![CDATA[").Append(node.nodeValue).Append("]]>");
                return false;
            case XmlType.Comment:
                output.Append("<!--").Append(node.nodeValue).Append("-->");
                return false;
            case XmlType.DocType:
                // The value is the declaration as read, keyword included ("DOCTYPE html"), so it
                // comes back unchanged rather than growing a keyword on every write.
                output.Append("<!").Append(node.nodeValue).Append('>');
                return false;
            case XmlType.ProcessingInstruction:
                output.Append("<?").Append(node.nodeValue).Append("?>");
                return false;
            default:
                return true;
        }
    }
}
