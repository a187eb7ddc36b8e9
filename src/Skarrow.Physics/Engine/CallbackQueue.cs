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
        // The sort's key after order, read from the listener and the interactors (or constraint) as the dispatch starts.
        public int precedence;
        public long sequence;
        public long id1;
        public long id2;
    }

    // The events of a step come in nearly in order and are few: an insertion sort goes through them in
    // about one pass. Past this many the runtime's sort takes over; the order is a total one (no two
    // events share a listener and interactors, or a listener and a constraint), so both give the same.
    private const int InsertionSortLimit = 64;

    // Cached: sorting through a fresh comparer would allocate on every such step.
    private static readonly IComparer<Pending> s_order = Comparer<Pending>.Create(static (x, y) => compare(in x, in y));

    /// <summary>Event kind, then higher precedence first, then registration order, then the ids.</summary>
    private static int compare(in Pending x, in Pending y)
    {
        if (x.order != y.order)
            return x.order < y.order ? -1 : 1;
        if (x.precedence != y.precedence)
            return x.precedence > y.precedence ? -1 : 1;
        if (x.sequence != y.sequence)
            return x.sequence < y.sequence ? -1 : 1;
        if (x.id1 != y.id1)
            return x.id1 < y.id1 ? -1 : 1;
        return x.id2.CompareTo(y.id2);
    }

    private Pending[] _events = new Pending[32];
    private int _count;
    private readonly InteractionCallback _interaction = new InteractionCallback();
    private readonly ConstraintCallback _constraint = new ConstraintCallback();

    public int count => _count;

    public void addInteraction(CbEvent @event, InteractionEntry entry) =>
        add(new Pending { order = (int)@event, listener = entry.listener, entry = entry });

    public void addBreak(ConstraintListener listener, Constraint constraint) =>
        add(new Pending { order = 3, listener = listener, constraint = constraint });

    public void clear()
    {
        Array.Clear(_events, 0, _count);
        _count = 0;
    }

    private void add(in Pending e)
    {
        if (_count == _events.Length)
            Array.Resize(ref _events, _events.Length * 2);
        _events[_count++] = e;
    }

    private void sort()
    {
        Pending[] events = _events;
        int n = _count;
        for (int i = 0; i < n; i++)
        {
            ref Pending e = ref events[i];
            e.precedence = e.listener.precedence;
            e.sequence = e.listener.sequence;
            if (e.entry != null)
            {
                e.id1 = e.entry.int1.id;
                e.id2 = e.entry.int2.id;
            }
            else
            {
                e.id1 = e.constraint?.id ?? 0;
                e.id2 = 0;
            }
        }
        if (n > InsertionSortLimit)
        {
            Array.Sort(events, 0, n, s_order);
            return;
        }
        for (int i = 1; i < n; i++)
        {
            if (compare(in events[i - 1], in events[i]) <= 0)
                continue;
            Pending moving = events[i];
            int j = i - 1;
            do
            {
                events[j + 1] = events[j];
                j--;
            }
            while (j >= 0 && compare(in events[j], in moving) > 0);
            events[j + 1] = moving;
        }
    }

    public void dispatch(Space space)
    {
        sort();
        try
        {
            for (int i = 0; i < _count; i++)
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
            clear();
        }
    }
}
