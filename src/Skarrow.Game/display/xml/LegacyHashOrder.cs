using System;
using System.Collections.Generic;
using System.Text;

namespace vuz;

/// <summary>
/// Keeps a set of attribute names laid out like a small chained string hash table and lists them
/// bucket by bucket. This is the order in which elements write their attributes; saved documents and
/// their cloud checksums depend on it, so every step here (bucket growth, the order names move in when
/// the table grows or shrinks, the hash over UTF-8 bytes) must stay exactly as it is.
/// </summary>
public sealed class LegacyHashOrder
{
    /// <summary>Bucket i holds the names whose hash AND <see cref="_mask"/> is i, newest first.</summary>
    List<string>[] _buckets = Array.Empty<List<string>>();
    int _count;
    int _mask;
    int _size;

    /// <summary>h = h * 223 + b over the name's UTF-8 bytes, in 32 bits.</summary>
    public static uint Hash(string name)
    {
        uint h = 0;
        Span<byte> bytes = stackalloc byte[4];
        foreach (Rune rune in name.EnumerateRunes())
        {
            if (rune.Value < 0x80)
            {
                h = unchecked(h * 223 + (uint)rune.Value);
                continue;
            }
            // A lone surrogate enumerates as U+FFFD, which is also what the UTF-8 encoder writes for it.
            int written = rune.EncodeToUtf8(bytes);
            for (int i = 0; i < written; i++) h = unchecked(h * 223 + bytes[i]);
        }
        return h;
    }

    public bool Contains(string name, uint hash) =>
        _count > 0 && _buckets[bucketOf(hash)].Contains(name);

    public void Set(string name)
    {
        uint h = Hash(name);
        if (Contains(name, h)) return;
        _size++;
        int n = _size;
        if (n > 2 * _count)
        {
            int c = _count == 0 ? 2 : _count;
            while (n > 2 * c) c *= 2;
            if (c != _count) Rebucket(c);
        }
        _buckets[bucketOf(h)].Insert(0, name);
    }

    public void Remove(string name)
    {
        if (_count == 0) return;
        List<string> bucket = _buckets[bucketOf(Hash(name))];
        int index = bucket.IndexOf(name);
        if (index < 0) return;
        bucket.RemoveAt(index);
        _size--;
        int n = _size;
        if (_count < 9 || n >= _count / 2) return;

        int half = _count / 2;
        _mask = half - 1;
        for (int j = 0; j < half; j++)
        {
            List<string> upper = _buckets[j + half];
            if (upper.Count == 0) continue;
            var merged = new List<string>(upper.Count + _buckets[j].Count);
            merged.AddRange(upper);
            merged.AddRange(_buckets[j]);
            _buckets[j] = merged;
            _buckets[j + half] = new List<string>();
        }
        Array.Resize(ref _buckets, half);
        _count = half;
    }

    /// <summary>
    /// Grows the table. The old bucket lists stay at their indexes; names that no longer belong there
    /// move to the front of their new bucket one by one, so names moving together end up reversed.
    /// </summary>
    public void Rebucket(int newCount)
    {
        _mask = newCount - 1;
        var buckets = new List<string>[newCount];
        for (int i = 0; i < newCount; i++)
            buckets[i] = i < _count ? _buckets[i] : new List<string>();
        for (int i = 0; i < _count; i++)
        {
            List<string> list = buckets[i];
            int k = 0;
            while (k < list.Count)
            {
                int target = bucketOf(Hash(list[k]));
                if (target == i)
                {
                    k++;
                    continue;
                }
                buckets[target].Insert(0, list[k]);
                list.RemoveAt(k);
            }
        }
        _buckets = buckets;
        _count = newCount;
    }

    /// <summary>The names bucket by bucket, each bucket in its list order.</summary>
    public List<string> Keys()
    {
        var keys = new List<string>(_size);
        for (int i = 0; i < _count; i++) keys.AddRange(_buckets[i]);
        return keys;
    }

    /// <summary>A new order object holding the given attribute names, inserted in list order.</summary>
    public static LegacyHashOrder Replay(List<KeyValuePair<string, string>> attributeList)
    {
        var order = new LegacyHashOrder();
        foreach (KeyValuePair<string, string> attribute in attributeList) order.Set(attribute.Key);
        return order;
    }

    int bucketOf(uint hash) => (int)(hash & (uint)_mask);
}
