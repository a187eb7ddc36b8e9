using System;
using System.IO;
using Skarrow.Desktop;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Resources;
using Skarrow.Platform.Window;
using Skarrow.Sandbox.Scenes;

namespace Skarrow.Sandbox;

/// <summary>
/// The sandbox: test scenes of the lower layers (the 2D game framework, the display tree, the GPU
/// device) in a window of their own, for looking at what they draw. The game itself is the skarrow executable.
/// </summary>
public static class Program
{
    public const string Usage = "usage: skarrow-sandbox [--scene framework|display|gpu] [--screenshot FILE] [--frames N] [--size WxH]";

    /// <summary>A game of the 2D game framework: cameras, sprites, animation, particles and the shipped assets (the default).</summary>
    public const string FrameworkScene = "framework";

    /// <summary>A display tree drawn through the game's renderer.</summary>
    public const string DisplayScene = "display";

    /// <summary>Quads drawn straight through the GPU device.</summary>
    public const string GpuScene = "gpu";

    public static int Main(string[] args)
    {
        // The game's own option reader; the scene names are the sandbox's.
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
            if (options.Scene is not (null or FrameworkScene or DisplayScene or GpuScene))
            {
                throw new FormatException($"--scene takes \"{FrameworkScene}\", \"{DisplayScene}\" or \"{GpuScene}\", not \"{options.Scene}\"");
            }
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine($"skarrow-sandbox: {error.Message}");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            return Run(options);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skarrow-sandbox: {error.Message}");
            return 1;
        }
    }

    private static int Run(CommandLineOptions options)
    {
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            Title = WindowOptions.GameTitle + " sandbox",
            // A run of counted frames is a tool run: no reason to wait for the clock.
            TargetFrameRate = options.Frames == null ? 60 : 0,
        });
        var device = new RaylibGpuDevice();
        var loop = new FrameLoop(window, device);

        var input = new RaylibInputDevices();
        using var mixer = AudioMixer.Open();
        loop.AddFrameStartHandler(() => input.Poll());
        loop.AddFrameStartHandler(() => mixer.Pump(window.FrameSeconds));
        GameServices.Install(new PlatformServices
        {
            gpuDevice = device,
            assets = new ResourceStore(),
            imageDecoder = new RaylibImageDecoder(),
            mixer = mixer,
            deviceHost = new DesktopDeviceHost(window, loop),
        });

        IFrameClient scene = options.Scene switch
        {
            GpuScene => new GpuTestScene(device),
            DisplayScene => new DisplayTestScene(device),
            _ => new FrameworkTestScene(device, stepPerFrame: options.Frames != null),
        };
        try
        {
            loop.Run(scene, options.Frames, options.ScreenshotPath);
        }
        finally
        {
            ((IDisposable)scene).Dispose();
        }

        if (options.ScreenshotPath != null && loop.FrameCount < options.Frames)
        {
            Console.Error.WriteLine("skarrow-sandbox: the window was closed before the screenshot was taken");
            return 1;
        }

        return 0;
    }
}
