namespace kestrow;

/// <summary>The overlays' drag scrolling, with state of its own so an overlay's list never disturbs the list of the screen below.</summary>
public static class KesSubStateDragUtil
{
    public static readonly KesDragScroller scroller = new();
}
