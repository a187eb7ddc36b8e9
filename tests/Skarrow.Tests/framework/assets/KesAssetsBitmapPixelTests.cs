using kestrow;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.assets;

/// <summary>The pixels of frames cut from a source that is no view, tinted and filtered, on the GL device.</summary>
[Collection(GlCollection.Name)]
public sealed class KesAssetsBitmapPixelTests
{
    private readonly XvfbFixture _gl;

    public KesAssetsBitmapPixelTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    // Three frames of 4 x 4 texels side by side: red, blue, white.
    private static BitmapData strip()
    {
        var source = new BitmapData(12, 4, true, 0);
        source.fillRect(new Rectangle(0, 0, 4, 4), 0xFFFF0000);
        source.fillRect(new Rectangle(4, 0, 4, 4), 0xFF0000FF);
        source.fillRect(new Rectangle(8, 0, 4, 4), 0xFFFFFFFF);
        return source;
    }

    [Theory]
    [InlineData(2, -1, false, 4, 0xFF0000FFu)]     // the frame's own texels
    [InlineData(1, 0x808080, false, 2, 0xFF000080u)] // half size, then tinted grey
    [InlineData(2, -1, true, 4, 0xFFFF0000u)]      // filtered: red and blue change places
    public void AFrameHoldsTheTexelsOfItsOwnRectangle(double scale, int color, bool swapRedAndBlue, int size, uint pixel)
    {
        ColorMatrixFilter? filter = swapRedAndBlue
            ? new ColorMatrixFilter(new double[] { 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0 })
            : null;
        (int width, int height, uint corner, uint centre) = GlRenderer.Run(_gl, () =>
        {
            // A frame width of 2 in the caller's units is 4 texels of the double-size source.
            BitmapData frame = KesAssets.getBitmapData("glStrip.png", color, 1, 2, filter, strip(), 0, 0, scale, scale)!;
            var result = (frame.width, frame.height, frame.getPixel32(0, 0), frame.getPixel32(size / 2, size / 2));
            KesAssets.removeBitmapData("glStrip.png:");
            return result;
        });

        Assert.Equal((size, size), (width, height));
        Assert.Equal(pixel, corner);
        Assert.Equal(pixel, centre);
    }
}
