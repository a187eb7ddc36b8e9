using System;
using System.Runtime.InteropServices;
using System.Text;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The support e-mail: a body that tells support what the player runs (language, version, screen,
/// system, device, races and level) between two markers the player is asked to keep, opened as a mail
/// link to the support address of the settings.
/// </summary>
public static class SupportMail
{
    public const string SUBJECT = "Skarrow Rudava (Android) Feedback";
    public const string MARKER = "[DO NOT REMOVE]";
    public const string SUPPORT_ADDRESS = "supportAddress";

    /// <summary>What the body reports.</summary>
    public readonly record struct Report(string language, string version, string build, int screenWidth, int screenHeight,
        string os, string model, string graphics, string cpu, long ramMb, string racesPlayed, int xpLevel);

    public static string body(Report r)
    {
        var text = new StringBuilder();
        void line(string value) => text.Append(value).Append('\n');
        line(MARKER);
        line("Language: " + r.language);
        line("Version: " + r.version + "." + r.build);
        line("Resolution: " + r.screenWidth + "x" + r.screenHeight);
        line("OS: " + r.os);
        line("Device Info: " + r.model + ", Graphics:" + r.graphics + ", CPU:" + r.cpu + ", RAM:" + r.ramMb + "mb");
        line("Debug: A" + r.racesPlayed + " B" + r.xpLevel);
        line(MARKER);
        text.Append('\n');
        return text.ToString();
    }

    /// <summary>The mail link: every character of the subject and body but the unreserved ones is percent-encoded.</summary>
    public static string address(string supportAddress, string body) =>
        "mailto:" + supportAddress + "?subject=" + Uri.EscapeDataString(SUBJECT) + "&body=" + Uri.EscapeDataString(body);

    /// <summary>The report of this game on this machine.</summary>
    public static Report current()
    {
        IDeviceHost device = DeviceHost.current;
        return new Report(
            KesAssets.loadedLanguageISO,
            Compiler.getDefine("version") ?? "",
            Compiler.getDefine("build") ?? "",
            device.screenWidth,
            device.screenHeight,
            RuntimeInformation.OSDescription,
            "Desktop " + RuntimeInformation.OSArchitecture,
            GameContext.Current.Menus.graphicsDeviceName(),
            RuntimeInformation.ProcessArchitecture + " x" + Environment.ProcessorCount,
            GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024),
            KesSharedObject.getData("player.multiplayer.played") ?? "0",
            GameContext.Current.Menus.xpLevel());
    }

    /// <summary>Hands the mail to the system's mail application.</summary>
    public static void send() =>
        Lib.getURL(new URLRequest(address(KesSettings.get(SUPPORT_ADDRESS), body(current()))));
}
