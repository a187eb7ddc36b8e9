using vuz;

namespace kestrow;

/// <summary>
/// The picture kinds of the scene factory: plain and streamed sprites, scrolling backdrops and layout rectangles.
/// The sprite and scrolling recipes are shared by every kind built the same way (the race's badges, lights and
/// markers register with <see cref="sprite"/>).
/// </summary>
public static class KesSpriteKinds
{
    /// <summary>Sprite set-up from the element, into the state, into the objects, created.</summary>
    public static readonly KesRecipe<KesSprite> sprite = new("sprite",
        static (c, s) => c.builder.initSprite(s, c.width, c.height, c.layer, c.element, c.definition),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    /// <summary>
    /// Like a sprite, but its size is the tile's: scale x gfxWidth by scale x gfxHeight, read from the element only;
    /// then the backdrop's own attributes.
    /// </summary>
    public static readonly KesRecipe<KesScrollingSprite> scrolling = new("scrolling",
        static (c, s) =>
        {
            double scale = KesSceneAttributes.real(c.element, "scale");
            int w = (int)System.Math.Floor(scale * KesSceneAttributes.integer(c.element, "gfxWidth"));
            int h = (int)System.Math.Floor(scale * KesSceneAttributes.integer(c.element, "gfxHeight"));
            c.builder.initSprite(s, w, h, c.layer, c.element, c.definition);
        },
        static (c, s) => KesLayoutInit.initScrollingSprite(s, c.element),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    public static readonly KesRecipe<KesParentRectangle> parentRectangle = new("parent rectangle",
        static (c, r) => c.builder.initParentRectangle(r, c.layer, c.element),
        KesRecipeSteps.list);

    public static void register(KesObjectFactory factory)
    {
        factory.register<KesSprite>("KesSprite", static c => new KesSprite(c.state, c.x, c.y, c.angle), sprite);
        factory.register<KesSprite>("KesSpriteStream", static c => new KesSpriteStream(c.state, c.x, c.y, c.angle), sprite);
        factory.register<KesScrollingSprite>("KesScrollingSprite", static c => new KesScrollingSprite(c.state, c.x, c.y, c.angle), scrolling);
        factory.register<KesScrollingSprite>("KesScrollingSpriteStream", static c => new KesScrollingSpriteStream(c.state, c.x, c.y, c.angle), scrolling);
        factory.register("KesParentRectangle", static c => new KesParentRectangle(c.x, c.y, c.width, c.height), parentRectangle);
    }
}
