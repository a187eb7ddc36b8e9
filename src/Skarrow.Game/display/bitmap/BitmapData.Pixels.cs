using System;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

// Pixel queries through a CPU copy that is read back on demand and kept until the bitmap changes.
public partial class BitmapData
{
    /// <summary>
    /// The CPU copy: width × height RGBA pixels, premultiplied, rows from the bottom row up. Reading it
    /// runs the renderer's pending GPU work first; the copy is kept until the next drawing operation.
    /// </summary>
    public byte[] ReadAll()
    {
        if (_readback != null && _readbackVersion == _version) return _readback;

        Gpu.FlushBatch();
        Gpu.ExecuteOffscreen();
        var pixels = _readback != null && _readback.Length == _width * _height * 4
            ? _readback
            : new byte[_width * _height * 4];
        if (_rt != null && _rt.Width == _width && _rt.Height == _height)
        {
            Gpu.Device.ReadPixels(_rt, pixels);
        }
        else
        {
            // Views and render textures stored at reduced size are drawn at their logical size first.
            GpuRenderTarget full = Gpu.Device.CreateRenderTarget(_width, _height);
            try
            {
                Gpu.SetTarget(full, _width, _height);
                Gpu.Clear(0, 0, 0, 0);
                DrawBitmap(this, null, Vector4.One, Vector4.Zero, GpuBlend.Copy);
                Gpu.ExecuteOffscreen();
                Gpu.Device.ReadPixels(full, pixels);
            }
            finally
            {
                // Later, not now: it is still the renderer's target, which lets go of it when it goes.
                Gpu.DestroyLater(full);
            }
        }

        _readback = pixels;
        _readbackVersion = _version;
        return pixels;
    }

    /// <summary>The pixel as ARGB, not premultiplied; 0 outside the bitmap or after <see cref="dispose"/>.</summary>
    public uint getPixel32(int x, int y)
    {
        if (_disposed || x < 0 || y < 0 || x >= _width || y >= _height) return 0;
        return PixelAt(ReadAll(), x, y);
    }

    /// <summary>The pixel as 0xRRGGBB.</summary>
    public uint getPixel(int x, int y) => getPixel32(x, y) & 0xFFFFFF;

    public void setPixel32(int x, int y, uint color) => fillRect(new Rectangle(x, y, 1, 1), color);

    public void setPixel(int x, int y, uint color) => setPixel32(x, y, color | 0xFF000000);

    /// <summary>
    /// The smallest rectangle holding every pixel p with (p AND mask) = color, or ≠ color when
    /// <paramref name="findColor"/> is false; (0, 0, 0, 0) when there is none.
    /// </summary>
    public Rectangle getColorBoundsRect(uint mask, uint color, bool findColor = true)
    {
        if (_disposed) return new Rectangle(0, 0, 0, 0);
        byte[] pixels = ReadAll();
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                bool same = (PixelAt(pixels, x, y) & mask) == color;
                if (same != findColor) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        return maxX < 0 ? new Rectangle(0, 0, 0, 0) : new Rectangle(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>Kept for callers; pixels are never edited on the CPU, so there is nothing to lock.</summary>
    public void @lock()
    {
    }

    public void unlock(Rectangle? changeRect = null)
    {
    }

    public void setFormat(int format)
    {
    }

    // The copy holds premultiplied colour with its rows bottom-up.
    private uint PixelAt(byte[] pixels, int x, int y)
    {
        int i = (x + _width * (_height - 1 - y)) * 4;
        uint r = pixels[i], g = pixels[i + 1], b = pixels[i + 2], a = pixels[i + 3];
        if (a != 0 && a != 255)
        {
            r = Math.Min(255u, r * 255 / a);
            g = Math.Min(255u, g * 255 / a);
            b = Math.Min(255u, b * 255 / a);
        }
        return (a << 24) | (r << 16) | (g << 8) | b;
    }
}
