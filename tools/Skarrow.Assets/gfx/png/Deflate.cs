/*
 * Turns a byte array into a zlib stream in two passes. A Matcher first walks the whole input and
 * lists literals and back-references as tokens; then writeBlock takes the tokens slice by slice,
 * counts their symbols, builds Huffman codes from the counts and writes the codes' lengths
 * followed by the coded tokens. All output goes through one BitWriter in stream order, so a block
 * starts at the very bit where the one before it ended. HuffmanCode supplies the code lengths and
 * the bit-reversed codes.
 */
using System;
using System.Collections.Generic;

namespace Skarrow.Assets.gfx.png;

/// <summary>
/// A DEFLATE compressor (RFC 1951) written out in full so that the committed images are the same
/// bytes on every machine: compression libraries pick different code paths per processor and change
/// between versions, which would make the generated files differ. Greedy-lazy LZ77 over a 32 KB window
/// with hash chains, one dynamic-Huffman block per 64 K symbols.
/// </summary>
public static class Deflate
{
    private const int WINDOW = 32768;
    private const int MIN_MATCH = 3;
    private const int MAX_MATCH = 258;
    /// <summary>
    /// Bounds the candidates tried per position, so long runs of equal bytes cannot make the search
    /// quadratic; raising it costs time and may find longer matches.
    /// </summary>
    private const int MAX_CHAIN = 128;
    private const int HASH_BITS = 15;
    private const int BLOCK_SYMBOLS = 65536;

    /// <summary>
    /// Smallest length of each length code, counted from symbol 257. Length 258 has a code of its
    /// own without extra bits, so the code at 227 serves only 227 to 257.
    /// </summary>
    private static readonly int[] LENGTH_BASE =
        [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258];
    private static readonly int[] LENGTH_EXTRA =
        [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];
    private static readonly int[] DISTANCE_BASE =
        [1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769, 1025, 1537, 2049, 3073,
         4097, 6145, 8193, 12289, 16385, 24577];
    private static readonly int[] DISTANCE_EXTRA =
        [0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13];
    /// <summary>
    /// The order DEFLATE sends the code-length code's own lengths in; the rarely needed ones stand
    /// last so that writeBlock can cut them off.
    /// </summary>
    private static readonly int[] CODE_LENGTH_ORDER = [16, 17, 18, 0, 8, 7, 9, 6, 10, 5, 11, 4, 12, 3, 13, 2, 14, 1, 15];

    /// <summary>One LZ77 symbol: a literal byte (distance 0) or a match of length and distance.</summary>
    private readonly record struct Token(int lengthOrLiteral, int distance);

    /// <summary>A zlib stream (RFC 1950): header, the deflate data and the Adler-32 of the input.</summary>
    public static byte[] zlib(ReadOnlySpan<byte> data)
    {
        var output = new BitWriter();
        // Deflate with a 32 KB window, then the flag byte; read as one big-endian number the two
        // must divide by 31 (0x78DA = 31 × 998).
        output.writeByte(0x78);
        output.writeByte(0xDA);
        compress(data, output);
        // Blocks end at any bit, while the checksum starts on a whole byte, high byte first.
        output.alignToByte();
        uint adler = adler32(data);
        output.writeByte((byte)(adler >> 24));
        output.writeByte((byte)(adler >> 16));
        output.writeByte((byte)(adler >> 8));
        output.writeByte((byte)adler);
        return output.toArray();
    }

    public static uint adler32(ReadOnlySpan<byte> data)
    {
        uint a = 1, b = 0;
        foreach (byte value in data)
        {
            // Reducing at each step keeps both sums far from overflow. Empty input gives 1; the
            // single byte 97 gives a = b = 98, so 0x00620062.
            a = (a + value) % 65521;
            b = (b + a) % 65521;
        }
        return (b << 16) | a;
    }

    private static void compress(ReadOnlySpan<byte> data, BitWriter output)
    {
        List<Token> tokens = tokenize(data);
        // Without this the loop would write nothing for empty input, and a stream needs at least
        // one block marked last.
        if (tokens.Count == 0)
        {
            writeBlock(tokens, 0, 0, true, output);
            return;
        }
        // 70000 tokens make two blocks, of 65536 and 4464 tokens, and only the second carries the
        // last flag.
        for (int start = 0; start < tokens.Count; start += BLOCK_SYMBOLS)
        {
            int end = Math.Min(tokens.Count, start + BLOCK_SYMBOLS);
            writeBlock(tokens, start, end, end == tokens.Count, output);
        }
    }

    private static List<Token> tokenize(ReadOnlySpan<byte> data) => new Matcher(data.ToArray()).tokens();

    /// <summary>The LZ77 pass: hash chains over the last 32 KB.</summary>
    private sealed class Matcher
    {
        private readonly byte[] _data;
        /// <summary>
        /// The newest position for each hash, -1 for none, since 0 is a valid position.
        /// </summary>
        private readonly int[] _head = new int[1 << HASH_BITS];
        /// <summary>
        /// For each inserted position, the one before it with the same hash. Links lead strictly
        /// backwards, so a chain always ends.
        /// </summary>
        private readonly int[] _previous;

