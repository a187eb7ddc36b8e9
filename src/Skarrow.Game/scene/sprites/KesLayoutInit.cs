using System;
using System.Globalization;
using vuz;

namespace kestrow;

/// <summary>
/// Layout rectangles: fitting a screen layout's rectangles to the screen and its safe area, and the
/// square-align rule that moves objects into the bands a tall screen adds above and below.
/// </summary>
public static class KesLayoutInit
{
    /// <summary>The object's square-align rule: its own, its definition's, the parent's, else the builder's default.</summary>
    public static string SquareAlign(this KesCreateObjects builder, Xml element, Xml definition, KesParentRectangle parent)
    {
        if (element.exists("squareAlign")) return element.get("squareAlign") ?? "";
        if (definition.exists("squareAlign")) return definition.get("squareAlign") ?? "";
        if (parent.squareAlign.Length != 0) return parent.squareAlign;
        return builder.squareAlignDefault ?? "";
    }

    /// <summary>The vertical shift into the parent's bands of an object at design height <paramref name="y"/>.</summary>
    public static double SquareShift(KesParentRectangle parent, string align, double y)
    {
        double p = parent.uiPadding;
        if (p <= 0) return 0;
        switch (align)
        {
            case "top": return -p;
            case "bottom": return p;
            case "stretch":
                {
                    Rectangle o = parent.original ?? parent;
                    double half = o.height / 2;
                    return half > 0 ? p * (y - (o.y + half)) / half : 0;
                }
        }
        if (double.TryParse(align, NumberStyles.Float, CultureInfo.InvariantCulture, out double k) && !double.IsNaN(k))
            return p * Math.Clamp(k, -1, 1);
        return 0;
    }

    /// <summary>Maps a design height into the parent, keeping the scaled distance to its top (or bottom) edge.</summary>
    public static double EdgeGroupY(double y, double scale, KesParentRectangle parent, bool fromBottom)
    {
        Rectangle o = parent.original ?? parent;
        return fromBottom
            ? parent.y + parent.height - (o.y + o.height - y) * scale
            : parent.y + (y - o.y) * scale;
    }

    /// <summary>Fits a freshly constructed layout rectangle to its parent rectangle or, for a root, to the layer's first camera.</summary>
    public static void initParentRectangle(this KesCreateObjects builder, KesParentRectangle r, Layer layer, Xml element)
    {
        r.name = element.get("name");
        string a = element.get("squareAlign") ?? "";
        double scale = 1, band = 0;
        bool fromBottom = false, bottomBox = false;
        string parentName = element.get("parentRectangle") ?? "";
        bool root = parentName.Length == 0;
        KesParentRectangle q;

        if (root)
        {
            if (layer.cameras.Count == 0)
                throw new KesSceneException("ERROR: Parent rectangle without a camera: " + (r.name ?? element.nodeName));
            KesCamera c = layer.cameras[0];
            double cw = c.width, ch = c.height;
            double p = a == "fill" ? 0 : KesCreateObjects.screenArea.uiPadding(cw, ch);
            bool spansHeight = r.y <= builder.y && r.y + r.height >= builder.y + builder.height;
            if (spansHeight)
                band = p;
            else if (p > 0)
            {
                fromBottom = r.y + r.height / 2 > builder.y + builder.height / 2;
                scale = (ch - 2 * p) / ch;
            }
            q = new KesParentRectangle(c.x, c.y + band, cw, ch - 2 * band);
            double s = builder.squareBottomScale;
            if (spansHeight && p > 0 && s > 0)
            {
                double h = s * (ch - 2 * p);
                q = new KesParentRectangle(c.x + (cw - s * cw) / 2, c.y + ch - h, s * cw, h);
                bottomBox = true;
                band = 0;
            }
            q.original = new Rectangle(builder.x, builder.y, builder.width, builder.height);
        }
        else
        {
            q = builder.parentRectangleNamed(parentName);
            if (a.Length == 0)
                a = q.squareAlign;
        }
        r.squareAlign = a;

        (double ix, double iy) = root ? KesCreateObjects.screenArea.safeAreaInsets() : (0, 0);
        iy = Math.Max(0, iy - band);

        Rectangle o = q.original ?? q;
        bool toWidth = element.get("scaleToWidth") == "true", toHeight = element.get("scaleToHeight") == "true";
        string align = element.get("align") ?? "";
        if (toWidth && toHeight)
        {
            double kx = q.width / o.width, ky = scale * q.height / o.height;
            r.x = floor(kx * (r.x - o.x)) + q.x;
            r.y = floor(EdgeGroupY(r.y, ky, q, fromBottom));
            r.width = ceil(kx * r.width);
            r.height = ceil(ky * r.height);
            if (ix > 0 && r.width < 0.9 * q.width)
            {
                if (align == "LEFT") r.x = Math.Max(r.x, ceil(q.x + ix));
                else if (align == "RIGHT") r.x = Math.Min(r.x, floor(q.x + q.width - ix - r.width));
            }
        }
        else if (toWidth)
        {
            double k = q.width / o.width;
            double top = align switch
            {
                "TOP" => q.y + iy + k * (r.y - o.y),
                "BOTTOM" => q.y + q.height - k * r.height - (iy + k * (o.y + o.height - (r.y + r.height))),
                "CENTER" => q.y + q.height / 2 - k * r.height / 2,
                _ => throw new KesSceneException("ERROR: Unknown align: " + align),
            };
            r.y = floor(top);
            r.x = floor(k * r.x);
            r.width = ceil(k * r.width);
            r.height = ceil(k * r.height);
        }
        else if (toHeight)
        {
            double k = scale * q.height / o.height;
            double left = align switch
            {
                "LEFT" => q.x + ix + k * (r.x - o.x),
                "RIGHT" => q.x + q.width - k * r.width - (ix + k * (o.x + o.width - (r.x + r.width))),
                "CENTER" => q.x + q.width / 2 - k * r.width / 2,
                _ => throw new KesSceneException("ERROR: Unknown align: " + align),
            };
            r.x = floor(left);
            bool edge = root ? scale != 1 || band > 0 || bottomBox : q.uiPadding > 0;
            r.y = floor(edge ? EdgeGroupY(r.y, k, q, fromBottom) : k * r.y);
            r.width = ceil(k * r.width);
            r.height = ceil(k * r.height);
        }
        else
            throw new KesSceneException("ERROR: No scaleTo set");

        r.uiPadding = root ? band : q.uiPadding;
    }

    // Fitted edges are whole 32-bit pixels.
    static int floor(double v) => (int)Math.Floor(v);

    static int ceil(double v) => (int)Math.Ceiling(v);

    /// <summary>The scrolling backdrop's own attributes, from its element only; a repeating axis is laid from the camera.</summary>
    public static void initScrollingSprite(KesScrollingSprite sprite, Xml instance)
    {
        sprite.repeatX = KesSceneAttributes.flag(instance, "repeatX");
        sprite.repeatY = KesSceneAttributes.flag(instance, "repeatY");
        sprite.velocityX = requiredNumber(instance, "velocityX");
        sprite.velocityY = requiredNumber(instance, "velocityY");
        if (sprite.repeatX) sprite.x = 0;
        if (sprite.repeatY) sprite.y = 0;
    }

    /// <summary>A drift the backdrop cannot do without: missing or not a number is a scene error, not a NaN drift.</summary>
    static double requiredNumber(Xml instance, string name)
    {
        double value = KesSceneAttributes.real(instance, name);
        if (double.IsNaN(value))
            throw new KesSceneException("ERROR: Scrolling sprite without a number in " + name + ": " + instance.nodeName);
        return value;
    }
}
