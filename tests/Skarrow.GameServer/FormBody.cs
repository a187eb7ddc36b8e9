using System;
using System.Collections.Generic;

namespace Skarrow.GameServer;

/// <summary>
/// The parameters of one request as the game sends them: name=value pairs joined by "&amp;", in order,
/// nothing escaped (the user name alone comes percent-encoded, and stays so here). A value is cut at
/// its first "=" only, and a name given twice keeps its first value.
/// </summary>
public sealed class FormBody
{
    private readonly List<KeyValuePair<string, string>> _pairs = new();

    public FormBody(string text)
    {
        this.text = text;
        if (text.Length == 0) return;
        foreach (string part in text.Split('&'))
        {
            int eq = part.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0) continue;
            _pairs.Add(new KeyValuePair<string, string>(part.Substring(0, eq), part.Substring(eq + 1)));
        }
    }

    /// <summary>The body exactly as it arrived.</summary>
    public string text { get; }

    /// <summary>The parameter names in the order sent.</summary>
    public IEnumerable<string> names
    {
        get
        {
            foreach (KeyValuePair<string, string> pair in _pairs) yield return pair.Key;
        }
    }

    /// <summary>The value of a parameter, or "" when it was not sent.</summary>
    public string this[string name]
    {
        get
        {
            foreach (KeyValuePair<string, string> pair in _pairs)
                if (pair.Key == name) return pair.Value;
            return "";
        }
    }

    public bool has(string name)
    {
        foreach (KeyValuePair<string, string> pair in _pairs)
            if (pair.Key == name) return true;
        return false;
    }

    /// <summary>A whole number, or <paramref name="fallback"/> when the value is none.</summary>
    public int integer(string name, int fallback = 0) =>
        int.TryParse(this[name], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value)
            ? value
            : fallback;
}
