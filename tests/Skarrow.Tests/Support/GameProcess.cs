using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Skarrow.Tests.Support;

/// <summary>
/// Runs the built game executable (or the sandbox) as a user would, and collects what it says. Each run gets a
/// data folder of its own, so a test run never writes a save into the player's folder.
/// </summary>
internal static class GameProcess
{
    public readonly record struct Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>Standard error split into lines, without the empty last one.</summary>
        public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Runs the game with <paramref name="args"/> on X display <paramref name="display"/>, or with no display at all when it is null.</summary>
    public static Result Run(string? display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    /// <summary>The same, with more variables set in the game's environment.</summary>
    public static Result Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunProgram(Game, display, environment, args);

    /// <summary>The game's executable.</summary>
    public const string Game = "skarrow.dll";

    /// <summary>The sandbox of the lower layers' test scenes.</summary>
    public const string Sandbox = "skarrow-sandbox.dll";

    /// <summary>Runs <paramref name="program"/> (<see cref="Game"/> or <see cref="Sandbox"/>) with <paramref name="args"/>.</summary>
    public static Result RunProgram(string program, string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunUnder([], program, display, environment, args);

    /// <summary>
    /// Runs the game behind <paramref name="wrapper"/>, a command that starts it as its last arguments
    /// (<c>xvfb-run -n 7 ...</c>), as a user's shell would.
    /// </summary>
    public static Result RunUnder(IReadOnlyList<string> wrapper, params string[] args) =>
        RunUnder(wrapper, Game, display: null, new Dictionary<string, string>(), args);

    /// <summary>
    /// Starts the game without a display, its data in <paramref name="dataFolder"/>, its output
    /// redirected and left unread: for a test that ends it from outside.
    /// </summary>
    public static Process Start(string dataFolder, params string[] args)
    {
        ProcessStartInfo start = StartInfo(Array.Empty<string>(), Game, null, args);
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        // A killed game cannot remove its temporary folders: they go with the data folder.
        start.Environment["TMPDIR"] = dataFolder;
        return Process.Start(start)!;
    }

    private static ProcessStartInfo StartInfo(IReadOnlyList<string> wrapper, string program, string? display, string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(wrapper.Count > 0 ? wrapper[0] : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        for (int i = 1; i < wrapper.Count; i++)
        {
            start.ArgumentList.Add(wrapper[i]);
        }

        if (wrapper.Count > 0)
        {
            start.ArgumentList.Add(dotnet);
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (display == null)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }

    private static Result RunUnder(IReadOnlyList<string> wrapper, string program, string? display,
        IReadOnlyDictionary<string, string> environment, string[] args)
    {
        ProcessStartInfo start = StartInfo(wrapper, program, display, args);
        using var data = new TempFolder();
        start.Environment["XDG_DATA_HOME"] = data.Path;
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }

        using Process process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(true);
            throw new TimeoutException("the game did not exit after its frames");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
