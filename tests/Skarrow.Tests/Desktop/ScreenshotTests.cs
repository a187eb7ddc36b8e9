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
    [InlineData("skarrow-sandbox.dll", "--scene", "framework")]
    [InlineData("skarrow-sandbox.dll", "--scene", "display")]
    [InlineData("skarrow-sandbox.dll", "--scene", "gpu")]
    public void ASandboxScreenshotRunWritesAPngOfTheSceneAndExitsCleanly(string program, params string[] scene)
    {
        byte[] rgba = Screenshot(program, 320, 180, 3, scene);

        int colours = Colours(rgba).Count;
        Assert.True(colours > 100, $"the screenshot has only {colours} colours");
    }

    [Fact]
    public void TheGameOpensOnItsFirstScreenLetterboxedInAWindowOfAnyShape()
    {
        // Wide: the stage is the window. Tall: a landscape stage of 400x300 fits 300x225 with bars above and below.
        byte[] wide = Screenshot("skarrow.dll", 400, 240, 120);
        Assert.True(Colours(wide).Count > 20, "the first screen shows the menu background's gradient and the title");
        Assert.DoesNotContain(0, Colours(wide));

        byte[] tall = Screenshot("skarrow.dll", 300, 400, 120);
        int barHeight = (400 - 225) / 2;
        Assert.Equal(0, Pixel(tall, 300, 150, barHeight - 3));
        Assert.Equal(0, Pixel(tall, 300, 150, 400 - barHeight + 3));
        Assert.NotEqual(0, Pixel(tall, 300, 150, barHeight + 3));
        Assert.NotEqual(0, Pixel(tall, 300, 150, 400 - barHeight - 3));
    }

    [Fact]
    public void ASceneIdIsRefusedWithAMessageUntilTheSceneViewExists()
    {
        (int exitCode, string errors) = RunGame("skarrow.dll", "--scene", "ui/global/uiIntro", "--frames", "1");

        Assert.Equal(2, exitCode);
        Assert.Contains("--scene ui/global/uiIntro", errors);
    }

    private byte[] Screenshot(string program, int width, int height, int frames, params string[] more)
    {
        string folder = Directory.CreateTempSubdirectory("skarrow-shot-").FullName;
        try
        {
            string path = Path.Combine(folder, "a shot.png");
            var args = new List<string> { "--screenshot", path, "--frames", frames.ToString(), "--size", $"{width}x{height}" };
            args.AddRange(more);

            (int exitCode, string errors) = RunGame(program, args.ToArray());

            Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
            (int shotWidth, int shotHeight, byte[] rgba) = PngReader.Decode(File.ReadAllBytes(path));
            Assert.Equal((width, height), (shotWidth, shotHeight));
            return rgba;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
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

    [Fact]
    public void AScreenshotIntoAMissingFolderFailsWithAMessage()
    {
        string path = Path.Combine(Path.GetTempPath(), "skarrow-no-such-folder-" + Guid.NewGuid().ToString("N"), "shot.png");

        (int exitCode, string errors) = RunGame("skarrow.dll", "--screenshot", path, "--frames", "1", "--size", "64x64");

        Assert.Equal(1, exitCode);
        Assert.Contains("skarrow:", errors);
        Assert.False(File.Exists(path));
    }

    private (int ExitCode, string Errors) RunGame(string program, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = _display.Display;
        // The game writes its save; a test run keeps it out of the player's folder.
        string data = Directory.CreateTempSubdirectory("skarrow-data-").FullName;
        start.Environment["XDG_DATA_HOME"] = data;
        try
        {
            return Run(start);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static (int ExitCode, string Errors) Run(ProcessStartInfo start)
    {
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
