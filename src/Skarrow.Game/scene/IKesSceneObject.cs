namespace kestrow;

/// <summary>
/// A framework object the factory builds. <see cref="created"/> runs once, after the object has been
/// configured from its element and added to its state (for attached objects, after the whole scene
/// exists); it finishes the set-up, and the object's destroy undoes what it registered.
/// </summary>
public interface IKesSceneObject
{
    void created();
}
