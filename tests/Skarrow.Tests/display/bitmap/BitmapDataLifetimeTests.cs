/*
 * Follows GPU textures from the bitmaps that show them to their destruction, on a headless
 * renderer made anew for each test. Releasing the last bitmap does not destroy a texture at once:
 * tests call PassDestroyDelay before they look at Destroyed. Other tests cover bitmaps left to the
 * garbage collector, the switch from view to writable bitmap when repeating, and the version
 * counter of copies.
 */
using System;
using System.Runtime.CompilerServices;
using Skarrow.Assets.gfx.png;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.bitmap;

/// <summary>When bitmaps give their textures back, through dispose or the garbage collector.</summary>
[Collection(DisplayStatics.Name)]
public sealed class BitmapDataLifetimeTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    /// <summary>
    /// Makes a real PNG of zero pixels, four bytes each, so that loadFromBytes goes through
    /// decoding.
    /// </summary>
    private static byte[] Png(int width, int height) => PngFile.encode(width, height, new byte[width * height * 4]);

    [Fact]
    public void A_decoded_texture_goes_with_the_last_bitmap_that_shows_it()
    {
        BitmapData loaded = BitmapData.loadFromBytes(Png(3, 2))!;
        Assert.Equal((3, 2), (loaded.width, loaded.height));
        GpuTexture texture = loaded.texture!;
        // The clone and the sub-view show the same texture, so three bitmaps must be disposed
        // before it may go.
        BitmapData copy = loaded.clone();
        BitmapData part = loaded.subView(1, 0, 2, 2);

        loaded.dispose();
        _gpu.PassDestroyDelay();
        Assert.False(texture.Destroyed);
        copy.dispose();
        part.dispose();
        // Nobody shows the texture now, but it must outlive the delay.
        Assert.False(texture.Destroyed);
        _gpu.PassDestroyDelay();
        Assert.True(texture.Destroyed);
    }

    [Fact]
    public void A_decoded_texture_nobody_else_shows_goes_with_its_bitmap_also_after_it_became_writable()
    {
        BitmapData loaded = BitmapData.loadFromBytes(Png(2, 2))!;
        GpuTexture texture = loaded.texture!;
        // Writing a pixel turns the view into a bitmap with its own render texture. The decoded
        // texture stays reachable as origin, so dispose has two textures to give back.
        loaded.setPixel32(0, 0, 0xFFFFFFFF);
        Assert.False(loaded.isView);
        Assert.Same(texture, loaded.origin);
        GpuRenderTarget rt = loaded.renderTexture!;

        loaded.dispose();
        _gpu.PassDestroyDelay();
        Assert.True(texture.Destroyed);
        Assert.True(rt.Destroyed);
    }

    [Fact]
    public void A_render_texture_bitmap_dropped_without_dispose_is_destroyed_a_few_frames_after_collection()
    {
        GpuRenderTarget rt = ForgottenRenderTexture();
        // One collection may not be enough to finalize the bitmap, so up to ten rounds are tried,
        // each passing the destroy delay.
        for (int i = 0; i < 10 && !rt.Destroyed; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            _gpu.PassDestroyDelay();
        }
        Assert.True(rt.Destroyed);
    }

    /// <summary>
    /// Kept out of line so that no reference to the bitmap lingers in the calling test's stack
    /// frame, which could keep it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static GpuRenderTarget ForgottenRenderTexture() => new BitmapData(8, 8).renderTexture!;

    [Fact]
    public void Repeating_a_view_that_shows_only_part_of_its_texture_makes_it_writable()
    {
        GpuTexture texture = _gpu.Texture(16, 16);
        BitmapData whole = BitmapData.fromTexture(texture);
        BitmapData fullWidth = BitmapData.fromTextureRegion(texture, 0, 0, 16, 8);
        BitmapData cell = BitmapData.fromTextureCells(texture, 16, 16,
            new[] { new Cell(new System.Drawing.RectangleF(0, 0, 16, 16), new System.Drawing.RectangleF(0, 0, 16, 16)) });

        // The view of the whole texture can repeat by setting the wrap mode on the texture itself.
        // The other two are copied into textures of their own, the cell view even though its cell
        // covers everything.
        whole.SetRepeat(true);
        fullWidth.SetRepeat(true);
        cell.SetRepeat(true);
        Assert.True(whole.isView);
        Assert.Equal(GpuWrap.Repeat, texture.Wrap);
        // A region as wide as its texture but not as high would otherwise repeat the rest of the texture.
        Assert.False(fullWidth.isView);
        Assert.Equal(GpuWrap.Repeat, fullWidth.texture!.Wrap);
        Assert.False(cell.isView);

        fullWidth.SetRepeat(false);
        Assert.Equal(GpuWrap.Clamp, fullWidth.texture!.Wrap);
    }

    [Fact]
    public void Copies_count_content_versions_of_their_own()
    {
        var bitmap = new BitmapData(4, 4);
        bitmap.fillRect(bitmap.rect, 0);
        bitmap.fillRect(bitmap.rect, 0);
        // Two fills count as two changes, although the colour is the same.
        Assert.Equal(2, bitmap.version);
        // The copying constructor starts at 0 and clone at 1, and neither moves the source's
        // counter.
        Assert.Equal(0, new BitmapData(bitmap).version);
        Assert.Equal(1, bitmap.clone().version);
        Assert.Equal(2, bitmap.version);
    }
}
