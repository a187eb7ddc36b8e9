using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// Told that a bitmap asked of the bitmap cache is ready (or missing: null), with the sprite that is
/// to show it and the display size and animation flag it was asked with.
/// </summary>
public delegate void BitmapLoadedCallback(GkSprite? target, BitmapData? bitmap, int width, int height, bool animated);
