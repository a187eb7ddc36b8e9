using System.Collections.Generic;
using System.IO;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Desktop;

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
    [InlineData("display")]
    [InlineData("gpu")]
    public void ASandboxScreenshotRunWritesAPngOfTheSceneAndExitsCleanly(string scene)
    {
        byte[] rgba = Screenshot(GameProcess.Sandbox, 320, 180, 3, "--scene", scene);

        int colours = Colours(rgba).Count;
        Assert.True(colours > 100, $"the screenshot has only {colours} colours");
    }

    [Fact]
    public void TheGameOpensOnItsFirstScreenLetterboxedInAWindowOfAnyShape()
    {
        // Wide: the stage is the window. Tall: a landscape stage of 400x300 fits 300x225 with bars above and below.
        byte[] wide = Screenshot(GameProcess.Game, 400, 240, 120);
        Assert.True(Colours(wide).Count > 20, "the first screen shows the menu background's gradient and the title");
        Assert.DoesNotContain(0, Colours(wide));

        byte[] tall = Screenshot(GameProcess.Game, 300, 400, 120);
        int barHeight = (400 - 225) / 2;
        Assert.Equal(0, Pixel(tall, 300, 150, barHeight - 3));
        Assert.Equal(0, Pixel(tall, 300, 150, 400 - barHeight + 3));
        Assert.NotEqual(0, Pixel(tall, 300, 150, barHeight + 3));
        Assert.NotEqual(0, Pixel(tall, 300, 150, 400 - barHeight - 3));
    }

    [Fact]
    public void ASceneIdShowsThatSceneFileAndAMissingOneIsLoggedByName()
    {
        byte[] rgba = Screenshot(GameProcess.Game, 320, 180, 10, "--scene", "ui/global/sceneTest");
        Assert.True(Colours(rgba).Count > 1, "the test scene's cameras fill the window");

        GameProcess.Result missing = GameProcess.Run(_display.Display, "--scene", "ui/global/noSuchScene", "--frames", "2", "--size", "64x64");
        Assert.Equal(0, missing.ExitCode);
        Assert.Contains("ui/global/noSuchScene", missing.Errors);
    }

    private byte[] Screenshot(string program, int width, int height, int frames, params string[] more)
    {
        using var folder = new TempFolder();
        string path = folder.Combine("a shot.png");
        var args = new List<string> { "--screenshot", path, "--frames", frames.ToString(), "--size", $"{width}x{height}" };
        args.AddRange(more);

        GameProcess.Result run = GameProcess.RunProgram(program, _display.Display, new Dictionary<string, string>(), args.ToArray());

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        (int shotWidth, int shotHeight, byte[] rgba) = PngReader.Decode(File.ReadAllBytes(path));
        Assert.Equal((width, height), (shotWidth, shotHeight));
        return rgba;
    }

    private static HashSet<int> Colours(byte[] rgba)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        }

        return colours;
    }

    private static int Pixel(byte[] rgba, int width, int x, int y)
    {
        int i = (y * width + x) * 4;
        return rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2];
    }
}
