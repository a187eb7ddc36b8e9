using vuz;

namespace kestrow;

/// <summary>
/// What <see cref="KesUtil.drawVector"/> draws an outline into: the vector sprite of a scene. The
/// renderer appends to <see cref="graphics"/>, seams its fill texture on <see cref="worldX"/> and
/// <see cref="worldY"/>, and rewrites <see cref="bounds"/> in min/max form (x and y the smallest
/// coordinates, width and height the largest) for the sprite's culling.
/// </summary>
public interface IKesVectorCanvas
{
    /// <summary>The retained graphics the display layer draws every frame.</summary>
    Graphics graphics { get; }

    /// <summary>Whether bitmap fills are smoothed: the antialiasing of the camera the sprite is shown through.</summary>
    bool smoothing { get; }

    /// <summary>The sprite's position in world pixels.</summary>
    double worldX { get; }

    double worldY { get; }

    /// <summary>The extent of what was drawn, relative to the sprite, as min and max corners.</summary>
    Rectangle bounds { get; }
}
