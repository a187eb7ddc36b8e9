using System.Collections.Generic;
using Skarrow.Physics;
using vuz;

namespace kestrow;

public static partial class KesUtil
{
    /// <summary>
    /// Draws the outline <paramref name="verts"/> (moved by <paramref name="offset"/>) into the sprite's
    /// graphics: filled when <paramref name="fillTexture"/> names a bitmap or <paramref name="fillColor"/>
    /// has a non-zero alpha (a filled outline is closed, an unfilled one open), and with an edge band of
    /// <paramref name="lineSize"/> whose outer edge lies <paramref name="lineOffset"/> outside the outline
    /// (the outside of a clockwise outline on screen). Each band segment takes the entry of
    /// <paramref name="lineData"/> of its direction's sector (equal sectors from pointing right, turning
    /// towards +y): a bitmap id, "0x" and an ARGB colour, or "" for none. The sprite's bounds become the
    /// extent of the outline, grown by <paramref name="lineSize"/> when there is a band. Drawing
    /// nothing (no band, no fill, no vertices) leaves them as they were.
    /// </summary>
    /// <param name="fillTextureColor">The tint 0xRRGGBB of every bitmap of the call, or -1 for none.</param>
    /// <param name="fillRotateToVector">The fill bitmap turns with the outline's first edge.</param>
    /// <param name="fillSeamless">The fill bitmap continues across neighbouring shapes (world-aligned).</param>
    /// <param name="lineRotateToVector">Band bitmaps run along each segment instead of lying world-aligned.</param>
    /// <param name="lineRandomize">Each segment picks its entry of <paramref name="lineData"/> at random.</param>
    /// <param name="lineEndOffset">How much longer than the band is thick an end cap is at each end.</param>
    /// <param name="lineEndFrames">How many cap pictures lie side by side in <paramref name="lineEndBitmap"/>.</param>
    /// <param name="lineEndBitmap">The cap strip, or "" for no caps; caps need <paramref name="lineRotateToVector"/>.</param>
    /// <param name="useDrawTriangles">Rotated band bitmaps are drawn as textured quads that carry their own coordinates.</param>
    public static void drawVector(IKesVectorCanvas sprite, IReadOnlyList<Vec2> verts, Vec2 offset, string fillTexture,
        int fillTextureColor, int fillColor, bool fillRotateToVector, bool fillSeamless, double fillScale,
        double lineOffset, double lineSize, IReadOnlyList<string> lineData, bool lineRotateToVector, bool lineRandomize,
        double lineEndOffset, int lineEndFrames, string lineEndBitmap, bool useDrawTriangles) =>
        VectorOutline.draw(sprite, verts, offset, fillTexture, fillTextureColor, fillColor, fillRotateToVector, fillSeamless, fillScale,
            lineOffset, lineSize, lineData, lineRotateToVector, lineRandomize, lineEndOffset, lineEndFrames, lineEndBitmap, useDrawTriangles);
}