        public Matcher(byte[] data)
        {
            _data = data;
            _previous = new int[data.Length];
            Array.Fill(_head, -1);
        }

        public List<Token> tokens()
        {
            var tokens = new List<Token>(_data.Length / 2 + 16);
            int i = 0;
            while (i < _data.Length)
            {
                (int length, int distance) = longest(i);
                // From 32 bytes on a match is taken at once, without a second search.
                if (length > 0 && length < 32 && i + 1 < _data.Length)
                {
                    // Lazy matching: a longer match one byte on is worth a literal first.
                    insert(i);
                    (int nextLength, _) = longest(i + 1);
                    if (nextLength > length)
                    {
                        tokens.Add(new Token(_data[i], 0));
                        i++;
                        continue;
                    }
                    tokens.Add(new Token(length, distance));
                    // Position i went in before the look-ahead, so this starts at 1; inserting it
                    // twice would link it to itself.
                    for (int k = 1; k < length; k++) insert(i + k);
                    i += length;
                    continue;
                }
                if (length > 0)
                {
                    tokens.Add(new Token(length, distance));
                    for (int k = 0; k < length; k++) insert(i + k);
                    i += length;
                    continue;
                }
                tokens.Add(new Token(_data[i], 0));
                insert(i);
                i++;
            }
            return tokens;
        }

        /// <summary>
        /// Only the low 15 bits are kept, so different triples can share a value and longest must
        /// compare the bytes themselves.
        /// </summary>
        private int hash(int at) => ((_data[at] << 10) ^ (_data[at + 1] << 5) ^ _data[at + 2]) & ((1 << HASH_BITS) - 1);

        private void insert(int at)
        {
            // The hash reads three bytes, so the last two positions never enter a chain.
            if (at + MIN_MATCH > _data.Length) return;
            int h = hash(at);
            _previous[at] = _head[h];
            _head[h] = at;
        }

        private (int length, int distance) longest(int at)
        {
            if (at + MIN_MATCH > _data.Length) return (0, 0);
            int bestLength = 0, bestDistance = 0;
            int limit = Math.Min(MAX_MATCH, _data.Length - at);
            int candidate = _head[hash(at)];
            // Candidates only get older, so the first one beyond the window ends the search.
            for (int chain = 0; candidate >= 0 && at - candidate <= WINDOW && chain < MAX_CHAIN; chain++)
            {
                // A candidate that differs at this byte cannot beat the best length, so it is
                // skipped cheaply. The index stays inside the data because the search stops once
                // the limit is reached.
                if (_data[candidate + bestLength] == _data[at + bestLength])
                {
                    int length = 0;
                    while (length < limit && _data[candidate + length] == _data[at + length]) length++;
                    if (length > bestLength)
                    {
                        bestLength = length;
                        bestDistance = at - candidate;
                        if (length == limit) break;
                    }
                }
                candidate = _previous[candidate];
            }
            return bestLength >= MIN_MATCH ? (bestLength, bestDistance) : (0, 0);
        }
    }

    /// <summary>
    /// Index of the last base not above the length: 20 gives index 12 (base 19), written as symbol
    /// 269 with extra value 1 in 2 bits.
    /// </summary>
    private static int lengthCode(int length)
    {
        int code = 0;
        while (code + 1 < LENGTH_BASE.Length && LENGTH_BASE[code + 1] <= length) code++;
        return code;
    }

    /// <summary>
    /// Works as lengthCode does: distance 100 gives code 13 (base 97) with extra value 3 in 5 bits.
    /// </summary>
    private static int distanceCode(int distance)
    {
        int code = 0;
        while (code + 1 < DISTANCE_BASE.Length && DISTANCE_BASE[code + 1] <= distance) code++;
        return code;
    }

