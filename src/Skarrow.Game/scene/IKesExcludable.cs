namespace kestrow;

/// <summary>
/// A sprite or text that <c>killObjects</c> may spare by name (the race keeps a few interface parts
/// when it hides the rest); other framework objects are always hidden.
/// </summary>
public interface IKesExcludable
{
}
