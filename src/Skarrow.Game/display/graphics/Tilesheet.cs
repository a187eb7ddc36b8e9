using System.Collections.Generic;

namespace vuz;

/// <summary>
/// Numbered tile rectangles, each with a centre, over one bitmap; <see cref="Graphics.drawTiles"/>
/// draws batches of them by number. The bitmap is shared, not owned.
/// </summary>
public class Tilesheet
{
    public const int TILE_SCALE = Graphics.TILE_SCALE;
    public const int TILE_ROTATION = Graphics.TILE_ROTATION;
    public const int TILE_RGB = Graphics.TILE_RGB;
    public const int TILE_ALPHA = Graphics.TILE_ALPHA;
    public const int TILE_TRANS_2x2 = Graphics.TILE_TRANS_2x2;
    public const int TILE_BLEND_NORMAL = Graphics.TILE_BLEND_NORMAL;
    public const int TILE_BLEND_ADD = Graphics.TILE_BLEND_ADD;
    public const int TILE_BLEND_MULTIPLY = Graphics.TILE_BLEND_MULTIPLY;
    public const int TILE_BLEND_SCREEN = Graphics.TILE_BLEND_SCREEN;

    /// <summary>One tile: its area in the bitmap, the point it is placed and turned about, and its texture rectangle.</summary>
    public sealed class Tile
    {
        public readonly Rectangle rect;
        public double centerX;
        public double centerY;
        public float u0, v0, u1, v1;

        /// <summary>Which form of the bitmap the texture rectangle is for: 0 a view, 1 a render texture, −1 none yet.</summary>
        public int bitmapVersion = -1;

        public Tile(Rectangle rect, double centerX, double centerY)
        {
            this.rect = rect;
            this.centerX = centerX;
            this.centerY = centerY;
        }
    }

    public readonly BitmapData bitmapData;
    private readonly List<Tile> _tiles = new();

    public Tilesheet(BitmapData bitmap)
    {
        bitmapData = bitmap;
    }

    public BitmapData vuzBitmap => bitmapData;

    public int numTiles => _tiles.Count;

    /// <summary>Adds a tile with a copy of the rectangle and returns its number.</summary>
    public int addTileRect(Rectangle rect, Point? centerPoint = null)
    {
        _tiles.Add(new Tile(rect.clone(), centerPoint?.x ?? 0, centerPoint?.y ?? 0));
        return _tiles.Count - 1;
    }

    /// <summary>The tile's own rectangle (not a copy), or null for a number outside the sheet.</summary>
    public Rectangle? getTileRect(int id) => id >= 0 && id < _tiles.Count ? _tiles[id].rect : null;

    /// <summary>
    /// The tile, or null for a number outside the sheet. Its texture rectangle is recomputed when the
    /// bitmap changed form (a view that became writable lies elsewhere in texture space).
    /// </summary>
    public Tile? GetTile(int id)
    {
        if (id < 0 || id >= _tiles.Count) return null;
        Tile tile = _tiles[id];
        int form = bitmapData.straightAlpha ? 0 : 1;
        if (tile.bitmapVersion != form)
        {
            Rectangle r = tile.rect;
            bitmapData.GetUV(r.x, r.y, r.width, r.height, out tile.u0, out tile.v0, out tile.u1, out tile.v1);
            tile.bitmapVersion = form;
        }
        return tile;
    }

    public void drawTiles(Graphics graphics, double[] tileData, bool smooth = false, int flags = 0, int count = -1) =>
        graphics.drawTiles(this, tileData, smooth, flags, count);
}
