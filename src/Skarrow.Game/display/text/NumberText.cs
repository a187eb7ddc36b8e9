using System;
using System.Globalization;

namespace vuz;

/// <summary>
/// The game's one way of turning numbers into text and back. Save values, scene attributes, server
/// replies and JSON records all go through these, so a value written anywhere reads back the same
/// everywhere, whatever the machine's culture.
/// </summary>
public static class NumberText
{
    const double TwoPow32 = 4294967296.0;
    const double TwoPow63 = 9223372036854775808.0;

    /// <summary>
    /// Reads an integer leniently: blanks before it are skipped, then an optional sign, then either
    /// "0x" and hexadecimal digits or decimal digits, up to the first other character. Gives 0 when
    /// there are no digits. Overlong values wrap at 32 bits, as the stored time stamps expect.
    /// </summary>
    public static int parseInt(string? text)
    {
        if (text == null) return 0;
        int p = skipBlanks(text, 0);
        bool negative = false;
        if (p < text.Length && (text[p] == '-' || text[p] == '+'))
        {
            negative = text[p] == '-';
            p++;
        }
        uint value = 0;
        if (p + 1 < text.Length && text[p] == '0' && (text[p + 1] == 'x' || text[p + 1] == 'X'))
        {
            for (p += 2; p < text.Length; p++)
            {
                int digit = hexDigit(text[p]);
                if (digit < 0) break;
                value = unchecked(value * 16 + (uint)digit);
            }
        }
        else
        {
            for (; p < text.Length && text[p] >= '0' && text[p] <= '9'; p++)
                value = unchecked(value * 10 + (uint)(text[p] - '0'));
        }
        return unchecked(negative ? (int)(0u - value) : (int)value);
    }

    /// <summary>
    /// Reads the longest leading decimal number (after blanks): optional sign, digits with an optional
    /// point and fraction, optional exponent. Gives NaN when there is none.
    /// </summary>
    public static double parseFloat(string? text)
    {
        if (text == null) return double.NaN;
        int start = skipBlanks(text, 0);
        int length = decimalPrefixLength(text, start);
        if (length == 0) return double.NaN;
        return double.Parse(text.AsSpan(start, length), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes a float so that it reads back to the same value, with integral values written as plain
    /// digits without a decimal point. NaN and the infinities are "NaN", "Infinity" and "-Infinity".
    /// </summary>
    public static string formatFloat(double value)
    {
        // The shortest round-trip form switches to an exponent (with a decimal point) from 1e15 on;
        // integral values up to the 64-bit range are written with all their digits instead.
        double magnitude = Math.Abs(value);
        if (magnitude >= 1e15 && magnitude < TwoPow63 && Math.Floor(value) == value)
            return ((long)value).ToString(CultureInfo.InvariantCulture);
        return value.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Rounds to floor(x + 0.5) and keeps the low 32 bits of the result; NaN and the infinities give 0.
    /// </summary>
    public static int roundInt(double value)
    {
        if (!double.IsFinite(value)) return 0;
        double rounded = Math.Floor(value + 0.5);
        // The remainder of an integral double by 2^32 is exact, so this keeps the low bits of any magnitude.
        double low = rounded % TwoPow32;
        if (low < 0) low += TwoPow32;
        return unchecked((int)(uint)low);
    }

    /// <summary>
    /// The text form of any value as the game stores and sends it: booleans "true"/"false", numbers
    /// in the round-trip form, null as "null", anything else by its own text conversion.
    /// </summary>
    public static string formatValue(object? value) => value switch
    {
        null => "null",
        string text => text,
        bool flag => flag ? "true" : "false",
        double number => formatFloat(number),
        float number => float.IsFinite(number) && Math.Floor(number) == number
            ? formatFloat(number)
            : number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    static int skipBlanks(string text, int p)
    {
        while (p < text.Length && char.IsWhiteSpace(text[p])) p++;
        return p;
    }

    static int hexDigit(char c)
    {
        if (c >= '0' && c <= '9') return c - '0';
        if (c >= 'a' && c <= 'f') return c - 'a' + 10;
        if (c >= 'A' && c <= 'F') return c - 'A' + 10;
        return -1;
    }

    static int digitsFrom(string text, int p)
    {
        int start = p;
        while (p < text.Length && text[p] >= '0' && text[p] <= '9') p++;
        return p - start;
    }

    /// <summary>The length of the decimal number that starts at <paramref name="start"/>, 0 when none.</summary>
    static int decimalPrefixLength(string text, int start)
    {
        int p = start;
        if (p < text.Length && (text[p] == '-' || text[p] == '+')) p++;
        int whole = digitsFrom(text, p);
        p += whole;
        int fraction = 0;
        if (p < text.Length && text[p] == '.')
        {
            fraction = digitsFrom(text, p + 1);
            // A point belongs to the number only next to a digit ("5." and ".5" both read).
            if (whole > 0 || fraction > 0) p += 1 + fraction;
        }
        if (whole == 0 && fraction == 0) return 0;
        if (p < text.Length && (text[p] == 'e' || text[p] == 'E'))
        {
            int q = p + 1;
            if (q < text.Length && (text[q] == '-' || text[q] == '+')) q++;
            int exponent = digitsFrom(text, q);
            if (exponent > 0) p = q + exponent;
        }
        return p - start;
    }
}
