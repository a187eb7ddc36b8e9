using System;
using System.Linq;
using Skarrow.Assets.xml;

namespace Skarrow.Assets.language;

/// <summary>
/// Writes one language file "language/&lt;code&gt;.xml": a root element holding one element per key
/// section ("uiGlobal"), each holding one element per text.
/// </summary>
public static class LanguageFile
{
    public const string ROOT = "language";

    public static string path(string code) => "language/" + code + ".xml";

    public static string text(string code)
    {
        int column = Array.IndexOf(LanguageTexts.CODES, code);
        if (column < 0) throw new ArgumentException("no such language: " + code);
        return DottedKeyDocument.write(ROOT, LanguageTexts.rows().Select(row => (row.key, row.texts[column])));
    }
}
