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
    [InlineData("physics")]
    [InlineData("display")]
    [InlineData("gpu")]
    public void ScreenshotRunWritesAPngOfTheSceneAndExitsCleanly(string scene)
    {
        using var folder = new TempFolder();
        string path = folder.Combine("scene shot.png");

        GameProcess.Result run = GameProcess.Run(_display.Display, "--screenshot", path, "--frames", "3", "--size", "320x180", "--scene", scene);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        (int width, int height, byte[] rgba) = PngReader.Decode(File.ReadAllBytes(path));
        Assert.Equal((320, 180), (width, height));
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        }

        Assert.True(colours.Count > 100, $"the screenshot has only {colours.Count} colours");
    }
}
