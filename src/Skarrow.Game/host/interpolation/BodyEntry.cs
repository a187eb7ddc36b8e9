using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>A body that an attached sprite or text follows, with its pose at the snapshot (rotation in radians).</summary>
internal readonly record struct BodyEntry(Body body, double px, double py, double pr);
