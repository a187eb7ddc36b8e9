using System;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Assets.gfx.png;
using Skarrow.Assets.scenes;
using Skarrow.Platform.Resources;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.vector;

using Assets = vuz.Assets;

/// <summary>
/// The shipped terrain test scene built through the scene view and drawn on the GL device with the
/// camera high and low over it, near and far: written to be looked at, and checked where it matters.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class TerrainScenePictureTests
{
    private const int Width = 1280, Height = 720;

    private readonly XvfbFixture _gl;

    public TerrainScenePictureTests(XvfbFixture gl) => _gl = gl;

    public static string PicturePath(string name) => Path.Combine(Path.GetTempPath(), "skarrow-terrain-scene-" + name + ".png");

    [Fact]
    public void The_sky_shifts_as_the_camera_climbs_and_flashes_in_the_storm_and_the_grass_stays_on_the_cliff_near_and_far()
    {
        double cameraZoom = KesRegistry.cameraZoom;
        var pixels = GlRenderer.Run(_gl, () =>
        {
            Assets.UseStore(new ResourceStore());
            using AssetScale scale = AssetScale.set();
            KesRegistry.cameraZoom = 1;
            var view = new SceneViewState(TerrainTestScene.FILE);
            try
            {
                var game = new GkGame(Width, Height, () => view);
                game.start();
                game.step();
                Assert.NotNull(view.scene);
                KesCamera camera = KesRegistry.mainCamera!;
                var result = new (uint sky, uint cliff)[5];
                int shot = 0;
                foreach ((string name, double zoom) in new[] { ("near", 1.0), ("far", 0.6) })
                {
                    foreach ((string height, double scrollY) in new[] { ("high", 0.0), ("low", 680.0) })
                    {
                        camera.cameraZoom = zoom;
                        camera.scroll.x = 1000;
                        camera.scroll.y = scrollY;
                        game.draw();
                        // The cliff's top at x 1680, just under its grass's outer edge.
                        double cliffX = Width / 2.0 + (1680 - 1000 - Width / 2.0) * zoom;
                        double cliffY = Height / 2.0 + (702 - scrollY - Height / 2.0) * zoom;
                        result[shot++] = render(camera, PicturePath(name + "-" + height), (Width / 2, 40), ((int)cliffX, (int)cliffY));
                    }
                }

                // A storm burst, and its brightest flash of the first few shown.
                var backdrop = (KesGradientBackdrop)view.scene!.getObject("sky")!;
                KesRegistry.firstUpdate = true;
                backdrop.lightningChance = 100;
                backdrop.update();
                backdrop.lightningChance = 0;
                do backdrop.update();
                while (backdrop.lightningFlashIntensity < 0.8 && backdrop.lightningStrikes!.Count > 0);
                camera.cameraZoom = 1;
                camera.scroll.y = 0;
                game.draw();
                result[4] = render(camera, PicturePath("storm"), (Width / 2, 40), (0, 0));
                return result;
            }
            finally
            {
                view.destroy();
                foreach (string key in KesAssets.cache.Keys) KesAssets.removeBitmapData(key);
                Assets.UseStore(null);
                KesRegistry.SetState(null);
                KesRegistry.space = null;
                KesRegistry.mainCamera = null;
                KesRegistry.mainCreateObjects = null;
                Gk.cameras.reset();
                KesRegistry.cameraZoom = cameraZoom;
                KesRegistry.firstUpdate = false;
            }
        });

        for (int shot = 0; shot < 4; shot++)
            Assert.True(isGreen(pixels[shot].cliff), $"grass on the cliff in picture {shot}: {pixels[shot].cliff:X8}");
        // Lower down, the lighter stops near the horizon have risen into the top of the view.
        Assert.True(brightness(pixels[1].sky) > brightness(pixels[0].sky) + 20, $"{pixels[0].sky:X8} then {pixels[1].sky:X8}");
        Assert.True(brightness(pixels[3].sky) > brightness(pixels[2].sky) + 20, $"{pixels[2].sky:X8} then {pixels[3].sky:X8}");
        // A flash brightens the bands towards their lightning colours.
        Assert.True(brightness(pixels[4].sky) > brightness(pixels[0].sky) + 60, $"{pixels[0].sky:X8} then {pixels[4].sky:X8}");
    }

    /// <summary>The camera's view into a picture file, and the pixels at the two screen points.</summary>
    private static (uint, uint) render(KesCamera camera, string path, (int x, int y) a, (int x, int y) b)
    {
        var target = new BitmapData(Width, Height, true, 0xFF000000);
        target.draw(camera.screen);
        byte[] rows = TestPixels.TopRowFirst(target.ReadAll(), Width, Height);
        File.WriteAllBytes(path, PngFile.encode(Width, Height, rows));
        (uint, uint) found = (target.getPixel32(a.x, a.y), target.getPixel32(b.x, b.y));
        target.dispose();
        return found;
    }

    private static (int r, int g, int b) rgb(uint p) => ((int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF, (int)p & 0xFF);

    private static bool isGreen(uint p) => rgb(p) is var (r, g, b) && g > r + 30 && g > b + 30;

    private static int brightness(uint p) => rgb(p) is var (r, g, b) ? r + g + b : 0;
}
