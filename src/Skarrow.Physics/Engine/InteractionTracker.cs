using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using EngineContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Skarrow.Physics;

/// <summary>
/// After each step, compares the shape pairs that touch with those of the step before and turns the
/// difference into BEGIN, ONGOING and END events for every listener and pair of interactors concerned.
/// Working from the touching set rather than from the engine's contact events gives ONGOING events,
/// lets a compound act as one interactor, and survives handlers that move or remove bodies.
/// </summary>
internal sealed class InteractionTracker
{
    private readonly Space _space;
    // Every record kept, in the order they began; each is also found from its first shape (Shape.records),
    // which touches a handful of others at most, so a contact finds its pair without hashing.
    private readonly List<ContactRecord> _records = new List<ContactRecord>();
    private readonly Stack<ContactRecord> _recordPool = new Stack<ContactRecord>();
    private readonly List<ContactRecord> _seen = new List<ContactRecord>();
    private readonly Dictionary<EntryKey, InteractionEntry> _entries = new Dictionary<EntryKey, InteractionEntry>();
    // The same entries in a list, for the walks over all of them that every step makes.
    private readonly List<InteractionEntry> _live = new List<InteractionEntry>();
    private readonly Stack<InteractionEntry> _entryPool = new Stack<InteractionEntry>();
    private readonly List<InteractionEntry> _ended = new List<InteractionEntry>();
    private readonly InteractorChain _chainA = new InteractorChain();
    private readonly InteractorChain _chainB = new InteractorChain();

    public InteractionTracker(Space space)
    {
        _space = space;
    }

