using System;
using System.Globalization;

namespace Skarrow.Desktop;

/// <summary>The executable's options: <c>--screenshot FILE</c>, <c>--frames N</c>, <c>--size WxH</c> and <c>--scene ID</c>.</summary>
public sealed record CommandLineOptions
{
    public const int DefaultScreenshotFrames = 60;
    public const int MaxWindowSide = 16384;

    public const string Usage = "usage: skarrow [--screenshot FILE] [--frames N] [--size WxH] [--scene ID]";

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>A scene file to show instead of the game's first screen; null for the game.</summary>
    public string? Scene { get; init; }

    /// <summary>Reads the arguments; a bad one is a <see cref="FormatException"/> that says which and why.</summary>
    public static CommandLineOptions Parse(string[] args)
    {
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{name} needs a value");

            switch (name)
            {
                case "--screenshot":
                    string path = Value();
                    if (path.Length == 0)
                    {
                        throw new FormatException("--screenshot needs a file name");
                    }

                    options = options with { ScreenshotPath = path };
                    break;
                case "--frames":
                    string frames = Value();
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
                    {
                        throw new FormatException($"--frames takes a whole number of at least 1, not \"{frames}\"");
                    }

                    options = options with { Frames = count };
                    break;
                case "--size":
                    string size = Value();
                    (int width, int height) = ParseSize(size);
                    options = options with { Width = width, Height = height };
                    break;
                case "--scene":
                    string scene = Value();
                    if (scene.Trim().Length == 0)
                    {
                        throw new FormatException("--scene needs a scene id");
                    }

                    options = options with { Scene = scene };
                    break;
                default:
                    throw new FormatException($"unknown option \"{name}\"");
            }
        }

        if (options.ScreenshotPath != null && options.Frames == null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return options;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        string[] sides = text.Split('x', 'X');
        if (sides.Length == 2
            && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 1 and <= MaxWindowSide && height is >= 1 and <= MaxWindowSide)
        {
            return (width, height);
        }

        throw new FormatException($"--size takes WIDTHxHEIGHT in pixels (1 to {MaxWindowSide} each), not \"{text}\"");
    }
}
