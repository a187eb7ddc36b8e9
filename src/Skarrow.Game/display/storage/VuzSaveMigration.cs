using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace vuz;

/// <summary>
/// Reads the save text out of the record an earlier build kept in its preferences. The record is
/// a serialised object; its field <c>xml</c> appears as "y3:xml", then "y", the length of the
/// value, ":" and the value in percent-encoding (the escaped bytes are UTF-8, "+" stays "+").
/// </summary>
public static class VuzSaveMigration
{
    private const string FieldMarker = "y3:xml";

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>The save text held by the record, or null when it holds none or is malformed.</summary>
    public static string? extractSave(string? record)
    {
        if (string.IsNullOrEmpty(record))
            return null;
        int marker = record.IndexOf(FieldMarker, StringComparison.Ordinal);
        if (marker < 0)
            return null;
        int lengthStart = marker + FieldMarker.Length;
        if (lengthStart >= record.Length || record[lengthStart] != 'y')
            return null;
        lengthStart++;
        int colon = record.IndexOf(':', lengthStart);
        if (colon < 0)
            return null;
        if (!int.TryParse(record.AsSpan(lengthStart, colon - lengthStart), NumberStyles.Integer,
                CultureInfo.InvariantCulture, out int length) || length < 0)
            return null;
        int valueStart = colon + 1;
        if (record.Length - valueStart < length)
            return null;
        string? text = percentDecode(record.Substring(valueStart, length));
        return string.IsNullOrEmpty(text) ? null : text;
    }

    /// <summary>Decodes "%hh" escapes as UTF-8 bytes; null for a broken escape or invalid UTF-8.</summary>
    public static string? percentDecode(string encoded)
    {
        var bytes = new MemoryStream(encoded.Length);
        Span<byte> charBytes = stackalloc byte[4];
        try
        {
            for (int i = 0; i < encoded.Length; i++)
            {
                char c = encoded[i];
                if (c != '%')
                {
                    int units = char.IsHighSurrogate(c) && i + 1 < encoded.Length ? 2 : 1;
                    bytes.Write(charBytes[..StrictUtf8.GetBytes(encoded.AsSpan(i, units), charBytes)]);
                    i += units - 1;
                    continue;
                }
                if (i + 2 >= encoded.Length)
                    return null;
                int high = hexValue(encoded[i + 1]);
                int low = hexValue(encoded[i + 2]);
                if (high < 0 || low < 0)
                    return null;
                bytes.WriteByte((byte)(high * 16 + low));
                i += 2;
            }
            return StrictUtf8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
        }
        catch (ArgumentException)
        {
            // A lone surrogate in the record, or escaped bytes that are not UTF-8.
            return null;
        }
    }

    private static int hexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
