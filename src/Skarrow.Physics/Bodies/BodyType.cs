namespace Skarrow.Physics;

/// <summary>
/// Static bodies never move; kinematic bodies move only by the velocity they are given and push
/// dynamic bodies without being pushed; dynamic bodies are moved by gravity, contacts, joints and impulses.
/// </summary>
public enum BodyType
{
    STATIC,
    DYNAMIC,
    KINEMATIC,
}
