using System;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>One listener's view of one pair of interactors that are (or were last step) interacting.</summary>
internal sealed class InteractionEntry
{
    public EntryKey key;
    public InteractionListener listener = null!;
    public Interactor int1 = null!;
    public Interactor int2 = null!;

    /// <summary>Touching shape pairs this step.</summary>
    public int count;

    /// <summary>Whether BEGIN has been raised and END not yet.</summary>
    public bool active;

    public readonly ArbiterList arbiters = new ArbiterList();
}

internal readonly struct EntryKey : IEquatable<EntryKey>
{
    public readonly long listener;
    public readonly long int1;
    public readonly long int2;

    public EntryKey(long listener, long int1, long int2)
    {
        this.listener = listener;
        this.int1 = int1;
        this.int2 = int2;
    }

    public bool Equals(EntryKey other) => listener == other.listener && int1 == other.int1 && int2 == other.int2;

    public override bool Equals(object? obj) => obj is EntryKey k && Equals(k);

    public override int GetHashCode() => HashCode.Combine(listener, int1, int2);
}
