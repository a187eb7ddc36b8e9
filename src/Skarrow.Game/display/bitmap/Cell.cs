using RectangleF = System.Drawing.RectangleF;

namespace vuz;

/// <summary>
/// One piece of a bitmap made of atlas cells: where it lies in the bitmap's own pixels
/// (<paramref name="logical"/>) and where in the source texture, in texture pixels with y from the top
/// (<paramref name="texel"/>).
/// </summary>
public readonly record struct Cell(RectangleF logical, RectangleF texel);
