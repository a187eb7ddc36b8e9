using System;
using System.Collections.Generic;

namespace Skarrow.Assets.gfx.png;

/// <summary>Canonical Huffman codes with a length limit, as DEFLATE describes them.</summary>
public static class HuffmanCode
{
    /// <summary>
    /// Code lengths for the symbol counts: a Huffman tree built with ties broken by symbol number,
    /// then lengths above the limit cut down and the shortfall paid by lengthening other codes. With
    /// two or more symbols the code is always complete.
    /// </summary>
    public static int[] lengths(int[] counts, int limit)
    {
        var result = new int[counts.Length];
        var used = new List<int>();
        for (int i = 0; i < counts.Length; i++) if (counts[i] > 0) used.Add(i);
        if (used.Count == 0) return result;
        if (used.Count == 1)
        {
            result[used[0]] = 1;
            return result;
        }

        // Nodes: leaves first, then inner nodes; parent links give each leaf its depth.
        int nodes = used.Count;
        var weight = new List<long>();
        var parent = new List<int>();
        var queue = new PriorityQueue<int, (long weight, int order)>();
        foreach (int symbol in used)
        {
            queue.Enqueue(weight.Count, (counts[symbol], weight.Count));
            weight.Add(counts[symbol]);
            parent.Add(-1);
        }
        while (queue.Count > 1)
        {
            int a = queue.Dequeue();
            int b = queue.Dequeue();
            int inner = weight.Count;
            weight.Add(weight[a] + weight[b]);
            parent.Add(-1);
            parent[a] = inner;
            parent[b] = inner;
            queue.Enqueue(inner, (weight[inner], inner));
        }
        for (int leaf = 0; leaf < nodes; leaf++)
        {
            int depth = 0;
            for (int node = leaf; parent[node] >= 0; node = parent[node]) depth++;
            result[used[leaf]] = depth;
        }

        // Length limit: clamp, then lengthen the deepest codes still below the limit until the
        // Kraft sum fits again (in units of 2^-limit).
        long kraft = 0;
        foreach (int symbol in used)
        {
            result[symbol] = Math.Min(result[symbol], limit);
            kraft += 1L << (limit - result[symbol]);
        }
        while (kraft > 1L << limit)
        {
            int pick = -1;
            foreach (int symbol in used)
            {
                if (result[symbol] >= limit) continue;
                if (pick < 0 || result[symbol] > result[pick] || (result[symbol] == result[pick] && counts[symbol] < counts[pick]))
                    pick = symbol;
            }
            kraft -= 1L << (limit - result[pick] - 1);
            result[pick]++;
        }
        // Decoders refuse an incomplete code: give back what is left to the longest codes.
        while (kraft < 1L << limit)
        {
            int pick = -1;
            foreach (int symbol in used)
            {
                if (result[symbol] <= 1 || kraft + (1L << (limit - result[symbol])) > 1L << limit) continue;
                if (pick < 0 || result[symbol] > result[pick]) pick = symbol;
            }
            kraft += 1L << (limit - result[pick]);
            result[pick]--;
        }
        return result;
    }

    /// <summary>The canonical codes of a set of lengths, bit-reversed for writing least bit first.</summary>
    public static int[] codes(int[] lengths)
    {
        int max = 0;
        foreach (int length in lengths) max = Math.Max(max, length);
        var lengthCounts = new int[max + 1];
        foreach (int length in lengths) if (length > 0) lengthCounts[length]++;
        var next = new int[max + 2];
        int code = 0;
        for (int bits = 1; bits <= max; bits++)
        {
            code = (code + lengthCounts[bits - 1]) << 1;
            next[bits] = code;
        }
        var result = new int[lengths.Length];
        for (int symbol = 0; symbol < lengths.Length; symbol++)
        {
            int length = lengths[symbol];
            if (length == 0) continue;
            result[symbol] = reverse(next[length]++, length);
        }
        return result;
    }

    private static int reverse(int code, int length)
    {
        int reversed = 0;
        for (int i = 0; i < length; i++)
        {
            reversed = (reversed << 1) | (code & 1);
            code >>= 1;
        }
        return reversed;
    }
}
