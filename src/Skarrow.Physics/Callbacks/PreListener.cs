using System;

namespace Skarrow.Physics;

/// <summary>
/// Decides, inside the step, whether a collision between an interactor carrying <see cref="options1"/>
/// and one carrying <see cref="options2"/> is solved. When several pre listeners match one pair of
/// shapes, the one of highest precedence (then the earliest registered) decides alone. A handler may
/// change velocities and apply impulses but must not move, add or remove anything. A pure listener is
/// asked once per contact for ACCEPT and IGNORE; any other is asked on every step of the contact.
/// Pre listeners decide collisions only: sensor overlaps are never put to them.
/// </summary>
public sealed class PreListener : Listener
{
    public PreListener(InteractionType interactionType, CbType options1, CbType options2,
        Func<PreCallback, PreFlag> handler, int precedence = 0, bool pure = false)
        : base(CbEvent.PRE, precedence)
    {
        this.interactionType = interactionType;
        this.options1 = options1 ?? throw new ArgumentNullException(nameof(options1));
        this.options2 = options2 ?? throw new ArgumentNullException(nameof(options2));
        this.handler = handler ?? throw new ArgumentNullException(nameof(handler));
        this.pure = pure;
    }

    public InteractionType interactionType { get; }

    public CbType options1 { get; }

    public CbType options2 { get; }

    public Func<PreCallback, PreFlag> handler { get; }

    public bool pure { get; }

    internal bool acceptsCollisions =>
        interactionType == InteractionType.COLLISION || interactionType == InteractionType.ANY;
}
