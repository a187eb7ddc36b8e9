namespace kestrow;

/// <summary>A scene object with a scene name, found by the builder's lookups.</summary>
public interface IKesNamed
{
    string? name { get; }
}
