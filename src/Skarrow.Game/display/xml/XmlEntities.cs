using System;
using System.Globalization;
using System.Text;

namespace vuz;

/// <summary>The character references the document reader and writer understand.</summary>
static class XmlEntities
{
    /// <summary>
    /// Replaces the five predefined references and numeric ones ("&amp;#65;", "&amp;#x263A;") in one
    /// pass, so a decoded "&amp;" never starts another reference. Anything else that starts with
    /// "&amp;" (an unknown name, a number that is no character) stays as written.
    /// </summary>
    public static string decode(string text)
    {
        int amp = text.IndexOf('&');
        if (amp < 0) return text;
        var output = new StringBuilder(text.Length);
        int done = 0;
        while (amp >= 0)
        {
            int semicolon = text.IndexOf(';', amp + 1);
            string? replacement = semicolon < 0 ? null : reference(text.AsSpan(amp + 1, semicolon - amp - 1));
            if (replacement != null)
            {
                output.Append(text, done, amp - done).Append(replacement);
                done = semicolon + 1;
                amp = text.IndexOf('&', done);
            }
            else
            {
                amp = text.IndexOf('&', amp + 1);
            }
        }
        output.Append(text, done, text.Length - done);
        return output.ToString();
    }

    /// <summary>The text a reference's body (between "&amp;" and ";") stands for, or null.</summary>
    static string? reference(ReadOnlySpan<char> body)
    {
        switch (body)
        {
            case "lt": return "<";
            case "gt": return ">";
            case "quot": return "\"";
            case "apos": return "'";
            case "amp": return "&";
        }
        if (body.Length < 2 || body[0] != '#') return null;
        bool hex = body[1] == 'x';
        ReadOnlySpan<char> digits = hex ? body[2..] : body[1..];
        // Seven hexadecimal or eight decimal digits are more than the highest code point needs.
        if (digits.Length == 0 || digits.Length > 8) return null;
        foreach (char c in digits)
        {
            if (hex ? !char.IsAsciiHexDigit(c) : !char.IsAsciiDigit(c)) return null;
        }
        int code = int.Parse(digits, hex ? NumberStyles.AllowHexSpecifier : NumberStyles.None, CultureInfo.InvariantCulture);
        // No character, a lone surrogate or a number past the last plane stays as written.
        if (code == 0 || !Rune.IsValid(code)) return null;
        return char.ConvertFromUtf32(code);
    }

    /// <summary>
    /// Appends an attribute value that any XML reader takes back as the same value: the double quote
    /// that would end it, a "&lt;" and an "&amp;" go out as references.
    /// </summary>
    public static void appendAttributeValue(StringBuilder output, string value)
    {
        ReadOnlySpan<char> rest = value;
        int i;
        while ((i = rest.IndexOfAny('"', '<', '&')) >= 0)
        {
            output.Append(rest[..i]).Append(rest[i] switch { '"' => "&quot;", '<' => "&lt;", _ => "&amp;" });
            rest = rest[(i + 1)..];
        }
        output.Append(rest);
    }

    /// <summary>
    /// Appends text content so that it reads back as the same text: a "&lt;" would open markup and an
    /// "&amp;" could be taken for a reference, so both go out as references, and so does the "&gt;"
    /// of a "]]&gt;", which no XML text may hold.
    /// </summary>
    public static void appendText(StringBuilder output, string text)
    {
        ReadOnlySpan<char> rest = text;
        int i;
        while ((i = rest.IndexOfAny('<', '&', '>')) >= 0)
        {
            char c = rest[i];
            if (c == '>' && !(i >= 2 && rest[i - 1] == ']' && rest[i - 2] == ']'))
            {
                output.Append(rest[..(i + 1)]);
            }
            else
            {
                output.Append(rest[..i]).Append(c switch { '<' => "&lt;", '&' => "&amp;", _ => "&gt;" });
            }
            rest = rest[(i + 1)..];
        }
        output.Append(rest);
    }
}
