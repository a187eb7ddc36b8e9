namespace kestrow;

/// <summary>
/// What a camera target asks of the object it follows beyond its position and velocity: whether it touches
/// something, which keeps the ground-height zoom and the vertical lead of a driving vehicle steady.
/// </summary>
public interface IKesCameraFollowed
{
    /// <summary>A wheel touched something in the last step, or the body is touching something.</summary>
    bool colliding { get; }
}
