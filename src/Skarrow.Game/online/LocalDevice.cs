using System;
using System.IO;

namespace Skarrow.Game;

/// <summary>This machine as the profile card names it: the maker and model its firmware reports, or "desktop".</summary>
public static class LocalDevice
{
    private static string? _description;

    public static string description => _description ??= read();

    private static string read()
    {
        string maker = firmware("sys_vendor"), model = firmware("product_name");
        string text = (maker + " " + model).Trim();
        return text.Length == 0 ? "desktop" : text;
    }

    private static string firmware(string name)
    {
        try
        {
            string text = File.ReadAllText(Path.Combine("/sys/class/dmi/id", name)).Trim();
            // Firmware text is outside data shown on screen: printable and short.
            foreach (char c in text)
                if (char.IsControl(c)) return "";
            return text.Length > 40 ? text.Substring(0, 40) : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
