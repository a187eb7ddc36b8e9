using System;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// What an interaction handler is told. The object is reused for every call: read it inside the
/// handler, do not keep it.
/// </summary>
public sealed class InteractionCallback
{
    internal InteractionCallback()
    {
    }

    public CbEvent @event { get; internal set; }

    public InteractionListener listener { get; internal set; } = null!;

    /// <summary>The interactor that carries the listener's first callback type.</summary>
    public Interactor int1 { get; internal set; } = null!;

    /// <summary>The interactor that carries the listener's second callback type.</summary>
    public Interactor int2 { get; internal set; } = null!;

    /// <summary>
    /// The touching shape pairs between the two interactors at the end of the step, oriented so that each
    /// arbiter's first shape belongs to <see cref="int1"/>. Empty for END.
    /// </summary>
    public IReadOnlyList<Arbiter> arbiters { get; internal set; } = Array.Empty<Arbiter>();

    public Space space { get; internal set; } = null!;
}
