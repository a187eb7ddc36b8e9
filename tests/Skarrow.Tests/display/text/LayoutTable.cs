/*
 * Turns a laid-out TextField into one string, so that a test can compare a whole layout at once
 * and a failure shows all its measures side by side.
 */
using System.Globalization;
using System.Text;
using vuz;

namespace Skarrow.Tests.display.text;

/// <summary>A laid-out field written as a table: the box and text measures, then one row per line.</summary>
internal static class LayoutTable
{
    public static string Of(TextField field)
    {
        var table = new StringBuilder();
        table.Append(CultureInfo.InvariantCulture,
            $"box {N(field.width)}x{N(field.height)} at {N(field.x)}, text {N(field.textWidth)}x{N(field.textHeight)}, fit {N(field.fitScale)}");
        for (int i = 0; i < field.numLines; i++)
        {
            TextField.Line line = field.lines[i];
            table.Append(CultureInfo.InvariantCulture,
                $" | \"{field.getLineText(i)}\" y {N(line.y)} w {N(line.width)} x {N(line.offsetX)} a {N(line.ascent)} d {N(line.descent)}");
        }
        return table.ToString();
    }

    /// <summary>
    /// At most three decimals and no trailing zeros, so 12.0 is written 12 and 0.5 stays 0.5; the
    /// rounding also hides small floating-point errors.
    /// </summary>
    private static string N(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
