using System;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>The paths the generators are drawn from.</summary>
public static class Shapes
{
    public static SKPath roundRect(double x, double y, double width, double height, double radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect((float)x, (float)y, (float)(x + width), (float)(y + height)), (float)radius, (float)radius);
        return path;
    }

    public static SKPath circle(double cx, double cy, double radius)
    {
        var path = new SKPath();
        path.AddCircle((float)cx, (float)cy, (float)radius);
        return path;
    }

    public static SKPath ellipse(double cx, double cy, double rx, double ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect((float)(cx - rx), (float)(cy - ry), (float)(cx + rx), (float)(cy + ry)));
        return path;
    }

    public static SKPath polygon(params (double x, double y)[] points)
    {
        var path = new SKPath();
        path.MoveTo((float)points[0].x, (float)points[0].y);
        for (int i = 1; i < points.Length; i++) path.LineTo((float)points[i].x, (float)points[i].y);
        path.Close();
        return path;
    }

    /// <summary>An open line through the points (for strokes).</summary>
    public static SKPath polyline(params (double x, double y)[] points)
    {
        var path = new SKPath();
        path.MoveTo((float)points[0].x, (float)points[0].y);
        for (int i = 1; i < points.Length; i++) path.LineTo((float)points[i].x, (float)points[i].y);
        return path;
    }

    /// <summary>A star with the given number of points, the first pointing straight up.</summary>
    public static SKPath star(double cx, double cy, double outer, double inner, int points)
    {
        var corners = new (double, double)[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            double angle = -Math.PI / 2 + i * Math.PI / points;
            double radius = i % 2 == 0 ? outer : inner;
            corners[i] = (cx + radius * Math.Cos(angle), cy + radius * Math.Sin(angle));
        }
        return polygon(corners);
    }

    /// <summary>An arc of a circle from one angle to another (degrees, clockwise from 3 o'clock).</summary>
    public static SKPath arc(double cx, double cy, double radius, double startDegrees, double sweepDegrees)
    {
        var path = new SKPath();
        var bounds = new SKRect((float)(cx - radius), (float)(cy - radius), (float)(cx + radius), (float)(cy + radius));
        path.AddArc(bounds, (float)startDegrees, (float)sweepDegrees);
        return path;
    }

    /// <summary>A shape with a hole: the second path is cut out of the first.</summary>
    public static SKPath cutOut(SKPath shape, SKPath hole)
    {
        var result = new SKPath(shape);
        result.FillType = SKPathFillType.EvenOdd;
        result.AddPath(hole);
        return result;
    }
}
