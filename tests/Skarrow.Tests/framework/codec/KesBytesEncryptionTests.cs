/*
 * Checks the save text codec as a whole and layer by layer: encode packs bytes into a zlib stream,
 * XORs it with the codec key and writes it as URL-safe Base64, and decode goes the other way. To
 * reach the middle layer, tests take encoded text back to the zlib stream with unscramble, damage
 * or replace that stream, and wrap it again with scramble before calling decode. Two kinds of
 * failure are kept apart: a symbol outside the alphabet throws, while a stream that cannot be
 * inflated or verified gives null.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Text;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.codec;

public class KesBytesEncryptionTests
{
    /// <summary>
    /// The codec key is shared static state. xUnit builds a new instance for each test case, so the
    /// key is in place before any of them runs.
    /// </summary>
    public KesBytesEncryptionTests() => TestCodecKey.install();

    /// <summary>
    /// The rows fit a start index of (length / 4 + 1) % 10000 with integer division: 37 gives 9 + 1
    /// = 10, 39999 gives 10000, which wraps to 0, and 81234 gives 20309, which wraps to 309.
    /// Changing this rule would make existing encoded text unreadable.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(37, 10)]
    [InlineData(39996, 0)]
    [InlineData(39999, 0)]
    [InlineData(40000, 1)]
    [InlineData(40003, 1)]
    [InlineData(81234, 309)]
    public void XorStartsAtTheKeyByteTheLengthGivesAndWrapsAround(int length, int firstKeyIndex)
    {
        var bytes = new byte[length];
        // XOR over zero bytes leaves the key bytes themselves, so the array now shows which part
        // of the key was used.
        KesBytesEncryption.xor(bytes);

        byte[] key = Encoding.ASCII.GetBytes(TestCodecKey.VALUE);
        for (int i = 0; i < length; i++)
            Assert.Equal(key[(firstKeyIndex + i) % key.Length], bytes[i]);
    }

    [Fact]
    public void XorTwiceRestoresTheBytes()
    {
        byte[] original = Enumerable.Range(0, 777).Select(i => (byte)(i * 31)).ToArray();
        byte[] bytes = (byte[])original.Clone();
        KesBytesEncryption.xor(bytes);
        Assert.NotEqual(original, bytes);
        // The start index depends on the length alone, which has not changed, so the second pass
        // meets the same key bytes and cancels the first.
        KesBytesEncryption.xor(bytes);
        Assert.Equal(original, bytes);
    }

    /// <summary>
    /// Empty text is a special case of encodeString. An empty byte array given to encode still
    /// becomes a full zlib stream with header and checksum, which is why it decodes to an empty
    /// array and not to null.
    /// </summary>
    [Fact]
    public void EmptyTextEncodesToItselfAndDecodesToNull()
    {
        Assert.Equal("", KesBytesEncryption.encodeString(""));
        Assert.Null(KesBytesEncryption.decode(""));
        Assert.Null(KesBytesEncryption.decode("A")); // one symbol holds no whole byte
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("<save><player name=\"Zippy42\"/></save>")]
    [InlineData("Жёлтый 車 🚗 ünïcödé")]
    public void TextDecodesBackWithoutPadding(string payload)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(payload);
        string text = KesBytesEncryption.encode(bytes);

        Assert.DoesNotContain('=', text);
        Assert.All(text, c => Assert.Contains((byte)c, KesBytesEncryption.BYTES.ToArray()));
        Assert.Equal(bytes, KesBytesEncryption.decode(text));
    }

    [Fact]
    public void LargePayloadsWithEveryByteValueDecodeBack()
    {
        var random = new Random(7);
        foreach (int length in new[] { 1, 2, 3, 4, 5, 39996, 40000, 100001 })
        {
            var bytes = new byte[length];
            random.NextBytes(bytes);
            // xor works in place, so encode has to scramble a buffer of its own; the copy would
            // reveal a change to the caller's array.
            byte[] copy = (byte[])bytes.Clone();
            string text = KesBytesEncryption.encode(bytes);
            Assert.Equal(copy, bytes); // the input is not changed
            Assert.Equal(bytes, KesBytesEncryption.decode(text));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void UnscrambledTextIsAStandardZlibStream(int repeats)
    {
        byte[] payload = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("<level id=\"3\"/>", repeats)));
        byte[] stream = unscramble(KesBytesEncryption.encode(payload));

        // 0x78 names DEFLATE with a 32 KiB window and 0xDA marks the strongest compression level.
        // Read as one number, 0x78DA = 30938 = 31 * 998, the multiple of 31 that the zlib format
        // demands.
        Assert.Equal(0x78, stream[0]);
        Assert.Equal(0xDA, stream[1]);
        // The runtime's own zlib reader checks the Adler-32 trailer as well.
        using var zlib = new ZLibStream(new MemoryStream(stream), CompressionMode.Decompress);
        var inflated = new MemoryStream();
        zlib.CopyTo(inflated);
        Assert.Equal(payload, inflated.ToArray());
    }

    [Fact]
    public void DamagedHeaderStillDecodes()
    {
        byte[] payload = Encoding.UTF8.GetBytes("cash=1250&retries=3&vehicle=16");
        byte[] stream = unscramble(KesBytesEncryption.encode(payload));
        // decode does not depend on the two header bytes; the DEFLATE data and the checksum behind
        // them are intact, so the payload still comes back.
        stream[0] = stream[1] = 0;

        Assert.Equal(payload, KesBytesEncryption.decode(scramble(stream)));
    }

    /// <summary>
    /// The Adler-32 checksum fills the last four bytes, so 1 hits its last byte and 4 its first.
    /// Cutting the same counts leaves three checksum bytes or none. The cut is made on the plain
    /// stream and scrambled afterwards, because the key start depends on the length and cut text
    /// could fail for that reason instead.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void DamagedOrMissingChecksumDecodesToNull(int trailerByte)
    {
        byte[] payload = Encoding.UTF8.GetBytes("cash=1250&retries=3&vehicle=16");
        byte[] stream = unscramble(KesBytesEncryption.encode(payload));
        byte[] damaged = (byte[])stream.Clone();
        damaged[^trailerByte] ^= 0x01;

        Assert.Null(KesBytesEncryption.decode(scramble(damaged)));
        Assert.Null(KesBytesEncryption.decode(scramble(stream[..^trailerByte])));
    }

    /// <summary>
    /// Replacing one symbol keeps the length and thus the key position, so it alters six
    /// neighbouring bits of the stream at most. Either the checksum or the inflater rejects that,
    /// or the bits did not matter, as in the header, and the same payload returns. The fixed seed
    /// makes a failure repeatable.
    /// </summary>
    [Fact]
    public void NoSingleSymbolChangeOfASaveReadsAsAnotherDocument()
    {
        string save = "<save><player><uuid>0A1B2C3D4E5F6071</uuid><vehicle>16</vehicle></player><levels/></save>";
        byte[] payload = Encoding.UTF8.GetBytes(save);
        string text = KesBytesEncryption.encode(payload);
        string alphabet = Encoding.ASCII.GetString(KesBytesEncryption.BYTES);
        var random = new Random(2);
        for (int n = 0; n < 2000; n++)
        {
            int at = random.Next(text.Length);
            char symbol = alphabet[random.Next(alphabet.Length)];
            if (symbol == text[at]) continue;
            string changed = text[..at] + symbol + text[(at + 1)..];
            byte[]? decoded = KesBytesEncryption.decode(changed);
            // The last symbol may carry only padding bits; any other change is a failed decode.
            if (decoded != null) Assert.Equal(payload, decoded);
        }
    }

    [Fact]
    public void StreamsOfOtherZlibWritersDecode()
    {
        byte[] payload = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("<level id=\"3\"/>", 50)));
        foreach (CompressionLevel level in new[] { CompressionLevel.Fastest, CompressionLevel.Optimal, CompressionLevel.NoCompression })
        {
            var output = new MemoryStream();
            // Disposing the zlib stream writes the final block and the checksum, so it must happen
            // before ToArray. NoCompression covers stored blocks, which encode's own output may
            // not contain.
            using (var zlib = new ZLibStream(output, level, leaveOpen: true)) zlib.Write(payload);
            Assert.Equal(payload, KesBytesEncryption.decode(scramble(output.ToArray())));
        }
    }

    [Fact]
    public void EncodeRefusesWhatDecodeWouldRefuse()
    {
        var error = Assert.Throws<ArgumentException>(() => KesBytesEncryption.encode(new byte[8 * 1024 * 1024 + 1]));
        Assert.Contains("larger than", error.Message);
    }

    [Fact]
    public void CorruptOrCutStreamsDecodeToNull()
    {
        byte[] payload = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 300).Select(i => i + ",")));
        byte[] stream = unscramble(KesBytesEncryption.encode(payload));

        // Cut inside the DEFLATE data: the final block never ends.
        Assert.Null(KesBytesEncryption.decode(scramble(stream[..(stream.Length / 2)])));
        // Five bytes are the whole checksum plus the last byte of DEFLATE data.
        Assert.Null(KesBytesEncryption.decode(scramble(stream[..(stream.Length - 5)])));
        // Header only, and a single byte.
        Assert.Null(KesBytesEncryption.decode(scramble(stream[..2])));
        Assert.Null(KesBytesEncryption.decode(scramble(stream[..1])));
        // A reserved block type is not DEFLATE data.
        Assert.Null(KesBytesEncryption.decode(scramble([0x78, 0xDA, 0xFF, 0xFF, 0xFF])));
    }

    /// <summary>
    /// Zeros shrink about a thousandfold, so the length of the text says little about the output.
    /// The limit is inclusive: 8388608 bytes decode, one more gives null.
    /// </summary>
    [Fact]
    public void InflatingIsCappedAtEightMebibytes()
    {
        const int cap = 8 * 1024 * 1024;
        string atCap = KesBytesEncryption.encode(new byte[cap]);
        // Made by hand: the codec no longer writes a payload it could not read back.
        var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true)) zlib.Write(new byte[cap + 1]);
        string overCap = scramble(output.ToArray());

        Assert.Equal(cap, KesBytesEncryption.decode(atCap)!.Length);
        Assert.Null(KesBytesEncryption.decode(overCap));
    }

    /// <summary>
    /// '=', '+' and '/' belong to ordinary Base64 but not to this alphabet. Each bad symbol is
    /// tried alone, last, first and after the third symbol; even alone it throws, whereas a lone
    /// valid symbol gives null.
    /// </summary>
    [Theory]
    [InlineData("=")]
    [InlineData(" ")]
    [InlineData("\n")]
    [InlineData("+")]
    [InlineData("/")]
    [InlineData("é")]
    [InlineData("\u00FF")]
    public void CharacterOutsideTheAlphabetRaisesTheCodecError(string bad)
    {
        string valid = KesBytesEncryption.encodeString("hello");
        foreach (string text in new[] { bad, valid + bad, bad + valid, valid[..3] + bad + valid[3..] })
        {
            var error = Assert.Throws<FormatException>(() => KesBytesEncryption.decode(text));
            Assert.Equal("BaseCode : invalid encoded char", error.Message);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("short")]
    public void KeySettingOfTheWrongShapeIsAClearError(string kind)
    {
        // The parameter only picks the case: a key of full length whose last character is not
        // allowed, or one that is too short.
        string text = kind == "" ? TestCodecKey.VALUE[..9999] + "-" : "abc";
        var error = Assert.Throws<InvalidOperationException>(() => KesBytesEncryption.keyFromText(text));
        Assert.StartsWith("KesBytesEncryption: the \"codecKey\" setting", error.Message);
        Assert.Equal(Encoding.ASCII.GetBytes(TestCodecKey.VALUE), KesBytesEncryption.keyFromText(TestCodecKey.VALUE));
    }

    private static byte[] unscramble(string text)
    {
        byte[] stream = Base64UrlText.decode(text);
        KesBytesEncryption.xor(stream);
        return stream;
    }

    /// <summary>
    /// Works on a clone because xor changes its argument, so callers can go on using their plain
    /// stream.
    /// </summary>
    private static string scramble(byte[] stream)
    {
        byte[] copy = (byte[])stream.Clone();
        KesBytesEncryption.xor(copy);
        return Base64UrlText.encode(copy);
    }
}
