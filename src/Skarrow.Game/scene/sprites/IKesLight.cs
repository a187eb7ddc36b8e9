namespace kestrow;

/// <summary>
/// A light picture (the race's lights and the lights pinned to vehicles): it keeps its own "color" even where the
/// scene builder paints everything else in one colour.
/// </summary>
public interface IKesLight
{
}
