namespace Skarrow.Platform.Graphics;

/// <summary>A rectangle of framebuffer pixels, origin at the bottom left (viewport and scissor).</summary>
public readonly record struct GpuRect(int X, int Y, int Width, int Height)
{
    public override string ToString() => $"{X} {Y} {Width} {Height}";
}
