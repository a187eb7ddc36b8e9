using System;
using System.Globalization;

namespace vuz;

/// <summary>
/// A mutable axis-aligned rectangle. Left and top edges are inside it, right and bottom edges outside.
/// clone, intersection, union and the point-valued properties make new objects.
/// </summary>
public class Rectangle
{
    public double x;
    public double y;
    public double width;
    public double height;

    public Rectangle(double x, double y, double width, double height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Writing moves the left edge and keeps the right edge where it was.</summary>
    public double left
    {
        get => x;
        set
        {
            width -= value - x;
            x = value;
        }
    }

    /// <summary>Writing moves the top edge and keeps the bottom edge where it was.</summary>
    public double top
    {
        get => y;
        set
        {
            height -= value - y;
            y = value;
        }
    }

    public double right
    {
        get => x + width;
        set => width = value - x;
    }

    public double bottom
    {
        get => y + height;
        set => height = value - y;
    }

    public Point topLeft
    {
        get => new Point(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Point bottomRight
    {
        get => new Point(x + width, y + height);
        set
        {
            width = value.x - x;
            height = value.y - y;
        }
    }

    public Point size
    {
        get => new Point(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    public Rectangle clone() => new Rectangle(x, y, width, height);

    public void setTo(double x, double y, double width, double height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public void copyFrom(Rectangle r) => setTo(r.x, r.y, r.width, r.height);

    public bool isEmpty() => width <= 0 || height <= 0;

    public void setEmpty() => setTo(0, 0, 0, 0);

    public bool contains(double px, double py) => px >= x && px < x + width && py >= y && py < y + height;

    public bool containsPoint(Point p) => contains(p.x, p.y);

    public bool containsRect(Rectangle r) =>
        r.x >= x && r.y >= y && r.x + r.width <= x + width && r.y + r.height <= y + height;

    public bool equals(Rectangle? r) => r != null && x == r.x && y == r.y && width == r.width && height == r.height;

    public void offset(double dx, double dy)
    {
        x += dx;
        y += dy;
    }

    public void offsetPoint(Point p) => offset(p.x, p.y);

    public void inflate(double dx, double dy)
    {
        x -= dx;
        y -= dy;
        width += 2 * dx;
        height += 2 * dy;
    }

    /// <summary>The shared area, or (0, 0, 0, 0) when there is none; rectangles that only touch share none.</summary>
    public Rectangle intersection(Rectangle r)
    {
        double l = Math.Max(x, r.x);
        double t = Math.Max(y, r.y);
        double rt = Math.Min(x + width, r.x + r.width);
        double b = Math.Min(y + height, r.y + r.height);
        if (l >= rt || t >= b) return new Rectangle(0, 0, 0, 0);
        return new Rectangle(l, t, rt - l, b - t);
    }

    public bool intersects(Rectangle r)
    {
        Rectangle i = intersection(r);
        return i.width > 0 && i.height > 0;
    }

    /// <summary>The span of both; an empty rectangle never widens it, wherever it lies.</summary>
    public Rectangle union(Rectangle r)
    {
        if (isEmpty()) return r.clone();
        if (r.isEmpty()) return clone();
        double l = Math.Min(x, r.x);
        double t = Math.Min(y, r.y);
        double rt = Math.Max(x + width, r.x + r.width);
        double b = Math.Max(y + height, r.y + r.height);
        return new Rectangle(l, t, rt - l, b - t);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x={x}, y={y}, w={width}, h={height})");
}
