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
    private InteractorChain.Slot[] _chainA = new InteractorChain.Slot[4];
    private InteractorChain.Slot[] _chainB = new InteractorChain.Slot[4];
    private int _countA;
    private int _countB;
    private ArbiterType _type;
    private long _listeners = -1;
    private long _types = -1;

    public int count => _fed.Count;

    public void forget() => _listeners = -1;

    /// <summary>Whether the match still holds for shapes on <paramref name="a"/> and <paramref name="b"/>: the same interactors around them, kind, listeners and types.</summary>
    public bool holdsFor(Body a, Body b, ArbiterType type, long listeners, long types) =>
        _listeners == listeners && _types == types && _type == type
        && InteractorChain.leadsThrough(a, _chainA, _countA) && InteractorChain.leadsThrough(b, _chainB, _countB);

    /// <summary>Starts a new match of the pair under these conditions; the chains are taken whole, before the compounds they share are dropped.</summary>
    public void start(InteractorChain a, InteractorChain b, ArbiterType type, long listeners, long types)
    {
        _fed.Clear();
        _countA = a.copyTo(ref _chainA);
        _countB = b.copyTo(ref _chainB);
        _type = type;
        _listeners = listeners;
        _types = types;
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
