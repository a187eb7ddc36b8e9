using System;
using System.IO;

namespace Skarrow.Game;

/// <summary>The maker and model that the machine's firmware reports (the DMI folder), as short printable texts; "" where it says nothing readable.</summary>
public sealed class DmiFirmware
{
    public const string SystemFolder = "/sys/class/dmi/id";

    private readonly string _folder;

    public DmiFirmware(string folder = SystemFolder)
    {
        _folder = folder;
    }

    public string manufacturer => read("sys_vendor");

    public string model => read("product_name");

    private string read(string name)
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(_folder, name)).Trim();
            // Firmware text is outside data shown on screen and sent to the server: printable and short.
            foreach (char c in text)
                if (char.IsControl(c)) return "";
            return text.Length > 40 ? text[..40] : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
