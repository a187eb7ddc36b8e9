using vuz;

namespace kestrow;

/// <summary>
/// How scene attributes are read, everywhere in the builder and in every kind's initialiser. Values
/// are lenient: an integer or a real is the leading number of the text (0, or NaN for a real, when
/// there is none), a flag is true only for "true"; a written number that is not finite or lies
/// outside its kind's range fails the scene (<see cref="KesSceneNumbers"/>). An attribute is present when it exists and is not
/// "". An object reads its own element first and falls back on its definition.
/// </summary>
public static class KesSceneAttributes
{
    /// <summary>The element has the attribute with a value other than "".</summary>
    public static bool present(Xml? element, string name)
    {
        string? value = element?.get(name);
        return !string.IsNullOrEmpty(value);
    }

    /// <summary>The element that supplies the attribute: the object when present there, else its definition.</summary>
    public static Xml pick(Xml element, Xml definition, string name) =>
        present(element, name) ? element : definition;

    /// <summary>The attribute's text as written, null when absent.</summary>
    public static string? text(Xml? element, string name) => element?.get(name);

    public static int integer(Xml? element, string name) =>
        KesSceneNumbers.integer(element?.get(name), element?.nodeName ?? "", name);

    public static double real(Xml? element, string name) =>
        KesSceneNumbers.real(element?.get(name), element?.nodeName ?? "", name);

    /// <summary>A count of at most <paramref name="max"/> (particles, frames).</summary>
    public static int count(Xml? element, string name, int max) =>
        KesSceneNumbers.count(element?.get(name), element?.nodeName ?? "", name, max);

    /// <summary>A joint's force limit, which may be far larger than a position.</summary>
    public static double force(Xml? element, string name) =>
        KesSceneNumbers.force(element?.get(name), element?.nodeName ?? "", name);

    public static bool flag(Xml? element, string name) => element?.get(name) == "true";

    /// <summary>The text from the object when present there, else from the definition (null when neither has it).</summary>
    public static string? text(Xml element, Xml definition, string name) => pick(element, definition, name).get(name);

    public static int integer(Xml element, Xml definition, string name) => integer(pick(element, definition, name), name);

    public static double real(Xml element, Xml definition, string name) => real(pick(element, definition, name), name);

    public static bool flag(Xml element, Xml definition, string name) => flag(pick(element, definition, name), name);

    /// <summary>Present on the object or on its definition.</summary>
    public static bool present(Xml element, Xml definition, string name) =>
        present(element, name) || present(definition, name);
}
