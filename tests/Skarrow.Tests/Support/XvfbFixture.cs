using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Window;
using Xunit;

namespace Skarrow.Tests.Support;

/// <summary>
/// Every test that needs OpenGL or an X display belongs to this one collection: raylib has a single
/// window per process, so two collections with windows would fight over it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GlCollection : ICollectionFixture<XvfbFixture>
{
    public const string Name = "GL";
}

/// <summary>
/// An X display and a hidden raylib window with a GPU device for GL tests. Without DISPLAY it starts its
/// own Xvfb and stops it afterwards. A GL context belongs to the thread that made it, while xunit runs
/// tests on any thread, so all GL work goes through <see cref="Run{T}"/> onto one thread of its own.
/// </summary>
public sealed class XvfbFixture : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _glThread;
    private readonly Process? _xvfb;
    private readonly string? _previousDisplay;
    private OffscreenGpu? _gpu;
    private RaylibGpuDevice? _device;

    public XvfbFixture()
    {
        _previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(_previousDisplay))
        {
            (_xvfb, Display) = StartXvfb();
            SetDisplay(Display);
        }
        else
        {
            Display = _previousDisplay;
        }

        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _glThread = new Thread(() => GlThread(started)) { IsBackground = true, Name = "GL tests" };
        _glThread.Start();
        try
        {
            if (!started.Task.Wait(StartTimeout))
            {
                throw new TimeoutException("the GL test window did not open");
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The X display the tests draw on, for child processes that need one.</summary>
    public string Display { get; }

    public T Run<T>(Func<RaylibGpuDevice, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work(_device!));
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Run(Action<RaylibGpuDevice> work) => Run(device =>
    {
        work(device);
        return 0;
    });

    public void Dispose()
    {
        if (!_work.IsAddingCompleted)
        {
            _work.CompleteAdding();
        }

        if (_glThread.IsAlive)
        {
            _glThread.Join(StartTimeout);
        }

        if (_xvfb != null)
        {
            try
            {
                if (!_xvfb.HasExited)
                {
                    _xvfb.Kill();
                    _xvfb.WaitForExit(5000);
                }
            }
            catch (InvalidOperationException)
            {
                // It has gone already.
            }

            _xvfb.Dispose();
            SetDisplay(_previousDisplay);
        }
    }

    private void GlThread(TaskCompletionSource started)
    {
        try
        {
            _gpu = new OffscreenGpu();
            _device = _gpu.Device;
            started.SetResult();
        }
        catch (Exception error)
        {
            started.SetException(error);
            return;
        }

        foreach (Action work in _work.GetConsumingEnumerable())
        {
            work();
        }

        _gpu.Dispose();
    }

    private static (Process Process, string Display) StartXvfb()
    {
        // -displayfd picks a free display number and writes it to standard output once the server is ready.
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw SystemPackages.Missing("Xvfb, which the GL tests start when DISPLAY is not set,", SystemPackages.Xvfb, error);
        }

        process.StandardError.ReadToEndAsync();
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb did not report its display");
        }

        return (process, ":" + line.Result.Trim());
    }

    // The process environment must change for native code (GLFW reads DISPLAY through getenv) as well
    // as for .NET (child processes get the managed copy).
    private static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display == null)
        {
            unsetenv("DISPLAY");
        }
        else
        {
            setenv("DISPLAY", display, 1);
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);
}
