using System.Threading;

namespace Skarrow.Physics;

/// <summary>
/// What takes part in interactions: a body, or a compound that acts as one interactor for all the
/// bodies inside it. Interactors carry callback types, an interaction group and user data.
/// </summary>
public abstract class Interactor
{
    private static long s_nextId;

    private InteractionGroup? _group;

    /// <summary>What <see cref="compound"/> gives, kept here by both kinds of interactor.</summary>
    private protected Compound? _inCompound;

    private protected Interactor()
    {
        id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A number unique in the process, growing in creation order; it orders callbacks.</summary>
    public long id { get; }

    public UserData userData { get; } = new UserData();

    public CbTypeList cbTypes { get; } = new CbTypeList();

    public InteractionGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.members.Remove(this);
            _group = value;
            value?.members.Add(this);
            refilter();
        }
    }

    public abstract Space? space { get; set; }

    /// <summary>The compound this interactor is a member of, or null.</summary>
    public abstract Compound? compound { get; set; }

    /// <summary>
    /// The compound this interactor is in, read straight from the field: the walks from a body through
    /// its compounds, made for every touching pair of every step, need no virtual call.
    /// </summary>
    internal Compound? inCompound => _inCompound;

    public Body? castBody => this as Body;

    public Compound? castCompound => this as Compound;

    /// <summary>The group that decides for this interactor: its own, else its nearest compound's.</summary>
    internal InteractionGroup? effectiveGroup
    {
        get
        {
            for (Interactor? i = this; i != null; i = i.inCompound)
                if (i._group != null)
                    return i._group;
            return null;
        }
    }

    /// <summary>Makes the engine re-decide which of this interactor's shapes may interact.</summary>
    internal abstract void refilter();
}
