using System;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// The physics services of a state for code that holds only a framework state (a scene object's
/// parent may be a sub-state's parent or any state). Registering needs a <see cref="KesState"/> and
/// says so clearly; removing and shaking quietly do nothing elsewhere, so teardown never fails.
/// </summary>
public static class KesParentStateExtensions
{
    /// <summary>The state as a <see cref="KesState"/>, or an error naming what it is.</summary>
    public static KesState Physics(this GkState? state) =>
        state as KesState ?? throw new InvalidOperationException(
            "Physics objects need a KesState parent (got " + (state == null ? "null" : state.GetType().Name) + ")");

    public static void addInteractionListener(this GkState? state, string name, CbEvent @event,
        InteractionType interactionType, string callbackType1, string callbackType2,
        Action<InteractionCallback> handler, int precedence = 0) =>
        Physics(state).addInteractionListener(name, @event, interactionType, callbackType1, callbackType2, handler, precedence);

    public static void addPreListener(this GkState? state, string name, InteractionType interactionType,
        string callbackType1, string callbackType2, Func<PreCallback, PreFlag> handler, int precedence = 0,
        bool pure = false) =>
        Physics(state).addPreListener(name, interactionType, callbackType1, callbackType2, handler, precedence, pure);

    public static void addConstraintListener(this GkState? state, string name, CbEvent @event, string callbackType,
        Action<ConstraintCallback> handler, int precedence = 0) =>
        Physics(state).addConstraintListener(name, @event, callbackType, handler, precedence);

    public static CbType getCallbackType(this GkState? state, string name) => Physics(state).getCallbackType(name);

    public static InteractionGroup getInteractionGroup(this GkState? state, string name) =>
        Physics(state).getInteractionGroup(name);

    public static void removeInteractionListener(this GkState? state, string name) =>
        (state as KesState)?.removeInteractionListener(name);

    public static void removePreListener(this GkState? state, string name) =>
        (state as KesState)?.removePreListener(name);

    public static void removeConstraintListener(this GkState? state, string name) =>
        (state as KesState)?.removeConstraintListener(name);

    public static void shake(this GkState? state, double intensity, double duration) =>
        (state as KesState)?.shake(intensity, duration);
}
