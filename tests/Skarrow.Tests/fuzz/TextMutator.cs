using System;
using System.Text;

namespace Skarrow.Tests.fuzz;

/// <summary>
/// Makes inputs from valid examples by a few random edits: characters and fragments that mean
/// something to the reader are inserted, ranges are cut, repeated or overwritten, and now and then
/// an input is cut short or grows very deep or very wide.
/// </summary>
internal sealed class TextMutator
{
    private readonly string[] _examples;
    private readonly string[] _fragments;

    private const string Characters = "<>/=\"'&;#!?[]-{}:,.\\ \t\r\n0123456789abcxeEu+";
    private static readonly string[] Odd = ["\0", "\u00A0", "\u2028", "\uD800", "\uDC00", "\uD83D\uDE00", "\uFFFD", "\uFEFF", "é"];

    public TextMutator(string[] examples, string[] fragments)
    {
        _examples = examples;
        _fragments = fragments;
    }

    public string make(Random random)
    {
        var text = new StringBuilder(_examples[random.Next(_examples.Length)]);
        int edits = 1 + random.Next(8);
        for (int e = 0; e < edits; e++) edit(random, text);
        return text.ToString();
    }

    private void edit(Random random, StringBuilder text)
    {
        int at = random.Next(text.Length + 1);
        switch (random.Next(9))
        {
            case 0:
                text.Insert(at, Characters[random.Next(Characters.Length)]);
                break;
            case 1:
                text.Insert(at, Odd[random.Next(Odd.Length)]);
                break;
            case 2:
            case 3:
                text.Insert(at, _fragments[random.Next(_fragments.Length)]);
                break;
            case 4:
                text.Remove(at, random.Next(Math.Min(16, text.Length - at) + 1));
                break;
            case 5:
                {
                    int length = random.Next(Math.Min(32, text.Length - at) + 1);
                    string piece = text.ToString(at, length);
                    text.Insert(at, piece);
                    break;
                }
            case 6:
                if (at < text.Length) text[at] = Characters[random.Next(Characters.Length)];
                break;
            case 7:
                text.Length = at;
                break;
            default:
                {
                    // Very deep or very wide: one fragment many times over.
                    string fragment = _fragments[random.Next(_fragments.Length)];
                    int times = random.Next(2) == 0 ? 1000 : 20000;
                    text.Insert(at, new StringBuilder(fragment.Length * times).Insert(0, fragment, times).ToString());
                    break;
                }
        }
    }
}
