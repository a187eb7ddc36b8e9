using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Skarrow.Platform.Window;

/// <summary>
/// Whether a window can open at all. The engine's window set-up crashes the process when it finds no
/// display, so this asks the X server first, the same way the engine will: through libX11. The check's
/// connection stays open until the window holds its own (<see cref="Release"/>): an X server that sees its
/// last client go resets, and a window connecting in that moment finds no display.
/// </summary>
public static unsafe class DisplayCheck
{
    private static readonly object Gate = new();
    private static IntPtr _held;
    private static delegate* unmanaged<IntPtr, int> _closeDisplay;

    /// <summary>The one line to show when there is no display: the reason and how to run without a screen.</summary>
    public static string Message(string reason, string command = "<command>") =>
        $"no display: {reason}; to run without a screen, start it on a virtual one: xvfb-run -a {command}";

    /// <summary>Null when an X display opens (its connection then stays open until <see cref="Release"/>), otherwise why not.</summary>
    public static string? Problem()
    {
        lock (Gate)
        {
            return _held != IntPtr.Zero ? null : Connect();
        }
    }

    /// <summary>Closes the check's connection, once the window is up on its own one (or will not be made).</summary>
    public static void Release()
    {
        lock (Gate)
        {
            if (_held != IntPtr.Zero)
            {
                _closeDisplay(_held);
                _held = IntPtr.Zero;
            }
        }
    }

    private static string? Connect()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            // Other systems have their own window servers that are always there.
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The engine's window talks X11 only; a Wayland desktop serves it through its X server (Xwayland).
            return WaylandSocketLive()
                ? "DISPLAY is not set, and the Wayland session offers no X server (Xwayland) for the window"
                : "DISPLAY is not set";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr xlib))
        {
            return "libX11 is not installed (apt-get install libx11-6)";
        }

        // Freeing the library would tear down its thread locks while the engine uses it: it stays loaded.
        var initThreads = (delegate* unmanaged<int>)NativeLibrary.GetExport(xlib, "XInitThreads");
        var openDisplay = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(xlib, "XOpenDisplay");
        _closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay");

        // The engine makes Xlib thread-safe before its first connection; so must the first caller.
        initThreads();
        IntPtr connection = openDisplay(null);
        if (connection == IntPtr.Zero)
        {
            return $"the X display \"{display}\" cannot be opened";
        }

        _held = connection;
        return null;
    }

    private static bool WaylandSocketLive()
    {
        string? name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        string path = Path.IsPathRooted(name) ? name : Path.Combine(runtime ?? "", name);
        return File.Exists(path);
    }
}
