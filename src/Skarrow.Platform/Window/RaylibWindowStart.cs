using System;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skarrow.Platform.Window;

/// <summary>
/// Opens raylib's window so that a failure ends the process with status 1 and one line. When the window
/// library cannot reach the display or make a GL context, raylib logs it and goes on to set up its GL
/// state anyway, calling functions that were never loaded: the process would crash a moment later. Its log
/// is watched while the window opens, and the first such line ends the process before that.
/// </summary>
internal static unsafe class RaylibWindowStart
{
    private static readonly string[] Failures =
    {
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "PLATFORM: Failed to initialize graphics device",
        "PLATFORM: Failed to initialize graphic device",
    };

    // The window library's errors that leave no GL context to make: no GLX, no OpenGL of that version, no
    // pixel format. raylib does not stop at these either, and crashes on the missing window itself.
    private static readonly string[] ContextErrors = { "65542", "65543", "65545" };

    private static TraceLogLevel _shown;
    private static string? _reason;

    /// <summary>Opens the window; raylib's lines below <paramref name="shown"/> stay quiet as before.</summary>
    public static void Open(int width, int height, string title, TraceLogLevel shown)
    {
        _shown = shown;
        _reason = null;
        // The failures are warnings: they must reach the watch even when warnings are not shown.
        Raylib.SetTraceLogLevel((TraceLogLevel)Math.Min((int)shown, (int)TraceLogLevel.Warning));
        Raylib.SetTraceLogCallback(&Watch);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(shown);
        }
    }

    /// <summary>The one line for a window that could not open, with the window library's own reason when it gave one.</summary>
    public static string Message(string? reason)
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        return $"could not open a window with OpenGL 3.3 on the X display \"{display}\""
            + (string.IsNullOrEmpty(reason) ? "" : $" ({reason})");
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void Watch(int level, sbyte* format, sbyte* args)
    {
        string text = Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        string pattern = new string(format);
        if (level >= (int)_shown)
        {
            Console.WriteLine(Prefix(level) + text);
        }

        if (Array.IndexOf(Failures, pattern) >= 0)
        {
            End();
        }

        // "GLFW: Error: 65542 Description: GLX: GLX extension not found" says why a failure follows.
        const string Error = "GLFW: Error: ", Description = " Description: ";
        int at = text.IndexOf(Description, StringComparison.Ordinal);
        if (text.StartsWith(Error, StringComparison.Ordinal) && at > 0)
        {
            _reason = text[(at + Description.Length)..].Trim();
            if (Array.IndexOf(ContextErrors, text[Error.Length..at]) >= 0)
            {
                End();
            }
        }
    }

    private static void End()
    {
        Console.Out.Flush();
        Console.Error.WriteLine($"{AppDomain.CurrentDomain.FriendlyName}: {Message(_reason)}");
        Console.Error.Flush();
        // Nothing is open yet that needs closing, and returning into raylib would crash.
        Environment.Exit(1);
    }

    private static string Prefix(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
