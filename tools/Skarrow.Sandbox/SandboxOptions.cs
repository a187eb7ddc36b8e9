/*
 * Turns the command line into one immutable record of settings for a sandbox run. Parse starts
 * from the property defaults and walks the arguments left to right, replacing the record with a
 * changed copy for each option, so a repeated option keeps its last value. The first bad argument
 * ends the walk with a FormatException, and no partial result is returned. Rules that span two
 * options are applied after the walk.
 */
using System;
using System.Globalization;

namespace Skarrow.Sandbox;

/// <summary>The sandbox's options: <c>--scene NAME</c>, <c>--screenshot FILE</c>, <c>--frames N</c> and <c>--size WxH</c>.</summary>
public sealed record SandboxOptions
{
    public const int DefaultScreenshotFrames = 60;
    /// <summary>
    /// Inclusive limit for each side. Parse enforces it, while the init setters accept any number.
    /// </summary>
    public const int MaxWindowSide = 16384;

    public const string Usage = "usage: skarrow-sandbox [--scene framework|display|gpu] [--screenshot FILE] [--frames N] [--size WxH]";

    /// <summary>A game of the 2D game framework: cameras, sprites, animation, particles and the shipped assets.</summary>
    public const string FrameworkScene = "framework";

    /// <summary>A display tree drawn through the game's renderer.</summary>
    public const string DisplayScene = "display";

    /// <summary>Quads drawn straight through the GPU device.</summary>
    public const string GpuScene = "gpu";

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Scene { get; init; } = FrameworkScene;

    /// <summary>Reads the arguments; a bad one is a <see cref="FormatException"/> that says which and why.</summary>
    public static SandboxOptions Parse(string[] args)
    {
        var options = new SandboxOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Moves the shared index i on to the value, so the loop's own i++ then lands on the
            // next option. Call it once per option, since a second call would consume another
            // argument.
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
                    // NumberStyles.None admits digits only, so "-5", "+5" and " 5" are refused, as
                    // is a number too large for an int.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
                    {
                        throw new FormatException($"--frames takes a whole number of at least 1, not \"{frames}\"");
                    }

                    options = options with { Frames = count };
                    break;
                case "--size":
                    string size = Value();
                    string[] sides = size.Split('x', 'X');
                    // "800x600" splits into two sides and passes; "800", "800x" and "800x600x2"
                    // fail. The count is tested first, so sides[1] is read only when it exists.
                    if (sides.Length != 2
                        || !int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
                        || !int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
                        || width is < 1 or > MaxWindowSide || height is < 1 or > MaxWindowSide)
                    {
                        throw new FormatException($"--size takes WIDTHxHEIGHT in pixels (1 to {MaxWindowSide} each), not \"{size}\"");
                    }

                    options = options with { Width = width, Height = height };
                    break;
                case "--scene":
                    string scene = Value();
                    // The match is case-sensitive. A new scene name has to be added here, in the
                    // message below and in Usage.
                    if (scene is not (FrameworkScene or DisplayScene or GpuScene))
                    {
                        throw new FormatException($"--scene takes \"{FrameworkScene}\", \"{DisplayScene}\" or \"{GpuScene}\", not \"{scene}\"");
                    }

                    options = options with { Scene = scene };
                    break;
                default:
                    throw new FormatException($"unknown option \"{name}\"");
            }
        }

        // Waits until every argument is read, so --frames counts whether it comes before or after
        // --screenshot. A screenshot alone gives 60 frames; with "--frames 5" it stays 5.
        if (options.ScreenshotPath != null && options.Frames == null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return options;
    }
}
