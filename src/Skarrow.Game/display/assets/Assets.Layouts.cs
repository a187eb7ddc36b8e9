using System;
using System.Collections.Generic;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;
using RectangleF = System.Drawing.RectangleF;

namespace vuz;

// The atlas catalogue: images packed from pieces of one texture, each shown as one bitmap of the
// image's logical size whose uncovered areas are transparent. The texture is the image's own (the
// one at its path) unless the entry names the atlas page it lies on with other images.
public static partial class Assets
{
    /// <summary>The catalogue's text resource.</summary>
    public const string LayoutsResource = "gfx_layouts";

    private static Dictionary<string, Layout>? _layouts;

    /// <summary>A packed image: its logical size, the pieces of texture it is made of and the atlas page they lie on (null: its own texture).</summary>
    public sealed record Layout(int width, int height, Cell[] cells, string? page = null)
    {
        /// <summary>
        /// A new view of the image on its texture: a plain rectangle of it when the image is one piece
        /// at its own size (so it draws, cuts and repeats like a bitmap of its own), else made of its cells.
        /// </summary>
        public BitmapData view(GpuTexture texture)
        {
            if (cells.Length == 1 && cells[0].logical == new RectangleF(0, 0, width, height) && cells[0].texel.Size == cells[0].logical.Size)
            {
                RectangleF texel = cells[0].texel;
                return BitmapData.fromTextureRegion(texture, texel.X, texel.Y, texel.Width, texel.Height);
            }
            return BitmapData.fromTextureCells(texture, width, height, cells);
        }
    }

    /// <summary>
    /// The atlas catalogue by texture path, read on first use; empty when the game has none. Bad data
    /// raises an error and keeps the entries read before it.
    /// </summary>
    public static IReadOnlyDictionary<string, Layout> Layouts
    {
        get
        {
            if (_layouts != null) return _layouts;
            _layouts = new Dictionary<string, Layout>(StringComparer.Ordinal);
            string? text = LoadText(LayoutsResource);
            if (text != null) ReadLayouts(text, _layouts);
            return _layouts;
        }
    }

    private static void ReadLayouts(string text, Dictionary<string, Layout> layouts)
    {
        if (Json.parse(text) is not DynamicObject catalogue) throw new Error("ERROR: The atlas catalogue is not an object: " + LayoutsResource);
        foreach ((string key, object? value) in catalogue)
        {
            if (value is not DynamicObject entry) throw new Error("ERROR: Bad atlas entry: " + key);
            if (entry.field("cells") is not List<object?> pieces) throw new Error("ERROR: Atlas entry without cells: " + key);
            var cells = new Cell[pieces.Count];
            for (int i = 0; i < cells.Length; i++)
            {
                if (pieces[i] is not List<object?> { Count: 8 } n) throw new Error("ERROR: An atlas cell needs 8 numbers: " + key);
                cells[i] = new Cell(new RectangleF(F(n[0]), F(n[1]), F(n[2]), F(n[3])), new RectangleF(F(n[4]), F(n[5]), F(n[6]), F(n[7])));
            }

            object? page = entry.field("page");
            if (page != null && (page is not string name || !ResourceKeys.IsSafe(name)))
                throw new Error("ERROR: Bad atlas page: " + key);
            layouts[key] = new Layout(entry.getInt("w", 0), entry.getInt("h", 0), cells, (string?)page);
        }
    }
}
