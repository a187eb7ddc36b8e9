using System;
using Skarrow.Platform.Fonts;

namespace vuz;

/// <summary>
/// A rendered character before it goes into the atlas: its whole-pixel advance, its pixel box relative
/// to the pen on the baseline (y down) and one coverage byte per pixel of the box, rows top first. The
/// buffer is reused from character to character.
/// </summary>
internal sealed class GlyphImage
{
    public int advance;
    public GlyphBox box;
    public byte[] alpha = new byte[256];

    public int width => box.IsEmpty ? 0 : box.Width;

    public int height => box.IsEmpty ? 0 : box.Height;

    /// <summary>Sets advance and box and makes the pixels of the box transparent.</summary>
    public void Reset(int advance, GlyphBox box)
    {
        this.advance = advance;
        this.box = box;
        int count = width * height;
        if (alpha.Length < count) alpha = new byte[Math.Max(count, alpha.Length * 2)];
        Array.Clear(alpha, 0, count);
    }
}
