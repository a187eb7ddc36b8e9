using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>
/// An ordered list of members that updates and draws them. Removing a member clears its slot instead of
/// shortening the list, so indexes held elsewhere stay valid and the next add fills the first empty slot.
/// </summary>
public class GkTypedGroup<T> : GkBasic, IGkGroup where T : GkBasic
{
    readonly List<T?> _members = new();
    int _maxSize;
    int _emptySlots;
    int _marker;

    /// <param name="maxSize">Most members the group holds; 0 for no limit.</param>
    public GkTypedGroup(int maxSize = 0)
    {
        if (maxSize < 0)
            throw new ArgumentOutOfRangeException(nameof(maxSize), maxSize, "A group's maximum size cannot be negative.");
        _maxSize = maxSize;
    }

    /// <summary>The member slots in order; a removed member leaves null.</summary>
    public IReadOnlyList<T?> members => _members;

    IReadOnlyList<GkBasic?> IGkGroup.memberList => _members;

    /// <summary>Number of slots, empty ones included.</summary>
    public int length => _members.Count;

    /// <summary>Most members the group holds; 0 for no limit. Lowering it destroys the members past the new size.</summary>
    public int maxSize
    {
        get => _maxSize;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A group's maximum size cannot be negative.");
            _maxSize = value;
            if (value == 0 || _members.Count <= value)
                return;
            for (int i = value; i < _members.Count; i++)
                _members[i]?.destroy();
            _members.RemoveRange(value, _members.Count - value);
            _emptySlots = 0;
            foreach (T? member in _members)
                if (member == null)
                    _emptySlots++;
        }
    }

    /// <summary>
    /// Adds the member into the first empty slot, or at the end. A member already in the group stays where it is.
    /// A full group (at its maximum size, no empty slot) does not take it; the member is returned either way.
    /// </summary>
    public virtual T add(T member)
    {
        ArgumentNullException.ThrowIfNull(member);
        if (_members.IndexOf(member) >= 0)
            return member;
        if (_emptySlots > 0)
        {
            _members[_members.IndexOf(null)] = member;
            _emptySlots--;
            return member;
        }
        if (_maxSize > 0 && _members.Count >= _maxSize)
            return member;
        _members.Add(member);
        return member;
    }

    /// <summary>Takes the member out: its slot becomes empty, or with <paramref name="splice"/> the list closes up.</summary>
    public virtual T? remove(T member, bool splice = false)
    {
        int index = _members.IndexOf(member);
        if (index < 0)
            return null;
        if (splice)
        {
            _members.RemoveAt(index);
        }
        else
        {
            _members[index] = null;
            _emptySlots++;
        }
        return member;
    }

    /// <summary>Empties the group without destroying its members.</summary>
    public virtual void clear()
    {
        _members.Clear();
        _emptySlots = 0;
    }

    /// <summary>The first member that does not exist, to be reused; null when there is none.</summary>
    public T? getFirstAvailable()
    {
        foreach (T? member in _members)
            if (member != null && !member.exists)
                return member;
        return null;
    }

    /// <summary>
    /// A member to reuse. With a maximum size: a new member from <paramref name="factory"/> while the group is not
    /// full, then the members in turn (a marker walks the slots and wraps to the first), whether they still live or
    /// not. Without one: the first member that does not exist, or else a new one. New members are added to the
    /// group; the member comes back as it is, and the caller resets or revives it.
    /// </summary>
    public T recycle(Func<T> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (_maxSize <= 0)
            return getFirstAvailable() ?? add(factory());
        if (_members.Count < _maxSize)
            return add(factory());

        if (_marker >= _members.Count)
            _marker = 0;
        int slot = _marker++;
        T? member = _members[slot];
        if (member == null)
        {
            member = factory();
            _members[slot] = member;
            _emptySlots--;
        }
        return member;
    }

    /// <summary>Members that exist and are alive.</summary>
    public int countLiving()
    {
        int count = 0;
        foreach (T? member in _members)
            if (member != null && member.exists && member.alive)
                count++;
        return count;
    }

    /// <summary>Updates every member that exists and is active, in list order (members added meanwhile included).</summary>
    public override void update()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            T? member = _members[i];
            if (member != null && member.exists && member.active)
                member.update();
        }
    }

    /// <summary>Draws every member that exists and is visible, in list order.</summary>
    public override void draw()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            T? member = _members[i];
            if (member != null && member.exists && member.visible)
                member.draw();
        }
    }

    /// <summary>Kills every existing member, then the group.</summary>
    public override void kill()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            T? member = _members[i];
            if (member != null && member.exists)
                member.kill();
        }
        base.kill();
    }

    /// <summary>Revives the group and every member that does not exist.</summary>
    public override void revive()
    {
        base.revive();
        for (int i = 0; i < _members.Count; i++)
        {
            T? member = _members[i];
            if (member != null && !member.exists)
                member.revive();
        }
    }

    /// <summary>Destroys every member and empties the group.</summary>
    public override void destroy()
    {
        base.destroy();
        for (int i = 0; i < _members.Count; i++)
            _members[i]?.destroy();
        _members.Clear();
        _emptySlots = 0;
    }
}
