namespace kestrow;

/// <summary>
/// A scene part that its state does not step or draw (vector sprites, gradient backdrops): the
/// owning screen drives it through the builder's <c>update()</c> and <c>draw()</c>.
/// </summary>
public interface IKesSceneFrame
{
    void update();
    void draw();
}
