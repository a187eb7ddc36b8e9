using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>
/// The write order of an element whose attributes were only ever set depends on nothing but their
/// names in the order they were set, and a document repeats a few such name lists over and over (every
/// sprite of a level has the same ones). Each list's order is worked out once, as positions in the
/// list, and shared by every element that has the same names.
/// </summary>
static class WriteOrders
{
    /// <summary>Longer lists are rare and worked out each time rather than kept.</summary>
    const int MostNames = 16;

    /// <summary>Lists kept before the table starts afresh, so that documents of ever new names cannot grow it without end.</summary>
    const int MostLists = 4096;

    sealed class Entry
    {
        public required string[] names;
        public required int[] order;
        public Entry? next;
    }

    static readonly Dictionary<int, Entry> s_lists = new();
    static readonly object s_lock = new();
    static int s_count;

    /// <summary>The positions in <paramref name="attributes"/> in write order; the caller must not change the array.</summary>
    public static int[] of(List<KeyValuePair<string, string>> attributes)
    {
        if (attributes.Count > MostNames) return workOut(attributes);
        int hash = attributes.Count;
        foreach (KeyValuePair<string, string> a in attributes) hash = unchecked(hash * 31 + a.Key.GetHashCode());
        lock (s_lock)
        {
            for (Entry? e = s_lists.GetValueOrDefault(hash); e != null; e = e.next)
                if (sameNames(e.names, attributes)) return e.order;
        }
        int[] order = workOut(attributes);
        string[] names = new string[attributes.Count];
        for (int i = 0; i < names.Length; i++) names[i] = attributes[i].Key;
        lock (s_lock)
        {
            if (s_count >= MostLists)
            {
                s_lists.Clear();
                s_count = 0;
            }
            s_lists[hash] = new Entry { names = names, order = order, next = s_lists.GetValueOrDefault(hash) };
            s_count++;
        }
        return order;
    }

    /// <summary>The positions of <paramref name="written"/>'s names in <paramref name="attributes"/>, which holds each name once.</summary>
    public static int[] positions(List<string> written, List<KeyValuePair<string, string>> attributes)
    {
        var order = new int[written.Count];
        if (attributes.Count <= MostNames)
        {
            for (int i = 0; i < order.Length; i++)
                for (int j = 0; j < attributes.Count; j++)
                    if (string.Equals(attributes[j].Key, written[i], StringComparison.Ordinal))
                    {
                        order[i] = j;
                        break;
                    }
            return order;
        }
        var index = new Dictionary<string, int>(attributes.Count, StringComparer.Ordinal);
        for (int i = 0; i < attributes.Count; i++) index[attributes[i].Key] = i;
        for (int i = 0; i < order.Length; i++) order[i] = index[written[i]];
        return order;
    }

    static int[] workOut(List<KeyValuePair<string, string>> attributes) =>
        positions(LegacyHashOrder.Replay(attributes).Keys(), attributes);

    static bool sameNames(string[] names, List<KeyValuePair<string, string>> attributes)
    {
        if (names.Length != attributes.Count) return false;
        for (int i = 0; i < names.Length; i++)
            if (!string.Equals(names[i], attributes[i].Key, StringComparison.Ordinal)) return false;
        return true;
    }
}
