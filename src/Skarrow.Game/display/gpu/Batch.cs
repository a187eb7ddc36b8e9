using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// The key of an open batch: consecutive submissions with the same source kind, blend and presence of a
/// colour offset go out as one draw, whatever their textures and colours (the batch keeps a unit per
/// texture and an entry per colour, and ends when either runs out).
/// </summary>
public readonly record struct Batch(SrcKind kind, GpuBlend blend, bool hasAdd);
