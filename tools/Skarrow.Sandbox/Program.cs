using System;
using System.IO;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Window;
using Skarrow.Sandbox.Scenes;

namespace Skarrow.Sandbox;

/// <summary>
/// The sandbox: test scenes of the lower layers (the 2D game framework, the display tree, the GPU
/// device) in a window of their own, for looking at what they draw. The game itself is the skarrow executable.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        SandboxOptions options;
        try
        {
            options = SandboxOptions.Parse(args);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine($"skarrow-sandbox: {error.Message}");
            Console.Error.WriteLine(SandboxOptions.Usage);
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

    private static int Run(SandboxOptions options)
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
        vuz.SoundMixer.current = mixer;

        IFrameClient scene = options.Scene switch
        {
            SandboxOptions.GpuScene => new GpuTestScene(device),
            SandboxOptions.DisplayScene => new DisplayTestScene(device),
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
