using System.Collections.Generic;

namespace kestrow;

/// <summary>A layer of a scene: its name (the element name of its objects), its cameras and its parallax.</summary>
public sealed class Layer
{
    public string name = "";

    /// <summary>The cameras that draw the layer's objects, in the order named.</summary>
    public readonly List<KesCamera> cameras = new();

    /// <summary>1 moves with the camera, 0 stays fixed on screen.</summary>
    public double scrollFactorX;
    public double scrollFactorY;
}
