using gamekit;
using Skarrow.Physics;
using vuz;

namespace kestrow;

/// <summary>The scene name and the physics body of any scene object, which every lookup relies on.</summary>
public static class KesObjects
{
    /// <summary>
    /// The object's scene name: a named scene kind's, the camera target's, the framework sound's or
    /// a display object's (vector sprites); null for null and for anything else.
    /// </summary>
    public static string? nameOf(object? o) => o switch
    {
        IKesNamed named => named.name,
        KesCameraTarget target => target.name,
        GkSound sound => sound.name,
        DisplayObject display => display.name,
        _ => null,
    };

    /// <summary>The physics body of a physics-backed scene object, else null.</summary>
    public static Body? bodyOf(object? o) => (o as IKesBodyOwner)?.body;
}
