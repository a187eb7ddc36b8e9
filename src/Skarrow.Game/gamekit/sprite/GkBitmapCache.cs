using System;
using System.Collections.Generic;
using System.Globalization;
using vuz;

namespace gamekit;

/// <summary>
/// The graphic cache (<see cref="Gk.bitmap"/>): every bitmap a sprite shows, once, under a key, with its use count.
/// A state switch clears it except for persistent graphics.
/// </summary>
public sealed class GkBitmapCache
{
    readonly Dictionary<string, GkGraphic> _graphics = new(StringComparer.Ordinal);
    int _nextKey;

    /// <summary>Graphics in the cache.</summary>
    public int count => _graphics.Count;

    /// <summary>
    /// The graphic of <paramref name="bitmap"/>: the one under <paramref name="key"/> when there is one, else the one
    /// already holding this bitmap, else a new one under the key (a made-up key without one). With
    /// <paramref name="unique"/> a new graphic is always made, under a fresh key.
    /// </summary>
    public GkGraphic add(BitmapData bitmap, bool unique = false, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        if (!unique)
        {
            if (key != null && _graphics.TryGetValue(key, out GkGraphic? keyed))
                return keyed;
            string? held = findKeyForBitmap(bitmap);
            if (held != null)
                return _graphics[held];
        }
        if (key == null || unique)
            key = newKey(key);
        var graphic = new GkGraphic(this, key, bitmap);
        _graphics[key] = graphic;
        return graphic;
    }

    /// <summary>The graphic under the key, or null.</summary>
    public GkGraphic? get(string key) => _graphics.GetValueOrDefault(key);

    public bool checkCache(string key) => _graphics.ContainsKey(key);

    /// <summary>The key of the graphic that holds this bitmap, or null.</summary>
    public string? findKeyForBitmap(BitmapData bitmap)
    {
        foreach (KeyValuePair<string, GkGraphic> pair in _graphics)
            if (ReferenceEquals(pair.Value.bitmap, bitmap))
                return pair.Key;
        return null;
    }

    /// <summary>Takes the graphic out of the cache and disposes its bitmap.</summary>
    public void remove(GkGraphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        if (_graphics.TryGetValue(graphic.key, out GkGraphic? held) && ReferenceEquals(held, graphic))
            _graphics.Remove(graphic.key);
        graphic.destroy();
    }

    /// <summary>Takes the graphic under the key out of the cache and disposes its bitmap; nothing for an unknown key.</summary>
    public void removeByKey(string key)
    {
        if (_graphics.TryGetValue(key, out GkGraphic? graphic))
            remove(graphic);
    }

    /// <summary>Removes every graphic that is not persistent, disposing its bitmap.</summary>
    public void clearCache()
    {
        var doomed = new List<GkGraphic>();
        foreach (GkGraphic graphic in _graphics.Values)
            if (!graphic.persist)
                doomed.Add(graphic);
        foreach (GkGraphic graphic in doomed)
            remove(graphic);
    }

    string newKey(string? baseKey)
    {
        string stem = baseKey ?? "graphic";
        string key;
        do
            key = stem + "#" + (++_nextKey).ToString(CultureInfo.InvariantCulture);
        while (_graphics.ContainsKey(key));
        return key;
    }
}
