using System;
using System.IO;
using Skarrow.Desktop.TestScene;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Resources;
using Skarrow.Platform.Window;

namespace Skarrow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine($"skarrow: {error.Message}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Help);
            return 0;
        }

        // Refused before the window opens: nothing is worth running when it cannot end well.
        string? problem = (options.ScreenshotPath == null ? null : ScreenshotTarget.Problem(options.ScreenshotPath))
            ?? (DisplayCheck.Problem() is { } display ? DisplayCheck.Message(display, "skarrow ...") : null);
        if (problem != null)
        {
            Console.Error.WriteLine($"skarrow: {problem}");
            return 1;
        }

        try
        {
            return Run(options);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skarrow: {error.Message}");
            return 1;
        }
    }

    private static int Run(CommandLineOptions options)
    {
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            // A run of counted frames is a tool run: no reason to wait for the clock.
            TargetFrameRate = options.Frames == null ? 60 : 0,
        });
        var device = new RaylibGpuDevice();
        var loop = new FrameLoop(window, device);

        // Input is read and sound is fed once per engine frame, whether or not a logic step runs.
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

        // Until the game's host exists the window shows a test scene.
        IFrameClient scene = options.Scene switch
        {
            CommandLineOptions.GpuScene => new GpuTestScene(device),
            CommandLineOptions.DisplayScene => new DisplayTestScene(device),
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
            Console.Error.WriteLine("skarrow: the window was closed before the screenshot was taken");
            return 1;
        }

        return 0;
    }
}