    private static void writeBlock(List<Token> tokens, int start, int end, bool last, BitWriter output)
    {
        var literalCounts = new int[286];
        var distanceCounts = new int[30];
        for (int i = start; i < end; i++)
        {
            Token token = tokens[i];
            if (token.distance == 0) literalCounts[token.lengthOrLiteral]++;
            else
            {
                literalCounts[257 + lengthCode(token.lengthOrLiteral)]++;
                distanceCounts[distanceCode(token.distance)]++;
            }
        }
        // Symbol 256 ends the block and is written exactly once.
        literalCounts[256] = 1;
        // Every tree gets two codes or more, so that each is a complete code (decoders insist).
        atLeastTwo(literalCounts);
        atLeastTwo(distanceCounts);

        int[] literalLengths = HuffmanCode.lengths(literalCounts, 15);
        int[] distanceLengths = HuffmanCode.lengths(distanceCounts, 15);
        // Trailing unused symbols are dropped, but never below 257, as the header stores the count
        // minus 257 and symbol 256 must have a code.
        int literalCount = 286;
        while (literalCount > 257 && literalLengths[literalCount - 1] == 0) literalCount--;
        int distanceCount = 30;
        while (distanceCount > 1 && distanceLengths[distanceCount - 1] == 0) distanceCount--;

        // The two code-length lists, run-length coded with the symbols 16, 17 and 18.
        var lengthsInOrder = new int[literalCount + distanceCount];
        // Joined into one list because a run may cross from the literal lengths into the distance
        // lengths.
        Array.Copy(literalLengths, lengthsInOrder, literalCount);
        Array.Copy(distanceLengths, 0, lengthsInOrder, literalCount, distanceCount);
        List<(int symbol, int extra)> runs = runLengths(lengthsInOrder);
        var codeLengthCounts = new int[19];
        foreach ((int symbol, _) in runs) codeLengthCounts[symbol]++;
        atLeastTwo(codeLengthCounts);
        // At most 7, since each of these lengths is sent in 3 bits.
        int[] codeLengthLengths = HuffmanCode.lengths(codeLengthCounts, 7);
        int codeLengthCount = 19;
        while (codeLengthCount > 4 && codeLengthLengths[CODE_LENGTH_ORDER[codeLengthCount - 1]] == 0) codeLengthCount--;

        output.writeBits(last ? 1 : 0, 1);
        // Block type 2: dynamic Huffman codes, described in the block itself.
        output.writeBits(2, 2);
        output.writeBits(literalCount - 257, 5);
        output.writeBits(distanceCount - 1, 5);
        output.writeBits(codeLengthCount - 4, 4);
        for (int i = 0; i < codeLengthCount; i++) output.writeBits(codeLengthLengths[CODE_LENGTH_ORDER[i]], 3);

        // The codes themselves are not sent; a decoder rebuilds them from the lengths, so both
        // sides must number them by the same canonical rule.
        int[] codeLengthCodes = HuffmanCode.codes(codeLengthLengths);
        foreach ((int symbol, int extra) in runs)
        {
            output.writeCode(codeLengthCodes[symbol], codeLengthLengths[symbol]);
            if (symbol == 16) output.writeBits(extra, 2);
            else if (symbol == 17) output.writeBits(extra, 3);
            else if (symbol == 18) output.writeBits(extra, 7);
        }

        int[] literalCodes = HuffmanCode.codes(literalLengths);
        int[] distanceCodes = HuffmanCode.codes(distanceLengths);
        for (int i = start; i < end; i++)
        {
            Token token = tokens[i];
            if (token.distance == 0)
            {
                output.writeCode(literalCodes[token.lengthOrLiteral], literalLengths[token.lengthOrLiteral]);
                continue;
            }
            // A match goes out as length code, length extra bits, distance code, distance extra
            // bits, the order a decoder reads them in.
            int lc = lengthCode(token.lengthOrLiteral);
            output.writeCode(literalCodes[257 + lc], literalLengths[257 + lc]);
            output.writeBits(token.lengthOrLiteral - LENGTH_BASE[lc], LENGTH_EXTRA[lc]);
            int dc = distanceCode(token.distance);
            output.writeCode(distanceCodes[dc], distanceLengths[dc]);
            output.writeBits(token.distance - DISTANCE_BASE[dc], DISTANCE_EXTRA[dc]);
        }
        output.writeCode(literalCodes[256], literalLengths[256]);
    }

    /// <summary>
    /// Gives unused symbols a count of 1 from symbol 0 up. A block without matches gets distance
    /// codes 0 and 1, which cost header bits but are never used. Symbols 0 and 1 suffice, so the
    /// loop stays within the array.
    /// </summary>
    private static void atLeastTwo(int[] counts)
    {
        for (int symbol = 0; Array.FindAll(counts, count => count > 0).Length < 2; symbol++)
            if (counts[symbol] == 0) counts[symbol] = 1;
    }

    private static List<(int symbol, int extra)> runLengths(int[] lengths)
    {
        var runs = new List<(int, int)>();
        int i = 0;
        while (i < lengths.Length)
        {
            int value = lengths[i];
            int run = 1;
            while (i + run < lengths.Length && lengths[i + run] == value) run++;
            int left = run;
            if (value == 0)
            {
                // 140 zeros become (18, 127) for 138 of them and two plain zeros; 3 to 10 left
                // over would take one symbol 17.
                while (left >= 11) { int take = Math.Min(138, left); runs.Add((18, take - 11)); left -= take; }
                if (left >= 3) { runs.Add((17, left - 3)); left = 0; }
                while (left-- > 0) runs.Add((0, 0));
            }
            else
            {
                // Symbol 16 repeats the length before it, so the value is written once first: nine
                // 5s become 5, (16, 3) for six more, then 5, 5.
                runs.Add((value, 0));
                left--;
                while (left >= 3) { int take = Math.Min(6, left); runs.Add((16, take - 3)); left -= take; }
                while (left-- > 0) runs.Add((value, 0));
            }
            i += run;
        }
        return runs;
    }
}
