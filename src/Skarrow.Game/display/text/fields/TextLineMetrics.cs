namespace vuz;

/// <summary>The measures of one laid-out line: x is its alignment offset, height = ascent + descent + leading.</summary>
public class TextLineMetrics
{
    public double x;
    public double width;
    public double height;
    public double ascent;
    public double descent;
    public double leading;

    public TextLineMetrics(double x, double width, double height, double ascent, double descent, double leading)
    {
        this.x = x;
        this.width = width;
        this.height = height;
        this.ascent = ascent;
        this.descent = descent;
        this.leading = leading;
    }
}
