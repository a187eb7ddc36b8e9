namespace vuz;

/// <summary>One recorded drawing of a <see cref="Graphics"/>: a mesh or a batch of tiles.</summary>
public abstract class GraphicsCmd
{
}
