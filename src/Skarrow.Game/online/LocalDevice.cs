namespace Skarrow.Game;

/// <summary>This machine as the profile card names it: the maker and model its firmware reports, or "desktop".</summary>
public static class LocalDevice
{
    private static string? _description;

    public static string description => _description ??= read();

    private static string read()
    {
        var firmware = new DmiFirmware();
        string text = (firmware.manufacturer + " " + firmware.model).Trim();
        return text.Length == 0 ? "desktop" : text;
    }
}
