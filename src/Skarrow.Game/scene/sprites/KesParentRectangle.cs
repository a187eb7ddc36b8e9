using vuz;

namespace kestrow;

/// <summary>
/// An invisible layout rectangle of a screen layout. The scene builder fits it to the screen, and every object that
/// names it is mapped from its design-time area <see cref="original"/> into the fitted one. On screens taller than
/// 4:3 a root rectangle gains a band of <see cref="uiPadding"/> above and below that square-aligned content can use.
/// </summary>
public class KesParentRectangle : Rectangle, IKesNamed, IKesSceneTeardown
{
    /// <summary>The scene name the lookups find it by.</summary>
    public string? name { get; set; }

    /// <summary>The design-time area objects are mapped from; the fitted area is the rectangle itself.</summary>
    public Rectangle? original;

    /// <summary>Height in pixels of the extra band above and below.</summary>
    public double uiPadding;

    /// <summary>The square-align rule of objects mapped into this rectangle that give none of their own.</summary>
    public string squareAlign;

    public KesParentRectangle(double x, double y, double width, double height) : base(x, y, width, height)
    {
        squareAlign = "";
        original = new Rectangle(x, y, width, height);
    }

    public void destroy() => original = null;

    string? IKesNamed.name => name;

    /// <summary>The scene's teardown: the rectangle is no member of its state, so it only forgets its design area.</summary>
    public void sceneDestroy() => destroy();
}
