using System.Text;

namespace vuz;

/// <summary>The plain text of the little HTML that texts carry: line breaks kept, every other tag dropped, five entities decoded.</summary>
public static class HtmlText
{
    public static string ToPlain(string? html)
    {
        if (string.IsNullOrEmpty(html)) return "";
        string text = html.Replace("<br>", "\n").Replace("<br/>", "\n").Replace("<br />", "\n");
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<')
            {
                int end = text.IndexOf('>', i + 1);
                // A "<" that no ">" closes is not a tag and stays as it is.
                if (end >= 0)
                {
                    i = end;
                    continue;
                }
            }
            else if (c == '>')
            {
                continue;
            }
            plain.Append(c);
        }
        // "&amp;" last, so that "&amp;lt;" reads as the text "&lt;".
        return plain.Replace("&gt;", ">").Replace("&lt;", "<").Replace("&quot;", "\"").Replace("&#039;", "'").Replace("&amp;", "&").ToString();
    }
}
