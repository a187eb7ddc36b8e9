using System.Collections.Generic;

namespace Skarrow.Assets.gfx;

/// <summary>
/// Packs a large panel, bar or backdrop from a small drawing: the corners keep their size, the edges
/// stretch along their length and the middle stretches both ways. Insets of 0 leave out that row or
/// column (a bar sliced only left and right; a backdrop that is one stretched piece).
/// </summary>
public static class NineSlice
{
    public static PackedImage pack(string id, Picture source, int left, int top, int right, int bottom, int width, int height)
    {
        int[] texelX = [0, left, source.width - right, source.width];
        int[] texelY = [0, top, source.height - bottom, source.height];
        int[] logicalX = [0, left, width - right, width];
        int[] logicalY = [0, top, height - bottom, height];
        if (texelX[2] <= texelX[1] || texelY[2] <= texelY[1] || logicalX[2] < logicalX[1] || logicalY[2] < logicalY[1])
            throw new System.ArgumentException(id + ": the insets leave no middle to stretch");

        var cells = new List<AtlasCell>();
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                int w = logicalX[column + 1] - logicalX[column], h = logicalY[row + 1] - logicalY[row];
                int tw = texelX[column + 1] - texelX[column], th = texelY[row + 1] - texelY[row];
                if (w == 0 || h == 0 || tw == 0 || th == 0) continue;
                cells.Add(new AtlasCell(logicalX[column], logicalY[row], w, h, texelX[column], texelY[row], tw, th));
            }
        }
        return new PackedImage(id, source, width, height, cells);
    }
}
