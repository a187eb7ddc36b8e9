namespace kestrow;

/// <summary>
/// A scene object that is not a member of its state (vector sprites, gradient backdrops, parent
/// rectangles): the builder's teardown calls <see cref="sceneDestroy"/> instead of removing it from
/// the state.
/// </summary>
public interface IKesSceneTeardown
{
    void sceneDestroy();
}
