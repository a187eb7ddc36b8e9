using System;
using System.Globalization;

namespace vuz;

/// <summary>
/// A mutable 2D affine transform: (x, y) maps to (a·x + c·y + tx, b·x + d·y + ty). Angles are radians.
/// clone, transformPoint and deltaTransformPoint make new objects; every other operation changes this one.
/// </summary>
public class Matrix
{
    public double a;
    public double b;
    public double c;
    public double d;
    public double tx;
    public double ty;

    public Matrix(double a, double b, double c, double d, double tx, double ty)
    {
        setTo(a, b, c, d, tx, ty);
    }

    public Matrix clone() => new Matrix(a, b, c, d, tx, ty);

    public void copyFrom(Matrix m) => setTo(m.a, m.b, m.c, m.d, m.tx, m.ty);

    public void setTo(double a, double b, double c, double d, double tx, double ty)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
        this.tx = tx;
        this.ty = ty;
    }

    public void identity() => setTo(1, 0, 0, 1, 0, 0);

    public void translate(double dx, double dy)
    {
        tx += dx;
        ty += dy;
    }

    /// <summary>Scales after the existing transform, translation included.</summary>
    public void scale(double sx, double sy)
    {
        a *= sx;
        c *= sx;
        tx *= sx;
        b *= sy;
        d *= sy;
        ty *= sy;
    }

    /// <summary>Rotates after the existing transform, translation included.</summary>
    public void rotate(double angle) => rotate(Math.Sin(angle), Math.Cos(angle));

    /// <summary>Turns by the angle whose sine and cosine are given (for a caller that keeps them).</summary>
    internal void rotate(double s, double k)
    {
        (a, b) = (a * k - b * s, a * s + b * k);
        (c, d) = (c * k - d * s, c * s + d * k);
        (tx, ty) = (tx * k - ty * s, tx * s + ty * k);
    }

    /// <summary>Becomes the transform that applies this matrix first and then m.</summary>
    public void concat(Matrix m)
    {
        double na = m.a * a + m.c * b, nb = m.b * a + m.d * b;
        double nc = m.a * c + m.c * d, nd = m.b * c + m.d * d;
        double ntx = m.a * tx + m.c * ty + m.tx, nty = m.b * tx + m.d * ty + m.ty;
        setTo(na, nb, nc, nd, ntx, nty);
    }

    /// <summary>
    /// Inverts in place. A singular matrix raises no error: its linear part becomes 0 and its
    /// translation changes sign.
    /// </summary>
    public void invert()
    {
        double det = a * d - b * c;
        if (det == 0)
        {
            setTo(0, 0, 0, 0, -tx, -ty);
            return;
        }
        double i = 1 / det;
        double na = d * i, nb = -b * i, nc = -c * i, nd = a * i;
        setTo(na, nb, nc, nd, -na * tx - nc * ty, -nb * tx - nd * ty);
    }

    public void createBox(double scaleX, double scaleY, double rotation, double tx, double ty)
    {
        double s = Math.Sin(rotation), k = Math.Cos(rotation);
        setTo(k * scaleX, s * scaleY, -s * scaleX, k * scaleY, tx, ty);
    }

    /// <summary>Maps the gradient space of vector fills (±819.2 on each axis) onto a box of the given size.</summary>
    public void createGradientBox(double width, double height, double rotation, double tx, double ty)
    {
        double sx = width / 1638.4, sy = height / 1638.4;
        if (rotation == 0)
        {
            setTo(sx, 0, 0, sy, 0, 0);
        }
        else
        {
            double s = Math.Sin(rotation), k = Math.Cos(rotation);
            setTo(k * sx, s * sy, -s * sx, k * sy, 0, 0);
        }
        this.tx = width / 2 + tx;
        this.ty = height / 2 + ty;
    }

    public Point transformPoint(Point p) => new Point(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);

    public Point deltaTransformPoint(Point p) => new Point(a * p.x + c * p.y, b * p.x + d * p.y);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(a={a}, b={b}, c={c}, d={d}, tx={tx}, ty={ty})");
}
