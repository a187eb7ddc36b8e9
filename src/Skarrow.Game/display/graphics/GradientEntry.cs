using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// One gradient of the shared gradient cache: its stops and the 256×1 strip texture built from them.
/// Entries are shared by every <see cref="Graphics"/> that asks for equal stops.
/// </summary>
public sealed class GradientEntry
{
    /// <summary>Stop colours, 0xRRGGBB.</summary>
    public readonly int[] colors;

    /// <summary>Stop alphas, 0..1.</summary>
    public readonly double[] alphas;

    /// <summary>Stop positions, 0..255.</summary>
    public readonly double[] ratios;

    /// <summary>The strip texture while the entry is in the cache; owned by the entry.</summary>
    public GpuTexture? tex;

    /// <summary>The gradient clock at the last use; the cache evicts the smallest.</summary>
    public int lastUse;

    public GradientEntry(int[] colors, double[] alphas, double[] ratios)
    {
        this.colors = colors;
        this.alphas = alphas;
        this.ratios = ratios;
    }
}
