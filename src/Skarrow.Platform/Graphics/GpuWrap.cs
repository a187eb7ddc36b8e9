namespace Skarrow.Platform.Graphics;

/// <summary>How a texture is sampled outside 0..1.</summary>
public enum GpuWrap
{
    Clamp = 0,
    Repeat = 1,
}
