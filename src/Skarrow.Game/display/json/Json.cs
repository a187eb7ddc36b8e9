using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace vuz;

/// <summary>
/// Reads JSON text into plain values: objects become <see cref="DynamicObject"/> records, arrays
/// lists of values, numbers doubles, strings text, true/false booleans, null null. The reader is
/// lenient about separators but fails on a text that ends too early, a bad number or a bad escape.
/// Replies come from the game server, so nesting is kept on an explicit stack instead of the call
/// stack: no depth can crash the game.
/// </summary>
public static class Json
{
    /// <summary>Reads one value from the start of the text; whatever follows it is ignored.</summary>
    public static object? parse(string text) => new Reader(text).readDocument();

    /// <summary>An object or array being filled, with the key its next value goes under; kept by value on the reader's stack.</summary>
    struct Open
    {
        public readonly DynamicObject? record;
        public readonly List<object?>? list;
        public string key;

        public Open(DynamicObject record)
        {
            this.record = record;
            list = null;
            key = "";
        }

        public Open(List<object?> list)
        {
            record = null;
            this.list = list;
            key = "";
        }

        public readonly object value => (object?)record ?? list!;
    }

    sealed class Reader
    {
        const int MaxSharedKey = 64;
        const int MaxSharedKeys = 512;

        readonly string _text;

        readonly StringBuilder _builder = new();
        readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _keys =
            new Dictionary<string, string>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();
        int _p;

        public Reader(string text)
        {
            _text = text;
            _p = 0;
        }

        public object? readDocument()
        {
            var open = new List<Open>();
            while (true)
            {
                // Read the next value; a non-empty object or array opens and the loop reads its first item.
                object? value;
                skipWhiteSpace();
                if (_p >= _text.Length) throw new FormatException("Invalid JSON: unexpected end");
                char c = _text[_p];
                if (c == '"')
                {
                    value = readString();
                }
                else if (c == '[')
                {
                    _p++;
                    var list = new List<object?>();
                    skipWhiteSpace();
                    if (!at(']'))
                    {
                        open.Add(new Open(list));
                        continue;
                    }
                    _p++;
                    value = list;
                }
                else if (c == '{')
                {
                    _p++;
                    var record = new DynamicObject();
                    skipWhiteSpace();
                    if (!at('}'))
                    {
                        open.Add(new Open(record));
                        readKey(ref CollectionsMarshal.AsSpan(open)[^1]);
                        continue;
                    }
                    _p++;
                    value = record;
                }
                else
                {
                    value = readLiteralOrNumber();
                }

                // Hand the finished value to the innermost open container, closing those that end here.
                while (true)
                {
                    if (open.Count == 0) return value;
                    ref Open container = ref CollectionsMarshal.AsSpan(open)[^1];
                    if (container.record != null) container.record[container.key] = value;
                    else container.list!.Add(value);
                    skipWhiteSpace();
                    if (_p >= _text.Length)
                        throw new FormatException(container.record != null ? "Invalid JSON: unterminated object" : "Invalid JSON: unterminated array");
                    if (_text[_p++] == ',')
                    {
                        if (container.record != null) readKey(ref container);
                        break;
                    }
                    value = container.value;
                    open.RemoveAt(open.Count - 1);
                }
            }
        }

        /// <summary>Reads a key and steps over the character after it, normally the ":".</summary>
        void readKey(ref Open entry)
        {
            skipWhiteSpace();
            entry.key = readKeyText();
            skipWhiteSpace();
            _p++;
        }

        /// <summary>
        /// A key without escapes is looked up among the keys read so far, so that the records of a long
        /// array share their key strings instead of each making its own.
        /// </summary>
        string readKeyText()
        {
            int start = _p + 1;
            int stop = start < _text.Length ? _text.AsSpan(start).IndexOfAny('"', '\\') : -1;
            if (stop < 0 || stop > MaxSharedKey || _text[start + stop] != '"') return readString();

            ReadOnlySpan<char> text = _text.AsSpan(start, stop);
            _p = start + stop + 1;
            if (_keys.TryGetValue(text, out string? key)) return key;
            key = text.ToString();
            // A reply full of distinct keys stops filling the table instead of growing it without end.
            if (_keys.Dictionary.Count < MaxSharedKeys) _keys[key] = key;
            return key;
        }

        object? readLiteralOrNumber()
        {
            switch (_text[_p])
            {
                case 't' when matches("true"): return true;
                case 'f' when matches("false"): return false;
                case 'n' when matches("null"): return null;
            }

            int start = _p;
            while (_p < _text.Length && isNumberChar(_text[_p])) _p++;
            ReadOnlySpan<char> run = _text.AsSpan(start, _p - start);
            if (run.Length == 0 || !double.TryParse(run, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint
                    | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out double number))
                throw new FormatException("Invalid JSON: bad number \"" + run.ToString() + "\" at " + start);
            return number;
        }

        static bool isNumberChar(char c) => c is (>= '0' and <= '9') or '+' or '-' or '.' or 'e' or 'E';

        bool matches(string literal)
        {
            if (!_text.AsSpan(_p).StartsWith(literal, StringComparison.Ordinal)) return false;
            _p += literal.Length;
            return true;
        }

        /// <summary>
        /// Steps over the opening quote (whatever it is) and reads up to the closing one. A string without
        /// escapes is cut straight from the text; one with escapes is put together in the reader's one
        /// reusable builder, a run of plain characters at a time.
        /// </summary>
        string readString()
        {
            // A key or value cut off by the end of the text.
            if (_p >= _text.Length) throw new FormatException("Invalid JSON: unexpected end");
            _p++;
            int start = _p;
            int stop = _text.AsSpan(_p).IndexOfAny('"', '\\');
            if (stop < 0) throw new FormatException("Invalid JSON: unterminated string");
            _p += stop;
            if (_text[_p] == '"') return _text.Substring(start, _p++ - start);

            StringBuilder output = _builder.Clear();
            output.Append(_text, start, _p - start);
            while (true)
            {
                // _p is at a backslash.
                _p++;
                if (_p >= _text.Length) throw new FormatException("Invalid JSON: unterminated string");
                char e = _text[_p++];
                switch (e)
                {
                    case 'b': output.Append('\b'); break;
                    case 'f': output.Append('\f'); break;
                    case 'n': output.Append('\n'); break;
                    case 'r': output.Append('\r'); break;
                    case 't': output.Append('\t'); break;
                    case 'u':
                        if (_p + 4 > _text.Length) throw new FormatException("Invalid JSON: unterminated string");
                        if (!ushort.TryParse(_text.AsSpan(_p, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
                            throw new FormatException("Invalid JSON: bad escape \"\\u" + _text.Substring(_p, 4) + "\" at " + (_p - 2));
                        output.Append((char)unit);
                        _p += 4;
                        break;
                    default: output.Append(e); break;
                }

                start = _p;
                stop = _text.AsSpan(_p).IndexOfAny('"', '\\');
                if (stop < 0) throw new FormatException("Invalid JSON: unterminated string");
                _p += stop;
                output.Append(_text, start, _p - start);
                if (_text[_p] == '"')
                {
                    _p++;
                    return output.ToString();
                }
            }
        }

        bool at(char c) => _p < _text.Length && _text[_p] == c;

        void skipWhiteSpace()
        {
            while (_p < _text.Length && char.IsWhiteSpace(_text[_p])) _p++;
        }
    }
}
