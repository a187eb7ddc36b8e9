using System;
using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;

namespace kestrow;

/// <summary>
/// Decides whether a user name is offensive, against the word list "data/profanity". Names are
/// compared after folding accents, look-alike letters of other scripts, digits used as letters,
/// repeated letters, case and word joins. Main thread only; the list is read once.
/// </summary>
public static class ProfanityFilter
{
    public const string LIST_RESOURCE = "data/profanity";
    public const string LEET_FROM = "0123456789";
    public const string LEET_TO_I = "oizeasgtbg";
    public const string LEET_TO_L = "olzeasgtbg";

    private const RegexOptions OPTIONS = RegexOptions.CultureInvariant | RegexOptions.Compiled;

    /// <summary>
    /// Word boundaries inside a name, without removing characters: lower to upper case, before the
    /// last capital of a run followed by a lower-case letter, letters to non-letters and back, and
    /// numbers to non-numbers and back.
    /// </summary>
    private static readonly Regex _wordSplit = new(
        "(?<=\\p{Ll})(?=\\p{Lu})|(?<=\\p{Lu})(?=\\p{Lu}\\p{Ll})|(?<=[\\p{Lu}\\p{Ll}])(?=[^\\p{Lu}\\p{Ll}])" +
        "|(?<=[^\\p{Lu}\\p{Ll}])(?=[\\p{Lu}\\p{Ll}])|(?<=\\p{N})(?=[^\\p{N}])|(?<=[^\\p{N}])(?=\\p{N})", OPTIONS);

    internal static readonly Regex _repeat3 = new("(.)\\1{2,}", OPTIONS);
    internal static readonly Regex _repeat2 = new("(.)\\1+", OPTIONS);
    private static readonly Regex _digits = new("[0-9]", OPTIONS);

    private static readonly Dictionary<char, string> _fold = buildFold();

    /// <summary>
    /// Where the word list comes from: the text resource <see cref="LIST_RESOURCE"/>, or null when it
    /// is missing; tests hand in lists of their own.
    /// </summary>
    internal static Func<string?> wordListSource = () => vuz.Assets.getText(LIST_RESOURCE);

    /// <summary>Where the missing-list error goes; the game points this at its error log.</summary>
    internal static Action<string> logError = Skarrow.Platform.Logging.Log.Error;

    private static ProfanityWordList? _words;

    public static bool isProfane(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        load();
        return _words!.isProfane(name);
    }

    /// <summary>Reads the word list the first time; a missing list stays empty for the whole run.</summary>
    public static void load()
    {
        if (_words != null) return;
        string? text = wordListSource();
        if (text == null) logError("ProfanityFilter: " + LIST_RESOURCE + " is missing");
        _words = ProfanityWordList.parse(text ?? "");
    }

    /// <summary>Forgets the loaded list so the next test reads it again (tests only).</summary>
    internal static void unload() => _words = null;

    public static bool matchesWholeWords(string text) => loaded().matchesWholeWords(text);

    public static bool containsStrong(string text) => loaded().containsStrong(text);

    public static bool isCompound(string text) => loaded().isCompound(text);

    private static ProfanityWordList loaded()
    {
        load();
        return _words!;
    }

    /// <summary>Unicode normalisation, or the text unchanged when it cannot be normalised (a lone surrogate).</summary>
    public static string normalizeForm(string text, NormalizationForm form)
    {
        try
        {
            return text.Normalize(form);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    /// <summary>
    /// The comparable form of a name or list entry: compatibility forms, lower case, katakana as
    /// hiragana, no accents, and look-alike letters of other scripts as Latin letters.
    /// </summary>
    public static string normalise(string text)
    {
        string lower = normalizeForm(text, NormalizationForm.FormKC).ToLowerInvariant();

        var kana = new StringBuilder(lower.Length);
        foreach (char c in lower)
            kana.Append(c >= '\u30A1' && c <= '\u30F6' ? (char)(c - 0x60) : c);

        string decomposed = normalizeForm(kana.ToString(), NormalizationForm.FormD);
        var bare = new StringBuilder(decomposed.Length);
        foreach (char c in decomposed)
            if (c < '\u0300' || c > '\u036F') bare.Append(c);

        string composed = normalizeForm(bare.ToString(), NormalizationForm.FormC);
        var folded = new StringBuilder(composed.Length);
        foreach (char c in composed)
        {
            if (_fold.TryGetValue(c, out string? latin)) folded.Append(latin);
            else folded.Append(c);
        }
        return folded.ToString();
    }

    /// <summary>Every digit replaced by the letter at its place in <paramref name="letters"/>.</summary>
    public static string leet(string text, string letters)
    {
        var result = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            int digit = LEET_FROM.IndexOf(c);
            result.Append(digit >= 0 ? letters[digit] : c);
        }
        return result.ToString();
    }

    /// <summary>
    /// The text; then runs of three or more equal characters cut to two, when that changes it; then,
    /// with <paramref name="single"/>, runs of two or more cut to one, when that changes it again.
    /// </summary>
    public static IEnumerable<string> repeatForms(string text, bool single)
    {
        yield return text;
        string last = text;
        string doubled = _repeat3.Replace(text, "$1$1");
        if (doubled != text)
        {
            yield return doubled;
            last = doubled;
        }
        if (!single) yield break;
        string singled = _repeat2.Replace(text, "$1");
        if (singled != last) yield return singled;
    }

    internal static string withoutDigits(string text) => _digits.Replace(text, "");

    internal static string[] splitWords(string text) => _wordSplit.Split(text);

    private static Dictionary<char, string> buildFold()
    {
        var fold = new Dictionary<char, string>
        {
            ['\u00DF'] = "ss", ['\u00F8'] = "o", ['\u00E6'] = "ae", ['\u0153'] = "oe",
            ['\u0111'] = "d", ['\u00F0'] = "d", ['\u0142'] = "l", ['\u0131'] = "i",
            ['\u00FE'] = "th", ['\u0127'] = "h",
        };
        addAll(fold, "\u0430\u0432\u0435\u043A\u043C\u043D\u043E\u0440\u0441\u0442\u0443\u0445", "abekmhopctyx");
        addAll(fold, "\u0456\u0458\u0455\u0501\u04CF", "ijsdl");
        addAll(fold, "\u03B1\u03B2\u03B5\u03B9\u03BA\u03BD\u03BF\u03C1\u03C4\u03C5\u03C7", "abeikvoptux");
        return fold;
    }

    private static void addAll(Dictionary<char, string> fold, string from, string to)
    {
        for (int i = 0; i < from.Length; i++) fold[from[i]] = to[i].ToString();
    }
}
