using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// Everything a kind's constructor and recipe know about the element being built: the builder and
/// its state, the object element, its definition (the element itself when it names none), its layer,
/// and the common attributes already read (position with the builder's offset, size, angle). The
/// attribute readers take the object's own value when present, else the definition's.
/// </summary>
public sealed class KesObjectContext
{
    public readonly KesCreateObjects builder;

    /// <summary>The state whose member group receives the objects.</summary>
    public readonly GkState state;

    /// <summary>The object element (E).</summary>
    public readonly Xml element;

    /// <summary>The definition element (D): the one the object names, else the object element itself.</summary>
    public readonly Xml definition;

    /// <summary>The layer the element stands in (L).</summary>
    public readonly Layer layer;

    /// <summary>The class name the kind was found by.</summary>
    public readonly string className;

    /// <summary>Position in scene pixels, the builder's offset added; NaN when the element has none.</summary>
    public readonly double x;
    public readonly double y;

    public readonly int width;
    public readonly int height;

    /// <summary>Degrees; 0 when the element has none.</summary>
    public readonly double angle;

    /// <summary>Set by <see cref="stop"/>: the rest of the recipe does not run.</summary>
    public bool stopped { get; private set; }

    internal KesObjectContext(KesCreateObjects builder, GkState state, Xml element, Xml definition, Layer layer,
        string className)
    {
        this.builder = builder;
        this.state = state;
        this.element = element;
        this.definition = definition;
        this.layer = layer;
        this.className = className;
        x = builder.x + KesSceneAttributes.real(element, "x");
        y = builder.y + KesSceneAttributes.real(element, "y");
        width = KesSceneAttributes.integer(element, "width");
        height = KesSceneAttributes.integer(element, "height");
        angle = element.exists("angle") ? KesSceneAttributes.real(element, "angle") : 0;
    }

    /// <summary>
    /// The colour handed to vehicles and composite objects: the definition's <c>color</c> (the
    /// element's own when it names no definition); -1 for "", 0 when absent, else the integer.
    /// </summary>
    public int color
    {
        get
        {
            string? text = definition.get("color");
            return text == "" ? -1 : KesSceneNumbers.integer(text, definition.nodeName, "color");
        }
    }

    /// <summary>Ends the recipe after the current step (an object whose drawing went into another).</summary>
    public void stop() => stopped = true;

    public bool present(string name) => KesSceneAttributes.present(element, definition, name);

    public string? text(string name) => KesSceneAttributes.text(element, definition, name);

    public int integer(string name) => KesSceneAttributes.integer(element, definition, name);

    public double real(string name) => KesSceneAttributes.real(element, definition, name);

    public bool flag(string name) => KesSceneAttributes.flag(element, definition, name);
}
