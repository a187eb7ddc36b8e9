using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>An entry of a <see cref="GkUpdateList{T}"/>: it remembers its slot so removal needs no search.</summary>
public interface IGkListed
{
    /// <summary>The entry's slot in its list; -1 when it is in none.</summary>
    int listIndex { get; set; }
}

/// <summary>
/// The running entries of a manager (timers, tweens), safe to change from the entries' own callbacks while the
/// manager walks them: a removed entry leaves an empty slot that is closed up after the walk, and an entry added
/// during a walk is first visited by the next one.
/// </summary>
public sealed class GkUpdateList<T> where T : class, IGkListed
{
    readonly List<T?> _slots = new();
    int _walking;
    int _holes;
    int _count;

    /// <summary>Entries in the list.</summary>
    public int count => _count;

    public bool contains(T entry)
    {
        int i = entry.listIndex;
        return i >= 0 && i < _slots.Count && ReferenceEquals(_slots[i], entry);
    }

    public void add(T entry)
    {
        if (contains(entry))
            return;
        entry.listIndex = _slots.Count;
        _slots.Add(entry);
        _count++;
    }

    public void remove(T entry)
    {
        if (!contains(entry))
            return;
        _slots[entry.listIndex] = null;
        entry.listIndex = -1;
        _count--;
        _holes++;
        if (_walking == 0)
            closeUp();
    }

    /// <summary>Calls <paramref name="visit"/> on each entry present when the walk starts and still present when reached.</summary>
    public void forEach<TState>(TState state, Action<T, TState> visit)
    {
        int end = _slots.Count;
        _walking++;
        try
        {
            for (int i = 0; i < end && i < _slots.Count; i++)
            {
                T? entry = _slots[i];
                if (entry != null)
                    visit(entry, state);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0)
                closeUp();
        }
    }

    void closeUp()
    {
        if (_holes == 0)
            return;
        int w = 0;
        for (int r = 0; r < _slots.Count; r++)
        {
            T? entry = _slots[r];
            if (entry == null)
                continue;
            entry.listIndex = w;
            _slots[w++] = entry;
        }
        _slots.RemoveRange(w, _slots.Count - w);
        _holes = 0;
    }
}
