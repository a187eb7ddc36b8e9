using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// The space's listeners by the pair of callback types they join (first, second), so that a contact
/// between two interactors only meets the listeners that can fire for the types those two carry. A
/// race gives every body one common type and registers many listeners against it; indexed by that one
/// type, every contact would meet all of them.
/// </summary>
internal sealed class ListenerIndex
{
    private readonly Dictionary<TypePair, List<InteractionListener>> _interaction = new Dictionary<TypePair, List<InteractionListener>>();
    private readonly Dictionary<TypePair, List<PreListener>> _pre = new Dictionary<TypePair, List<PreListener>>();

    public int interactionCount { get; private set; }

    /// <summary>Grows with every rebuild, so that what was matched against the old listeners is matched again.</summary>
    public long version { get; private set; }

    public int preCount { get; private set; }

    public void rebuild(List<Listener> listeners)
    {
        version++;
        _interaction.Clear();
        _pre.Clear();
        interactionCount = 0;
        preCount = 0;
        foreach (Listener l in listeners)
        {
            if (l is InteractionListener il)
            {
                add(_interaction, new TypePair(il.options1, il.options2), il);
                interactionCount++;
            }
            else if (l is PreListener pl)
            {
                add(_pre, new TypePair(pl.options1, pl.options2), pl);
                preCount++;
            }
        }
    }

    /// <summary>The interaction listeners whose first type is <paramref name="first"/> and second <paramref name="second"/>.</summary>
    public List<InteractionListener>? interactionFor(CbType first, CbType second) =>
        _interaction.TryGetValue(new TypePair(first, second), out List<InteractionListener>? list) ? list : null;

    /// <summary>The pre listeners whose first type is <paramref name="first"/> and second <paramref name="second"/>.</summary>
    public List<PreListener>? preFor(CbType first, CbType second) =>
        _pre.TryGetValue(new TypePair(first, second), out List<PreListener>? list) ? list : null;

    private static void add<T>(Dictionary<TypePair, List<T>> map, TypePair types, T listener)
    {
        if (!map.TryGetValue(types, out List<T>? list))
        {
            list = new List<T>(2);
            map.Add(types, list);
        }
        list.Add(listener);
    }

    /// <summary>Callback types compared by identity, as listeners match them.</summary>
    private readonly struct TypePair : System.IEquatable<TypePair>
    {
        private readonly CbType _first;
        private readonly CbType _second;

        public TypePair(CbType first, CbType second)
        {
            _first = first;
            _second = second;
        }

        public bool Equals(TypePair other) => ReferenceEquals(_first, other._first) && ReferenceEquals(_second, other._second);

        public override bool Equals(object? obj) => obj is TypePair other && Equals(other);

        // The types' ids: every contact of every step hashes a few pairs.
        public override int GetHashCode() => unchecked((int)(_first.id * 31 + _second.id));
    }
}
