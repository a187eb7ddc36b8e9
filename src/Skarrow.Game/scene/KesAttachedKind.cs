namespace kestrow;

/// <summary>Which of the three attached lists a record goes to; the attached pass runs them in this order.</summary>
public enum KesAttachedKind
{
    Text,
    Sprite,
    Emitter,
}
