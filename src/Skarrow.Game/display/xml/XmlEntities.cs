using System;
using System.Text;

namespace vuz;

/// <summary>The few character references the document reader and writer understand.</summary>
static class XmlEntities
{
    /// <summary>
    /// Replaces the five predefined references, each everywhere, with "&amp;amp;" last so that an
    /// escaped ampersand is never read as the start of another reference.
    /// </summary>
    public static string decode(string text)
    {
        if (text.IndexOf('&') < 0) return text;
        return text
            .Replace("&lt;", "<", StringComparison.Ordinal)
            .Replace("&gt;", ">", StringComparison.Ordinal)
            .Replace("&quot;", "\"", StringComparison.Ordinal)
            .Replace("&apos;", "'", StringComparison.Ordinal)
            .Replace("&amp;", "&", StringComparison.Ordinal);
    }

    /// <summary>Appends an attribute value; only the double quote that would end it is escaped.</summary>
    public static void appendAttributeValue(StringBuilder output, string value)
    {
        ReadOnlySpan<char> rest = value;
        int i;
        while ((i = rest.IndexOf('"')) >= 0)
        {
            output.Append(rest[..i]).Append("&quot;");
            rest = rest[(i + 1)..];
        }
        output.Append(rest);
    }

    /// <summary>
    /// Appends text content so that it reads back as the same text: a "&lt;" would open markup and an
    /// "&amp;" could be taken for a reference, so both go out as references.
    /// </summary>
    public static void appendText(StringBuilder output, string text)
    {
        ReadOnlySpan<char> rest = text;
        int i;
        while ((i = rest.IndexOfAny('<', '&')) >= 0)
        {
            output.Append(rest[..i]).Append(rest[i] == '<' ? "&lt;" : "&amp;");
            rest = rest[(i + 1)..];
        }
        output.Append(rest);
    }
}
