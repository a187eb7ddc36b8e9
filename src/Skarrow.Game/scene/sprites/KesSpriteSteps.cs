namespace kestrow;

/// <summary>The sprite's common set-up from its element, the "sprite init" of every sprite recipe.</summary>
public static class KesSpriteSteps
{
    public static KesStep<KesSprite> init =
        static (c, sprite) => c.builder.initSprite(sprite, c.width, c.height, c.layer, c.element, c.definition);
}
