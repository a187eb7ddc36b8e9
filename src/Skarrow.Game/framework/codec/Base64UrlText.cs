using System;

namespace kestrow;

/// <summary>
/// base64url (RFC 4648 alphabet) without padding, as the codec text carries it. Written here rather
/// than taken from the runtime because the rules differ: "=" and white space are errors, and a last
/// group of symbols that does not fill a byte is dropped instead of rejected.
/// </summary>
internal static class Base64UrlText
{
    public const string ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    public const string INVALID_CHAR = "BaseCode : invalid encoded char";

    private const sbyte INVALID = -1;

    // Symbol value for every byte of the text; INVALID for anything outside the alphabet.
    private static readonly sbyte[] _values = buildValues();

    private static sbyte[] buildValues()
    {
        var values = new sbyte[256];
        Array.Fill(values, INVALID);
        for (int v = 0; v < ALPHABET.Length; v++) values[ALPHABET[v]] = (sbyte)v;
        return values;
    }

    /// <summary>6 bits per symbol, most significant first; a last partial group is filled with zero bits.</summary>
    public static string encode(byte[] bytes)
    {
        int length = (int)((8L * bytes.Length + 5) / 6);
        return string.Create(length, bytes, static (chars, data) =>
        {
            int bits = 0, bitCount = 0, c = 0;
            foreach (byte b in data)
            {
                bits = (bits << 8) | b;
                bitCount += 8;
                while (bitCount >= 6)
                {
                    bitCount -= 6;
                    chars[c++] = ALPHABET[(bits >> bitCount) & 63];
                }
            }
            if (bitCount > 0) chars[c] = ALPHABET[(bits << (6 - bitCount)) & 63];
        });
    }

    /// <summary>
    /// floor(6m / 8) bytes for m symbols; bits that do not fill a last byte are dropped.
    /// Throws <see cref="FormatException"/> with <see cref="INVALID_CHAR"/> at the first character
    /// outside the alphabet (any non-ASCII character included).
    /// </summary>
    public static byte[] decode(string text)
    {
        var bytes = new byte[(int)(6L * text.Length / 8)];
        int bits = 0, bitCount = 0, o = 0;
        foreach (char ch in text)
        {
            int v = ch < 256 ? _values[ch] : INVALID;
            if (v == INVALID) throw new FormatException(INVALID_CHAR);
            bits = ((bits << 6) | v) & 0xFFFF;
            bitCount += 6;
            if (bitCount >= 8)
            {
                bitCount -= 8;
                bytes[o++] = (byte)(bits >> bitCount);
            }
        }
        return bytes;
    }
}
