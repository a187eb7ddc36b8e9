using System;
using System.Collections.Generic;
using System.Diagnostics;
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
    public void ScreenshotRunWritesAPngOfTheSceneAndExitsCleanly(string scene)
    {
        string folder = Directory.CreateTempSubdirectory("skarrow-shot-").FullName;
        try
        {
            string path = Path.Combine(folder, "scene shot.png");

            (int exitCode, string errors) = RunGame("--screenshot", path, "--frames", "3", "--size", "320x180", "--scene", scene);

            Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
            (int width, int height, byte[] rgba) = PngReader.Decode(File.ReadAllBytes(path));
            Assert.Equal((320, 180), (width, height));
            var colours = new HashSet<int>();
            for (int i = 0; i < rgba.Length; i += 4)
            {
                colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            }

            Assert.True(colours.Count > 100, $"the screenshot has only {colours.Count} colours");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AScreenshotIntoAMissingFolderFailsWithAMessage()
    {
        string path = Path.Combine(Path.GetTempPath(), "skarrow-no-such-folder-" + Guid.NewGuid().ToString("N"), "shot.png");

        (int exitCode, string errors) = RunGame("--screenshot", path, "--frames", "1", "--size", "64x64");

        Assert.Equal(1, exitCode);
        Assert.Contains("skarrow:", errors);
        Assert.False(File.Exists(path));
    }

    private (int ExitCode, string Errors) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "skarrow.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = _display.Display;
        using Process process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(true);
            throw new TimeoutException("the game did not exit after its frames");
        }

        return (process.ExitCode, errors.Result + output.Result);
    }
}
