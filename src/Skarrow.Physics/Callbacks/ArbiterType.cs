/*
 * Separates solid contacts from sensor overlaps, whose records carry no geometry.
 */
namespace Skarrow.Physics;

public enum ArbiterType
{
    COLLISION,
    SENSOR,
}
