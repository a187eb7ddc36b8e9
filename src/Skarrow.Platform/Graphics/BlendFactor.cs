namespace Skarrow.Platform.Graphics;

/// <summary>
/// A factor of the blend equation (result = source × source factor + destination × destination factor).
/// The numbers are the blend-factor codes the renderer's blend table is written in, so a table of
/// codes converts to factors by a plain cast.
/// </summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DestinationColor = 2,
    SourceColor = 3,
    OneMinusDestinationColor = 4,
    SourceAlpha = 5,
    OneMinusSourceColor = 6,
    DestinationAlpha = 7,
    OneMinusDestinationAlpha = 8,
    OneMinusSourceAlpha = 10,
}
