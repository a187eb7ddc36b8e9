using System;
using System.ComponentModel;
using System.Diagnostics;

namespace vuz;

/// <summary>
/// Hands a checked address to the desktop's opener (xdg-open), which picks the browser or mail program.
/// The address is one argument of a started program, never part of a shell command.
/// </summary>
public static class UrlOpener
{
    public static void open(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            DisplayLog.warn("Lib.getURL: could not open " + url + ": " + e.Message);
        }
    }
}
