namespace Skarrow.Platform.Fonts;

/// <summary>
/// A font's vertical metrics in font units: ascent above the baseline (positive), descent below it
/// (negative) and the gap between lines. One line takes ascent − descent + line gap.
/// </summary>
public readonly record struct FontVerticalMetrics(int Ascent, int Descent, int LineGap)
{
    public int LineHeight => Ascent - Descent + LineGap;
}
