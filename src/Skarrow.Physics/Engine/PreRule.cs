namespace Skarrow.Physics;

/// <summary>
/// What the pre listeners make of one pair of shapes while their contact lasts: which listener decides
/// (or that none does) and from which side, found once and kept while what it rests on holds (the
/// interactors around each shape, the listeners, every callback type, and which shape came first), and
/// the listener's last decision with the step it was made or renewed in.
/// </summary>
internal sealed class PreRule
{
    private readonly MatchBasis _basis = new MatchBasis();
    private long _shapeA;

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
        _basis.forget();
        decided = false;
        decisionListener = null;
        best = null;
        int1 = int2 = null;
    }

    public bool holdsFor(Shape a, Body bodyA, Body bodyB, long listeners, long types) =>
        _shapeA == a.id && _basis.holdsFor(bodyA, bodyB, listeners, types);

    /// <summary>Starts a new rule under these conditions; the chains are taken whole, before the compounds they share are dropped.</summary>
    public void start(Shape a, InteractorChain chainA, InteractorChain chainB, long listeners, long types)
    {
        _basis.start(chainA, chainB, listeners, types);
        _shapeA = a.id;
    }
}
