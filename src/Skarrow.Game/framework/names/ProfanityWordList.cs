using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;

namespace kestrow;

/// <summary>
/// One parsed name-filter word list and the tests that need it. Each line of the list is a comment
/// ("" or "#..."), an allowed word ("!"), a joining piece ("+"), a weak word ("=") or, otherwise, a
/// strong word; every entry is stored normalised.
/// </summary>
internal sealed class ProfanityWordList
{
    /// <summary>Names longer than this are never taken as made of list pieces.</summary>
    private const int MAX_COMPOUND_LENGTH = 40;

    /// <summary>Offensive wherever they occur inside a name; in file order.</summary>
    private readonly List<string> _strong = new();

    /// <summary>Offensive only as a whole name or as a piece of a name made entirely of list pieces.</summary>
    private readonly HashSet<string> _weak = new(StringComparer.Ordinal);

    /// <summary>Cut out of a name before strong words are searched; longest first.</summary>
    private readonly List<string> _allowed;

    /// <summary>Harmless fragments that may glue weak words together.</summary>
    private readonly HashSet<string> _joining = new(StringComparer.Ordinal);

    private readonly int _longestPiece;

    private ProfanityWordList(string text)
    {
        var allowed = new List<string>();
        foreach (string rawLine in text.Split('\n'))
        {
            string line = rawLine.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            (List<string>? list, HashSet<string>? set, string entry) = line[0] switch
            {
                '!' => (allowed, null, line[1..]),
                '+' => (null, _joining, line[1..]),
                '=' => (null, _weak, line[1..]),
                _ => (_strong, (HashSet<string>?)null, line),
            };
            string word = ProfanityFilter.normalise(entry);
            if (word.Length == 0) continue;
            list?.Add(word);
            set?.Add(word);
        }
        // A stable sort, so words of one length keep their file order.
        _allowed = allowed.OrderByDescending(word => word.Length).ToList();
        _longestPiece = _weak.Concat(_joining).Select(piece => piece.Length).DefaultIfEmpty(0).Max();
    }

    public static ProfanityWordList parse(string text) => new(text);

    public bool isProfane(string name)
    {
        string k = ProfanityFilter.normalizeForm(name, NormalizationForm.FormKC);
        string n = ProfanityFilter.normalise(k);

        string[] variants =
        [
            n,
            ProfanityFilter.leet(n, ProfanityFilter.LEET_TO_I),
            ProfanityFilter.leet(n, ProfanityFilter.LEET_TO_L),
            ProfanityFilter.withoutDigits(n),
        ];
        foreach (string variant in variants)
        {
            if (matchesWholeWords(variant)) return true;
            foreach (string form in ProfanityFilter.repeatForms(variant, true))
                if (containsStrong(form)) return true;
        }

        // Capitalised parts and digit runs are words of their own: "MrSomething" is tested as "mr"
        // and "something" even though neither is a whole name.
        foreach (string word in ProfanityFilter.splitWords(k))
            if (word.Length != 0 && matchesWholeWords(ProfanityFilter.normalise(word))) return true;
        return false;
    }

    public bool matchesWholeWords(string text)
    {
        foreach (string form in ProfanityFilter.repeatForms(text, false))
            if (_weak.Contains(form) || isCompound(form)) return true;
        string single = ProfanityFilter._repeat2.Replace(text, "$1");
        return isCompound(single) && !_weak.Contains(single);
    }

    public bool containsStrong(string text)
    {
        foreach (string word in _allowed)
            if (text.Contains(word, StringComparison.Ordinal)) text = text.Replace(word, "|", StringComparison.Ordinal);
        foreach (string word in _strong)
            if (text.Contains(word, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Whether the whole text cuts into consecutive weak words and joining pieces with at least one
    /// weak word: a walk over the positions, remembering for each whether it was reached and whether
    /// a weak word was used on the way.
    /// </summary>
    public bool isCompound(string text)
    {
        int n = text.Length;
        if (n == 0 || n > MAX_COMPOUND_LENGTH) return false;
        Span<bool> plain = stackalloc bool[n + 1];
        Span<bool> withWeak = stackalloc bool[n + 1];
        plain[0] = true;
        for (int i = 0; i < n; i++)
        {
            if (!plain[i] && !withWeak[i]) continue;
            for (int length = 1; length <= _longestPiece && i + length <= n; length++)
            {
                string piece = text.Substring(i, length);
                if (_weak.Contains(piece))
                {
                    withWeak[i + length] = true;
                }
                else if (_joining.Contains(piece))
                {
                    plain[i + length] |= plain[i];
                    withWeak[i + length] |= withWeak[i];
                }
            }
        }
        return withWeak[n];
    }
}
