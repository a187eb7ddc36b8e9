using System.Collections.Generic;
using System.Text;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// The player-name editor. The desktop has a hardware keyboard and no on-screen one, so the name is collected
/// from the typed characters: Backspace deletes, Enter or Escape ends, at most <see cref="MaxLength"/> characters.
/// The profile screen opens it with <see cref="show"/>, shows <see cref="displayText"/> while editing and reads
/// <see cref="text"/>; the host calls <see cref="Update"/> once per frame before input is dispatched and keeps key
/// presses away from the game while <see cref="typing"/> holds.
/// </summary>
public static class KesPopupKeyboard
{
    /// <summary>The longest name, in code points (a letter outside the basic plane is one character).</summary>
    public const int MaxLength = 12;

    static readonly StringBuilder _text = new();
    static int _length;
    static string _debugTyped = "";
    static bool _typing;

    /// <summary>The name being edited.</summary>
    public static string text => _text.ToString();

    /// <summary>Characters queued by <see cref="DebugType"/>, taken by the next update while typing.</summary>
    public static string debugTyped => _debugTyped;

    /// <summary>A name is being typed.</summary>
    public static bool typing => _typing;

    /// <summary>The name with a cursor that blinks every half second while typing.</summary>
    public static string displayText
    {
        get
        {
            string name = text;
            if (!_typing)
                return name;
            long halves = (long)System.Math.Floor(2 * Lib.Clock.elapsedSeconds);
            return halves % 2 == 0 ? name + "_" : name;
        }
    }

    /// <summary>
    /// Starts editing <paramref name="initial"/> (null as ""), cut to its first <see cref="MaxLength"/> characters.
    /// Whatever was typed before the editor opened is thrown away, so it never ends up in the name.
    /// </summary>
    public static void show(string? initial)
    {
        _text.Clear();
        _length = 0;
        foreach (int codePoint in codePoints(initial ?? ""))
        {
            if (_length >= MaxLength)
                break;
            append(codePoint);
        }
        KesControlsInput.current.takeTypedText();
        _debugTyped = "";
        _typing = true;
        Log.Info("Name entry: type a name, Backspace to delete, Enter to finish");
    }

    /// <summary>Ends editing; the name stays until the next <see cref="show"/>.</summary>
    public static void hide()
    {
        close();
        _typing = false;
    }

    /// <summary>There is no on-screen keyboard to close on the desktop.</summary>
    public static void close()
    {
    }

    /// <summary>Once per frame: the frame's typed characters, then Escape.</summary>
    public static void Update()
    {
        if (!_typing)
            return;
        string typed = KesControlsInput.current.takeTypedText() ?? "";
        string batch = typed + _debugTyped;
        _debugTyped = "";
        foreach (int c in codePoints(batch))
        {
            if (c == '\b')
                removeLast();
            else if (c == '\n' || c == '\r')
                _typing = false;
            else if (c < 0x20 || (c >= 0x7F && c <= 0x9F))
                continue;
            else if (_length < MaxLength)
                append(c);
        }
        if (typed.Length != 0)
            Log.Info("Name entry: received \"" + typed + "\" -> \"" + text + "\"");
        if (KesControlsInput.current.escapePressedThisFrame)
            _typing = false;
    }

    /// <summary>Key presses while typing reach nothing: they are the name's letters, not the game's keys.</summary>
    public static void OnKeysWhileTyping(IReadOnlyList<int> pressed)
    {
    }

    /// <summary>Queues characters as if typed; they are taken at the next update while typing.</summary>
    public static void DebugType(string chars) => _debugTyped += chars ?? "";

    static void append(int codePoint)
    {
        _text.Append(char.ConvertFromUtf32(codePoint));
        _length++;
    }

    static void removeLast()
    {
        if (_length == 0)
            return;
        int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        _text.Length -= cut;
        _length--;
    }

    /// <summary>The code points of a text; a lone surrogate counts as itself.</summary>
    static IEnumerable<int> codePoints(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                yield return char.ConvertToUtf32(s[i], s[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(s[i]))
            {
                // A broken half of a pair is no character of a name.
                continue;
            }
            else
            {
                yield return s[i];
            }
        }
    }

    /// <summary>Back to the idle editor with an empty name (a fresh run, or the end of a test).</summary>
    public static void reset()
    {
        _text.Clear();
        _length = 0;
        _debugTyped = "";
        _typing = false;
    }
}
