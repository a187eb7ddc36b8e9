using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// Where one body of a vehicle (other than the main body) sat when the vehicle was loaded: its offset
/// from the main body, its rotation and its owner's collision mask. Placing the vehicle puts every
/// body back here, which also undoes any bending of the joints.
/// </summary>
public sealed class CompoundChildPosition
{
    public Body? body;
    public Vec2 position;
    /// <summary>Radians.</summary>
    public double rotation;
    public int collisionMask;

    public CompoundChildPosition(Body body, Vec2 position, double rotation, int collisionMask)
    {
        this.body = body;
        this.position = position;
        this.rotation = rotation;
        this.collisionMask = collisionMask;
    }
}
