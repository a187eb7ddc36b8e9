using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>
/// The lenient document reader. It never rejects input: a missing "&gt;", quote or end marker simply
/// runs to the end of the text, an end tag closes whatever element is open, and unclosed elements end
/// with the text. Documents arrive from the game server and from other players, so nesting is
/// followed through the parent links rather than by recursion: no depth can exhaust the call stack.
/// </summary>
public static class Parser
{
    public static Xml parse(string text)
    {
        Xml document = Xml.createDocument();
        Xml current = document;
        var names = new Names();
        int p = 0;
        int textStart = 0;
        while (p < text.Length)
        {
            // A "<" that opens no markup ("a < b", a "<" at the end) is text: an element always has a
            // name, since a nameless one would be written as "</>" and read back as an end tag.
            p = text.IndexOf('<', p);
            if (p < 0) break;
            if (!opensMarkup(text, p))
            {
                p++;
                continue;
            }
            flushText(text, textStart, p, current);

            if (startsWith(text, p, "</"))
            {
                p = after(text, text.IndexOf('>', p + 2), 1);
                // An end tag closes the open element whatever its name; at the top it ends the document.
                if (current == document) return document;
                current = current.parent ?? document;
            }
            else if (startsWith(text, p, "<!--"))
            {
                p = readDelimited(text, p + 4, "-->", out string comment);
                current.addChild(Xml.createComment(comment));
            }
            else if (startsWith(text, p, "<![CDATA["))
            {
                p = readDelimited(text, p + 9, "]]>", out string data);
                current.addChild(Xml.createCData(data));
            }
            else if (startsWith(text, p, "<!"))
            {
                p = readDelimited(text, p + 2, ">", out string declaration);
                // Kept as written, keyword and blanks included, so it is written back unchanged.
                current.addChild(Xml.createDocType(declaration));
            }
            else if (startsWith(text, p, "<?"))
            {
                p = readDelimited(text, p + 2, "?>", out string instruction);
                current.addChild(Xml.createProcessingInstruction(instruction));
            }
            else
            {
                p = readStartTag(text, p + 1, current, names, out Xml element, out bool empty);
                if (!empty) current = element;
            }
            textStart = p;
        }
        flushText(text, textStart, text.Length, current);
        return document;
    }

    /// <summary>Text between markup becomes a text node, white space included, its references decoded.</summary>
    static void flushText(string text, int start, int end, Xml current)
    {
        if (end > start) current.addChild(Xml.createPCData(XmlEntities.decode(text.Substring(start, end - start))));
    }

    /// <summary>Whether the "&lt;" at <paramref name="p"/> starts an end tag, a declaration, an instruction or a named element.</summary>
    static bool opensMarkup(string text, int p)
    {
        if (p + 1 >= text.Length) return false;
        char next = text[p + 1];
        return next == '/' || next == '!' || next == '?' || !endsName(next);
    }

    static bool endsName(char c) => char.IsWhiteSpace(c) || c == '>' || c == '/';

    /// <summary>
    /// Reads an element's name and attributes from just after its "&lt;". The element joins the tree
    /// before its attributes are read. A "/" anywhere in the tag makes it empty.
    /// </summary>
    static int readStartTag(string text, int p, Xml current, Names names, out Xml element, out bool empty)
    {
        int nameEnd = p;
        while (nameEnd < text.Length && !endsName(text[nameEnd]))
            nameEnd++;
        element = Xml.createElement(names.of(text.AsSpan(p, nameEnd - p)));
        current.addChild(element);
        p = nameEnd;
        empty = false;
        while (true)
        {
            p = skipWhiteSpace(text, p);
            if (p >= text.Length) return p;
            char c = text[p];
            if (c == '/')
            {
                empty = true;
                p++;
                continue;
            }
            if (c == '>') return p + 1;

            int attributeEnd = p;
            while (attributeEnd < text.Length && text[attributeEnd] != '=' && !char.IsWhiteSpace(text[attributeEnd])
                   && text[attributeEnd] != '>' && text[attributeEnd] != '/')
                attributeEnd++;
            string name = names.of(text.AsSpan(p, attributeEnd - p));
            p = skipWhiteSpace(text, attributeEnd);
            string value = "";
            if (p < text.Length && text[p] == '=')
            {
                p = skipWhiteSpace(text, p + 1);
                if (p < text.Length && (text[p] == '"' || text[p] == '\''))
                {
                    int close = text.IndexOf(text[p], p + 1);
                    int valueEnd = close < 0 ? text.Length : close;
                    value = XmlEntities.decode(text.Substring(p + 1, valueEnd - p - 1));
                    p = after(text, close, 1);
                }
                // An unquoted value is no value: the word is read as the next attribute's name.
            }
            element.set(name, value);
        }
    }

    /// <summary>
    /// The element and attribute names of one document, each kept once: a level names the same few
    /// a hundred thousand times.
    /// </summary>
    sealed class Names
    {
        readonly Dictionary<string, string> _names = new(StringComparer.Ordinal);
        readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _bySpan;

        public Names() => _bySpan = _names.GetAlternateLookup<ReadOnlySpan<char>>();

        public string of(ReadOnlySpan<char> name)
        {
            if (_bySpan.TryGetValue(name, out string? kept)) return kept;
            string made = name.ToString();
            _names.Add(made, made);
            return made;
        }
    }

    /// <summary>Reads up to the end marker (or the end of the text) and returns the position after it.</summary>
    static int readDelimited(string text, int start, string endMarker, out string content)
    {
        int end = text.IndexOf(endMarker, start, StringComparison.Ordinal);
        if (end < 0)
        {
            content = text.Substring(start);
            return text.Length;
        }
        content = text.Substring(start, end - start);
        return end + endMarker.Length;
    }

    static bool startsWith(string text, int p, string marker) =>
        text.AsSpan(p).StartsWith(marker, StringComparison.Ordinal);

    /// <summary>The position after a marker found at <paramref name="found"/>, or the end when none was found.</summary>
    static int after(string text, int found, int markerLength) => found < 0 ? text.Length : found + markerLength;

    static int skipWhiteSpace(string text, int p)
    {
        while (p < text.Length && char.IsWhiteSpace(text[p])) p++;
        return p;
    }
}
