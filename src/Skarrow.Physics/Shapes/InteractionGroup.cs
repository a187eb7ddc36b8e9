using System;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// A node of a tree of groups that interactors (bodies, compounds) belong to. Two shapes do not interact
/// when the nearest group that both of their interactors' groups descend from ignores. So a compound's
/// own non-ignoring group placed under an ignoring parent lets the compound's bodies touch each other
/// while bodies of two such compounds never interact.
/// </summary>
public sealed class InteractionGroup
{
    private bool _ignore;
    private InteractionGroup? _group;
    private readonly List<InteractionGroup> _children = new List<InteractionGroup>();
    internal readonly List<Interactor> members = new List<Interactor>();

    public InteractionGroup(bool ignore = false)
    {
        _ignore = ignore;
    }

    public bool ignore
    {
        get => _ignore;
        set
        {
            if (_ignore == value)
                return;
            _ignore = value;
            refilterAll();
        }
    }

    /// <summary>The parent group, or null for a root.</summary>
    public InteractionGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            for (InteractionGroup? g = value; g != null; g = g._group)
                if (g == this)
                    throw new ArgumentException("An interaction group cannot be its own ancestor.", nameof(value));
            _group?._children.Remove(this);
            _group = value;
            value?._children.Add(this);
            refilterAll();
        }
    }

    /// <summary>Whether the nearest common ancestor of the two groups ignores; false without one.</summary>
    internal static bool ignores(InteractionGroup? a, InteractionGroup? b)
    {
        if (a == null || b == null)
            return false;
        for (InteractionGroup? x = a; x != null; x = x._group)
            for (InteractionGroup? y = b; y != null; y = y._group)
                if (x == y)
                    return x._ignore;
        return false;
    }

    private void refilterAll()
    {
        for (int i = 0; i < members.Count; i++)
            members[i].refilter();
        for (int i = 0; i < _children.Count; i++)
            _children[i].refilterAll();
    }
}
