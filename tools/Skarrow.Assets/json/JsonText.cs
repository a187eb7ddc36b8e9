using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Skarrow.Assets.json;

/// <summary>The few JSON forms the catalogues and the configuration file are written in.</summary>
public static class JsonText
{
    public static string quote(string text)
    {
        var output = new StringBuilder(text.Length + 2).Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': output.Append("\\\""); break;
                case '\\': output.Append("\\\\"); break;
                case '\n': output.Append("\\n"); break;
                case '\r': output.Append("\\r"); break;
                case '\t': output.Append("\\t"); break;
                default:
                    if (c < ' ') output.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else output.Append(c);
                    break;
            }
        }
        return output.Append('"').ToString();
    }

    /// <summary>A number in the game's round-trip form: whole values without a decimal point.</summary>
    public static string number(double value) => vuz.NumberText.formatFloat(value);

    public static string numbers(IEnumerable<double> values)
    {
        var output = new StringBuilder("[");
        foreach (double value in values)
        {
            if (output.Length > 1) output.Append(", ");
            output.Append(number(value));
        }
        return output.Append(']').ToString();
    }

    /// <summary>
    /// An object with one member per line, in the given order; each value is already JSON text.
    /// </summary>
    public static string objectPerLine(IEnumerable<KeyValuePair<string, string>> members)
    {
        var output = new StringBuilder("{");
        bool first = true;
        foreach ((string key, string value) in members)
        {
            output.Append(first ? "\n" : ",\n").Append("  ").Append(quote(key)).Append(": ").Append(value);
            first = false;
        }
        return output.Append(first ? "}\n" : "\n}\n").ToString();
    }

    /// <summary>An object on one line, for the small records inside a catalogue.</summary>
    public static string objectInline(IEnumerable<KeyValuePair<string, string>> members)
    {
        var output = new StringBuilder("{");
        foreach ((string key, string value) in members)
        {
            if (output.Length > 1) output.Append(", ");
            output.Append(quote(key)).Append(": ").Append(value);
        }
        return output.Append('}').ToString();
    }
}
