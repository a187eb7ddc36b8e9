/*
 * Draws small bitmaps through the blur, glow, drop shadow and colour matrix filters and through
 * copyChannel, then checks single pixels of the result. Each test runs its body inside
 * GlRenderer.Run with the shared fixture, builds its sources with Bitmap and compares through
 * AssertPixel; the filter tests also go through Filtered, which applies the filter to a fresh
 * bitmap. Colours are written as 0xAARRGGBB with the colour not multiplied by alpha. The tolerance
 * given to AssertPixel is the allowed difference per channel, and 0 asks for an exact match.
 */
using System;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.filters;

/// <summary>The filter passes on the GL device, read back as straight ARGB pixels.</summary>
[Collection(GlCollection.Name)]
public sealed class FilterPixelTests
{
    private const uint White = 0xFFFFFFFF;
    private const uint Red = 0xFFFF0000;

    private readonly XvfbFixture _gl;

    public FilterPixelTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Fact]
    public void ABlurOfOnePixelCopiesAndQualityZeroStillRunsOneStep()
    {
        GlRenderer.Run(_gl, () =>
        {
            // Opaque red fills columns 0 to 3 and half-transparent blue columns 4 to 7, so a
            // horizontal blur has a step to work on between columns 3 and 4.
            BitmapData source = Bitmap(8, 4, (0, 0, 4, 4, Red), (4, 0, 4, 4, 0x800000FF));
            BitmapData copied = Filtered(source, new BlurFilter(1, 1, 0));
            BitmapData once = Filtered(source, new BlurFilter(3, 1, 0));
            BitmapData qualityOne = Filtered(source, new BlurFilter(3, 1, 1));
            for (int x = 0; x < 8; x++)
            {
                AssertPixel(source.getPixel32(x, 1), copied, x, 1, 0);
                AssertPixel(qualityOne.getPixel32(x, 1), once, x, 1, 0);
            }

            // Column 3 borders the blue half, so a box of three must change it. Without this check
            // the loop would also pass if quality 0 and quality 1 both just copied.
            Assert.NotEqual(source.getPixel32(3, 1), once.getPixel32(3, 1));
        });
    }

    [Fact]
    public void ABlurredEdgeFadesInAlphaWithoutDarkeningItsColour()
    {
        GlRenderer.Run(_gl, () =>
        {
            // One opaque column at x = 4. A box of three gives it and both neighbours 255 / 3 = 85
            // = 0x55 alpha.
            BitmapData source = Bitmap(9, 3, (4, 0, 1, 3, Red));
            BitmapData blurred = Filtered(source, new BlurFilter(3, 1, 1));
            // A box of three: the column spreads a third of itself to each side, still pure red.
            AssertPixel(0x55FF0000, blurred, 3, 1, 2);
            AssertPixel(0x55FF0000, blurred, 4, 1, 2);
            AssertPixel(0x55FF0000, blurred, 5, 1, 2);
            // Two columns away from the red one, and the box reaches one pixel to each side, so
            // nothing arrives here.
            AssertPixel(0, blurred, 2, 1, 0);
        });
    }

    [Fact]
    public void AGlowLiesBehindTheObjectAndKnockoutLeavesOnlyTheGlow()
    {
        GlRenderer.Run(_gl, () =>
        {
            BitmapData source = Bitmap(12, 12, (4, 4, 4, 4, White));
            // The two filters differ in the last flag, knockout, so differences between the
            // results come from it.
            BitmapData glow = Filtered(source, new GlowFilter(0x00FF00, 1, 3, 3, 1, 1, false, false));
            BitmapData knockout = Filtered(source, new GlowFilter(0x00FF00, 1, 3, 3, 1, 1, false, true));

            // The square covers 4 to 7 both ways, so the 3 by 3 box around (5, 5) is fully covered
            // and the glow there is opaque. The object hides it in the first result; knockout
            // removes the object and shows it.
            AssertPixel(White, glow, 5, 5, 1);
            AssertPixel(0xFF00FF00, knockout, 5, 5, 1);
            // Beside the square the glow is a third as opaque (a box of three over one covered column).
            AssertPixel(0x5500FF00, glow, 3, 5, 2);
            AssertPixel(0x5500FF00, knockout, 3, 5, 2);
            AssertPixel(0, glow, 1, 5, 0);
        });
    }

    [Fact]
    public void ADropShadowLiesUnderTheObjectAndHideObjectLeavesOnlyTheShadow()
    {
        GlRenderer.Run(_gl, () =>
        {
            BitmapData source = Bitmap(16, 8, (2, 2, 4, 4, White));
            // Distance 4 at angle 0 moves the shadow four pixels to the right: the square's
            // columns 2 to 5 cast onto 6 to 9. A blur of 1 keeps the edges hard, so pixels are
            // either full shadow or empty.
            BitmapData shadow = Filtered(source, new DropShadowFilter(4, 0, 0x0000FF, 1, 1, 1, 1, 1, false, false, false));
            BitmapData hidden = Filtered(source, new DropShadowFilter(4, 0, 0x0000FF, 1, 1, 1, 1, 1, false, false, true));

            AssertPixel(White, shadow, 3, 3, 1);
            AssertPixel(White, shadow, 5, 3, 1);
            AssertPixel(0xFF0000FF, shadow, 7, 3, 1);
            AssertPixel(0, hidden, 3, 3, 0);
            // Column 5 is the last one of the square and lies just before the shadow, so it
            // empties once the object is hidden.
            AssertPixel(0, hidden, 5, 3, 0);
            AssertPixel(0xFF0000FF, hidden, 7, 3, 1);
            AssertPixel(0xFF0000FF, hidden, 9, 3, 1);
            AssertPixel(0, hidden, 11, 3, 0);
        });
    }

    [Fact]
    public void AColourMatrixWorksOnStraightColourByRowsAndWithoutAMatrixChangesNothing()
    {
        GlRenderer.Run(_gl, () =>
        {
            BitmapData source = Bitmap(4, 2, (0, 0, 2, 2, 0xFF336699), (2, 0, 2, 2, 0x80336699));
            BitmapData same = Filtered(source, new ColorMatrixFilter());
            AssertPixel(source.getPixel32(0, 0), same, 0, 0, 1);
            AssertPixel(source.getPixel32(3, 0), same, 3, 0, 1);

            // Red takes green, green takes blue, blue takes red plus 0x20, alpha halves.
            var rotate = new ColorMatrixFilter(new double[]
            {
                0, 1, 0, 0, 0,
                0, 0, 1, 0, 0,
                1, 0, 0, 0, 0x20,
                0, 0, 0, 0.5, 0,
            });
            BitmapData rotated = Filtered(source, rotate);
            // 0x336699 becomes red 0x66, green 0x99 and blue 0x33 + 0x20 = 0x53; alpha 0xFF halves
            // to about 0x80. The second source has the same colour at alpha 0x80 and must give the
            // same colour at 0x40.
            AssertPixel(0x80669953, rotated, 0, 0, 2);
            AssertPixel(0x40669953, rotated, 3, 0, 3);
        });
    }

    [Fact]
    public void CopyChannelGivesTheDestinationsColourTheSourcesAlpha()
    {
        GlRenderer.Run(_gl, () =>
        {
            BitmapData destination = Bitmap(6, 6, (0, 0, 6, 6, Red));
            BitmapData source = Bitmap(4, 4, (0, 0, 4, 4, 0x800000FF));
            // The 2 by 2 copy lands on (3, 3) to (4, 4). Those pixels keep their red and get alpha
            // 0x80, which is the source's alpha and not its straight blue of 0xFF; (2, 2) and (5,
            // 5) lie just outside.
            destination.copyChannel(source, new Rectangle(0, 0, 2, 2), new Point(3, 3), BitmapDataChannel.BLUE, BitmapDataChannel.ALPHA);

            AssertPixel(0x80FF0000, destination, 3, 3, 2);
            AssertPixel(0x80FF0000, destination, 4, 4, 2);
            AssertPixel(Red, destination, 2, 2, 0);
            AssertPixel(Red, destination, 5, 5, 0);
        });
    }

    /// <summary>
    /// Starts from a fully transparent bitmap, so pixels outside the fills read 0. The fills are
    /// applied in the order given.
    /// </summary>
    private static BitmapData Bitmap(int width, int height, params (int X, int Y, int W, int H, uint Argb)[] fills)
    {
        var bitmap = new BitmapData(width, height, true, 0);
        foreach (var fill in fills)
        {
            bitmap.fillRect(new Rectangle(fill.X, fill.Y, fill.W, fill.H), fill.Argb);
        }

        return bitmap;
    }

    /// <summary>
    /// The result has the size of the source, so whatever a filter spreads beyond that is lost.
    /// Sources for glow and shadow need an empty margin around the object.
    /// </summary>
    private static BitmapData Filtered(BitmapData source, BitmapFilter filter)
    {
        var result = new BitmapData(source.width, source.height, true, 0);
        result.applyFilter(source, source.rect, new Point(0, 0), filter);
        return result;
    }

    /// <summary>Each channel within <paramref name="tolerance"/> of the expected straight ARGB pixel.</summary>
    private static void AssertPixel(uint expected, BitmapData bitmap, int x, int y, int tolerance)
    {
        uint read = bitmap.getPixel32(x, y);
        // Compares blue, green, red and alpha in turn, so a difference in one channel cannot carry
        // into the next. With tolerance 2, an expected alpha of 0x55 accepts 0x53 to 0x57.
        for (int shift = 0; shift < 32; shift += 8)
        {
            int e = (int)(expected >> shift) & 0xFF, r = (int)(read >> shift) & 0xFF;
            Assert.True(Math.Abs(e - r) <= tolerance, $"pixel ({x}, {y}): expected 0x{expected:X8}, read 0x{read:X8}");
        }
    }
}
