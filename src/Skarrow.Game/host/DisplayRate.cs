using System;
using System.Globalization;

namespace Skarrow.Game;

/// <summary>
/// What the display's refresh rate means for the game: the frame rate the window is held to and
/// whether drawing blends between logic steps. Screens faster than 65 Hz draw more often than the
/// game steps, so they get interpolation; slower ones simply draw once per step.
/// </summary>
public readonly record struct DisplayRate(int rate, int targetFrameRate, bool interpolation)
{
    public const int Fallback = 60;
    public const int Min = 30;
    public const int Max = 240;
    public const int InterpolationAbove = 65;

    /// <summary>
    /// The rate of a refresh ratio numerator / denominator: below 1 Hz or no number at all gives 60;
    /// otherwise rounded (halves to even) and held to 30..240, so an infinite ratio gives 30.
    /// </summary>
    public static DisplayRate Of(uint numerator, uint denominator)
    {
        double ratio = numerator / (double)denominator;
        int rate;
        if (double.IsNaN(ratio) || ratio < 1)
            rate = Fallback;
        else if (double.IsInfinity(ratio))
            rate = Min;
        else
            rate = (int)Math.Clamp(Math.Round(ratio, MidpointRounding.ToEven), Min, Max);
        return new DisplayRate(rate, Math.Max(Fallback, rate), rate > InterpolationAbove);
    }

    /// <summary>The rate of a reading in whole or fractional Hz (the window system reports whole Hz, 0 when it does not know).</summary>
    public static DisplayRate Of(double hertz)
    {
        if (double.IsNaN(hertz) || hertz < 1)
            return Of(0, 1);
        if (double.IsInfinity(hertz))
            return Of(1, 0);
        // Thousandths keep the usual fractional rates (59.94, 119.88) exact enough to round right.
        return Of((uint)Math.Min(uint.MaxValue, Math.Round(hertz * 1000)), 1000);
    }

    /// <summary>
    /// Reads an override of the display's rate: "N" or "N/D" Hz ("144", "60000/1001"). Null when the
    /// text is empty or not such a ratio, so a bad setting leaves the display's own rate in force.
    /// </summary>
    public static (uint numerator, uint denominator)? ParseOverride(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        string[] parts = text.Trim().Split('/');
        if (parts.Length > 2)
            return null;
        if (!uint.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out uint numerator))
            return null;
        uint denominator = 1;
        if (parts.Length == 2 && !uint.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out denominator))
            return null;
        return (numerator, denominator);
    }
}
