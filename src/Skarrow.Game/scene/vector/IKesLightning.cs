namespace kestrow;

/// <summary>
/// A lightning picture of a level, which a storm's flash sets off: the race's lightning objects
/// implement it, and a stormy backdrop finds them by the scene name "lightning".
/// </summary>
public interface IKesLightning
{
    void strike();
}
