/*
 * Checks the project's own zlib compressor and its Huffman code lengths against independent
 * yardsticks. Each named input is compressed and then unpacked by the .NET ZLibStream, so an
 * encoder mistake cannot be hidden by a matching mistake in a decoder of the project's own. The
 * code lengths are tested separately, by arithmetic on counts built to exceed the limit.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Skarrow.Assets.gfx.png;
using Xunit;

namespace Skarrow.Tests.tools;

public class DeflateTests
{
    private static byte[] inflate(byte[] zlib)
    {
        var output = new MemoryStream();
        using (var inflater = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress)) inflater.CopyTo(output);
        return output.ToArray();
    }

    public static TheoryData<string> inputs() => ["empty", "one", "runs", "noise", "mixed"];

    private static byte[] input(string kind)
    {
        var random = new Random(7);
        // Any other name falls through to the last arm, so a new name in inputs() needs its own
        // arm or it repeats the mixed data.
        return kind switch
        {
            "empty" => [],
            "one" => [42],
            // Long runs (the longest match and the run-length codes) across many blocks.
            "runs" => Enumerable.Range(0, 300_000).Select(i => (byte)(i / 1000 % 3)).ToArray(),
            // Bytes without repeats: every symbol is a literal.
            "noise" => Enumerable.Range(0, 70_000).Select(_ => (byte)random.Next(256)).ToArray(),
            _ => Enumerable.Range(0, 200_000).Select(i => i % 5000 < 2500 ? (byte)(i % 7 * 31) : (byte)random.Next(4)).ToArray(),
        };
    }

    [Theory]
    [MemberData(nameof(inputs))]
    public void CompressedDataInflatesBackWithAnotherDecoder(string kind)
    {
        byte[] data = input(kind);
        byte[] compressed = Deflate.zlib(data);
        Assert.Equal(data, inflate(compressed));
        // Compressing the same data again must give the same bytes.
        Assert.Equal(compressed, Deflate.zlib(data));
        if (kind == "runs") Assert.True(compressed.Length < data.Length / 50);
    }

    [Fact]
    public void LengthLimitedCodesStayCompleteAndWithinTheLimit()
    {
        // Fibonacci counts make the deepest possible tree.
        int[] counts = new int[30];
        // Without a limit, 30 such counts would need codes up to 29 bits long, well past 15.
        counts[0] = counts[1] = 1;
        for (int i = 2; i < counts.Length; i++) counts[i] = counts[i - 1] + counts[i - 2];
        int[] lengths = HuffmanCode.lengths(counts, 15);
        Assert.True(lengths.Max() <= 15);
        // Lengths 1, 2, 2 give 0.5 + 0.25 + 0.25 = 1. A smaller sum leaves bit patterns unused,
        // and a larger one cannot be decoded unambiguously.
        Assert.Equal(1.0, lengths.Sum(length => Math.Pow(2, -length)), 12);
    }
}
