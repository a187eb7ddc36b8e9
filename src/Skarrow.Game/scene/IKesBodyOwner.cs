using Skarrow.Physics;

namespace kestrow;

/// <summary>A scene object bound to a physics body (physics sprites, physics vector sprites, vehicles).</summary>
public interface IKesBodyOwner
{
    Body? body { get; }
}
