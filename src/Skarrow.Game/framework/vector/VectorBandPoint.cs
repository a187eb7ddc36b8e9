namespace kestrow;

/// <summary>
/// One joint of an edge band: the band's outer and inner corner at a vertex. A joint where the outline
/// turns right back on itself has no corner, and the band segments meeting there are not drawn.
/// </summary>
internal struct VectorBandPoint
{
    public bool hasOuter;
    public double outerX;
    public double outerY;
    public double innerX;
    public double innerY;
}
