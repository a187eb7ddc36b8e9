/*
 * Sorts two ids on construction, so that equality and hashing can go field by field whichever id
 * came first.
 */
using System;

namespace Skarrow.Physics;

/// <summary>An unordered pair of ids, stored smaller first.</summary>
internal readonly struct PairKey : IEquatable<PairKey>
{
    public readonly long a;
    public readonly long b;

    public PairKey(long x, long y)
    {
        // Both (7, 3) and (3, 7) give a = 3, b = 7.
        if (x <= y)
        {
            a = x;
            b = y;
        }
        else
        {
            a = y;
            b = x;
        }
    }

    public bool Equals(PairKey other) => a == other.a && b == other.b;

    public override bool Equals(object? obj) => obj is PairKey k && Equals(k);

    /// <summary>
    /// Combine depends on argument order, so equal pairs hash alike only because the fields are
    /// sorted.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(a, b);
}
