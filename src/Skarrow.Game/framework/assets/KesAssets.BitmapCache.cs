using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

// The bitmap cache. Every bitmap the framework's sprites, buttons, emitters and vector sprites show
// comes from getBitmapData: a symbol-sheet frame ("gfx:" ids), a bitmap file of gfxHd/ scaled from
// its double-size authoring and optionally cut to one frame, or a downloaded picture, tinted,
// filtered and kept under a key of everything that shaped it. Main thread only.
public static partial class KesAssets
{
    private static Dictionary<string, CachedBitmapData> _cache = new(StringComparer.Ordinal);

    // Work objects of getBitmapData, so that building a bitmap allocates no geometry.
    private static readonly Matrix _matrix = new(1, 0, 0, 1, 0, 0);
    private static readonly ColorTransform _colorTransform = new(1, 1, 1, 1, 0, 0, 0, 0);
    private static readonly Rectangle _rectangle = new(0, 0, 0, 0);
    private static readonly Point _zeroPoint = new(0, 0);

    /// <summary>The cache entries by key.</summary>
    public static IReadOnlyDictionary<string, CachedBitmapData> cache => _cache;

    /// <summary>
    /// A ready bitmap for an id: a file name under "gfxHd/", a symbol name after "gfx:", or a URL list
    /// ("http...", optionally followed by "," and a local fallback). The same id, colour, frame and
    /// scale (for a URL: id, colour and frame) give the same cached bitmap; a URL gives a transparent
    /// placeholder of <paramref name="width"/> x <paramref name="height"/> at once and shows the
    /// picture in <paramref name="target"/> when it has arrived. Null when a symbol or file is missing.
    /// </summary>
    /// <param name="color">A tint 0xRRGGBB, or -1 for none.</param>
    /// <param name="frame">The animation frame to cut out, or -1 for the whole bitmap.</param>
    /// <param name="frameWidth">The width of one frame in the caller's units (files are authored at twice that).</param>
    /// <param name="bitmapData">A source bitmap to use instead of loading the file; it is handed over.</param>
    /// <param name="scaleX">The wanted scale; <see cref="assetScale"/> (2) shows a file at its stored size.</param>
    /// <param name="cachePersist">The entry survives screen switches.</param>
    public static BitmapData? getBitmapData(string id, int color = -1, int frame = -1, int frameWidth = -1,
        BitmapFilter? filter = null, BitmapData? bitmapData = null, int width = 0, int height = 0,
        double scaleX = 2, double scaleY = 2, bool animated = false, GkSprite? target = null,
        bool cachePersist = false, BitmapLoadedCallback? loadedCallback = null)
    {
        ArgumentNullException.ThrowIfNull(id);
        bool remote = id.StartsWith("http", StringComparison.Ordinal);
        string key = cacheKey(id, remote, color, frame, scaleX, scaleY);

        if (_cache.TryGetValue(key, out CachedBitmapData? cached))
        {
            BitmapData? held = cached.bitmapData;
            if (held != null && held.width > 0 && held.height > 0)
                return delivered(held, target, width, height, animated, loadedCallback);
            // Disposed elsewhere: built again below under the same key.
            removeEntry(key);
        }

        if (bitmapData == null && remote)
        {
            var request = new RemoteBitmapRequest
            {
                id = id, color = color, scaleX = scaleX, scaleY = scaleY, frame = frame, frameWidth = frameWidth,
                filter = filter, width = width, height = height, animated = animated, target = target,
                cachePersist = cachePersist, loadedCallback = loadedCallback,
            };
            return requestRemote(request);
        }

        BitmapData result;
        if (id.StartsWith("gfx:", StringComparison.Ordinal))
        {
            BitmapData? symbol = SymbolSheets.Get(id.Substring(4), frame, scaleX, scaleY, MAX_TEXTURE_SIZE);
            if (symbol == null)
            {
                Log.Warning("GetBitmapData: Error (no symbol) " + id);
                return null;
            }
            if (!symbol.isView) setPixelFormat(symbol);
            result = symbol;
        }
        else
        {
            BitmapData? source = bitmapData ?? Assets.getBitmapData(GFX_PATH + id, false);
            if (source == null)
            {
                loadedCallback?.Invoke(target, null, width, height, animated);
                return null;
            }
            result = scaleAndCut(source, frame, frameWidth, scaleX, scaleY);
        }

        if (color != -1) tint(result, color);
        if (filter != null) result.applyFilter(result, result.rect, _zeroPoint, filter);
        if (!_cache.ContainsKey(key)) _cache[key] = new CachedBitmapData(cachePersist, result);
        return delivered(result, target, width, height, animated, loadedCallback);
    }

