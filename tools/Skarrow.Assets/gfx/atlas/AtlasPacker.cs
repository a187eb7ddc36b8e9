using System.Collections.Generic;

namespace Skarrow.Assets.gfx.atlas;

/// <summary>
/// Places rectangles on one page of a fixed largest size, each as low and then as far left as the
/// skyline of what was placed before allows. Deterministic: the same sizes in the same order give the
/// same places.
/// </summary>
public sealed class AtlasPacker
{
    public readonly int maxWidth, maxHeight;

    // The skyline from left to right: each segment's start, width and the height of what lies under it.
    private readonly List<(int x, int width, int y)> _skyline = new();

    public AtlasPacker(int maxWidth, int maxHeight)
    {
        this.maxWidth = maxWidth;
        this.maxHeight = maxHeight;
        _skyline.Add((0, maxWidth, 0));
    }

    /// <summary>The width and height the placed rectangles reach.</summary>
    public int usedWidth { get; private set; }

    public int usedHeight { get; private set; }

    /// <summary>Places a rectangle and gives its top-left corner; false, placing nothing, when the page has no room for it.</summary>
    public bool tryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        int best = -1, bestY = int.MaxValue;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int top = restingHeight(i, width);
            if (top < 0 || top + height > maxHeight) continue;
            if (top < bestY)
            {
                best = i;
                bestY = top;
            }
        }

        if (best < 0) return false;
        x = _skyline[best].x;
        y = bestY;
        raise(best, x, width, y + height);
        if (x + width > usedWidth) usedWidth = x + width;
        if (y + height > usedHeight) usedHeight = y + height;
        return true;
    }

    // The height a rectangle starting at segment i would rest on, or -1 when it would stick out to the
    // right (the skyline always spans the whole page width, so the segments cover any width that fits).
    private int restingHeight(int i, int width)
    {
        if (_skyline[i].x + width > maxWidth) return -1;
        int top = 0;
        for (int j = i, covered = 0; covered < width; j++)
        {
            top = System.Math.Max(top, _skyline[j].y);
            covered += _skyline[j].width;
        }
        return top;
    }

    // The segments under [x, x + width) become one at the new height; a segment cut by the right end keeps its rest.
    private void raise(int first, int x, int width, int height)
    {
        int end = x + width;
        int i = first;
        while (i < _skyline.Count && _skyline[i].x < end)
        {
            (int sx, int sw, int sy) = _skyline[i];
            if (sx + sw > end)
            {
                _skyline[i] = (end, sx + sw - end, sy);
                break;
            }
            _skyline.RemoveAt(i);
        }
        _skyline.Insert(first, (x, width, height));
        // Neighbours at the same height are one segment.
        for (int j = _skyline.Count - 1; j > 0; j--)
        {
            if (_skyline[j - 1].y != _skyline[j].y) continue;
            _skyline[j - 1] = (_skyline[j - 1].x, _skyline[j - 1].width + _skyline[j].width, _skyline[j].y);
            _skyline.RemoveAt(j);
        }
    }
}
