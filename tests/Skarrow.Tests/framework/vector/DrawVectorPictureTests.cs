/*
 * Draws the test terrain once into a canvas and renders those graphics at two zooms into bitmaps
 * on the GL device. Render writes each picture to a file and returns the colours found at chosen
 * world points. The assertions then judge these colours by rough hue, except for the sky, which
 * must match exactly in red, green and blue.
 */
using System;
using System.IO;
using System.Linq;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;
using Skarrow.Assets.gfx.png;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.vector;

using Assets = vuz.Assets;

/// <summary>The test terrain drawn with the shipped terrain textures on the GL device, far and near.</summary>
[Collection(GlCollection.Name)]
public sealed class DrawVectorPictureTests
{
    /// <summary>Where the two pictures are written to be looked at.</summary>
    public static readonly string FarPath = Path.Combine(Path.GetTempPath(), "skarrow-terrain-far.png");
    public static readonly string NearPath = Path.Combine(Path.GetTempPath(), "skarrow-terrain-near.png");

    /// <summary>
    /// Packed as alpha, red, green, blue, and fully opaque.
    /// </summary>
    private const uint Sky = 0xFFAEDDFB;

    private readonly XvfbFixture _gl;

    public DrawVectorPictureTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    /// <summary>Grass on the gentle tops, rock on the steep sides and undersides, in sectors of 45°.</summary>
    internal static readonly string[] TerrainBands =
    [
        "terrain/terrainGrass.png", "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainRock.png",
        "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainGrass.png",
    ];

    internal static void DrawTerrain(IKesVectorCanvas canvas) => KesUtil.drawVector(canvas, TestTerrain.Outline(), Vec2.zero,
        "terrain/terrainDirt.png", -1, 0, false, true, 1, 10, 40, TerrainBands, true, false, 10, 4,
        "terrain/terrainGrassCap.png", false);

    [Fact]
    public void The_terrain_shows_its_grass_rock_and_dirt_where_they_belong_at_two_zooms()
    {
        // Only the colours leave the GL run, so the clean-up in its finally block is done before
        // anything is asserted.
        var (far, near) = GlRenderer.Run(_gl, () =>
        {
            // The store has to be in place before DrawTerrain asks for its textures.
            Assets.UseStore(new ResourceStore());
            using AssetScale scale = AssetScale.set();
            try
            {
                var canvas = new TestCanvas();
                DrawTerrain(canvas);
                uint[] farPixels = Render(canvas.graphics, FarPath, 1240, 480, 0.75, 20, 20,
                    (100, 100), (300, 500), (700, 206), (1598, 500));
                // The offset brings the kicker into view: (700, 206) lands at 700 × 2 − 1200 = 200
                // and 206 × 2 − 300 = 112 in a picture of 1000 × 640.
                uint[] nearPixels = Render(canvas.graphics, NearPath, 1000, 640, 2, -1200, -300, (700, 206), (990, 400));
                return (farPixels, nearPixels);
            }
            finally
            {
                // The keys are copied first because entries are removed during the loop. Otherwise
                // the cached terrain bitmaps would stay behind for later tests.
                foreach (string key in KesAssets.cache.Keys.ToArray()) KesAssets.removeBitmapData(key);
                Assets.UseStore(null);
            }
        });

        // The indices follow the order of the points passed to Render, so a point added there
        // shifts the checks here.
        AssertColour(Sky, far[0], "open sky");
        Assert.True(IsBrown(far[1]), $"dirt inside: {far[1]:X8}");
        Assert.True(IsGreen(far[2]), $"grass on the kicker's top: {far[2]:X8}");
        Assert.True(IsGrey(far[3]), $"rock on the right wall: {far[3]:X8}");
        Assert.True(IsGreen(near[0]), $"grass on the kicker's top, near: {near[0]:X8}");
        AssertColour(Sky, near[1], "open air under the overhang, near");
    }

    /// <summary>Draws the graphics at a scale and offset onto the sky, writes the picture and reads the pixels at the world points.</summary>
    private static uint[] Render(Graphics graphics, string path, int width, int height, double scale, double dx, double dy,
        params (double x, double y)[] points)
    {
        // The bitmap starts filled with the sky colour, so a pixel that nothing was drawn on reads
        // as exactly that.
        var target = new BitmapData(width, height, true, Sky);
        target.BeginDraw();
        graphics.Render(new Matrix(scale, 0, 0, scale, dx, dy), null, GpuBlend.Normal);
        byte[] rows = TestPixels.TopRowFirst(target.ReadAll(), width, height);
        File.WriteAllBytes(path, PngFile.encode(width, height, rows));
        // Points go through the same scale and offset as the drawing and are cut to whole pixels:
        // (700, 206) at 0.75 and 20 becomes (545, 174). They must be read before the bitmap is
        // disposed.
        uint[] pixels = points.Select(p => target.getPixel32((int)(p.x * scale + dx), (int)(p.y * scale + dy))).ToArray();
        target.dispose();
        return pixels;
    }

    /// <summary>
    /// Alpha is dropped, so neither the hue tests nor AssertColour notice a difference in it.
    /// </summary>
    private static (int r, int g, int b) Rgb(uint p) => ((int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF, (int)p & 0xFF);

    /// <summary>
    /// The margins allow for texture detail but keep the sky out: its green of 221 does not exceed
    /// its blue of 251.
    /// </summary>
    private static bool IsGreen(uint p) => Rgb(p) is var (r, g, b) && g > r + 30 && g > b + 30;

    private static bool IsBrown(uint p) => Rgb(p) is var (r, g, b) && r > g + 20 && g > b;

    /// <summary>
    /// The sky fails here too, as its red and green are 47 apart; the lower limit on red rules out
    /// near-black pixels.
    /// </summary>
    private static bool IsGrey(uint p) => Rgb(p) is var (r, g, b) && Math.Abs(r - g) < 30 && Math.Abs(g - b) < 30 && r > 60;

    private static void AssertColour(uint expected, uint actual, string what) =>
        Assert.True(Rgb(expected) == Rgb(actual), $"{what}: expected {expected:X8}, read {actual:X8}");
}
