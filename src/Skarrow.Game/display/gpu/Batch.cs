using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// The key of an open batch: consecutive submissions with the same texture (the same object), source
/// kind, blend and presence of a colour offset go out as one draw.
/// </summary>
public readonly record struct Batch(GpuTexture texture, SrcKind kind, GpuBlend blend, bool hasAdd);
