namespace Skarrow.Physics;

/// <summary>
/// What the pre listeners make of one pair of shapes while their contact lasts: which listener decides
/// (or that none does) and from which side, found once and kept while what it rests on holds (the
/// interactors around each shape, the listeners, every callback type, and which shape came first), and
/// the listener's last decision with the step it was made or renewed in.
/// </summary>
internal sealed class PreRule
{
    private InteractorChain.Slot[] _chainA = new InteractorChain.Slot[4];
    private InteractorChain.Slot[] _chainB = new InteractorChain.Slot[4];
    private int _countA;
    private int _countB;
    private long _shapeA;
    private long _listeners = -1;
    private long _types = -1;

    /// <summary>The listener that decides the pair, null when none matches it.</summary>
    public PreListener? best;
    public Interactor? int1;
    public Interactor? int2;
    /// <summary>Whether <see cref="int1"/> is on the side of the first shape.</summary>
    public bool forward;

    /// <summary>The step the pair was last asked about, for dropping the rules of contacts that are gone.</summary>
    public long askedStamp;

    public bool decided;
    public PreListener? decisionListener;
    public PreFlag flag;
    public long decisionStamp;

    public void reset()
    {
        _listeners = -1;
        decided = false;
        decisionListener = null;
        best = null;
        int1 = int2 = null;
    }

    public bool holdsFor(Shape a, Body bodyA, Body bodyB, long listeners, long types) =>
        _listeners == listeners && _types == types && _shapeA == a.id
        && InteractorChain.leadsThrough(bodyA, _chainA, _countA) && InteractorChain.leadsThrough(bodyB, _chainB, _countB);

    /// <summary>Starts a new rule under these conditions; the chains are taken whole, before the compounds they share are dropped.</summary>
    public void start(Shape a, InteractorChain chainA, InteractorChain chainB, long listeners, long types)
    {
        _countA = chainA.copyTo(ref _chainA);
        _countB = chainB.copyTo(ref _chainB);
        _shapeA = a.id;
        _listeners = listeners;
        _types = types;
    }
}
