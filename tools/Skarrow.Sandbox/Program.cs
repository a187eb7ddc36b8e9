using System;
using System.Collections.Generic;
using System.IO;
using Skarrow.Desktop;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Resources;
using Skarrow.Platform.Window;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Sandbox.Scenes;

namespace Skarrow.Sandbox;

/// <summary>
/// The sandbox: test scenes of the lower layers (the 2D game framework, the display tree, the GPU
/// device) in a window of their own, and the game's test screens and scene files in the game's host,
/// for looking at what they draw. The game itself is the skarrow executable.
/// </summary>
public static class Program
{
    /// <summary>The sandbox's options: its <c>--scene</c> and the game's window options.</summary>
    public static readonly IReadOnlyList<CommandLineOption> Options =
    [
        new("--scene", "ID", static (o, id) => o with { Scene = CheckScene(id) },
            "framework (the default), controls, display or gpu; a test screen of the game (vehicles/testGround,\n" +
            "vehicles/lineup ...) or a scene file of the assets (ui/global/sceneTest) in the game's host")
        {
            UsageArgument = "framework|controls|display|gpu|ID",
        },
        .. CommandLineOptions.Named(CommandLineOptions.Table, "--screenshot", "--frames", "--size", "--help"),
    ];

    public static readonly string Usage = CommandLineOptions.UsageOf("skarrow-sandbox", Options);

    /// <summary>A game of the 2D game framework: cameras, sprites, animation, particles and the shipped assets (the default).</summary>
    public const string FrameworkScene = "framework";

    /// <summary>The scene builder's controls: buttons labelled in three scripts, one held down and one hovered, and coloured text.</summary>
    public const string ControlsScene = "controls";

    /// <summary>A display tree drawn through the game's renderer.</summary>
    public const string DisplayScene = "display";

    /// <summary>Quads drawn straight through the GPU device.</summary>
    public const string GpuScene = "gpu";

    public static int Main(string[] args)
    {
        // The game's own option reader with the sandbox's table.
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args, Options);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine($"skarrow-sandbox: {error.Message}");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(string.Join(Environment.NewLine, [Usage, "", .. CommandLineOptions.HelpLines(Options)]));
            return 0;
        }

        try
        {
            // The game's screens run in the game's host, as the executable runs its own.
            return options.Scene is null or FrameworkScene or ControlsScene or DisplayScene or GpuScene
                ? Run(options)
                : Skarrow.Desktop.Program.Run(options, TestScreens.find(options.Scene));
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skarrow-sandbox: {error.Message}");
            return 1;
        }
    }

    /// <summary>One of the sandbox's names, or an id with a folder: a test screen or a scene file of the game.</summary>
    private static string CheckScene(string id)
    {
        if (id is FrameworkScene or ControlsScene or DisplayScene or GpuScene || (id.Contains('/') && id.Trim() == id))
            return id;
        throw new FormatException($"--scene takes \"{FrameworkScene}\", \"{ControlsScene}\", \"{DisplayScene}\", \"{GpuScene}\" or a test screen or scene file of the game (\"vehicles/testGround\", \"ui/global/sceneTest\"), not \"{id}\"");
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
            ControlsScene => new FrameworkTestScene(device, stepPerFrame: options.Frames != null, () => new ControlsTestState()),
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
