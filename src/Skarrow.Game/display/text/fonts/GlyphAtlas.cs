using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// The append-only store of a font's rasterised characters: square pages of coverage, a new page (and
/// so a new texture) whenever the last one is full. Glyphs are never moved or removed, so a character's
/// texture coordinates stay valid for the whole run.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int DefaultPageSize = 1024;

    // Transparent pixels around every glyph, so bilinear filtering never reads a neighbour.
    private const int Padding = 1;

    private readonly List<AtlasPage> _pages = new();
    private byte[] _rgbaWork = Array.Empty<byte>();

    public GlyphAtlas(int pageSize = DefaultPageSize)
    {
        if (pageSize < 8) throw new ArgumentOutOfRangeException(nameof(pageSize), "an atlas page is at least 8 pixels wide");
        this.pageSize = pageSize;
    }

    public int pageSize { get; }

    public int pageCount => _pages.Count;

    /// <summary>
    /// Stores a glyph's coverage and gives the page it went to and its corners in texture coordinates
    /// (v up); false when it is larger than a page.
    /// </summary>
    public bool Add(GlyphImage image, out int page, out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomRight, out Vector2 bottomLeft)
    {
        topLeft = topRight = bottomRight = bottomLeft = default;
        page = -1;
        int w = image.width, h = image.height;
        int paddedW = w + 2 * Padding, paddedH = h + 2 * Padding;
        if (paddedW > pageSize || paddedH > pageSize) return false;

        int x, y;
        if (_pages.Count == 0 || !_pages[^1].TryPlace(paddedW, paddedH, out x, out y))
        {
            _pages.Add(new AtlasPage(pageSize));
            _pages[^1].TryPlace(paddedW, paddedH, out x, out y);
        }
        page = _pages.Count - 1;
        x += Padding;
        y += Padding;
        _pages[page].Write(x, y, w, h, image.alpha, w);

        // Textures keep their bottom row at v = 0, so a row y from the top lies at v = 1 − y / size.
        float s = pageSize;
        float u0 = x / s, u1 = (x + w) / s, vTop = 1 - y / s, vBottom = 1 - (y + h) / s;
        topLeft = new Vector2(u0, vTop);
        topRight = new Vector2(u1, vTop);
        bottomRight = new Vector2(u1, vBottom);
        bottomLeft = new Vector2(u0, vBottom);
        return true;
    }

    /// <summary>The page's coverage bytes (rows top first), for checks.</summary>
    public byte[] Coverage(int page) => _pages[page].alpha;

    /// <summary>The texture of a page on the renderer's device, with every glyph added so far.</summary>
    public GpuTexture Texture(int page, IGpuDevice device) => _pages[page].Texture(device, ref _rgbaWork);
}
