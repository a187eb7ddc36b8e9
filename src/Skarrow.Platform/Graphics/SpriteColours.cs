using System;
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// The colours of one sprite draw: up to <see cref="Capacity"/> pairs of a multiplier and an offset,
/// which the vertices refer to by entry (<see cref="GpuVertex.Colour"/>) and the sprite program reads
/// from "_SKColours". A colour that is already in the table gets its entry back, compared bit for bit,
/// so that every sprite of one colour shares one entry.
/// </summary>
public sealed class SpriteColours
{
    /// <summary>Entries a table holds: two vectors each, within the 256 a vertex program is always given.</summary>
    public const int Capacity = 120;

    // Open addressing over entry + 1 (0 = free); twice the entries, so that a probe ends soon.
    private const int Slots = 256;

    private readonly Vector4[] _values = new Vector4[Capacity * 2];
    private readonly byte[] _slots = new byte[Slots];
    private int _last = -1;

    /// <summary>Entries in use.</summary>
    public int Count { get; private set; }

    /// <summary>The entries in order, multiplier then offset of each.</summary>
    public ReadOnlySpan<Vector4> Values => _values.AsSpan(0, Count * 2);

    public Vector4 Multiplier(int entry) => _values[entry * 2];

    public Vector4 Offset(int entry) => _values[entry * 2 + 1];

    /// <summary>The entry of (mul, add), added when new; −1 when the table is full without it.</summary>
    public int Find(Vector4 mul, Vector4 add)
    {
        if (_last >= 0 && Same(_last, mul, add))
        {
            return _last;
        }

        int slot = Hash(mul, add) & (Slots - 1);
        while (_slots[slot] != 0)
        {
            int entry = _slots[slot] - 1;
            if (Same(entry, mul, add))
            {
                return _last = entry;
            }

            slot = (slot + 1) & (Slots - 1);
        }

        if (Count == Capacity)
        {
            return -1;
        }

        int added = Count++;
        _values[added * 2] = mul;
        _values[added * 2 + 1] = add;
        _slots[slot] = (byte)(added + 1);
        return _last = added;
    }

    public void Clear()
    {
        if (Count > 0)
        {
            Array.Clear(_slots);
        }

        Count = 0;
        _last = -1;
    }

    private bool Same(int entry, Vector4 mul, Vector4 add) =>
        _values[entry * 2].AsVector128().AsInt32() == mul.AsVector128().AsInt32()
        && _values[entry * 2 + 1].AsVector128().AsInt32() == add.AsVector128().AsInt32();

    private static int Hash(Vector4 mul, Vector4 add)
    {
        Vector128<int> bits = mul.AsVector128().AsInt32() * 31 + add.AsVector128().AsInt32();
        int h = bits.GetElement(0) * 73 + bits.GetElement(1) * 19 + bits.GetElement(2) * 7 + bits.GetElement(3);
        return h ^ (h >> 15) ^ (h >> 23);
    }
}
