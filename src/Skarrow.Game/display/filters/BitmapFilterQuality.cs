namespace vuz;

/// <summary>How many blur steps a filter runs: each step is one horizontal and one vertical pass.</summary>
public static class BitmapFilterQuality
{
    public const int LOW = 1;
    public const int MEDIUM = 2;
    public const int HIGH = 3;
}
