using System;
using System.Collections.Generic;
using Skarrow.Physics;
using vuz;
using Shape = Skarrow.Physics.Shape;

namespace kestrow;

/// <summary>
/// The shape text of a physics element ("CIRCLE 100", "BOX 10,20", "POLY 0:0,10:0,0:10", ...) as shapes in the
/// body's own coordinates, each size scaled by the element's horizontal and vertical factors.
/// </summary>
public static class KesPhysShapes
{
    /// <summary>The most sides a regular polygon may be given.</summary>
    public const int MAX_SIDES = 64;

    /// <summary>
    /// The shapes of <paramref name="text"/>: the kind word, a space, then a comma-separated list (further
    /// pieces are ignored). An unknown kind word and an outline the physics cannot take are scene errors.
    /// </summary>
    public static List<Shape> parse(string text, double sx, double sy)
    {
        string[] pieces = text.Split(' ');
        string kind = pieces[0];
        string[] list = pieces.Length > 1 ? pieces[1].Split(',') : Array.Empty<string>();
        var shapes = new List<Shape>(1);
        try
        {
            switch (kind)
            {
                case "CIRCLE":
                    shapes.Add(new Circle((sx + sy) / 2 * number(list, 0) / 2));
                    break;
                case "BOX":
                    shapes.Add(new Polygon(Polygon.box(sx * number(list, 0), sy * number(list, 1))));
                    break;
                case "RECT":
                    shapes.Add(new Polygon(Polygon.rect(sx * number(list, 0), sy * number(list, 1),
                        sx * number(list, 2), sy * number(list, 3))));
                    break;
                case "REGULAR":
                    shapes.Add(new Polygon(Polygon.regular(sx * number(list, 0) / 2, sy * number(list, 1) / 2,
                        list.Length > 2 ? KesSceneNumbers.count(list[2], "", "shape", MAX_SIDES) : 0)));
                    break;
                case "POLY":
                    shapes.Add(new Polygon(vertices(list, sx, sy)));
                    break;
                case "COMPLEX":
                    foreach (Vec2List piece in Polygon.convexDecomposition(vertices(list, sx, sy)))
                        shapes.Add(new Polygon(piece));
                    break;
                default:
                    throw new KesSceneException("ERROR: Unknown shape: " + kind);
            }
        }
        catch (ArgumentException e)
        {
            // The physics refuses sizes and outlines it cannot simulate; say which shape text it was.
            throw new KesSceneException("ERROR: Bad shape: " + text + " (" + e.Message + ")", e);
        }
        return shapes;
    }

    private static double number(string[] list, int index) =>
        index < list.Length ? KesSceneNumbers.real(list[index], "", "shape") : double.NaN;

    private static Vec2List vertices(string[] list, double sx, double sy)
    {
        var points = new Vec2List(list.Length);
        foreach (string item in list)
        {
            int colon = item.IndexOf(':');
            double x = KesSceneNumbers.real(colon < 0 ? item : item[..colon], "", "shape");
            double y = colon < 0 ? double.NaN : KesSceneNumbers.real(item[(colon + 1)..], "", "shape");
            points.Add(new Vec2(sx * x, sy * y));
        }
        return points;
    }
}
