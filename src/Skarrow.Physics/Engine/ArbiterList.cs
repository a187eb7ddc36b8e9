using System;
using System.Collections;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// The arbiters an interaction entry gathered this step, as its callbacks see them. Emptied at the
/// start of every step without clearing its slots: they only ever point at the tracker's own records,
/// which live as long as the tracker.
/// </summary>
internal sealed class ArbiterList : IReadOnlyList<Arbiter>
{
    private Arbiter[] _items = new Arbiter[2];
    private int _count;

    public int Count => _count;

    public Arbiter this[int index] =>
        (uint)index < (uint)_count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(Arbiter arbiter)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = arbiter;
    }

    public void reset() => _count = 0;

    public IEnumerator<Arbiter> GetEnumerator()
    {
        for (int i = 0; i < _count; i++)
            yield return _items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
