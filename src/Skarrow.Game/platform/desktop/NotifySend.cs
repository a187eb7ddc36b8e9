using System;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The desktop notification service through "notify-send", found on the PATH. The texts are arguments
/// of the started program after "--", never a shell command, so no text is read as an option.
/// </summary>
public sealed class NotifySend : IDesktopNotifier
{
    public const string Program = "notify-send";

    private readonly string? _path;

    public NotifySend(string? pathVariable = null)
    {
        _path = find(pathVariable ?? Environment.GetEnvironmentVariable("PATH"));
    }

    public bool available => _path != null;

    public void show(string title, string body)
    {
        if (_path == null)
            return;
        var start = new ProcessStartInfo(_path) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + GameHost.ObjectName);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(body);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning("LocalNotifications: " + e.Message);
        }
    }

    /// <summary>The program in the first absolute PATH folder that holds it; relative entries are skipped, so the current folder never supplies it.</summary>
    public static string? find(string? pathVariable)
    {
        if (string.IsNullOrEmpty(pathVariable))
            return null;
        foreach (string folder in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(folder))
                continue;
            string candidate = Path.Combine(folder, Program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
