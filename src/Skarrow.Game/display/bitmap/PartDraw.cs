using RectangleF = System.Drawing.RectangleF;

namespace vuz;

/// <summary>
/// Receives one piece of a bitmap's area: the piece in the bitmap's logical pixels and its normalised
/// texture rectangle (v growing downwards). The state travels by reference so that drawing a bitmap
/// needs no closure.
/// </summary>
public delegate void PartDraw<TState>(ref TState state, RectangleF part, float u0, float v0, float u1, float v1);
