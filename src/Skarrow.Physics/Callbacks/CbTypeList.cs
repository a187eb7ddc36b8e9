using System;
using System.Collections;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>The callback types an interactor or constraint carries, each at most once, in the order added.</summary>
public sealed class CbTypeList : IReadOnlyList<CbType>
{
    internal readonly List<CbType> items = new List<CbType>(2);

    public int count => items.Count;

    int IReadOnlyCollection<CbType>.Count => items.Count;

    public CbType this[int index] => items[index];

    /// <summary>Adds the type; adding one that is already there changes nothing.</summary>
    public void add(CbType type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!items.Contains(type))
            items.Add(type);
    }

    /// <summary>Removes the type; false when it was not there.</summary>
    public bool remove(CbType type) => type != null && items.Remove(type);

    public bool has(CbType type)
    {
        // A plain loop: this runs for every contact of every step.
        for (int i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i], type))
                return true;
        return false;
    }

    public void clear() => items.Clear();

    public List<CbType>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<CbType> IEnumerable<CbType>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
