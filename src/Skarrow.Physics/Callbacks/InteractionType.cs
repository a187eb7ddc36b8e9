namespace Skarrow.Physics;

/// <summary>
/// The kind of interaction between two shapes: a collision between solid shapes, or a sensor overlap
/// when either shape is a sensor. FLUID is accepted by filters and listeners but never occurs: the
/// layer simulates no fluids.
/// </summary>
public enum InteractionType
{
    COLLISION,
    SENSOR,
    FLUID,
    ANY,
}
