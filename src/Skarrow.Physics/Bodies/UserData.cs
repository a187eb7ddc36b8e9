namespace Skarrow.Physics;

/// <summary>
/// What the game hangs on a body, compound or joint: a body's owning scene object (<c>parent</c>) and
/// name, a joint's name and the owners of its two bodies (<c>parent1</c>, <c>parent2</c>). Deleting a
/// field is setting it to null.
/// </summary>
public sealed class UserData
{
    public object? parent;
    public string? name;
    public object? parent1;
    public object? parent2;
}
