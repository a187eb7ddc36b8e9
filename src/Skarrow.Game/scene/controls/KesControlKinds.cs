namespace kestrow;

/// <summary>The control kinds of the scene factory: texts, buttons and streamed buttons.</summary>
public static class KesControlKinds
{
    /// <summary>Text set-up from the element, into the state, into the objects, created.</summary>
    public static readonly KesRecipe<KesText> text = new("text",
        static (c, t) => c.builder.initText(t, c.width, c.height, c.layer, c.element, c.definition),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    /// <summary>The sprite set-up, then the button's own; into the state, into the objects, created.</summary>
    public static readonly KesRecipe<KesButton> button = new("button",
        static (c, b) => c.builder.initSprite(b, c.width, c.height, c.layer, c.element, c.definition),
        static (c, b) => c.builder.initButton(b, c.element, c.definition),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    public static void register(KesObjectFactory factory)
    {
        factory.register("KesText", static c => new KesText(c.state, c.x, c.y, c.width, c.angle), text);
        factory.register("KesButton", static c => new KesButton(c.state, c.x, c.y, c.angle), button);
        factory.register<KesButton>("KesButtonStream", static c => new KesButtonStream(c.state, c.x, c.y, c.angle), button);
    }
}
