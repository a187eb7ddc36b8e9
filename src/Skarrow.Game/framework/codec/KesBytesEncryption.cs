using System;
using System.Text;

namespace kestrow;

/// <summary>
/// The one codec of the game's opaque text: saves, scrambled asset XML, server payloads, race
/// recordings, the cloud copy and small stored values. Bytes are deflated into a zlib stream, XORed
/// with the shared key from an offset that depends only on the length, and written as base64url
/// without padding. The game, its assets and the game server must share the key, so there is no
/// version byte and no state.
/// </summary>
public static class KesBytesEncryption
{
    public const int KEY_LENGTH = 10000;

    private static KeyBytes? _key;

    /// <summary>The XOR key: the bytes of the codec-key setting (10,000 ASCII letters and digits).</summary>
    public static ReadOnlySpan<byte> KEY => currentKey();

    /// <summary>The 64-symbol base64url alphabet: symbol value v is the v-th byte.</summary>
    public static ReadOnlySpan<byte> BYTES => "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_"u8;

    /// <summary>
    /// Compresses, scrambles and writes the bytes as codec text; the input is left as it is. A
    /// payload larger than <see cref="ZlibStreamBytes.MAX_INFLATED_BYTES"/> is refused with an
    /// <see cref="ArgumentException"/>, since <see cref="decode"/> would refuse its text.
    /// </summary>
    public static string encode(byte[] bytes)
    {
        if (bytes.Length > ZlibStreamBytes.MAX_INFLATED_BYTES)
            throw new ArgumentException(
                $"KesBytesEncryption: a payload of {bytes.Length} bytes is larger than the {ZlibStreamBytes.MAX_INFLATED_BYTES} that can be decoded",
                nameof(bytes));
        byte[] stream = ZlibStreamBytes.compress(bytes);
        xor(stream);
        return Base64UrlText.encode(stream);
    }

    /// <summary>"" stays ""; any other text is encoded from its UTF-8 bytes.</summary>
    public static string encodeString(string text) =>
        text.Length == 0 ? "" : encode(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The payload of codec text, or null when the unscrambled stream does not inflate, its checksum
    /// does not match (a damaged text never reads as a different payload), or it would inflate
    /// beyond <see cref="ZlibStreamBytes.MAX_INFLATED_BYTES"/> (so a crafted payload cannot exhaust
    /// memory). A character outside the alphabet throws a <see cref="FormatException"/>
    /// "BaseCode : invalid encoded char", which callers reading outside data catch.
    /// </summary>
    public static byte[]? decode(string text)
    {
        byte[] stream = Base64UrlText.decode(text);
        xor(stream);
        return ZlibStreamBytes.inflate(stream);
    }

    /// <summary>
    /// Scrambles the bytes in place; doing it twice restores them. The key offset comes from the
    /// length alone, so decoding finds it again from the decoded byte count.
    /// </summary>
    public static void xor(Span<byte> bytes)
    {
        if (bytes.Length == 0) return;
        ReadOnlySpan<byte> key = currentKey();
        int k = startOffset(bytes.Length) % KEY_LENGTH;
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[k];
            if (++k == KEY_LENGTH) k = 0;
        }
    }

    /// <summary>The key position of the first byte before wrapping: trunc(n / 4) mod key length, plus 1.</summary>
    internal static int startOffset(int length) => length / 4 % KEY_LENGTH + 1;

    private static ReadOnlySpan<byte> currentKey()
    {
        string text = KesSettings.codecKey;
        KeyBytes? key = _key;
        if (key == null || !string.Equals(key.text, text, StringComparison.Ordinal))
        {
            key = new KeyBytes(text, keyFromText(text));
            _key = key;
        }
        return key.bytes;
    }

    /// <summary>The key's bytes, or an error that says what is wrong with the setting.</summary>
    internal static byte[] keyFromText(string text)
    {
        if (text.Length != KEY_LENGTH)
            throw new InvalidOperationException(
                $"KesBytesEncryption: the \"{KesSettings.CODEC_KEY}\" setting must be {KEY_LENGTH} characters long, not {text.Length}");
        foreach (char c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c))
                throw new InvalidOperationException(
                    $"KesBytesEncryption: the \"{KesSettings.CODEC_KEY}\" setting may hold only ASCII letters and digits");
        }
        return Encoding.ASCII.GetBytes(text);
    }

    private sealed record KeyBytes(string text, byte[] bytes);
}
