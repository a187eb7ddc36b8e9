using System;
using System.Collections;
using System.Collections.Generic;
using System.Text;

namespace vuz;

/// <summary>
/// One node of an XML document: scene files, language files, the save document and the server's
/// replies are all trees of these. Attributes keep the order in which they were first set, but are
/// written in the order <see cref="LegacyHashOrder"/> gives (see <see cref="AttributeOrder"/>).
/// </summary>
public sealed class Xml : IEnumerable<Xml>
{
    public static readonly XmlType Element = XmlType.Element;
    public static readonly XmlType PCData = XmlType.PCData;
    public static readonly XmlType CData = XmlType.CData;
    public static readonly XmlType Comment = XmlType.Comment;
    public static readonly XmlType DocType = XmlType.DocType;
    public static readonly XmlType ProcessingInstruction = XmlType.ProcessingInstruction;
    public static readonly XmlType Document = XmlType.Document;

    public readonly XmlType nodeType;
    string? _nodeName;
    string? _nodeValue;
    public Xml? parent { get; private set; }
    // Made on the first child or attribute: most nodes of a document have no children, and text nodes
    // no attributes. Until then reads see the shared empty lists, which nothing adds to.
    List<Xml>? _childList;
    List<KeyValuePair<string, string>>? _attributeList;
    static readonly List<Xml> NoChildren = new(0);
    static readonly List<KeyValuePair<string, string>> NoAttributes = new(0);
    List<Xml> _children => _childList ?? NoChildren;
    List<KeyValuePair<string, string>> _attributes => _attributeList ?? NoAttributes;
    /// <summary>
    /// Each attribute's position in <see cref="_attributes"/>, made once an element holds more than a
    /// few: documents come from the game server, and an element with many attributes must not cost
    /// quadratic time to read, set or write.
    /// </summary>
    Dictionary<string, int>? _attributeIndex;
    /// <summary>Kept from the first removal on, so later writes follow this element's own history.</summary>
    LegacyHashOrder? _order;
    /// <summary>The write order as positions in <see cref="_attributes"/>, kept until an attribute is added or removed (a new value keeps it); shared, never changed.</summary>
    int[]? _writeOrder;

    const int IndexedFrom = 8;

    Xml(XmlType type) => nodeType = type;

    /// <summary>A new element; an empty name is refused, since "&lt;/&gt;" would read back as an end tag.</summary>
    public static Xml createElement(string name) => new(XmlType.Element) { _nodeName = checkedName(name) };
    public static Xml createPCData(string text) => new(XmlType.PCData) { _nodeValue = text };
    public static Xml createCData(string text) => new(XmlType.CData) { _nodeValue = text };
    public static Xml createComment(string text) => new(XmlType.Comment) { _nodeValue = text };
    public static Xml createDocType(string text) => new(XmlType.DocType) { _nodeValue = text };
    public static Xml createProcessingInstruction(string text) => new(XmlType.ProcessingInstruction) { _nodeValue = text };
    public static Xml createDocument() => new(XmlType.Document);

    /// <summary>Parses the whole text into a new Document node; never rejects input.</summary>
    public static Xml parse(string text) => Parser.parse(text);

    public string nodeName
    {
        get
        {
            if (nodeType != XmlType.Element)
                throw new InvalidOperationException("Bad node type, expected Element but found " + nodeType);
            return _nodeName ?? "";
        }
        set => _nodeName = nodeType == XmlType.Element ? checkedName(value) : value;
    }

    public string nodeValue
    {
        get
        {
            if (nodeType == XmlType.Element || nodeType == XmlType.Document)
                throw new InvalidOperationException("Bad node type, unexpected " + nodeType);
            return _nodeValue ?? "";
        }
        set => _nodeValue = value;
    }

    // ---- attributes ----

    public string? get(string name)
    {
        int index = indexOfAttribute(name);
        return index < 0 ? null : _attributes[index].Value;
    }

    public void set(string name, string value)
    {
        int index = indexOfAttribute(name);
        if (index >= 0)
        {
            // A new value keeps the attribute's place, so the write order stays as it is.
            _attributes[index] = new KeyValuePair<string, string>(name, value);
            return;
        }
        (_attributeList ??= new List<KeyValuePair<string, string>>(4)).Add(new KeyValuePair<string, string>(name, value));
        if (_attributeIndex != null) _attributeIndex[name] = _attributes.Count - 1;
        else if (_attributes.Count > IndexedFrom) buildIndex();
        _order?.Set(name);
        _writeOrder = null;
    }

