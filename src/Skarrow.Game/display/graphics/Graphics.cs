namespace vuz;

/// <summary>
/// The vector drawing surface of a Sprite or Shape. For now this holds only what the display list needs
/// (bounds and the render entry point); the drawing calls, meshes and rendering are filled in later.
/// </summary>
public class Graphics
{
    /// <summary>The bounds of everything drawn, in the owner's space; null while nothing is drawn.</summary>
    public Rectangle? Bounds() => null;

    /// <summary>Draws the recorded content with the world matrix, colour transform and blend.</summary>
    public void Render(Matrix world, ColorTransform? ct, GpuBlend blend)
    {
    }
}
