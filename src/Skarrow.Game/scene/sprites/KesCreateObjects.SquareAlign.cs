using System;
using System.Globalization;
using vuz;

namespace kestrow;

// The square-align rule: how far an object mapped into a padded parent rectangle moves into the band
// above or below the design area on screens taller than 4:3.
public sealed partial class KesCreateObjects
{
    /// <summary>
    /// The object's rule: its own <c>squareAlign</c>, else its definition's, else the parent's when not empty,
    /// else the builder's default ("" when there is none).
    /// </summary>
    public string SquareAlign(Xml? element, Xml? definition, KesParentRectangle? parent)
    {
        if (element != null && element.exists("squareAlign")) return element.get("squareAlign") ?? "";
        if (definition != null && definition.exists("squareAlign")) return definition.get("squareAlign") ?? "";
        if (parent != null && parent.squareAlign.Length != 0) return parent.squareAlign;
        return squareAlignDefault ?? "";
    }

    /// <summary>
    /// The vertical shift in pixels for an object at design height <paramref name="y"/>: up or down by the
    /// parent's padding for "top" and "bottom", proportional to the height for "stretch", the padding times a
    /// number clamped to [-1, 1] for a numeric rule, else 0.
    /// </summary>
    public static double SquareShift(KesParentRectangle parent, string align, double y)
    {
        double p = parent.uiPadding;
        if (!(p > 0)) return 0;
        switch (align)
        {
            case "top": return -p;
            case "bottom": return p;
            case "stretch":
            {
                Rectangle? o = parent.original;
                double half = o == null ? 0 : o.height / 2;
                return half > 0 ? p * (y - (o!.y + half)) / half : 0;
            }
        }
        if (double.TryParse(align, NumberStyles.Float, CultureInfo.InvariantCulture, out double k) && !double.IsNaN(k))
            return p * Math.Clamp(k, -1, 1);
        return 0;
    }
}
