namespace vuz;

/// <summary>
/// The filtered image of one display object with filters: two ping-pong buffers of the same size
/// owned by the entry, the one holding the final image, where that image's top-left corner lies in the
/// object's own space (and its size), and the signature of what it was made from.
/// </summary>
/// <remarks>
/// An entry lives exactly as long as its display object. When the object is collected the entry and
/// its buffers become garbage too; each buffer's finalizer hands its render texture to the main thread,
/// which destroys it at the start of a frame (<see cref="BitmapData.ProcessCollected"/>).
/// </remarks>
internal sealed class FilterCache
{
    public BitmapData? a;
    public BitmapData? b;
    /// <summary>Whichever of <see cref="a"/> and <see cref="b"/> holds the final image; null until filtered, or when the object has no bounds.</summary>
    public BitmapData? result;
    public Rectangle? bounds;
    public long signature;
}
