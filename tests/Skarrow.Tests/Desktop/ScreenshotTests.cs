/*
 * The sandbox and the game are run as separate processes on the fixture's X display, and the
 * pictures they write are checked pixel by pixel. Each picture goes through Screenshot, which
 * starts the program, requires exit code 0 and the requested size, and returns the decoded RGBA
 * bytes. Colours, Pixel and LeftmostDrawn then read those bytes as packed 0xRRGGBB numbers, so 0
 * stands for black. The checks use counts, margins and ranges, not stored reference pictures.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Desktop;

/// <summary>
/// xunit runs the tests of one collection one after another, so the classes that name this
/// collection do not draw at the same time.
/// </summary>
[Collection(GlCollection.Name)]
public class ScreenshotTests
{
    private readonly XvfbFixture _display;

    public ScreenshotTests(XvfbFixture display)
    {
        _display = display;
    }

    [Theory]
    [InlineData("framework")]
    [InlineData("controls")]
    [InlineData("display")]
    [InlineData("gpu")]
    public void ASandboxScreenshotRunWritesAPngOfTheSceneAndExitsCleanly(string scene)
    {
        byte[] rgba = Screenshot(GameProcess.Sandbox, 320, 180, 3, "--scene", scene);

        int colours = Colours(rgba).Count;
        // A blank or single-coloured picture would also be a valid PNG, so the count of colours is
        // what shows that a scene was drawn.
        Assert.True(colours > 100, $"the screenshot has only {colours} colours");
    }

    [Fact]
    public void TheGameOpensOnItsFirstScreenLetterboxedInAWindowOfAnyShape()
    {
        // Wide: the stage is the window. Tall: a landscape stage of 400x300 fits 300x225 with bars above and below.
        byte[] wide = Screenshot(GameProcess.Game, 400, 240, 120);
        Assert.True(Colours(wide).Count > 20, "the first screen shows the menu background's gradient and the title");
        // The bars are pure black, so a window that the stage fills must not hold a single pixel
        // of 0.
        Assert.DoesNotContain(0, Colours(wide));

        byte[] tall = Screenshot(GameProcess.Game, 300, 400, 120);
        // Integer division gives 175 / 2 = 87. The rows checked are 84 and 316 in the bars, 90 and
        // 310 in the stage; the 3 pixels either side keep rounding at the edge out of the result.
        int barHeight = (400 - 225) / 2;
        Assert.Equal(0, Pixel(tall, 300, 150, barHeight - 3));
        Assert.Equal(0, Pixel(tall, 300, 150, 400 - barHeight + 3));
        Assert.NotEqual(0, Pixel(tall, 300, 150, barHeight + 3));
        Assert.NotEqual(0, Pixel(tall, 300, 150, 400 - barHeight - 3));
    }

    [Fact]
    public void ASceneIdShowsThatSceneFileAndAMissingOneIsLoggedByName()
    {
        byte[] rgba = Screenshot(GameProcess.Sandbox, 320, 180, 10, "--scene", "ui/global/sceneTest");
        Assert.True(Colours(rgba).Count > 1, "the test scene's cameras fill the window");

        GameProcess.Result missing = GameProcess.RunProgram(GameProcess.Sandbox, _display.Display, new Dictionary<string, string>(),
            "--scene", "ui/global/noSuchScene", "--frames", "2", "--size", "64x64");
        // A missing scene is reported on standard error, but the program still runs its 2 frames
        // and ends with 0.
        Assert.Equal(0, missing.ExitCode);
        Assert.Contains("ui/global/noSuchScene", missing.Errors);
    }

    [Fact]
    public void The_physics_test_scene_shows_its_contraption_on_the_ground()
    {
        // The scene is laid out for the 1280 x 720 window its camera shows at zoom 1.
        byte[] rgba = Screenshot(GameProcess.Sandbox, 1280, 720, 60, "--scene", "ui/global/physicsTest");
        // The ground's grass runs along the top of the ground, 60 pixels above the window's bottom.
        int grass = Pixel(rgba, 1280, 640, 664);
        // Green must exceed both red and blue; comparing the channels leaves room for the exact
        // shade to vary.
        Assert.True((grass >> 8 & 0xFF) > (grass >> 16 & 0xFF) && (grass >> 8 & 0xFF) > (grass & 0xFF), "grass is green: " + grass.ToString("X6"));
        Assert.True(Colours(rgba).Count > 50, "the bodies' pictures are drawn");
    }

    [Fact]
    public void OnA120HzDisplayTheMotionSceneIsDrawnHalfWayBetweenSteps()
    {
        // 640 x 360 draws the 800 x 400 scene at zoom 0.9: the sliding icon goes 9 pixels a step. Frame 60 has
        // just stepped and frame 62 has run one step more; frame 61, with no step, lies half way.
        var rate = new Dictionary<string, string> { ["SKARROW_DISPLAY_RATE"] = "120" };
        // Each entry comes from a new process stopped one frame later than the last, so the three
        // are comparable only because the scene moves the same way in each run.
        int[] left = new int[3];
        for (int i = 0; i < left.Length; i++)
        {
            byte[] rgba = Screenshot(GameProcess.Sandbox, 640, 360, 60 + i, rate, "--scene", "ui/global/motionTest");
            left[i] = LeftmostDrawn(rgba, 640, 150, 200);
        }

        // One step is 9 pixels and half a step 4.5; the ranges allow for whole-pixel columns. If
        // nothing were drawn, all three would be -1 and the difference of 0 would fail here.
        Assert.InRange(left[2] - left[0], 8, 10);
        Assert.InRange(left[1] - left[0], 3, 6);
    }

    private byte[] Screenshot(string program, int width, int height, int frames, params string[] more) =>
        Screenshot(program, width, height, frames, new Dictionary<string, string>(), more);

    /// <summary>
    /// The folder is deleted on return, so the file is read and decoded before that. The space in
    /// its name also checks that the path reaches the program as one argument.
    /// </summary>
    private byte[] Screenshot(string program, int width, int height, int frames, Dictionary<string, string> environment,
        params string[] more)
    {
        using var folder = new TempFolder();
        string path = folder.Combine("a shot.png");
        var args = new List<string> { "--screenshot", path, "--frames", frames.ToString(), "--size", $"{width}x{height}" };
        args.AddRange(more);

        GameProcess.Result run = GameProcess.RunProgram(program, _display.Display, environment, args.ToArray());

        // Checked before the file is read, so that a failed start shows the program's own errors
        // and not a missing file.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        (int shotWidth, int shotHeight, byte[] rgba) = PngReader.Decode(File.ReadAllBytes(path));
        Assert.Equal((width, height), (shotWidth, shotHeight));
        return rgba;
    }

    /// <summary>
    /// Alpha is left out, so pixels that differ only in it count as one colour.
    /// </summary>
    private static HashSet<int> Colours(byte[] rgba)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        }

        return colours;
    }

    /// <summary>The first column from the left, within rows top..bottom, where something other than the sky is drawn.</summary>
    private static int LeftmostDrawn(byte[] rgba, int width, int top, int bottom)
    {
        // Column 0 of the top row is taken as the sky, so the moving picture must not reach it.
        int sky = Pixel(rgba, width, 0, top);
        for (int x = 0; x < width; x++)
        {
            for (int y = top; y < bottom; y++)
            {
                int p = Pixel(rgba, width, x, y);
                int d = Math.Abs((p >> 16) - (sky >> 16)) + Math.Abs((p >> 8 & 255) - (sky >> 8 & 255)) + Math.Abs((p & 255) - (sky & 255));
                // The three channel differences are summed, and up to 60 still counts as sky,
                // which passes over slight shading and faint edges.
                if (d > 60)
                    return x;
            }
        }
        return -1;
    }

    private static int Pixel(byte[] rgba, int width, int x, int y)
    {
        // Rows run from the top with four bytes a pixel: x 150, y 84 at width 300 starts at (84 *
        // 300 + 150) * 4 = 101400.
        int i = (y * width + x) * 4;
        return rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2];
    }
}
