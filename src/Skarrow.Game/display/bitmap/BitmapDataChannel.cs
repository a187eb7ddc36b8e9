namespace vuz;

/// <summary>The colour channels bitmap operations name.</summary>
public static class BitmapDataChannel
{
    public const int RED = 1;
    public const int GREEN = 2;
    public const int BLUE = 4;
    public const int ALPHA = 8;
}