    /// <summary>
    /// Removes every entry whose key starts with <paramref name="prefix"/> ("uiLogo.png:" for every
    /// entry of that file), disposing its bitmap unless a sprite still shows it. "" removes nothing.
    /// </summary>
    public static void removeBitmapData(string prefix)
    {
        if (string.IsNullOrEmpty(prefix)) return;
        var doomed = new List<string>();
        foreach (string key in _cache.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                doomed.Add(key);
        }
        foreach (string key in doomed)
            removeEntry(key);
    }

    /// <summary>The key of the first entry that holds the bitmap; "" when none does.</summary>
    public static string getBitmapDataKey(BitmapData? bitmap)
    {
        foreach (KeyValuePair<string, CachedBitmapData> pair in _cache)
        {
            if (ReferenceEquals(pair.Value.bitmapData, bitmap) && bitmap != null)
                return pair.Key;
        }
        return "";
    }

    /// <summary>
    /// At every screen switch: the persistent entries stay, every other bitmap is disposed, and the
    /// 2D framework's graphic cache is cleared (except its persistent graphics).
    /// </summary>
    public static void clearCache()
    {
        var kept = new Dictionary<string, CachedBitmapData>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, CachedBitmapData> pair in _cache)
        {
            BitmapData? bitmap = pair.Value.bitmapData;
            if (bitmap == null) continue;
            if (pair.Value.persist) kept[pair.Key] = pair.Value;
            else bitmap.dispose();
        }
        _cache = kept;
        Gk.bitmap.clearCache();
    }

    /// <summary>
    /// Disposes the bitmap unless a sprite shows it through the 2D framework's graphic cache; an
    /// unused graphic of it leaves that cache.
    /// </summary>
    public static void disposeUnlessInUse(BitmapData bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        string? key = Gk.bitmap.findKeyForBitmap(bitmap);
        if (key != null)
        {
            GkGraphic graphic = Gk.bitmap.get(key)!;
            if (graphic.useCount > 0) return;
            Gk.bitmap.remove(graphic);
        }
        bitmap.dispose();
    }

    /// <summary>
    /// Mipmaps on, so that bitmaps drawn smaller stay smooth. Alpha needs no mark here: a bitmap knows
    /// its own (views straight, render textures premultiplied).
    /// </summary>
    public static void setPixelFormat(BitmapData bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        bitmap.mipmaps = true;
        // A render texture made before the flag was set gets its mipmaps now; from then on the renderer
        // regenerates them whenever drawing into it finishes.
        GpuRenderTarget? rt = bitmap.renderTexture;
        if (rt != null && !rt.Texture.HasMipmaps) Gpu.Device.GenerateMipmaps(rt.Texture);
    }

    /// <summary>The list with "_hd" put before the extension (the last four characters) of its first entry.</summary>
    public static string hdRemoteName(string list)
    {
        ArgumentNullException.ThrowIfNull(list);
        int comma = list.IndexOf(',', StringComparison.Ordinal);
        int end = comma < 0 ? list.Length : comma;
        return list.Insert(Math.Max(0, end - 4), "_hd");
    }

    /// <summary>The number of cache entries.</summary>
    public static int getCacheSize() => _cache.Count;

    /// <summary>Logs every key, one a line.</summary>
    public static void traceCacheContents()
    {
        foreach (string key in _cache.Keys)
            Log.Info(key);
    }

    // id:colour:frame for a URL (its scale is whatever the download had), else
    // id:colour:frame:scaleX:scaleY.
    private static string cacheKey(string id, bool remote, int color, int frame, double scaleX, double scaleY)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        string key = id + ":" + color.ToString(c) + ":" + frame.ToString(c);
        return remote ? key : key + ":" + scaleX.ToString("R", c) + ":" + scaleY.ToString("R", c);
    }

    // Only the entry of exactly this key: a prefix would also take keys that merely start alike
    // ("...:2:2" and "...:2:25").
    private static void removeEntry(string key)
    {
        if (!_cache.Remove(key, out CachedBitmapData? entry)) return;
        if (entry.bitmapData != null) disposeUnlessInUse(entry.bitmapData);
    }

    private static BitmapData delivered(BitmapData bitmap, GkSprite? target, int width, int height, bool animated,
        BitmapLoadedCallback? loadedCallback)
    {
        loadedCallback?.Invoke(target, bitmap, width, height, animated);
        return bitmap;
    }

    /// <summary>
    /// A file bitmap at the wanted scale, whole or one frame. Files are authored at twice the caller's
    /// units, so scale 2 uses the source itself (or a view of its frame) without copying pixels; the
    /// source is handed over (kept as the result or disposed).
    /// </summary>
    private static BitmapData scaleAndCut(BitmapData source, int frame, int frameWidth, double scaleX, double scaleY)
    {
        setPixelFormat(source);
        double sx = scaleX * 0.5, sy = scaleY * 0.5;
        int fw = frameWidth * 2, h = source.height;
        bool whole = frame < 0;
        GpuTexture? origin = source.origin;

        BitmapData result;
        if (sx != 1 || sy != 1)
        {
            if (whole)
            {
                result = newBitmap((int)Math.Floor(sx * source.width), (int)Math.Floor(sy * h));
                drawScaled(result, source, sx, sy);
            }
            else
            {
                BitmapData strip = cutFrame(source, frame, fw, h);
                result = newBitmap((int)Math.Floor(sx * fw), (int)Math.Floor(sy * h));
                drawScaled(result, strip, sx, sy);
                strip.dispose();
            }
            source.dispose();
        }
        else if (whole && source.hasCells)
        {
            // A picture packed from atlas cells is drawn into one bitmap: sprites show a bitmap as tiles of one
            // texture rectangle, which would otherwise show the first cell alone.
            result = newBitmap(source.width, source.height);
            drawScaled(result, source, 1, 1);
            source.dispose();
        }
        else if (whole)
        {
            result = source;
        }
        else if (source.isView)
        {
            result = source.subView(frame * fw, 0, fw, h);
            source.dispose();
        }
        else
        {
            result = cutFrame(source, frame, fw, h);
            source.dispose();
        }

        // The engine texture stays known, so a streamed sprite can give it back later.
        result.origin ??= origin;
        return result;
    }

    private static BitmapData newBitmap(int width, int height)
    {
        var bitmap = new BitmapData(width, height, true, 0);
        setPixelFormat(bitmap);
        return bitmap;
    }

    private static BitmapData cutFrame(BitmapData source, int frame, int fw, int h)
    {
        BitmapData strip = newBitmap(fw, h);
        _rectangle.x = frame * fw;
        _rectangle.y = 0;
        _rectangle.width = fw;
        _rectangle.height = h;
        strip.copyPixels(source, _rectangle, _zeroPoint);
        return strip;
    }

    private static void drawScaled(BitmapData into, BitmapData source, double sx, double sy)
    {
        _matrix.setTo(sx, 0, 0, sy, 0, 0);
        into.draw(source, _matrix, null, null, null, true);
    }

    // A view only records the tint (applied when drawn); anything else, or a colour whose red part
    // is out of range, has its pixels multiplied.
    private static void tint(BitmapData bitmap, int color)
    {
        double red = (color >> 16) / 255.0;
        double green = ((color >> 8) & 255) / 255.0;
        double blue = (color & 255) / 255.0;
        if (red >= 0 && red <= 1 && bitmap.isView)
        {
            bitmap.tint(red, green, blue);
            return;
        }
        _colorTransform.redMultiplier = red;
        _colorTransform.greenMultiplier = green;
        _colorTransform.blueMultiplier = blue;
        _colorTransform.alphaMultiplier = 1;
        _rectangle.x = 0;
        _rectangle.y = 0;
        _rectangle.width = bitmap.width;
        _rectangle.height = bitmap.height;
        bitmap.colorTransform(_rectangle, _colorTransform);
        setPixelFormat(bitmap);
    }
}
