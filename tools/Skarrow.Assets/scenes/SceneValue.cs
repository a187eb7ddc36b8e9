using System.Globalization;

namespace Skarrow.Assets.scenes;

/// <summary>The text forms of scene attribute values, as the scene builder reads them back.</summary>
public static class SceneValue
{
    public static string of(double value) => vuz.NumberText.formatFloat(value);

    public static string of(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Flags are true exactly when the text is "true".</summary>
    public static string of(bool value) => value ? "true" : "false";

    /// <summary>A 24-bit colour 0xRRGGBB.</summary>
    public static string color(int rgb) => "0x" + (rgb & 0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture);

    /// <summary>A colour with alpha in the high byte, 0xAARRGGBB (camera backgrounds).</summary>
    public static string argb(uint argb) => "0x" + argb.ToString("X8", CultureInfo.InvariantCulture);
}
