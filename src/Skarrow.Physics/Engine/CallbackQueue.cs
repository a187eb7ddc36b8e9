using System;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// The events of one step, dispatched after it in a fixed order: all BEGIN, then ONGOING, then END
/// events, then constraint BREAK events; within each, listeners of higher precedence first, then in
/// the order they were added, then by the ids of the interactors (or the constraint).
/// </summary>
internal sealed class CallbackQueue
{
    private struct Pending
    {
        public int order;
        public Listener listener;
        public InteractionEntry? entry;
        public Constraint? constraint;
    }

    // A cached comparison: sorting through an IComparer would allocate a delegate on every step.
    private static readonly Comparison<Pending> s_order = (x, y) =>
        {
            int c = x.order.CompareTo(y.order);
            if (c != 0)
                return c;
            c = y.listener.precedence.CompareTo(x.listener.precedence);
            if (c != 0)
                return c;
            c = x.listener.sequence.CompareTo(y.listener.sequence);
            if (c != 0)
                return c;
            if (x.entry != null && y.entry != null)
            {
                c = x.entry.int1.id.CompareTo(y.entry.int1.id);
                return c != 0 ? c : x.entry.int2.id.CompareTo(y.entry.int2.id);
            }
            return (x.constraint?.id ?? 0).CompareTo(y.constraint?.id ?? 0);
        };

    private readonly List<Pending> _events = new List<Pending>();
    private readonly InteractionCallback _interaction = new InteractionCallback();
    private readonly ConstraintCallback _constraint = new ConstraintCallback();

    public int count => _events.Count;

    public void addInteraction(CbEvent @event, InteractionEntry entry)
    {
        _events.Add(new Pending { order = (int)@event, listener = entry.listener, entry = entry });
    }

    public void addBreak(ConstraintListener listener, Constraint constraint)
    {
        _events.Add(new Pending { order = 3, listener = listener, constraint = constraint });
    }

    public void clear() => _events.Clear();

    public void dispatch(Space space)
    {
        _events.Sort(s_order);
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                Pending e = _events[i];
                // A handler earlier in this dispatch may have taken the listener out.
                if (e.listener.attachedSpace != space)
                    continue;
                if (e.entry != null)
                {
                    InteractionCallback cb = _interaction;
                    cb.@event = (CbEvent)e.order;
                    cb.listener = e.entry.listener;
                    cb.int1 = e.entry.int1;
                    cb.int2 = e.entry.int2;
                    cb.arbiters = e.order == (int)CbEvent.END ? Array.Empty<Arbiter>() : e.entry.arbiters;
                    cb.space = space;
                    e.entry.listener.handler(cb);
                }
                else
                {
                    ConstraintCallback cb = _constraint;
                    var listener = (ConstraintListener)e.listener;
                    cb.@event = CbEvent.BREAK;
                    cb.listener = listener;
                    cb.constraint = e.constraint!;
                    cb.space = space;
                    listener.handler(cb);
                }
            }
        }
        finally
        {
            _events.Clear();
        }
    }
}
