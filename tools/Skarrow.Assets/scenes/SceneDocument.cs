using System.Collections.Generic;
using System.Linq;
using vuz;
using Skarrow.Assets.xml;

namespace Skarrow.Assets.scenes;

/// <summary>
/// A scene file (".oel") written as code: the root's attributes, the size, the cameras, the
/// definitions, the layers with their objects and the joints, in that order in the file.
/// </summary>
public sealed class SceneDocument
{
    public const string ROOT = "level";

    private readonly int _width;
    private readonly int _height;
    private readonly List<(string name, string value)> _attributes = new();
    private readonly List<SceneCamera> _cameras = new();
    private readonly List<SceneElement> _definitions = new();
    private readonly List<SceneLayer> _layers = new();
    private readonly List<SceneElement> _joints = new();
    private bool _inParentLayers;

    public SceneDocument(int width, int height)
    {
        _width = width;
        _height = height;
    }

    /// <summary>A root attribute: "music", "gravityY", "defaultButton", "backgroundColor", "time" and so on.</summary>
    public SceneDocument set(string attribute, string value)
    {
        _attributes.RemoveAll(pair => pair.name == attribute);
        _attributes.Add((attribute, value));
        return this;
    }

    public SceneDocument set(string attribute, double value) => set(attribute, SceneValue.of(value));

    /// <summary>Whether the root carries that attribute.</summary>
    public bool has(string attribute) => _attributes.Exists(pair => pair.name == attribute);

    public SceneDocument set(string attribute, bool value) => set(attribute, SceneValue.of(value));

    /// <summary>
    /// A scene built into another scene's layers (a vehicle into its level): its objects stand in
    /// elements named after the parent's layers, and it declares no layers of its own.
    /// </summary>
    public SceneDocument inParentLayers()
    {
        _inParentLayers = true;
        return this;
    }

    /// <summary>The physics world's vertical gravity of a main scene (0 leaves the state's own).</summary>
    public SceneDocument gravity(double y) => set("gravityY", y);

    /// <summary>The button keyboard and controller navigation selects first on this screen.</summary>
    public SceneDocument defaultButton(string name) => set("defaultButton", name);

    public SceneCamera camera(string name)
    {
        if (_cameras.Any(camera => camera.xml.get("name") == name))
            throw new System.ArgumentException("two cameras named " + name);
        var camera = new SceneCamera(name);
        _cameras.Add(camera);
        return camera;
    }

    /// <summary>A layer drawn by the named cameras, scrolling with them by the given factors.</summary>
    public SceneLayer layer(string name, string[] cameras, double scrollX = 1, double scrollY = 1)
    {
        if (_layers.Any(layer => layer.name == name)) throw new System.ArgumentException("two layers named " + name);
        var layer = new SceneLayer(name, cameras, scrollX, scrollY);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>A definition: defaults for every object that names it.</summary>
    public SceneElement definition(string name)
    {
        var definition = new SceneElement(name);
        _definitions.Add(definition);
        return definition;
    }

    /// <summary>A physics joint, of the kind its element name gives ("weld", "pivot", ...).</summary>
    public SceneElement joint(string kind)
    {
        var joint = new SceneElement(kind);
        _joints.Add(joint);
        return joint;
    }

    public string text()
    {
        Xml root = Xml.createElement(ROOT);
        if (_layers.Count > 0 && !_inParentLayers) root.set("layers", string.Join(',', _layers.Select(layer => layer.entry())));
        foreach ((string name, string value) in _attributes) root.set(name, value);
        root.addChild(PrettyXml.textElement("width", SceneValue.of(_width)));
        root.addChild(PrettyXml.textElement("height", SceneValue.of(_height)));
        if (_cameras.Count > 0) root.addChild(group("cameras", _cameras));
        if (_definitions.Count > 0) root.addChild(group("definitions", _definitions));
        foreach (SceneLayer layer in _layers) root.addChild(copy(layer.xml));
        if (_joints.Count > 0) root.addChild(group("joints", _joints));
        return PrettyXml.write(root);
    }

    private static Xml group(string name, IEnumerable<SceneElement> elements)
    {
        Xml container = Xml.createElement(name);
        foreach (SceneElement element in elements) container.addChild(copy(element.xml));
        return container;
    }

    // The file is laid out on copies, so the document can be written again after more is added.
    private static Xml copy(Xml element) => Xml.parse(element.toString()).firstElement()!;
}
