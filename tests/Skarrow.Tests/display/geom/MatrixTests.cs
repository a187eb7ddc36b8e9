/*
 * Pins down the order and sign rules of the 2D matrix. A point maps to x' = a·x + c·y + tx and y'
 * = b·x + d·y + ty, and scale, rotate, translate and concat apply after what the matrix already
 * does. These methods and invert change the matrix in place, so tests clone first where they need
 * the old value.
 */
using System;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.geom;

public class MatrixTests
{
    private static void AssertMatrix(Matrix m, double a, double b, double c, double d, double tx, double ty,
        int precision = 12)
    {
        Assert.Equal(a, m.a, precision);
        Assert.Equal(b, m.b, precision);
        Assert.Equal(c, m.c, precision);
        Assert.Equal(d, m.d, precision);
        Assert.Equal(tx, m.tx, precision);
        Assert.Equal(ty, m.ty, precision);
    }

    /// <summary>
    /// The inverse translation is scaled too: in the third row tx = -6 · 0.5 = -3 and ty = -8 ·
    /// 0.25 = -2. In the first row a·d - b·c is 0, so the four factors become 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 0, 5, 7, 0, 0, 0, 0, -5, -7)] // singular: no error, the translation flips
    [InlineData(1, 0, 0, 1, 10, 20, 1, 0, 0, 1, -10, -20)]
    [InlineData(2, 0, 0, 4, 6, 8, 0.5, 0, 0, 0.25, -3, -2)]
    [InlineData(0, 1, -1, 0, 0, 0, 0, -1, 1, 0, 0, 0)]
    public void Invert(double a, double b, double c, double d, double tx, double ty,
        double ea, double eb, double ec, double ed, double etx, double ety)
    {
        var m = new Matrix(a, b, c, d, tx, ty);
        m.invert();
        AssertMatrix(m, ea, eb, ec, ed, etx, ety);
    }

    [Fact]
    public void AMatrixConcatenatedWithItsInverseIsTheIdentity()
    {
        var m = new Matrix(1, 0, 0, 1, 0, 0);
        m.scale(2, 3);
        m.rotate(0.7);
        m.translate(15, -4);
        Matrix inverse = m.clone();
        inverse.invert();

        m.concat(inverse);

        // Nine decimals instead of twelve leave room for the rounding that builds up over the
        // chain of operations.
        AssertMatrix(m, 1, 0, 0, 1, 0, 0, 9);
    }

    [Fact]
    public void ConcatAppliesThisMatrixFirst()
    {
        var m = new Matrix(1, 0, 0, 1, 10, 0);
        // The translation of 10 is doubled to 20; applied the other way round it would stay 10.
        m.concat(new Matrix(2, 0, 0, 2, 0, 0));
        Assert.Equal(20, m.tx);
    }

    [Fact]
    public void RotateAndScaleApplyAfterTheTranslation()
    {
        var m = new Matrix(1, 0, 0, 1, 5, 0);
        // A quarter turn carries the translation (5, 0) to (0, 5). Scaling by (2, 3) then
        // multiplies b, d and ty by 3 and a, c and tx by 2, so ty ends at 15.
        m.rotate(Math.PI / 2);
        AssertMatrix(m, 0, 1, -1, 0, 0, 5);

        m.scale(2, 3);
        AssertMatrix(m, 0, 3, -2, 0, 0, 15);
    }

    [Fact]
    public void TransformPointUsesTheTranslationAndDeltaTransformPointDoesNot()
    {
        var m = new Matrix(2, 0, 1, 3, 10, 20);
        // x = 2·1 + 1·2 + 10 = 14 and y = 3·2 + 20 = 26; without the translation they are 4 and 6.
        Point p = m.transformPoint(new Point(1, 2));
        Point q = m.deltaTransformPoint(new Point(1, 2));
        Assert.Equal((14.0, 26.0), (p.x, p.y));
        Assert.Equal((4.0, 6.0), (q.x, q.y));
    }

    [Fact]
    public void CreateBoxScalesTheRotatedAxes()
    {
        var m = new Matrix(1, 0, 0, 1, 0, 0);
        // Same factors as rotating first and scaling after: b takes the vertical scale 3 and c the
        // horizontal scale, negated. The translation (7, 8) is not scaled.
        m.createBox(2, 3, Math.PI / 2, 7, 8);
        AssertMatrix(m, 0, 3, -2, 0, 7, 8);
    }

    /// <summary>
    /// The factors are the size divided by 1638.4, and the translation is moved to the middle of
    /// the box: 819.2 / 1638.4 = 0.5, and in the second row 10 + 1638.4 / 2 = 829.2.
    /// </summary>
    [Theory]
    [InlineData(1638.4, 819.2, 0, 0, 0, 1, 0, 0, 0.5, 819.2, 409.6)]
    [InlineData(1638.4, 1638.4, Math.PI / 2, 10, 20, 0, 1, -1, 0, 829.2, 839.2)]
    public void CreateGradientBox(double w, double h, double rotation, double tx, double ty,
        double ea, double eb, double ec, double ed, double etx, double ety)
    {
        var m = new Matrix(1, 0, 0, 1, 0, 0);
        m.createGradientBox(w, h, rotation, tx, ty);
        AssertMatrix(m, ea, eb, ec, ed, etx, ety);
    }

    [Fact]
    public void TextFormIsInvariant()
    {
        var m = new Matrix(1, 0.5, -0.25, 1e21, 3.75, double.NaN);
        Assert.Equal("(a=1, b=0.5, c=-0.25, d=1E+21, tx=3.75, ty=NaN)", m.ToString());
    }
}
