using System;

namespace Skarrow.Physics;

/// <summary>
/// Hears the BEGIN, ONGOING or END of interactions of one kind between an interactor carrying
/// <see cref="options1"/> (the callback's first interactor) and one carrying <see cref="options2"/>.
/// BEGIN comes on the first step two interactors touch, ONGOING on every step they touch (the first
/// included), END on the first step they no longer do. Handlers run after the step.
/// </summary>
public sealed class InteractionListener : Listener
{
    public InteractionListener(CbEvent @event, InteractionType interactionType, CbType options1, CbType options2,
        Action<InteractionCallback> handler, int precedence = 0)
        : base(@event, precedence)
    {
        if (@event != CbEvent.BEGIN && @event != CbEvent.ONGOING && @event != CbEvent.END)
            throw new ArgumentException("An interaction listener hears BEGIN, ONGOING or END.", nameof(@event));
        this.interactionType = interactionType;
        this.options1 = options1 ?? throw new ArgumentNullException(nameof(options1));
        this.options2 = options2 ?? throw new ArgumentNullException(nameof(options2));
        this.handler = handler ?? throw new ArgumentNullException(nameof(handler));
    }

    public InteractionType interactionType { get; }

    public CbType options1 { get; }

    public CbType options2 { get; }

    public Action<InteractionCallback> handler { get; }

    internal bool accepts(ArbiterType kind) =>
        interactionType == InteractionType.ANY
        || (interactionType == InteractionType.COLLISION && kind == ArbiterType.COLLISION)
        || (interactionType == InteractionType.SENSOR && kind == ArbiterType.SENSOR);
}
