using System;
using System.Collections.Generic;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// One square page of the glyph atlas: coverage bytes in memory, packed in shelves (rows of glyphs of
/// similar height), and the texture they are shown through. Pixels once written never change, so quads
/// already recorded stay right while later glyphs are added; only the region written since the last
/// upload goes to the GPU again.
/// </summary>
internal sealed class AtlasPage
{
    private readonly struct Shelf
    {
        public Shelf(int y, int height, int used)
        {
            this.y = y;
            this.height = height;
            this.used = used;
        }

        public readonly int y;
        public readonly int height;
        public readonly int used;
    }

    private readonly List<Shelf> _shelves = new();
    private int _nextShelfY;
    private GpuTexture? _texture;
    private IGpuDevice? _device;
    // The region written since the last upload (empty when x0 >= x1).
    private int _dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1;

    public AtlasPage(int size)
    {
        this.size = size;
        alpha = new byte[size * size];
        _dirtyX0 = _dirtyY0 = size;
    }

    public int size { get; }

    /// <summary>Coverage, one byte per pixel, rows top first.</summary>
    public byte[] alpha { get; }

    /// <summary>Finds room for a w × h rectangle; false when the page has none left.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > size || h > size) return false;
        for (int i = 0; i < _shelves.Count; i++)
        {
            Shelf shelf = _shelves[i];
            // A shelf takes glyphs no taller than itself and not much shorter, so little height is wasted.
            if (h <= shelf.height && h * 4 >= shelf.height * 3 - 8 && shelf.used + w <= size)
            {
                x = shelf.used;
                y = shelf.y;
                _shelves[i] = new Shelf(shelf.y, shelf.height, shelf.used + w);
                return true;
            }
        }
        if (_nextShelfY + h > size) return false;
        y = _nextShelfY;
        _shelves.Add(new Shelf(y, h, w));
        _nextShelfY += h;
        return true;
    }

    /// <summary>Copies w × h coverage bytes (rows top first, <paramref name="stride"/> apart) to (x, y).</summary>
    public void Write(int x, int y, int w, int h, ReadOnlySpan<byte> source, int stride)
    {
        for (int row = 0; row < h; row++)
            source.Slice(row * stride, w).CopyTo(alpha.AsSpan((y + row) * size + x, w));
        _dirtyX0 = Math.Min(_dirtyX0, x);
        _dirtyY0 = Math.Min(_dirtyY0, y);
        _dirtyX1 = Math.Max(_dirtyX1, x + w);
        _dirtyY1 = Math.Max(_dirtyY1, y + h);
    }

    /// <summary>
    /// The page's texture on <paramref name="device"/>, brought up to date. A texture of another device
    /// (the renderer was moved to a new one) or a destroyed one is made again from the page's bytes.
    /// </summary>
    public GpuTexture Texture(IGpuDevice device, ref byte[] rgbaWork)
    {
        if (_texture == null || _texture.Destroyed || !ReferenceEquals(_device, device))
        {
            _texture = device.CreateTexture(size, size, Rgba(0, 0, size, size, ref rgbaWork));
            _device = device;
            _dirtyX0 = _dirtyY0 = size;
            _dirtyX1 = _dirtyY1 = 0;
        }
        else if (_dirtyX0 < _dirtyX1 && _dirtyY0 < _dirtyY1)
        {
            int w = _dirtyX1 - _dirtyX0, h = _dirtyY1 - _dirtyY0;
            device.UpdateTexture(_texture, _dirtyX0, _dirtyY0, w, h, Rgba(_dirtyX0, _dirtyY0, w, h, ref rgbaWork));
            _dirtyX0 = _dirtyY0 = size;
            _dirtyX1 = _dirtyY1 = 0;
        }
        return _texture;
    }

    /// <summary>A region as white pixels whose alpha is the coverage.</summary>
    private ReadOnlySpan<byte> Rgba(int x, int y, int w, int h, ref byte[] work)
    {
        int count = w * h * 4;
        if (work.Length < count) work = new byte[count];
        for (int row = 0; row < h; row++)
        {
            int from = (y + row) * size + x, to = row * w * 4;
            for (int col = 0; col < w; col++, to += 4)
            {
                work[to] = work[to + 1] = work[to + 2] = 255;
                work[to + 3] = alpha[from + col];
            }
        }
        return work.AsSpan(0, count);
    }
}