    public bool exists(string name) => indexOfAttribute(name) >= 0;

    public void remove(string name)
    {
        int index = indexOfAttribute(name);
        if (index < 0) return;
        _order ??= LegacyHashOrder.Replay(_attributes);
        _order.Remove(name);
        _attributes.RemoveAt(index);
        // Removals are rare; the positions after the removed one are simply counted again.
        _attributeIndex = null;
        if (_attributes.Count > IndexedFrom) buildIndex();
        _writeOrder = null;
    }

    /// <summary>The attribute names in write order, over a snapshot.</summary>
    public IEnumerable<string> attributes() => AttributeOrder();

    /// <summary>The order attributes are written in (a copy the caller may change).</summary>
    public List<string> AttributeOrder()
    {
        int[] order = writeOrder;
        var names = new List<string>(order.Length);
        foreach (int i in order) names.Add(_attributes[i].Key);
        return names;
    }

    /// <summary>
    /// The write order as positions in the attribute list: from the kept order object once an
    /// attribute was removed, else from the names as they were set. Worked out again only after a
    /// name was added or removed.
    /// </summary>
    internal int[] writeOrder => _writeOrder ??= _order != null
        ? WriteOrders.positions(_order.Keys(), _attributes)
        : WriteOrders.of(_attributes);

    /// <summary>The attribute at a position of <see cref="writeOrder"/>.</summary>
    internal KeyValuePair<string, string> attributeAt(int position) => _attributes[position];

    int indexOfAttribute(string name)
    {
        if (_attributeIndex != null) return _attributeIndex.TryGetValue(name, out int found) ? found : -1;
        for (int i = 0; i < _attributes.Count; i++)
            if (string.Equals(_attributes[i].Key, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    void buildIndex()
    {
        _attributeIndex = new Dictionary<string, int>(_attributes.Count * 2, StringComparer.Ordinal);
        for (int i = 0; i < _attributes.Count; i++) _attributeIndex[_attributes[i].Key] = i;
    }

    static string checkedName(string name) =>
        string.IsNullOrEmpty(name) ? throw new ArgumentException("Xml: an element needs a name", nameof(name)) : name;

    // ---- children ----

    public int childCount => _children.Count;

    /// <summary>The live child list, for the reader and writer of this folder.</summary>
    internal List<Xml> children => _children;

    public Xml? firstChild() => _children.Count > 0 ? _children[0] : null;

    public Xml? firstElement()
    {
        foreach (Xml child in _children)
            if (child.nodeType == XmlType.Element) return child;
        return null;
    }

    public IEnumerable<Xml> elements()
    {
        var found = new List<Xml>();
        foreach (Xml child in _children)
            if (child.nodeType == XmlType.Element) found.Add(child);
        return found;
    }

    public IEnumerable<Xml> elementsNamed(string name)
    {
        var found = new List<Xml>();
        foreach (Xml child in _children)
            if (child.nodeType == XmlType.Element && string.Equals(child._nodeName, name, StringComparison.Ordinal))
                found.Add(child);
        return found;
    }

    /// <summary>
    /// The first element child named by a slice of <paramref name="text"/>, so dotted paths such as
    /// "a.b.c" can be walked without cutting them into pieces.
    /// </summary>
    public Xml? FirstElementNamed(string text, int start, int length)
    {
        ReadOnlySpan<char> wanted = text.AsSpan(start, length);
        foreach (Xml child in _children)
            if (child.nodeType == XmlType.Element && wanted.SequenceEqual(child._nodeName))
                return child;
        return null;
    }

    public IEnumerable<Xml> iterator() => _children.ToArray();

    public IEnumerator<Xml> GetEnumerator() => ((IEnumerable<Xml>)_children.ToArray()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void addChild(Xml x)
    {
        x.parent?.removeChild(x);
        (_childList ??= new List<Xml>()).Add(x);
        x.parent = this;
    }

    public void insertChild(Xml x, int pos)
    {
        x.parent?.removeChild(x);
        (_childList ??= new List<Xml>()).Insert(Math.Clamp(pos, 0, _children.Count), x);
        x.parent = this;
    }

    public bool removeChild(Xml x)
    {
        if (!_children.Remove(x)) return false;
        x.parent = null;
        return true;
    }

    // ---- text ----

    public string toString()
    {
        var output = new StringBuilder();
        XmlPrinter.write(this, output);
        return output.ToString();
    }

    public override string ToString() => toString();
}
