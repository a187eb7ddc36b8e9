using gamekit;

namespace kestrow;

/// <summary>
/// The builder's own recipe steps, shared by every kind: "add" to the state, "list" in the builder's
/// objects, "created", keeping an emitter by name, and queueing an attached object for the attached
/// pass. The initialisers of each kind come from the kind's own subsystem.
/// </summary>
public static class KesRecipeSteps
{
    /// <summary>Adds the object to the state's member group, so that the state updates and draws it.</summary>
    public static readonly KesStep<GkBasic> add = static (c, obj) => c.state.add(obj);

    /// <summary>Appends the object to the builder's objects, where the lookups find it.</summary>
    public static readonly KesStep<object> list = static (c, obj) => c.builder.keepObject(obj);

    /// <summary>The object's <c>created()</c>: it is configured and in its state.</summary>
    public static readonly KesStep<IKesSceneObject> created = static (c, obj) => obj.created();

    /// <summary>Keeps the emitter under its scene name (a later one of the same name takes the key); not in the objects.</summary>
    public static readonly KesStep<GkBasic> keepEmitter =
        static (c, obj) => c.builder.keepEmitter(KesObjects.nameOf(obj) ?? "", obj);

    /// <summary>Queues an attached text for the attached pass.</summary>
    public static KesStep<object> attachText(KesAttachedSetup setup) =>
        (c, obj) => c.builder.queueAttached(KesAttachedKind.Text, new KesAttachedRecord(obj, c.element, setup));

    /// <summary>Queues an attached sprite for the attached pass.</summary>
    public static KesStep<object> attachSprite(KesAttachedSetup setup) =>
        (c, obj) => c.builder.queueAttached(KesAttachedKind.Sprite, new KesAttachedRecord(obj, c.element, setup));

    /// <summary>Queues an attached emitter for the attached pass.</summary>
    public static KesStep<object> attachEmitter(KesAttachedSetup setup) =>
        (c, obj) => c.builder.queueAttached(KesAttachedKind.Emitter, new KesAttachedRecord(obj, c.element, setup));
}
