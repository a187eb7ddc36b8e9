using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>
/// A read-only view of an element (or a document) for the scene builder:
/// <c>f.att["x"]</c>, <c>f.has["x"]</c>, <c>f.node["width"].innerData</c>, <c>f.nodes["object"]</c>.
/// </summary>
public sealed class Fast
{
    public readonly Xml x;

    public Fast(Xml x)
    {
        if (x.nodeType != XmlType.Element && x.nodeType != XmlType.Document)
            throw new ArgumentException("Invalid nodeType " + x.nodeType);
        this.x = x;
    }

    public string name => x.nodeType == XmlType.Document ? "Document" : x.nodeName;

    /// <summary>The value of the first child, "" when there is none; an element as first child raises.</summary>
    public string innerData => x.firstChild()?.nodeValue ?? "";

    // The kinds of lookup an accessor performs when it is indexed by a name.
    const int AttributeValue = 0;
    const int AttributePresent = 1;
    const int FirstChildElement = 2;
    const int ChildElementPresent = 3;
    const int ChildElementsNamed = 4;

    public Accessor<string?> att => new(this, AttributeValue);
    public Accessor<bool> has => new(this, AttributePresent);
    public Accessor<Fast?> node => new(this, FirstChildElement);
    public Accessor<bool> hasNode => new(this, ChildElementPresent);
    public Accessor<List<Fast>> nodes => new(this, ChildElementsNamed);

    public List<Fast> elements
    {
        get
        {
            var found = new List<Fast>();
            foreach (Xml child in x.elements()) found.Add(new Fast(child));
            return found;
        }
    }

    /// <summary>Pairs a view with a kind of lookup; indexing it by a name performs the lookup.</summary>
    public readonly struct Accessor<T>
    {
        readonly Fast _f;
        readonly int _kind;

        internal Accessor(Fast f, int kind)
        {
            _f = f;
            _kind = kind;
        }

        public T this[string name] => _kind switch
        {
            AttributeValue => (T)(object?)_f.x.get(name)!,
            AttributePresent => (T)(object)_f.x.exists(name),
            FirstChildElement => (T)(object?)firstNamed(name)!,
            ChildElementPresent => (T)(object)(_f.x.FirstElementNamed(name, 0, name.Length) != null),
            _ => (T)(object)allNamed(name),
        };

        Fast? firstNamed(string name)
        {
            Xml? child = _f.x.FirstElementNamed(name, 0, name.Length);
            return child == null ? null : new Fast(child);
        }

        List<Fast> allNamed(string name)
        {
            var found = new List<Fast>();
            foreach (Xml child in _f.x.elementsNamed(name)) found.Add(new Fast(child));
            return found;
        }
    }
}
