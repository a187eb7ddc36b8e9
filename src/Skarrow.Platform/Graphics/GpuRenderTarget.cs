namespace Skarrow.Platform.Graphics;

/// <summary>
/// An offscreen colour buffer (no depth) that can be drawn into and then sampled through
/// <see cref="Texture"/>. Row 0 of the buffer is its bottom row, as in the window, so an orthographic
/// projection with y down draws it upright and <see cref="IGpuDevice.ReadPixels(GpuRenderTarget)"/>
/// returns the rows bottom-up.
/// </summary>
public sealed class GpuRenderTarget
{
    internal GpuRenderTarget(uint framebufferId, GpuTexture texture)
    {
        FramebufferId = framebufferId;
        Texture = texture;
        texture.Target = this;
    }

    internal uint FramebufferId { get; }

    public GpuTexture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public bool Destroyed { get; internal set; }

    public override string ToString() => $"target {FramebufferId} {Width}x{Height}";
}
