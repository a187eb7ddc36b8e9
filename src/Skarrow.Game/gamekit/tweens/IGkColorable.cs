namespace gamekit;

/// <summary>An object with a tint colour (0xRRGGBB) and an alpha (0..1), for colour tweens.</summary>
public interface IGkColorable
{
    int color { get; set; }
    double alpha { get; set; }
}
