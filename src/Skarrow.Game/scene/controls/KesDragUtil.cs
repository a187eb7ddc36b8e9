namespace kestrow;

/// <summary>The screens' drag scrolling: one list at a time, its state kept until the next init.</summary>
public static class KesDragUtil
{
    public static readonly KesDragScroller scroller = new();
}
