using System;
using System.Collections;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>The callback types an interactor or constraint carries, each at most once, in the order added.</summary>
public sealed class CbTypeList : IReadOnlyList<CbType>
{
    internal readonly List<CbType> items = new List<CbType>(2);

    /// <summary>
    /// Grows whenever any list anywhere changes: contacts remember which listeners they matched and
    /// match again only after this (or the listeners, or their interactors) changed.
    /// </summary>
    internal static long changes;

    public int count => items.Count;

    int IReadOnlyCollection<CbType>.Count => items.Count;

    public CbType this[int index] => items[index];

    /// <summary>Adds the type; adding one that is already there changes nothing.</summary>
    public void add(CbType type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!items.Contains(type))
        {
            items.Add(type);
            changed();
        }
    }

    /// <summary>Removes the type; false when it was not there.</summary>
    public bool remove(CbType type)
    {
        if (type == null || !items.Remove(type))
            return false;
        changed();
        return true;
    }

    public bool has(CbType type)
    {
        // A plain loop: this runs for every contact of every step.
        for (int i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i], type))
                return true;
        return false;
    }

    public void clear()
    {
        if (items.Count == 0)
            return;
        items.Clear();
        changed();
    }

    private static void changed() => System.Threading.Interlocked.Increment(ref changes);

    public List<CbType>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<CbType> IEnumerable<CbType>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
