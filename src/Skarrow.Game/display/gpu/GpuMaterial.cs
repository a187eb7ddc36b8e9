using System.Collections.Generic;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// How a batch is drawn: a variant of the sprite shader and the blend factors of its
/// <see cref="GpuBlend"/>. One material exists per key = blend · 8 + kind · 2 + (hasAdd ? 1 : 0).
/// </summary>
public sealed class GpuMaterial
{
    internal GpuMaterial(GpuBlend blend, SrcKind kind, bool hasAdd, GpuShader? shader)
    {
        Blend = blend;
        Kind = kind;
        HasAdd = hasAdd;
        (SrcBlend, DstBlend) = FactorsOf(blend);
        Keywords = GpuShader.KeywordsFor(kind, hasAdd);
        Variant = shader?.Variant(kind, hasAdd);
    }

    public GpuBlend Blend { get; }

    public SrcKind Kind { get; }

    public bool HasAdd { get; }

    /// <summary>The source factor ("_SrcBlend").</summary>
    public BlendFactor SrcBlend { get; }

    /// <summary>The destination factor ("_DstBlend").</summary>
    public BlendFactor DstBlend { get; }

    public IReadOnlyList<string> Keywords { get; }

    /// <summary>The shader variant, or null when the shader is missing: such a material draws nothing.</summary>
    public GpuShaderVariant? Variant { get; }

    public static int KeyOf(GpuBlend blend, SrcKind kind, bool hasAdd) => (int)blend * 8 + (int)kind * 2 + (hasAdd ? 1 : 0);

    /// <summary>
    /// The blend table. The shader outputs premultiplied colour, so every mode is written for a
    /// premultiplied source; a value that is not a mode blends as <see cref="GpuBlend.Normal"/>.
    /// </summary>
    public static (BlendFactor Source, BlendFactor Destination) FactorsOf(GpuBlend blend) => blend switch
    {
        GpuBlend.Add => (BlendFactor.One, BlendFactor.One),
        GpuBlend.Multiply => (BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha),
        GpuBlend.Screen => (BlendFactor.One, BlendFactor.OneMinusSourceColor),
        GpuBlend.Erase => (BlendFactor.Zero, BlendFactor.OneMinusSourceAlpha),
        GpuBlend.Copy => (BlendFactor.One, BlendFactor.Zero),
        _ => (BlendFactor.One, BlendFactor.OneMinusSourceAlpha),
    };
}
