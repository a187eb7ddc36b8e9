/*
 * Keeps four doubles that callers may overwrite in place; sizes are stored unchecked, so a
 * negative width stays negative.
 */
namespace gamekit;

/// <summary>A mutable axis-aligned rectangle (top-left corner and size).</summary>
public sealed class GkRect
{
    public double x;
    public double y;
    public double width;
    public double height;

    public GkRect(double x = 0, double y = 0, double width = 0, double height = 0) => set(x, y, width, height);

    /// <summary>
    /// Returns this same instance, not a copy, so other holders of it see the new values.
    /// </summary>
    public GkRect set(double x, double y, double width, double height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
        return this;
    }
}
