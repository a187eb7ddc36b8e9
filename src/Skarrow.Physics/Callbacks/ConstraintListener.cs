/*
 * Pairs a callback type with a handler that CallbackQueue.dispatch calls, skipping it if the
 * listener has left the space by then.
 */
using System;

namespace Skarrow.Physics;

/// <summary>Hears constraints carrying <see cref="options"/> break. Handlers run after the step.</summary>
public sealed class ConstraintListener : Listener
{
    public ConstraintListener(CbEvent @event, CbType options, Action<ConstraintCallback> handler, int precedence = 0)
        : base(@event, precedence)
    {
        // The base constructor only stores its arguments, so a throw here leaves nothing
        // registered.
        if (@event != CbEvent.BREAK)
            throw new ArgumentException("A constraint listener hears BREAK.", nameof(@event));
        this.options = options ?? throw new ArgumentNullException(nameof(options));
        this.handler = handler ?? throw new ArgumentNullException(nameof(handler));
    }

    public CbType options { get; }

    public Action<ConstraintCallback> handler { get; }
}
