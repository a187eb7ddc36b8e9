using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Resources;
using RectangleF = System.Drawing.RectangleF;

namespace vuz;

/// <summary>
/// The catalogue of symbol sheets: animations and image sets stored as a grid of equal cells in one
/// texture (the sheet's own, or a place on an atlas page it shares with other images), or as one
/// texture per frame. Frames and whole strips of frames are handed out as bitmaps;
/// grid sheets as views of their one texture, without copying pixels. Main thread only.
/// </summary>
public static class SymbolSheets
{
    public const string Folder = "symbolSheets/";

    /// <summary>The catalogue's text resource.</summary>
    public const string Resource = Folder + "symbolSheets";

    internal const string MissingError = "Resources/symbolSheets/symbolSheets.json missing";

    private static Dictionary<string, Sheet>? _sheets;

    /// <summary>
    /// One sheet: the logical frame size, the cell size in texels, the frame count and how frames are
    /// stored; a grid on an atlas page names the page and where the grid starts on it.
    /// </summary>
    public sealed record Sheet(string name, double w, double h, int cw, int ch, int frames, int columns, int[]? images,
        string? page = null, int x = 0, int y = 0)
    {
        /// <summary>The texture a grid sheet's frames lie on.</summary>
        public string gridTexture => page ?? Folder + name;
    }

    /// <summary>
    /// The catalogue, read on first use. A missing resource is logged and leaves it empty; a sheet
    /// without one of its members raises an error and keeps the sheets read before it.
    /// </summary>
    public static IReadOnlyDictionary<string, Sheet> Sheets
    {
        get
        {
            if (_sheets != null) return _sheets;
            _sheets = new Dictionary<string, Sheet>(StringComparer.Ordinal);
            string? text = Assets.LoadText(Resource);
            if (text == null) Log.Error(MissingError);
            else Read(text, _sheets);
            return _sheets;
        }
    }

    public static bool Has(string name) => Sheets.ContainsKey(name);

    /// <summary>
    /// One frame (<paramref name="frame"/> ≥ 0, past the last one meaning the last) or all frames in
    /// rows at most <paramref name="maxWidth"/> wide (<paramref name="frame"/> &lt; 0), at the frame
    /// size scaled and floored (at least 1×1). Null when the sheet is unknown or its grid texture is
    /// missing; a frame without a texture is transparent.
    /// </summary>
    public static BitmapData? Get(string name, int frame, double scaleX, double scaleY, int maxWidth)
    {
        if (!Sheets.TryGetValue(name, out Sheet? s)) return null;
        int width = Math.Max(1, (int)Math.Floor(s.w * scaleX));
        int height = Math.Max(1, (int)Math.Floor(s.h * scaleY));

        if (frame >= 0)
        {
            frame = Math.Min(frame, s.frames - 1);
            if (!Cell(s, frame, out GpuTexture? tex, out RectangleF texel)) return new BitmapData(width, height, true, 0);
            return BitmapData.fromTextureCells(tex, width, height, new[] { new Cell(new RectangleF(0, 0, width, height), texel) });
        }

        int perRow = Math.Max(1, Math.Min(s.frames, maxWidth / width));
        int rows = (s.frames + perRow - 1) / perRow;
        int totalWidth = perRow * width, totalHeight = rows * height;

        if (s.images != null)
        {
            var strip = new BitmapData(totalWidth, totalHeight, true, 0);
            for (int i = 0; i < s.frames; i++)
            {
                BitmapData one = Get(name, i, scaleX, scaleY, maxWidth)!;
                strip.draw(one, new Matrix(1, 0, 0, 1, width * (i % perRow), height * (i / perRow)));
                one.dispose();
            }

            return strip;
        }

        GpuTexture? texture = Assets.LoadTexture(s.gridTexture);
        if (texture == null) return null;
        var cells = new Cell[s.frames];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = new Cell(
                new RectangleF(width * (i % perRow), height * (i / perRow), width, height),
                new RectangleF(s.x + s.cw * (i % s.columns), s.y + s.ch * (i / s.columns), s.cw, s.ch));
        }

        return BitmapData.fromTextureCells(texture, totalWidth, totalHeight, cells);
    }

    /// <summary>
    /// The texture and texel rectangle of one frame: its own texture for an image sheet (none for a
    /// negative image number), else its cell of the grid texture. False when there is no texture.
    /// </summary>
    public static bool Cell(Sheet s, int frame, [NotNullWhen(true)] out GpuTexture? tex, out RectangleF texel)
    {
        texel = new RectangleF(0, 0, s.cw, s.ch);
        tex = null;
        string textureName;
        if (s.images != null)
        {
            if (frame < 0 || frame >= s.images.Length || s.images[frame] < 0) return false;
            textureName = Folder + s.name + "_" + s.images[frame].ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            textureName = s.gridTexture;
            texel = new RectangleF(s.x + s.cw * (frame % s.columns), s.y + s.ch * (frame / s.columns), s.cw, s.ch);
        }

        tex = Assets.LoadTexture(textureName);
        return tex != null;
    }

    /// <summary>A JSON number or a text as a double, culture-invariant.</summary>
    public static double D(object? o) => Convert.ToDouble(o, CultureInfo.InvariantCulture);

    /// <summary>Forgets the catalogue, so that the next use reads it again (another asset store).</summary>
    internal static void Forget() => _sheets = null;

    private static void Read(string text, Dictionary<string, Sheet> sheets)
    {
        if (Json.parse(text) is not DynamicObject catalogue) throw new Error("ERROR: The symbol-sheet catalogue is not an object: " + Resource);
        foreach ((string name, object? value) in catalogue)
        {
            if (value is not DynamicObject entry) throw new Error("ERROR: Bad symbol sheet: " + name);
            int[]? images = null;
            if (entry.field("images") is List<object?> list)
            {
                images = new int[list.Count];
                for (int i = 0; i < images.Length; i++) images[i] = (int)D(list[i]);
            }

            string? page = null;
            if (entry.field("page") is { } named)
            {
                if (images != null || named is not string pageName || !ResourceKeys.IsSafe(pageName)) throw new Error("ERROR: Bad symbol sheet page: " + name);
                page = pageName;
            }

            sheets[name] = new Sheet(name, D(Member(entry, name, "w")), D(Member(entry, name, "h")),
                (int)D(Member(entry, name, "cw")), (int)D(Member(entry, name, "ch")), (int)D(Member(entry, name, "frames")),
                images == null ? (int)D(Member(entry, name, "columns")) : 0, images,
                page, page == null ? 0 : (int)D(Member(entry, name, "x")), page == null ? 0 : (int)D(Member(entry, name, "y")));
        }
    }

    private static object? Member(DynamicObject entry, string sheet, string member) =>
        entry.TryGetValue(member, out object? value) ? value : throw new Error("ERROR: Symbol sheet member missing: " + sheet + "." + member);
}
