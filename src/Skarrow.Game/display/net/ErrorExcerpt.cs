using System.Text;

namespace vuz;

/// <summary>
/// A short, printable form of an error text. Errors of the network may quote the server's bytes
/// (a status phrase, a header), and those reach the log and the game's callbacks.
/// </summary>
internal static class ErrorExcerpt
{
    public const int MaxLength = 160;

    /// <summary>Control and other unprintable characters become "?"; a long text is cut and ends in "...".</summary>
    public static string of(string text)
    {
        var excerpt = new StringBuilder(global::System.Math.Min(text.Length, MaxLength + 3));
        foreach (char c in text)
        {
            if (excerpt.Length == MaxLength)
            {
                excerpt.Append("...");
                break;
            }
            excerpt.Append(char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' ? '?' : c);
        }
        return excerpt.ToString();
    }
}
