using System;
using vuz;

namespace gamekit;

/// <summary>
/// One batch of a camera's draw: consecutive tiles of one graphic with the same colour flag, blend and smoothing,
/// as the numbers a tile draw takes per tile: x, y, tile id, the matrix (a, b, c, d), then red, green and blue
/// when the batch is coloured, then alpha.
/// </summary>
public sealed class GkDrawTilesItem
{
    double[] _data = new double[64];

    public GkGraphic? graphic { get; private set; }
    public bool colored { get; private set; }
    public string? blend { get; private set; }
    public bool antialiasing { get; private set; }

    /// <summary>The tile-draw flags of the batch.</summary>
    public int flags { get; private set; }

    /// <summary>The tile numbers; the first <see cref="count"/> are this frame's.</summary>
    public double[] data => _data;

    /// <summary>Numbers written this frame.</summary>
    public int count { get; private set; }

    /// <summary>Tiles in the batch.</summary>
    public int tiles => count / (colored ? 11 : 8);

    internal void begin(GkGraphic graphicOfBatch, bool isColored, string? blendMode, bool smooth)
    {
        graphic = graphicOfBatch;
        colored = isColored;
        blend = blendMode;
        antialiasing = smooth;
        flags = Graphics.TILE_TRANS_2x2 | Graphics.TILE_ALPHA | (isColored ? Graphics.TILE_RGB : 0) | blendFlag(blendMode);
        count = 0;
    }

    internal bool matches(GkGraphic graphicOfBatch, bool isColored, string? blendMode, bool smooth) =>
        ReferenceEquals(graphic, graphicOfBatch) && colored == isColored && antialiasing == smooth
        && blendFlag(blend) == blendFlag(blendMode);

    internal void reset()
    {
        graphic = null;
        count = 0;
    }

    /// <summary>Appends one tile at (x, y) of the camera's top-left view coordinates.</summary>
    public void addQuad(double x, double y, int tileId, double a, double b, double c, double d,
        double red, double green, double blue, double alpha)
    {
        int need = count + 11;
        if (need > _data.Length)
            Array.Resize(ref _data, Math.Max(need, _data.Length * 2));
        _data[count++] = x;
        _data[count++] = y;
        _data[count++] = tileId;
        _data[count++] = a;
        _data[count++] = b;
        _data[count++] = c;
        _data[count++] = d;
        if (colored)
        {
            _data[count++] = red;
            _data[count++] = green;
            _data[count++] = blue;
        }
        _data[count++] = alpha;
    }

    /// <summary>The tile flag of a blend-mode name: add, multiply and screen have one; every other name draws normally.</summary>
    static int blendFlag(string? blendMode) => blendMode switch
    {
        BlendMode.ADD => Graphics.TILE_BLEND_ADD,
        BlendMode.MULTIPLY => Graphics.TILE_BLEND_MULTIPLY,
        BlendMode.SCREEN => Graphics.TILE_BLEND_SCREEN,
        _ => Graphics.TILE_BLEND_NORMAL,
    };
}
