using System;
using System.Collections.Generic;
using vuz;

namespace kestrow;

// The loaded language file and its texts by dotted key ("uiGlobal.tapHere"). A text may hold
// alternatives separated by "|", one of which is picked on every lookup.
public static partial class KesAssets
{
    /// <summary>The code of the loaded language file; "" until one is loaded.</summary>
    public static string loadedLanguageISO = "";

    /// <summary>The root element of the loaded language file, or null.</summary>
    internal static Xml? _language;

    // The split alternatives of each key asked for since the language last changed; null marks a
    // key without an element, so a miss is not searched for again.
    private static readonly Dictionary<string, string[]?> _textCache = new(StringComparer.Ordinal);
    private static Xml? _textCacheLanguage;

    /// <summary>
    /// Loads "language/" + code + ".xml"; when that file is missing, "language/en.xml" and the code
    /// "en". With English missing too no text is loaded and every text is "".
    /// </summary>
    public static void loadLanguage(string code)
    {
        Xml? root = getXml(LANGUAGE_PATH + code + LANGUAGE_EXTENSION);
        if (root == null)
        {
            code = LANGUAGE_ISO_DEFAULT;
            root = getXml(LANGUAGE_PATH + LANGUAGE_ISO_DEFAULT + LANGUAGE_EXTENSION);
        }
        useLanguage(code, root);
    }

    /// <summary>Makes a parsed language document the source of every text.</summary>
    public static void useLanguage(string code, Xml? root)
    {
        loadedLanguageISO = code;
        _language = root;
    }

    /// <summary>
    /// One alternative of the text at the dotted key, drawn anew on every call with the framework's
    /// random generator; "" when no language is loaded or the key has no element.
    /// </summary>
    public static string getText(string key)
    {
        Xml? language = _language;
        if (language == null) return "";
        if (!ReferenceEquals(language, _textCacheLanguage))
        {
            _textCache.Clear();
            _textCacheLanguage = language;
        }
        if (!_textCache.TryGetValue(key, out string[]? alternatives))
        {
            Xml? node = findXmlNode(language, key);
            alternatives = node == null ? null : (node.firstChild()?.nodeValue ?? "").Split('|');
            _textCache[key] = alternatives;
        }
        if (alternatives == null) return "";
        // A draw is made even for a single text, so the generator's sequence does not depend on
        // which texts a screen happens to hold alternatives for.
        return alternatives[FrameworkRandom.pick(alternatives.Length)];
    }
}
