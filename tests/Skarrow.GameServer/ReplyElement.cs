/*
 * Builds a one-element XML reply: the constructor opens the tag, each set appends an escaped
 * attribute and returns the same object for chaining, and ToString closes the tag without changing
 * the buffer.
 */
using System.Text;

namespace Skarrow.GameServer;

/// <summary>A reply document: one element whose attributes are the fields, written in the order added.</summary>
public sealed class ReplyElement
{
    private readonly StringBuilder _text;

    public ReplyElement(string name = "r")
    {
        _text = new StringBuilder("<").Append(name);
    }

    public ReplyElement set(string name, string value)
    {
        _text.Append(' ').Append(name).Append("=\"").Append(escape(value)).Append('"');
        return this;
    }

    public ReplyElement set(string name, long value) => set(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override string ToString() => _text + "/>";

    public static string error(string code) => new ReplyElement().set("error", code).ToString();

    /// <summary>
    /// The ampersand is replaced first; done later, it would escape the other entities again and
    /// turn a less-than sign into &amp;amp;lt;.
    /// </summary>
    private static string escape(string value) =>
        value.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;");
}
