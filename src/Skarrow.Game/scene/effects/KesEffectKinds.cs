namespace kestrow;

/// <summary>
/// The emitter and attached kinds of the scene factory. The emitter and attached-sprite recipes are shared by the
/// game's own kinds built the same way (weather and confetti emitters, the driver and the vehicle lights).
/// </summary>
public static class KesEffectKinds
{
    /// <summary>Emitter set-up, into the state, kept by name (not among the objects), created.</summary>
    public static readonly KesRecipe<KesEmitter> emitter = new("emitter",
        static (c, e) => c.builder.initEmitter(e, c.width, c.height, c.layer, c.element),
        KesRecipeSteps.add,
        KesRecipeSteps.keepEmitter,
        KesRecipeSteps.created);

    /// <summary>Sprite set-up, into the state, queued for the attached pass (created there), into the objects.</summary>
    public static readonly KesRecipe<KesAttachedSprite> attachedSprite = new("attached sprite",
        static (c, s) => c.builder.initSprite(s, c.width, c.height, c.layer, c.element, c.definition),
        KesRecipeSteps.add,
        KesRecipeSteps.attachSprite(static (b, o, e) => b.initAttachedObject((IKesAttached)o, e)),
        KesRecipeSteps.list);

    /// <summary>Text set-up, into the state, queued for the attached pass (created there), into the objects.</summary>
    public static readonly KesRecipe<KesAttachedText> attachedText = new("attached text",
        static (c, t) => c.builder.initText(t, c.width, c.height, c.layer, c.element, c.definition),
        KesRecipeSteps.add,
        KesRecipeSteps.attachText(static (b, o, e) => b.initAttachedObject((IKesAttached)o, e)),
        KesRecipeSteps.list);

    /// <summary>Emitter set-up, into the state, queued for the attached pass (created there), kept by name.</summary>
    public static readonly KesRecipe<KesAttachedEmitter> attachedEmitter = new("attached emitter",
        static (c, e) => c.builder.initEmitter(e, c.width, c.height, c.layer, c.element),
        KesRecipeSteps.add,
        KesRecipeSteps.attachEmitter(static (b, o, e) => b.initAttachedEmitter((KesAttachedEmitter)o, e)),
        KesRecipeSteps.keepEmitter);

    public static void register(KesObjectFactory factory)
    {
        factory.register<KesEmitter>("KesEmitter", static c => new KesEmitter(c.state, c.x, c.y), emitter);
        factory.register<KesAttachedSprite>("KesAttachedSprite", static c => new KesAttachedSprite(c.state, c.x, c.y, c.angle), attachedSprite);
        factory.register<KesAttachedSprite>("KesAttachedSpriteStream", static c => new KesAttachedSpriteStream(c.state, c.x, c.y, c.angle), attachedSprite);
        // No text and size 8 in the embedded font until the text set-up gives its own.
        factory.register("KesAttachedText", static c => new KesAttachedText(c.state, c.x, c.y, c.width, c.angle, null, 8, true), attachedText);
        factory.register("KesAttachedEmitter", static c => new KesAttachedEmitter(c.state, c.x, c.y), attachedEmitter);
    }
}
