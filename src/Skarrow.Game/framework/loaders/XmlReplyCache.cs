using System;
using System.Collections.Generic;
using vuz;

namespace kestrow;

/// <summary>
/// The XML replies kept for the whole process, by address exactly as the load was asked for. Every
/// reader gets an element of its own, parsed from the kept reply, so a screen that edits what it was
/// given never changes what the next load of that address sees. Entries leave only when removed.
/// </summary>
public sealed class XmlReplyCache
{
    // The reply's XML text (after codec decoding) is kept rather than one element, so that each copy
    // is exactly what the first load got: the same text through the same parser.
    private readonly Dictionary<string, string> _replies = new(StringComparer.Ordinal);

    public int count => _replies.Count;

    public bool has(string fileName) => _replies.ContainsKey(fileName);

    /// <summary>A new copy of the first element of the kept reply, or null when there is none.</summary>
    public Xml? get(string fileName) =>
        _replies.TryGetValue(fileName, out string? text) ? firstElement(text) : null;

    /// <summary>The kept reply's text (the scene text its check values are taken of), or null.</summary>
    public string? text(string fileName) => _replies.TryGetValue(fileName, out string? kept) ? kept : null;

    /// <summary>Keeps (or replaces) the reply of an address; a text without an element is not kept.</summary>
    public void set(string fileName, string xmlText)
    {
        if (firstElement(xmlText) == null) return;
        _replies[fileName] = xmlText;
    }

    /// <summary>Forgets every kept reply (a test whose server may reuse an earlier one's address).</summary>
    public void clear() => _replies.Clear();

    /// <summary>True when an entry was removed.</summary>
    public bool remove(string fileName) => _replies.Remove(fileName);

    /// <summary>The first element of the parsed text: what a load of that text hands out.</summary>
    internal static Xml? firstElement(string xmlText) => Xml.parse(xmlText).firstElement();
}
