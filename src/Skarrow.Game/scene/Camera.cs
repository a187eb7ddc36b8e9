namespace kestrow;

/// <summary>A scene camera and the builder that made it (a parent's camera keeps its parent as owner).</summary>
public sealed class Camera
{
    public KesCreateObjects? owner;
    public KesCamera? kesCamera;
}
