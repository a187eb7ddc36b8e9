namespace kestrow;

/// <summary>A composite object: a scene of its own built at its place; the builder names it and gives its depth.</summary>
public interface IKesComplexObject
{
    string name { get; set; }
    double zoomFactor { get; set; }
}
