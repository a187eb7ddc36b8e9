using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// What one touching pair of shapes fed when the listeners were last matched against it: the entries
/// it counted towards (and from which side), with what that match rested on, namely the interactors
/// the two shapes act through, the pair's kind, the listeners and every callback type. While none of
/// those has changed, a pair that goes on touching feeds the same entries without being matched
/// again.
/// </summary>
internal sealed class MatchCache
{
    private struct Fed
    {
        public InteractionEntry entry;
        public bool forward;
    }

    private readonly List<Fed> _fed = new List<Fed>(2);
    private readonly MatchBasis _basis = new MatchBasis();
    private ArbiterType _type;

    public int count => _fed.Count;

    public void forget() => _basis.forget();

    /// <summary>Whether the match still holds for shapes on <paramref name="a"/> and <paramref name="b"/>: the same interactors around them, kind, listeners and types.</summary>
    public bool holdsFor(Body a, Body b, ArbiterType type, long listeners, long types) =>
        _type == type && _basis.holdsFor(a, b, listeners, types);

    /// <summary>Starts a new match of the pair under these conditions; the chains are taken whole, before the compounds they share are dropped.</summary>
    public void start(InteractorChain a, InteractorChain b, ArbiterType type, long listeners, long types)
    {
        _fed.Clear();
        _basis.start(a, b, listeners, types);
        _type = type;
    }

    public void add(InteractionEntry entry, bool forward) => _fed.Add(new Fed { entry = entry, forward = forward });

    /// <summary>Counts the pair again towards every entry it fed, in the order it first fed them.</summary>
    public void feed(ContactRecord record)
    {
        for (int i = 0; i < _fed.Count; i++)
        {
            Fed f = _fed[i];
            f.entry.count++;
            f.entry.arbiters.Add(f.forward ? record.forward : record.reversed);
        }
    }
}
