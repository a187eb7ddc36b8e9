namespace kestrow;

/// <summary>The recipe steps every sprite kind shares.</summary>
public static class KesSpriteSteps
{
    /// <summary>
    /// The sprite's common set-up from its element (the "sprite init" of every sprite recipe). For now it
    /// gives the sprite its scene name and nothing else: the sprite keeps the scene position it was
    /// constructed at and has no picture until the sprite initialiser reads the rest of its element here.
    /// </summary>
    public static readonly KesStep<KesSprite> init = static (c, sprite) => sprite.name = c.text("name");
}
