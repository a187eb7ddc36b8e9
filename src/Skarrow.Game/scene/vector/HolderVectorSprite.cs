namespace kestrow;

/// <summary>
/// The sprite that carries a vector-sprite group's graphics, and the drawing offset its own outline
/// was drawn with: the later pieces of the group are drawn into it, offset by where they stand from it.
/// </summary>
public sealed class HolderVectorSprite
{
    public KesVectorSprite? holderSprite;
    public double offsetX;
    public double offsetY;
}
