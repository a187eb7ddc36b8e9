using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>The per-texture draw state of the renderer: the texture a draw samples as "_MainTex".</summary>
public sealed class GpuPropertyBlock
{
    public GpuPropertyBlock(GpuTexture mainTex)
    {
        MainTex = mainTex;
    }

    public GpuTexture MainTex { get; }
}
