using System.Collections.Generic;
using System.Linq;
using vuz;

namespace Skarrow.Assets.scenes;

/// <summary>
/// One layer of a scene: its entry in the root's "layers" list (name, placeholder, cameras, scroll
/// factors) and the element of that name that holds its objects.
/// </summary>
public sealed class SceneLayer
{
    /// <summary>The second field of a layer entry, which the builder does not read.</summary>
    public const string PLACEHOLDER = "layer";

    internal readonly Xml xml;

    public string name { get; }
    public IReadOnlyList<string> cameras { get; }
    public double scrollX { get; }
    public double scrollY { get; }

    internal SceneLayer(string name, IReadOnlyList<string> cameras, double scrollX, double scrollY)
    {
        if (name.Length == 0 || name.Any(c => c == ' ' || c == ',' || c == ':'))
            throw new System.ArgumentException("a layer name is one word: \"" + name + "\"");
        this.name = name;
        this.cameras = cameras;
        this.scrollX = scrollX;
        this.scrollY = scrollY;
        xml = Xml.createElement(name);
    }

    /// <summary>The layer's entry in the "layers" attribute: four fields joined by single spaces.</summary>
    internal string entry() =>
        name + " " + PLACEHOLDER + " " + string.Join(':', cameras) + " " + SceneValue.of(scrollX) + ":" + SceneValue.of(scrollY);

    /// <summary>An object of the given kind; its element is named after the kind.</summary>
    public SceneElement add(string className)
    {
        var element = new SceneElement(className);
        element.className(className);
        xml.addChild(element.xml);
        return element;
    }

    /// <summary>
    /// The invisible object that the named cameras follow, itself following the scene object named
    /// <paramref name="targetName"/> (none: it stays where it is put).
    /// </summary>
    public SceneCameraTarget addCameraTarget(string name, string[] cameras, string? targetName = null)
    {
        var target = new SceneCameraTarget(name, cameras, targetName);
        xml.addChild(target.xml);
        return target;
    }

    /// <summary>An object that takes its kind and defaults from a definition of the scene.</summary>
    public SceneElement addDefined(string definition)
    {
        var element = new SceneElement(definition);
        element.definition(definition);
        xml.addChild(element.xml);
        return element;
    }

    /// <summary>
    /// An included scene file (a composite object), expanded by the builder before it parses the scene.
    /// Each pair sets an attribute of the included root; a value "x", "y", "angle", "width" or "height"
    /// takes this element's own attribute of that name.
    /// </summary>
    public SceneElement include(string file, params (string attribute, string value)[] replace)
    {
        foreach ((string attribute, string value) in replace)
        {
            if (attribute.Length == 0 || attribute.Contains(' ') || attribute.Contains(':') || value.Contains(':'))
                throw new System.ArgumentException("not a replace pair: " + attribute + ":" + value);
        }
        var element = new SceneElement("include");
        element.set("file", file);
        element.set("replace", string.Join(' ', replace.Select(pair => pair.attribute + ":" + pair.value.Replace(" ", "%20"))));
        xml.addChild(element.xml);
        return element;
    }

    /// <summary>
    /// A vector sprite of a definition along an outline: the first point places it, the rest are its
    /// "node" children, in world units like the first.
    /// </summary>
    public SceneElement addVector(string definition, IReadOnlyList<(double x, double y)> outline)
    {
        if (outline.Count < 2) throw new System.ArgumentException("an outline needs two points at least");
        SceneElement element = addDefined(definition).at(outline[0].x, outline[0].y);
        for (int i = 1; i < outline.Count; i++) element.child("node").at(outline[i].x, outline[i].y);
        return element;
    }
}
