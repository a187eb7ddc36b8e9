namespace Skarrow.Physics;

/// <summary>
/// What a match of listeners against a pair of bodies rested on: the interactors around each body (its
/// chain, taken whole), the version of the listeners and the count of callback-type changes. While the same
/// holds, the match holds; the holder adds whatever else its match rested on.
/// </summary>
internal sealed class MatchBasis
{
    private InteractorChain.Slot[] _chainA = new InteractorChain.Slot[4];
    private InteractorChain.Slot[] _chainB = new InteractorChain.Slot[4];
    private int _countA;
    private int _countB;
    private long _listeners = -1;
    private long _types = -1;

    public void forget() => _listeners = -1;

    public bool holdsFor(Body a, Body b, long listeners, long types) =>
        _listeners == listeners && _types == types
        && InteractorChain.leadsThrough(a, _chainA, _countA) && InteractorChain.leadsThrough(b, _chainB, _countB);

    /// <summary>Takes the chains whole, before the compounds they share are dropped.</summary>
    public void start(InteractorChain a, InteractorChain b, long listeners, long types)
    {
        _countA = a.copyTo(ref _chainA);
        _countB = b.copyTo(ref _chainB);
        _listeners = listeners;
        _types = types;
    }
}
