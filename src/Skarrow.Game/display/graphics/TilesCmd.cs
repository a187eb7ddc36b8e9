namespace vuz;

/// <summary>A copy of one <see cref="Graphics.drawTiles"/> call, turned into quads only when drawn.</summary>
public sealed class TilesCmd : GraphicsCmd
{
    public Tilesheet? sheet;

    /// <summary>The tile numbers; at least <see cref="count"/> long and reused between draws.</summary>
    public double[] data = global::System.Array.Empty<double>();

    /// <summary>The tile flag bits (<see cref="Graphics.TILE_SCALE"/> and the rest).</summary>
    public int flags;

    /// <summary>How many numbers of <see cref="data"/> are valid.</summary>
    public int count;
}
