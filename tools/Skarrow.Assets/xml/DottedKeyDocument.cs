using System;
using System.Collections.Generic;
using vuz;

namespace Skarrow.Assets.xml;

/// <summary>
/// Builds a document of nested elements from texts by dotted key: "a.b.c" is the element c in b in a
/// under the root, the way the game looks such keys up (each name takes the first element of that
/// name). Elements appear in the order their keys are first met.
/// </summary>
public static class DottedKeyDocument
{
    public static string write(string rootName, IEnumerable<(string key, string text)> values)
    {
        Xml root = Xml.createElement(rootName);
        var made = new Dictionary<string, Xml>(StringComparer.Ordinal);
        var leaves = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string key, string text) in values)
        {
            string[] names = key.Split('.');
            if (Array.IndexOf(names, "") >= 0) throw new ArgumentException("a key with an empty name: " + key);
            if (made.ContainsKey(key)) throw new ArgumentException("two values for " + key);
            Xml parent = root;
            for (int i = 0; i < names.Length - 1; i++)
            {
                string prefix = string.Join('.', names, 0, i + 1);
                if (!made.TryGetValue(prefix, out Xml? element))
                {
                    element = Xml.createElement(names[i]);
                    parent.addChild(element);
                    made[prefix] = element;
                }
                else if (leaves.Contains(prefix))
                {
                    throw new ArgumentException(prefix + " holds a text and cannot hold " + key);
                }
                parent = element;
            }
            Xml leaf = PrettyXml.textElement(names[^1], text);
            parent.addChild(leaf);
            made[key] = leaf;
            leaves.Add(key);
        }
        return PrettyXml.write(root);
    }
}
