using vuz;

namespace kestrow;

/// <summary>
/// A scene sprite's "filter" attribute: the kind, then its fields separated by single spaces. A scaled filter's
/// distance and blur follow the picture's scale: divided by the object scale for a plain sprite, multiplied by the
/// fitted vertical scale for one fitted to a layout rectangle.
/// </summary>
public static class SpriteFilter
{
    public static BitmapFilter parse(string value, bool fitted, double vScale)
    {
        string[] f = value.Split(' ');
        string kind = f[0];
        double field(int i) => i < f.Length ? KesSceneNumbers.real(f[i], "", "filter") : double.NaN;
        int integer(int i) => i < f.Length ? KesSceneNumbers.integer(f[i], "", "filter") : 0;
        bool flag(int i) => i < f.Length && f[i] == "true";
        double size(double v) => !flag(1) ? v : fitted ? v * vScale : v / KesAssets.objectScale;

        switch (kind)
        {
            case "SHADOW":
                // The shadow's distance is authored larger than it is drawn.
                return new DropShadowFilter(size(field(2) / 3.5), field(3), integer(6), field(7), size(field(4)), size(field(5)),
                    field(8), 3, flag(9), false, false);
            case "BLUR":
                return new BlurFilter(size(field(2)), size(field(3)), 3);
            case "GLOW":
                return new GlowFilter(integer(4), field(5), size(field(2)), size(field(3)), field(6), 3, flag(7), flag(8));
            case "B&W":
                {
                    double r = field(1), g = field(2), b = field(3);
                    return new ColorMatrixFilter(new[] { r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0 });
                }
            case "COLOR":
                {
                    double r = field(1), g = field(2), b = field(3);
                    return new ColorMatrixFilter(new[] { r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0 });
                }
            default:
                throw new KesSceneException("ERROR: Unknown filter: " + value);
        }
    }
}