    /// <summary>Reads the touching pairs of the step just taken and queues the events they make.</summary>
    public void collect(long stamp, ListenerIndex index, CallbackQueue queue)
    {
        readContacts(stamp);

        for (int i = 0; i < _live.Count; i++)
        {
            _live[i].count = 0;
            _live[i].arbiters.reset();
        }
        if (index.interactionCount > 0)
        {
            foreach (ContactRecord record in _seen)
            {
                match(record, index);
                // Only a pair that some listener hears is ever seen through an arbiter.
                if (record.matches.count > 0)
                    record.readGeometry();
            }
        }

        int kept = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            InteractionEntry entry = _live[i];
            if (entry.count > 0)
            {
                if (!entry.active)
                {
                    entry.active = true;
                    if (entry.listener.@event == CbEvent.BEGIN)
                        queue.addInteraction(CbEvent.BEGIN, entry);
                }
                if (entry.listener.@event == CbEvent.ONGOING)
                    queue.addInteraction(CbEvent.ONGOING, entry);
                _live[kept++] = entry;
            }
            else
            {
                if (entry.active && entry.listener.@event == CbEvent.END)
                    queue.addInteraction(CbEvent.END, entry);
                _entries.Remove(entry.key);
                _ended.Add(entry);
            }
        }
        _live.RemoveRange(kept, _live.Count - kept);
    }

    /// <summary>Returns the entries that ended to the pool once their END events have been dispatched.</summary>
    public void releaseEnded()
    {
        foreach (InteractionEntry e in _ended)
        {
            e.listener = null!;
            e.int1 = null!;
            e.int2 = null!;
            e.active = false;
            e.arbiters.reset();
            _entryPool.Push(e);
        }
        _ended.Clear();
    }

    /// <summary>A listener taken out of the space hears nothing more, not even END.</summary>
    public void forget(InteractionListener listener)
    {
        int kept = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            InteractionEntry entry = _live[i];
            if (entry.listener == listener)
            {
                _entries.Remove(entry.key);
                _ended.Add(entry);
            }
            else
            {
                _live[kept++] = entry;
            }
        }
        _live.RemoveRange(kept, _live.Count - kept);
    }

    public void clear()
    {
        _ended.AddRange(_live);
        _live.Clear();
        _entries.Clear();
        releaseEnded();
        foreach (ContactRecord r in _records)
            release(r);
        _records.Clear();
        _seen.Clear();
    }

    private void readContacts(long stamp)
    {
        _seen.Clear();
        World world = _space.engine;
        EngineContact head = world.ContactList;
        for (EngineContact c = head.Next; c != head; c = c.Next)
        {
            // A contact a pre listener ignored is not an interaction.
            if (!c.IsTouching || !c.Enabled)
                continue;
            if (c.FixtureA.Tag is not Shape fa || c.FixtureB.Tag is not Shape fb)
                continue;
            bool swapped = fa.id > fb.id;
            Shape a = swapped ? fb : fa;
            Shape b = swapped ? fa : fb;
            ContactRecord? record = a.records;
            while (record != null && !(ReferenceEquals(record.shapeB, b) && record.tracker == this))
                record = record.nextOfA;
            if (record == null)
            {
                record = _recordPool.Count > 0 ? _recordPool.Pop() : new ContactRecord();
                record.reset(a, b, stamp);
                record.tracker = this;
                record.nextOfA = a.records;
                a.records = record;
                _records.Add(record);
            }
            // A shape made of several engine pieces reports its first touching piece.
            if (record.seenStamp == stamp)
                continue;
            record.seenStamp = stamp;
            if (c.FixtureA.IsSensor || c.FixtureB.IsSensor)
            {
                record.readSensor();
            }
            else
            {
                record.readCollision(c, swapped, record.beganStamp == stamp);
                RollingFriction.apply(record);
            }
            _seen.Add(record);
        }

        // Each record is seen at most once a step, so with as many seen as kept none has ended.
        if (_seen.Count == _records.Count)
            return;
        int kept = 0;
        for (int i = 0; i < _records.Count; i++)
        {
            ContactRecord record = _records[i];
            if (record.seenStamp == stamp)
                _records[kept++] = record;
            else
                release(record);
        }
        _records.RemoveRange(kept, _records.Count - kept);
    }

    /// <summary>Unlinks the record from its first shape and returns it to the pool.</summary>
    private void release(ContactRecord record)
    {
        Shape a = record.shapeA;
        if (ReferenceEquals(a.records, record))
        {
            a.records = record.nextOfA;
        }
        else
        {
            ContactRecord before = a.records!;
            while (!ReferenceEquals(before.nextOfA, record))
                before = before.nextOfA!;
            before.nextOfA = record.nextOfA;
        }
        record.nextOfA = null;
        record.tracker = null;
        _recordPool.Push(record);
    }

    private void match(ContactRecord record, ListenerIndex index)
    {
        MatchCache cache = record.matches;
        Body a = record.shapeA.owner!, b = record.shapeB.owner!;
        long types = CbTypeList.changes;
        if (cache.holdsFor(a, b, record.type, index.version, types))
        {
            cache.feed(record);
            return;
        }
        _chainA.build(a);
        _chainB.build(b);
        cache.start(_chainA, _chainB, record.type, index.version, types);
        InteractorChain.dropShared(_chainA, _chainB);

        for (int i = 0; i < _chainA.count; i++)
        {
            Interactor x = _chainA[i];
            List<CbType> typesX = x.cbTypes.items;
            for (int j = 0; j < _chainB.count; j++)
            {
                Interactor y = _chainB[j];
                List<CbType> typesY = y.cbTypes.items;
                for (int s = 0; s < typesX.Count; s++)
                {
                    CbType tx = typesX[s];
                    for (int t = 0; t < typesY.Count; t++)
                    {
                        CbType ty = typesY[t];
                        // Listeners of (x's type, y's type) take x first; those of (y's, x's) take y first.
                        addAll(index.interactionFor(tx, ty), x, y, record, forward: true);
                        if (!ReferenceEquals(tx, ty))
                            addAll(index.interactionFor(ty, tx), y, x, record, forward: false);
                    }
                }
            }
        }
    }

    private void addAll(List<InteractionListener>? listeners, Interactor int1, Interactor int2, ContactRecord record, bool forward)
    {
        if (listeners == null)
            return;
        for (int l = 0; l < listeners.Count; l++)
            if (listeners[l].accepts(record.type))
                add(listeners[l], int1, int2, record, forward);
    }

    /// <param name="forward">Whether <paramref name="int1"/> is on the side of the record's first shape.</param>
    private void add(InteractionListener listener, Interactor int1, Interactor int2, ContactRecord record, bool forward)
    {
        // With one callback type on both sides the pair is the same whichever side it is met from.
        if (ReferenceEquals(listener.options1, listener.options2) && int1.id > int2.id)
        {
            (int1, int2) = (int2, int1);
            forward = !forward;
        }
        var key = new EntryKey(listener.sequence, int1.id, int2.id);
        if (!_entries.TryGetValue(key, out InteractionEntry? entry))
        {
            entry = _entryPool.Count > 0 ? _entryPool.Pop() : new InteractionEntry();
            entry.listener = listener;
            entry.int1 = int1;
            entry.int2 = int2;
            entry.key = key;
            entry.count = 0;
            entry.active = false;
            _entries.Add(key, entry);
            _live.Add(entry);
        }
        entry.count++;
        entry.arbiters.Add(forward ? record.forward : record.reversed);
        record.matches.add(entry, forward);
    }
}
