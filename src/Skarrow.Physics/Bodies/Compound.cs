using System;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// A group of bodies, constraints and further compounds that enter and leave a space together and act
/// as one interactor: an interaction between a compound and another interactor begins when the first
/// of its bodies starts touching it and ends when the last one stops.
/// </summary>
public sealed class Compound : Interactor
{
    internal readonly List<Body> bodyList = new List<Body>();
    internal readonly List<Constraint> constraintList = new List<Constraint>();
    internal readonly List<Compound> compoundList = new List<Compound>();
    internal Space? attachedSpace;

    private Space? _wantedSpace;

    public IReadOnlyList<Body> bodies => bodyList;

    public IReadOnlyList<Constraint> constraints => constraintList;

    public IReadOnlyList<Compound> compounds => compoundList;

    public override Space? space
    {
        get => _inCompound != null ? _inCompound.space : _wantedSpace;
        set
        {
            if (value == space)
                return;
            if (_inCompound != null)
                throw new InvalidOperationException("A nested compound is in its parent's space; take it out of the parent first.");
            space?.ensureUnlocked();
            value?.ensureUnlocked();
            _wantedSpace = value;
            refreshAttachment();
        }
    }

    public override Compound? compound
    {
        get => _inCompound;
        set
        {
            if (_inCompound == value)
                return;
            for (Compound? c = value; c != null; c = c._inCompound)
                if (c == this)
                    throw new ArgumentException("A compound cannot contain itself.", nameof(value));
            space?.ensureUnlocked();
            value?.space?.ensureUnlocked();
            if (_inCompound != null)
            {
                _wantedSpace = _inCompound.space;
                _inCompound.compoundList.Remove(this);
            }
            _inCompound = value;
            if (value != null)
            {
                value.compoundList.Add(this);
                _wantedSpace = null;
            }
            refreshAttachment();
            refilter();
        }
    }

    /// <summary>Adds every body of this compound and of its nested compounds to the list.</summary>
    public List<Body> allBodies(List<Body>? output = null)
    {
        output ??= new List<Body>();
        output.AddRange(bodyList);
        foreach (Compound c in compoundList)
            c.allBodies(output);
        return output;
    }

    public override string ToString() => "Compound#" + id;

    internal void refreshAttachment()
    {
        Space? target = space;
        if (target != attachedSpace)
        {
            attachedSpace?.detachCompound(this);
            target?.attachCompound(this);
        }
        // Copies: attaching may not change the lists, but a throwing member must not corrupt iteration.
        foreach (Body b in bodyList.ToArray())
            b.refreshAttachment();
        foreach (Constraint c in constraintList.ToArray())
            c.refreshAttachment();
        foreach (Compound c in compoundList.ToArray())
            c.refreshAttachment();
    }

    internal override void refilter()
    {
        foreach (Body b in bodyList)
            b.refilter();
        foreach (Compound c in compoundList)
            c.refilter();
    }
}
