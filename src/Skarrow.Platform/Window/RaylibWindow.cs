using System;
using System.IO;
using Raylib_cs;
using Skarrow.Platform.Logging;

namespace Skarrow.Platform.Window;

/// <summary>
/// The game's one window through raylib: resizable, no vertical sync, no multisampling, and Escape does
/// not close it (the game handles that key itself).
/// </summary>
public sealed unsafe class RaylibWindow : IWindowBackend, IDisposable
{
    private static bool _open;

    public RaylibWindow(WindowOptions options)
    {
        if (_open)
        {
            throw new InvalidOperationException("raylib has one window per process and it is open already");
        }

        if (options.Width < 1 || options.Height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(options), $"window size {options.Width}x{options.Height}");
        }

        // Without a display the engine's window set-up ends the process instead of failing.
        if (DisplayCheck.Problem() is { } problem)
        {
            throw new InvalidOperationException(DisplayCheck.Message(problem));
        }

        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);
        try
        {
            RaylibWindowStart.Open(options.Width, options.Height, options.Title, RaylibLogFilter.Level(Log.Level));
        }
        finally
        {
            // The window holds its own connection now, or will not be made.
            DisplayCheck.Release();
        }

        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(RaylibWindowStart.Message(null));
        }

        _open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        TargetFrameRate = options.TargetFrameRate;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimised => Raylib.IsWindowMinimized();

    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    public double FrameSeconds => Raylib.GetFrameTime();

    /// <summary>The refresh rate of the monitor the window is on, in Hz; 0 when the system does not say.</summary>
    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    /// <summary>Width in pixels of the monitor the window is on.</summary>
    public int MonitorWidth => Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());

    /// <summary>Height in pixels of the monitor the window is on.</summary>
    public int MonitorHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

    /// <summary>Dots per inch of the monitor the window is on; 0 when it reports no physical size.</summary>
    public double MonitorDpi
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            int millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
            return millimetres > 0 ? Raylib.GetMonitorWidth(monitor) * 25.4 / millimetres : 0;
        }
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    public void SetCursorVisible(bool visible)
    {
        if (visible) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }

    /// <summary>Frames per second the loop is held to; 0 for no limit.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = Math.Max(0, value);
            Raylib.SetTargetFPS(_targetFrameRate);
        }
    }

    private int _targetFrameRate;

    public void BeginFrame() => Raylib.BeginDrawing();

    public void EndFrame() => Raylib.EndDrawing();

    public void SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Read the back buffer before it is shown; raylib's own screenshot call ignores directories.
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* extension = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            }

            if (png == null || size <= 0)
            {
                throw new IOException("could not encode the screenshot as PNG");
            }

            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            Raylib.CloseWindow();
            _open = false;
        }
    }
}
