namespace vuz;

/// <summary>Where a filter's effect lies; kept for callers, the filters themselves do not read it.</summary>
public static class BitmapFilterType
{
    public const string INNER = "inner";
    public const string OUTER = "outer";
    public const string FULL = "full";
}
