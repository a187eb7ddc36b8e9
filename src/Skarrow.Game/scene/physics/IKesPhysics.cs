using gamekit;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// A scene object carried by physics: physics sprites, physics vector sprites and vehicles. Joints,
/// collision handlers and the lookups treat them alike through this.
/// </summary>
public interface IKesPhysics : IKesBodyOwner
{
    /// <summary>The material shared by every shape of the body; null where the object has none of its own.</summary>
    Material? material { get; set; }

    /// <summary>The scene emitter that contact effects with this object start; "" for none.</summary>
    string emitterName { get; set; }

    /// <summary>How far the drawn object moved in the last step, in pixels.</summary>
    GkPoint velocity { get; }

    /// <summary>Tags the body with the state's callback type of that name.</summary>
    void addCallbackType(string name);

    void removeCallbackType(string name);

    /// <summary>Puts the drawn object where the body is.</summary>
    void clampSpriteToBody();
}
