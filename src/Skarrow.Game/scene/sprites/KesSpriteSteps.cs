namespace kestrow;

/// <summary>The recipe steps every sprite kind shares.</summary>
public static class KesSpriteSteps
{
    /// <summary>
    /// The sprite's common set-up from its element (the "sprite init" of every sprite recipe). Until the full
    /// sprite initialiser is in, it gives the sprite its scene name and nothing else: the sprite keeps the
    /// scene position it was constructed at and has no picture.
    /// </summary>
    public static KesStep<KesSprite> init = static (c, sprite) => sprite.name = c.text("name");
}
