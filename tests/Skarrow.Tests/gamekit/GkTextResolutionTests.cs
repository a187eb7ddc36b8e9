using System;
using System.Collections.Generic;
using System.Drawing;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.display.text;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>
/// A text's picture made at the scale it is shown at (box font, size 10: letters 6 wide and 10 high, field gutter 2):
/// its texels, where it lands on the screen, and how often a zoom or a change makes it again.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class GkTextResolutionTests : IDisposable
{
    private readonly TestFonts _fonts = TestFonts.Default();
    private readonly HeadlessGpu _gpu = new();
    private readonly GkGame _game = TestGame.start();

    public void Dispose()
    {
        Gpu.ScreenViewport = null;
        Lib.stage = null;
        Gk.bitmap.clearCache();
        _gpu.Dispose();
        _fonts.Dispose();
    }

    /// <summary>One drawn frame: how many pictures had letters drawn into them, and the glyph quads of each.</summary>
    private List<List<DrawnQuad>> PicturesMade()
    {
        NullGpuDraw[] draws = _gpu.Frame(_game.draw);
        return draws.Where(d => d.Target != null).GroupBy(d => d.Target)
            .Select(g => DrawnQuad.Of(g).Where(q => q.defines.Contains("SRC_ALPHA_ONLY")).ToList())
            .Where(glyphs => glyphs.Count > 0).ToList();
    }

    /// <summary>The text's tile in its camera's layer this draw: top-left corner and size in view units.</summary>
    private static (double left, double top, double width, double height) Tile(GkCamera camera, GkText text)
    {
        var tiles = Assert.IsType<TilesCmd>(Assert.Single(camera.tiles.graphics.Commands));
        double[] d = tiles.data;
        int texelsWide = text.graphic!.bitmap!.width, texelsHigh = text.graphic.bitmap.height;
        double w = Math.Abs(d[3]) * texelsWide, h = Math.Abs(d[6]) * texelsHigh;
        return (d[0] - w / 2, d[1] - h / 2, w, h);
    }

    [Theory]
    [InlineData(1.0, 1.0)]
    [InlineData(1.8, 1.0)]
    [InlineData(2.7, 1.0)]
    // a window twice the stage's size, before the stage follows it
    [InlineData(1.8, 2.0)]
    public void ThePictureHasTheShownPixelSizeAndLandsWhereTheSceneBoxIs(double zoom, double letterbox)
    {
        if (letterbox != 1)
        {
            Lib.stage = new Stage(800, 400);
            Gpu.ScreenViewport = new RectangleF(0, 0, (float)(800 * letterbox), (float)(400 * letterbox));
        }
        GkCamera camera = Gk.camera!;
        camera.zoom = zoom;
        var text = new GkText(20.3, 30, 0, "ab", 10);
        text.setBorderStyle(GkTextBorderStyle.SHADOW, 0x000000);
        text.shadowOffset.set(3, 2);
        _game.state!.add(text);

        List<DrawnQuad> glyphs = Assert.Single(PicturesMade());

        double s = zoom * letterbox;
        // Scene sizes as at scale 1: the field 2 + 12 + 2 by 2 + 10 + 2 and the shadow's 3 on every side.
        Assert.Equal((3, 22, 20), (text.margin, text.frameWidth, text.frameHeight));
        Assert.Equal(s, text.pictureResolution, 9);
        Assert.Equal(((int)Math.Ceiling(22 * s - 1e-9), (int)Math.Ceiling(20 * s - 1e-9)), (text.graphic!.bitmap!.width, text.graphic.bitmap.height));
        // Letters (the box font's are 7 high at size 10), and the shadow under them, at the shown size.
        Assert.InRange(glyphs[^1].height, 7 * s - 1, 7 * s + 1);
        Assert.Equal(3 * s, glyphs[0].x - glyphs[2].x, 3);

        // One texel per screen pixel, and the box's corner where it was at scale 1 (view units times the screen scale), within a pixel.
        (double left, double top, double width, double height) = Tile(camera, text);
        Assert.Equal(text.graphic.bitmap.width, width * s, 6);
        Assert.InRange(Math.Abs(left - 20.3) * s, 0, 1);
        Assert.InRange(Math.Abs(top - 30) * s, 0, 1);
        // ... on a whole screen pixel when it is made for the screen (at scale 1 it is the plain picture of old).
        if (s != 1)
            Assert.Equal(Math.Round(left * s), left * s, 6);
    }

    [Fact]
    public void AZoomAnimationRemakesThePictureAFewTimesAndAChangeOfTextOnce()
    {
        var camera = new KesCamera(0, 0, 800, 400) { cameraZoom = 1.8 };
        Gk.cameras.add(camera);
        var text = new KesText(null, 380, 190, 0, 0, "zoom", 10);
        text.scrollFactor.set(1, 1);
        text.SetCameras(new List<GkCamera> { camera });
        _game.state!.add(text);
        Assert.Single(PicturesMade());

        int made = 0;
        for (int frame = 1; frame <= 30; frame++)
        {
            camera.cameraZoom = 1.8 + 0.2 * frame / 30;
            made += PicturesMade().Count;
        }
        Assert.InRange(made, 1, 2);
        Assert.InRange(2.0 / text.pictureResolution, 1, GkText.RemakeStep);

        text.text = "moved";
        Assert.Single(PicturesMade());
        Assert.Empty(PicturesMade());
        Assert.Equal(2.0, text.pictureResolution, 9);
    }

    [Fact]
    public void AResolutionOnlyRemakeKeepsSizeOriginAndHitBoxAndTheOldPictureIsGivenBack()
    {
        GkCamera camera = Gk.camera!;
        var text = new GkText(0, 0, 40, "ab", 10);
        _game.state!.add(text);
        PicturesMade();
        text.origin.set(3, 4);
        text.width = 50;
        GkGraphic first = text.graphic!;

        camera.zoom = 3;
        Assert.Single(PicturesMade());

        Assert.Equal((40, 14, 3.0, 4.0, 50.0), (text.frameWidth, text.frameHeight, text.origin.x, text.origin.y, text.width));
        Assert.Null(first.bitmap);
        Assert.Equal(1, Gk.bitmap.count);

        text.destroy();
        Assert.Equal(0, Gk.bitmap.count);
    }
}
