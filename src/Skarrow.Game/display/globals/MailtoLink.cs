using System;
using System.Text;

namespace vuz;

/// <summary>
/// Mail links come from server replies and scene files, and some mail programs honour fields such
/// as "attach=" that would send a file of the player's. A mail link keeps its addresses and only
/// the fields a message needs: subject, body, cc and bcc.
/// </summary>
public static class MailtoLink
{
    private static readonly string[] KeptFields = ["subject", "body", "cc", "bcc"];

    /// <summary>The link with every other query field (and any fragment) dropped; the kept ones stay as written.</summary>
    public static string withOnlyMessageFields(Uri address)
    {
        string text = address.AbsoluteUri;
        int fragment = text.IndexOf('#');
        if (fragment >= 0) text = text[..fragment];
        int question = text.IndexOf('?');
        var link = new StringBuilder(question < 0 ? text : text[..question]);
        string query = question < 0 ? "" : text[(question + 1)..];
        char separator = '?';
        foreach (string field in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = field.IndexOf('=');
            string name = Uri.UnescapeDataString(equals < 0 ? field : field[..equals]);
            if (Array.IndexOf(KeptFields, name.ToLowerInvariant()) < 0) continue;
            link.Append(separator).Append(field);
            separator = '&';
        }
        return link.ToString();
    }
}
