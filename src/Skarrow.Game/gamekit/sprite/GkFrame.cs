namespace gamekit;

/// <summary>One frame of a graphic: a rectangle of its bitmap, drawn as one tile turned and scaled about its centre.</summary>
public sealed class GkFrame
{
    internal GkFrame(GkGraphic graphic, int tileId, int x, int y, int width, int height)
    {
        this.graphic = graphic;
        this.tileId = tileId;
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public GkGraphic graphic { get; }

    /// <summary>The frame's tile number in its graphic's tile sheet.</summary>
    public int tileId { get; }

    /// <summary>The rectangle in the bitmap, in its logical pixels.</summary>
    public int x { get; }
    public int y { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>The tile's pivot inside the rectangle: its centre.</summary>
    public double centerX => width / 2.0;
    public double centerY => height / 2.0;
}
