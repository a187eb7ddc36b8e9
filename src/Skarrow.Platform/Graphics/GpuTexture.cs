namespace Skarrow.Platform.Graphics;

/// <summary>
/// An RGBA 8-bit texture with bilinear filtering (trilinear once mipmaps were generated). Its rows are
/// stored bottom-up: texture coordinate v = 0 is the bottom row of the image that was uploaded.
/// </summary>
public sealed class GpuTexture
{
    internal GpuTexture(uint id, int width, int height, GpuWrap wrap)
    {
        Id = id;
        Width = width;
        Height = height;
        Wrap = wrap;
    }

    internal uint Id { get; }

    public int Width { get; }

    public int Height { get; }

    public GpuWrap Wrap { get; internal set; }

    public bool HasMipmaps { get; internal set; }

    public bool Destroyed { get; internal set; }

    /// <summary>The render target whose colour buffer this is, or null for an ordinary texture.</summary>
    public GpuRenderTarget? Target { get; internal set; }

    public override string ToString() => $"texture {Id} {Width}x{Height}";
}
