namespace Skarrow.Assets.gfx;

/// <summary>
/// One piece of a packed image: where it lies in the image (logical pixels) and where its texels lie
/// in the texture (texture pixels from the top-left). A piece is stretched when the two sizes differ.
/// </summary>
public readonly record struct AtlasCell(int x, int y, int width, int height, int texelX, int texelY, int texelWidth, int texelHeight)
{
    public double[] numbers() => [x, y, width, height, texelX, texelY, texelWidth, texelHeight];
}
