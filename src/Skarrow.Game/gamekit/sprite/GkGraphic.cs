using System;
using System.Collections.Generic;
using vuz;

namespace gamekit;

/// <summary>
/// A bitmap of the graphic cache (<see cref="Gk.bitmap"/>), shared by every sprite that shows it. Its frames are
/// tiles of one tile sheet; grids of frames are made once per frame size. It counts the sprites that use it and,
/// unless it is persistent, leaves the cache and disposes its bitmap when the last one lets go (while
/// <see cref="destroyOnNoUse"/> is set).
/// </summary>
public sealed class GkGraphic
{
    readonly List<GkFrame> _tiles = new();
    readonly Dictionary<(int, int), GkFrame[]> _grids = new();
    int _useCount;

    internal GkGraphic(GkBitmapCache cache, string key, BitmapData bitmap)
    {
        this.cache = cache;
        this.key = key;
        this.bitmap = bitmap;
        tilesheet = new Tilesheet(bitmap);
    }

    /// <summary>The tile sheet over the bitmap that holds every frame as a tile (tile number = <see cref="GkFrame.tileId"/>).</summary>
    public Tilesheet tilesheet { get; }

    internal GkBitmapCache? cache { get; private set; }

    /// <summary>The key the cache holds it under.</summary>
    public string key { get; }

    /// <summary>The bitmap; null once destroyed.</summary>
    public BitmapData? bitmap { get; private set; }

    /// <summary>Survives <see cref="GkBitmapCache.clearCache"/> and the last user letting go.</summary>
    public bool persist;

    /// <summary>Leave the cache when no sprite uses it any more (unless persistent).</summary>
    public bool destroyOnNoUse = true;

    double _resolution = 1;

    /// <summary>
    /// Texels of the bitmap per scene unit: 1 for ordinary sheets. A picture made finer than the scene units it
    /// covers (a text made at the size it is shown at on screen) has more, and sprites show its frames that much
    /// smaller, so sizes, origins, hit boxes and culling stay in scene units.
    /// </summary>
    public double resolution
    {
        get => _resolution;
        set
        {
            if (!(value > 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A graphic's resolution must be above 0.");
            _resolution = value;
        }
    }

    /// <summary>The frames of all grids, in tile order.</summary>
    public IReadOnlyList<GkFrame> tiles => _tiles;

    /// <summary>Sprites that show it now. When it falls to 0 the graphic may leave the cache (see the class).</summary>
    public int useCount
    {
        get => _useCount;
        set
        {
            _useCount = Math.Max(0, value);
            if (_useCount == 0 && destroyOnNoUse && !persist)
                cache?.remove(this);
        }
    }

    /// <summary>
    /// The bitmap cut into frames of <paramref name="frameWidth"/> x <paramref name="frameHeight"/>, row by row from
    /// the top left; at least one frame. The same size gives the same frames.
    /// </summary>
    public IReadOnlyList<GkFrame> getGridFrames(int frameWidth, int frameHeight)
    {
        BitmapData b = bitmap ?? throw new InvalidOperationException($"The graphic \"{key}\" was destroyed.");
        if (frameWidth < 1 || frameHeight < 1)
            throw new ArgumentOutOfRangeException(nameof(frameWidth), $"A frame must be at least 1 x 1 pixels (got {frameWidth} x {frameHeight}).");
        if (_grids.TryGetValue((frameWidth, frameHeight), out GkFrame[]? grid))
            return grid;

        int columns = Math.Max(1, b.width / frameWidth);
        int rows = Math.Max(1, b.height / frameHeight);
        grid = new GkFrame[columns * rows];
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
                grid[row * columns + column] = addFrame(column * frameWidth, row * frameHeight, frameWidth, frameHeight);
        _grids[(frameWidth, frameHeight)] = grid;
        return grid;
    }

    GkFrame addFrame(int x, int y, int width, int height)
    {
        int tileId = tilesheet.addTileRect(new Rectangle(x, y, width, height), new Point(width / 2.0, height / 2.0));
        var frame = new GkFrame(this, tileId, x, y, width, height);
        _tiles.Add(frame);
        return frame;
    }

    /// <summary>Disposes the bitmap and forgets the frames; called by the cache when the graphic leaves it.</summary>
    internal void destroy()
    {
        bitmap?.dispose();
        bitmap = null;
        cache = null;
        _tiles.Clear();
        _grids.Clear();
    }
}
