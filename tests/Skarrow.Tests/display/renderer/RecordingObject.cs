using System.Collections.Generic;
using vuz;

namespace Skarrow.Tests.display.renderer;

/// <summary>A leaf that draws nothing but notes the state it was asked to draw with.</summary>
internal sealed class RecordingObject : DisplayObject
{
    public readonly record struct Drawn(Matrix World, ColorTransform Colors, GpuBlend Blend);

    public List<Drawn> Draws { get; } = new();

    public Drawn Last => Draws[^1];

    public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend) =>
        Draws.Add(new Drawn(world.clone(), ct.clone(), blend));
}
